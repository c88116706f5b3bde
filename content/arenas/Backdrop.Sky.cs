/*
 * Scatters low-poly islands and clouds round the arena by adding their shapes to the backdrop's
 * shared mesh builders. Ring gives a piece its place, and Builder picks the builder for that
 * place's angle, flushing it first if it is over the limit. Both methods return the backdrop for
 * chaining, and Finish must follow to turn what is left into meshes. The draws come from one
 * seeded rng, so adding or reordering one changes the scenery after it.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;

namespace Durnak.Content.Arenas;

public sealed partial class Backdrop
{
    /// <summary>Islands floating in the air around the arena: a grassy top over a rocky cone, some with a tree.</summary>
    public Backdrop FloatingIslands(Vector3 centre, float inner, float outer, int count, float lowest, float highest)
    {
        var trunk = Surface.Matte(new Color(110, 80, 60));
        for (int i = 0; i < count; i++)
        {
            // Ring shifts island i by at most 0.35 of a slot, so neighbours keep their order: with
            // count 10, 12.6 degrees out of 36.
            var at = Ring(centre, inner, outer, i, count, out _) + new Vector3(0, rng.Range(lowest, highest), 0);
            float radius = rng.Range(6, 18);
            int sides = rng.Range(6, 10);
            var top = Color.Lerp(palette.BackdropNear, palette.BackdropFar, rng.Range(0, 0.4f));
            var rock = Color.Lerp(palette.Trim, palette.BackdropFar, 0.35f);
            var b = Builder(at);
            ArenaShapes.Frustum(
                b,
                at,
                radius,
                radius * 0.85f,
                2,
                sides,
                Surface.Matte(top),
                Surface.Matte(Shade(top, 0.8f))
            );
            // A frustum hangs down from its point, so the rock starts 2 lower, where the slab
            // ends, with the same radius and side count to make the rims meet.
            ArenaShapes.Frustum(
                b,
                at - new Vector3(0, 2, 0),
                radius * 0.85f,
                radius * 0.15f,
                radius * rng.Range(0.9f, 1.5f),
                sides,
                Surface.Matte(rock),
                Surface.Matte(rock)
            );
            for (int t = rng.Range(0, 4); t > 0; t--)
            {
                var foot = at + new Vector3(rng.Range(-0.5f, 0.5f) * radius, 0, rng.Range(-0.5f, 0.5f) * radius);
                float tall = rng.Range(3, 6);
                b.Box(foot + new Vector3(0, tall / 2, 0), new Vector3(0.4f, tall / 2, 0.4f), trunk);
                // With tall 4 the trunk ends at 4 and the crown runs from 7.6 down to 2.4,
                // covering the trunk's top.
                ArenaShapes.Frustum(
                    b,
                    foot + new Vector3(0, tall * 1.9f, 0),
                    0.2f,
                    tall * 0.5f,
                    tall * 1.3f,
                    6,
                    Surface.Matte(Shade(top, 0.75f)),
                    Surface.Matte(Shade(top, 0.75f))
                );
            }
        }
        return this;
    }

    /// <summary>Flat puffs of cloud hanging at a height, drawn in the horizon's light.</summary>
    public Backdrop Clouds(Vector3 centre, float inner, float outer, int count, float height, Color colour)
    {
        var puff = new Surface(colour, 0.35f, 0);
        for (int i = 0; i < count; i++)
        {
            var at = Ring(centre, inner, outer, i, count, out _) + new Vector3(0, height + rng.Range(-10, 15), 0);
            var b = Builder(at);
            // The integer range leaves out its upper end, so a cloud has 3 to 5 puffs.
            for (int p = rng.Range(3, 6); p > 0; p--)
            {
                var offset = new Vector3(rng.Range(-18, 18), rng.Range(-1, 3), rng.Range(-8, 8));
                float r = rng.Range(7, 14);
                ArenaShapes.Frustum(
                    b,
                    at + offset + new Vector3(0, r * 0.35f, 0),
                    r * 0.7f,
                    r,
                    r * 0.5f,
                    7,
                    puff,
                    puff
                );
            }
        }
        return this;
    }
}
