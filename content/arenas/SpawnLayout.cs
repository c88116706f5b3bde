using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>Where an arena's cars start: one player's point and one point for each computer car.</summary>
public sealed record SpawnLayout(Transform Player, Transform[] Computers)
{
    /// <summary>Cars on a circle, all facing its middle; the player's is the one nearest the camera's side (-z).</summary>
    public static SpawnLayout Ring(Vector3 centre, float radius, int cars, float firstAngle = -90)
    {
        var points = new Transform[cars];
        for (int i = 0; i < cars; i++)
        {
            float angle = (firstAngle + i * 360f / cars) * MathF.PI / 180;
            var at = centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
            points[i] = ArenaKit.Point(i == 0 ? "Player spawn" : "AI spawn " + i, at, ArenaKit.YawTowards(at, centre));
        }
        return new SpawnLayout(points[0], points[1..]);
    }

    /// <summary>Cars at given spots, all facing one way; the first spot is the player's.</summary>
    public static SpawnLayout At(float yaw, params Vector3[] spots)
    {
        var points = new Transform[spots.Length];
        for (int i = 0; i < spots.Length; i++)
            points[i] = ArenaKit.Point(i == 0 ? "Player spawn" : "AI spawn " + i, spots[i], yaw);
        return new SpawnLayout(points[0], points[1..]);
    }

    public int Cars => 1 + Computers.Length;
}
