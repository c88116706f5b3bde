// Placeholder until its owner lands.
namespace Durnak.Vehicle.Framework;

public static class Auvex_RuntimeSettings
{
    public static Auvex_Settings? AuvexSettingsInstance => null;
}
