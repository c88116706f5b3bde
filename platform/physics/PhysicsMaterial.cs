// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class PhysicsMaterial(string name = "") : ISharedAsset
{
    public static readonly PhysicsMaterial Default = new("Default");
    public string Name = name;
}
