using System.Collections;

namespace Durnak.Platform.Scene;

/// <summary>
/// A routine: an iterator that yields waits. Nested iterators run as part of it; it stops for good when its
/// object is deactivated or destroyed, not when its component is disabled.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    readonly Component owner;
    internal Wait.Stage waitKind;
    internal float resumeAt;
    internal Func<bool>? until;
    internal Routine? awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        stack.Clear();
        owner.Forget(this);
        Runtime.Unschedule(this);
    }

    /// <summary>Runs until the next wait, then files the routine with the scheduler.</summary>
    internal void Advance()
    {
        while (!IsDone)
        {
            if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
            {
                Stop();
                return;
            }
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, owner);
                Stop();
                return;
            }
            if (IsDone)
                return;
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Stop();
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    if (other.IsDone)
                        continue;
                    awaited = other;
                    File(Wait.Stage.Routine);
                    return;
                case Wait wait:
                    resumeAt = Time.Now + wait.Seconds;
                    until = wait.Condition;
                    File(wait.Kind);
                    return;
                default:
                    File(Wait.Stage.Frame);
                    return;
            }
        }
    }

    void File(Wait.Stage kind)
    {
        waitKind = kind;
        Runtime.Schedule(this);
    }

    /// <summary>True when the routine's wait is over at this point of the frame.</summary>
    internal bool Ready(Wait.Stage stage) =>
        waitKind switch
        {
            Wait.Stage.Frame => stage == Wait.Stage.Frame,
            Wait.Stage.Seconds => stage == Wait.Stage.Frame && Time.Now >= resumeAt,
            Wait.Stage.Until => stage == Wait.Stage.Frame && until!(),
            Wait.Stage.Routine => stage == Wait.Stage.Frame && awaited!.IsDone,
            _ => stage == waitKind,
        };
}

/// <summary>What a routine yields to pause: a frame (<c>null</c>), seconds, a physics step, the end of the frame.</summary>
public sealed class Wait
{
    internal enum Stage
    {
        Frame,
        Seconds,
        PhysicsStep,
        EndOfFrame,
        Until,
        Routine,
    }

    internal Stage Kind { get; private init; }
    internal float Seconds { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Resumes after the next physics step.</summary>
    public static readonly Wait PhysicsStep = new() { Kind = Stage.PhysicsStep };

    /// <summary>Resumes after the frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new() { Kind = Stage.EndOfFrame };

    /// <summary>Scaled seconds: a paused game (time scale 0) holds the routine.</summary>
    public static Wait ForSeconds(float seconds) => new() { Kind = Stage.Seconds, Seconds = seconds };

    public static Wait Until(Func<bool> condition) => new() { Kind = Stage.Until, Condition = condition };

    public static Wait While(Func<bool> condition) => new() { Kind = Stage.Until, Condition = () => !condition() };
}
