using Durnak.Platform.Scene;

namespace Durnak.GameModes;

/// <summary>A name that a car template may carry for its model; nothing in the game reads it.</summary>
public sealed class CarIdTag : Component
{
    public string carId = "Car1";
}
