using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

public static partial class Town
{
    /// <summary>
    /// The lane of the ring road that traffic drives, m from the town's middle: the outer one, anticlockwise seen from
    /// above, so that every corner is a wide left turn across the crossing rather than a tight right one past the kerb.
    /// </summary>
    public const float Ring = 90 + Lane;

    /// <summary>Radius that a corner of the loop is rounded with, m: wide, yet clear of the inner kerb's corner.</summary>
    const float CornerRadius = 12;

    /// <summary>Spacing of the loop's waypoints along the straights, m.</summary>
    const float WaypointSpacing = 12;

    /// <summary>Wanted-speed cap before each corner, km/h, and the length of road over which it holds, m.</summary>
    const float CornerSpeed = 35,
        BrakeZoneLength = 50;

    /// <summary>
    /// The loop along the ring road's right-hand lane: south down the west side, east along the south, north up the
    /// east side, west along the north, each corner rounded.
    /// </summary>
    static List<Vector3> Loop()
    {
        // Corners in driving order, each with the heading that leaves it.
        (Vector2 Corner, Vector2 Out)[] corners =
        [
            (new(-Ring, -Ring), new(1, 0)),
            (new(Ring, -Ring), new(0, 1)),
            (new(Ring, Ring), new(-1, 0)),
            (new(-Ring, Ring), new(0, -1)),
        ];
        var points = new List<Vector3>();
        for (int c = 0; c < corners.Length; c++)
        {
            var (corner, leave) = corners[c];
            var enter = corners[(c + corners.Length - 1) % corners.Length].Out;
            var arcStart = corner - enter * CornerRadius;
            // The straight into this corner, from where the last one ended.
            var from = corners[(c + corners.Length - 1) % corners.Length].Corner + enter * CornerRadius;
            float run = Vector2.Distance(from, arcStart);
            int steps = (int)MathF.Ceiling(run / WaypointSpacing);
            for (int k = 1; k <= steps; k++)
                points.Add(At(Vector2.Lerp(from, arcStart, k / (float)steps)));
            var centre = arcStart + leave * CornerRadius;
            for (int k = 1; k < 3; k++)
            {
                float t = k / 3f * MathF.PI / 2;
                var p = centre - leave * CornerRadius * MathF.Cos(t) + enter * CornerRadius * MathF.Sin(t);
                points.Add(At(p));
            }
        }
        return points;
    }

    static Vector3 At(Vector2 p) => new(p.X, 0, p.Y);

    /// <summary>The loop as the kit AI's waypoints, with a brake zone on the way into each corner.</summary>
    public static Auvex_AIWaypointsContainer Waypoints(Layout town)
    {
        var holder = new SceneObject("Waypoints", town.Root.Transform);
        foreach (var point in town.Loop)
        {
            var o = new SceneObject("Waypoint", holder.Transform);
            o.Transform.Position = point;
            o.AddComponent<Auvex_Waypoint>();
        }
        var container = holder.AddComponent<Auvex_AIWaypointsContainer>();
        container.GetAllWaypoints();
        var zones = new SceneObject("BrakeZones", town.Root.Transform);
        foreach (
            var (corner, enter) in ((Vector2, Vector2)[])
                [
                    (new(-Ring, -Ring), new(0, -1)),
                    (new(Ring, -Ring), new(1, 0)),
                    (new(Ring, Ring), new(0, 1)),
                    (new(-Ring, Ring), new(-1, 0)),
                ]
        )
        {
            var middle = corner - enter * (CornerRadius + BrakeZoneLength / 2);
            var size =
                enter.X != 0
                    ? new Vector3(BrakeZoneLength, 3, 2 * RoadHalf)
                    : new Vector3(2 * RoadHalf, 3, BrakeZoneLength);
            TestTrack.AddBrakeZone(zones.Transform, At(middle), size, CornerSpeed);
        }
        zones.AddComponent<Auvex_AIBrakeZonesContainer>().GetAllBrakeZones();
        TrafficFences(town.Root.Transform);
        return container;
    }

    /// <summary>Height of the boxes that keep the traffic's planned ways off the pavements, m: above any step the mesh climbs.</summary>
    const float FenceHeight = 3;

    /// <summary>
    /// How far the boxes reach past the kerbs into the road, m: a planned way hugs a box's corner, and a car steering
    /// a little inside its way must still clear the kerb's corner and the planter on it.
    /// </summary>
    const float FenceMargin = 2;

    /// <summary>
    /// Boxes that only the navigation mesh sees: one over everything inside the ring road (the blocks and the inner
    /// streets between them), one over each strip beyond it and one over each open corner beyond it, kerb to kerb. A
    /// follower's or chaser's planned way then keeps to the ring instead of cutting across the grid, where it turns
    /// at every crossing, clips the planters and sticks on the kerbs, and never leads out over the corners' run-off.
    /// Nothing touches the boxes and rays pass through them.
    /// </summary>
    static void TrafficFences(Transform parent)
    {
        var holder = new SceneObject("Traffic fences", parent).Transform;
        int ignoreRaycast = LayerMask.NameToLayer("Ignore Raycast");
        void Fence(Vector3 centre, float halfX, float halfZ)
        {
            var o = new SceneObject("Traffic fence", holder) { Layer = ignoreRaycast };
            o.Transform.Position = centre + new Vector3(0, FenceHeight / 2, 0);
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(2 * (halfX + FenceMargin), FenceHeight, 2 * (halfZ + FenceMargin));
            box.ExcludeLayers = ~0;
        }
        float inside = Lines[^1] - RoadHalf;
        Fence(Vector3.Zero, inside, inside);
        float depth = (Edge - Outer) / 2,
            middle = (Edge + Outer) / 2;
        foreach (float side in (float[])[-1, 1])
        {
            Fence(new Vector3(0, 0, side * middle), StripHalf, depth);
            Fence(new Vector3(side * middle, 0, 0), depth, StripHalf);
            foreach (float other in (float[])[-1, 1])
                Fence(new Vector3(side * middle, 0, other * middle), depth, depth);
        }
    }
}
