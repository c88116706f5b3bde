/*
 * Declares an empty static class with no members or behaviour.
 */
namespace Durnak;

internal static class AssemblyMarkercontent { }
