// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public static class Auvex_GetBounds
{
    public static Vector3 GetBoundsCenter(Transform obj) => Enclose(obj)?.Center ?? Vector3.Zero;

    public static float MaxBoundsExtent(Transform obj) =>
        Enclose(obj) is { } box ? Math.Max(box.Extents.X, Math.Max(box.Extents.Y, box.Extents.Z)) : 0;

    public static MeshRenderer? GetBiggestMesh(Transform obj) => obj.Object.GetComponentInChildren<MeshRenderer>(true);

    static Bounds? Enclose(Transform obj)
    {
        Bounds? box = null;
        foreach (var renderer in obj.Object.GetComponentsInChildren<MeshRenderer>())
        {
            var b = box ?? renderer.Bounds;
            b.Encapsulate(renderer.Bounds);
            box = b;
        }
        return box;
    }
}
