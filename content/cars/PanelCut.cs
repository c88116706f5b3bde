using System.Numerics;
using Durnak.Platform.Rendering;

namespace Durnak.Content.Cars;

/// <summary>
/// Cuts faces out of a body mesh into a panel of their own. The body keeps those faces as a dark inner skin a
/// little below, which shows where a panel has gone. Faces are taken in whole cells (the faces that share
/// vertices), so a cut never tears a shared vertex.
/// </summary>
static class PanelCut
{
    /// <summary>How far the inner skin sits below the panel, m.</summary>
    const float SkinDepth = 0.025f;

    /// <summary>Thickness that the panel's back face shows, m.</summary>
    const float PanelThickness = 0.012f;

    static readonly Color Skin = new(62, 62, 68);
    static readonly Color Underside = new(70, 70, 78);

    /// <summary>Which panel a cell belongs to, from its middle and its facing; null for none.</summary>
    public delegate int? Classify(Vector3 middle, Vector3 normal);

    /// <summary>One mesh per panel index, in the body's space, with a back face; the body mesh is changed in place.</summary>
    public static Mesh?[] Cut(Mesh body, int panels, Classify classify, string name)
    {
        var cells = Cells(body);
        var builders = new Piece?[panels];
        foreach (var cell in cells)
        {
            var middle = Vector3.Zero;
            int corners = 0;
            foreach (int t in cell)
                for (int k = 0; k < 3; k++)
                {
                    middle += body.Vertices[body.Indices[t * 3 + k]];
                    corners++;
                }
            middle /= corners;
            var normal = body.Normals[body.Indices[cell[0] * 3]];
            if (classify(middle, normal) is not int panel || panel < 0 || panel >= panels)
                continue;
            var piece = builders[panel] ??= new Piece();
            foreach (int t in cell)
                piece.Take(body, t);
            SinkCell(body, cell);
        }
        body.MarkChanged();
        var meshes = new Mesh?[panels];
        for (int i = 0; i < panels; i++)
            meshes[i] = builders[i]?.ToMesh(name + " panel " + i);
        return meshes;
    }

    static List<List<int>> Cells(Mesh body)
    {
        var byFirst = new Dictionary<int, List<int>>();
        var order = new List<List<int>>();
        for (int t = 0; t * 3 + 2 < body.Indices.Length; t++)
        {
            int first = Math.Min(body.Indices[t * 3], Math.Min(body.Indices[t * 3 + 1], body.Indices[t * 3 + 2]));
            if (!byFirst.TryGetValue(first, out var cell))
            {
                byFirst[first] = cell = [];
                order.Add(cell);
            }
            cell.Add(t);
        }
        return order;
    }

    static void SinkCell(Mesh body, List<int> cell)
    {
        var done = new HashSet<int>();
        foreach (int t in cell)
            for (int k = 0; k < 3; k++)
            {
                int v = body.Indices[t * 3 + k];
                if (!done.Add(v))
                    continue;
                body.Vertices[v] -= body.Normals[v] * SkinDepth;
                body.Colors[v] = Skin;
                body.Uvs[v] = new Vector2(0, 0.1f);
            }
    }

    sealed class Piece
    {
        readonly List<Vector3> positions = [],
            normals = [];
        readonly List<Color> colors = [];
        readonly List<Vector2> uvs = [];
        readonly List<int> indices = [];

        public void Take(Mesh body, int t)
        {
            int a = body.Indices[t * 3],
                b = body.Indices[t * 3 + 1],
                c = body.Indices[t * 3 + 2];
            var n = body.Normals[a];
            int at = positions.Count;
            foreach (int v in (int[])[a, b, c])
                Add(body.Vertices[v], body.Normals[v], body.Colors[v], body.Uvs[v]);
            indices.AddRange([at, at + 1, at + 2]);
            // The back face, a little below and the other way round, so that an open panel is not see-through.
            at = positions.Count;
            foreach (int v in (int[])[a, c, b])
                Add(body.Vertices[v] - n * PanelThickness, -n, Underside, new Vector2(0, 0.2f));
            indices.AddRange([at, at + 1, at + 2]);
        }

        void Add(Vector3 p, Vector3 n, Color c, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(n);
            colors.Add(c);
            uvs.Add(uv);
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh
            {
                Name = name,
                Vertices = [.. positions],
                Normals = [.. normals],
                Colors = [.. colors],
                Uvs = [.. uvs],
                Indices = [.. indices],
                Dynamic = true,
            };
            mesh.MarkChanged();
            return mesh;
        }
    }
}
