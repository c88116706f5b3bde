using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_SceneManager
{
    /// <summary>Makes the car the player's and the camera's target; its control flag stays as it is.</summary>
    public void RegisterPlayer(Auvex_CarController playerVehicle)
    {
        activePlayerVehicle = playerVehicle;
        TargetCamera();
    }

    public void RegisterPlayer(Auvex_CarController playerVehicle, bool isControllable)
    {
        activePlayerVehicle = playerVehicle;
        playerVehicle.canControl = isControllable;
        TargetCamera();
    }

    public void RegisterPlayer(Auvex_CarController playerVehicle, bool isControllable, bool engineState)
    {
        activePlayerVehicle = playerVehicle;
        playerVehicle.canControl = isControllable;
        playerVehicle.SetEngine(engineState);
        TargetCamera();
    }

    /// <summary>The former player's car is left uncontrollable.</summary>
    public void DeRegisterPlayer()
    {
        if (activePlayerVehicle.Live() is { } player)
            player.canControl = false;
        activePlayerVehicle = null;
        activePlayerCamera.Live()?.RemoveTarget();
    }

    void TargetCamera()
    {
        if (activePlayerCamera.Live() is { } camera && activePlayerVehicle != null)
            camera.SetTarget(activePlayerVehicle);
    }

    /// <summary>Forces the preset on every car; each enabled car applies it one physics step later.</summary>
    public void SetBehavior(int behaviorIndex)
    {
        if (AuvexSettings is { } settings)
        {
            settings.overrideBehavior = true;
            settings.behaviorSelectedIndex = behaviorIndex;
        }
        Auvex_Events.Event_OnBehaviorChanged();
    }

    public void SetMobileController(Auvex_Settings.MobileController mobileController)
    {
        if (AuvexSettings is { } settings)
            settings.mobileController = mobileController;
    }

    public void ChangeCamera() => activePlayerCamera.Live()?.ChangeCamera();
}
