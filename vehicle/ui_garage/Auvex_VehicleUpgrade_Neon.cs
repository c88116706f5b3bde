using Durnak.Platform.Rendering;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The glow under the car: a projector that lays the chosen neon on the ground.</summary>
public sealed class Auvex_VehicleUpgrade_Neon : Auvex_Component
{
    public ProjectedDecal? neonRenderer;

    public void SetNeonMaterial(Material? material)
    {
        neonRenderer ??= GetComponentInChildren<ProjectedDecal>();
        if (neonRenderer != null)
            neonRenderer.Material = material;
    }

    /// <summary>Settles the projector as authored neons expect it; a placeholder picture gives way to the kit's default.</summary>
    public void Validate() =>
        Auvex_DecalAuthoring.Settle(GetComponent<ProjectedDecal>(), AuvexSettings?.defaultNeonMaterial);
}
