using Durnak.Platform.Rendering;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>One place on the body where a decal can be laid: it holds the projector that shows the picture.</summary>
public sealed class Auvex_VehicleUpgrade_Decal : Auvex_Component
{
    public ProjectedDecal? decalRenderer;

    public void SetDecal(Material? material)
    {
        decalRenderer ??= GetComponentInChildren<ProjectedDecal>();
        if (decalRenderer != null)
            decalRenderer.Material = material;
    }

    /// <summary>Settles the projector as authored places expect it; a placeholder picture gives way to the kit's default.</summary>
    public void Validate() =>
        Auvex_DecalAuthoring.Settle(GetComponent<ProjectedDecal>(), AuvexSettings?.defaultDecalMaterial);
}
