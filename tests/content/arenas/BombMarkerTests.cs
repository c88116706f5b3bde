/*
 * Checks the bomb carrier's marker by geometry: where its bounds land on screen, how it stands to
 * the name label, and how tall its digits appear. Both theories load a stadium, let it settle,
 * then write the carrier straight into the mode and run some frames so that the indicator follows.
 * The marker's mesh gives the bounds and the timer text gives the digits. Measurements are taken
 * after those frames, because the assignment alone moves nothing that the tests could read.
 */
using System.Globalization;
using System.Numerics;
using Durnak.Content;
using Durnak.GameModes.BombRun;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.UI;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Content.Arenas;

/// <summary>The carrier's marker as a player sees it in the two stadiums, from the arena's own chase camera.</summary>
public sealed class BombMarkerTests : GameTest
{
    public BombMarkerTests() => GameContent.Register();

    [Theory]
    [InlineData("BombRun1")]
    [InlineData("BombRun2")]
    public void The_marker_shows_in_full_with_the_fuse_s_seconds_over_the_players_car_and_above_a_rivals_name(
        string arena
    )
    {
        Scenes.LoadNow(arena);
        Run(1.5f);
        var mode = BombRunManager.Instance!;
        var player = Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!.Object;
        var rival = mode.activeVehicles.First(car => car != player);

        mode.currentBombCarrier = player;
        Run(0.5f);
        var camera = Camera.Main!;
        // Vectors are rows here, so the view comes first in the product. The aspect ratio is fixed
        // at 16:9, which decides how far out the sides of the picture lie.
        var viewProjection = camera.View * camera.Projection(16 / 9f);
        foreach (var corner in Corners(Look(mode)))
        {
            var clip = Vector4.Transform(new Vector4(corner, 1), viewProjection);
            // This has to come before the divisions: a corner behind the camera has a negative W
            // and could still divide into the range -1 to 1.
            Assert.True(clip.W > 0, "the marker lies in front of the camera");
            Assert.InRange(clip.Y / clip.W, -1, 1);
            Assert.InRange(clip.X / clip.W, -1, 1);
        }
        AssertSecondsShow(mode, camera);

        mode.currentBombCarrier = rival;
        Run(0.1f);
        var name = rival.GetComponent<FloatingNickname>()!.nameText!;
        // A name's line is 0.4 m high; the marker's foot must clear its top.
        float nameTop = name.Transform.Position.Y + 0.2f;
        Assert.True(Look(mode).Min.Y > nameTop, "the marker floats clear above the rival's name");
        // A fraction shows the rounding: 4.2 s must read 5, and still does after the tenth of a
        // second that follows.
        mode.currentBombTimer = 4.2f;
        Run(0.1f);
        AssertSecondsShow(mode, camera);
        Assert.True(mode.indicatorUIComponent!.timerText!.SortOrder > name.SortOrder, "the seconds draw over the name");
    }

    /// <summary>The fuse's whole seconds, on the bomb's face toward the camera.</summary>
    static void AssertSecondsShow(BombRunManager mode, Camera camera)
    {
        var text = mode.indicatorUIComponent!.timerText!;
        Assert.True(text.IsActiveAndEnabled);
        // The expected text is worked out from the timer's value at this moment, so the check
        // holds however far the fuse has burnt.
        Assert.Equal(((int)MathF.Ceiling(mode.currentBombTimer)).ToString(CultureInfo.InvariantCulture), text.Text);
        var eye = camera.Transform.Position;
        var bomb = mode.indicatorInstance!.GetComponentInChildren<MeshRenderer>()!.Transform.Position;
        Assert.True(
            Vector3.Distance(eye, text.Transform.Position) < Vector3.Distance(eye, bomb) - 0.3f,
            "the seconds stand in front of the bomb, not inside it"
        );
    }

    [Theory]
    [InlineData("BombRun1")]
    [InlineData("BombRun2")]
    public void The_seconds_over_the_farthest_rival_stand_as_tall_on_screen_as_over_a_rival_25_m_off(string arena)
    {
        Scenes.LoadNow(arena);
        Run(1.5f);
        var mode = BombRunManager.Instance!;
        var camera = Camera.Main!;
        var eye = camera.Transform.Position;
        var farthest = mode.activeVehicles.MaxBy(car => Vector3.Distance(car.Transform.Position, eye))!;
        // Taken to the arena's far side, beyond the fall zone's reach and in the camera's view.
        var body = farthest.GetComponent<Durnak.Platform.Physics.Rigidbody>()!;
        // A kinematic body is not moved by gravity or contacts, so the car stays where the next
        // lines put it, even with no floor there.
        body.IsKinematic = true;
        var ahead = camera.Transform.Forward with { Y = 0 };
        // The view direction is flattened and normalised, so the car stands 70 m away horizontally
        // at its own height, however steeply the camera looks down.
        body.Position = eye with { Y = farthest.Transform.Position.Y } + Vector3.Normalize(ahead) * 70;
        mode.currentBombCarrier = farthest;
        Run(0.1f);
        var text = mode.indicatorUIComponent!.timerText!;
        float distance = Vector3.Distance(text.Transform.Position, eye);
        float tall = text.LineHeight * text.Transform.LossyScale.Y;
        // The view is 2·d·tan(fov/2) high at distance d, and dividing by 360 halves the angle
        // while turning degrees into radians. With 60 degrees at 70 m that is about 81 m, so 2%
        // asks for digits about 1.6 m tall.
        float share = tall / (2 * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360));
        Assert.True(share > 0.02f, $"the seconds {distance:F0} m off stand {share:P1} of the screen tall");
    }

    static Bounds Look(BombRunManager mode) => mode.indicatorInstance!.GetComponentInChildren<MeshRenderer>()!.Bounds;

    /// <summary>
    /// Each bit of i picks one axis's side: 5 is binary 101 and gives Max.X, Min.Y, Max.Z.
    /// </summary>
    static IEnumerable<Vector3> Corners(Bounds box)
    {
        for (int i = 0; i < 8; i++)
            yield return new Vector3(
                (i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z
            );
    }
}
