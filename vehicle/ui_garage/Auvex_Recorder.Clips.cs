using System.Numerics;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_Recorder
{
    /// <summary>A finished recording: one entry of each array per physics step.</summary>
    public sealed class RecordedClip
    {
        public string recordName = "New Record";
        public VehicleInput[]? inputs;
        public VehicleTransform[]? transforms;
        public VehicleVelocity[]? rigids;

        public RecordedClip() { }

        public RecordedClip(
            VehicleInput[]? _inputs,
            VehicleTransform[]? _transforms,
            VehicleVelocity[]? _rigids,
            string _recordName
        )
        {
            inputs = _inputs;
            transforms = _transforms;
            rigids = _rigids;
            recordName = _recordName;
        }
    }

    /// <summary>What reached the drivetrain in one step, with the gear and the lamp switches.</summary>
    public sealed class VehicleInput
    {
        public float throttleInput,
            brakeInput,
            steerInput,
            handbrakeInput,
            clutchInput,
            nosInput;

        /// <summary>−1 in reverse, else 1.</summary>
        public int direction;

        /// <summary>Index into the gearbox's ratio table.</summary>
        public int currentGear;

        /// <summary>Always 1: a replayed gear always transmits what its state allows.</summary>
        public float gearInput;

        public Auvex_Gearbox.CurrentGearState.GearState gearState;

        public bool NGear,
            lowBeamHeadLightsOn,
            highBeamHeadLightsOn,
            indicatorsLeft,
            indicatorsRight,
            indicatorsAll;

        public VehicleInput(
            float _gasInput,
            float _brakeInput,
            float _steerInput,
            float _handbrakeInput,
            float _clutchInput,
            float _boostInput,
            int _direction,
            int _currentGear,
            Auvex_Gearbox.CurrentGearState.GearState _gearState,
            bool _NGear,
            bool _lowBeamHeadLightsOn,
            bool _highBeamHeadLightsOn,
            bool _indicatorsLeft,
            bool _indicatorsRight,
            bool _indicatorsAll
        )
        {
            throttleInput = _gasInput;
            brakeInput = _brakeInput;
            steerInput = _steerInput;
            handbrakeInput = _handbrakeInput;
            clutchInput = _clutchInput;
            nosInput = _boostInput;
            direction = _direction;
            currentGear = _currentGear;
            gearInput = 1;
            gearState = _gearState;
            NGear = _NGear;
            lowBeamHeadLightsOn = _lowBeamHeadLightsOn;
            highBeamHeadLightsOn = _highBeamHeadLightsOn;
            indicatorsLeft = _indicatorsLeft;
            indicatorsRight = _indicatorsRight;
            indicatorsAll = _indicatorsAll;
        }
    }

    /// <summary>The root's world pose at the start of a step.</summary>
    public sealed class VehicleTransform
    {
        public Vector3 position;
        public Quaternion rotation;

        public VehicleTransform(Vector3 _pos, Quaternion _rot)
        {
            position = _pos;
            rotation = _rot;
        }
    }

    /// <summary>The body's velocities at the start of a step, m/s and rad/s.</summary>
    public sealed class VehicleVelocity
    {
        public Vector3 velocity;
        public Vector3 angularVelocity;

        public VehicleVelocity(Vector3 _vel, Vector3 _angVel)
        {
            velocity = _vel;
            angularVelocity = _angVel;
        }
    }
}
