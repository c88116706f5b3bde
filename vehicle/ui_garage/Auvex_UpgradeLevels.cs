namespace Durnak.Vehicle.UiGarage;

/// <summary>The one rule that turns a stat's level into its live value, shared by the four stat upgrades.</summary>
public static class Auvex_UpgradeLevels
{
    public const int MaxLevel = 5;

    /// <summary>
    /// Level 0 gives the factory value and <see cref="MaxLevel"/> gives factory × efficiency, linearly between;
    /// levels outside that range are held at its ends.
    /// </summary>
    public static float Apply(float factory, float efficiency, int level) =>
        factory + (factory * efficiency - factory) * Math.Clamp(level / (float)MaxLevel, 0, 1);

    /// <summary>A level above the top is refused; the setters keep their value then.</summary>
    public static bool Accepts(int level) => level <= MaxLevel;
}
