/*
 * Puts a line of text on a label through one claimed static instance; nothing here times it out,
 * so it stays until HideInfo or another ShowInfo.
 */
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Systems;

/// <summary>One coloured line on the screen for the modes' announcements: countdowns and called colours.</summary>
public sealed class InfoUIManager : Component
{
    static InfoUIManager? instance;

    static InfoUIManager() => Runtime.OnReset(static () => instance = null);

    public Label? infoText;

    public static InfoUIManager? Instance => instance.Live();

    protected override void OnCreate()
    {
        // A component whose claim fails returns before HideInfo, so it cannot blank a line already
        // showing.
        if (!SingleInstance.Claim(ref instance, this))
            return;
        HideInfo();
    }

    public void ShowInfo(string text, Color color)
    {
        if (infoText.Live() is not { } line)
            return;
        // Undoes HideInfo, which deactivates the label's whole object.
        line.Object.SetActive(true);
        line.Text = text;
        line.Color = color;
    }

    public void HideInfo() => infoText.Live()?.Object.SetActive(false);
}
