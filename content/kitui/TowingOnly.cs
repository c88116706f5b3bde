using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.KitUI;

/// <summary>
/// Shows its button only while the player's car has a trailer hitched: the button lets the trailer go, and with
/// nothing to let go it would only puzzle. The button fades out rather than being deactivated, since enabling a
/// trailer button lets go of the trailer.
/// </summary>
public sealed class TowingOnly : Component
{
    CanvasGroup? group;

    protected override void OnCreate() => group = GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();

    protected override void OnAfterFrame()
    {
        if (group is null)
            return;
        bool towing =
            Auvex_Singleton<Auvex_SceneManager>.Existing?.activePlayerVehicle.Live()?.ConnectedTrailer.Live() != null;
        group.Alpha = towing ? 1 : 0;
        group.Interactable = group.BlocksPointer = towing;
    }
}
