/*
 * Binds one slider to one camber or suspension value of the player's car, chosen by
 * customizationClass. On enable, Read takes the value from the loadout into the slider; when
 * OnSlider is called, Write sends the slider's value the other way, to the car's customization
 * manager. Read and Write switch over the same enum, so a new kind needs a case in both. With no
 * slider or no customizer, neither direction does anything.
 */
using System.Globalization;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>A tuning slider: it shows the loadout's value when it opens and sets the car's tuning as it moves.</summary>
public sealed class Auvex_UI_CustomizationSlider : Auvex_UIComponent
{
    public enum CustomizationClass
    {
        Cambers_Front = 0,
        Cambers_Rear = 1,
        SuspensionSprings_Front = 2,
        SuspensionSprings_Rear = 3,
        SuspensionDistances_Front = 4,
        SuspensionDistances_Rear = 5,
        SuspensionDampers_Front = 6,
        SuspensionDampers_Rear = 7,
        SuspensionTargets_Front = 8,
        SuspensionTargets_Rear = 9,
    }

    public CustomizationClass customizationClass = CustomizationClass.Cambers_Front;
    public Slider? slider;

    /// <summary>Shows the value with no decimals.</summary>
    public Label? sliderValue;

    /// <summary>
    /// Overwrites whatever the field held, so the component has to sit on the slider's own object.
    /// </summary>
    protected override void OnCreate() => slider = GetComponent<Slider>();

    protected override void OnEnable()
    {
        if (slider.Live() is not { } live || this.PlayerCustomizer() is not { } customizer)
            return;
        // Set silently, because a normal set would raise the slider's change event and could send
        // the loaded value straight back to the car through OnSlider.
        live.SetValueWithoutNotify(Read(customizer.GetLoadout().customizationData));
        // The silent set raises no change, so the label is refreshed here, from the value the
        // slider now holds rather than from the loadout.
        Show(live.Value);
    }

    public void OnSlider()
    {
        // Writing needs the customization manager itself, while OnEnable needs only the
        // customizer's loadout; a car without the manager can show a value but not change it.
        if (slider.Live() is not { } live || this.PlayerCustomizer()?.CustomizationManager is not { } manager)
            return;
        Write(manager, live.Value);
        Show(live.Value);
    }

    /// <summary>
    /// Rounds for display only: at 12.3 the label reads 12 while Write has passed on 12.3.
    /// </summary>
    void Show(float value)
    {
        if (sliderValue.Live() is { } label)
            label.Text = value.ToString("F0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A loadout with no tuning data reads as 0. The last arm is the default, so it serves
    /// SuspensionTargets_Rear and also any number outside the enum.
    /// </summary>
    float Read(Auvex_CustomizationData? d) =>
        d == null
            ? 0
            : customizationClass switch
            {
                CustomizationClass.Cambers_Front => d.cambersFront,
                CustomizationClass.Cambers_Rear => d.cambersRear,
                CustomizationClass.SuspensionSprings_Front => d.suspensionSpringForceFront,
                CustomizationClass.SuspensionSprings_Rear => d.suspensionSpringForceRear,
                CustomizationClass.SuspensionDistances_Front => d.suspensionDistanceFront,
                CustomizationClass.SuspensionDistances_Rear => d.suspensionDistanceRear,
                CustomizationClass.SuspensionDampers_Front => d.suspensionDamperFront,
                CustomizationClass.SuspensionDampers_Rear => d.suspensionDamperRear,
                CustomizationClass.SuspensionTargets_Front => d.suspensionTargetFront,
                _ => d.suspensionTargetRear,
            };

    /// <summary>
    /// There is no default case here, so a number outside the enum leaves the car unchanged.
    /// </summary>
    void Write(Auvex_VehicleUpgrade_CustomizationManager m, float value)
    {
        switch (customizationClass)
        {
            case CustomizationClass.Cambers_Front:
                m.SetFrontCambers(value);
                break;
            case CustomizationClass.Cambers_Rear:
                m.SetRearCambers(value);
                break;
            case CustomizationClass.SuspensionSprings_Front:
                m.SetFrontSuspensionsSpringForce(value);
                break;
            case CustomizationClass.SuspensionSprings_Rear:
                m.SetRearSuspensionsSpringForce(value);
                break;
            case CustomizationClass.SuspensionDistances_Front:
                m.SetFrontSuspensionsDistances(value);
                break;
            case CustomizationClass.SuspensionDistances_Rear:
                m.SetRearSuspensionsDistances(value);
                break;
            case CustomizationClass.SuspensionDampers_Front:
                m.SetFrontSuspensionsSpringDamper(value);
                break;
            case CustomizationClass.SuspensionDampers_Rear:
                m.SetRearSuspensionsSpringDamper(value);
                break;
            case CustomizationClass.SuspensionTargets_Front:
                m.SetFrontSuspensionsTargetPos(value);
                break;
            case CustomizationClass.SuspensionTargets_Rear:
                m.SetRearSuspensionsTargetPos(value);
                break;
        }
    }
}
