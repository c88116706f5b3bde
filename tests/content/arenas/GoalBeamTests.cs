/*
 * Finds the meshes named "Beam" under a mode's goal objects and checks their bounds and visibility
 * as the mode runs. The sumo theory follows one sphere from its appearance, through a forced
 * shrink, to the end of the round. The relay theory compares the gate at index 1 with the first
 * gate and the finish.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.GameModes;
using Durnak.GameModes.Sumo;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Content.Arenas;

/// <summary>The columns of light that show an arena's goal from afar, in the real arenas with their modes running.</summary>
public sealed class GoalBeamTests : GameTest
{
    public GoalBeamTests() => GameContent.Register();

    /// <summary>
    /// Single throws unless exactly one beam exists, and inactive ones are searched as well.
    /// </summary>
    static MeshRenderer BeamUnder(SceneObject goal) =>
        goal.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.Object.Name == "Beam");

    [Theory]
    [InlineData("Sumo1")]
    [InlineData("Sumo2")]
    public void The_sumo_sphere_carries_a_tall_beam_over_its_middle_at_any_size_and_hides_it_at_time_up(string arena)
    {
        Scenes.LoadNow(arena);
        var sumo = (SumoManager)GameModeBase.Instance!;
        // The sphere is read only after the start delay has passed, with a second to spare.
        Run(sumo.startDelay + 1);
        var sphere = sumo.activeSphere!;
        var beam = BeamUnder(sphere);
        // Reads the bounds afresh on each call, so the same limits apply before and after the
        // sphere is rescaled.
        void StandsOverTheSphere()
        {
            Assert.True(beam.Object.ActiveInHierarchy && beam.Visible);
            var bounds = beam.Bounds;
            Assert.True(bounds.Max.Y > 80, $"top at {bounds.Max.Y:F1} m");
            Assert.True(bounds.Size.X < 4, $"{bounds.Size.X:F1} m wide");
            var middle = new Vector2(
                bounds.Center.X - sphere.Transform.Position.X,
                bounds.Center.Z - sphere.Transform.Position.Z
            );
            Assert.True(middle.Length() < 0.1f);
        }
        StandsOverTheSphere();

        // As small as the sphere gets in a late round, the beam keeps its size.
        sphere.Transform.LocalScale = sumo.defaultSphereScale * sumo.minScale;
        Run(1 / 30f);
        StandsOverTheSphere();

        // More than a second of the round has already gone, so a further full duration is sure to
        // run past its end.
        Run(sumo.roundDuration);
        Assert.False(beam.Object.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Face2Face1")]
    [InlineData("Face2Face2")]
    public void Only_the_players_next_gate_shows_its_beacons(string arena)
    {
        Scenes.LoadNow(arena);
        Run(1);
        var relay = (Face2FaceManager)GameModeBase.Instance!;
        var next = relay.checkpoints[1].Object;
        var beacons = next.GetComponentsInChildren<MeshRenderer>().Where(r => r.Object.Name == "Beam").ToList();
        Assert.Equal(2, beacons.Count);
        Assert.All(beacons, beacon => Assert.True(beacon.Visible && beacon.Bounds.Max.Y > 60));
        // These beams are judged by Visible, since the beam objects can stay active while their
        // renderers show nothing.
        foreach (var other in new[] { relay.checkpoints[0].Object, relay.finishObject! })
            Assert.All(
                other.GetComponentsInChildren<MeshRenderer>().Where(r => r.Object.Name == "Beam"),
                beacon => Assert.False(beacon.Visible)
            );
    }
}
