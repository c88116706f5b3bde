// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Axle : Auvex_Component
{
    public Auvex_WheelCollider? leftWheelCollider,
        rightWheelCollider;
    public float antirollForce = 500;
    public bool isPower,
        isSteer,
        isBrake,
        isHandbrake;
    public float throttleInput,
        brakeInput,
        steerInput,
        handbrakeInput;
    public float steerAngle;
    public float steerSpeed = 1;
    public bool isGrounded;

    public void Reload() => steerAngle = 0;
}
