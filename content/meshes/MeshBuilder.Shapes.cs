using System.Numerics;

namespace Durnak.Content.Meshes;

public sealed partial class MeshBuilder
{
    public MeshBuilder Box(Vector3 centre, Vector3 half, Surface surface)
    {
        Vector3 Corner(int x, int y, int z) => centre + half * new Vector3(x, y, z);
        QuadFacing(Corner(1, -1, -1), Corner(1, 1, -1), Corner(1, 1, 1), Corner(1, -1, 1), Vector3.UnitX, surface);
        QuadFacing(Corner(-1, -1, -1), Corner(-1, 1, -1), Corner(-1, 1, 1), Corner(-1, -1, 1), -Vector3.UnitX, surface);
        QuadFacing(Corner(-1, 1, -1), Corner(1, 1, -1), Corner(1, 1, 1), Corner(-1, 1, 1), Vector3.UnitY, surface);
        QuadFacing(Corner(-1, -1, -1), Corner(1, -1, -1), Corner(1, -1, 1), Corner(-1, -1, 1), -Vector3.UnitY, surface);
        QuadFacing(Corner(-1, -1, 1), Corner(1, -1, 1), Corner(1, 1, 1), Corner(-1, 1, 1), Vector3.UnitZ, surface);
        QuadFacing(Corner(-1, -1, -1), Corner(1, -1, -1), Corner(1, 1, -1), Corner(-1, 1, -1), -Vector3.UnitZ, surface);
        return this;
    }

    /// <summary>A lamp: a box that glows in its own colour.</summary>
    public MeshBuilder Lamp(Vector3 centre, Vector3 half, Surface lamp) => Box(centre, half, lamp);

    /// <summary>A closed cylinder from one end's centre to the other's.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides, Surface surface)
    {
        float length = Vector3.Distance(from, to);
        if (length <= 0)
            return this;
        var local = new MeshBuilder(maxEdge).Loft(
            [Section.Circle(0, radius).Ring(sides), Section.Circle(length, radius).Ring(sides)],
            surface
        );
        return Add(local, Along(from, to));
    }

    /// <summary>
    /// A wheel turning about the x axis, centred on the origin: a bevelled tyre, a recessed rim on
    /// the +x side with spokes, and a hub. Turn it half round about y for the other side of a car.
    /// </summary>
    /// <param name="radius">Outer radius of the tyre in metres.</param>
    /// <param name="width">Tread width in metres.</param>
    /// <param name="rimRadius">Radius of the rim in metres, inside the tyre's wall.</param>
    /// <param name="coarse">
    /// The stand-in seen from afar: a square-edged tyre, flat spokes and a plainer hub, with under half the vertices.
    /// </param>
    public MeshBuilder Wheel(
        float radius,
        float width,
        float rimRadius,
        Surface tyre,
        Surface rim,
        int sides = 16,
        int spokes = 5,
        bool coarse = false
    )
    {
        float half = width / 2,
            bevel = MathF.Min(width * .25f, radius * .15f),
            wall = float.Lerp(rimRadius, radius, .35f),
            dish = half - width * .2f;
        Vector3[][] profile = coarse
            ?
            [
                Section.Circle(-half, rimRadius).Ring(sides),
                Section.Circle(-half, radius).Ring(sides),
                Section.Circle(half, radius).Ring(sides),
                Section.Circle(half, rimRadius).Ring(sides),
            ]
            :
            [
                Section.Circle(-half, rimRadius).Ring(sides),
                Section.Circle(-half, wall).Ring(sides),
                Section.Circle(-half + bevel, radius).Ring(sides),
                Section.Circle(half - bevel, radius).Ring(sides),
                Section.Circle(half, wall).Ring(sides),
                Section.Circle(half, rimRadius).Ring(sides),
            ];
        var tread = new MeshBuilder(maxEdge).Loft(profile, tyre, capStart: true, capEnd: false);
        // The rim sinks into the tyre from its face: a short tube, then a dish at the bottom.
        var face = new MeshBuilder(maxEdge).Loft(
            [Section.Circle(half, rimRadius).Ring(sides), Section.Circle(dish, rimRadius).Ring(sides)],
            rim,
            capStart: false,
            capEnd: false
        );
        var dishFace = new MeshBuilder(maxEdge);
        var inner = Section.Circle(dish, rimRadius).Ring(sides);
        var centre = new Vector3(0, 0, dish);
        for (int k = 0; k < sides; k++)
            dishFace.Triangle(centre, inner[k], inner[(k + 1) % sides], rim with { Color = Darker(rim) });
        float spokeHalf = rimRadius * .12f,
            spokeFace = dish + .05f;
        for (int s = 0; s < spokes; s++)
        {
            var turn = Matrix4x4.CreateRotationZ(s * MathF.Tau / spokes);
            var spoke = coarse
                ? new MeshBuilder(maxEdge).QuadFacing(
                    new Vector3(-spokeHalf, 0, spokeFace),
                    new Vector3(spokeHalf, 0, spokeFace),
                    new Vector3(spokeHalf, rimRadius, spokeFace),
                    new Vector3(-spokeHalf, rimRadius, spokeFace),
                    Vector3.UnitZ,
                    rim
                )
                : new MeshBuilder(maxEdge).Box(
                    new Vector3(0, rimRadius * .5f, dish + .02f),
                    new Vector3(spokeHalf, rimRadius * .5f, .03f),
                    rim
                );
            dishFace.Add(spoke, turn);
        }
        dishFace.Cylinder(new(0, 0, dish), new(0, 0, half - .01f), rimRadius * .22f, coarse ? 5 : 8, rim);
        // Built along z; the wheel's axle is x, with the rim's face on +x.
        var alongX = Matrix4x4.CreateRotationY(MathF.PI / 2);
        return Add(tread, alongX).Add(face, alongX).Add(dishFace, alongX);
    }

    /// <summary>
    /// A flared wheel arch over an axle along x: a thick band bent from the front of the wheel over
    /// the top to its back. The outside takes <paramref name="outer"/>, the underside <paramref name="inner"/>.
    /// </summary>
    /// <param name="radius">Inner radius in metres, a little more than the tyre's.</param>
    /// <param name="width">Width along the axle in metres.</param>
    /// <param name="thickness">How far the arch stands out from its inner radius, in metres.</param>
    public MeshBuilder Arch(
        Vector3 centre,
        float radius,
        float width,
        float thickness,
        Surface outer,
        Surface inner,
        int sides = 10
    )
    {
        float half = width / 2;
        for (int k = 0; k < sides; k++)
        {
            Vector3 from = Spoke(k),
                to = Spoke(k + 1),
                middle = Vector3.Normalize(from + to);
            Vector3 Point(Vector3 spoke, float r, float x) => centre + spoke * r + new Vector3(x, 0, 0);
            float r0 = radius,
                r1 = radius + thickness;
            QuadFacing(
                Point(from, r1, -half),
                Point(from, r1, half),
                Point(to, r1, half),
                Point(to, r1, -half),
                middle,
                outer
            );
            QuadFacing(
                Point(from, r0, -half),
                Point(from, r0, half),
                Point(to, r0, half),
                Point(to, r0, -half),
                -middle,
                inner
            );
            QuadFacing(
                Point(from, r0, half),
                Point(from, r1, half),
                Point(to, r1, half),
                Point(to, r0, half),
                Vector3.UnitX,
                outer
            );
            QuadFacing(
                Point(from, r0, -half),
                Point(from, r1, -half),
                Point(to, r1, -half),
                Point(to, r0, -half),
                -Vector3.UnitX,
                outer
            );
        }
        return this;

        // From straight ahead (+z) over the top to straight behind.
        Vector3 Spoke(int k)
        {
            var (sin, cos) = MathF.SinCos(k * MathF.PI / sides);
            return new Vector3(0, sin, cos);
        }
    }

    /// <summary>A pose that takes the z axis onto the line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        var forward = Vector3.Normalize(to - from);
        var up = MathF.Abs(forward.Y) > .99f ? Vector3.UnitX : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        return new Matrix4x4(
            right.X,
            right.Y,
            right.Z,
            0,
            up.X,
            up.Y,
            up.Z,
            0,
            forward.X,
            forward.Y,
            forward.Z,
            0,
            from.X,
            from.Y,
            from.Z,
            1
        );
    }

    static Platform.Rendering.Color Darker(Surface s) =>
        new((byte)(s.Color.R * .6f), (byte)(s.Color.G * .6f), (byte)(s.Color.B * .6f), s.Color.A);
}
