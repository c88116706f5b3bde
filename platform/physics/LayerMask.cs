// Placeholder until its owner lands.
namespace Durnak.Platform.Physics;

public static class LayerMask
{
    public static int NameToLayer(string name) => -1;
}
