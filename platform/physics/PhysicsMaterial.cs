using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

/// <summary>How two surfaces' values make the value of their contact.</summary>
public enum PhysicsMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

/// <summary>The surface of a collider. Shared by reference: the wheel tells grounds apart by it.</summary>
public sealed class PhysicsMaterial : ISharedAsset
{
    /// <summary>Used by every collider that names no material.</summary>
    public static readonly PhysicsMaterial Default = new("Default");

    public string Name;

    /// <summary>Friction coefficient at rest, unitless.</summary>
    public float StaticFriction = 0.6f;

    /// <summary>Friction coefficient while sliding, unitless.</summary>
    public float DynamicFriction = 0.6f;

    /// <summary>Share of the closing speed given back on impact, 0..1.</summary>
    public float Bounciness;

    public PhysicsMaterialCombine FrictionCombine = PhysicsMaterialCombine.Average;
    public PhysicsMaterialCombine BounceCombine = PhysicsMaterialCombine.Average;

    public PhysicsMaterial(string name = "")
    {
        Name = name;
    }

    /// <summary>The friction of a contact between two materials: the higher combine mode of the two wins.</summary>
    public static float CombineFriction(PhysicsMaterial a, PhysicsMaterial b) =>
        Combine(
            a.DynamicFriction,
            b.DynamicFriction,
            (PhysicsMaterialCombine)Math.Max((int)a.FrictionCombine, (int)b.FrictionCombine)
        );

    /// <summary>The bounciness of a contact between two materials.</summary>
    public static float CombineBounciness(PhysicsMaterial a, PhysicsMaterial b) =>
        Combine(
            a.Bounciness,
            b.Bounciness,
            (PhysicsMaterialCombine)Math.Max((int)a.BounceCombine, (int)b.BounceCombine)
        );

    static float Combine(float a, float b, PhysicsMaterialCombine mode) =>
        mode switch
        {
            PhysicsMaterialCombine.Minimum => Math.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => Math.Max(a, b),
            _ => (a + b) / 2,
        };

    public override string ToString() => Name;
}
