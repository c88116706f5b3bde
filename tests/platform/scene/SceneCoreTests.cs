/*
 * Covers the core of the scene system: component life cycle, instantiation, routines, delayed
 * calls, rotations and cached transforms. Recorder and the small frame components write what
 * happens to them into one shared journal, and the tests compare it with the expected order. Time
 * moves when a test calls Runtime.Frame for one frame or Run for a span of seconds. The tests that
 * need a bare scene start with Empty.
 */
using System.Collections;
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Scene;

public sealed class SceneCoreTests : GameTest
{
    /// <summary>
    /// Static, so that components can write to it without a reference to the test. The constructor
    /// empties it, which works because xUnit makes a new instance for each test and runs the tests
    /// of one class one after another.
    /// </summary>
    static readonly List<string> journal = [];

    sealed class Recorder : Component
    {
        /// <summary>
        /// Read at the moment a hook runs. A component added to an active object outside a scene
        /// builder is created before its tag can be set, so that line has an empty tag.
        /// </summary>
        public string Tag = "";
        public Recorder? Partner;
        /// <summary>
        /// A list with its own contents, to show that an instantiated copy does not share it with
        /// the template.
        /// </summary>
        public List<int> Numbers = [1, 2];
        public event Action? Fired;

        protected override void OnCreate() => journal.Add(Tag + ":create");

        protected override void OnEnable() => journal.Add(Tag + ":enable");

        protected override void OnStart() => journal.Add(Tag + ":start");

        protected override void OnDisable() => journal.Add(Tag + ":disable");

        protected override void OnDestroy() => journal.Add(Tag + ":destroy");

        public void Fire() => Fired?.Invoke();

        public void Listen() => journal.Add(Tag + ":heard");

        /// <summary>
        /// Called by name through Invoke and InvokeRepeating, so renaming it breaks the strings in
        /// those tests.
        /// </summary>
        public void Later() => journal.Add(Tag + ":later");
    }

    /// <summary>
    /// A lower order runs earlier. The test adds this component last, so that the attribute and not
    /// the order of creation puts it first.
    /// </summary>
    [Order(-5)]
    sealed class Early : Component
    {
        protected override void OnFrame() => journal.Add("early");
    }

    sealed class Late : Component
    {
        protected override void OnFrame() => journal.Add("late");
    }

    sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    static SceneRoot Empty() => Scenes.LoadNow("Test", _ => { });

    public SceneCoreTests() => journal.Clear();

    [Fact]
    public void Moments_run_in_life_order_and_builders_wait_for_the_whole_scene()
    {
        Scenes.LoadNow(
            "Built",
            _ =>
            {
                var o = new SceneObject("A");
                // The tag is set after AddComponent and still shows in the create line, because
                // the hooks wait until the builder has returned.
                o.AddComponent<Recorder>().Tag = "a";
                journal.Add("built");
            }
        );
        Runtime.Frame(1 / 60f);
        var a = SceneObject.Find("A")!;
        a.SetActive(false);
        // Switching the object off and on repeats enable but not start, which comes once in a
        // component's life.
        a.SetActive(true);
        SceneObject.Destroy(a);
        // Destroy takes effect during the next frame. Until then the object is still live, and
        // afterwards Live gives null.
        Assert.NotNull(a.Live());
        Runtime.Frame(1 / 60f);
        Assert.Null(a.Live());
        Assert.Equal(
            ["built", "a:create", "a:enable", "a:start", "a:disable", "a:enable", "a:disable", "a:destroy"],
            journal
        );
    }

    [Fact]
    public void Inactive_objects_get_their_first_moments_when_first_active()
    {
        Empty();
        var o = new SceneObject("B");
        // Switched off before the component is added. On an active object, create and enable would
        // run at once, before the tag is set.
        o.SetActive(false);
        o.AddComponent<Recorder>().Tag = "b";
        Assert.Empty(journal);
        o.SetActive(true);
        // No start line, since no frame has run yet.
        Assert.Equal(["b:create", "b:enable"], journal);
    }

    [Fact]
    public void Order_attribute_runs_first_and_an_exception_is_logged_while_the_frame_goes_on()
    {
        Empty();
        new SceneObject("late").AddComponent<Late>();
        new SceneObject("thrower").AddComponent<Thrower>();
        new SceneObject("early").AddComponent<Early>();
        // The exception must not leave this call, and it counts as one logged error.
        Runtime.Frame(1 / 60f);
        Assert.Equal(["early", "late"], journal);
        Assert.Equal(1, Log.Errors);
    }

    [Fact]
    public void Instantiate_points_references_and_listeners_at_the_copies()
    {
        Empty();
        var template = SceneObject.Template("T");
        var first = template.AddComponent<Recorder>();
        first.Tag = "one";
        var child = new SceneObject("child", template.Transform);
        var second = child.AddComponent<Recorder>();
        second.Tag = "two";
        first.Partner = second;
        first.Fired += second.Listen;
        // Components on a template run no hooks, so adding them leaves no trace.
        Assert.Empty(journal);

        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var a = copy.GetComponent<Recorder>()!;
        var b = copy.Transform.Find("child")!.Object.GetComponent<Recorder>()!;
        Assert.NotSame(first, a);
        // A reference to something inside the template's hierarchy is redirected to its
        // counterpart in the copy.
        Assert.Same(b, a.Partner);
        Assert.NotSame(first.Numbers, a.Numbers);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // The parent comes before the child, and each component is enabled right after it is
        // created. The tags were copied before the hooks ran.
        Assert.Equal(["one:create", "one:enable", "two:create", "two:enable"], journal);
        journal.Clear();
        // The single line shows that the copied event holds one listener, not the template's as
        // well as its own.
        a.Fire();
        Assert.Equal(["two:heard"], journal);
        Assert.True(template.IsTemplate);
        Assert.False(template.ActiveInHierarchy);
    }

    [Fact]
    public void Routines_wait_in_scaled_time_and_stop_with_their_object()
    {
        Empty();
        var o = new SceneObject("R");
        var r = o.AddComponent<Recorder>();
        IEnumerator Body()
        {
            journal.Add("first");
            yield return Wait.ForSeconds(0.5f);
            journal.Add("half");
            yield return Wait.PhysicsStep;
            journal.Add("step");
            yield return Wait.ForSeconds(10);
            journal.Add("never");
        }
        Runtime.Frame(1 / 60f);
        journal.Clear();
        r.StartRoutine(Body());
        // StartRoutine runs the body up to its first yield before it returns.
        Assert.Equal(["first"], journal);
        // With the scale at 0 game time stands still, so a whole second of frames does not shorten
        // the wait.
        Time.Scale = 0;
        Run(1);
        Assert.Equal(["first"], journal);
        Time.Scale = 1;
        // Enough for the half second and the physics step after it, but not for the ten seconds
        // that follow.
        Run(0.6f);
        Assert.Equal(["first", "half", "step"], journal);
        // Switching the object off ends the routine, and switching it on does not bring it back.
        // The 11 s below would otherwise outlast the last wait.
        o.SetActive(false);
        o.SetActive(true);
        journal.Clear();
        Run(11);
        Assert.DoesNotContain("never", journal);
    }

    [Fact]
    public void Delayed_calls_by_name_fire_once_or_repeat_until_cancelled()
    {
        Empty();
        var r = new SceneObject("I").AddComponent<Recorder>();
        r.Tag = "i";
        // Lets the start hook run, so that clearing the journal leaves delayed calls alone in it.
        Runtime.Frame(1 / 60f);
        journal.Clear();
        r.Invoke("Later", 0.25f);
        Assert.True(r.IsInvoking("Later"));
        Run(0.5f);
        Assert.Equal(["i:later"], journal);
        r.InvokeRepeating("Later", 0, 0.1f);
        Run(0.35f);
        r.CancelInvoke("Later");
        Run(1);
        // One line is left from the single call, and the repeats at about 0, 0.1, 0.2 and 0.3 s
        // make five. Without the cancel, the extra second would add about ten more.
        Assert.InRange(journal.Count, 4, 6);
        // An unknown name is logged as an error and does not throw.
        r.Invoke("NoSuchMethod", 0);
        Assert.Equal(1, Log.Errors);
    }

    /// <summary>
    /// A roll of 350 has to come back as 350 and not as -10.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(10, 200, 350)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.Equal(x, back.X, 0.01f);
        Assert.Equal(y, back.Y, 0.01f);
        Assert.Equal(z, back.Z, 0.01f);
    }

    [Fact]
    public void Positive_yaw_turns_right_and_positive_pitch_dips_the_nose()
    {
        var right = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0));
        var dipped = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(30, 0, 0));
        Assert.Equal(1, right.X, 0.001f);
        Assert.True(dipped.Y < 0);
        var look = Rotations.LookRotation(new Vector3(1, 0, 1));
        // The direction halfway between X and Z has an X of √0.5, and the scaling turns that into
        // 45, so the comparison reads like an angle.
        Assert.Equal(45, look.Rotate(Vector3.UnitZ).X * 45 / MathF.Sqrt(0.5f), 0.01f);
    }

    [Fact]
    public void World_pose_follows_the_parent_and_reparenting_keeps_it()
    {
        Empty();
        var parent = new SceneObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        var child = new SceneObject("C", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's yaw of 90° turns the child's 2 m forward into 2 m along X, so it stands at
        // 10 + 2 = 12.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);
        child.Transform.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);
        // Without a parent the object becomes a root of the active scene.
        Assert.Contains(child, Scenes.Active.Roots);
    }

    [Fact]
    public void Cached_world_poses_follow_every_move_of_an_ancestor_through_reads_reparenting_and_destruction()
    {
        Empty();
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        var middle = new SceneObject("Middle", a).Transform;
        var leaf = new SceneObject("Leaf", middle).Transform;
        var moved = new SceneObject("Moved", a).Transform;
        var gone = new SceneObject("Gone", a).Transform;
        middle.LocalPosition = new Vector3(0, 1, 0);
        leaf.LocalPosition = new Vector3(0, 0, 1);
        // Reading Position also caches the pose again, so each check prepares the next move.
        void Near(Vector3 expected, Transform t) => Assert.True(Vector3.Distance(expected, t.Position) < 1e-4f);

        // Read, so that every pose is cached, then move the root: the grandchild follows.
        Near(new Vector3(0, 1, 1), leaf);
        _ = (moved.Position, gone.Position);
        a.Position = new Vector3(5, 0, 0);
        Near(new Vector3(5, 1, 1), leaf);
        // The child's own change between two moves of its parent.
        middle.LocalPosition = new Vector3(0, 2, 0);
        Near(new Vector3(5, 2, 1), leaf);
        // The leaf is offset by (0, 2, 1) from the root. The turn makes that (1, 2, 0), and with
        // the root at x = 5 it gives (6, 2, 0).
        a.Rotation = Rotations.Euler(0, 90, 0);
        Near(new Vector3(6, 2, 0), leaf);

        // The local position of zero is kept, not the world one, so the object jumps to its new
        // parent at the origin.
        moved.SetParent(b, worldPositionStays: false);
        Near(Vector3.Zero, moved);
        b.Position = new Vector3(0, 0, 7);
        Near(new Vector3(0, 0, 7), moved);
        // The former parent moves, and the reparented child must not follow it any more.
        a.Position = Vector3.Zero;
        Near(new Vector3(0, 0, 7), moved);

        // A destroyed child must drop out of its parent's updates, so that moving the root still
        // reaches the remaining ones.
        gone.Object.DestroyNow();
        a.Position = new Vector3(1, 0, 0);
        Near(new Vector3(2, 2, 0), leaf);
    }
}
