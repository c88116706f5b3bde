using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>
/// Multiplies the clutch's torque by the engaged gear's ratio and shares it among the active
/// differentials; shifts through neutral on a timer and, when automatic, picks gears by RPM and speed.
/// </summary>
[Order(Auvex_StepOrder.Gearbox)]
public partial class Auvex_Gearbox : Auvex_Component
{
    public enum TransmissionType
    {
        Manual = 0,
        Automatic = 1,
        Automatic_DNRP = 2,
    }

    /// <summary>The drive selector of the D/N/R/P transmission.</summary>
    public enum SemiAutomaticDNRPGear
    {
        D = 0,
        N = 1,
        R = 2,
        P = 3,
    }

    public class CurrentGearState
    {
        public enum GearState
        {
            Park = 0,
            InReverseGear = 1,
            Neutral = 2,
            InForwardGear = 3,
        }

        public GearState gearState = GearState.InForwardGear;
    }

    /// <summary>While set, the gearbox picks neither gears nor states; the torque still flows.</summary>
    public bool overrideGear;

    /// <summary>Ratio per forward gear; reverse uses the first gear's ratio.</summary>
    public float[] gearRatios = [4.35f, 2.5f, 1.66f, 1.23f, 1.0f, 0.85f];

    /// <summary>Engine top RPM per gear, filled by <see cref="GearRPMs"/>.</summary>
    public float[] gearRPMs = [];

    /// <summary>Index into <see cref="gearRatios"/>: 0 is first gear, and also reverse.</summary>
    public int currentGear;

    /// <summary>1 while a gear transmits (reverse or forward), else 0.</summary>
    public float gearInput;

    /// <summary>Hold neutral.</summary>
    public bool forceToNGear;

    /// <summary>Hold reverse (wins over neutral).</summary>
    public bool forceToRGear;

    public CurrentGearState currentGearState = new();

    /// <summary>State restored by <see cref="Reload"/>.</summary>
    public CurrentGearState.GearState defaultGearState = CurrentGearState.GearState.InForwardGear;

    /// <summary>Top road speed per gear, km/h, filled by <see cref="TargetSpeeds"/>.</summary>
    public float[] targetSpeeds = [];

    /// <summary>Time spent in neutral during a shift, seconds.</summary>
    public float shiftingTime = 0.2f;

    /// <summary>A shift is under way.</summary>
    public bool shiftingNow;

    /// <summary>Keep the hold-off timer that follows a shift.</summary>
    public bool dontShiftTimer = true;

    /// <summary>Hold-off timer after a shift, seconds.</summary>
    public float lastTimeShifted;

    /// <summary>Kept beside <see cref="transmissionType"/> for callers; the gearbox itself reads only the type.</summary>
    public bool automaticTransmission = true;

    public TransmissionType transmissionType = TransmissionType.Automatic;

    /// <summary>The drive selector while <see cref="TransmissionType.Automatic_DNRP"/>.</summary>
    public SemiAutomaticDNRPGear automaticGearSelector = SemiAutomaticDNRPGear.D;

    /// <summary>Share of a gear's top speed needed to shift up, 0..1.</summary>
    public float shiftThreshold = 0.8f;

    /// <summary>Engine speed at or above which an up-shift is considered, RPM.</summary>
    public float shiftUpRPM = 5500;

    /// <summary>Engine speed at or below which a down-shift is considered, RPM.</summary>
    public float shiftDownRPM = 2750;

    /// <summary>Torque from the clutch, N·m.</summary>
    public float receivedTorqueAsNM;

    /// <summary>Torque after the ratio, before the split, N·m.</summary>
    public float producedTorqueAsNM;

    /// <summary>The drivetrain link to the differentials.</summary>
    public Auvex_Event_Output outputEvent = new();

    /// <summary>The record sent each step, one differential's share.</summary>
    public Auvex_Output output = new();

    /// <summary>The engaged gear's ratio; 0 when the index falls outside the table.</summary>
    public float CurrentGearRatio => RatioOf(currentGear);

    public void ReceiveOutput(Auvex_Output output) => receivedTorqueAsNM = output.NM;

    public void OverrideGear(int targetGear, float targetGearInput, CurrentGearState.GearState gearState)
    {
        currentGear = targetGear;
        gearInput = targetGearInput;
        currentGearState.gearState = gearState;
        overrideGear = true;
    }

    public void DisableOverride() => overrideGear = false;

    /// <summary>Drops any pending shift and returns to the default state in first gear.</summary>
    public void Reload()
    {
        StopAllRoutines();
        shiftingNow = false;
        lastTimeShifted = 0;
        currentGearState ??= new CurrentGearState();
        currentGearState.gearState = defaultGearState;
        currentGear = 0;
        gearInput = 0;
        receivedTorqueAsNM = producedTorqueAsNM = 0;
    }

    protected override void OnPhysicsStep()
    {
        var car = CarController;
        if (car is null)
            return;
        if (!overrideGear)
            ChooseState(car);
        Output(car);
    }

    protected override void OnFrame()
    {
        if (lastTimeShifted > 0)
            lastTimeShifted -= Time.Delta;
        lastTimeShifted = Math.Min(Math.Max(lastTimeShifted, 0), 10);
    }

    void ChooseState(Auvex_CarController car)
    {
        if (transmissionType == TransmissionType.Automatic)
            AutomaticTransmission(car);
        else if (transmissionType == TransmissionType.Automatic_DNRP)
            AutomaticTransmissionDNRP(car);
        if (forceToNGear)
            currentGearState.gearState = CurrentGearState.GearState.Neutral;
        if (forceToRGear)
            currentGearState.gearState = CurrentGearState.GearState.InReverseGear;
        if (shiftingNow)
            currentGearState.gearState = CurrentGearState.GearState.Neutral;
        gearInput = Transmits ? 1 : 0;
    }

    bool Transmits =>
        currentGearState.gearState
            is CurrentGearState.GearState.InReverseGear
                or CurrentGearState.GearState.InForwardGear;

    bool InReverse => currentGearState.gearState == CurrentGearState.GearState.InReverseGear;

    void Output(Auvex_CarController car)
    {
        producedTorqueAsNM = receivedTorqueAsNM * CurrentGearRatio * gearInput;
        if (InReverse)
            producedTorqueAsNM = -producedTorqueAsNM;
        int differentials = car.ActiveDifferentials;
        output ??= new Auvex_Output();
        output.NM = differentials >= 1 ? producedTorqueAsNM / differentials : 0;
        outputEvent?.Invoke(output);
    }

    float RatioOf(int gear) => gearRatios is not null && (uint)gear < (uint)gearRatios.Length ? gearRatios[gear] : 0;
}
