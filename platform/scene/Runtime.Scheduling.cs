/*
 * Keeps three queues of postponed work for the frame loop: waiting routines, delayed calls to
 * methods found by name, and pending destruction. Frame drains them in order: routines waiting on
 * the frame, then delayed calls, and after drawing the end-of-frame routines and destruction;
 * PhysicsStep resumes routines that wait on a step. Delays count from Time.Now when queued, and
 * negative ones become zero. Routines and calls are first gathered into a batch, so the code they
 * run can change the queues.
 */
using System.Reflection;

namespace Durnak.Platform.Scene;

public static partial class Runtime
{
    static readonly List<Routine> routines = [],
        readyRoutines = [];
    static readonly List<DelayedCall> invokes = [];
    static readonly List<DelayedCall> dueInvokes = [];
    static readonly List<(object Target, float At)> destroyQueue = [];
    /// <summary>
    /// Failed lookups are kept as null too, so a missing name is searched for once per type.
    /// </summary>
    static readonly Dictionary<(Type, string), MethodInfo?> methods = [];

    sealed class DelayedCall(Component target, string method, Action call, float at, float repeat)
    {
        public readonly Component Target = target;
        public readonly string Method = method;
        public readonly Action Call = call;
        public float At = at;
        public readonly float Repeat = repeat;
        /// <summary>
        /// Marks a call as dead even while it sits in the due batch, where removal from invokes
        /// alone would not stop it.
        /// </summary>
        public bool Cancelled;
    }

    internal static void Schedule(Routine r) => routines.Add(r);

    internal static void Unschedule(Routine r) => routines.Remove(r);

    static void RunRoutines(Wait.Stage stage)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].Ready(stage))
                readyRoutines.Add(routines[i]);
        if (readyRoutines.Count == 0)
            return;
        // Leave the queue before advancing: Advance files the routine again at its next wait, and
        // a later removal would drop that new entry.
        foreach (var r in readyRoutines)
            routines.Remove(r);
        foreach (var r in readyRoutines)
            r.Advance();
        readyRoutines.Clear();
    }

    internal static void ScheduleInvoke(Component target, string method, float delay, float repeat)
    {
        var info = FindMethod(target.GetType(), method);
        if (info == null)
        {
            Log.Error($"Trying to invoke method {target.GetType().Name}.{method} couldn't be called.", target);
            return;
        }
        var call = (Action)Delegate.CreateDelegate(typeof(Action), target, info);
        invokes.Add(new DelayedCall(target, method, call, Time.Now + Math.Max(0, delay), repeat));
    }

    static MethodInfo? FindMethod(Type type, string name)
    {
        if (methods.TryGetValue((type, name), out var known))
            return known;
        MethodInfo? found = null;
        // Climbs one type at a time because reflection on a derived type does not return private
        // methods of its bases. The most derived match without parameters wins.
        for (var t = type; t != null && found == null; t = t.BaseType)
            found = t.GetMethod(
                name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes
            );
        return methods[(type, name)] = found;
    }

    internal static void CancelInvokes(Component target, string? method)
    {
        foreach (var call in invokes)
            if (call.Target == target && (method == null || call.Method == method))
                call.Cancelled = true;
        invokes.RemoveAll(static c => c.Cancelled);
    }

    internal static bool IsInvoking(Component target, string method)
    {
        foreach (var call in invokes)
            if (call.Target == target && call.Method == method && !call.Cancelled)
                return true;
        return false;
    }

    static void RunInvokes()
    {
        foreach (var call in invokes)
            if (!call.Cancelled && Time.Now >= call.At)
                dueInvokes.Add(call);
        if (dueInvokes.Count == 0)
            return;
        foreach (var call in dueInvokes)
        {
            if (call.Cancelled)
                continue;
            if (call.Target.IsDestroyed)
            {
                call.Cancelled = true;
                continue;
            }
            // Rescheduled from the due time, not from now, so the rhythm doesn't drift. With At
            // 1.0, Repeat 0.5 and now 1.7, it runs once, At becomes 1.5, and it is due again next
            // frame.
            if (call.Repeat > 0)
                call.At += call.Repeat;
            else
                call.Cancelled = true;
            try
            {
                call.Call();
            }
            catch (Exception e)
            {
                Log.Error(
                    $"{e.GetType().Name} in {call.Target.GetType().Name}.{call.Method} on {call.Target.Name}: {e.Message}\n{e.StackTrace}"
                );
            }
        }
        dueInvokes.Clear();
        invokes.RemoveAll(static c => c.Cancelled);
    }

    internal static void ScheduleDestroy(object target, float delay) =>
        destroyQueue.Add((target, Time.Now + Math.Max(0, delay)));

    static void RunDestruction()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var (target, at) = destroyQueue[i];
            if (at > Time.Now)
                continue;
            // Removed before destroying, with the index stepped back so the next entry isn't
            // skipped. Zero-delay requests added by the destruction itself are reached in this
            // same pass.
            destroyQueue.RemoveAt(i--);
            switch (target)
            {
                case SceneObject o:
                    o.DestroyNow();
                    break;
                case Component c:
                    c.DestroyNow();
                    break;
            }
        }
    }
}
