using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>Measures a model by the drawn meshes under it.</summary>
public static class Auvex_GetBounds
{
    /// <summary>Centre of the world box around every renderer of the object and its active descendants; zero with none.</summary>
    public static Vector3 GetBoundsCenter(Transform obj) => Enclose(obj) is { } box ? box.Center : Vector3.Zero;

    /// <summary>
    /// The middle of the drawn shape under <paramref name="root"/> as it moves: read from a child marker placed
    /// there on first use (and again should it be destroyed), so that the shape is measured only once.
    /// </summary>
    public static Vector3 CenterMarker(Transform root, ref Transform? marker)
    {
        if (marker.Live() == null)
        {
            var center = new SceneObject("_CenterPosition", root).Transform;
            center.SetPositionAndRotation(GetBoundsCenter(root), root.Rotation);
            marker = center;
        }
        return marker!.Position;
    }

    /// <summary>The largest half-size of the enclosing box measured unrotated, so it doesn't change as the car turns.</summary>
    public static float MaxBoundsExtent(Transform obj)
    {
        var rotation = obj.Rotation;
        obj.Rotation = Quaternion.Identity;
        var box = Enclose(obj);
        obj.Rotation = rotation;
        if (box is not { } b)
            return 0;
        return Math.Max(b.Extents.X, Math.Max(b.Extents.Y, b.Extents.Z));
    }

    /// <summary>The renderer whose mesh has the longest box diagonal; the earlier one on a tie; null with none.</summary>
    public static MeshRenderer? GetBiggestMesh(Transform obj)
    {
        MeshRenderer? biggest = null;
        float longest = -1;
        foreach (var renderer in obj.Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            float diagonal = mesh.Bounds.Size.Length();
            if (diagonal > longest)
                (biggest, longest) = (renderer, diagonal);
        }
        return biggest;
    }

    static Bounds? Enclose(Transform obj)
    {
        Bounds? box = null;
        foreach (var renderer in obj.Object.GetComponentsInChildren<MeshRenderer>())
        {
            if (box is { } b)
            {
                b.Encapsulate(renderer.Bounds);
                box = b;
            }
            else
                box = renderer.Bounds;
        }
        return box;
    }
}
