using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Content.Cars;

/// <summary>
/// How a demo car's traction control and clutch meet a standing start. The arena's tuning lets the tyres spin
/// past their grip before traction control steps in, so the garage's extra torque only spun them more; here it
/// steps in early, gently enough not to bog the car down, and each car's clutch takes up the drive at a pace its
/// tyres can hold, so that an upgraded engine reaches 100 km/h sooner. The arena's cars keep their own tuning.
/// </summary>
static class DemoLaunch
{
    /// <summary>Forward slip at which traction control acts, its strength, and the clutch's slowness (0 bites at once, 1 never).</summary>
    readonly record struct Launch(float TcsSlip, float TcsIntensity, float ClutchInertia);

    static Launch For(CarDesign d) =>
        d.Name switch
        {
            // The light front-driven hatchback loses its front grip as it squats: its clutch bites slowest.
            "Pipit" => new(0.12f, 1, 0.75f),
            "Bruiser" => new(0.13f, 1.25f, 0.5f),
            "Dart" => new(0.14f, 1.1f, 0.5f),
            "Loaf" => new(0.17f, 1, 0.5f),
            _ => new(0.15f, 1, 0.5f),
        };

    public static void Fit(SceneObject car, CarDesign d)
    {
        var launch = For(d);
        if (car.GetComponentInChildren<Auvex_Stability>(includeInactive: true) is { } aids)
            (aids.engageTCSThreshold, aids.TCSIntensity) = (launch.TcsSlip, launch.TcsIntensity);
        if (car.GetComponentInChildren<Auvex_Clutch>(includeInactive: true) is { } clutch)
            clutch.clutchInertia = launch.ClutchInertia;
    }
}
