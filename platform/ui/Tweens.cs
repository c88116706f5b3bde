using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>Starts, runs and stops tweens. Each tween takes its start value from the target as it is created.</summary>
public static class Tweens
{
    static readonly List<Tween> running = [];
    static readonly List<Tween> advancing = [];
    static bool installed;

    static Tweens() => Runtime.OnReset(Reset);

    /// <summary>Tweens that are still moving.</summary>
    public static int Count => running.Count;

    /// <summary>Carries a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="write"/>.</summary>
    public static Tween To(object target, float from, float to, float seconds, Action<float> write)
    {
        Install();
        var tween = new Tween(target, from, to, seconds, write);
        running.Add(tween);
        return tween;
    }

    /// <summary>Slides an element's anchored x, keeping its y.</summary>
    public static Tween AnchoredX(UIRect rect, float to, float seconds) =>
        To(
            rect,
            rect.AnchoredPosition.X,
            to,
            seconds,
            x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }
        );

    public static Tween Anchored(UIRect rect, Vector2 to, float seconds)
    {
        var from = rect.AnchoredPosition;
        return To(rect, 0, 1, seconds, t => rect.AnchoredPosition = Vector2.Lerp(from, to, t));
    }

    public static Tween Alpha(CanvasGroup group, float to, float seconds) =>
        To(group, group.Alpha, to, seconds, a => group.Alpha = a);

    /// <summary>Stops every running tween of <paramref name="target"/>; with <paramref name="complete"/> each jumps to its end.</summary>
    public static int Kill(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < running.Count; i++)
            if (running[i].Target == target && running[i].IsActive)
            {
                running[i].Kill(complete);
                killed++;
            }
        return killed;
    }

    static void Install()
    {
        if (installed)
            return;
        installed = true;
        Runtime.FrameUpdate += Update;
    }

    static void Update()
    {
        // A completion may start or kill tweens; it sees the list as it was when the frame began.
        advancing.AddRange(running);
        foreach (var tween in advancing)
        {
            try
            {
                tween.Advance();
            }
            catch (Exception e)
            {
                tween.Kill();
                Log.Error($"{e.GetType().Name} in a tween of {tween.Target}: {e.Message}\n{e.StackTrace}");
            }
        }
        advancing.Clear();
        running.RemoveAll(static t => !t.IsActive);
    }

    static void Reset()
    {
        installed = false;
        running.Clear();
        advancing.Clear();
    }
}
