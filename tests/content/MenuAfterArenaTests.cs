using Durnak.Content;
using Durnak.Menus;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Content;

/// <summary>
/// The real main menu as the player meets it coming back from an arena: loaded at the end of a frame, with the
/// mouse pressed on a card in the very next one.
/// </summary>
public sealed class MenuAfterArenaTests : GameTest
{
    readonly ScriptedDevices devices = new();

    [Theory]
    [InlineData("Sunset Ring", "Sumo1")]
    [InlineData("Candy Grid", "ColorPick1")]
    [InlineData("Stadium", "BombRun1")]
    [InlineData("Canyon Relay", "Face2Face1")]
    public void A_click_in_the_menus_first_frame_opens_the_card_under_the_pointer(string card, string arena)
    {
        GameContent.Register();
        // Plain stand-ins for the arenas: only which one opens matters here.
        foreach (var name in new[] { "Sumo1", "ColorPick1", "BombRun1", "Face2Face1" })
            Scenes.Register(name, _ => new SceneObject("Floor"));
        Preferences.Open(null);
        InputSystem.Devices = devices;
        Scenes.LoadNow("Sumo1");
        Run(0.5f);

        // As the interstitial's close does: the menu replaces the arena at the end of this frame.
        Scenes.Load(0);
        Runtime.Frame(1 / 60f);
        Assert.Equal("MainMenu", Scenes.Active.Name);

        devices.MousePosition = CentreInPixels(card);
        devices.Press(MouseButton.Left);
        Run(0.15f);
        devices.Release(MouseButton.Left);
        for (int i = 0; i < 200 && Scenes.Active.Name == "MainMenu"; i++)
            Run(0.05f);
        Assert.Equal(arena, Scenes.Active.Name);
    }

    /// <summary>Where the card is drawn once the menu has started, in window pixels.</summary>
    static System.Numerics.Vector2 CentreInPixels(string card)
    {
        var button = SceneObject.FindAll<MapSelectButton>().Single(m => m.Object.Name == card).GetComponent<Button>()!;
        var canvas = button.GetComponentInParent<Canvas>()!;
        return canvas.ToPixels(UIRect.BoxOf(button.Object).Center);
    }
}
