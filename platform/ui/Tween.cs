using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>
/// A value carried from one number to another over a time, written into its target every frame after the
/// routines. It runs in unscaled time unless told otherwise, so menus move while the game is paused. A tween whose
/// target component or object is destroyed stops without completing.
/// </summary>
public sealed class Tween
{
    readonly Action<float> write;
    readonly float from,
        to;
    float elapsed;
    Action? completed;

    internal Tween(object target, float from, float to, float seconds, Action<float> write)
    {
        Target = target;
        this.from = from;
        this.to = to;
        Seconds = MathF.Max(0, seconds);
        this.write = write;
    }

    /// <summary>What the tween moves; <see cref="Tweens.Kill"/> stops every tween of a target.</summary>
    public object Target { get; }

    public float Seconds { get; }

    public Ease Ease { get; } = Ease.OutQuad;

    /// <summary>Follows the game's scaled time instead, so that a pause holds it.</summary>
    public bool Scaled { get; private set; }

    /// <summary>Still moving: neither finished nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Reached its end value and ran its completion.</summary>
    public bool IsComplete { get; private set; }

    public Tween SetScaled(bool scaled = true)
    {
        Scaled = scaled;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end, never when it is killed.</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            Finish();
        else
            IsActive = false;
    }

    bool TargetGone =>
        Target switch
        {
            Component c => c.IsDestroyed,
            SceneObject o => o.IsDestroyed,
            _ => false,
        };

    /// <summary>Advances by a frame; false once the tween is over.</summary>
    internal bool Advance()
    {
        if (!IsActive)
            return false;
        if (TargetGone)
        {
            IsActive = false;
            return false;
        }
        elapsed += Scaled ? Time.Delta : Time.UnscaledDelta;
        if (elapsed >= Seconds)
        {
            Finish();
            return false;
        }
        write(from + (to - from) * Ease.Apply(elapsed / Seconds));
        return true;
    }

    void Finish()
    {
        IsActive = false;
        IsComplete = true;
        write(to);
        completed?.Invoke();
    }
}
