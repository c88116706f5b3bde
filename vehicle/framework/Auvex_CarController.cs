// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Framework;

public class Auvex_CarController : Component
{
    public bool canControl = true;
    public bool externalControl;
    public float speed;
    public int direction = 1;
    public bool shiftingNow;
    public bool reversingNow;

    public float absoluteSpeed => MathF.Abs(speed);
    public bool IsGrounded => false;
    public Vector3 CenterPosition => Transform.Position;
    public Rigidbody? Rigid => GetComponent<Rigidbody>();
    public Auvex_Engine? Engine => GetComponentInChildren<Auvex_Engine>();
    public Auvex_Gearbox? Gearbox => GetComponentInChildren<Auvex_Gearbox>();
    public Auvex_Stability? Stability => GetComponentInChildren<Auvex_Stability>();
    public Auvex_Axle? FrontAxle => null;
    public Auvex_WheelCollider[] AllWheelColliders => GetComponentsInChildren<Auvex_WheelCollider>(true);

    public bool IsControllableByPlayer() => canControl && !externalControl;
}
