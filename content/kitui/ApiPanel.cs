using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using static Durnak.Content.KitUI.KitStyle;

namespace Durnak.Content.KitUI;

/// <summary>The API test panel at the right: spawn a car at the camera, then register it, hand it control and start it, each by its button.</summary>
public static class ApiPanel
{
    public static Auvex_UI_APITest Build(Auvex_CarController spawnable)
    {
        var canvas = new SceneObject("API test");
        canvas.AddComponent<Canvas>().SortOrder = KitHud.SortOrder + 1;
        var card = Panel(canvas, "API", new Vector2(1, .5f), new Vector2(470, 470), new Vector2(-30, -20), Glass);
        card.CornerRadius = 24;
        TouchLayouts.PlacePanel(card.GetComponent<UIRect>()!);
        var o = card.Object;
        var api = o.AddComponent<Auvex_UI_APITest>();
        api.spawnableVehicle = spawnable;
        Text(o, "Title", "STATIC API", 36, Color.White, new Vector2(.5f, 1), new Vector2(440, 50), new Vector2(0, -34));
        (string Caption, Color Colour, Action Act)[] rows =
        [
            ("SPAWN CAR", Orange, api.SpawnAuvo),
            ("REGISTER", Green, () => api.Register(true)),
            ("DEREGISTER", Red, () => api.Register(false)),
            ("CONTROL ON", Green, () => api.SetCanControl(true)),
            ("CONTROL OFF", Red, () => api.SetCanControl(false)),
            ("ENGINE ON", Green, () => api.SetEngine(true)),
            ("ENGINE OFF", Red, () => api.SetEngine(false)),
        ];
        for (int k = 0; k < rows.Length; k++)
        {
            // The spawn button spans the top; the pairs sit side by side below it.
            var (caption, colour, act) = rows[k];
            var at = k == 0 ? new Vector2(0, -110) : new Vector2(k % 2 == 1 ? -108 : 108, -210 - (k - 1) / 2 * 92);
            var size = k == 0 ? new Vector2(424, 80) : new Vector2(208, 80);
            var button = Button(o, caption, new Vector2(.5f, 1), size, at, colour, navigable: false, fontSize: 28);
            button.Clicked += act;
        }
        return api;
    }
}
