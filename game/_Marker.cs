/*
 * Declares one empty static class, which has no state or behaviour.
 */
namespace Durnak;

internal static class AssemblyMarkergame { }
