using System.Globalization;
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.UI;

/// <summary>A made-up player's name floating upright above a computer car, turned to the camera.</summary>
public sealed partial class FloatingNickname : Component
{
    /// <summary>The text object's name, which the player's car hides.</summary>
    public const string TextObjectName = "FloatingNickname";

    /// <summary>Share of names that end in a number.</summary>
    public const float NumberedShare = 0.4f;

    /// <summary>The most of the screen's height a name takes, however near its car comes.</summary>
    public const float MaxScreenShare = 0.04f;

    /// <summary>Height of the text above the car's origin, m.</summary>
    public float heightOffset = 2.5f;

    /// <summary>Line height of the text, tenths of a metre.</summary>
    public float fontSize = 4;

    public Color textColor = Color.White;

    public Color outlineColor = Color.Black;

    /// <summary>Outline width, as a share of the glyph size.</summary>
    public float outlineWidth = 0.3f;

    /// <summary>Turn the text toward the camera.</summary>
    public bool billboard = true;

    public WorldText? nameText;

    public Transform? camTransform;

    protected override void OnCreate() => CreateFloatingText();

    void CreateFloatingText()
    {
        var o = new SceneObject(TextObjectName, Transform);
        o.Transform.LocalPosition = new Vector3(0, heightOffset, 0);
        var text = o.AddComponent<WorldText>();
        text.Text = GetRandomNickname();
        text.FontSize = fontSize;
        text.Color = textColor;
        text.OutlineColor = outlineColor;
        text.OutlineWidth = outlineWidth;
        // Drawn over the rest of the world's texts.
        text.SortOrder = 100;
        // A car right by the camera would otherwise hang a name over the match's own headline.
        text.MaxScreenShare = MaxScreenShare;
        nameText = text;
    }

    protected override void OnAfterFrame()
    {
        if (nameText.Live() is not { } text)
            return;
        var at = Transform.Position + new Vector3(0, heightOffset, 0);
        text.Transform.Position = at;
        if (!billboard)
            return;
        if (camTransform.Live() is { } camera)
            text.Transform.Rotation = Rotations.LookRotation(at - camera.Position, Vector3.UnitY);
        else
            camTransform = Camera.Main?.Transform;
    }

    public void SetNickname(string name)
    {
        if (nameText.Live() is { } text)
            text.Text = name;
    }

    public void SetColor(Color color)
    {
        if (nameText.Live() is { } text)
            text.Color = color;
    }

    /// <summary>A pool name; four in ten carry a number from 1 to 998.</summary>
    public static string GetRandomNickname()
    {
        var random = Rng.Looks;
        string name = fakeNicknames[random.Range(0, fakeNicknames.Length)];
        return random.Value < NumberedShare ? name + random.Range(1, 999).ToString(CultureInfo.InvariantCulture) : name;
    }
}
