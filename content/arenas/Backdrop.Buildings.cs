using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;

namespace Durnak.Content.Arenas;

public sealed partial class Backdrop
{
    /// <summary>Tall towers in a ring, with rows of lit windows and a beacon on top.</summary>
    public Backdrop Towers(Vector3 centre, float inner, float outer, int count, float height, bool lit)
    {
        var window = Surface.Lamp(palette.Glow);
        var beacon = Surface.Lamp(palette.Props[0]);
        for (int i = 0; i < count; i++)
        {
            var foot = Ring(centre, inner, outer, i, count, out _);
            float tall = height * rng.Range(0.5f, 1.3f),
                wide = rng.Range(5, 11);
            var tone = Color.Lerp(palette.BackdropNear, palette.BackdropFar, rng.Range(0, 0.6f));
            var b = Builder(foot);
            b.Box(foot + new Vector3(0, tall / 2 - 2, 0), new Vector3(wide, tall / 2 + 2, wide), Surface.Matte(tone));
            // A set-back top storey gives the skyline its steps.
            float crown = tall * rng.Range(0.1f, 0.25f);
            b.Box(
                foot + new Vector3(0, tall + crown / 2, 0),
                new Vector3(wide * 0.6f, crown / 2, wide * 0.6f),
                Surface.Matte(Shade(tone, 1.1f))
            );
            b.Lamp(foot + new Vector3(0, tall + crown + 0.8f, 0), new Vector3(0.8f), beacon);
            if (!lit)
                continue;
            var facing = Axis(centre - foot);
            var across = new Vector3(-facing.Z, 0, facing.X);
            for (float y = 6; y < tall - 2; y += 5)
            for (float x = -wide + 2; x < wide - 1; x += 3)
                if (rng.Value < 0.55f)
                    Pane(b, foot + facing * (wide + 0.05f) + across * x + new Vector3(0, y, 0), facing, window);
        }
        return this;
    }

    /// <summary>A grid of city blocks filling a square band around the arena, low near it and taller away.</summary>
    public Backdrop CityBlocks(Vector3 centre, float inner, float outer, float street, float height)
    {
        var window = Surface.Lamp(palette.Glow);
        for (float x = -outer; x <= outer; x += street)
        for (float z = -outer; z <= outer; z += street)
        {
            float reach = MathF.Max(MathF.Abs(x), MathF.Abs(z));
            if (reach < inner)
                continue;
            float depth = (reach - inner) / (outer - inner);
            var foot = centre + new Vector3(x + rng.Range(-2, 2), 0, z + rng.Range(-2, 2));
            float tall = height * (0.3f + depth) * rng.Range(0.4f, 1.2f),
                wide = street * rng.Range(0.25f, 0.4f),
                deep = street * rng.Range(0.25f, 0.4f);
            var tone = palette.Props[rng.Range(0, palette.Props.Length)];
            tone = Color.Lerp(Color.Lerp(tone, palette.BackdropNear, 0.6f), palette.BackdropFar, depth * 0.6f);
            var b = Builder(foot);
            b.Box(foot + new Vector3(0, tall / 2 - 2, 0), new Vector3(wide, tall / 2 + 2, deep), Surface.Matte(tone));
            b.Box(
                foot + new Vector3(0, tall + 0.4f, 0),
                new Vector3(wide + 0.3f, 0.4f, deep + 0.3f),
                Surface.Matte(Shade(tone, 0.8f))
            );
            // Windows only on the side that faces the arena.
            var facing = Axis(new Vector3(-x, 0, -z));
            var across = new Vector3(-facing.Z, 0, facing.X);
            float face = MathF.Abs(facing.X) > 0 ? wide : deep,
                span = MathF.Abs(facing.X) > 0 ? deep : wide;
            for (float y = 4; y < tall - 1; y += 4)
            for (float s = -span + 1.5f; s < span - 1; s += 3)
                if (rng.Value < 0.35f)
                    Pane(b, foot + facing * (face + 0.05f) + across * s + new Vector3(0, y, 0), facing, window);
        }
        return this;
    }

    /// <summary>Flat-topped red rock towers, banded, like a canyon's far walls.</summary>
    public Backdrop Mesas(Vector3 centre, float inner, float outer, int count, float height)
    {
        for (int i = 0; i < count; i++)
        {
            var foot = Ring(centre, inner, outer, i, count, out _);
            float tall = height * rng.Range(0.4f, 1.2f),
                radius = rng.Range(12, 30);
            var tone = Color.Lerp(palette.BackdropNear, palette.BackdropFar, rng.Range(0, 0.5f));
            int sides = rng.Range(5, 9);
            var b = Builder(foot);
            ArenaShapes.Frustum(
                b,
                foot + new Vector3(0, tall, 0),
                radius * 0.8f,
                radius * 1.25f,
                tall + 2,
                sides,
                Surface.Matte(Shade(tone, 1.12f)),
                Surface.Matte(tone)
            );
            // A paler band of rock halfway up.
            ArenaShapes.Frustum(
                b,
                foot + new Vector3(0, tall * 0.55f, 0),
                radius * 1.03f,
                radius * 1.08f,
                tall * 0.08f,
                sides,
                Surface.Matte(Shade(tone, 1.2f)),
                Surface.Matte(Shade(tone, 1.2f))
            );
        }
        return this;
    }

    /// <summary>The axis nearest to a ground-plane direction, so that windows lie flat on a square tower's face.</summary>
    static Vector3 Axis(Vector3 d) =>
        MathF.Abs(d.X) > MathF.Abs(d.Z) ? new Vector3(MathF.Sign(d.X), 0, 0) : new Vector3(0, 0, MathF.Sign(d.Z));

    /// <summary>
    /// A lit window as one face towards the arena: the far scenery is seen from one side only, and a window box
    /// would cost six times the vertices, which the software renderer lights one by one.
    /// </summary>
    static void Pane(MeshBuilder b, Vector3 centre, Vector3 facing, Surface lamp)
    {
        var across = new Vector3(-facing.Z, 0, facing.X) * 0.8f;
        var up = Vector3.UnitY;
        b.QuadFacing(
            centre - across - up,
            centre + across - up,
            centre + across + up,
            centre - across + up,
            facing,
            lamp
        );
    }
}
