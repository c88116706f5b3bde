using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using RenderCamera = Durnak.Platform.Rendering.Camera;

namespace Durnak.Vehicle.Camera;

public sealed partial class Auvex_Camera
{
    /// <summary>
    /// A rig with its "Pivot" and the actual camera below it, ready to follow the player's car, and the scene's
    /// cinematic camera when the scene has none yet. With the on-screen controls a finger orbits it by dragging;
    /// otherwise the look input of the keys, the mouse and the pad does, every frame.
    /// </summary>
    public static Auvex_Camera Build(string name = nameof(Auvex_Camera), Transform? parent = null)
    {
        if (Auvex_Singleton<Auvex_CinematicCamera>.Existing is null)
            Auvex_CinematicCamera.Build();
        var rig = new SceneObject(name, parent);
        var pivot = new SceneObject("Pivot", rig.Transform);
        new SceneObject("Camera", pivot.Transform).AddComponent<RenderCamera>();
        var camera = rig.AddComponent<Auvex_Camera>();
        camera.useOrbitOnlyHolding = Auvex_RuntimeSettings.AuvexSettingsInstance is { mobileControllerEnabled: true };
        return camera;
    }
}
