using System.Numerics;
using Durnak.Platform.Effects;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// A car's collision and ground effects: sparks where it hits hard, sparks along whatever it scrapes, sparks from
/// the rim of a flat tyre spinning fast, and on each wheel one particle system per ground, of which only the one
/// for the ground under a skidding tyre emits.
/// </summary>
public sealed partial class Auvex_Particles : Auvex_Component
{
    /// <summary>Slower hits than this, m/s, make no contact sparks.</summary>
    const float ContactSparkSpeed = 5;

    /// <summary>Slower scrapes than this, m/s, make no scratch sparks.</summary>
    const float ScratchSpeed = 2;

    /// <summary>N·s of impact for one burst's worth of contact sparks.</summary>
    const float ImpulsePerBurst = 500;

    /// <summary>A flat tyre throws rim sparks from this wheel speed, rpm.</summary>
    const float RimSparkRpm = 250;

    /// <summary>
    /// One wheel's ground systems, one a ground material and in their order, so that a wheel's ground index picks
    /// its system; a ground whose particle template is missing, or has no wheel-slip part, holds none (null).
    /// </summary>
    public sealed class WheelParticles
    {
        public Auvex_WheelCollider? wheelCollider;
        public List<Auvex_WheelSlipParticles?> allWheelParticles = [];

        /// <summary>Only the system of <paramref name="index"/> emits, faster on a hotter, harder-sliding tyre.</summary>
        public void EnableParticleByIndex(int index, float slip, float temperature)
        {
            for (int i = 0; i < allWheelParticles.Count; i++)
                if (i != index)
                    allWheelParticles[i].Live()?.Emit(false);
            if (index >= 0 && index < allWheelParticles.Count)
                allWheelParticles[index].Live()?.Emit(true, Heat(temperature) * slip);
        }

        public void DisableParticles()
        {
            // A car being taken apart may already have lost some of them.
            foreach (var particles in allWheelParticles)
                particles.Live()?.Emit(false);
        }

        /// <summary>0 for a cold tyre (20 °C) up to 1 at the hottest (125 °C).</summary>
        static float Heat(float temperature) => Math.Clamp((temperature - 20) / 105, 0, 1);
    }

    public SceneObject? contactSparklePrefab,
        scratchSparklePrefab,
        wheelSparklePrefab;

    /// <summary>Layers whose objects throw scratch sparks, as a mask.</summary>
    public int collisionFilter = ~0;

    /// <summary>Systems of the contact and scratch pools, each as large.</summary>
    public int maximumContactSparkle = 5;

    public List<ParticleSystem> contactSparkeList = [],
        scratchSparkeList = [],
        wheelSparkleList = [];

    public WheelParticles[]? wheelParticles;

    protected override void OnStart()
    {
        base.OnStart();
        Pool(contactSparklePrefab, contactSparkeList);
        Pool(scratchSparklePrefab, scratchSparkeList);
        RimSparks();
        GroundParticles();
    }

    protected override void OnFrame()
    {
        if (wheelSparkleList.Count > 0)
            UpdateRimSparks();
        if (wheelParticles != null)
            UpdateGroundParticles();
    }

    /// <summary>A part switched off (a far car) must not leave its smoke or rim sparks running.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var record in wheelParticles ?? [])
            record?.DisableParticles();
        foreach (var sparks in wheelSparkleList)
            if (sparks.Live() is { } live)
                live.EmissionEnabled = false;
    }

    void Pool(SceneObject? template, List<ParticleSystem> pool)
    {
        if (template == null || pool.Count > 0 || maximumContactSparkle < 1)
            return;
        for (int i = 0; i < maximumContactSparkle; i++)
            if (Copy(template, Transform.Position, Transform, worldPose: true) is { } system)
                pool.Add(system);
    }

    void RimSparks()
    {
        if (wheelSparklePrefab == null || wheelSparkleList.Count > 0 || CarController is not { } car)
            return;
        foreach (var wheel in car.AllWheelColliders)
            if (Copy(wheelSparklePrefab, wheel.Transform.Position, wheel.Transform, worldPose: true) is { } system)
                wheelSparkleList.Add(system);
    }

    void GroundParticles()
    {
        if (CarController is not { } car)
            return;
        var wheels = car.AllWheelColliders;
        var frictions = AuvexGroundMaterials?.frictions ?? [];
        wheelParticles = new WheelParticles[wheels.Length];
        for (int w = 0; w < wheels.Length; w++)
        {
            var record = wheelParticles[w] = new WheelParticles { wheelCollider = wheels[w] };
            foreach (var row in frictions)
                record.allWheelParticles.Add(GroundSystem(row?.groundParticles, wheels[w].Transform));
        }
    }

    /// <summary>A copy of a ground's template at the wheel, its emission off; none without a wheel-slip part on it.</summary>
    Auvex_WheelSlipParticles? GroundSystem(SceneObject? template, Transform wheel)
    {
        if (template?.GetComponent<Auvex_WheelSlipParticles>() == null)
            return null;
        var copy = SceneObject.Instantiate(template, Transform.Position, Transform.Rotation);
        copy.Transform.SetParent(wheel, worldPositionStays: false);
        copy.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        var slip = copy.GetComponent<Auvex_WheelSlipParticles>()!;
        if (slip.WheelParticles is { } system)
            system.EmissionEnabled = false;
        return slip;
    }

    /// <summary>A copy of a template's system under <paramref name="parent"/>, its emission off.</summary>
    static ParticleSystem? Copy(SceneObject template, Vector3 position, Transform parent, bool worldPose)
    {
        var copy = SceneObject.Instantiate(template, position, Quaternion.Identity);
        copy.Transform.SetParent(parent, worldPose);
        var system = copy.GetComponent<ParticleSystem>();
        if (system != null)
            system.EmissionEnabled = false;
        return system;
    }

    void UpdateRimSparks()
    {
        if (CarController is not { } car)
            return;
        var wheels = car.AllWheelColliders;
        for (int i = 0; i < wheelSparkleList.Count && i < wheels.Length; i++)
        {
            var wheel = wheels[i];
            bool spinningFlat =
                wheel.WheelCollider is { Enabled: true } physical
                && wheel.deflated
                && MathF.Abs(physical.Rpm) >= RimSparkRpm;
            if (wheelSparkleList[i].Live() is { } sparks)
                sparks.EmissionEnabled = spinningFlat;
        }
    }

    void UpdateGroundParticles()
    {
        foreach (var record in wheelParticles!)
        {
            if (record?.wheelCollider.Live() is not { } wheel)
                continue;
            if (wheel.WheelCollider is { Enabled: true } && wheel.isSkidding)
            {
                record.EnableParticleByIndex(wheel.groundIndex, wheel.stepTotalSlip, wheel.totalWheelTemp);
                FollowContact(record, wheel);
            }
            else
                record.DisableParticles();
        }
    }

    /// <summary>The emitting system sits where the tyre meets the ground, so that dust rises from the contact patch.</summary>
    static void FollowContact(WheelParticles record, Auvex_WheelCollider wheel)
    {
        if (!wheel.isGrounded || wheel.groundIndex < 0 || wheel.groundIndex >= record.allWheelParticles.Count)
            return;
        if (record.allWheelParticles[wheel.groundIndex].Live() is { } particles)
            particles.Transform.Position = wheel.wheelHit.Point;
    }
}
