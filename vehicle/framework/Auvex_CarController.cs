// Placeholder until its owner lands.
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Framework;

public class Auvex_CarController : Component
{
    public float engineRPM;
    public float maxEngineRPM = 8000;
    public float speed;
    public float wheelRPM2Speed;
    public float maximumSpeed;
    public float targetWheelSpeedForCurrentGear;
    public int direction = 1;
    public bool shiftingNow;
    public float steerAngle;
    public float throttleInput_V;
    public float steerInput_V;
    public float handbrakeInput_V;
    public float throttleInput_P;
    public float brakeInput_P;
    public float steerInput_P;
    public float handbrakeInput_P;
    public float nosInput_P;

    public float absoluteSpeed => MathF.Abs(speed);
    public bool IsGrounded => false;
    public Rigidbody? Rigid => GetComponent<Rigidbody>();
    public Auvex_Engine? Engine => GetComponentInChildren<Auvex_Engine>();
    public Auvex_Clutch? Clutch => GetComponentInChildren<Auvex_Clutch>();
    public Auvex_Gearbox? Gearbox => GetComponentInChildren<Auvex_Gearbox>();
    public Auvex_AeroDynamics? AeroDynamics => GetComponentInChildren<Auvex_AeroDynamics>();
    public Auvex_Axles? AxleManager => GetComponentInChildren<Auvex_Axles>();
    public Auvex_Differential[] Differentials => GetComponentsInChildren<Auvex_Differential>(true);
    public Auvex_WheelCollider[] AllWheelColliders => GetComponentsInChildren<Auvex_WheelCollider>(true);
    public Auvex_Axle? FrontAxle => null;
    public Auvex_Axle? RearAxle => null;
    public List<Auvex_Axle> PoweredAxles => [];
    public List<Auvex_Axle> BrakedAxles => [];
    public List<Auvex_Axle> SteeredAxles => [];
    public int ActiveDifferentials => 0;

    public float GetFinalDriveRatio() => 1;

    public float GetAverageWheelSlip(List<Auvex_Axle> axles) => 0;

    public float GetAverageWheelRadius(Auvex_Axle axle) => 0;
}
