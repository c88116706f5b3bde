namespace Durnak.Platform.Input;

public sealed partial class InputAction
{
    /// <summary>Binds a control path; returns this action, so that bindings chain.</summary>
    public InputAction Bind(string path, string interactions = "", string processors = "")
    {
        AddBinding(path, "", false, false, interactions, processors);
        return this;
    }

    /// <summary>Binds two buttons as one axis: the positive one gives 1, the negative −1, both 0.</summary>
    public InputAction BindAxis(string negative, string positive)
    {
        AddBinding(InputBinding.AxisComposite, "", true, false, "", "");
        AddBinding(negative, "negative", false, true, "", "");
        AddBinding(positive, "positive", false, true, "", "");
        return this;
    }

    /// <summary>Binds four buttons as a vector of at most length 1, before <paramref name="processors"/>.</summary>
    public InputAction BindVector(string up, string down, string left, string right, string processors = "")
    {
        AddBinding(InputBinding.VectorComposite, "", true, false, "", processors);
        AddBinding(up, "up", false, true, "", "");
        AddBinding(down, "down", false, true, "", "");
        AddBinding(left, "left", false, true, "", "");
        AddBinding(right, "right", false, true, "", "");
        return this;
    }

    /// <summary>
    /// Binds a button (or, on a vector action, a vector control) that counts only while a modifier is held; meanwhile
    /// no other binding reads it. <paramref name="processors"/> act on the chord's value.
    /// </summary>
    public InputAction BindChord(string modifier, string button, string processors = "")
    {
        AddBinding(InputBinding.ModifierComposite, "", true, false, "", processors);
        AddBinding(modifier, "modifier", false, true, "", "");
        AddBinding(button, "button", false, true, "", "");
        return this;
    }
}
