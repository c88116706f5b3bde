using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>
/// Plays one of its clips on its own UI element, after the routines of each frame, in unscaled time unless told
/// otherwise. It enters state 0 whenever it is enabled; <see cref="Play"/> restarts a state from its beginning. When
/// disabled the element goes back to rest.
/// </summary>
public sealed class Animator : Component
{
    static readonly List<Animator> playing = [];
    static bool installed;

    /// <summary>The clips, by state number.</summary>
    public readonly List<AnimationClip> States = [];

    /// <summary>Follows the game's scaled time instead, so that a pause holds the clip.</summary>
    public bool Scaled;

    Vector2 rest;
    bool resting = true;

    static Animator() => Runtime.OnReset(Reset);

    public int State { get; private set; }

    /// <summary>Seconds into the current state's clip.</summary>
    public float Elapsed { get; private set; }

    public AnimationClip? Clip => State >= 0 && State < States.Count ? States[State] : null;

    /// <summary>A clip that doesn't loop has reached its end.</summary>
    public bool IsFinished => Clip is not { } clip || !clip.Loop && Elapsed >= clip.Seconds;

    /// <summary>Starts <paramref name="state"/> from its beginning (or at a fraction of it) and shows its first frame.</summary>
    public void Play(int state, float normalizedTime = 0)
    {
        State = state;
        Elapsed = Clip is { } clip ? clip.Seconds * Math.Clamp(normalizedTime, 0, 1) : 0;
        CaptureRest();
        Apply();
    }

    void CaptureRest()
    {
        if (!resting)
            return;
        resting = false;
        rest = GetComponent<UIRect>()?.AnchoredPosition ?? Vector2.Zero;
    }

    void Advance()
    {
        if (Clip is not { } clip)
            return;
        Elapsed += Scaled ? Time.Delta : Time.UnscaledDelta;
        if (clip.Loop && clip.Seconds > 0)
            Elapsed %= clip.Seconds;
        Apply();
    }

    void Apply()
    {
        if (Clip is not { } clip)
            return;
        float t = MathF.Min(Elapsed, clip.Seconds);
        if (clip.Alpha is { } alpha)
            Group().Alpha = Math.Clamp(alpha.Evaluate(t), 0, 1);
        if ((clip.OffsetX != null || clip.OffsetY != null) && GetComponent<UIRect>() is { } rect)
            rect.AnchoredPosition = rest + new Vector2(clip.OffsetX?.Evaluate(t) ?? 0, clip.OffsetY?.Evaluate(t) ?? 0);
    }

    CanvasGroup Group() => GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();

    /// <summary>Puts the element back where it rests, fully opaque.</summary>
    void Settle()
    {
        if (resting)
            return;
        resting = true;
        if (Clip is not { } clip)
            return;
        if (clip.Alpha != null && GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 1;
        if ((clip.OffsetX != null || clip.OffsetY != null) && GetComponent<UIRect>() is { } rect)
            rect.AnchoredPosition = rest;
    }

    protected override void OnEnable()
    {
        Install();
        if (!playing.Contains(this))
            playing.Add(this);
        Play(0);
    }

    protected override void OnDisable()
    {
        playing.Remove(this);
        Settle();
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
        for (int i = 0; i < playing.Count; i++)
        {
            var animator = playing[i];
            try
            {
                animator.Advance();
            }
            catch (Exception e)
            {
                Log.Error($"{e.GetType().Name} in Animator on {animator.Object.Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    static void Reset()
    {
        installed = false;
        playing.Clear();
    }
}
