using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Garage;

/// <summary>
/// Moves a car's paint from its vertices into one shared material, so that a painter can recolour it: painted
/// faces turn white under a tint of the car's colour, and the detail mesh's painted faces (roof, bed) get a mesh of
/// their own beside it. The panels that come loose (bonnet, boot, doors) are cut from the body and painted with it.
/// </summary>
static class CarPaintwork
{
    public static Material Separate(SceneObject root, string carName, Color paint)
    {
        var material = new Material(carName + " paint", paint);
        var model = root.Transform.Find("Model")?.Object;
        if (model == null)
            return material;
        var panels = root.Transform.Find("Panels");
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            bool bodywork =
                renderer.Transform.IsChildOf(model.Transform) && renderer.Object.Name is "Body" or "Details";
            bool panel = panels != null && renderer.Transform.IsChildOf(panels);
            if (renderer.Mesh is not { } mesh || !(bodywork || panel))
                continue;
            var (painted, rest) = Split(mesh, paint);
            if (painted.Indices.Length == 0)
                continue;
            if (rest.Indices.Length == 0)
            {
                renderer.Mesh = painted;
                renderer.Material = material;
                continue;
            }
            renderer.Mesh = rest;
            var paintwork = new SceneObject(renderer.Object.Name + " paint", renderer.Transform);
            var split = paintwork.AddComponent<MeshRenderer>();
            split.Mesh = painted;
            split.Material = material;
        }
        return material;
    }

    /// <summary>The faces of the paint's colour, whitened, and the rest as they were.</summary>
    static (Mesh Painted, Mesh Others) Split(Mesh mesh, Color paint)
    {
        var painted = new List<int>();
        var rest = new List<int>();
        var indices = mesh.Indices;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            bool isPaint = mesh.Colors[indices[t]] == paint;
            (isPaint ? painted : rest).AddRange([indices[t], indices[t + 1], indices[t + 2]]);
        }
        var colors = (Color[])mesh.Colors.Clone();
        foreach (int i in painted)
            colors[i] = Color.White;
        Mesh Part(string suffix, List<int> part, Color[] tint)
        {
            var m = new Mesh
            {
                Name = mesh.Name + suffix,
                Vertices = mesh.Vertices,
                Normals = mesh.Normals,
                Colors = tint,
                Uvs = mesh.Uvs,
                Indices = [.. part],
                Dynamic = mesh.Dynamic,
            };
            m.MarkChanged();
            return m;
        }
        return (Part(" paint", painted, colors), Part("", rest, mesh.Colors));
    }
}
