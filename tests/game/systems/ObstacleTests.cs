/*
 * Checks the sliding and the spinning obstacle in an otherwise empty scene, frame by frame. The
 * first test records a path over 300 frames and then stops time; the second gives the slider
 * nowhere to go and listens for logged errors.
 */
using System.Numerics;
using Durnak.Environment;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Game.Systems;

public sealed class ObstacleTests : GameTest
{
    [Fact]
    public void A_moving_obstacle_travels_its_distance_along_its_direction_and_both_kinds_stand_still_when_paused()
    {
        Scenes.LoadNow("Obstacles", _ => { });
        var slider = new SceneObject("Slider").AddComponent<MovingObstacle>();
        // The direction has length 2 on purpose: the path must still end at 5 m, so the length
        // must not stretch it.
        slider.moveDirection = new Vector3(0, 0, 2);
        var spinner = new SceneObject("Spinner").AddComponent<RotatingObstacle>();
        var seen = new List<Vector3>();
        for (int i = 0; i < 300; i++)
        {
            Runtime.Frame(1 / 60f);
            seen.Add(slider.Transform.Position);
        }
        Assert.All(seen, p => Assert.Equal(0, p.X + p.Y));
        Assert.InRange(seen.Max(p => p.Z), 4.9f, 5);
        Assert.InRange(seen.Min(p => p.Z), 0, 0.1f);
        // The spinner turns 90 degrees a second; at 5 s that is 450, which reads as 90.
        Assert.Equal(90 * Time.Now % 360, spinner.Transform.EulerAngles.Y, 0.5f);

        Time.Scale = 0;
        var (at, turned) = (slider.Transform.Position, spinner.Transform.Rotation);
        Run(1);
        Assert.Equal(at, slider.Transform.Position);
        Assert.Equal(turned, spinner.Transform.Rotation);
    }

    [Fact]
    public void A_moving_obstacle_with_a_path_of_no_length_stays_at_its_start()
    {
        Scenes.LoadNow("Obstacles", _ => { });
        var parked = new SceneObject("Parked").AddComponent<MovingObstacle>();
        parked.Transform.Position = new Vector3(3, 1, -2);
        parked.moveDistance = 0;
        var errors = new List<string>();
        Log.Line += (level, text) =>
        {
            if (level >= LogLevel.Error)
                errors.Add(text);
        };
        Run(2);
        // A division by the zero distance could give a NaN position, which would fail this
        // comparison.
        Assert.Equal(new Vector3(3, 1, -2), parked.Transform.Position);
        Assert.Empty(errors);
    }
}
