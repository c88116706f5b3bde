using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;

namespace Durnak.Content.Settings;

/// <summary>
/// The disc laid over a spinning wheel: a smeared dark tyre ring around a silvery rim blur, of radius 1 lying in
/// the x–z plane, seen from both faces. Its material fades in with the wheel's speed.
/// </summary>
public static class WheelBlurTemplate
{
    const int Sectors = 24;

    public static SceneObject Build()
    {
        var root = SceneObject.Template("WheelBlur");
        var disc = new SceneObject("Disc", root.Transform);
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.Mesh = Disc();
        renderer.CastShadows = false;
        renderer.Material = new Material("Wheel blur", Color.White)
        {
            Transparent = true,
            OpacityProperty = Auvex_WheelBlur.BlurIntensityProperty,
            // Arena speeds turn the wheels at a few hundred rpm, where the blur value is still small.
            OpacityGain = 2.5f,
        };
        return root;
    }

    static Mesh Disc()
    {
        var b = new MeshBuilder();
        var tyre = new Surface(new Color(30, 30, 34, 245), 0, 0.1f);
        var rim = new Surface(new Color(120, 124, 132, 235), 0, 0.6f);
        var hub = new Surface(new Color(170, 174, 182, 245), 0, 0.8f);
        Ring(b, 0.72f, 1, tyre);
        Ring(b, 0.2f, 0.72f, rim);
        Ring(b, 0, 0.2f, hub);
        return b.ToMesh("Wheel blur disc");
    }

    /// <summary>An annulus between two radii, wound both ways so that it shows from either side.</summary>
    static void Ring(MeshBuilder b, float inner, float outer, Surface surface)
    {
        for (int i = 0; i < Sectors; i++)
        {
            Vector3 a0 = At(i, inner),
                a1 = At(i + 1, inner),
                b0 = At(i, outer),
                b1 = At(i + 1, outer);
            foreach (bool up in (bool[])[true, false])
            {
                b.Triangle(a0, up ? b0 : b1, up ? b1 : b0, surface);
                if (inner > 0)
                    b.Triangle(a0, up ? b1 : a1, up ? a1 : b1, surface);
            }
        }

        static Vector3 At(int i, float r)
        {
            float angle = i * MathF.Tau / Sectors;
            return new Vector3(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r);
        }
    }
}
