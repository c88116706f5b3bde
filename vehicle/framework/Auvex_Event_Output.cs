namespace Durnak.Vehicle.Framework;

/// <summary>
/// The link from one drivetrain stage to the next: the stage raises it with its output record and the
/// next stage's <c>ReceiveOutput</c> listens. Listeners are wired when the car is built, and copying a
/// car points them at the copied stages.
/// </summary>
public sealed class Auvex_Event_Output
{
    Action<Auvex_Output>? listeners;

    public void AddListener(Action<Auvex_Output> listener) => listeners += listener;

    public void RemoveListener(Action<Auvex_Output> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(Auvex_Output output) => listeners?.Invoke(output);
}
