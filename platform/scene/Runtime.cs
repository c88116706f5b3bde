using Durnak.Platform.Physics;

namespace Durnak.Platform.Scene;

/// <summary>
/// Runs frames. The window and the headless host call <see cref="Frame"/> alike; only devices, clock and outputs
/// differ. A frame: input and UI → pending starts → physics steps → OnFrame → routines, delayed calls,
/// continuations and frame updaters → OnAfterFrame → parent constraints → late updaters → draw → end-of-frame routines → destruction →
/// a pending scene load, whose objects start at once.
/// </summary>
public static partial class Runtime
{
    static long nextId;
    static float accumulator;
    static readonly MomentList frameList = new(Moment.Frame),
        afterFrameList = new(Moment.AfterFrame),
        stepList = new(Moment.PhysicsStep);
    static readonly List<Component> startQueue = [],
        startScratch = [];
    static readonly List<Action> resetters = [];

    /// <summary>Input events and UI, before anything else in the frame.</summary>
    public static event Action? BeforeFrame;

    /// <summary>Each frame after the routines: tweens, animators, UI updates.</summary>
    public static event Action? FrameUpdate;

    /// <summary>After OnAfterFrame and the parent constraints: anything that must see the final poses.</summary>
    public static event Action? LateUpdate;

    /// <summary>The host's drawing and sound output, once a frame.</summary>
    public static event Action? Draw;

    /// <summary>At the start of every physics step, before its pending starts; with <see cref="AfterPhysicsStep"/> it brackets the step.</summary>
    public static event Action? BeforePhysicsStep;

    /// <summary>After every physics step's contacts, for whoever watches the simulation.</summary>
    public static event Action? AfterPhysicsStep;

    /// <summary>How far the clock is between the last physics step and the next, 0..1, for interpolated drawing.</summary>
    public static float StepFraction => Time.FixedDelta > 0 ? Math.Clamp(accumulator / Time.FixedDelta, 0, 1) : 0;

    internal static long NextId() => ++nextId;

    /// <summary>Registers a way to clear static state; <see cref="Reset"/> calls them all.</summary>
    public static void OnReset(Action clear)
    {
        lock (resetters)
            if (!resetters.Contains(clear))
                resetters.Add(clear);
    }

    /// <summary>Advances the game by one frame of <paramref name="seconds"/> (cut to <see cref="Time.MaximumDelta"/>).</summary>
    public static void Frame(float seconds)
    {
        MainThread.Install();
        if (!float.IsFinite(seconds) || seconds < 0)
            seconds = 0;
        Time.BeginFrame(Math.Min(seconds, Time.MaximumDelta));
        Input.InputSystem.Update(Time.UnscaledDelta);
        BeforeFrame?.Invoke();
        RunStarts();
        accumulator += Time.Delta;
        while (accumulator >= Time.FixedDelta && Time.Scale > 0)
        {
            accumulator -= Time.FixedDelta;
            PhysicsStep();
        }
        Scenes.ActiveOrNull?.Physics.Present(StepFraction);
        frameList.Run(static c => c.RunFrame());
        RunRoutines(Wait.Stage.Frame);
        RunInvokes();
        MainThread.Drain();
        FrameUpdate?.Invoke();
        afterFrameList.Run(static c => c.RunAfterFrame());
        ParentConstraint.ApplyAll();
        LateUpdate?.Invoke();
        Audio.Mixer.Publish();
        Draw?.Invoke();
        RunRoutines(Wait.Stage.EndOfFrame);
        Storage.Preferences.SaveIfDue(Time.UnscaledNow);
        RunDestruction();
        // A scene that replaces the last one at the end of a frame is drawn first in the next, after that frame's
        // input: its objects start now, so the first press and key meet the scene as it will be shown, not as it
        // was built (a menu whose start moves a panel off screen or wires up its buttons).
        if (Scenes.RunPendingLoad())
            RunStarts();
    }

    static void PhysicsStep()
    {
        BeforePhysicsStep?.Invoke();
        RunStarts();
        Time.InPhysicsStep = true;
        try
        {
            Scenes.ActiveOrNull?.Physics.BeginStep();
            stepList.Run(static c => c.RunPhysicsStep());
            Scenes.ActiveOrNull?.Physics.Step(Time.FixedDelta);
            Time.StepTaken();
            RunRoutines(Wait.Stage.PhysicsStep);
            AfterPhysicsStep?.Invoke();
        }
        finally
        {
            Time.InPhysicsStep = false;
        }
    }

    static void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            startScratch.AddRange(startQueue);
            startQueue.Clear();
            startScratch.Sort(MomentList.ByOrder);
            foreach (var c in startScratch)
                Guard(c, static c => c.RunStart());
            startScratch.Clear();
        }
    }

    internal static void QueueStart(Component c) => startQueue.Add(c);

    internal static void List(Component c)
    {
        if (c.state.Listed)
            return;
        c.state.Listed = true;
        frameList.Add(c);
        afterFrameList.Add(c);
        stepList.Add(c);
    }

    internal static void Unlist(Component c)
    {
        if (!c.state.Listed)
            return;
        c.state.Listed = false;
        frameList.Remove(c);
        afterFrameList.Remove(c);
        stepList.Remove(c);
    }

    /// <summary>Calls a moment; an exception is logged with the object's name and the frame goes on.</summary>
    internal static void Guard(Component c, Action<Component> moment)
    {
        try
        {
            moment(c);
        }
        catch (Exception e)
        {
            Log.Error($"{e.GetType().Name} in {c.GetType().Name} on {c.Object.Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    internal static void Guard<TA, TB>(Component c, TA a, TB b, Action<Component, TA, TB> moment)
    {
        try
        {
            moment(c, a, b);
        }
        catch (Exception e)
        {
            Log.Error($"{e.GetType().Name} in {c.GetType().Name} on {c.Object.Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    /// <summary>Clears every piece of static state, so that a test starts clean.</summary>
    public static void Reset()
    {
        Scenes.Reset();
        frameList.Clear();
        afterFrameList.Clear();
        stepList.Clear();
        startQueue.Clear();
        routines.Clear();
        invokes.Clear();
        destroyQueue.Clear();
        accumulator = 0;
        BeforeFrame = FrameUpdate = LateUpdate = Draw = BeforePhysicsStep = AfterPhysicsStep = null;
        MainThread.Clear();
        Time.Reset();
        Resources.ClearCache();
        Maths.Rng.Reset();
        Storage.Preferences.Reset();
        Rendering.Quality.Reset();
        Input.InputSystem.Reset();
        Log.Reset();
        Action[] clears;
        lock (resetters)
            clears = [.. resetters];
        foreach (var clear in clears)
            clear();
    }
}

/// <summary>Components of one moment in (order, creation) order; changes during a run take effect after it.</summary>
internal sealed class MomentList(Moment moment)
{
    public static readonly Comparison<Component> ByOrder = (a, b) =>
    {
        int byOrder = a.Moments.Order.CompareTo(b.Moments.Order);
        return byOrder != 0 ? byOrder : a.CreationId.CompareTo(b.CreationId);
    };

    readonly List<Component?> items = [];
    readonly List<Component> added = [];
    bool running,
        holes;

    public void Add(Component c)
    {
        if (!c.Moments.Has(moment))
            return;
        if (running)
            added.Add(c);
        else
            Insert(c);
    }

    void Insert(Component c)
    {
        int at = items.Count;
        while (at > 0 && (items[at - 1] is not { } prior || ByOrder(prior, c) > 0))
            at--;
        items.Insert(at, c);
    }

    public void Remove(Component c)
    {
        if (!c.Moments.Has(moment))
            return;
        if (added.Remove(c))
            return;
        int i = items.IndexOf(c);
        if (i < 0)
            return;
        items[i] = null;
        holes = true;
    }

    public void Run(Action<Component> call)
    {
        running = true;
        try
        {
            for (int i = 0; i < items.Count; i++)
                if (items[i] is { } c)
                    Runtime.Guard(c, call);
        }
        finally
        {
            running = false;
        }
        if (holes)
        {
            items.RemoveAll(static c => c == null);
            holes = false;
        }
        if (added.Count > 0)
        {
            foreach (var c in added)
                Insert(c);
            added.Clear();
        }
    }

    public void Clear()
    {
        items.Clear();
        added.Clear();
        holes = false;
    }
}
