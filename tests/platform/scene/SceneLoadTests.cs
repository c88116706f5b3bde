/*
 * Checks loading scenes over several frames, and the order of work at a clean exit. The
 * constructor registers three scenes that build one root object each and starts in Menu, and
 * Dispose takes them off the build list again. Tests ask for a load, step it with Frame, and look
 * at its progress, its result and the active scene. Waiter follows a load from a routine on an
 * object that survives the switch.
 */
using System.Collections;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Xunit;

namespace Durnak.Tests.Platform.Scene;

/// <summary>
/// IDisposable is listed again so that a call through the interface reaches the new Dispose here,
/// which calls the base one itself.
/// </summary>
public sealed class SceneLoadTests : GameTest, IDisposable
{
    static readonly string[] Names = ["Menu", "Arena", "Other"];

    public SceneLoadTests()
    {
        foreach (var name in Names)
            Scenes.Register(name, scene => new SceneObject(scene.Name + " Root"));
        Scenes.LoadNow("Menu");
    }

    /// <summary>The build list outlives a reset, so these scenes leave it with the test.</summary>
    public new void Dispose()
    {
        base.Dispose();
        foreach (var name in Names)
            Scenes.Unregister(name);
    }

    static void Frame() => Runtime.Frame(1 / 60f);

    /// <summary>Waits on a load from an object that outlives the scene, as a loading screen does.</summary>
    sealed class Waiter : Component
    {
        /// <summary>
        /// Has to be set before the routine's condition is tested, which is why NewWaiter assigns
        /// it before starting the routine.
        /// </summary>
        public SceneLoad? Load;
        public readonly List<string> Heard = [];

        public IEnumerator WaitForIt()
        {
            yield return Wait.Until(() => Load!.IsDone);
            Heard.Add(Load!.Failed ? "failed" : "done in " + Scenes.Active.Name);
        }
    }

    Waiter NewWaiter(SceneLoad load)
    {
        var o = new SceneObject("Loading Screen");
        // Otherwise the object would go away with the old scene, and its routine would end before
        // it heard the result.
        Scenes.DontDestroyOnLoad(o);
        var waiter = o.AddComponent<Waiter>();
        waiter.Load = load;
        waiter.StartRoutine(waiter.WaitForIt());
        return waiter;
    }

    [Fact]
    public void A_load_climbs_switches_at_the_end_of_a_frame_and_completes_once()
    {
        var load = Scenes.LoadAsync(Scenes.IndexOf("Arena"));
        var waiter = NewWaiter(load);
        int completed = 0;
        load.Completed += _ => completed++;
        Assert.True(Scenes.IsLoading);
        // The first frame advances the load but leaves Menu active. The switch comes with the
        // second.
        Frame();
        Assert.Equal("Menu", Scenes.Active.Name);
        Assert.InRange(load.Progress, .1f, .9f);
        Frame();
        Assert.Equal(("Arena", true, 1), (Scenes.Active.Name, load.IsDone, completed));
        Assert.False(Scenes.IsLoading);
        // The waiter's routine sees the finished load one frame after the switch.
        Frame();
        Assert.Equal(["done in Arena"], waiter.Heard);
        // A handler added to a finished load is called at once, which takes the count from 1 to 2.
        load.Completed += _ => completed++;
        Assert.Equal(2, completed);
    }

    [Fact]
    public void A_held_load_waits_at_nine_tenths_until_activation_is_allowed()
    {
        var load = Scenes.LoadAsync(Scenes.IndexOf("Arena"));
        // Held before the first frame, so the load cannot switch before the flag is seen.
        load.AllowActivation = false;
        for (int i = 0; i < 10; i++)
            Frame();
        Assert.Equal(("Menu", .9f, false), (Scenes.Active.Name, load.Progress, load.IsDone));
        load.AllowActivation = true;
        Frame();
        Assert.Equal("Arena", Scenes.Active.Name);
    }

    [Fact]
    public void Asking_twice_gives_one_load_and_a_later_request_makes_the_earlier_fail()
    {
        int arena = Scenes.IndexOf("Arena");
        var first = Scenes.LoadAsync(arena);
        // A second request for the scene already being loaded returns the same object.
        Assert.Same(first, Scenes.LoadAsync(arena));
        var waiter = NewWaiter(first);
        var second = Scenes.LoadAsync(Scenes.IndexOf("Other"));
        // A replaced load counts as done as well as failed, so code waiting for IsDone is not left
        // hanging.
        Assert.True(first.Failed && first.IsDone);
        Frame();
        Frame();
        Frame();
        Assert.Equal("Other", Scenes.Active.Name);
        Assert.True(second.IsDone && !second.Failed);
        Assert.Equal(["failed"], waiter.Heard);

        var third = Scenes.LoadAsync(arena);
        // A plain Load replaces a pending asynchronous one too.
        Scenes.Load(Scenes.IndexOf("Menu"));
        Frame();
        Frame();
        Frame();
        Assert.Equal("Menu", Scenes.Active.Name);
        Assert.True(third.Failed);
        // The single root shows that Menu was built once and that nothing of Arena was left in it.
        Assert.Single(Scenes.Active.Roots);
    }

    [Fact]
    public void An_index_outside_the_build_list_fails_with_an_error()
    {
        var load = Scenes.LoadAsync(Scenes.Count + 3);
        // The load comes back already finished, without a frame having run.
        Assert.True(load.IsDone && load.Failed);
        Assert.Equal(1, Log.Errors);
        Frame();
        Assert.Equal("Menu", Scenes.Active.Name);
    }

    /// <summary>Keeps a note in the preferences as it is disabled, as the kit's registry keeps the bindings.</summary>
    sealed class KeepsOnDisable : Component
    {
        /// <summary>
        /// The object's name is the key, so the two objects in the test leave separate notes.
        /// </summary>
        protected override void OnDisable() => Preferences.SetString(Object.Name, "kept");
    }

    [Fact]
    public void A_clean_exit_disables_the_scene_and_the_kept_objects_before_it_writes_the_preferences()
    {
        string folder = Directory.CreateTempSubdirectory("durnak-exit").FullName;
        try
        {
            Preferences.Open(folder);
            new SceneObject("In the scene").AddComponent<KeepsOnDisable>();
            var kept = new SceneObject("Kept across loads");
            kept.AddComponent<KeepsOnDisable>();
            Scenes.DontDestroyOnLoad(kept);
            Frame();

            // The notes are made while objects are being disabled, so they reach the disk only if
            // the preferences are written after that.
            Application.Shutdown();
            Assert.Null(Scenes.ActiveOrNull);
            Assert.True(kept.IsDestroyed);
            // Opening the folder again reads what was written there, not what was still in memory.
            Preferences.Open(folder);
            Assert.Equal(
                ("kept", "kept"),
                (Preferences.GetString("In the scene"), Preferences.GetString("Kept across loads"))
            );
        }
        finally
        {
            // The preferences leave the folder before it is deleted, even when an assertion has
            // failed.
            Preferences.Open(null);
            Directory.Delete(folder, recursive: true);
        }
    }
}
