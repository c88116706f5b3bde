using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;

namespace Durnak.Content.Arenas;

/// <summary>
/// Glowing chevrons painted flat on a road, each pointing the way to drive: round the turning place after a
/// gate and back towards the next one, so that a driver who has just gone through reads which way to turn.
/// </summary>
public static class RoadArrows
{
    /// <summary>A chevron's length along the way, its width across and the thickness of its arms, m.</summary>
    const float Length = 3,
        Width = 4,
        Thickness = 1;

    /// <summary>
    /// Chevrons on a circle of <paramref name="radius"/> m round <paramref name="centre"/>, from the bearing
    /// <paramref name="from"/> round to <paramref name="to"/> (degrees, as yaws from the centre), pointing the way
    /// that leads from the first to the last: a left turn when <paramref name="to"/> is below <paramref name="from"/>.
    /// </summary>
    public static MeshBuilder Around(
        MeshBuilder into,
        Vector3 centre,
        float radius,
        float from,
        float to,
        int count,
        Surface paint
    )
    {
        float turn = to < from ? -90 : 90;
        for (int i = 0; i < count; i++)
        {
            float bearing = float.Lerp(from, to, count == 1 ? 0.5f : (float)i / (count - 1));
            Arrow(into, centre + ArenaShapes.Heading(bearing) * radius, bearing + turn, paint);
        }
        return into;
    }

    /// <summary>One chevron lying at <paramref name="at"/>, its tip towards the yaw <paramref name="heading"/>.</summary>
    public static MeshBuilder Arrow(MeshBuilder into, Vector3 at, float heading, Surface paint)
    {
        var chevron = new MeshBuilder();
        float tip = Length / 2,
            drop = Length - Thickness;
        foreach (float side in (float[])[-1, 1])
            chevron.QuadFacing(
                new Vector3(0, 0, tip),
                new Vector3(side * Width / 2, 0, tip - drop),
                new Vector3(side * Width / 2, 0, tip - drop - Thickness),
                new Vector3(0, 0, tip - Thickness),
                Vector3.UnitY,
                paint
            );
        return into.Add(chevron, Matrix4x4.CreateRotationY(heading * Mathx.Deg2Rad) * Matrix4x4.CreateTranslation(at));
    }
}
