// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public static class Auvex_GetBounds
{
    public static Vector3 GetBoundsCenter(Transform obj) => obj.Position;

    public static float MaxBoundsExtent(Transform obj) => 0;

    public static MeshRenderer? GetBiggestMesh(Transform obj) => obj.Object.GetComponentInChildren<MeshRenderer>();
}
