using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>A part of the screen that turns the showroom camera while a finger drags over it.</summary>
public sealed class Auvex_UI_MobileDrag : Auvex_UIComponent, IDragHandler
{
    public Auvex_ShowroomCamera? showroomCamera;

    protected override void OnCreate() => showroomCamera = SceneObject.FindFirst<Auvex_ShowroomCamera>(true);

    public void OnDrag(PointerEvent e) => showroomCamera.Live()?.OnDrag(e.Delta);
}
