// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public static class Auvex_GetBounds
{
    public static float MaxBoundsExtent(Transform root) => 0;
}
