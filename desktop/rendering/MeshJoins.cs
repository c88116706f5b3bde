using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using SceneMesh = Durnak.Platform.Rendering.Mesh;

namespace Durnak.Desktop.Rendering;

/// <summary>
/// Keeps, for each mesh group in view, one mesh joined from its parts that have held still relative to it, so that
/// a car's body costs one draw instead of one a part. Without a graphics card each draw costs the rasteriser a
/// fixed amount whatever its size, and most of a car's parts are small. The joined mesh stands only while every part
/// in it is drawn, unchanged and where it was when joined; otherwise the parts are drawn on their own this frame and
/// the group is joined again from those that are still.
/// </summary>
sealed partial class MeshJoins
{
    /// <summary>Frames a part must hold still, unchanged, before it first joins its group's mesh.</summary>
    public const int SettleFrames = 30;

    readonly Dictionary<MeshGroup, Joint> joints = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<MeshRenderer> covered = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshGroup> gone = [];
    int frame;

    /// <summary>This frame's joined meshes, each drawn at its group's pose in place of the parts it covers.</summary>
    public readonly List<(SceneMesh Mesh, Transform Pose)> Joined = [];

    /// <summary>Joined meshes let go since the caller last emptied this list, whose buffers may be freed now.</summary>
    public readonly List<SceneMesh> Dropped = [];

    /// <summary>Whether a joined mesh draws this renderer this frame.</summary>
    public bool Covers(MeshRenderer renderer) => covered.Count > 0 && covered.Contains(renderer);

    /// <summary>Follows the parts that <paramref name="list"/> gathered this frame and decides what is drawn joined.</summary>
    public void Update(DrawList list)
    {
        frame++;
        covered.Clear();
        Joined.Clear();
        for (int i = 0; i < list.Renderers.Count; i++)
        {
            var renderer = list.Renderers[i];
            if (list.GroupOf[i] is not { } group || !MayJoin(renderer))
                continue;
            if (!joints.TryGetValue(group, out var joint))
                joints[group] = joint = new Joint(group);
            joint.See(renderer, frame);
        }
        foreach (var (group, joint) in joints)
        {
            if (joint.SeenIn != frame)
            {
                gone.Add(group);
                continue;
            }
            joint.Settle(frame, Dropped);
            if (joint.Mesh is { } mesh)
            {
                joint.AddCovered(covered);
                Joined.Add((mesh, group.Transform));
            }
        }
        foreach (var group in gone)
        {
            if (joints[group].Mesh is { } mesh)
                Dropped.Add(mesh);
            joints.Remove(group);
        }
        gone.Clear();
    }

    /// <summary>
    /// Plain parts only: a material of its own may change from frame to frame (a lamp's glow), a part drawn only
    /// from near by would be drawn from afar, and a part with a coarse stand-in would lose it.
    /// </summary>
    static bool MayJoin(MeshRenderer renderer) =>
        renderer.Material == null && renderer.DrawWithin <= 0 && renderer.Mesh!.LowDetail == null;
}
