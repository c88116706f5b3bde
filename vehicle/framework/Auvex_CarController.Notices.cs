namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_CarController
{
    /// <summary>A wheel's tyre went flat; the sound part answers with a hiss.</summary>
    public void OnWheelDeflated() => Audio?.DeflateWheel();

    /// <summary>A wheel's tyre was pumped up again.</summary>
    public void OnWheelInflated() => Audio?.InflateWheel();
}
