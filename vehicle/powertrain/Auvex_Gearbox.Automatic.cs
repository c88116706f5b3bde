using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Gearbox
{
    /// <summary>Hold-off left below which automatic shifting resumes, seconds.</summary>
    const float HoldOffDone = 0.02f;

    void AutomaticTransmissionDNRP(Auvex_CarController car)
    {
        currentGearState.gearState = automaticGearSelector switch
        {
            SemiAutomaticDNRPGear.D => CurrentGearState.GearState.InForwardGear,
            SemiAutomaticDNRPGear.N => CurrentGearState.GearState.Neutral,
            SemiAutomaticDNRPGear.R => CurrentGearState.GearState.InReverseGear,
            _ => CurrentGearState.GearState.Park,
        };
        AutomaticTransmission(car);
    }

    /// <summary>Up when the engine is high and the car fast enough for this gear; down to the first gear whose top speed is ahead.</summary>
    void AutomaticTransmission(Auvex_CarController car)
    {
        if (overrideGear)
            return;
        var speeds = TargetSpeeds;
        float rpm = car.engineRPM;
        float upSpeed =
            (uint)currentGear < (uint)speeds.Length ? speeds[currentGear] * shiftThreshold : float.PositiveInfinity;
        bool upWanted =
            !InReverse && rpm >= shiftUpRPM && car.wheelRPM2Speed >= upSpeed && car.speed >= upSpeed && !shiftingNow;
        int eligible = EligibleGear(speeds, car.speed);
        bool downWanted = currentGear >= 1 && !InReverse && rpm <= shiftDownRPM && eligible != currentGear;

        if (!dontShiftTimer)
            lastTimeShifted = 0;
        if (shiftingNow || lastTimeShifted > HoldOffDone)
            return;
        if (downWanted)
            ShiftToGear(eligible);
        if (upWanted)
            ShiftUp();
    }
}
