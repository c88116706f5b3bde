using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Cars;

/// <summary>
/// What a car takes from a hit: a dentable body and panels that loosen and fall off, and a body that leans as the
/// car turns and pitches. Tuned for the arenas, where cars are hit all match long: a match leaves them battered,
/// yet a wheel comes off only after the hardest hits.
/// </summary>
static class CarDamage
{
    /// <summary>Farthest a vertex or a wheel is pushed from where it started, m; a wheel pushed past it comes off.</summary>
    const float MaximumDamage = 0.25f;

    /// <summary>Vertices nearer than this to a hit move, m.</summary>
    const float DentRadius = 0.55f;

    /// <summary>A 60 km/h hit dents the body about 25 cm at the contact.</summary>
    const float DentStrength = 1;

    /// <summary>Even a shove of the kind that the arenas are full of (about 8 km/h) leaves a mark, units.</summary>
    const float SmallestHit = 0.35f;

    /// <summary>Panels give way after a handful of solid hits: a bonnet hangs loose after about four at 30 km/h.</summary>
    const float PanelWeakening = 1.6f;

    /// <summary>A wheel moves a few centimetres in even a hard hit, so that it takes many to knock one off.</summary>
    const float WheelPush = 0.1f;

    const float PanelRadius = 0.9f;

    /// <summary>
    /// A hit breaks lamps within this of its first contact, m: the contact lies on the body's box, often at a lower
    /// corner, so the reach must span from there to the lamps on that end.
    /// </summary>
    const float LampRadius = 1.3f;

    /// <summary>A lamp goes in one hit at about 80 km/h, or in two at 60.</summary>
    const float LampBlow = 1.4f;

    public static void Attach(SceneObject root, CarDesign d)
    {
        var damage = new SceneObject("Damage", root.Transform).AddComponent<Auvex_Damage>();
        damage.saveName = d.Name;
        damage.maximumDamage = MaximumDamage;
        damage.deformationRadius = DentRadius;
        damage.deformationMultiplier = DentStrength;
        damage.wheelDamageMultiplier = WheelPush;
        damage.partDamageRadius = PanelRadius;
        damage.partDamageMultiplier = PanelWeakening;
        damage.minimumCollisionImpulse = SmallestHit;
        damage.lightDamageRadius = LampRadius;
        damage.lightDamageMultiplier = LampBlow;
        // Flat faces need their own normals after a dent, or the dent can't be seen in the light.
        damage.recalculateNormals = true;

        var model = root.Transform.Find("Model")!;
        var body = model.Find("Body")!;
        CarPanels.Attach(root, d, body.Object.GetComponent<MeshRenderer>()!.Mesh!, new Surface(d.Trim, 0, 0.5f));

        var addons = root.GetComponentInChildren<Auvex_OtherAddons>(includeInactive: true)!;
        var tilt = new SceneObject("BodyTilt", addons.Transform).AddComponent<Auvex_BodyTilt>();
        tilt.tiltTargets = [body, model.Find("Details")!];
    }
}
