/*
 * Checks how tweens move a panel or fade a group over time, and how they end: by completing, being
 * killed or losing their target. Each test starts a tween, advances time with Frame or Run and
 * compares the value reached. Tweens use unscaled time unless SetScaled is called, so Time.Scale
 * serves to tell the two kinds apart.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Platform.UI;

public sealed class TweenTests : UITest
{
    readonly UIRect panel;

    public TweenTests()
    {
        panel = Element<UIRect>(NewCanvas(), "Panel", new Vector2(.5f), new Vector2(600, 800), new Vector2(1200, 50));
    }

    [Fact]
    public void A_slide_runs_in_unscaled_time_eases_out_and_completes_once()
    {
        Time.Scale = 0;
        int completed = 0;
        var slide = Tweens.AnchoredX(panel, 0, .3f).OnComplete(() => completed++);
        // Three frames of 1/60 s make .05 s, a sixth of the slide. Quadratic easing has then
        // covered 1 - (5/6)² = 11/36, which leaves x at about 833.
        Frame();
        Frame();
        Frame();
        // Easing out covers 31 % of the way in the first sixth of the time, where an even pace would cover 17 %.
        Assert.Equal(1200 * (1 - 11 / 36f), panel.AnchoredPosition.X, 1);
        Assert.Equal(50, panel.AnchoredPosition.Y);
        Run(.5f);
        Assert.Equal(0, panel.AnchoredPosition.X);
        Assert.Equal(1, completed);
        Assert.True(slide.IsComplete);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void A_killed_slide_stops_where_it_is_and_never_completes()
    {
        bool completed = false;
        Tweens.AnchoredX(panel, 0, .3f).OnComplete(() => completed = true);
        Run(.1f);
        float at = panel.AnchoredPosition.X;
        // Kill returns how many tweens it stopped for this target.
        Assert.Equal(1, Tweens.Kill(panel));
        Run(.5f);
        Assert.Equal(at, panel.AnchoredPosition.X);
        Assert.False(completed);
    }

    [Fact]
    public void A_completion_may_start_the_next_tween_and_a_scaled_one_waits_for_the_game()
    {
        var group = panel.Object.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        // The second tween is added from inside the first one's completion, so the list of running
        // tweens must stand being changed at that point.
        Tweens.Alpha(group, 1, .2f).OnComplete(() => Tweens.Alpha(group, 0, .2f).SetScaled());
        Run(.1f);
        Time.Scale = 0;
        // The unscaled fade-in ends during this run and starts the scaled fade-out, which can't
        // advance at scale 0, so alpha stays at 1.
        Run(.5f);
        Assert.Equal(1, group.Alpha);
        Time.Scale = 1;
        Run(.3f);
        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void A_tween_of_a_destroyed_element_stops_quietly()
    {
        bool completed = false;
        Tweens.AnchoredX(panel, 0, .3f).OnComplete(() => completed = true);
        // One frame lets the slide get under way before its target disappears.
        Frame();
        SceneObject.Destroy(panel.Object);
        Run(.5f);
        Assert.False(completed);
        // The tween must be dropped without calling its completion or logging an error, not merely
        // stop moving.
        Assert.Equal(0, Tweens.Count);
        Assert.Equal(0, Log.Errors);
    }
}
