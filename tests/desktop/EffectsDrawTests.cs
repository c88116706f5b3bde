/*
 * Draws particles and tyre marks through a real host and judges them by the colour at the centre
 * of the picture. Each test loads the same grey floor with a camera above it, makes a host on the
 * window's thread, reads the bare centre with CentreAfterFrame, adds the effect and reads it
 * again. The bare reading has to come first, since the later ones are compared with it or reported
 * beside it.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Desktop;
using Durnak.Platform;
using Durnak.Platform.Effects;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Raylib_cs;
using Xunit;
using Color = Durnak.Platform.Rendering.Color;

namespace Durnak.Tests.Desktop;

/// <summary>Particles and tyre marks in the real window: each must change the pixels it covers the way it should.</summary>
[Collection(WindowCollection.Name)]
public sealed class EffectsDrawTests : GameTest
{
    /// <summary>A grey glowing floor under a camera looking straight down at it from 5 m.</summary>
    static void Floor(SceneRoot _)
    {
        var floor = new SceneObject("Floor");
        floor.AddComponent<MeshRenderer>().Mesh = new MeshBuilder()
            .Quad(
                new(-10, 0, -10),
                new(-10, 0, 10),
                new(10, 0, 10),
                new(10, 0, -10),
                new Surface(new Color(60, 60, 60), Glow: 1)
            )
            .ToMesh("Floor");
        var eye = new SceneObject("Camera");
        eye.Transform.SetPositionAndRotation(
            new Vector3(0, 5, 0),
            Quaternion.CreateFromYawPitchRoll(0, MathF.PI / 2, 0)
        );
        eye.AddComponent<Camera>().FieldOfView = 60;
    }

    /// <summary>
    /// Makes one motionless clump of particles over the centre of the floor, differing between
    /// calls only in blend and colour.
    /// </summary>
    static ParticleSystem Puffs(ParticleBlend blend, Color color)
    {
        var system = new SceneObject("Puffs").AddComponent<ParticleSystem>();
        // Two metres up puts the clump between the floor at 0 and the eye at 5. With no rate, no
        // speed and a ten-second life, the burst of five is the whole effect and outlives the few
        // 1/60 s frames of the test.
        system.Transform.Position = new Vector3(0, 2, 0);
        (system.Blend, system.StartColor, system.StartSize, system.StartSpeed) = (blend, color, 1.5f, 0);
        (system.RateOverTime, system.StartLifetime, system.ColorOverLifeEnd) = (0, 10, Color.White);
        system.Emit(5);
        return system;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Glowing_particles_brighten_what_lies_behind_them_and_smoke_covers_it(int level)
    {
        WindowFixture.OnWindow(() =>
        {
            Quality.Level = level;
            Scenes.LoadNow("Floor", Floor);
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            var bare = WindowFixture.CentreAfterFrame(host, "floor");

            var sparks = Puffs(ParticleBlend.Additive, new Color(255, 160, 40, 200));
            var lit = WindowFixture.CentreAfterFrame(host, "sparks");
            Assert.True(lit.R > bare.R + 40 && lit.G > bare.G + 10, $"{bare} behind sparks became {lit}.");

            // The sparks go, and a frame passes, before the smoke is emitted, so that their red
            // does not count against the blue expected below.
            SceneObject.Destroy(sparks.Object);
            host.RunFrame();
            Puffs(ParticleBlend.Alpha, new Color(20, 40, 220, 230));
            var covered = WindowFixture.CentreAfterFrame(host, "smoke");
            // The floor's red, green and blue are equal, so a lead of 60 for blue has to come from
            // the smoke.
            Assert.True(covered.B > covered.R + 60, $"{bare} behind blue smoke became {covered}.");
            Assert.Equal(0, Log.Errors);
        });
    }

    [Fact]
    public void Tyre_marks_darken_the_ground_they_lie_on()
    {
        WindowFixture.OnWindow(() =>
        {
            Quality.Level = 0;
            Resources.Register(
                nameof(Auvex_GroundMaterials),
                static () =>
                    new Auvex_GroundMaterials { frictions = [new() { groundMaterial = new PhysicsMaterial("Floor") }] }
            );
            Scenes.LoadNow("Floor", Floor);
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            var bare = WindowFixture.CentreAfterFrame(host, "unmarked");
            var marks = Auvex_SkidmarksManager.InScene.skidmarks[0]!;
            // Each call is given the index the one before it returned, which chains the marks; -1
            // starts the chain. The twelve run from z = -3 to z = 2.5 in half-metre steps, passing
            // under the camera at i = 6, where z = 0.
            int last = -1;
            for (int i = 0; i < 12; i++)
                last = marks.AddSkidMark(new Vector3(0.3f, 0, -3 + i * 0.5f), Vector3.UnitY, 1, 1.5f, last);
            var marked = WindowFixture.CentreAfterFrame(host, "marked");
            Assert.True(marked.R < bare.R - 40, $"{bare} under tyre marks became {marked}.");
        });
    }
}
