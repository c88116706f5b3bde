using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Cars;

/// <summary>The tow point at the back of a car: a trailer attacher just behind the rear bumper, on the add-on hub.</summary>
static class CarHitch
{
    /// <summary>Height of the tow ball above the ground, m; a trailer's hitch box sits at this height too.</summary>
    const float Height = 0.45f;

    /// <summary>How far behind the bumper the box reaches, m, so it meets a trailer's hitch before the bodies touch.</summary>
    const float Reach = 0.08f;

    public static void Attach(Transform addons, CarDesign d)
    {
        var hitch = new SceneObject("TrailerAttacher", addons);
        hitch.Transform.LocalPosition = new Vector3(0, Height, -d.HalfLength - Reach);
        hitch.AddComponent<Auvex_TrailerAttacher>().Reset();
    }
}
