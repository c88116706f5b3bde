// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Gearbox : Auvex_Component
{
    public enum TransmissionType
    {
        Manual,
        Automatic,
        Automatic_DNRP,
    }

    public enum SemiAutomaticDNRPGear
    {
        D,
        N,
        R,
        P,
    }

    public class CurrentGearState
    {
        public enum GearState
        {
            Park,
            InReverseGear,
            Neutral,
            InForwardGear,
        }

        public GearState gearState = GearState.InForwardGear;
    }

    public CurrentGearState currentGearState = new();
    public bool shiftingNow;
    public TransmissionType transmissionType = TransmissionType.Automatic;
    public SemiAutomaticDNRPGear automaticGearSelector = SemiAutomaticDNRPGear.D;

    public void ShiftToGear(int gear) { }

    public void ShiftUp() { }

    public void ShiftDown() { }

    public void ShiftReverse() { }
}
