using Durnak.Platform.Scene;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Cars;

/// <summary>
/// The kit's demo cars can record a drive and play it back: the recorder sits among their add-ons. The arena's
/// cars have none, since a replay puts a car back where its clip began and would undo a match's rules.
/// </summary>
public static class CarRecorder
{
    public static Auvex_Recorder Attach(SceneObject car) =>
        Attach(car.GetComponentInChildren<Vehicle.Framework.Auvex_OtherAddons>(includeInactive: true)!.Transform);

    public static Auvex_Recorder Attach(Transform addons)
    {
        var recorder = new SceneObject("Recorder", addons).AddComponent<Auvex_Recorder>();
        recorder.Reset();
        return recorder;
    }
}
