// Placeholder until its owner lands.
namespace Durnak.Vehicle.Framework;

public sealed class Auvex_Output
{
    public float NM;
    public float RPM;
}
