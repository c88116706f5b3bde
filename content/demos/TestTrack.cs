using System.Numerics;
using Durnak.Content.Arenas;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// A walled loop of road on flat ground for the kit's AI driver: a long start straight, a fast right-hander, a
/// short straight with a brake zone into a hairpin, a left-hander, a back straight and a U-turn home. Waypoints lie
/// along the middle of the road, about <see cref="WaypointSpacing"/> apart.
/// </summary>
public static class TestTrack
{
    /// <summary>Half the road's width between the walls' faces, metres.</summary>
    public const float HalfWidth = 7;

    const float WallHeight = 1.2f,
        WallThickness = 0.6f;

    /// <summary>Length of a wall piece and step of the middle line, metres.</summary>
    const float Step = 2;

    const float WaypointSpacing = 10;

    /// <summary>
    /// The reach at which a driver on this course passes a waypoint, metres: under the spacing of two bends' worth
    /// of waypoints, so that the line to the next one never cuts across the hairpin's inner wall.
    /// </summary>
    public const float WaypointReach = 8;

    /// <summary>
    /// How far ahead a racer on this course plans and looks for bends, metres: the braking distance from the top
    /// speed of the start straight down to the speed of its first bend.
    /// </summary>
    public const float RaceLookAhead = 70;

    /// <summary>Wanted-speed cap in the zone before the hairpin, km/h.</summary>
    const float HairpinSpeed = 40;

    /// <summary>The lap line crosses the start straight here, z metres.</summary>
    public const float LapLineZ = 40;

    /// <summary>Where a car starts: on the start straight, heading along +z toward the lap line.</summary>
    public static readonly Vector3 Start = new(0, 0, 10);

    /// <summary>The course as legs from the start line: a straight (turn 0) or an arc turning right (+) or left (−), degrees.</summary>
    static readonly (float Length, float Turn, float Radius)[] legs =
    [
        (120, 0, 0),
        (0, 90, 30),
        (60, 0, 0),
        (0, 180, 18),
        (30, 0, 0),
        (0, -90, 20),
        (104, 0, 0),
        (0, 180, 20),
        (10, 0, 0),
    ];

    static readonly Color Concrete = new(206, 204, 198),
        Stripe = new(214, 64, 52),
        Grass = new(96, 150, 80);

    public sealed record Course(
        SceneObject Root,
        IReadOnlyList<Vector3> Middle,
        Auvex_AIWaypointsContainer Waypoints,
        Auvex_AIBrakeZone BrakeZone
    );

    /// <summary>Builds the course into the active scene.</summary>
    public static Course Build()
    {
        var root = new SceneObject("TestTrack");
        ArenaKit.Block(
            "Ground",
            new Vector3(50, -0.5f, 60),
            Quaternion.Identity,
            new Vector3(150, 0.5f, 150),
            DefaultSettings.Asphalt,
            Surface.Matte(Grass),
            root.Transform
        );
        var middle = MiddleLine();
        BuildWalls(root.Transform, middle, +1, Concrete);
        BuildWalls(root.Transform, middle, -1, Stripe);
        var waypoints = BuildWaypoints(root.Transform, middle);
        var zone = BuildBrakeZone(root.Transform);
        return new Course(root, middle, waypoints, zone);
    }

    /// <summary>Points along the middle of the road, <see cref="Step"/> apart or closer, from the start line round; the last joins the first.</summary>
    static List<Vector3> MiddleLine()
    {
        var points = new List<Vector3>();
        var at = Vector3.Zero;
        float yaw = 0;
        foreach (var (length, turn, radius) in legs)
        {
            float run = turn == 0 ? length : MathF.Abs(turn) * MathF.PI / 180 * radius;
            int steps = Math.Max(1, (int)MathF.Ceiling(run / Step));
            for (int i = 0; i < steps; i++)
            {
                points.Add(at);
                if (turn == 0)
                    at += Heading(yaw) * (length / steps);
                else
                {
                    float side = MathF.Sign(turn);
                    var centre = at + Right(yaw) * (side * radius);
                    yaw += turn / steps;
                    at = centre - Right(yaw) * (side * radius);
                }
            }
        }
        return points;
    }

    static Vector3 Heading(float yawDegrees) => Rotations.Euler(0, yawDegrees, 0).Rotate(Vector3.UnitZ);

    static Vector3 Right(float yawDegrees) => Rotations.Euler(0, yawDegrees, 0).Rotate(Vector3.UnitX);

    /// <summary>One side's wall, its face <see cref="HalfWidth"/> from the middle (+1 right, −1 left).</summary>
    static void BuildWalls(Transform parent, List<Vector3> middle, int side, Color colour)
    {
        int n = middle.Count;
        var edge = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var along = Vector3.Normalize(middle[(i + 1) % n] - middle[(i - 1 + n) % n]);
            var right = new Vector3(along.Z, 0, -along.X);
            edge[i] = middle[i] + right * (side * (HalfWidth + WallThickness / 2));
        }
        for (int i = 0; i < n; i++)
        {
            Vector3 a = edge[i],
                b = edge[(i + 1) % n];
            // Each piece overlaps the next by the wall's thickness, so that no gap opens on the outside of a bend.
            var half = new Vector3(WallThickness / 2, WallHeight / 2, (Vector3.Distance(a, b) + WallThickness) / 2);
            ArenaKit.Block(
                "Wall",
                (a + b) / 2 + new Vector3(0, WallHeight / 2, 0),
                Rotations.Euler(0, ArenaKit.YawTowards(a, b), 0),
                half,
                DefaultSettings.Asphalt,
                Surface.Matte(colour),
                parent
            );
        }
    }

    static Auvex_AIWaypointsContainer BuildWaypoints(Transform parent, List<Vector3> middle)
    {
        var holder = new SceneObject("Waypoints", parent);
        float since = WaypointSpacing;
        for (int i = 0; i < middle.Count; i++)
        {
            if (i > 0)
                since += Vector3.Distance(middle[i - 1], middle[i]);
            if (since < WaypointSpacing)
                continue;
            since = 0;
            var point = new SceneObject("Waypoint", holder.Transform);
            point.Transform.Position = middle[i];
            point.AddComponent<Auvex_Waypoint>();
        }
        var container = holder.AddComponent<Auvex_AIWaypointsContainer>();
        container.GetAllWaypoints();
        return container;
    }

    /// <summary>The zone covers the last 33 m of the straight before the hairpin.</summary>
    static Auvex_AIBrakeZone BuildBrakeZone(Transform parent)
    {
        var holder = new SceneObject("BrakeZones", parent);
        var zone = AddBrakeZone(
            holder.Transform,
            new Vector3(71.5f, 0, 150),
            new Vector3(33, 3, 2 * HalfWidth),
            HairpinSpeed
        );
        var container = holder.AddComponent<Auvex_AIBrakeZonesContainer>();
        container.GetAllBrakeZones();
        return zone;
    }

    /// <summary>A brake zone standing on the ground at <paramref name="foot"/>, kept out of rays as the zones of a course are.</summary>
    public static Auvex_AIBrakeZone AddBrakeZone(Transform parent, Vector3 foot, Vector3 size, float targetSpeed)
    {
        var o = new SceneObject("BrakeZone", parent) { Layer = LayerMask.IgnoreRaycast };
        o.Transform.Position = foot + new Vector3(0, size.Y / 2, 0);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        var zone = o.AddComponent<Auvex_AIBrakeZone>();
        zone.targetSpeed = targetSpeed;
        return zone;
    }
}
