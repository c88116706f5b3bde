using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// The demo scenes' car spawner: swaps the player's car for the chosen demo template where the old one stood, upright
/// on its heading and keeping its motion, so that cars can be tried one after another on the move.
/// </summary>
public sealed class Auvex_Demo : Auvex_GenericComponent
{
    /// <summary>Index into the demo vehicles.</summary>
    public int selectedVehicleIndex;

    /// <summary>The camera mode set as a car spawns.</summary>
    public Auvex_Camera.CameraMode cameraMode = Auvex_Camera.CameraMode.TPS;

    /// <summary>Raised over the taken position, m, so the new car drops onto its wheels.</summary>
    const float Lift = 0.5f;

    public void SelectVehicle(int index) => selectedVehicleIndex = index;

    public void Spawn()
    {
        var registry = AuvexSceneManager;
        var camera = registry.activePlayerCamera.Live();
        if (camera != null)
            camera.cameraMode = cameraMode;
        if (Auvex_DemoVehicles.Instance?.vehicles is not { } vehicles || (uint)selectedVehicleIndex >= vehicles.Length)
        {
            Log.Error(
                "Demo vehicle "
                    + selectedVehicleIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " is not in the demo vehicles."
            );
            return;
        }
        Vector3 position = Vector3.Zero,
            velocity = Vector3.Zero,
            angularVelocity = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var old = registry.activePlayerVehicle.Live();
        if (old != null)
        {
            position = old.Transform.Position;
            rotation = old.Transform.Rotation;
            if (old.Rigid is { } body)
            {
                velocity = body.Velocity;
                angularVelocity = body.AngularVelocity;
            }
        }
        if (position == Vector3.Zero && camera != null)
        {
            position = camera.Transform.Position;
            rotation = camera.Transform.Rotation;
        }
        if (old != null)
        {
            Auvex.DeRegisterPlayerVehicle();
            // Out of the world at once: the new car appears where the old one still stands until the frame ends.
            old.Object.SetActive(false);
            SceneObject.Destroy(old.Object);
        }
        var car = Auvex.SpawnAuvo(
            vehicles[selectedVehicleIndex],
            position + new Vector3(0, Lift, 0),
            Heading(rotation),
            registerAsPlayerVehicle: true,
            isControllable: true,
            isEngineRunning: true
        );
        if (car?.Rigid is { } rigid && velocity != Vector3.Zero)
        {
            rigid.Velocity = velocity;
            rigid.AngularVelocity = angularVelocity;
        }
    }

    /// <summary>
    /// The rotation's turn about the vertical only, as a unit quaternion: dropping x and z leaves a shorter one,
    /// and a car lying on its roof with its nose straight up or down has no heading at all, so it faces +z.
    /// </summary>
    public static Quaternion Heading(Quaternion rotation)
    {
        var yaw = new Quaternion(0, rotation.Y, 0, rotation.W);
        float length = yaw.Length();
        return length < 1e-4f ? Quaternion.Identity : new Quaternion(0, rotation.Y / length, 0, rotation.W / length);
    }

    public void RestartScene() => Scenes.Load(Scenes.Active.BuildIndex);

    public void Quit() => Application.Quit();
}
