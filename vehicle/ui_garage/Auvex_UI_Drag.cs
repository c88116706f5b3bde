using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>A part of the screen that orbits the driving camera while a finger drags over it.</summary>
public sealed class Auvex_UI_Drag : Auvex_UIComponent, IDragHandler, IEndDragHandler
{
    public void OnDrag(PointerEvent e)
    {
        if (AuvexSceneManager.activePlayerCamera.Live() is not { } camera)
            return;
        camera.OnDrag(e.Delta);
        camera.orbitHolding = true;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (AuvexSceneManager.activePlayerCamera.Live() is { } camera)
            camera.orbitHolding = false;
    }
}
