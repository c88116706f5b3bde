using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

/// <summary>
/// A soft dark patch under an object, turned with its heading. At the lowest quality it stands in
/// for the sun's shadow; at the others the shadow map draws the real one and this is not drawn.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Width (x) and length (z) of the patch in metres; the default suits a car.</summary>
    public Vector2 Size = new(3.2f, 5.6f);

    /// <summary>Where the patch's centre lies from the object's origin, in its local metres; usually at the ground.</summary>
    public Vector3 Offset = new(0, .02f, 0);

    /// <summary>0 invisible .. 1 black at the centre.</summary>
    public float Darkness = .8f;
}
