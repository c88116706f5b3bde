using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>One spoiler the car carries hidden; the spoiler manager shows it and paints it with the body.</summary>
public sealed class Auvex_VehicleUpgrade_Spoiler : Auvex_Component
{
    /// <summary>The spoiler's renderer.</summary>
    public MeshRenderer? bodyRenderer;

    /// <summary>Material slot of the renderer to colour; -1 leaves the spoiler its own colour.</summary>
    public int index = -1;

    /// <summary>The colour property to set.</summary>
    public string id = Material.BaseColorProperty;

    /// <summary>What the component starts with when it is added by hand: the first renderer at or below it.</summary>
    public void Reset() => bodyRenderer = GetComponentInChildren<MeshRenderer>(includeInactive: true);

    public void UpdatePaint(Vector4 newColor)
    {
        if (index == -1)
            return;
        if (bodyRenderer == null)
        {
            Log.Error("Body renderer of this spoiler is not selected!", this);
            return;
        }
        // A renderer has one material: slot 0.
        if (index == 0)
            bodyRenderer.OwnMaterial.SetColor(id, newColor);
    }
}
