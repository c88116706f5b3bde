using System.Numerics;
using Durnak.Platform.Rendering;
using SceneColor = Durnak.Platform.Rendering.Color;
using SceneMesh = Durnak.Platform.Rendering.Mesh;

namespace Durnak.Desktop.Rendering;

sealed partial class MeshJoins
{
    /// <summary>
    /// Largest change of any term of a part's pose relative to its group, in metres for the offset and as a share
    /// of the unit axes for the turn, that still counts as holding still: the poses are worked out again each frame
    /// from the car's, so they wobble by rounding.
    /// </summary>
    const float Stillness = 1e-3f;

    /// <summary>
    /// Each time a part moves or changes, it must hold still twice as long again before it rejoins, up to this many
    /// doublings: a steered caliper or a body taking blow after blow then stays apart instead of costing a new
    /// joined mesh every second.
    /// </summary>
    const int MostDoublings = 5;

    /// <summary>One group's parts as last seen, and the mesh joined from those that held still.</summary>
    sealed class Joint(MeshGroup group)
    {
        struct Part
        {
            public MeshRenderer Renderer;
            public SceneMesh Mesh;
            public int Version;
            public Matrix4x4 Relative;
            public int Still;
            public int Seen;
            public int Doublings;

            public readonly int Needed => SettleFrames << Doublings;

            /// <summary>In the joined mesh, with the mesh, version and pose it was joined at.</summary>
            public bool Joined;
            public SceneMesh JoinedMesh;
            public int JoinedVersion;
            public Matrix4x4 JoinedRelative;
        }

        readonly List<Part> parts = [];
        Matrix4x4 toGroup;
        int joinedParts;

        public SceneMesh? Mesh { get; private set; }

        /// <summary>The frame in which a part of this group was last seen.</summary>
        public int SeenIn { get; private set; }

        public void See(MeshRenderer renderer, int frame)
        {
            if (SeenIn != frame)
            {
                Matrix4x4.Invert(group.Transform.LocalToWorld, out toGroup);
                SeenIn = frame;
            }
            var world = renderer.Transform.LocalToWorld;
            // A mirrored part turns its faces round when drawn alone, which one joined draw cannot do.
            if (world.GetDeterminant() <= 0)
                return;
            var relative = world * toGroup;
            var mesh = renderer.Mesh!;
            int at = IndexOf(renderer);
            if (at < 0)
            {
                parts.Add(
                    new Part
                    {
                        Renderer = renderer,
                        Mesh = mesh,
                        Version = mesh.Version,
                        Relative = relative,
                        Seen = frame,
                        JoinedMesh = mesh,
                    }
                );
                return;
            }
            var part = parts[at];
            bool same =
                ReferenceEquals(part.Mesh, mesh) && part.Version == mesh.Version && Near(part.Relative, relative);
            part.Still = same ? part.Still + 1 : 0;
            if (!same)
                part.Doublings = Math.Min(part.Doublings + 1, MostDoublings);
            (part.Mesh, part.Version, part.Relative, part.Seen) = (mesh, mesh.Version, relative, frame);
            parts[at] = part;
        }

        /// <summary>Forgets parts not seen this frame, and joins again when the joined mesh no longer holds.</summary>
        public void Settle(int frame, List<SceneMesh> dropped)
        {
            int joinedSeen = 0;
            bool holds = Mesh != null,
                newcomer = false;
            for (int i = parts.Count - 1; i >= 0; i--)
            {
                var part = parts[i];
                if (part.Seen != frame)
                {
                    parts.RemoveAt(i);
                    continue;
                }
                if (part.Joined)
                {
                    joinedSeen++;
                    holds &=
                        ReferenceEquals(part.Mesh, part.JoinedMesh)
                        && part.Version == part.JoinedVersion
                        && Near(part.Relative, part.JoinedRelative);
                }
                else
                    newcomer |= part.Still == part.Needed;
            }
            if (holds && joinedSeen == joinedParts && !newcomer)
                return;
            if (Mesh != null)
                dropped.Add(Mesh);
            Join();
        }

        public void AddCovered(HashSet<MeshRenderer> covered)
        {
            foreach (var part in parts)
                if (part.Joined)
                    covered.Add(part.Renderer);
        }

        /// <summary>Joins every part that has held still long enough; fewer than two are drawn as they are.</summary>
        void Join()
        {
            (Mesh, joinedParts) = (null, 0);
            int vertices = 0,
                indices = 0;
            for (int i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                part.Joined = part.Still >= part.Needed;
                if (part.Joined)
                {
                    joinedParts++;
                    vertices += part.Mesh.VertexCount;
                    indices += part.Mesh.Indices.Length;
                    (part.JoinedMesh, part.JoinedVersion, part.JoinedRelative) = (
                        part.Mesh,
                        part.Version,
                        part.Relative
                    );
                }
                parts[i] = part;
            }
            if (joinedParts < 2)
            {
                for (int i = 0; i < parts.Count; i++)
                    parts[i] = parts[i] with { Joined = false };
                joinedParts = 0;
                return;
            }
            var joined = new SceneMesh
            {
                Name = group.Object.Name + " joined",
                Vertices = new Vector3[vertices],
                Normals = new Vector3[vertices],
                Colors = new SceneColor[vertices],
                Uvs = new Vector2[vertices],
                Indices = new int[indices],
            };
            int v = 0,
                k = 0;
            foreach (var part in parts)
                if (part.Joined)
                    Append(joined, part.Mesh, part.Relative, ref v, ref k);
            joined.MarkChanged();
            Mesh = joined;
        }

        /// <summary>Copies a part in at its pose; missing normals, colours or glow default as the window's upload does.</summary>
        static void Append(SceneMesh into, SceneMesh part, Matrix4x4 pose, ref int v, ref int k)
        {
            bool hasNormals = part.Normals.Length == part.VertexCount,
                hasColors = part.Colors.Length == part.VertexCount,
                hasUvs = part.Uvs.Length == part.VertexCount;
            int first = v;
            for (int i = 0; i < part.VertexCount; i++, v++)
            {
                into.Vertices[v] = Vector3.Transform(part.Vertices[i], pose);
                var normal = Vector3.TransformNormal(hasNormals ? part.Normals[i] : Vector3.UnitY, pose);
                into.Normals[v] = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
                into.Colors[v] = hasColors ? part.Colors[i] : SceneColor.White;
                into.Uvs[v] = hasUvs ? part.Uvs[i] : default;
            }
            foreach (int index in part.Indices)
                into.Indices[k++] = first + index;
        }

        int IndexOf(MeshRenderer renderer)
        {
            for (int i = 0; i < parts.Count; i++)
                if (ReferenceEquals(parts[i].Renderer, renderer))
                    return i;
            return -1;
        }

        static bool Near(in Matrix4x4 a, in Matrix4x4 b)
        {
            var d = a - b;
            return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) < Stillness
                && MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23) < Stillness
                && MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) < Stillness
                && MathF.Abs(d.M41) + MathF.Abs(d.M42) + MathF.Abs(d.M43) < Stillness;
        }
    }
}
