/*
 * Checks the geometry that MeshBuilder emits, without a scene or a window. Build makes shapes by
 * name for the tests that run over ClosedShapes, while the others call the builder directly. The
 * assertions rest on measures taken from the finished mesh: signed volume for the facing, Area for
 * lost or doubled surface, and Edges for the limit on edge length. Sizes given to Box are half
 * extents, which the expected areas and bounds depend on.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Xunit;

namespace Durnak.Tests.Content.Meshes;

public sealed class MeshBuilderTests
{
    static readonly Surface Red = Surface.Paint(new Color(200, 30, 30));

    /// <summary>
    /// Each name needs its arm in Build, or the case ends in an ArgumentException. The member has
    /// to be public and static for MemberData to find it.
    /// </summary>
    public static TheoryData<string> ClosedShapes =>
        ["box", "cylinder", "body", "mirrored body", "mirrored pair", "wheel", "coarse wheel", "split box"];

    /// <summary>
    /// The mirrored shapes are here because a scale of -1 on one axis turns every triangle's
    /// winding round. Unless the builder turns it back, the mirrored body faces inwards and its
    /// volume comes out negative.
    /// </summary>
    static MeshBuilder Build(string shape) =>
        shape switch
        {
            "box" => new MeshBuilder().Box(new Vector3(1, 2, 3), new Vector3(.5f, 1, 2), Red),
            "cylinder" => new MeshBuilder().Cylinder(new Vector3(0, 0, 0), new Vector3(1, 2, -1), .4f, 12, Red),
            "body" => Body(),
            "mirrored body" => new MeshBuilder().Add(Body(), Matrix4x4.CreateScale(-1, 1, 1)),
            "mirrored pair" => new MeshBuilder().AddMirrored(Body(), Matrix4x4.CreateTranslation(3, 0, 0)),
            "wheel" => new MeshBuilder().Wheel(.4f, .3f, .25f, Surface.Rubber, Surface.Chrome),
            "coarse wheel" => new MeshBuilder().Wheel(.4f, .3f, .25f, Surface.Rubber, Surface.Chrome, 10, coarse: true),
            "split box" => new MeshBuilder(.3f).Box(Vector3.Zero, new Vector3(1, .5f, 2), Red),
            _ => throw new ArgumentException(shape),
        };

    /// <summary>
    /// Gives a new builder on each call, so a shape that adds the body to another builder shares
    /// nothing with the plain one.
    /// </summary>
    static MeshBuilder Body() =>
        new MeshBuilder(.4f).Loft(
            [new Section(-2, .8f, .3f, .9f), new Section(0, 1, .25f, 1.1f, .4f, .2f), new Section(2, .7f, .3f, .7f)],
            16,
            Red
        );

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesFaceOutwardsWithNormalsThatMatchTheirFaces(string shape)
    {
        var mesh = Build(shape).ToMesh();
        double volume = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]],
                b = mesh.Vertices[mesh.Indices[i + 1]],
                c = mesh.Vertices[mesh.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-7f, "A degenerate triangle was emitted.");
            // Each triangle forms a tetrahedron with the origin, and its signed volume is a · face
            // / 6. For a closed surface the parts outside the shape cancel out, so the place of
            // the shape does not matter: the box with half extents .5, 1 and 2 gives 1 * 2 * 4 = 8
            // although it is centred at (1, 2, 3).
            volume += Vector3.Dot(a, face) / 6;
            // A dot product above .5 means the vertex normal lies within 60 degrees of the face's.
            // That leaves room for smoothed normals on round shapes but catches one that points
            // the wrong way.
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i + k]], Vector3.Normalize(face)) > .5f);
        }
        // The divergence theorem: outward faces enclose a positive volume.
        Assert.True(volume > 0, $"The faces enclose {volume} m³; they face inwards.");
    }

    [Fact]
    public void CoarseWheelFillsTheSameBoxWithUnderHalfTheVertices()
    {
        var fine = Build("wheel").ToMesh();
        var coarse = Build("coarse wheel").ToMesh();
        Assert.True(coarse.VertexCount * 2 < fine.VertexCount, $"{coarse.VertexCount} of {fine.VertexCount} vertices");
        // A ten-sided ring falls short of the circle only between its corners, by some 2 cm on this wheel.
        Assert.True(Vector3.Distance(fine.Bounds.Min, coarse.Bounds.Min) < .03f, $"{fine.Bounds} {coarse.Bounds}");
        Assert.True(Vector3.Distance(fine.Bounds.Max, coarse.Bounds.Max) < .03f, $"{fine.Bounds} {coarse.Bounds}");
    }

    [Fact]
    public void LongFacesSplitUnderTheMaximumEdgeAndKeepTheirArea()
    {
        const float maxEdge = .3f;
        var split = new MeshBuilder(maxEdge).Box(Vector3.Zero, new Vector3(1, .5f, 2), Red).ToMesh();
        var whole = new MeshBuilder().Box(Vector3.Zero, new Vector3(1, .5f, 2), Red).ToMesh();
        Assert.True(split.VertexCount > 20 * whole.VertexCount);
        // The box measures 2 by 1 by 4, so both areas should be 2 * (2 + 4 + 8) = 28. Splitting
        // must neither leave gaps nor lay faces over each other.
        Assert.Equal(Area(whole), Area(split), 3);
        // The limit holds for the sides of a cell, and the diagonal that cuts a square cell in two
        // is longer by the root of two: .3 allows up to about .424. The small addition absorbs
        // rounding.
        foreach (var (a, b) in Edges(split))
            Assert.True(Vector3.Distance(a, b) <= maxEdge * MathF.Sqrt(2) + 1e-4f);

        var triangle = new MeshBuilder(maxEdge)
            .Triangle(Vector3.Zero, new Vector3(0, 0, 2), new Vector3(2, 0, 0), Red)
            .ToMesh();
        // Legs of 2 and 2 at a right angle give an area of 2. The long side runs aslant, so this
        // case tests splitting that does not follow a rectangular grid.
        Assert.Equal(2, Area(triangle), 3);
        foreach (var (a, b) in Edges(triangle))
            Assert.True(Vector3.Distance(a, b) <= maxEdge * MathF.Sqrt(2) + 1e-4f);
    }

    [Fact]
    public void TheMeshCarriesColourGlowGlossAndBounds()
    {
        var mesh = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(1), Red)
            .Lamp(new Vector3(0, 2, 0), new Vector3(.1f), Surface.Headlamp)
            .ToMesh("Lamp box");
        Assert.Equal("Lamp box", mesh.Name);
        // The arrays run parallel, one entry for each vertex, so a shorter one would leave
        // vertices without data.
        Assert.All(
            new[] { mesh.Normals.Length, mesh.Colors.Length, mesh.Uvs.Length },
            n => Assert.Equal(mesh.VertexCount, n)
        );
        Assert.Contains(mesh.Uvs, uv => uv == new Vector2(1, .3f));
        Assert.Contains(mesh.Uvs, uv => uv == new Vector2(0, 1));
        Assert.Equal(new Vector3(-1, -1, -1), mesh.Bounds.Min);
        // The top comes from the lamp, centred at height 2 with a half extent of .1, and the other
        // limits from the box. The bounds therefore have to cover everything added, not just the
        // first shape.
        Assert.Equal(new Vector3(1, 2.1f, 1), mesh.Bounds.Max);
        Assert.True(mesh.Version > 0);
    }

    [Fact]
    public void AQuadWithMeetingCornersBecomesATriangle()
    {
        var corner = new Vector3(1, 0, 0);
        // The second and third corners are the same point, so one of the quad's two triangles has
        // no area. Only the other may be emitted: 3 indices and an area of 1 * 1 / 2.
        var mesh = new MeshBuilder().Quad(Vector3.Zero, corner, corner, new Vector3(0, 0, 1), Red).ToMesh();
        Assert.Equal(3, mesh.Indices.Length);
        Assert.Equal(.5f, Area(mesh), 4);
    }

    static float Area(Mesh mesh)
    {
        float area = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]],
                b = mesh.Vertices[mesh.Indices[i + 1]],
                c = mesh.Vertices[mesh.Indices[i + 2]];
            // The cross product's length is the area of the parallelogram, hence the half. Being a
            // length it ignores facing, which the volume test covers.
            area += Vector3.Cross(b - a, c - a).Length() / 2;
        }
        return area;
    }

    /// <summary>
    /// Yields each triangle's three sides, with the modulo closing the last corner to the first. A
    /// side shared by two triangles comes up twice, which does no harm to a check on maximum
    /// length.
    /// </summary>
    static IEnumerable<(Vector3, Vector3)> Edges(Mesh mesh)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        for (int k = 0; k < 3; k++)
            yield return (mesh.Vertices[mesh.Indices[i + k]], mesh.Vertices[mesh.Indices[i + (k + 1) % 3]]);
    }
}
