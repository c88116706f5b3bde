// Placeholder until its owner lands.
namespace Durnak.Vehicle.Input;

public static class Auvex_RebindSaveLoad
{
    public static void Load() { }

    public static void Save() { }
}
