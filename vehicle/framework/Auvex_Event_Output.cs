// Placeholder until its owner lands.
namespace Durnak.Vehicle.Framework;

public sealed class Auvex_Event_Output
{
    Action<Auvex_Output>? listeners;

    public void AddListener(Action<Auvex_Output> listener) => listeners += listener;

    public void Invoke(Auvex_Output output) => listeners?.Invoke(output);
}
