/*
 * Sets up a flat arena centred on the origin: sky, sun and backdrop, then a root object holding a
 * chequered floor and four walls. Build returns that root, so a scene such as DamageYard can
 * parent its props to it.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

/// <summary>The walled asphalt yard that the smaller demo scenes stand on, under the proving ground's sky and hills.</summary>
public static class DemoYard
{
    /// <summary>
    /// half runs from the centre to the walls' inner faces, its Y measuring along z: (70, 60)
    /// encloses 140 by 120 m.
    /// </summary>
    public static SceneObject Build(string name, Vector2 half, Color floor, Color wall)
    {
        Scenes.Blank.Sky();
        Scenes.Blank.Sun();
        Scenes.Blank.Backdrop();
        var root = new SceneObject(name);
        var look = new MeshBuilder(20);
        var dark = Surface.Matte(floor);
        var light = Surface.Matte(Color.Lerp(floor, Color.White, 0.06f));
        // Sides should be multiples of 10 m, or the last row of tiles runs past the wall. The 0.1
        // slack stops float rounding from adding an extra row.
        const float tile = 10;
        for (float x = -half.X; x < half.X - 0.1f; x += tile)
        for (float z = -half.Y; z < half.Y - 0.1f; z += tile)
            look.QuadFacing(
                new Vector3(x, 0.5f, z),
                new Vector3(x + tile, 0.5f, z),
                new Vector3(x + tile, 0.5f, z + tile),
                new Vector3(x, 0.5f, z + tile),
                Vector3.UnitY,
                ((int)((x + half.X) / tile) + (int)((z + half.Y) / tile)) % 2 == 0 ? dark : light
            );
        // The tiles' local height of 0.5 on a block centred at -0.5 puts the driving surface at y
        // = 0.
        Arenas.ArenaKit.Block(
            "Floor",
            new Vector3(0, -0.5f, 0),
            Quaternion.Identity,
            new Vector3(half.X + 20, 0.5f, half.Y + 20),
            DefaultSettings.Asphalt,
            look,
            root.Transform
        );
        var face = Surface.Matte(wall);
        foreach (float side in (float[])[-1, 1])
        {
            Arenas.ArenaKit.Block(
                "Wall",
                new Vector3(0, 1, side * (half.Y + 0.5f)),
                Quaternion.Identity,
                new Vector3(half.X + 1, 1, 0.5f),
                DefaultSettings.Asphalt,
                face,
                root.Transform
            );
            Arenas.ArenaKit.Block(
                "Wall",
                new Vector3(side * (half.X + 0.5f), 1, 0),
                Quaternion.Identity,
                new Vector3(0.5f, 1, half.Y + 1),
                DefaultSettings.Asphalt,
                face,
                root.Transform
            );
        }
        return root;
    }
}
