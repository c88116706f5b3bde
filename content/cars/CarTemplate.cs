using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Content.Cars;

/// <summary>
/// Assembles a drivable car template from a design: the hub and body on the root, and one child for each part,
/// wired engine → clutch → gearbox → differentials → axles → wheels. The root's origin is on the ground under the
/// middle of the wheelbase.
/// </summary>
public static class CarTemplate
{
    /// <summary>Gravity's share of the suspension travel that the car sits at, so the wheels rest mid-travel.</summary>
    const float TargetPosition = 0.5f;

    /// <summary>
    /// Forward slip at which traction control steps in. Its cut grows with the slip and is whole at a slip of 1,
    /// which a spinning tyre passes within a step; stepping in before the tyre's grip peaks keeps it short of that.
    /// </summary>
    const float TractionControlSlip = 0.12f;

    /// <summary>Painted metal slides along walls and other cars rather than gripping them.</summary>
    static readonly PhysicsMaterial Paintwork = new("Paintwork")
    {
        StaticFriction = 0.3f,
        DynamicFriction = 0.25f,
        Bounciness = 0.05f,
    };

    public static SceneObject Build(CarDesign d)
    {
        var root = SceneObject.Template(d.Name);
        root.Layer = LayerMask.NameToLayer("Auvex_Vehicle");
        float middle = (d.FrontAxleZ + d.RearAxleZ) / 2;

        var body = root.AddComponent<Rigidbody>();
        body.Mass = d.Mass;
        body.CenterOfMass = new Vector3(0, d.CentreOfMassHeight, middle + d.CentreOfMassForward);
        body.InertiaTensor = BoxInertia(d);
        body.Interpolate = true;
        AddBodyColliders(root, d);

        var hub = root.AddComponent<Auvex_CarController>();
        var input = Part<Auvex_Input>(root, "Input");
        var engine = Part<Auvex_Engine>(root, "Engine");
        engine.maximumTorqueAsNM = d.PeakTorque;
        engine.peakRPM = d.PeakRpm;
        engine.minEngineRPM = d.IdleRpm;
        engine.maxEngineRPM = d.RedlineRpm;
        engine.maximumSpeed = engine.maximumSpeed_Old = d.TopSpeed;
        engine.turboCharged = d.Turbo;
        var clutch = Part<Auvex_Clutch>(root, "Clutch");
        clutch.clutchInertia = d.ClutchInertia;
        var gearbox = Part<Auvex_Gearbox>(root, "Gearbox");
        gearbox.gearRatios = [.. d.GearRatios];
        gearbox.shiftUpRPM = d.RedlineRpm * 0.86f;
        gearbox.shiftDownRPM = d.RedlineRpm * 0.42f;
        engine.outputEvent.AddListener(clutch.ReceiveOutput);
        clutch.outputEvent.AddListener(gearbox.ReceiveOutput);

        var axles = Part<Auvex_Axles>(root, "Axles");
        axles.Reset();
        var front = Axle(axles.Axles[0], d, d.FrontAxleZ);
        var rear = Axle(axles.Axles[1], d, d.RearAxleZ);
        foreach (var driven in Driven(d.Drive, front, rear))
        {
            var differential = Part<Auvex_Differential>(root, "Differential_" + driven.Name);
            differential.connectedAxle = driven;
            gearbox.outputEvent.AddListener(differential.ReceiveOutput);
        }

        Part<Auvex_Stability>(root, "Stability").engageTCSThreshold = TractionControlSlip;
        var aero = Part<Auvex_AeroDynamics>(root, "AeroDynamics");
        // The aerodynamics part owns the centre of mass and would otherwise guess it from the body's looks.
        var com = new SceneObject("COM", aero.Transform);
        com.Transform.LocalPosition = body.CenterOfMass;
        aero.com = com.Transform;
        var addons = Part<Auvex_OtherAddons>(root, "OtherAddons");
        new SceneObject("Nos", addons.Transform).AddComponent<Auvex_Nos>();
        CarHitch.Attach(addons.Transform, d);
        Auvex_Exterior_Cameras.Build(
            addons.Transform,
            hoodPosition: CarDashboard.Eye(d),
            wheelPosition: new Vector3(-d.HalfWidth - 0.3f, d.WheelRadius + 0.2f, d.FrontAxleZ - 1.5f)
        );
        CarBody.Attach(root, d, front, rear);
        CarLamps.Attach(root, d);
        CarCalipers.Attach(root, d, front, rear);
        CarDashboard.Attach(addons.Transform, d);
        CarSound.Attach(root, d);
        CarEffects.Attach(root, d, addons);
        CarDamage.Attach(root, d);
        _ = (hub, input);
        return root;
    }

    static IEnumerable<Auvex_Axle> Driven(Drive drive, Auvex_Axle front, Auvex_Axle rear) =>
        drive switch
        {
            Drive.Front => [front],
            Drive.Rear => [rear],
            _ => [front, rear],
        };

    static T Part<T>(SceneObject root, string name)
        where T : Component, new() => new SceneObject(name, root.Transform).AddComponent<T>();

    static Auvex_Axle Axle(Auvex_Axle axle, CarDesign d, float z)
    {
        axle.maxSteerAngle = d.MaxSteerAngle;
        axle.maxBrakeTorque = d.MaxBrakeTorque;
        axle.antirollForce = d.AntiRoll;
        axle.brakeMultiplier = axle.isHandbrake ? d.RearBrakeShare : 1;
        axle.Reset();
        Wheel(axle.leftWheelCollider!, d, new Vector3(-d.HalfTrack, 0, z));
        Wheel(axle.rightWheelCollider!, d, new Vector3(d.HalfTrack, 0, z));
        return axle;
    }

    static void Wheel(Auvex_WheelCollider wheel, CarDesign d, Vector3 at)
    {
        var o = wheel.Object;
        o.Layer = LayerMask.NameToLayer("Auvex_WheelCollider");
        // The wheel hangs from its origin and rests at (1 − target) of its travel below it.
        o.Transform.LocalPosition = at with
        {
            Y = d.WheelRadius + (1 - TargetPosition) * d.SuspensionDistance,
        };
        var physical = wheel.WheelCollider!;
        physical.Radius = d.WheelRadius;
        physical.Mass = 20;
        physical.SuspensionDistance = d.SuspensionDistance;
        physical.SuspensionSpring = new JointSpring(d.Spring, d.Damper, TargetPosition);
        physical.ForceAppPointDistance = 0.1f;
        wheel.grip = d.Grip;
        wheel.width = d.WheelWidth;
        wheel.wheelbase = d.FrontAxleZ - d.RearAxleZ;
        wheel.trackWidth = 2 * d.HalfTrack;
    }

    static void AddBodyColliders(SceneObject root, CarDesign d)
    {
        float bodyTop = d.Shape.Body.Max(s => s.High);
        float cabinTop = d.Shape.Cabin.Max(s => s.High);
        var lower = root.AddComponent<BoxCollider>();
        lower.Center = new Vector3(0, (d.FloorHeight + bodyTop) / 2, 0);
        lower.Size = new Vector3(2 * d.HalfWidth, bodyTop - d.FloorHeight, 2 * d.HalfLength);
        lower.Material = Paintwork;
        float cabinFrom = d.Shape.Cabin[0].Z,
            cabinTo = d.Shape.Cabin[^1].Z;
        var cabin = root.AddComponent<BoxCollider>();
        cabin.Center = new Vector3(0, (bodyTop + cabinTop) / 2, (cabinFrom + cabinTo) / 2);
        cabin.Size = new Vector3(2 * d.HalfWidth * 0.85f, cabinTop - bodyTop, cabinTo - cabinFrom);
        cabin.Material = Paintwork;
    }

    /// <summary>Inertia of a solid box of the car's size and mass, kg·m².</summary>
    static Vector3 BoxInertia(CarDesign d)
    {
        float w = 2 * d.HalfWidth,
            h = d.BodyHeight - d.FloorHeight,
            l = 2 * d.HalfLength,
            k = d.Mass / 12;
        return new Vector3(k * (h * h + l * l), k * (w * w + l * l), k * (w * w + h * h));
    }
}
