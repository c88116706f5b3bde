using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// Recolours one body material on this car alone: each renderer that uses the shared material is given its own copy
/// the first time, and only those copies are coloured, so the shared material keeps the body's own colour.
/// </summary>
public sealed class Auvex_VehicleUpgrade_Paint : Auvex_Component
{
    /// <summary>The shared body material to recolour.</summary>
    public Material? paintMaterial;

    /// <summary>The colour property to set.</summary>
    public string id = Material.BaseColorProperty;

    /// <summary>The renderers' own copies of <see cref="paintMaterial"/> that this painter colours.</summary>
    public List<Material?>? instanceMaterials = [];

    [NotCopied]
    List<MeshRenderer>? renderers;

    public void UpdatePaint(Vector4 newColor)
    {
        if (paintMaterial == null)
        {
            Log.Error("Body material is not selected for this painter, disabling this painter!", this);
            Enabled = false;
            return;
        }
        if (instanceMaterials is not { Count: > 0 })
            instanceMaterials = [];
        CollectInstances();
        foreach (var material in instanceMaterials)
            if (material != null && Material.HasColor(id))
                material.SetColor(id, newColor);
    }

    /// <summary>Renderers still on the shared material move to copies of their own; those already moved are kept.</summary>
    void CollectInstances()
    {
        renderers ??= [];
        renderers.Clear();
        var root = CarController?.Object ?? Transform.Root.Object;
        root.CollectInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
            if (ReferenceEquals(renderer.Material, paintMaterial))
                instanceMaterials!.Add(renderer.OwnMaterial);
    }
}
