namespace Durnak.Platform.Scene;

/// <summary>Data shared by every copy of a template: instantiating keeps the reference instead of copying it.</summary>
public interface ISharedAsset;

/// <summary>A field that an instantiated copy starts without (native handles, caches of the original).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Orders a component type's moments: lower runs first, ties go by creation.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class OrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
