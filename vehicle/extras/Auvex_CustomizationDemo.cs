using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>The customisation showroom switch: parks the car under the showroom camera with the garage panel open, and gives it back.</summary>
public sealed class Auvex_CustomizationDemo : Auvex_GenericComponent
{
    static Auvex_CustomizationDemo? instance;

    static Auvex_CustomizationDemo() => Runtime.OnReset(static () => instance = null);

    public Auvex_CarController? vehicle;
    public Auvex_ShowroomCamera? showroomCamera;
    public Auvex_Camera? AuvoCamera;
    public SceneObject? modificationCanvas;

    /// <summary>Where the car stands while it is customised; it stays where it is when not set.</summary>
    public Transform? location;

    /// <summary>The cached switch, else the first in the scene.</summary>
    public static Auvex_CustomizationDemo? Instance =>
        instance.Live() ?? (instance = SceneObject.FindFirst<Auvex_CustomizationDemo>());

    public void EnableCustomization(Auvex_CarController car)
    {
        vehicle = car;
        AuvoCamera.Live()?.Object.SetActive(false);
        showroomCamera.Live()?.Object.SetActive(true);
        modificationCanvas.Live()?.SetActive(true);
        if (location.Live() is { } at)
            Auvex.Transport(car, at.Position, at.Rotation);
        Auvex.SetControl(car, false);
    }

    public void DisableCustomization()
    {
        AuvoCamera.Live()?.Object.SetActive(true);
        showroomCamera.Live()?.Object.SetActive(false);
        modificationCanvas.Live()?.SetActive(false);
        if (vehicle.Live() is { } car)
            Auvex.SetControl(car, true);
    }
}
