/*
 * Checks how an Animator drives a label's opacity and position through a pop-in clip, and where it
 * leaves them when it ends or is disabled. The constructor has already started the clip, so each
 * test begins with it under way and moves it on with Run.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Platform.UI;

public sealed class AnimatorTests : UITest
{
    readonly Label message;
    readonly Animator animator;

    public AnimatorTests()
    {
        message = Element<Label>(NewCanvas(), "Informer", new Vector2(.5f), new Vector2(800, 80), new Vector2(0, 300));
        animator = message.Object.AddComponent<Animator>();
        animator.States.Add(AnimationClip.PopIn(.25f, 40));
        animator.Play(0);
    }

    float Alpha => message.GetComponent<CanvasGroup>()!.Alpha;

    Vector2 Position => message.GetComponent<UIRect>()!.AnchoredPosition;

    [Fact]
    public void A_restart_plays_the_clip_from_its_first_frame_even_while_the_game_is_paused()
    {
        Time.Scale = 0;
        Run(.5f);
        // Half a second outlasts the .25 s clip although game time stands still.
        Assert.Equal((1f, new Vector2(0, 300)), (Alpha, Position));
        animator.Play(0);
        // Play applies the first frame at once, before a Run: transparent and 40 units under the
        // resting height, 300 - 40 = 260.
        Assert.Equal((0f, new Vector2(0, 260)), (Alpha, Position));
        Run(.1f);
        Assert.InRange(Alpha, .1f, .9f);
        Assert.InRange(Position.Y, 261, 299);
        // Brings the time since the restart to .3 s, past the clip's end.
        Run(.2f);
        Assert.True(animator.IsFinished);
        Assert.Equal((1f, new Vector2(0, 300)), (Alpha, Position));
    }

    [Fact]
    public void Disabling_midway_puts_the_element_back_at_rest()
    {
        // A fifth of the clip, so the element is away from its resting values when it is disabled.
        Run(.05f);
        message.Object.SetActive(false);
        Assert.Equal((1f, new Vector2(0, 300)), (Alpha, Position));
        // Enabled again it enters its first state anew.
        message.Object.SetActive(true);
        Assert.Equal(0f, Alpha);
    }
}
