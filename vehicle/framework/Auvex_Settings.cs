using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.DamageFx;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// The kit-wide switches and the behaviour presets, loaded by class name from the resources. Parts
/// read the run-time copy (<see cref="Auvex_RuntimeSettings"/>), so run-time changes leave the asset alone.
/// </summary>
public sealed partial class Auvex_Settings
{
    public enum MobileController
    {
        TouchScreen = 0,
        Gyro = 1,
        SteeringWheel = 2,
        Joystick = 3,
    }

    static Auvex_Settings? instance;

    static Auvex_Settings() => Runtime.OnReset(static () => instance = null);

    /// <summary>The stored asset; null when the resource is missing or holds something else.</summary>
    public static Auvex_Settings? Instance => instance ??= Resources.Load<Auvex_Settings>(nameof(Auvex_Settings));

    /// <summary>Allow the start-up probe for worker tasks.</summary>
    public bool multithreading = true;

    /// <summary>Index of the selected preset in <see cref="behaviorTypes"/>.</summary>
    public int behaviorSelectedIndex;

    /// <summary>Apply <see cref="maxFPS"/> and <see cref="fixedTimeStep"/> when the registry is created.</summary>
    public bool overrideFPS = true,
        overrideFixedTimeStep = true;

    /// <summary>Physics step, seconds.</summary>
    public float fixedTimeStep = 0.02f;

    /// <summary>Kept with the asset; the run-time code doesn't read it.</summary>
    public float maxAngularVelocity = 6;

    /// <summary>Target frame rate, frames per second.</summary>
    public int maxFPS = 120;

    /// <summary>Force the selected preset on every car.</summary>
    public bool overrideBehavior = true;

    public BehaviorType[]? behaviorTypes;

    /// <summary>Read by the wheels: their mass and sub-steps follow the car's body.</summary>
    public bool useFixedWheelColliders = true;

    /// <summary>Kept with the asset; the run-time code doesn't read it.</summary>
    public bool autoReset = true;

    /// <summary>The input stage reports what its commands did.</summary>
    public bool useInputDebugger;

    /// <summary>The dashboard shows miles per hour.</summary>
    public bool useMPH;

    /// <summary>The registry loads the binding overrides when created and saves them when disabled.</summary>
    public bool autoSaveLoadInputRebind = true;

    public MobileController mobileController = MobileController.TouchScreen;
    public bool mobileControllerEnabled;

    /// <summary>Tilt steering gain.</summary>
    public float gyroSensitivity = 2.5f;

    /// <summary>Props and parts put themselves on the kit's layers.</summary>
    public bool setLayers = true;

    public string AuvexLayer = "Auvex_Vehicle";
    public string AuvexWheelColliderLayer = "Auvex_WheelCollider";
    public string AuvexDetachablePartLayer = "Auvex_DetachablePart";
    public string AuvexPropLayer = "Auvex_Prop";
    public string AuvexObstacleLayer = "Auvex_Obstacle";

    /// <summary>Which lamps light per vertex instead of per pixel.</summary>
    public bool useHeadLightsAsVertexLights,
        useBrakeLightsAsVertexLights = true,
        useReverseLightsAsVertexLights = true,
        useIndicatorLightsAsVertexLights = true,
        useOtherLightsAsVertexLights = true;

    /// <summary>Default intensities and colours of lamps.</summary>
    public Auvex_LightSetupData lightsSetupData = new();

    /// <summary>The camera rig template.</summary>
    public Auvex_Camera? AuvexMainCamera;

    /// <summary>Mounted and scene camera templates.</summary>
    public SceneObject? AuvexHoodCamera,
        AuvexWheelCamera,
        AuvexCinematicCamera,
        AuvexFixedCamera;

    /// <summary>Particle templates: contact sparks, scratch sparks, rim sparks and exhaust smoke.</summary>
    public SceneObject? contactParticles,
        scratchParticles,
        wheelSparkleParticles,
        exhaustGas;

    /// <summary>The scene's tyre-mark service, copied into a scene that has none.</summary>
    public Auvex_SkidmarksManager? skidmarksManager;

    /// <summary>The blurred disc laid over a spinning wheel.</summary>
    public SceneObject? wheelBlur;

    /// <summary>The globally selected preset: none unless presets are forced, or when the index lies outside the list.</summary>
    public BehaviorType? SelectedBehaviorType =>
        overrideBehavior
        && behaviorTypes is { } presets
        && behaviorSelectedIndex >= 0
        && behaviorSelectedIndex < presets.Length
            ? presets[behaviorSelectedIndex]
            : null;

    /// <summary>A copy that shares templates but none of the presets' or lamps' data.</summary>
    public Auvex_Settings Copy()
    {
        var copy = (Auvex_Settings)MemberwiseClone();
        copy.behaviorTypes = behaviorTypes?.Select(static b => b?.Copy()!).ToArray();
        copy.lightsSetupData = lightsSetupData?.Copy() ?? new();
        return copy;
    }
}
