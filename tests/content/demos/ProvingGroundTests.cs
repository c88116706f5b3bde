/*
 * Puts each car of the ground in front of each of its three kickers, already at the car's top
 * speed, and follows it for eight simulated seconds. Cars supplies the car numbers, and the test
 * stores the number as a preference before loading the scene and taking the player's car from it.
 * The two keys are pressed once and stay held through all three jumps. The highest point, the
 * farthest point out and the final position are then checked against the ground and the walls.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Platform.Input;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Content.Demos;

/// <summary>The proving ground's kickers, jumped at full speed by every car the ground offers.</summary>
public sealed class ProvingGroundTests : GameTest
{
    /// <summary>Half the side of the asphalt pad inside its walls, m.</summary>
    const float Inside = 79.5f;

    readonly ScriptedDevices keys = new();

    public ProvingGroundTests()
    {
        InputSystem.Devices = keys;
        GameContent.Register();
    }

    /// <summary>
    /// Car numbers run from 1 up to and including CarCount, so a count of 3 gives the cases 1, 2
    /// and 3.
    /// </summary>
    public static TheoryData<int> Cars()
    {
        var cars = new TheoryData<int>();
        for (int n = 1; n <= GameContent.CarCount; n++)
            cars.Add(n);
        return cars;
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_car_leaving_any_kicker_at_its_top_speed_with_NOS_lands_inside_the_walls(int number)
    {
        Preferences.SetInt("SelectedCar", number);
        Scenes.LoadNow("Blank");
        Run(.5f);
        var car = Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!;
        var kickers = SceneObject
            .FindAll<BoxCollider>()
            .Where(b => b.Object.Name.StartsWith("Kicker"))
            .Select(b => b.Transform)
            .ToList();
        Assert.Equal(3, kickers.Count);
        // maximumSpeed is in km/h and the body's velocity in m/s: 180 km/h gives 50 m/s.
        float top = car.Engine!.maximumSpeed / 3.6f;
        keys.Press(Key.UpArrow);
        keys.Press(Key.LeftShift);
        foreach (var kicker in kickers)
        {
            // On the kicker's line, a car's length short of its foot, already at the car's top speed.
            var heading = Rotations.Euler(0, kicker.EulerAngles.Y, 0);
            // Built from the kicker's yaw alone, so it stays level and the car is not launched
            // along the ramp's slope.
            var forward = Vector3.Transform(Vector3.UnitZ, heading);
            var foot = kicker.Position - forward * (FootDistance(kicker) + 6);
            Auvex.Transport(car, new Vector3(foot.X, 0.6f, foot.Z), heading, resetVelocity: true);
            Run(.05f);
            car.Rigid!.Velocity = forward * top;
            // Starts at the centre, where Outward is 0, so that a position farther out replaces
            // it.
            var farthest = Vector3.Zero;
            float highest = 0;
            for (int frame = 0; frame < 8 * 60; frame++)
            {
                Run(1 / 60f);
                var at = car.Transform.Position;
                highest = MathF.Max(highest, at.Y);
                if (Outward(at) > Outward(farthest))
                    farthest = at;
            }
            var rest = car.Transform.Position;
            string what = $"car {number} off the {kicker.Object.Name} at {top * 3.6f:F0} km/h";
            Assert.True(highest > 1, $"{what}: never left the ground");
            Assert.True(Outward(farthest) < Inside, $"{what}: out at {farthest}");
            Assert.True(rest.Y > -1 && rest.Y < 4, $"{what}: ends at {rest}");
        }
    }

    /// <summary>
    /// The walls form a square, so the larger of the two axes counts: (70, 0, 70) gives 70 and is
    /// inside, though it lies 99 m from the centre.
    /// </summary>
    static float Outward(Vector3 at) => MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z));

    /// <summary>Horizontal metres from a kicker's middle to its foot.</summary>
    static float FootDistance(Transform kicker) => kicker.Object.GetComponent<BoxCollider>()!.Size.Z / 2;
}
