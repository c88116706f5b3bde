/*
 * Holds the kit's version text, a constant copied into callers at compile time.
 */
namespace Durnak.Vehicle.Framework;

public static class Auvex_Version
{
    public const string version = "V2.2";
}
