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
        text.Text = NicknameNotTaken();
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

    /// <summary>Draws to take at most for a name that no other car shows; the pool's 60 names make a clash rare.</summary>
    const int UniqueDraws = 32;

    /// <summary>
    /// A random name that no other car in the scene shows, so that two rivals are never told apart by colour alone.
    /// After <see cref="UniqueDraws"/> clashes (a scene far fuller than the pool) a clash is let stand.
    /// </summary>
    string NicknameNotTaken()
    {
        var shown = new HashSet<string>(StringComparer.Ordinal);
        foreach (var other in SceneObject.FindAll<FloatingNickname>(includeInactive: true))
            if (other != this && other.nameText.Live() is { } otherText)
                shown.Add(otherText.Text);
        string name = GetRandomNickname();
        for (int draw = 1; draw < UniqueDraws && shown.Contains(name); draw++)
            name = GetRandomNickname();
        return name;
    }

    /// <summary>A pool name; four in ten carry a number from 1 to 998.</summary>
    public static string GetRandomNickname()
    {
        var random = Rng.Looks;
        string name = fakeNicknames[random.Range(0, fakeNicknames.Length)];
        return random.Value < NumberedShare ? name + random.Range(1, 999).ToString(CultureInfo.InvariantCulture) : name;
    }
}
