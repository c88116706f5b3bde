using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_Customizer
{
    Auvex_VehicleUpgrade_PaintManager? _paintManager;
    Auvex_VehicleUpgrade_WheelManager? _wheelManager;
    Auvex_VehicleUpgrade_UpgradeManager? _upgradeManager;
    Auvex_VehicleUpgrade_SpoilerManager? _spoilerManager;
    Auvex_VehicleUpgrade_SirenManager? _sirenManager;
    Auvex_VehicleUpgrade_CustomizationManager? _customizationManager;
    Auvex_VehicleUpgrade_DecalManager? _decalManager;
    Auvex_VehicleUpgrade_NeonManager? _neonManager;

    public Auvex_VehicleUpgrade_PaintManager? PaintManager => Manager(ref _paintManager);

    public Auvex_VehicleUpgrade_WheelManager? WheelManager => Manager(ref _wheelManager);

    /// <summary>The first upgrade manager at or below the customizer; null when the car has none.</summary>
    public Auvex_VehicleUpgrade_UpgradeManager? UpgradeManager => Manager(ref _upgradeManager);

    public Auvex_VehicleUpgrade_SpoilerManager? SpoilerManager => Manager(ref _spoilerManager);

    public Auvex_VehicleUpgrade_SirenManager? SirenManager => Manager(ref _sirenManager);

    public Auvex_VehicleUpgrade_CustomizationManager? CustomizationManager => Manager(ref _customizationManager);

    public Auvex_VehicleUpgrade_DecalManager? DecalManager => Manager(ref _decalManager);

    public Auvex_VehicleUpgrade_NeonManager? NeonManager => Manager(ref _neonManager);

    /// <summary>Hides the spoilers, sirens, decals and neon; offered to scenes and widgets.</summary>
    public void HideAll()
    {
        SpoilerManager?.DisableAll();
        SirenManager?.DisableAll();
        DecalManager?.DisableAll();
        NeonManager?.DisableAll();
    }

    public void ShowAll()
    {
        SpoilerManager?.EnableAll();
        SirenManager?.EnableAll();
        DecalManager?.EnableAll();
        NeonManager?.EnableAll();
    }

    T? Manager<T>(ref T? cache)
        where T : Component => cache.Live() ?? (cache = GetComponentInChildren<T>(includeInactive: true));
}
