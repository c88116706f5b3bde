using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Content.Settings;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Content.Demos;

/// <summary>The player's car set down on each surface of the proving ground and the town, as the demos build them.</summary>
public sealed class GroundRowTests : GameTest
{
    const int AsphaltRow = 0,
        GrassRow = 1,
        SandRow = 2;

    public GroundRowTests()
    {
        GameContent.Register();
        Preferences.Open(null);
    }

    static Auvex_CarController Player => Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle.Live()!;

    /// <summary>Sets the car down at rest, heading along +x, a little above the ground at <paramref name="at"/>.</summary>
    static void SetDown(Auvex_CarController car, Vector3 at)
    {
        var body = car.Rigid!;
        body.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);
        body.Position = at + new Vector3(0, 0.4f, 0);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        Run(1.5f);
    }

    static int[] Rows(Auvex_CarController car) => [.. car.AllWheelColliders.Select(w => w.groundIndex)];

    /// <summary>
    /// The middle of a patch of the terrain's splat map, 5 cells a side, that is sand (any weight of it) or all
    /// grass, in world space on the ground.
    /// </summary>
    static Vector3 Patch(TerrainCollider terrain, bool sand)
    {
        var data = terrain.TerrainData!;
        var weights = data.GetAlphamaps();
        const int half = 2;
        for (int z = half + 4; z < data.AlphamapHeight - half - 4; z++)
        for (int x = half + 4; x < data.AlphamapWidth - half - 4; x++)
        {
            bool all = true;
            for (int dz = -half; dz <= half && all; dz++)
            for (int dx = -half; dx <= half && all; dx++)
                all = sand == weights[z + dz, x + dx, 1] > 0;
            if (!all)
                continue;
            float px = (x + 0.5f) / data.AlphamapWidth * data.Size.X,
                pz = (z + 0.5f) / data.AlphamapHeight * data.Size.Z;
            return terrain.Transform.Position + new Vector3(px, data.GetInterpolatedHeight(px, pz), pz);
        }
        throw new Xunit.Sdk.XunitException((sand ? "sand" : "grass") + ": no patch wide enough for a car");
    }

    [Fact]
    public void On_the_proving_ground_each_wheel_takes_the_row_of_the_surface_under_it_and_skids_by_it()
    {
        Scenes.LoadNow(DemoAssets.Blank);
        Run(1);
        var car = Player;
        var terrain = SceneObject.FindFirst<TerrainCollider>()!;
        Assert.Same(DefaultSettings.Terrain, terrain.Material);

        Assert.Equal([AsphaltRow, AsphaltRow, AsphaltRow, AsphaltRow], Rows(car));
        SetDown(car, Patch(terrain, sand: false));
        Assert.Equal([GrassRow, GrassRow, GrassRow, GrassRow], Rows(car));
        SetDown(car, Patch(terrain, sand: true));
        Assert.Equal([SandRow, SandRow, SandRow, SandRow], Rows(car));

        // A sideways slide on the sand: its own hiss and spray, and its grip is the sand row's.
        var rows = Auvex_GroundMaterials.Instance!.frictions!;
        car.Rigid!.Velocity = car.Transform.Right * 9;
        Run(0.3f);
        var skidding = car.AllWheelColliders.Where(w => w.isSkidding).ToArray();
        Assert.NotEmpty(skidding);
        Assert.All(skidding, w => Assert.Same(rows[SandRow].groundSound, w.skidClip));
        Assert.All(
            car.AllWheelColliders,
            w => Assert.Equal(rows[SandRow].sidewaysStiffness * w.grip, w.WheelCollider!.SidewaysFriction.Stiffness, 1)
        );
        var particles = car.Particles!.wheelParticles!;
        Assert.True(particles.Sum(p => p.allWheelParticles[SandRow]!.WheelParticles!.ParticleCount) > 0);
        Assert.Equal(0, particles.Sum(p => p.allWheelParticles[AsphaltRow]!.WheelParticles!.ParticleCount));
    }

    [Fact]
    public void In_the_town_the_road_is_asphalt_and_the_park_lawn_grass()
    {
        Scenes.LoadNow(DemoAssets.City);
        Run(1);
        var car = Player;
        Assert.Equal([AsphaltRow, AsphaltRow, AsphaltRow, AsphaltRow], Rows(car));

        // Along the lawn's cross path, clear of the fountain and the trees.
        var lawn = SceneObject.FindAll<BoxCollider>().First(b => b.Object.Name == "Lawn");
        SetDown(car, lawn.Transform.Position + new Vector3(lawn.Size.X / 4, lawn.Size.Y / 2, 0));
        Assert.Equal([GrassRow, GrassRow, GrassRow, GrassRow], Rows(car));
    }
}
