using System.Numerics;

namespace Durnak.Vehicle.UiGarage;

/// <summary>How the garage compares colours: equal when their four channels differ by under 1e-10 squared in all.</summary>
public static class Auvex_Paintwork
{
    const float Tolerance = 1e-10f;

    public static bool Same(Vector4 a, Vector4 b) => Vector4.DistanceSquared(a, b) < Tolerance;

    /// <summary>Whether the colour is the loadout's mark of a body that was never painted.</summary>
    public static bool IsUnpainted(Vector4 color) => Same(color, Auvex_CustomizationLoadout.Unpainted);
}
