using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>A holder object that follows its sources through a parent constraint, and can dissolve itself.</summary>
public sealed class Auvex_ParentConst : Auvex_GenericComponent
{
    public ParentConstraint? parentConstraint;

    public ParentConstraint ParentConstraint =>
        parentConstraint.Live()
        ?? (parentConstraint = GetComponent<ParentConstraint>() ?? Object.AddComponent<ParentConstraint>());

    /// <summary>Hands every child to the holder's parent, where they stand, and destroys the holder.</summary>
    public void Restore()
    {
        var parent = Transform.Parent;
        while (Transform.ChildCount > 0)
            Transform.GetChild(0).SetParent(parent, worldPositionStays: true);
        SceneObject.Destroy(Object);
    }
}
