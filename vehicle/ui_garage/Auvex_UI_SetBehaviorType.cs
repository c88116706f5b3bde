using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The behaviour-preset drop-down: shows the forced preset (0 when none is forced) and forces the chosen one.</summary>
public sealed class Auvex_UI_SetBehaviorType : Auvex_UIComponent
{
    Dropdown? dropdown;

    protected override void OnCreate()
    {
        dropdown = GetComponent<Dropdown>();
        if (dropdown is not null)
            dropdown.ValueChanged += SetBehaviorType;
    }

    protected override void OnEnable() =>
        dropdown?.SetValueWithoutNotify(
            AuvexSettings is { overrideBehavior: true } settings ? settings.behaviorSelectedIndex : 0
        );

    public void SetBehaviorType(int index) => Auvex.SetBehavior(index);
}
