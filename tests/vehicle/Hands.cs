using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Tests.Vehicle;

/// <summary>
/// Hands the test's record to the input stage every physics step, as the computer drivers do: a behaviour
/// change or a control change gives the stage a fresh record of its own.
/// </summary>
sealed class Hands : Component
{
    public readonly Auvex_Inputs Pedals = new();

    protected override void OnPhysicsStep() => GetComponent<Auvex_CarController>()?.Inputs?.OverrideInputs(Pedals);
}
