// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Engine : Auvex_Component
{
    public bool engineRunning = true;

    public void StartEngine() => engineRunning = true;

    public void StopEngine() => engineRunning = false;
}
