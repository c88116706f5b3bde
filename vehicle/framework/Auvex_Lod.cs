using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// Spares far cars their costly parts: four levels by the distance to the main camera. It writes only
/// when the level changes, unless a level is forced, which is applied every frame.
/// </summary>
public sealed class Auvex_Lod : Auvex_Component
{
    /// <summary>Distances at which levels 1, 2 and 3 begin at a factor of 1, m.</summary>
    const float Level1Distance = 50,
        Level2Distance = 60,
        Level3Distance = 75;

    /// <summary>The car's wheels as they were at creation; wheels added later are not covered.</summary>
    public Auvex_WheelCollider[]? wheelColliders;
    public Auvex_Lights? lights;
    public Auvex_Audio? audios;
    public Auvex_AeroDynamics? aeroDynamics;
    public Auvex_Stability? stability;
    public Auvex_Damage? damage;
    public Auvex_Particles? particles;
    public Auvex_WheelBlur? wheelBlur;

    /// <summary>Hold level 0, or level 2.</summary>
    public bool forceToFirstLevel,
        forceToLatestLevel;

    public int currentLODLevel;
    public int currentLODLevel_Old;

    /// <summary>Distance scale setting, 0.1..1 (mapped to a factor of 0.5..1.5).</summary>
    public float lodFactor = 0.8f;

    public float LODFactor => Math.Clamp((lodFactor - 0.1f) / 0.9f, 0, 1) + 0.5f;

    protected override void OnCreate()
    {
        base.OnCreate();
        currentLODLevel = currentLODLevel_Old = 0;
        if (CarController is not { } car)
            return;
        wheelColliders = [.. car.AllWheelColliders];
        lights = car.Lights;
        audios = car.Audio;
        aeroDynamics = car.AeroDynamics;
        stability = car.Stability;
        damage = car.Damage;
        particles = car.Particles;
        wheelBlur = car.OtherAddonsManager?.WheelBlur;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LODLevelChanged();
    }

    protected override void OnFrame()
    {
        if (forceToFirstLevel)
        {
            currentLODLevel = 0;
            LODLevelChanged();
        }
        else if (forceToLatestLevel)
        {
            currentLODLevel = 2;
            LODLevelChanged();
        }
        else
            currentLODLevel = GetLODLevel();
        if (currentLODLevel != currentLODLevel_Old)
            LODLevelChanged();
        currentLODLevel_Old = currentLODLevel;
    }

    public int GetLODLevel()
    {
        if (AuvexSceneManager.activeMainCamera.Live() is not { } camera)
            return 0;
        float distance = Vector3.Distance(Transform.Position, camera.Transform.Position);
        float factor = LODFactor;
        if (distance < Level1Distance * factor)
            return 0;
        if (distance < Level2Distance * factor)
            return 1;
        return distance < Level3Distance * factor ? 2 : 3;
    }

    /// <summary>
    /// Level 0 runs everything; from level 1 wheels stop aligning and marking, and the lights manager, the aids,
    /// aerodynamics, damage, particles and wheel blur stop; from level 2 the sound stops too.
    /// </summary>
    public void LODLevelChanged()
    {
        if (currentLODLevel is < 0 or > 3)
            return;
        bool near = currentLODLevel == 0;
        if (wheelColliders != null)
            foreach (var wheel in wheelColliders)
                if (wheel.Live() is { } w)
                    w.alignWheels = w.drawSkid = near;
        if (audios.Live() is { } sound)
            sound.Enabled = currentLODLevel <= 1;
        if (lights.Live() is { } lamps)
            lamps.Enabled = near;
        if (aeroDynamics.Live() is { } aero)
            aero.Enabled = near;
        if (stability.Live() is { } aids)
            aids.Enabled = near;
        if (damage.Live() is { } dents)
            dents.Enabled = near;
        if (particles.Live() is { } effects)
            effects.Enabled = near;
        if (wheelBlur.Live() is { } blur)
            blur.Enabled = near;
    }

    public void Reload()
    {
        currentLODLevel = currentLODLevel_Old = 0;
        LODLevelChanged();
    }
}
