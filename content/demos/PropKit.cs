using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

/// <summary>Pieces that the world props share: a placed root, solid and trigger boxes, a look and road paint.</summary>
public static class PropKit
{
    public static readonly Surface Concrete = Surface.Matte(new Color(204, 204, 210));
    public static readonly Surface Steel = Surface.Paint(new Color(92, 98, 112));
    public static readonly Surface Dark = Surface.Matte(new Color(44, 46, 54));
    public static readonly Surface Hazard = Surface.Paint(new Color(250, 196, 30));
    public static readonly Surface White = Surface.Matte(new Color(244, 244, 240));
    public static readonly Surface Red = Surface.Paint(new Color(226, 52, 48));

    /// <summary>A prop's root at a point on the ground, turned by <paramref name="yaw"/> degrees.</summary>
    public static SceneObject Root(string name, Vector3 at, float yaw, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.SetPositionAndRotation(at, Rotations.Euler(0, yaw, 0));
        return o;
    }

    /// <summary>A static box below <paramref name="parent"/>, by its centre and half size in the parent's space.</summary>
    public static BoxCollider Solid(string name, SceneObject parent, Vector3 centre, Vector3 half)
    {
        var box = new SceneObject(name, parent.Transform).AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = half * 2;
        box.Material = DefaultSettings.Asphalt;
        return box;
    }

    /// <summary>A trigger volume on a child of its own, so that the prop's solid parts stay apart from it.</summary>
    public static SceneObject Trigger(string name, SceneObject parent, Vector3 centre, Vector3 size)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = centre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return o;
    }

    /// <summary>Hangs a mesh on an object; the builder is in the object's own space.</summary>
    public static SceneObject Look(SceneObject o, MeshBuilder look, string name)
    {
        (o.GetComponent<MeshRenderer>() ?? o.AddComponent<MeshRenderer>()).Mesh = look.ToMesh(name);
        return o;
    }

    /// <summary>A flat strip painted on the road, a little above it so that it never flickers.</summary>
    public static MeshBuilder Paint(MeshBuilder b, Vector3 centre, float halfX, float halfZ, Surface surface) =>
        b.Box(centre with { Y = centre.Y + 0.012f }, new Vector3(halfX, 0.006f, halfZ), surface);

    /// <summary>Yellow and black bands along a bar from <paramref name="from"/> in steps of <paramref name="step"/>.</summary>
    public static MeshBuilder Stripes(MeshBuilder b, Vector3 from, Vector3 step, int count, Vector3 half)
    {
        for (int i = 0; i < count; i++)
            b.Box(from + step * i, half, i % 2 == 0 ? Hazard : Dark);
        return b;
    }
}
