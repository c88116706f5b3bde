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
    public void The_marker_shows_in_full_over_the_players_car_and_above_a_rivals_name(string arena)
    {
        Scenes.LoadNow(arena);
        Run(1.5f);
        var mode = BombRunManager.Instance!;
        var player = Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!.Object;
        var rival = mode.activeVehicles.First(car => car != player);

        mode.currentBombCarrier = player;
        Run(0.5f);
        var camera = Camera.Main!;
        var viewProjection = camera.View * camera.Projection(16 / 9f);
        foreach (var corner in Corners(Look(mode)))
        {
            var clip = Vector4.Transform(new Vector4(corner, 1), viewProjection);
            Assert.True(clip.W > 0, "the marker lies in front of the camera");
            Assert.InRange(clip.Y / clip.W, -1, 1);
            Assert.InRange(clip.X / clip.W, -1, 1);
        }

        mode.currentBombCarrier = rival;
        Run(0.1f);
        var name = rival.GetComponent<FloatingNickname>()!.nameText!;
        // A name's line is 0.4 m high; the marker's foot must clear its top.
        float nameTop = name.Transform.Position.Y + 0.2f;
        Assert.True(Look(mode).Min.Y > nameTop, "the marker floats clear above the rival's name");
    }

    static Bounds Look(BombRunManager mode) => mode.indicatorInstance!.GetComponentInChildren<MeshRenderer>()!.Bounds;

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
