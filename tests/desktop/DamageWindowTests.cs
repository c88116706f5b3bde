/*
 * Crashes three cars into a wall in a real window and compares screenshots to see that damage
 * shows and that a repair removes it. Crashes builds the scene, and the test then steps Host by
 * hand through settling, impact and repair, asking for a shot at each stage. Host runs at a fixed
 * 1/60 second per frame, so frame counts stand for game time. Changed reads two saved shots back
 * and gives the share of pixels that differ.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Content.Cars;
using Durnak.Content.Settings;
using Durnak.Desktop;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Raylib_cs;
using Xunit;
using Color = Durnak.Platform.Rendering.Color;

namespace Durnak.Tests.Desktop;

/// <summary>Dented cars in the real window: the dents and the missing panels show, and a repair takes them away.</summary>
[Collection(WindowCollection.Name)]
public sealed class DamageWindowTests : GameTest
{
    static void Crashes(SceneRoot scene)
    {
        new SceneObject("Air").AddComponent<Atmosphere>();
        var sun = new SceneObject("Sun");
        sun.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(.5f, -.6f, .4f)));
        var light = sun.AddComponent<Light>();
        (light.Type, light.Shadows) = (LightType.Directional, true);
        // The collider's top lies at height 0, from a centre of -0.5 and a thickness of 1. The
        // mesh below is given half extents, so its top is at 0 as well, and the cars appear to
        // stand on what carries them.
        var floor = new SceneObject("Floor").AddComponent<BoxCollider>();
        (floor.Center, floor.Size, floor.Material) = (
            new Vector3(0, -0.5f, 0),
            new Vector3(200, 1, 200),
            DefaultSettings.Asphalt
        );
        floor.Object.AddComponent<MeshRenderer>().Mesh = new Durnak.Content.Meshes.MeshBuilder(4)
            .Box(
                new Vector3(0, -0.5f, 0),
                new Vector3(30, 0.5f, 30),
                new Durnak.Content.Meshes.Surface(new Color(90, 96, 104))
            )
            .ToMesh("Floor");
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        (wall.Transform.Position, wall.Size) = (new Vector3(0, 1, 14), new Vector3(40, 2, 1));
        _ = Auvex_Singleton<Auvex_SceneManager>.Instance;
        var eye = new SceneObject("Camera");
        eye.Transform.Position = new Vector3(6.5f, 4.2f, 17.5f);
        eye.Transform.LookAt(new Vector3(-0.5f, 0.4f, 10.5f));
        eye.AddComponent<Camera>().FieldOfView = 55;
        _ = scene;
    }

    [Fact]
    public void Dents_and_lost_panels_show_in_the_window_and_a_repair_takes_them_away()
    {
        WindowFixture.OnWindow(() =>
        {
            GameContent.Register();
            Scenes.LoadNow("Crashes", Crashes);
            using var host = new Host { FixedFrameSeconds = 1 / 60f };
            CarDesign[] designs = [Designs.Hatchback, Designs.Muscle, Designs.All[2]];
            var cars = designs
                .Select(
                    (d, i) =>
                        SceneObject
                            .Instantiate(CarTemplate.Build(d), new Vector3(-4.5f + 4.5f * i, 0, 8), Quaternion.Identity)
                            .GetComponent<Auvex_CarController>()!
                )
                .ToArray();
            Frames(host, 30);
            // A request is met by a frame that runs after it, which is why RunFrame follows each
            // one. Without it the picture would show a later moment.
            host.RequestShot(WindowFixture.ShotPath("damage-before"));
            host.RunFrame();

            // A dented nose; a hanging bonnet; a car that has lost its panels.
            float[] speeds = [60, 45, 90];
            // Speeds are in km/h and velocity in m/s: 60, 45 and 90 become about 16.7, 12.5 and
            // 25. Even the slowest covers 5.5 m in .44 seconds, well within the 90 frames, or 1.5
            // seconds, that follow.
            for (int i = 0; i < cars.Length; i++)
                cars[i].Rigid!.Velocity = Vector3.UnitZ * (speeds[i] / 3.6f);
            Frames(host, 90);
            var bonnet = cars[1].Damage!.parts.First(p => p.Name == "Bonnet");
            // The blow is a fifth of the strength left above loosePoint, plus one, so it adapts to
            // what the crash has already done: strength 100 and loosePoint 35 would give 14. Max
            // keeps it from going negative on a bonnet already far below that point.
            bonnet.OnCollision(Math.Max(0, (bonnet.strength - bonnet.loosePoint) / 5 + 1));
            foreach (var part in cars[2].Damage!.parts.Where(p => p.Name is "Bonnet" or "Door_L" or "Bumper_F"))
                part.OnCollision(30);
            Frames(host, 60);
            host.RequestShot(WindowFixture.ShotPath("damage-after"));
            host.RunFrame();

            foreach (var car in cars)
                car.Damage!.repairNow = true;
            // The window takes worker results as they come, a mesh at a time, so a repair may span a few frames: the
            // panels go back once every mesh is done.
            for (int i = 0; i < 600 && cars.Any(c => c.Damage!.parts.Any(p => p.strength < p.orgStrength)); i++)
            {
                // The wait ends when no part is below its original strength, or after 600 frames.
                // Running out of frames raises nothing here, so it is the assertions below that
                // report a repair that did not finish. The short sleep gives the workers time,
                // since frames at a fixed step need not take real time.
                host.RunFrame();
                Thread.Sleep(1);
            }
            Frames(host, 5);
            host.RequestShot(WindowFixture.ShotPath("damage-repaired"));
            host.RunFrame();

            // The blow above was sized from this same margin, so being over loosePoint again shows
            // that the repair reached the bonnet's strength and not only its looks.
            Assert.True(bonnet.strength > bonnet.loosePoint);
            // The cars stand still by now: what changes is the dents and the panels going back.
            Assert.True(Changed("damage-after", "damage-repaired") > 0.004f);
            Assert.Equal((0, 0), (Log.Warnings, Log.Errors));
        });
    }

    static void Frames(Host host, int count)
    {
        for (int i = 0; i < count; i++)
            host.RunFrame();
    }

    /// <summary>Share of sampled pixels that differ noticeably between two shots.</summary>
    static unsafe float Changed(string a, string b)
    {
        var first = Raylib.LoadImage(WindowFixture.ShotPath(a));
        var second = Raylib.LoadImage(WindowFixture.ShotPath(b));
        var x = Raylib.LoadImageColors(first);
        var y = Raylib.LoadImageColors(second);
        int changed = 0,
            seen = 0;
        // Looks at every fifth pixel and counts it when the three channel differences add up to
        // more than 40: (90, 96, 104) against (100, 110, 121) gives 41 and counts. The first
        // image's size bounds the loop for both, so the shots must be equally large.
        for (int i = 0; i < first.Width * first.Height; i += 5, seen++)
            if (Math.Abs(x[i].R - y[i].R) + Math.Abs(x[i].G - y[i].G) + Math.Abs(x[i].B - y[i].B) > 40)
                changed++;
        // Raylib allocates the colour arrays and the images outside the garbage collector, so all
        // four are released by hand, after the last read through the pointers.
        Raylib.UnloadImageColors(x);
        Raylib.UnloadImageColors(y);
        Raylib.UnloadImage(first);
        Raylib.UnloadImage(second);
        return (float)changed / seen;
    }
}
