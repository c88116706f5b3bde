using Durnak.Content.Sounds;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;
using static Durnak.Vehicle.Framework.Auvex_Settings;

namespace Durnak.Content.Settings;

/// <summary>
/// The kit's stored settings: three handling presets (arcade, simulation, drift) and the grounds that
/// the arenas are built of. Floors use these materials so that the wheels find their rows. A preset's steering curve
/// scales the driver's steering by speed in km/h, 1 being full lock, as the input stage reads it.
/// </summary>
public static class DefaultSettings
{
    public static readonly PhysicsMaterial Asphalt = new("Asphalt") { StaticFriction = 0.9f, DynamicFriction = 0.8f };
    public static readonly PhysicsMaterial Grass = new("Grass") { StaticFriction = 0.6f, DynamicFriction = 0.5f };
    public static readonly PhysicsMaterial Sand = new("Sand") { StaticFriction = 0.5f, DynamicFriction = 0.4f };

    /// <summary>
    /// The open country of a terrain: its splat layers say where it is grass and where sand, laid grass first, then
    /// sand. Bodies slide on it as on grass.
    /// </summary>
    public static readonly PhysicsMaterial Terrain = new("Terrain") { StaticFriction = 0.6f, DynamicFriction = 0.5f };

    /// <summary>Makes the four assets loadable by their class names; the clip store starts empty.</summary>
    public static void Register()
    {
        Resources.Register(nameof(Auvex_Settings), Build);
        Resources.Register(nameof(Auvex_GroundMaterials), BuildGroundMaterials);
        Resources.Register(nameof(Auvex_ChangableWheels), Garage.GarageWheels.Catalogue);
        Resources.Register(nameof(Auvex_Records), static () => new Auvex_Records());
    }

    public static void Unregister()
    {
        Resources.Unregister(nameof(Auvex_Settings));
        Resources.Unregister(nameof(Auvex_GroundMaterials));
        Resources.Unregister(nameof(Auvex_ChangableWheels));
        Resources.Unregister(nameof(Auvex_Records));
    }

    public static Auvex_Settings Build()
    {
        var settings = new Auvex_Settings
        {
            behaviorSelectedIndex = 0,
            overrideBehavior = true,
            behaviorTypes = [Arcade(), Simulation(), Drift()],
            contactParticles = ParticleTemplates.ContactSparks(),
            scratchParticles = ParticleTemplates.ScratchSparks(),
            wheelSparkleParticles = ParticleTemplates.RimSparks(),
            skidmarksManager = SceneObject.Template("Auvex_SkidmarksManager").AddComponent<Auvex_SkidmarksManager>(),
            wheelBlur = WheelBlurTemplate.Build(),
            mobileControllerEnabled = KitUI.TouchLayouts.Enabled,
        };
        SoundBank.Apply(settings);
        return settings;
    }

    /// <summary>Forgiving: every aid on and strong, stiff anti-roll, quick steering that narrows with speed.</summary>
    public static BehaviorType Arcade() =>
        new()
        {
            behaviorName = "Arcade",
            angularDragHelper = true,
            steeringCurve = new Curve(
                new CurveKey(0, 1),
                new CurveKey(50, 0.6f),
                new CurveKey(100, 0.33f),
                new CurveKey(150, 0.2f),
                new CurveKey(200, 0.15f)
            ),
            differentialType = Auvex_Differential.DifferentialType.Limited,
            counterSteeringMinimum = 0.6f,
            steeringSpeedMinimum = 0.8f,
            steeringHelperStrengthMinimum = 0.3f,
            tractionHelperStrengthMinimum = 0.3f,
            angularDrag = 0.3f,
            angularDragHelperMinimum = 0.2f,
            antiRollMinimum = 2500,
            gearShiftingDelayMinimum = 0.1f,
            gearShiftingDelayMaximum = 0.25f,
            forwardExtremumValue_F = 1.1f,
            forwardExtremumValue_R = 1.05f,
            // At an arena's 35–50 km/h the front tyres, not the steering, set how tight a car turns: with this
            // grip every car turns a full circle at 50 km/h within the smaller Sumo deck's radius.
            sidewaysExtremumValue_F = 1.35f,
            sidewaysExtremumValue_R = 1.2f,
            sidewaysAsymptoteValue_R = 0.9f,
        };

    /// <summary>Only ABS helps; the driver catches slides and the car keeps its authored steering.</summary>
    public static BehaviorType Simulation() =>
        new()
        {
            behaviorName = "Simulation",
            ESP = false,
            TCS = false,
            steeringHelper = false,
            tractionHelper = false,
            counterSteering = false,
            limitSteering = false,
            steeringCurve = new Curve(
                new CurveKey(0, 1),
                new CurveKey(50, 0.58f),
                new CurveKey(100, 0.32f),
                new CurveKey(150, 0.18f),
                new CurveKey(200, 0.13f)
            ),
            differentialType = Auvex_Differential.DifferentialType.Limited,
            steeringSpeedMinimum = 0.4f,
            steeringSpeedMaximum = 0.8f,
            steeringHelperStrengthMaximum = 0.1f,
            tractionHelperStrengthMaximum = 0.1f,
            angularDrag = 0.05f,
            antiRollMinimum = 1000,
            gearShiftingDelayMinimum = 0.25f,
            gearShiftingDelayMaximum = 0.5f,
        };

    /// <summary>Drift mode on a locked rear: loose rear grip, a wide drift angle and strong counter-steer.</summary>
    public static BehaviorType Drift() =>
        new()
        {
            behaviorName = "Drift",
            ESP = false,
            TCS = false,
            tractionHelper = false,
            driftMode = true,
            driftAngleLimiter = true,
            driftAngleLimit = 45,
            driftAngleCorrectionFactor = 2,
            driftMomentumMaintenanceForce = 1200,
            steeringCurve = new Curve(
                new CurveKey(0, 1),
                new CurveKey(50, 0.8f),
                new CurveKey(100, 0.55f),
                new CurveKey(150, 0.4f),
                new CurveKey(200, 0.3f)
            ),
            differentialType = Auvex_Differential.DifferentialType.FullLocked,
            counterSteeringMinimum = 0.8f,
            steeringSpeedMinimum = 0.8f,
            steeringHelperStrengthMaximum = 0.3f,
            tractionHelperStrengthMaximum = 0.3f,
            angularDrag = 0.05f,
            antiRollMinimum = 1500,
            forwardExtremumValue_R = 1.0f,
            sidewaysExtremumSlip_R = 0.3f,
            sidewaysExtremumValue_R = 0.85f,
            sidewaysAsymptoteSlip_R = 0.6f,
            sidewaysAsymptoteValue_R = 0.7f,
        };

    /// <summary>Rows in ground-index order: 0 asphalt (also the fallback), 1 grass, 2 sand.</summary>
    public static Auvex_GroundMaterials BuildGroundMaterials()
    {
        var ground = new Auvex_GroundMaterials
        {
            frictions =
            [
                new()
                {
                    groundMaterial = Asphalt,
                    groundSound = SoundBank.AsphaltSkid,
                    groundParticles = GroundEffects.TyreSmoke(),
                    skidmark = GroundEffects.AsphaltMarks(),
                },
                new()
                {
                    groundMaterial = Grass,
                    forwardStiffness = 0.7f,
                    sidewaysStiffness = 0.65f,
                    slip = 0.2f,
                    damp = 2,
                    volume = 0.5f,
                    groundSound = SoundBank.GrassSkid,
                    groundParticles = GroundEffects.GrassBits(),
                    skidmark = GroundEffects.GrassMarks(),
                },
                new()
                {
                    groundMaterial = Sand,
                    forwardStiffness = 0.55f,
                    sidewaysStiffness = 0.5f,
                    slip = 0.15f,
                    damp = 4,
                    volume = 0.4f,
                    groundSound = SoundBank.SandSkid,
                    groundParticles = GroundEffects.SandSpray(),
                    skidmark = GroundEffects.SandMarks(),
                },
            ],
            // A terrain's splat layer 0 is grass, 1 sand.
            terrainFrictions =
            [
                new() { groundMaterial = Terrain, splatmapIndexes = [new() { index = 1 }, new() { index = 2 }] },
            ],
        };
        ground.CheckWheelPrefabsForMissingScript();
        return ground;
    }
}
