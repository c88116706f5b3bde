using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// The in-car dashboard: a steering wheel that follows the steer angle, RPM and speed needles (with optional
/// texts), and interior lights that follow the low beams.
/// </summary>
public sealed partial class Auvex_Visual_Dashboard : Auvex_Component
{
    public enum SteeringWheelRotateAround
    {
        XAxis = 0,
        YAxis = 1,
        ZAxis = 2,
    }

    public Transform? steeringWheel;
    public SteeringWheelRotateAround steeringWheelRotateAround = SteeringWheelRotateAround.ZAxis;

    /// <summary>Wheel degrees for each degree of steer angle.</summary>
    public float steeringAngleMultiplier = 3;

    /// <summary>Smoothing speed of the wheel, per second (times 3).</summary>
    public float steeringAngleSmoother = 5;

    public RPMDial rPMDial = new();
    public RPMDial speedDial = new();
    public InteriorLight[] interiorLights = [];

    /// <summary>
    /// The wheel's rest rotation; all zero until taken from the model. (A rest rotation of no turn at all is a
    /// real value, so "unset" is the zero quaternion, not zero angles.)
    /// </summary>
    public Quaternion orgSteeringWheelRot;

    protected override void OnStart()
    {
        base.OnStart();
        rPMDial.Init();
        speedDial.Init();
        foreach (var light in interiorLights)
            light.Init();
    }

    protected override void OnFrame()
    {
        SteeringWheel();
        Dials();
        Lights();
    }

    public void SteeringWheel()
    {
        if (steeringWheel.Live() is not { } wheel || CarController is not { } car)
            return;
        if (orgSteeringWheelRot == default)
            orgSteeringWheelRot = wheel.LocalRotation;
        var axis = steeringWheelRotateAround switch
        {
            SteeringWheelRotateAround.XAxis => -Vector3.UnitX,
            SteeringWheelRotateAround.YAxis => -Vector3.UnitY,
            _ => -Vector3.UnitZ,
        };
        var target = orgSteeringWheelRot * Rotations.AngleAxis(car.steerAngle * steeringAngleMultiplier, axis);
        wheel.LocalRotation = Quaternion.Slerp(
            wheel.LocalRotation,
            target,
            Math.Clamp(Time.Delta * steeringAngleSmoother * 3, 0, 1)
        );
    }

    public void Dials()
    {
        if (CarController is not { } car)
            return;
        if (rPMDial.dial.Live() != null)
            rPMDial.Update(car.engineRPM);
        if (speedDial.dial.Live() != null)
            speedDial.Update(car.absoluteSpeed);
    }

    public void Lights()
    {
        if (CarController?.Lights.Live() is not { } lights)
            return;
        foreach (var light in interiorLights)
            light.Update(lights.lowBeamHeadlights);
    }

    /// <summary>An authoring step: interior lights without an intensity get full intensity.</summary>
    public void Validate()
    {
        foreach (var light in interiorLights)
            if (light.intensity < 0.01f)
                light.intensity = 1;
    }

    public void Reload() { }
}
