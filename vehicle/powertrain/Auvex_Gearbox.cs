// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Gearbox : Auvex_Component
{
    public enum TransmissionType
    {
        Manual = 0,
        Automatic = 1,
        Automatic_DNRP = 2,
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

    public float[] gearRatios = [4.35f, 2.5f, 1.66f, 1.23f, 1.0f, 0.85f];
    public int currentGear;
    public float gearInput;
    public CurrentGearState currentGearState = new();
    public float shiftingTime = 0.2f;
    public bool shiftingNow;
    public TransmissionType transmissionType = TransmissionType.Automatic;
    public float shiftThreshold = 0.8f;
    public float producedTorqueAsNM;

    public void Reload() => shiftingNow = false;
}
