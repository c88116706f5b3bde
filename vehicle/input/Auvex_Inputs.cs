using System.Numerics;

namespace Durnak.Vehicle.Input;

/// <summary>
/// A driver's inputs. One object is shared by reference between whoever writes it (the input manager, an AI
/// driver, the recorder) and the input stages that read it; nothing copies it. Values are stored as delivered,
/// unclamped.
/// </summary>
public sealed class Auvex_Inputs
{
    /// <summary>Throttle pedal, 0..1.</summary>
    public float throttleInput;

    /// <summary>Brake pedal, 0..1.</summary>
    public float brakeInput;

    /// <summary>Steering, −1 (full left) .. 1 (full right).</summary>
    public float steerInput;

    /// <summary>Handbrake, 0..1.</summary>
    public float handbrakeInput;

    /// <summary>Manual clutch, 0..1.</summary>
    public float clutchInput;

    /// <summary>Nitrous request, 0..1.</summary>
    public float nosInput;

    /// <summary>Camera orbit input (x, y), in the units of the bound control (mouse pixels, stick deflection).</summary>
    public Vector2 mouseInput;

    public Auvex_Inputs() { }

    public Auvex_Inputs(
        float throttleInput,
        float brakeInput,
        float steerInput,
        float handbrakeInput,
        float clutchInput,
        float nosInput,
        Vector2 mouseInput
    )
    {
        this.throttleInput = throttleInput;
        this.brakeInput = brakeInput;
        this.steerInput = steerInput;
        this.handbrakeInput = handbrakeInput;
        this.clutchInput = clutchInput;
        this.nosInput = nosInput;
        this.mouseInput = mouseInput;
    }

    public void Clear()
    {
        throttleInput = 0;
        brakeInput = 0;
        steerInput = 0;
        handbrakeInput = 0;
        clutchInput = 0;
        nosInput = 0;
        mouseInput = Vector2.Zero;
    }
}
