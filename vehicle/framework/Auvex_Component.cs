using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// Base of every vehicle part. A part finds its hub among its parents and registers into the hub's
/// typed slots, whichever of the two the platform creates first; registering again is harmless.
/// </summary>
public abstract partial class Auvex_Component : Component, IAuvex_Component
{
    Auvex_Settings? _AuvexSettings;
    Auvex_GroundMaterials? _AuvexGroundMaterials;
    Auvex_ChangableWheels? _AuvexChangableWheels;
    Auvex_SceneManager? _AuvoSceneManager;
    Auvex_CarController? _carController;

    /// <summary>The hub that owns this part; a successful search registers the part with it.</summary>
    public Auvex_CarController? CarController
    {
        get
        {
            if (_carController.Live() is { } live)
                return live;
            _carController = GetComponentInParent<Auvex_CarController>(includeInactive: true);
            if (_carController != null)
                Register(_carController, this);
            return _carController;
        }
        set => _carController = value;
    }

    public Auvex_Settings? AuvexSettings => _AuvexSettings ??= Auvex_RuntimeSettings.AuvexSettingsInstance;

    public Auvex_GroundMaterials? AuvexGroundMaterials =>
        _AuvexGroundMaterials ??= Auvex_RuntimeSettings.AuvexGroundMaterialsInstance;

    public Auvex_ChangableWheels? AuvexChangableWheels =>
        _AuvexChangableWheels ??= Auvex_RuntimeSettings.AuvexChangableWheelsInstance;

    public Auvex_SceneManager AuvexSceneManager =>
        _AuvoSceneManager.Live() ?? (_AuvoSceneManager = Auvex_Singleton<Auvex_SceneManager>.Instance);

    public void Initialize(Auvex_CarController carController)
    {
        _carController = carController;
        Register(CarController, this);
    }

    protected override void OnCreate()
    {
        if (CarController != null || LivesWithoutCar)
            return;
        Log.Error("Couldn't find Auvex_CarController in parent, this component named " + Name + " is disabled!", this);
        Enabled = false;
    }

    /// <summary>
    /// Parts that are also used away from vehicles and stay enabled without a hub: a trailer carries an attacher, lamps
    /// also light boxes, trailers and props, and ground-particle templates live in the ground materials.
    /// </summary>
    bool LivesWithoutCar =>
        GetType() == typeof(Extras.Auvex_TrailerAttacher)
        || GetType() == typeof(Auvex_Light)
        || GetType() == typeof(Auvex_WheelSlipParticles);

    protected override void OnEnable() => CheckOnEnableDisable();

    protected override void OnDisable() => CheckOnEnableDisable();
}
