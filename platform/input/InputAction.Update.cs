using System.Numerics;

namespace Durnak.Platform.Input;

public sealed partial class InputAction
{
    /// <summary>
    /// Lets chords claim their buttons before any action reads this update. A press of a chord's button is the
    /// chord's when its modifier was held as the press began, and stays the chord's until the button itself is
    /// released, whichever goes up first; a press that began without the modifier stays plain, so pressing the
    /// modifier during it takes nothing away. A chord over the mouse's movement counts while its modifier is held.
    /// </summary>
    internal void ClaimChords(IDeviceSource devices, int update)
    {
        for (int i = 0; i < bindings.Count; i++)
        {
            var composite = bindings[i];
            if (!composite.IsComposite)
                continue;
            composite.Resolve();
            for (int j = i + 1; j < bindings.Count && bindings[j].IsPartOfComposite; j++)
                bindings[j].Resolve();
            if (composite.EffectivePath != InputBinding.ModifierComposite)
                continue;
            bool down = PartMax(devices, i, "button", 0, ignoreClaims: true) >= PressPoint;
            bool held = PartMax(devices, i, "modifier", 0, ignoreClaims: true) >= PressPoint;
            if (!down)
                composite.chordPress = false;
            else if (ButtonIsMovement(i) || !composite.buttonDown || ButtonWentDown(devices, i))
                composite.chordPress = held;
            composite.buttonDown = down;
            if (!composite.chordPress)
                continue;
            for (int j = i + 1; j < bindings.Count && bindings[j].IsPartOfComposite; j++)
                if (bindings[j].Name == "button" && bindings[j].control is { } button)
                    button.claimedInUpdate = update;
        }
    }

    /// <summary>
    /// The chord's button is the mouse's movement, which has no press to belong to: the modifier decides it as it
    /// stands in each update.
    /// </summary>
    bool ButtonIsMovement(int index)
    {
        for (int j = index + 1; j < bindings.Count && bindings[j].IsPartOfComposite; j++)
            if (bindings[j].Name == "button" && bindings[j].control is { IsMovement: true })
                return true;
        return false;
    }

    /// <summary>A composite's button went down since the last poll: a new press, though it was down at both polls.</summary>
    bool ButtonWentDown(IDeviceSource devices, int index)
    {
        for (int j = index + 1; j < bindings.Count && bindings[j].IsPartOfComposite; j++)
            if (bindings[j].Name == "button" && bindings[j].control is { } control && control.WentDown(devices))
                return true;
        return false;
    }

    internal void Update(IDeviceSource devices, float unscaledDelta, int update)
    {
        Vector2 best = Vector2.Zero;
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (binding.IsPartOfComposite)
                continue;
            binding.Resolve();
            Vector2 v = binding.IsComposite
                ? ReadComposite(devices, i, unscaledDelta, update)
                : ReadPlain(binding, devices, update);
            v = Held(binding, v, unscaledDelta);
            v = Kind == ValueKind.Axis ? new Vector2(binding.modifiers.Apply(v.X), 0) : binding.modifiers.Apply(v);
            if (v.LengthSquared() > best.LengthSquared())
                best = v;
        }
        value = best;
        bool now = Type == ActionType.Button ? Magnitude(best) >= PressPoint : best != Vector2.Zero;
        bool was = actuated;
        actuated = now;
        WasPressedThisFrame = now && !was;
        WasReleasedThisFrame = was && !now;
        if (now && (!was || Type == ActionType.Value && best != previous))
            Performed?.Invoke(new CallbackContext(this));
        else if (was && !now)
            Cancelled?.Invoke(new CallbackContext(this));
        previous = best;
    }

    static float Magnitude(Vector2 v) => MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y));

    Vector2 ReadPlain(InputBinding binding, IDeviceSource devices, int update)
    {
        if (binding.control is not { } control || control.claimedInUpdate == update)
            return Vector2.Zero;
        return Kind == ValueKind.Axis ? new Vector2(control.ReadValue(devices), 0) : Flat(control.ReadVector(devices));
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>A binding with a hold interaction reads zero until it has been pressed for its time.</summary>
    static Vector2 Held(InputBinding binding, Vector2 v, float unscaledDelta)
    {
        if (binding.modifiers.HoldSeconds <= 0)
            return v;
        if (Magnitude(v) < PressPoint)
        {
            binding.heldSeconds = 0;
            return Vector2.Zero;
        }
        binding.heldSeconds += unscaledDelta;
        return binding.heldSeconds >= binding.modifiers.HoldSeconds ? v : Vector2.Zero;
    }

    Vector2 ReadComposite(IDeviceSource devices, int index, float unscaledDelta, int update)
    {
        for (int j = index + 1; j < bindings.Count && bindings[j].IsPartOfComposite; j++)
            bindings[j].Resolve();
        switch (bindings[index].EffectivePath)
        {
            case InputBinding.AxisComposite:
                return new Vector2(
                    PartMax(devices, index, "positive", update) - PartMax(devices, index, "negative", update),
                    0
                );
            case InputBinding.VectorComposite:
                var v = new Vector2(
                    PartMax(devices, index, "right", update) - PartMax(devices, index, "left", update),
                    PartMax(devices, index, "up", update) - PartMax(devices, index, "down", update)
                );
                return v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;
            case InputBinding.ModifierComposite:
                if (!bindings[index].chordPress)
                    return Vector2.Zero;
                return Kind == ValueKind.Vector2
                    ? PartVector(devices, index, "button")
                    : new Vector2(PartMax(devices, index, "button", update, ignoreClaims: true), 0);
            default:
                return Vector2.Zero;
        }
    }

    /// <summary>The longest vector among a composite's parts of one name, each after its own processors.</summary>
    Vector2 PartVector(IDeviceSource devices, int index, string part)
    {
        Vector2 best = Vector2.Zero;
        for (int j = index + 1; j < bindings.Count && bindings[j].IsPartOfComposite; j++)
        {
            var binding = bindings[j];
            if (binding.Name != part || binding.control is not { } control)
                continue;
            var v = binding.modifiers.Apply(Flat(control.ReadVector(devices)));
            if (v.LengthSquared() > best.LengthSquared())
                best = v;
        }
        return best;
    }

    /// <summary>The largest value among a composite's parts of one name, each after its own processors.</summary>
    float PartMax(IDeviceSource devices, int index, string part, int update, bool ignoreClaims = false)
    {
        float max = 0;
        for (int j = index + 1; j < bindings.Count && bindings[j].IsPartOfComposite; j++)
        {
            var binding = bindings[j];
            if (binding.Name != part || binding.control is not { } control)
                continue;
            if (!ignoreClaims && control.claimedInUpdate == update)
                continue;
            max = MathF.Max(max, binding.modifiers.Apply(control.ReadValue(devices)));
        }
        return max;
    }
}
