using Durnak.Platform.Adverts;
using Durnak.Platform.Rendering;

namespace Durnak.Content.Menus;

/// <summary>
/// The game's own advert cards: driving tips for its arenas and cars, shown in turn by the banner and by every
/// full-screen advert of the local provider. Each fits the banner's one line as "title: text".
/// </summary>
public static class DrivingTips
{
    static readonly Color Sumo = new(250, 150, 40),
        ColorPick = new(60, 170, 90),
        BombRun = new(220, 60, 60),
        Face2Face = new(60, 130, 230),
        Driving = new(130, 80, 200);

    public static readonly AdvertCard[] All =
    [
        new("Sumo tip", "Watch for the column of light: it stands over the ring wherever it moves.", Sumo),
        new(
            "Sumo tip",
            "Only where you are as time runs out counts: park deep inside the ring, not on its edge.",
            Sumo
        ),
        new("Sumo tip", "A rival sitting in the ring can still be shoved out: hit it from the side.", Sumo),
        new(
            "ColorPick tip",
            "Learn the tiles near you: when a colour is called, stop on the nearest one of it.",
            ColorPick
        ),
        new(
            "ColorPick tip",
            "Brake hard on the called colour: a car sliding off its tile falls with the rest.",
            ColorPick
        ),
        new("BombRun tip", "Carrying the bomb? Chase the nearest car and bump it before the fuse runs out.", BombRun),
        new("BombRun tip", "Without the bomb, keep moving and keep away from its carrier.", BombRun),
        new("Face2Face tip", "Only your next gate is shown: look for its two beacons of light.", Face2Face),
        new("Face2Face tip", "Past a gate, follow the arrows round and head back for the next one.", Face2Face),
        new(
            "Face2Face tip",
            "Each gate hands you a new car with a full charge of NOS, and the last one is the fastest.",
            Face2Face
        ),
        new("Driving tip", "Hold Left Shift with the throttle for NOS; it refills a moment after you let go.", Driving),
        new("Driving tip", "Space pulls the handbrake: tap it to swing the tail round a tight turn.", Driving),
        new("Driving tip", "Press B to look back and C to change the camera.", Driving),
        new("Driving tip", "Lift off the throttle before a corner; sand and grass grip less than asphalt.", Driving),
    ];

    /// <summary>Gives the local provider these cards, unless it already has some or another provider is in use.</summary>
    public static void Install()
    {
        if (Adverts.Provider is LocalAdverts { Cards.Count: 0 } local)
            local.Cards.AddRange(All);
    }
}
