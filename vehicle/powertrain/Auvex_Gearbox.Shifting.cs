using System.Collections;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Gearbox
{
    /// <summary>Forward speed above which reverse is refused, km/h.</summary>
    const float ReverseRefusedSpeed = 20;

    /// <summary>Automatic shifting is held off for this long after a shift, seconds.</summary>
    const float ShiftHoldOff = 1;

    /// <summary>Shifts to the gear index; −1 is reverse. Ignored while shifting.</summary>
    public void ShiftToGear(int gear)
    {
        if (!shiftingNow)
            StartRoutine(ShiftTo(gear));
    }

    /// <summary>Up one gear, or out of reverse into first.</summary>
    public void ShiftUp()
    {
        if (shiftingNow || !SelectorAllows(SemiAutomaticDNRPGear.D))
            return;
        if (InReverse)
            StartRoutine(ShiftTo(0));
        else if (currentGear < GearCount - 1)
            StartRoutine(ShiftTo(currentGear + 1));
    }

    /// <summary>Down one gear, or from first into reverse.</summary>
    public void ShiftDown()
    {
        if (shiftingNow || !SelectorAllows(SemiAutomaticDNRPGear.D))
            return;
        if (currentGear >= 1)
            StartRoutine(ShiftTo(currentGear - 1));
        else
            ShiftReverse();
    }

    /// <summary>Into reverse, unless rolling forward faster than 20 km/h.</summary>
    public void ShiftReverse()
    {
        if (shiftingNow || !SelectorAllows(SemiAutomaticDNRPGear.R))
            return;
        if (CarController is { } car && car.speed > ReverseRefusedSpeed)
            return;
        StartRoutine(ShiftTo(-1));
    }

    /// <summary>Toggles between neutral and forward.</summary>
    public void ShiftToN()
    {
        if (shiftingNow)
            return;
        currentGearState.gearState =
            currentGearState.gearState == CurrentGearState.GearState.Neutral
                ? CurrentGearState.GearState.InForwardGear
                : CurrentGearState.GearState.Neutral;
    }

    /// <summary>The shift: neutral for <see cref="shiftingTime"/> of game time, then the new gear and a hold-off.</summary>
    public IEnumerator ShiftTo(int gear)
    {
        shiftingNow = true;
        yield return Wait.ForSeconds(shiftingTime);
        lastTimeShifted = ShiftHoldOff;
        currentGearState.gearState =
            gear == -1 ? CurrentGearState.GearState.InReverseGear : CurrentGearState.GearState.InForwardGear;
        shiftingNow = false;
        // A gear past the table, or any gear of an empty table, lands on the nearest index that exists.
        currentGear = Math.Max(0, Math.Min(gear, GearCount - 1));
    }

    int GearCount => gearRatios?.Length ?? 0;

    bool SelectorAllows(SemiAutomaticDNRPGear needed) =>
        transmissionType != TransmissionType.Automatic_DNRP || automaticGearSelector == needed;
}
