/*
 * Gives the car's parts typed properties that look a part up when first read and keep the
 * reference. Most getters go through Part, which searches the root's direct children; the
 * controller and rigidbody are sought with GetComponent instead. Differentials and wheels are
 * arrays with their own rules for when to search again. GetAllComponents reads the slots through
 * FillSlots and then initialises the gathered parts, so later reads mostly return the cached
 * field. Setters overwrite a slot without any check.
 */
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// The hub's typed part slots. Each getter returns its cached part while it lives and searches again
/// once it is gone; parts also write themselves in when they register, wherever they sit.
/// </summary>
public abstract partial class Auvex_MainComponent : Component
{
    Auvex_Settings? _AuvexSettings;
    /// <summary>
    /// Empty rather than null until GetAllComponents fills it, so it can be enumerated at any time.
    /// </summary>
    List<IAuvex_Component> components = [];
    IAuvex_UpgradeComponent[] upgradeComponents = [];
    /// <summary>
    /// GetAllComponents sets this by casting the hub itself, which gives null when the hub is not
    /// the controller; the getter then searches.
    /// </summary>
    Auvex_CarController? _carController;
    Rigidbody? _rigid;
    Auvex_Input? _inputs;
    Auvex_Engine? _engine;
    Auvex_Clutch? _clutch;
    Auvex_Gearbox? _gearbox;
    Auvex_Differential[]? _differentials;
    Auvex_Axles? _axles;
    Auvex_Axle? _axleFront;
    Auvex_Axle? _axleRear;
    /// <summary>
    /// The four axle lists are readonly, so a holder of one sees later changes to its contents.
    /// </summary>
    readonly List<Auvex_Axle> _poweredAxles = [];
    readonly List<Auvex_Axle> _brakedAxles = [];
    readonly List<Auvex_Axle> _steeredAxles = [];
    readonly List<Auvex_Axle> _handbrakedAxles = [];
    Auvex_AeroDynamics? _aero;
    Auvex_Stability? _stability;
    Auvex_Lights? _lights;
    Auvex_Customizer? _customizer;
    Auvex_OtherAddons? _otherAddons;
    Auvex_WheelCollider[]? _allWheelColliders;
    Auvex_Lod? _LOD;
    Auvex_Damage? _damage;
    Auvex_Audio? _audio;
    Auvex_Particles? _particles;
    Transform? _centerPosition;

    /// <summary>
    /// Keeps a reference to the shared run-time copy, so changes made to that copy are seen here. A
    /// null is not kept and the next read asks again. Auvex_RuntimeSettings.Clear does not reset
    /// this field.
    /// </summary>
    public Auvex_Settings? AuvexSettings => _AuvexSettings ??= Auvex_RuntimeSettings.AuvexSettingsInstance;

    /// <summary>Every part below the root as gathered when the hub was created.</summary>
    public IReadOnlyList<IAuvex_Component> Components => components;

    public IReadOnlyList<IAuvex_UpgradeComponent> UpgradeComponents => upgradeComponents;

    public Auvex_CarController? CarController
    {
        // Live() is needed before ??, because C# references do not turn null when the platform
        // destroys a component. A failed search caches null, so the next read searches again.
        get => _carController.Live() ?? (_carController = GetComponent<Auvex_CarController>());
        set => _carController = value;
    }

    public Rigidbody? Rigid
    {
        get => _rigid.Live() ?? (_rigid = GetComponent<Rigidbody>());
        set => _rigid = value;
    }

    public Auvex_Engine? Engine
    {
        get => Part(ref _engine);
        set => _engine = value;
    }

    public Auvex_Clutch? Clutch
    {
        get => Part(ref _clutch);
        set => _clutch = value;
    }

    public Auvex_Gearbox? Gearbox
    {
        get => Part(ref _gearbox);
        set => _gearbox = value;
    }

    public Auvex_Axles? AxleManager
    {
        get => Part(ref _axles);
        set => _axles = value;
    }

    public Auvex_AeroDynamics? AeroDynamics
    {
        get => Part(ref _aero);
        set => _aero = value;
    }

    public Auvex_Input? Inputs
    {
        get => Part(ref _inputs);
        set => _inputs = value;
    }

    public Auvex_Stability? Stability
    {
        get => Part(ref _stability);
        set => _stability = value;
    }

    public Auvex_Lights? Lights
    {
        get => Part(ref _lights);
        set => _lights = value;
    }

    public Auvex_Audio? Audio
    {
        get => Part(ref _audio);
        set => _audio = value;
    }

    public Auvex_Particles? Particles
    {
        get => Part(ref _particles);
        set => _particles = value;
    }

    public Auvex_Customizer? Customizer
    {
        get => Part(ref _customizer);
        set => _customizer = value;
    }

    public Auvex_Lod? LOD
    {
        get => Part(ref _LOD);
        set => _LOD = value;
    }

    public Auvex_Damage? Damage
    {
        get => Part(ref _damage);
        set => _damage = value;
    }

    public Auvex_OtherAddons? OtherAddonsManager
    {
        get => Part(ref _otherAddons);
        set => _otherAddons = value;
    }

    /// <summary>Every differential of the tree; an empty result stays until a differential registers.</summary>
    public Auvex_Differential[] Differentials
    {
        // Only null triggers this search, so differentials added or removed later leave the array
        // unchanged until UpdateDifferentials or the setter replaces it.
        get => _differentials ??= GetComponentsInChildren<Auvex_Differential>(includeInactive: true);
        set => _differentials = value;
    }

    /// <summary>Every wheel of the tree; searched again while none has been found.</summary>
    public Auvex_WheelCollider[] AllWheelColliders
    {
        get
        {
            // An empty array counts as not found, unlike in Differentials. Once one wheel is found
            // the array is kept as it is, even if wheels are added or destroyed later.
            if (_allWheelColliders == null || _allWheelColliders.Length == 0)
                _allWheelColliders = GetComponentsInChildren<Auvex_WheelCollider>(includeInactive: true);
            return _allWheelColliders;
        }
        set => _allWheelColliders = value;
    }

    /// <summary>A part sits on a direct child of the root.</summary>
    T? Part<T>(ref T? cache)
        where T : Component => cache.Live() ?? (cache = Auvex_TryGetComponentInChildren.Get<T>(Transform));

    /// <summary>
    /// Searches regardless of what is cached. With two differentials cached and a third added below
    /// the root, the getter still returns two until this runs.
    /// </summary>
    public void UpdateDifferentials() =>
        _differentials = GetComponentsInChildren<Auvex_Differential>(includeInactive: true);
}
