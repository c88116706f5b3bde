/*
 * Checks the particles a content car gives off when it slides, hits a wall or runs on a flat tyre.
 * Car builds a fresh scene around the chosen ground material, drops a car in and lets it settle,
 * so each test begins at rest. A test then sets the body's velocity directly, runs for a moment
 * and looks at which systems emit and how many particles live. Wheel particles are kept in the
 * order of the ground table, so an index into them names a ground.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Content.Settings;
using Durnak.Platform;
using Durnak.Platform.Effects;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>A content car on one ground, with a wall 8 m ahead of where it stands.</summary>
public sealed class CarEffectsTests : GameTest
{
    /// <summary>
    /// The optional action edits the ground table after the content is registered and before the
    /// scene loads, so the car builds its wheel particles from the edited rows.
    /// </summary>
    static Auvex_CarController Car(PhysicsMaterial ground, Action<Auvex_GroundMaterials>? grounds = null)
    {
        GameContent.Register();
        grounds?.Invoke(Auvex_RuntimeSettings.AuvexGroundMaterialsInstance!);
        Scenes.LoadNow(
            "Effects",
            _ =>
            {
                var floor = new SceneObject("Floor");
                // A floor 1 thick centred at -0.5 has its top at y = 0.
                floor.Transform.Position = new Vector3(0, -0.5f, 0);
                var box = floor.AddComponent<BoxCollider>();
                box.Size = new Vector3(200, 1, 200);
                box.Material = ground;
                var wall = new SceneObject("Wall");
                // The wall is 1 deep, so the face the car meets is at z = 7.5.
                wall.Transform.Position = new Vector3(0, 1, 8);
                wall.AddComponent<BoxCollider>().Size = new Vector3(30, 2, 1);
            }
        );
        var template = Resources.Load<SceneObject>(GameContent.CarPath(1))!;
        var car = SceneObject
            .Instantiate(template, new Vector3(0, 0.3f, 0), Quaternion.Identity)
            .GetComponent<Auvex_CarController>()!;
        // The car is placed 0.3 m up; this second lets it drop and come to rest before a test
        // looks at it.
        Run(1);
        return car;
    }

    [Fact]
    public void A_sliding_car_throws_up_only_the_particles_of_the_ground_under_it_and_its_tyres_warm()
    {
        var car = Car(DefaultSettings.Sand);
        var wheels = car.Particles!.wheelParticles!;
        Assert.All(wheels, w => Assert.All(w.allWheelParticles, p => Assert.False(p!.WheelParticles!.EmissionEnabled)));
        Assert.All(car.AllWheelColliders, w => Assert.Equal(20, w.totalWheelTemp));

        // Thrown sideways at 9 m/s, the tyres have to slide and not roll.
        car.Rigid!.Velocity = car.Transform.Right * 9;
        Run(0.4f);

        Assert.Contains(car.AllWheelColliders, w => w.isSkidding);
        foreach (var record in wheels)
        {
            var systems = record.allWheelParticles.Select(p => p!.WheelParticles!).ToArray();
            Assert.Equal(3, systems.Length);
            // Sand is the third ground, so the first two systems must neither emit nor hold
            // particles.
            Assert.False(systems[0].EmissionEnabled || systems[1].EmissionEnabled);
            Assert.Equal(0, systems[0].ParticleCount + systems[1].ParticleCount);
            // The wheels need not slide together, so only those skidding at this moment are
            // required to emit.
            if (record.wheelCollider!.isSkidding)
                Assert.True(systems[2].EmissionEnabled);
        }
        Assert.True(wheels.Sum(w => w.allWheelParticles[2]!.WheelParticles!.ParticleCount) > 0);
        // The tyres began at exactly 20, and half a degree more on one of them is enough to show
        // that sliding heats them.
        Assert.Contains(car.AllWheelColliders, w => w.totalWheelTemp > 20.5f);

        Run(4);
        Assert.All(wheels, w => Assert.False(w.allWheelParticles[2]!.WheelParticles!.EmissionEnabled));
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void A_ground_made_without_particles_leaves_the_later_grounds_their_own_systems()
    {
        // Grass, second of the three grounds, as a new row holds it: no particle template.
        var car = Car(
            DefaultSettings.Sand,
            g =>
                g.frictions![1] = new Auvex_GroundMaterials.GroundMaterialFrictions
                {
                    groundMaterial = DefaultSettings.Grass,
                }
        );
        var wheels = car.Particles!.wheelParticles!;
        // The ground without a template still takes up a place, held by null. Leaving it out would
        // shift sand from index 2 to 1 and give its slides the wrong system.
        Assert.All(wheels, w => Assert.Equal(3, w.allWheelParticles.Count));
        Assert.All(wheels, w => Assert.Null(w.allWheelParticles[1]));

        car.Rigid!.Velocity = car.Transform.Right * 9;
        Run(0.4f);

        Assert.True(wheels.Sum(w => w.allWheelParticles[2]!.WheelParticles!.ParticleCount) > 0);
        Assert.Equal(0, wheels.Sum(w => w.allWheelParticles[0]!.WheelParticles!.ParticleCount));
        Assert.Equal(0, Log.Errors);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(60 / 3.6f, true)]
    public void Only_a_hard_hit_fires_contact_sparks(float speed, bool sparks)
    {
        // The cases are 3 m/s, a gentle touch, and 60 / 3.6, about 16.7 m/s.
        var car = Car(DefaultSettings.Asphalt);
        var pool = car.Particles!.contactSparkeList;
        Assert.Equal(5, pool.Count);
        int touches = 0;
        // Counts touches of the wall alone, as the floor may report contacts too. Without it the
        // soft case could pass simply because the car never arrived.
        Auvex_Events.OnAuvexCollision += (_, contact) => touches += contact.Collider.Object.Name == "Wall" ? 1 : 0;
        car.Rigid!.Velocity = new Vector3(0, 0, speed);
        ParticleSystem? fired = null;
        // Stops at the first spark, so the count and position below describe the shower as it
        // starts. The limit of 150 frames is 2.5 seconds.
        for (int i = 0; i < 150 && fired == null; i++)
        {
            Run(1 / 60f);
            fired = pool.FirstOrDefault(p => p.IsPlaying);
        }
        // The soft case gets one more second, both to reach the wall and to let any unwanted spark
        // appear.
        if (!sparks)
            Run(1);
        Assert.True(touches > 0, "the car never reached the wall");
        Assert.Equal(sparks, fired != null || pool.Any(p => p.IsPlaying));
        if (fired != null)
        {
            Assert.True(fired.ParticleCount > 20, "a 60 km/h hit throws a shower, not a few sparks");
            // The sparks must sit at the wall's face at 7.5, give or take a little, and not at the
            // car's centre.
            Assert.InRange(fired.Transform.Position.Z, 7, 7.6f);
            // One hit takes one system from the pool of five and leaves the rest for later hits.
            Assert.Single(pool, p => p.IsPlaying);
        }
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void A_flat_tyre_spinning_fast_throws_rim_sparks_and_the_others_none()
    {
        var car = Car(DefaultSettings.Asphalt);
        var rims = car.Particles!.wheelSparkleList;
        Assert.Equal(4, rims.Count);
        car.AllWheelColliders[0].Deflate();
        // A flat tyre on a standing car must give no sparks: being flat is not enough, the wheel
        // has to turn as well.
        Run(0.5f);
        Assert.All(rims, r => Assert.False(r.EmissionEnabled));

        car.Rigid!.Velocity = car.Transform.Forward * 12;
        Run(0.3f);
        var w = car.AllWheelColliders[0];
        Assert.True(rims[0].EmissionEnabled, $"the flat tyre turns at {w.WheelCollider!.Rpm} rpm");
        Assert.True(rims[0].ParticleCount > 0);
        // The other three rims roll just as fast, so their empty count shows that speed alone does
        // not cause sparks.
        Assert.Equal(0, rims.Where((_, i) => i != 0).Sum(r => r.ParticleCount));
    }
}
