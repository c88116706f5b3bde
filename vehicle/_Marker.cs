/*
 * Holds one empty static class without members, state or behaviour.
 */
namespace Durnak;

internal static class AssemblyMarkervehicle { }
