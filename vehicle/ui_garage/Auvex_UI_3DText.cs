using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>A text in the world that always faces the same way as the main camera.</summary>
public sealed class Auvex_UI_3DText : Auvex_UIComponent
{
    protected override void OnFrame()
    {
        if (AuvexSceneManager.activeMainCamera.Live() is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
