/*
 * Turns static colliders into one flat list of triangles, which the navigation mesh reads three
 * corners at a time to frame its grid and mark cells. Collect empties the list, asks the physics
 * world for the colliders and sends each to the method for its shape. Those methods move local
 * points to world space and end in Add; boxes and rounded shapes pass through Outward first, which
 * settles the winding. Each Collect replaces the last result, so Corners must be read before the
 * next one.
 */
using System.Numerics;
using Durnak.Platform.Physics;

namespace Durnak.Platform.Navigation;

/// <summary>
/// The world-space triangles of a world's solid static colliders, each wound so that <c>Cross(b - a, c - a)</c>
/// points out of the solid. Rounded shapes are cut into facets a little inside their true surface.
/// </summary>
internal sealed class StaticGeometry
{
    /// <summary>Facets around a sphere's or capsule's axis, and rows from pole to equator.</summary>
    const int Sides = 12,
        Rows = 3;

    /// <summary>Three corners a triangle.</summary>
    public readonly List<Vector3> Corners = [];

    readonly List<Collider> colliders = [];
    /// <summary>
    /// Scratch points of the shape in Round, Sides to a ring: point s of ring r is at r * Sides +
    /// s.
    /// </summary>
    readonly List<Vector3> ring = [];

    public int TriangleCount => Corners.Count / 3;

    public void Collect(PhysicsWorld world)
    {
        Corners.Clear();
        colliders.Clear();
        world.CollectStaticColliders(colliders);
        foreach (var collider in colliders)
        {
            var toWorld = collider.Transform.LocalToWorld;
            // A collider with no mesh or terrain data, or of another kind, matches no case and
            // adds no triangles.
            switch (collider)
            {
                case BoxCollider box:
                    Box(toWorld, box.Center, box.Size);
                    break;
                case SphereCollider sphere:
                    Round(toWorld, sphere.Center, Matrix4x4.Identity, sphere.Radius, 0);
                    break;
                case CapsuleCollider capsule:
                    // Round builds along y, so directions 0 and 2 turn the shape onto x and z. The
                    // height includes both caps: height 2 and radius 0.5 leave a shaft of 1, and a
                    // height under two radii leaves none, which gives a sphere.
                    Round(
                        toWorld,
                        capsule.Center,
                        capsule.Direction switch
                        {
                            0 => Matrix4x4.CreateRotationZ(MathF.PI / 2),
                            2 => Matrix4x4.CreateRotationX(MathF.PI / 2),
                            _ => Matrix4x4.Identity,
                        },
                        capsule.Radius,
                        Math.Max(0, capsule.Height - 2 * capsule.Radius)
                    );
                    break;
                case MeshCollider { Mesh: { } mesh }:
                    Mesh(toWorld, mesh.Vertices, mesh.Indices);
                    break;
                case TerrainCollider { TerrainData: { } terrain }:
                    Terrain(toWorld, terrain);
                    break;
            }
        }
    }

    void Box(Matrix4x4 toWorld, Vector3 centre, Vector3 size)
    {
        // The negated test turns away a NaN size along with zero and negative ones.
        if (!(size.X > 0 && size.Y > 0 && size.Z > 0))
            return;
        Vector3 h = size / 2;
        Vector3 P(float x, float y, float z) =>
            Vector3.Transform(centre + new Vector3(x * h.X, y * h.Y, z * h.Z), toWorld);
        Vector3 mid = Vector3.Transform(centre, toWorld);
        // Each face as its four corners, turned outward against the middle (a mirroring scale flips them).
        Span<Vector3> c =
        [
            P(-1, -1, -1),
            P(1, -1, -1),
            P(1, 1, -1),
            P(-1, 1, -1),
            P(-1, -1, 1),
            P(1, -1, 1),
            P(1, 1, 1),
            P(-1, 1, 1),
        ];
        // Four corners a face, in order round its rim, so each face splits along a diagonal. The
        // rim may run either way, since Outward corrects it.
        ReadOnlySpan<int> faces = [0, 1, 2, 3, 5, 4, 7, 6, 4, 0, 3, 7, 1, 5, 6, 2, 3, 2, 6, 7, 4, 5, 1, 0];
        for (int f = 0; f < faces.Length; f += 4)
        {
            Outward(mid, c[faces[f]], c[faces[f + 1]], c[faces[f + 2]]);
            Outward(mid, c[faces[f]], c[faces[f + 2]], c[faces[f + 3]]);
        }
    }

    /// <summary>A sphere (no shaft) or a capsule along the local y axis before <paramref name="alignment"/>.</summary>
    void Round(in Matrix4x4 toWorld, Vector3 centre, in Matrix4x4 alignment, float radius, float shaft)
    {
        if (!(radius > 0))
            return;
        // Applied left to right: turn the shape about its own middle, move it to the centre, then
        // take it to the world.
        var toSolid = alignment * Matrix4x4.CreateTranslation(centre) * toWorld;
        Vector3 mid = Vector3.Transform(Vector3.Zero, toSolid);
        // Rings from the bottom pole to the top one; the shaft sits between the two equators.
        ring.Clear();
        for (int r = 0; r <= 2 * Rows + 1; r++)
        {
            // The equator comes twice, once for each end of the shaft: r = 3 and r = 4 both give
            // 3. With no shaft the two rings coincide and the band between them has no area.
            int fromPole = r <= Rows ? r : r - 1;
            float polar = MathF.PI * fromPole / (2 * Rows);
            float y = -MathF.Cos(polar) * radius + (r <= Rows ? -shaft / 2 : shaft / 2);
            float across = MathF.Sin(polar) * radius;
            for (int s = 0; s < Sides; s++)
            {
                float a = 2 * MathF.PI * s / Sides;
                ring.Add(Vector3.Transform(new Vector3(MathF.Cos(a) * across, y, MathF.Sin(a) * across), toSolid));
            }
        }
        int rings = ring.Count / Sides;
        for (int r = 0; r + 1 < rings; r++)
        for (int s = 0; s < Sides; s++)
        {
            int n = (s + 1) % Sides;
            Vector3 a = ring[r * Sides + s],
                b = ring[r * Sides + n],
                c = ring[(r + 1) * Sides + n],
                d = ring[(r + 1) * Sides + s];
            Outward(mid, a, b, c);
            Outward(mid, a, c, d);
        }
    }

    void Mesh(in Matrix4x4 toWorld, Vector3[] vertices, int[] indices)
    {
        // A negative determinant means the transform mirrors, which reverses the winding, so two
        // corners are swapped back. A mesh may be hollow or concave, so Outward's test against a
        // middle point would not do here.
        bool mirrored = toWorld.GetDeterminant() < 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 a = Vector3.Transform(vertices[indices[i]], toWorld),
                b = Vector3.Transform(vertices[indices[i + 1]], toWorld),
                c = Vector3.Transform(vertices[indices[i + 2]], toWorld);
            if (mirrored)
                Add(a, c, b);
            else
                Add(a, b, c);
        }
    }

    void Terrain(Matrix4x4 toWorld, TerrainData terrain)
    {
        // Samples are one more than cells: 3 samples over a size of 10 stand at 0, 5 and 10. With
        // a single sample the loops don't run, so nothing is divided by zero.
        int n = terrain.HeightmapResolution,
            last = n - 1;
        bool mirrored = toWorld.GetDeterminant() < 0;
        Vector3 At(int x, int z) =>
            Vector3.Transform(
                new Vector3(
                    x * terrain.Size.X / last,
                    terrain.GetHeight(x, z) * terrain.Size.Y,
                    z * terrain.Size.Z / last
                ),
                toWorld
            );
        for (int z = 0; z < last; z++)
        for (int x = 0; x < last; x++)
        {
            Vector3 p00 = At(x, z),
                p10 = At(x + 1, z),
                p01 = At(x, z + 1),
                p11 = At(x + 1, z + 1);
            // The same split and winding as the collider's own cells: faces look up.
            if (mirrored)
            {
                Add(p00, p10, p01);
                Add(p10, p11, p01);
            }
            else
            {
                Add(p00, p01, p10);
                Add(p10, p01, p11);
            }
        }
    }

    void Outward(Vector3 inside, Vector3 a, Vector3 b, Vector3 c)
    {
        // Compares the face's normal with the direction from the inside point to the face's
        // middle, which holds only for convex shapes. A triangle without area gives 0 and keeps
        // its order.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - inside) >= 0)
            Add(a, b, c);
        else
            Add(a, c, b);
    }

    void Add(Vector3 a, Vector3 b, Vector3 c)
    {
        Corners.Add(a);
        Corners.Add(b);
        Corners.Add(c);
    }
}
