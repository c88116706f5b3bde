using System.Numerics;
using Durnak.Content;
using Durnak.Content.Settings;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Harness;

/// <summary>
/// A flat asphalt square with cars on a grid, each circling in its own cell on a record of its own, spawned from
/// the real templates as an arena spawns them (one metre above the point, with the registry's player flag off).
/// </summary>
static class BenchArena
{
    /// <summary>Distance between neighbouring cars, m: wider than any car's circle, so that none meet.</summary>
    public const float Spacing = 30;

    /// <summary>Floor left around the outermost cars, m.</summary>
    const float Margin = 40;

    public static List<Auvex_CarController> Build(int cars)
    {
        var spawned = new List<Auvex_CarController>(cars);
        Scenes.LoadNow(
            "Bench",
            _ =>
            {
                var registry = new SceneObject(nameof(Auvex_SceneManager)).AddComponent<Auvex_SceneManager>();
                registry.registerLastVehicleAsPlayer = false;
                new SceneObject(nameof(Auvex_InputManager)).AddComponent<Auvex_InputManager>();
                int side = Side(cars);
                Floor(side * Spacing + 2 * Margin);
                for (int i = 0; i < cars; i++)
                    spawned.Add(Spawn(i, side));
            }
        );
        return spawned;
    }

    /// <summary>Cars a row of the square grid.</summary>
    static int Side(int cars) => (int)MathF.Ceiling(MathF.Sqrt(cars));

    /// <summary>The middle of car <paramref name="index"/>'s cell.</summary>
    static Vector3 CellOf(int index, int side)
    {
        float first = -(side - 1) * Spacing / 2;
        return new Vector3(first + index % side * Spacing, 0, first + index / side * Spacing);
    }

    static void Floor(float size)
    {
        var floor = new SceneObject("Asphalt");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1, size);
        box.Material = DefaultSettings.Asphalt;
    }

    /// <summary>The templates in turn, so that every design takes its share.</summary>
    static Auvex_CarController Spawn(int index, int side)
    {
        var template = Resources.Load<SceneObject>(GameContent.CarPath(index % GameContent.CarCount + 1))!;
        var cell = CellOf(index, side);
        var car = SceneObject
            .Instantiate(template, cell + Vector3.UnitY, Quaternion.Identity)
            .GetComponent<Auvex_CarController>()!;
        car.Object.AddComponent<BenchDriver>();
        return car;
    }
}
