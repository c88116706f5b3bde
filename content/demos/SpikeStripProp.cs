/*
 * Builds a spike strip centred on its origin and lying along x. The bar, stripes, spikes and end
 * caps go into one mesh, while a separate child object carries the box collider and the
 * Auvex_SpikeStrip that Build returns.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// A stinger across the road: a dark hinged bar studded with steel spikes, yellow and black end caps. Its trigger
/// reaches up past the wheels' centres, which is where the strip looks for them.
/// </summary>
public static class SpikeStripProp
{
    public static Auvex_SpikeStrip Build(Vector3 at, float yaw = 0, float halfWidth = 3.5f, Transform? parent = null)
    {
        var root = PropKit.Root("Spike strip", at, yaw, parent);
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.04f, 0), new Vector3(halfWidth, 0.04f, 0.28f), PropKit.Dark);
        // Stripes step 0.5 m from the left end: a halfWidth of 3.5 gives 14, centred from -3.25 to
        // 3.25. The cast rounds down for widths that don't divide evenly. They stand 2 mm proud of
        // the bar.
        PropKit.Stripes(
            b,
            new Vector3(-halfWidth + 0.25f, 0.04f, 0),
            new Vector3(0.5f, 0, 0),
            (int)(halfWidth * 4),
            new Vector3(0.25f, 0.042f, 0.06f)
        );
        var spike = Surface.Chrome;
        for (float x = -halfWidth + 0.2f; x < halfWidth; x += 0.35f)
        for (int row = -1; row <= 1; row += 2)
        {
            // The rows are shifted 0.16 m against each other along x, and the feet sit on the
            // bar's top at 0.08.
            var foot = new Vector3(x + row * 0.08f, 0.08f, row * 0.16f);
            var tip = foot + new Vector3(0, 0.16f, 0);
            var (l, r) = (foot - new Vector3(0.06f, 0, 0), foot + new Vector3(0.06f, 0, 0));
            var (n, f) = (foot - new Vector3(0, 0, 0.06f), foot + new Vector3(0, 0, 0.06f));
            // Four sides of a pyramid, with no base because the bar hides it. All four go round in
            // the same order, so they face the same way.
            b.Triangle(l, tip, n, spike)
                .Triangle(n, tip, r, spike)
                .Triangle(r, tip, f, spike)
                .Triangle(f, tip, l, spike);
        }
        foreach (float side in (float[])[-1, 1])
            b.Box(new Vector3(side * (halfWidth + 0.25f), 0.1f, 0), new Vector3(0.25f, 0.1f, 0.4f), PropKit.Hazard);
        PropKit.Look(root, b, "Spike strip");

        var volume = new SceneObject("Spikes", root.Transform);
        // Half of the 1.8 m height, so the box starts at the ground. It spans the bar but not the
        // end caps.
        volume.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(2 * halfWidth, 1.8f, 0.5f);
        return volume.AddComponent<Auvex_SpikeStrip>();
    }
}
