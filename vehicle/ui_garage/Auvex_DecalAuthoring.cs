using Durnak.Platform.Rendering;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The settings an authored decal or neon projector gets, shared by both parts.</summary>
static class Auvex_DecalAuthoring
{
    public static void Settle(ProjectedDecal? projector, Material? fallback)
    {
        if (projector == null)
            return;
        projector.InheritScale = true;
        projector.Pivot = default;
        projector.DrawDistance = 500;
        if (projector.Material == null || projector.Material.Name.Contains("Default", StringComparison.Ordinal))
            projector.Material = fallback;
    }
}
