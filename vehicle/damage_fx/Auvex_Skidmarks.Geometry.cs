using System.Numerics;
using Durnak.Platform.Rendering;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Skidmarks
{
    /// <summary>
    /// The strip quads of a ring. The mesh has room for a quad per slot and fixed triangles, so a rebuild
    /// rewrites vertices in place; slots past the last quad collapse to a point and draw nothing.
    /// </summary>
    public static class Geometry
    {
        /// <summary>Consecutive sections farther apart than this, m, are a jump, not a skid.</summary>
        const float LongestSegment = 10;

        public static Mesh NewMesh(string name, int slots)
        {
            var indices = new int[slots * 6];
            for (int j = 0; j < slots; j++)
            {
                int v = 4 * j,
                    i = 6 * j;
                (indices[i], indices[i + 1], indices[i + 2]) = (v, v + 2, v + 1);
                (indices[i + 3], indices[i + 4], indices[i + 5]) = (v + 2, v + 3, v + 1);
            }
            var mesh = new Mesh
            {
                Name = name,
                Dynamic = true,
                Vertices = new Vector3[slots * 4],
                Normals = new Vector3[slots * 4],
                Colors = new Color[slots * 4],
                // Texture coordinates carry glow and gloss here: marks have neither.
                Uvs = new Vector2[slots * 4],
                Indices = indices,
            };
            mesh.MarkChanged();
            return mesh;
        }

        /// <summary>
        /// Writes the quad of every section whose predecessor is still in the ring (sections from
        /// numMarks − maxMarks on are), packed from the start, and
        /// clears the rest; returns the number of quads. Reads only <paramref name="ring"/>, so it may run on
        /// a worker over a copy.
        /// </summary>
        public static int Build(
            ReadOnlySpan<MarkSection> ring,
            int numMarks,
            int maxMarks,
            Vector3[] vertices,
            Vector3[] normals,
            Color[] colors,
            CancellationToken cancel = default
        )
        {
            int n = 0;
            for (int i = 0; i < numMarks && i < maxMarks; i++)
            {
                if ((i & 63) == 0)
                    cancel.ThrowIfCancellationRequested();
                ref readonly var cur = ref ring[i];
                if (cur.lastIndex == -1 || cur.lastIndex < numMarks - maxMarks)
                    continue;
                ref readonly var last = ref ring[cur.lastIndex % maxMarks];
                int v = 4 * n++;
                if (
                    last.pos == Vector3.Zero
                    || last.normal == Vector3.Zero
                    || Vector3.DistanceSquared(cur.pos, last.pos) >= LongestSegment * LongestSegment
                )
                {
                    Clear(vertices, normals, colors, v, 4);
                    continue;
                }
                (vertices[v], vertices[v + 1], vertices[v + 2], vertices[v + 3]) = (
                    last.posl,
                    last.posr,
                    cur.posl,
                    cur.posr
                );
                (normals[v], normals[v + 1], normals[v + 2], normals[v + 3]) = (
                    last.normal,
                    last.normal,
                    cur.normal,
                    cur.normal
                );
                Color a = Shade(last.intensity),
                    b = Shade(cur.intensity);
                (colors[v], colors[v + 1], colors[v + 2], colors[v + 3]) = (a, a, b, b);
            }
            Clear(vertices, normals, colors, 4 * n, vertices.Length - 4 * n);
            return n;
        }

        /// <summary>White with the intensity as alpha: the material's colour is the marks' colour.</summary>
        static Color Shade(float intensity) => new(255, 255, 255, (byte)(Math.Clamp(intensity, 0, 1) * 255));

        static void Clear(Vector3[] vertices, Vector3[] normals, Color[] colors, int from, int length)
        {
            Array.Clear(vertices, from, length);
            Array.Clear(normals, from, length);
            Array.Clear(colors, from, length);
        }
    }
}
