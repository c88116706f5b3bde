using Durnak.Platform.Scene;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Cars;

/// <summary>Every car can record a drive and play it back: the recorder sits among its add-ons.</summary>
public static class CarRecorder
{
    public static Auvex_Recorder Attach(Transform addons)
    {
        var recorder = new SceneObject("Recorder", addons).AddComponent<Auvex_Recorder>();
        recorder.Reset();
        return recorder;
    }
}
