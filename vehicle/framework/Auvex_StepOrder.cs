// Placeholder until its owner lands.
namespace Durnak.Vehicle.Framework;

public static class Auvex_StepOrder
{
    public const int InputManager = -300;
    public const int Input = -150;
}
