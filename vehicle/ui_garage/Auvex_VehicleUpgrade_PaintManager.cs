using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// The body's paint: every painter below recolours its body material, and a shown spoiler follows the body. The
/// painters' own colours are read from the shared materials, which painting never touches, so they can come back.
/// </summary>
public sealed class Auvex_VehicleUpgrade_PaintManager : Auvex_UpgradeComponent
{
    /// <summary>The painters, one per painted body material.</summary>
    public Auvex_VehicleUpgrade_Paint?[]? paints;

    /// <summary>The last colour applied or taken from the loadout.</summary>
    public Vector4 color = Vector4.One;

    /// <summary>The body materials' own colours, one per painter that has a material, in painter order.</summary>
    public List<Vector4> defaultColors = [];

    public void Initialize()
    {
        if (paints is not { Length: > 0 } || Loadout is not { } loadout)
            return;
        // Read before anything is applied, so that going back to the body's own colours works from the first call.
        ReadDefaultColors();
        color = loadout.paint;
        if (Auvex_Paintwork.IsUnpainted(color))
            Restore();
        else
            Paint(color);
    }

    public void Paint(Vector4 newColor)
    {
        if (!PaintWithoutSave(newColor))
            return;
        Commit();
    }

    /// <summary>Applies the colour only; false when there is nothing to paint.</summary>
    public bool PaintWithoutSave(Vector4 newColor)
    {
        if (paints is not { Length: > 0 })
            return false;
        color = newColor;
        foreach (var painter in paints)
            painter.Live()?.UpdatePaint(newColor);
        if (CarController?.Customizer?.SpoilerManager is { } spoilers && !Auvex_Paintwork.IsUnpainted(newColor))
            spoilers.Paint(newColor);
        return true;
    }

    /// <summary>Gives every painter its body material's own colour back; the loadout is left as it is.</summary>
    public void Restore()
    {
        if (Loadout is { } loadout)
            color = loadout.paint;
        if (paints == null)
            return;
        // The colours belong to the painters that have a material; one without is passed over, not given another's.
        int next = 0;
        foreach (var painter in paints)
        {
            if (painter.Live() is not { paintMaterial: not null } live)
                continue;
            if (next >= defaultColors.Count)
                return;
            live.UpdatePaint(defaultColors[next++]);
        }
    }

    public void GetAllPainters() => paints = GetComponentsInChildren<Auvex_VehicleUpgrade_Paint>(includeInactive: true);

    /// <summary>What the manager starts with when it is added by hand: the painters below, or a first one of its own.</summary>
    public void Reset()
    {
        GetAllPainters();
        if (paints is { Length: > 0 })
            return;
        var holder = new Platform.Scene.SceneObject("Paint_1", Transform);
        paints = [holder.AddComponent<Auvex_VehicleUpgrade_Paint>()];
    }

    void ReadDefaultColors()
    {
        defaultColors.Clear();
        foreach (var painter in paints!)
            if (painter.Live() is { paintMaterial: { } material } live)
                defaultColors.Add(material.GetColor(live.id));
    }
}
