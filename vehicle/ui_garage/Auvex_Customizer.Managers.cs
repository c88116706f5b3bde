using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_Customizer
{
    Auvex_VehicleUpgrade_UpgradeManager? _upgradeManager;
    Auvex_VehicleUpgrade_CustomizationManager? _customizationManager;

    /// <summary>The first upgrade manager at or below the customizer; null when the car has none.</summary>
    public Auvex_VehicleUpgrade_UpgradeManager? UpgradeManager => Manager(ref _upgradeManager);

    public Auvex_VehicleUpgrade_CustomizationManager? CustomizationManager => Manager(ref _customizationManager);

    T? Manager<T>(ref T? cache)
        where T : Component => cache.Live() ?? (cache = GetComponentInChildren<T>(includeInactive: true));
}
