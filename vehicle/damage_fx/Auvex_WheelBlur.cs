using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// Lays a blurred disc over each wheel that spins with it and shows more the faster the wheel turns, through
/// the material's "_BlurIntensity". The discs are copies of the settings' blur template under this add-on.
/// </summary>
public sealed class Auvex_WheelBlur : Auvex_Component
{
    /// <summary>The material number that the disc's look follows, 0 unseen .. 1 full.</summary>
    public const string BlurIntensityProperty = "_BlurIntensity";

    /// <summary>Wheel speed, rpm, at which the blur reaches 1.</summary>
    const float FullBlurRpm = 2000;

    /// <summary>Below this blur value the disc can't be seen.</summary>
    const float UnseenBlur = 0.01f;

    /// <summary>One disc and the wheel it covers.</summary>
    public sealed class Wheel
    {
        public MeshRenderer? blurredWheel;
        public Auvex_WheelCollider? wheelCollider;

        /// <summary>The disc's spin angle so far, degrees.</summary>
        public float wheelRPM;
    }

    public Wheel[]? wheelBlurRenderers;

    /// <summary>Replaces the copies' material when set.</summary>
    public Material? targetMaterial;

    /// <summary>Outward shift of each disc from its wheel, m, mirrored on the left.</summary>
    public Vector3 offset = new(0.1f, 0, 0);

    /// <summary>Uniform scale of the disc mesh.</summary>
    public float scale = 0.06f;

    /// <summary>Share of the wheel's spin that the disc shows.</summary>
    public float rotationSpeed = 0.25f;

    /// <summary>Smoothing rate of the blur value, per second.</summary>
    public float smoothness = 20;

    /// <summary>Per wheel, the smoothed blur value.</summary>
    public float[]? blurIntensity;

    protected override void OnStart()
    {
        base.OnStart();
        CreateRenderers();
    }

    protected override void OnAfterFrame()
    {
        if (wheelBlurRenderers == null || blurIntensity == null)
            return;
        float k = Mathx.Clamp01(Time.Delta * smoothness);
        for (int i = 0; i < wheelBlurRenderers.Length; i++)
        {
            var entry = wheelBlurRenderers[i];
            if (entry?.blurredWheel.Live() is not { } disc || entry.wheelCollider.Live() is not { } wheel)
                continue;
            float rpm = wheel.WheelCollider?.Rpm ?? 0;
            entry.wheelRPM = (entry.wheelRPM + Time.Delta * (rpm * 6 / 5)) % (360 / Math.Max(rotationSpeed, 1e-3f));
            blurIntensity[i] += (MathF.Abs(rpm / FullBlurRpm) - blurIntensity[i]) * k;
            disc.Material?.SetFloat(BlurIntensityProperty, blurIntensity[i]);
            // A disc too faint to see is neither placed nor drawn.
            disc.Visible = blurIntensity[i] >= UnseenBlur;
            if (disc.Visible)
                Place(disc, wheel, entry.wheelRPM * rotationSpeed, wheel.wheelModel.Live()?.Position);
        }
    }

    /// <summary>One disc per active wheel of the car, each with a material of its own.</summary>
    public void CreateRenderers()
    {
        DestroyRenderersEditor();
        wheelBlurRenderers = null;
        blurIntensity = null;
        if (CarController is not { } car || AuvexSettings?.wheelBlur is not { } template)
            return;
        var wheels = car.GetComponentsInChildren<Auvex_WheelCollider>();
        if (wheels.Length == 0)
            return;
        wheelBlurRenderers = new Wheel[wheels.Length];
        blurIntensity = new float[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            var copy = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, Transform, local: true);
            var disc = copy.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            if (disc != null && (targetMaterial ?? disc.Material) is { } material)
                // Each disc fades by its own wheel's speed, so none may share its material.
                disc.Material = material.Clone();
            disc?.Material?.SetFloat(BlurIntensityProperty, 0);
            wheelBlurRenderers[i] = new Wheel { blurredWheel = disc, wheelCollider = wheels[i] };
        }
    }

    /// <summary>Removes the discs at the end of the frame.</summary>
    public void DestroyRenderers()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(Transform.GetChild(i).Object);
    }

    /// <summary>Removes the discs at once.</summary>
    public void DestroyRenderersEditor()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).Object.DestroyNow();
    }

    /// <summary>Stops the spin and hides the blur, with the discs back on their wheels.</summary>
    public void Reload()
    {
        foreach (var entry in wheelBlurRenderers ?? [])
        {
            if (entry?.blurredWheel.Live() is not { } disc || entry.wheelCollider.Live() is not { } wheel)
                continue;
            entry.wheelRPM = 0;
            disc.Material?.SetFloat(BlurIntensityProperty, 0);
            Place(disc, wheel, 0, wheel.wheelModel.Live()?.Position);
        }
        if (blurIntensity != null)
            Array.Clear(blurIntensity);
    }

    /// <summary>Puts the discs back on the middles of the wheel models without spinning them.</summary>
    public void Toggle()
    {
        foreach (var entry in wheelBlurRenderers ?? [])
            if (
                entry?.blurredWheel.Live() is { } disc
                && entry.wheelCollider.Live() is { } wheel
                && wheel.wheelModel.Live() is { } model
            )
                Place(disc, wheel, entry.wheelRPM, Auvex_GetBounds.GetBoundsCenter(model));
    }

    /// <summary>The disc's root on the wheel, turned with the spin and the steering, shifted outward and cambered.</summary>
    void Place(MeshRenderer disc, Auvex_WheelCollider wheel, float spin, Vector3? at)
    {
        var root = disc.Transform.Parent ?? disc.Transform;
        if (at is not { } position || CarController is not { } car)
            return;
        float steer = wheel.WheelCollider?.SteerAngle ?? 0;
        root.SetPositionAndRotation(position, car.Transform.Rotation * Rotations.Euler(spin, steer, 0));
        bool right = root.LocalPosition.X > 0;
        root.LocalPosition += right ? offset : -offset;
        var forward = car.Transform.Forward;
        root.Rotation = Rotations.AngleAxis(right ? wheel.camber : -wheel.camber, forward) * root.Rotation;
        disc.Transform.LocalRotation = right ? Rotations.Euler(0, 180, 90) : Rotations.Euler(0, 0, 90);
        disc.Transform.LocalScale = new Vector3(scale);
    }
}
