/*
 * Checks how a wheel finds the row of ground settings for the surface below it, and how that row
 * sets the collider's friction stiffness and damping. A WheelTestCar is built over a plain floor
 * or a splat-mapped terrain and settles before anything is read. The tests then change the
 * material, the car's height or the torque requests and let physics steps pass, because the wheels
 * update only as the simulation runs. Grip, handbrake and a flat tyre act as factors on the row's
 * stiffness.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;
using static Durnak.Tests.Vehicle.Wheel.WheelTestCar;

namespace Durnak.Tests.Vehicle.Wheel;

public sealed class WheelGroundTests : GameTest
{
    [Fact]
    public void The_row_follows_the_material_under_the_tyre()
    {
        var rig = new WheelTestCar(Floor(Grass), new Vector3(0, 0.05f, 0));
        Run(0.5f);
        Assert.All(rig.Wheels, w => Assert.True(w.isGrounded));
        Assert.All(rig.Wheels, w => Assert.Equal(1, w.groundIndex));

        rig.FloorCollider.Material = Sand;
        // One step is not enough: the wheel works from the ground query of the previous step, so
        // the new material is seen by the first step and used by the second.
        Steps(2);
        Assert.All(rig.Wheels, w => Assert.Equal(2, w.groundIndex));

        // With no terrain in the scene, ground that no row names is the first row.
        rig.FloorCollider.Material = Unlisted;
        Steps(2);
        Assert.All(rig.Wheels, w => Assert.Equal(0, w.groundIndex));

        // Goes back to row 2 first, so that the 0 read in the air is a real change and not left
        // over from the unlisted ground.
        rig.FloorCollider.Material = Sand;
        Steps(2);
        rig.Body.Position += new Vector3(0, 3, 0);
        rig.Body.Velocity = Vector3.Zero;
        Steps(2);
        Assert.All(rig.Wheels, w => Assert.False(w.isGrounded));
        Assert.All(rig.Wheels, w => Assert.Equal(0, w.groundIndex));
    }

    /// <summary>The cell under the car at (12.5, 12.5) weighs asphalt 0.6 and grass 0.4; the one at (12.5, −12.5) is sand.</summary>
    [Theory]
    [InlineData(12.5f, 1)]
    [InlineData(-12.5f, 2)]
    public void On_a_terrain_the_last_weighted_splat_layer_picks_the_row(float z, int row)
    {
        // The terrain starts at -50, so x = 12.5 is 62.5 m in and falls in cell 2; z = 12.5 also
        // gives cell 2, and z = -12.5 is 37.5 m in, cell 1.
        var rig = new WheelTestCar(SplatTerrain, new Vector3(12.5f, 0.05f, z));
        Run(0.5f);
        Assert.All(rig.Wheels, w => Assert.True(w.isGrounded));
        Assert.All(rig.Wheels, w => Assert.Equal(row, w.groundIndex));

        // Once terrains are known, ground that neither list names keeps the row of the step before.
        SceneObject.Find("Terrain")!.GetComponent<TerrainCollider>()!.Material = Unlisted;
        Steps(3);
        Assert.All(rig.Wheels, w => Assert.Equal(row, w.groundIndex));
    }

    /// <summary>A flat terrain 100 m square centred on the origin, its splat map 4 × 4 cells of 25 m.</summary>
    static void SplatTerrain(WheelTestCar _)
    {
        // Indexed by z cell, x cell and layer. In cell (2, 2) layer 0 weighs more, yet layer 2
        // must win because it is the last with any weight; it leads to row 1, and layer 1 leads to
        // row 2.
        var weights = new float[4, 4, 3];
        weights[2, 2, 0] = 0.6f;
        weights[2, 2, 2] = 0.4f;
        weights[1, 2, 1] = 1;
        var data = new TerrainData { Size = new Vector3(100, 10, 100) };
        // Four zero heights in a 2 × 2 grid make the whole terrain flat.
        data.SetHeights(2, new float[4]);
        data.SetAlphamaps(weights);
        var terrain = new SceneObject("Terrain");
        terrain.Transform.Position = new Vector3(-50, 0, -50);
        var collider = terrain.AddComponent<TerrainCollider>();
        collider.TerrainData = data;
        collider.Material = Terrain;
    }

    [Fact]
    public void The_row_sets_stiffness_and_damping_and_the_handbrake_and_a_flat_tyre_soften_it()
    {
        var rig = new WheelTestCar(Floor(Grass), new Vector3(0, 0.05f, 0));
        var wheel = rig.RearLeft;
        var physical = wheel.WheelCollider!;
        Run(0.5f);
        Assert.Equal(0.7f, physical.ForwardFriction.Stiffness, 4);
        Assert.Equal(0.6f, physical.SidewaysFriction.Stiffness, 4);
        Assert.Equal(3, physical.WheelDampingRate, 4);

        rig.Axle.Requests = () => wheel.AddHandbrakeTorque(5000);
        Step();
        Assert.Equal(0.7f, physical.ForwardFriction.Stiffness, 4);
        // The handbrake softens only the sideways grip, 0.6 * 0.8 = 0.48; the forward stiffness
        // above stays at the row's 0.7.
        Assert.Equal(0.6f * 0.8f, physical.SidewaysFriction.Stiffness, 4);

        // Replaces the handbrake request, so its factor of 0.8 must be gone from the results
        // below.
        rig.Axle.Requests = () =>
        {
            rig.EngineOn();
            wheel.AddMotorTorque(300);
        };
        wheel.grip = 1.2f;
        wheel.Deflate();
        Step();
        // Grip and the flat tyre multiply: 0.7 * 1.2 * 0.25 = 0.21 forward and 0.6 * 1.2 * 0.25 =
        // 0.18 sideways.
        Assert.Equal(0.7f * 1.2f * 0.25f, physical.ForwardFriction.Stiffness, 4);
        Assert.Equal(0.6f * 1.2f * 0.25f, physical.SidewaysFriction.Stiffness, 4);
        Assert.Equal(0, physical.WheelDampingRate);
    }
}
