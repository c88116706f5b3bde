/*
 * Copies the state of a car into the HUD: lamps, tank bars, speed, RPM and gear texts, recorder
 * markers and gear controls. The methods that take a car read it afresh on each call and pass the
 * values to Lamp, Show and Write, which skip a widget that isn't assigned. Only the speed and RPM
 * texts carry state between calls, the last number written to each.
 */
using System.Globalization;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_UIManager
{
    const float MilesPerKilometre = 0.6213709712f;

    /// <summary>Whole numbers last written to the speed and RPM texts; a steady HUD formats nothing.</summary>
    long shownSpeed = long.MinValue,
        shownRPM = long.MinValue;

    void ShowAids(Auvex_CarController car)
    {
        // Without the stability part the three lamps keep their last colour.
        if (car.Stability.Live() is not { } aids)
            return;
        Lamp(ESP, aids.ESPEngaged);
        Lamp(ABS, aids.ABSEngaged);
        Lamp(TCS, aids.TCSEngaged);
    }

    /// <summary>The lamps show the switches, not the blink, and only the left and right switches.</summary>
    void ShowLights(Auvex_CarController car)
    {
        if (car.Lights.Live() is not { } lights)
            return;
        Lamp(headlights, lights.lowBeamHeadlights);
        Lamp(left, lights.indicatorsLeft);
        Lamp(right, lights.indicatorsRight);
    }

    static void Lamp(Image? lamp, bool lit)
    {
        if (lamp is not null)
            lamp.Color = lit ? LampOn : LampOff;
    }

    /// <summary>A car without NOS or a fuel tank shows that bar empty.</summary>
    void ShowTanks(Auvex_CarController car)
    {
        var addons = car.OtherAddonsManager.Live();
        if (NOS is not null)
            NOS.FillAmount = addons?.Nos.Live()?.amount ?? 0;
        if (gas is not null)
            gas.FillAmount = addons?.FuelTank.Live()?.fuelTankFillAmount ?? 0;
    }

    void ShowReadouts(Auvex_CarController car)
    {
        bool mph = AuvexSettings is { useMPH: true };
        // The remembered number is the converted one, so a change of unit rewrites the text
        // whenever the figure differs: 100 km/h shows 100, then 62 in mph.
        Write(speedText, mph ? car.absoluteSpeed * MilesPerKilometre : car.absoluteSpeed, ref shownSpeed);
        if (speedUnitText is not null)
            speedUnitText.Text = mph ? "MPH" : "KMH";
        Write(RPMText, car.engineRPM, ref shownRPM);
        // Reverse is tested first and so wins over neutral. The gear is a zero-based index, hence
        // index 0 shows "1".
        if (gearText is not null)
            gearText.Text =
                car.direction != 1 ? "R"
                : car.NGearNow ? "N"
                : GearName(car.currentGear + 1);
    }

    /// <summary>A car without a recorder leaves the markers as they were.</summary>
    void ShowRecorder(Auvex_CarController car)
    {
        if (car.OtherAddonsManager.Live()?.Recorder.Live() is not { } recorder)
            return;
        Show(recording, recorder.mode == Auvex_Recorder.RecorderMode.Record);
        Show(replaying, recorder.mode == Auvex_Recorder.RecorderMode.Play);
    }

    void ShowGearControls(Auvex_CarController car)
    {
        // Without a gearbox the type is null, which equals neither case below, so the shift
        // buttons and the selector are all hidden.
        var type = car.Gearbox.Live()?.transmissionType;
        bool manual = type == Auvex_Gearbox.TransmissionType.Manual;
        Show(gearUp, manual);
        Show(gearDown, manual);
        Show(dnrp, type == Auvex_Gearbox.TransmissionType.Automatic_DNRP);
    }

    static void Show(SceneObject? o, bool shown)
    {
        // Touches the object only when its own active flag differs, so repeated calls cost no
        // reactivation.
        if (o is not null && o.ActiveSelf != shown)
            o.SetActive(shown);
    }

    /// <summary>Writes the value as a whole number, formatting only when that number changes.</summary>
    static void Write(Label? label, float value, ref long shown)
    {
        if (label is null || !float.IsFinite(value))
            return;
        // Halves round away from zero: 62.5 shows 63, where the default rounding to even would
        // give 62.
        long whole = (long)MathF.Round(value, MidpointRounding.AwayFromZero);
        if (whole == shown)
            return;
        // Must stay in step with the label: text set elsewhere would remain until the rounded
        // value changes.
        shown = whole;
        label.Text = whole.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Names for 0 to 15 are built once, so showing a gear normally allocates no string; GearName
    /// formats numbers outside that range, such as 16, on demand.
    /// </summary>
    static readonly string[] GearNames =
    [
        .. Enumerable.Range(0, 16).Select(g => g.ToString(CultureInfo.InvariantCulture)),
    ];

    static string GearName(int gear) =>
        gear >= 0 && gear < GearNames.Length ? GearNames[gear] : gear.ToString(CultureInfo.InvariantCulture);
}
