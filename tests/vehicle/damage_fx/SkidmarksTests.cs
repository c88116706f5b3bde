/*
 * Checks the skid marks left by wheels: how sections join into strips, how the ring of sections
 * wraps, and how the mesh is built on the main thread or a worker. Manager sets up three grounds,
 * each with its own Auvex_Skidmarks, and Tyre feeds sections to them as a wheel would. Quads
 * builds the geometry at once and counts it, while the worker tests go by frames: one starts a
 * build and a later one shows it. The flags updated and asyncDrawing tell where that exchange
 * stands.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

public sealed class SkidmarksTests : GameTest
{
    const float Width = 0.25f;
    static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>
    /// The grounds must be registered before InScene creates the manager. Their order gives the
    /// ground numbers used in the tests: 0 asphalt, 1 grass, 2 sand.
    /// </summary>
    static Auvex_SkidmarksManager Manager()
    {
        Resources.Register(
            nameof(Auvex_GroundMaterials),
            static () =>
                new Auvex_GroundMaterials
                {
                    frictions =
                    [
                        new() { groundMaterial = new PhysicsMaterial("Asphalt") },
                        new() { groundMaterial = new PhysicsMaterial("Grass") },
                        new() { groundMaterial = new PhysicsMaterial("Sand") },
                    ],
                }
        );
        Scenes.LoadNow("Marks", _ => { });
        return Auvex_SkidmarksManager.InScene;
    }

    /// <summary>One wheel's calls, remembering its strip and its ground as a wheel does.</summary>
    sealed class Tyre(Auvex_SkidmarksManager manager, float x)
    {
        /// <summary>
        /// -1 means no section and no ground yet, so the first roll starts a new strip.
        /// </summary>
        public int Last = -1,
            Ground = -1;
        float z;

        public void Roll(int ground, float step = 0.5f)
        {
            z += step;
            // Passes the ground of the previous roll along with the new one, which is how the
            // manager sees a change of ground; Ground is therefore updated only afterwards.
            Last = manager.AddSkidMark(new Vector3(x, 0, z), Up, 0.8f, Width, Last, ground, Ground);
            Ground = ground;
        }
    }

    /// <summary>
    /// Writes into the mesh's own arrays without waiting for a frame, so a test can read the
    /// vertices right after it.
    /// </summary>
    static int Quads(Auvex_Skidmarks marks)
    {
        var m = marks.mesh!;
        return Auvex_Skidmarks.Geometry.Build(
            marks.skidmarks,
            marks.numMarks,
            marks.maxMarks,
            m.Vertices,
            m.Normals,
            m.Colors
        );
    }

    [Fact]
    public void Two_wheels_on_different_grounds_each_keep_their_own_strip()
    {
        var manager = Manager();
        var left = new Tyre(manager, -1);
        var right = new Tyre(manager, 1);
        for (int i = 0; i < 10; i++)
        {
            left.Roll(0);
            right.Roll(2);
        }
        Assert.Equal(9, left.Last);
        Assert.Equal(9, right.Last);
        // Ten sections make nine quads, since the first has no predecessor to join.
        Assert.Equal(9, Quads(manager.skidmarks[0]!));
        Assert.Equal(9, Quads(manager.skidmarks[2]!));
        Assert.Equal(0, manager.skidmarks[1]!.numMarks);
    }

    [Fact]
    public void A_strip_chains_and_breaks_where_its_wheel_changes_ground_or_lifts()
    {
        var manager = Manager();
        var tyre = new Tyre(manager, 0);
        for (int i = 0; i < 4; i++)
            tyre.Roll(0);
        var asphalt = manager.skidmarks[0]!;
        // Each section points to the one before it, and -1 marks the start of a strip.
        Assert.Equal([-1, 0, 1, 2], asphalt.skidmarks[..4].Select(s => s.lastIndex));

        tyre.Roll(1);
        tyre.Roll(1);
        var grass = manager.skidmarks[1]!;
        Assert.Equal([-1, 0], grass.skidmarks[..2].Select(s => s.lastIndex));
        Assert.Equal(4, asphalt.numMarks);

        // A jump: the next section is 12 m on, and the quad between them is left empty.
        tyre.Roll(1, step: 12);
        // The three sections on grass count as two quads. The second spans the jump: it keeps its
        // place in the mesh, but its four corners are zero.
        Assert.Equal(2, Quads(grass));
        Assert.All(grass.mesh!.Vertices[4..8], v => Assert.Equal(Vector3.Zero, v));
        Assert.NotEqual(Vector3.Zero, grass.mesh.Vertices[0]);
    }

    [Fact]
    public void Close_sections_are_not_stored_and_a_strip_lies_flat_across_the_travel()
    {
        var manager = Manager();
        var marks = manager.skidmarks[0]!;
        int first = marks.AddSkidMark(new Vector3(0, 0, 1), Up, 0.5f, Width, -1);
        int second = marks.AddSkidMark(new Vector3(0, 0, 2), Up, 0.5f, Width, first);
        // Only 0.1 from the last section, so nothing is stored and the old index comes back, which
        // keeps the strip unbroken.
        Assert.Equal(second, marks.AddSkidMark(new Vector3(0, 0, 2.1f), Up, 0.5f, Width, second));
        // A position of exactly zero gives -1 and ends the strip, as a negative strength does on
        // the next line. The loops in these tests start away from zero for this reason.
        Assert.Equal(-1, marks.AddSkidMark(Vector3.Zero, Up, 0.5f, Width, second));
        Assert.Equal(-1, marks.AddSkidMark(new Vector3(1, 0, 0), Up, -0.1f, Width, second));

        var s = marks.skidmarks[second];
        Assert.Equal(Width, Vector3.Distance(s.posl, s.posr), 1e-4f);
        Assert.Equal(0.02f, s.pos.Y, 1e-5f);
        // The first section had no direction of travel when it was added, so the second one sets
        // its edges too.
        Assert.Equal(s.posl, marks.skidmarks[first].posl);
    }

    [Fact]
    public void The_ring_wraps_and_a_section_whose_predecessor_was_overwritten_drops_out()
    {
        var manager = Manager();
        var marks = manager.skidmarks[0]!;
        int last = -1;
        for (int i = 0; i < marks.maxMarks; i++)
            last = marks.AddSkidMark(new Vector3(0, 0, 1 + i * 0.3f), Up, 1, Width, last);
        Assert.Equal(marks.maxMarks - 1, Quads(marks));

        last = marks.AddSkidMark(new Vector3(0, 0, 1 + marks.maxMarks * 0.3f), Up, 1, Width, last);
        // The returned index keeps counting past the size of the ring. The section itself goes
        // into slot 0, and its predecessor is the last slot.
        Assert.Equal(marks.maxMarks, last);
        Assert.Equal(marks.maxMarks - 1, marks.skidmarks[0].lastIndex);
        // Section 1 continued section 0, which slot 0 no longer holds; every other segment stays.
        Assert.Equal(marks.maxMarks - 1, Quads(marks));
    }

    [Fact]
    public void Cleaning_empties_the_drawing()
    {
        var manager = Manager();
        var tyre = new Tyre(manager, 0);
        for (int i = 0; i < 5; i++)
            tyre.Roll(0);
        // One frame is enough to draw the marks, and one more after the cleaning hides them.
        Run(1 / 60f);
        Assert.True(manager.skidmarks[0]!.meshFilter!.Visible);
        Auvex.CleanSkidmarks();
        Run(1 / 60f);
        Assert.False(manager.skidmarks[0]!.meshFilter!.Visible);
        Assert.Equal(0, Quads(manager.skidmarks[0]!));
    }

    [Fact]
    public void The_worker_and_the_main_thread_build_the_same_mesh()
    {
        var manager = Manager();
        var main = manager.skidmarks[0]!;
        var worker = manager.skidmarks[1]!;
        foreach (var marks in (Auvex_Skidmarks[])[main, worker])
        {
            int last = -1;
            for (int i = 0; i < 40; i++)
                last = marks.AddSkidMark(new Vector3(MathF.Sin(i * 0.2f) * 3, 0, i * 0.4f), Up, i / 40f, Width, last);
        }
        // Draws the first strip directly before workers are allowed. The second strip has the same
        // sections and is built by a worker in the two frames below, one to start it and one to
        // show it.
        main.DrawRaw();
        Auvex_SceneManager.multithreadingSupported = true;
        Run(2 / 60f);
        Assert.False(worker.asyncDrawing);
        Assert.Equal(main.mesh!.Vertices, worker.mesh!.Vertices);
        Assert.Equal(main.mesh.Normals, worker.mesh.Normals);
        Assert.Equal(main.mesh.Colors, worker.mesh.Colors);
        // Makes sure that the equal meshes aren't just both empty.
        Assert.NotEqual(Vector3.Zero, worker.mesh.Vertices[10]);
    }

    [Fact]
    public void A_worker_build_draws_the_ring_as_it_began_and_sections_added_meanwhile_come_with_the_next()
    {
        var manager = Manager();
        Auvex_SceneManager.multithreadingSupported = true;
        var marks = manager.skidmarks[0]!;
        var tyre = new Tyre(manager, 0);
        for (int i = 0; i < 6; i++)
            tyre.Roll(0);
        Run(1 / 60f);
        Assert.True(marks.asyncDrawing);
        // These arrive while the build may still be reading the ring.
        tyre.Roll(0);
        tyre.Roll(0);
        Run(1 / 60f);
        // The mesh keeps using this array, so the later checks read it again without fetching it
        // anew.
        var vertices = marks.mesh!.Vertices;
        // Six sections make quads 0 to 4, so the last corner of quad 4 is set and quad 5 is empty.
        // The two later rolls add quads 5 and 6, which appear after one more frame.
        Assert.NotEqual(Vector3.Zero, vertices[4 * 4 + 3]);
        Assert.Equal(Vector3.Zero, vertices[4 * 5]);
        Run(1 / 60f);
        Assert.NotEqual(Vector3.Zero, vertices[4 * 6 + 3]);
        Assert.Equal(Vector3.Zero, vertices[4 * 7]);
        Assert.False(marks.asyncDrawing);
    }

    [Fact]
    public void An_update_that_comes_while_a_build_is_in_flight_waits_for_it_instead_of_being_dropped()
    {
        var manager = Manager();
        Auvex_SceneManager.multithreadingSupported = true;
        var marks = manager.skidmarks[0]!;
        var tyre = new Tyre(manager, 0);
        for (int i = 0; i < 3; i++)
            tyre.Roll(0);
        // Set by hand to imitate a build in flight. The frame must then leave updated raised and
        // the mesh untouched.
        marks.asyncDrawing = true;
        Run(1 / 60f);
        Assert.True(marks.updated);
        Assert.Equal(Vector3.Zero, marks.mesh!.Vertices[0]);

        marks.asyncDrawing = false;
        // One frame starts the delayed build and the other shows it.
        Run(2 / 60f);
        Assert.False(marks.updated);
        Assert.NotEqual(Vector3.Zero, marks.mesh.Vertices[4 * 1 + 3]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_the_marks_or_loading_a_scene_during_a_worker_build_raises_no_error(bool destroy)
    {
        var manager = Manager();
        Auvex_SceneManager.multithreadingSupported = true;
        var tyre = new Tyre(manager, 0);
        for (int i = 0; i < 200; i++)
            tyre.Roll(0);
        var marks = manager.skidmarks[0]!;
        // A copy of the value, so later writes to the mesh can't change it.
        var drawnBefore = marks.mesh!.Vertices[0];
        Run(1 / 60f);
        Assert.True(marks.asyncDrawing);
        if (destroy)
            SceneObject.Destroy(manager.Object);
        else
            Scenes.LoadNow("Next", _ => { });
        // Gives a build that was still running time to finish and report back, which is when a
        // missing owner would raise an error.
        Run(3 / 60f);
        Assert.Equal(0, Log.Errors);
        // A scene load cancels the build at once, so its result is never shown.
        if (!destroy)
            Assert.Equal(drawnBefore, marks.mesh.Vertices[0]);
    }
}
