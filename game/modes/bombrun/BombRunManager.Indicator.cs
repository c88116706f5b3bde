/*
 * Keeps one marker floating over the bomb's carrier. Drawing a carrier creates or shows it,
 * OnFrame then moves it, and between bombs it is only hidden, until EndMode destroys it. A pass
 * needs no call here, because the next update reads the new carrier.
 */
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.GameModes.BombRun;

public sealed partial class BombRunManager
{
    public void CreateOrUpdateIndicator()
    {
        if (bombIndicatorPrefab == null)
            return;
        if (indicatorInstance.Live() == null)
        {
            indicatorInstance = SceneObject.Instantiate(bombIndicatorPrefab);
            indicatorUIComponent = indicatorInstance.GetComponentInChildren<BombIndicatorUI>(includeInactive: true);
            if (indicatorUIComponent == null)
                Log.Warning("[BombRunManager] bombIndicatorPrefab üzerinde BombIndicatorUI scripti bulunamadı!");
        }
        indicatorInstance!.SetActive(true);
        // Placed at once, so a reshown marker doesn't keep the last carrier's position and time.
        UpdateBombIndicator();
    }

    /// <summary>Above the carrier, square to the camera, filled by the burnt share of the fuse.</summary>
    public void UpdateBombIndicator()
    {
        if (indicatorInstance.Live() is not { } indicator || currentBombCarrier.Live() is not { } carrier)
            return;
        indicator.Transform.Position = carrier.Transform.Position + indicatorOffset;
        if (Auvex_Singleton<Auvex_SceneManager>.Instance.activeMainCamera.Live() is { } camera)
            indicator.Transform.Rotation = camera.Transform.Rotation;
        // With 12 s left of a 30 s fuse the bar stands at 1 - 12/30 = 0.6.
        indicatorUIComponent.Live()?.UpdateIndicator(currentBombTimer, bombTimerDuration);
    }

    void HideIndicator() => indicatorInstance.Live()?.SetActive(false);
}
