/*
 * Checks the stored loadout of one demo car in both directions. The first test changes many
 * settings, restarts the game and expects the same text, tuning and levels again. The others spawn
 * a car, which already stores a loadout, spoil that text in the preferences, and spawn a second
 * car of the same demo that has to read it. Tuning gives the four figures by which two cars are
 * compared.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

/// <summary>The muscle car's stored loadout: what the garage writes comes back as it was, and what it never writes can't reach the car.</summary>
public sealed class StoredLoadoutTests : StoredGarageTest
{
    const int Muscle = 2;

    /// <summary>The car's own tuning as the garage shows it: camber, front spring and damper, rear travel.</summary>
    static (float, float, float, float) Tuning(Auvex_CarController car)
    {
        // The left front and the right rear wheel are sampled, so both axles' settings take part
        // in the comparison.
        var front = car.FrontAxle!.leftWheelCollider!;
        return (
            front.camber,
            front.WheelCollider!.SuspensionSpring.Spring,
            front.WheelCollider.SuspensionSpring.Damper,
            car.RearAxle!.rightWheelCollider!.WheelCollider!.SuspensionDistance
        );
    }

    [Fact]
    public void What_the_garage_stores_comes_back_the_same_after_a_restart()
    {
        var car = SpawnDemo(Muscle, Start);
        var c = car.Customizer!;
        c.PaintManager!.Paint(new Vector4(0.1f, 0.7f, 0.3f, 1));
        c.WheelManager!.UpdateWheel(1);
        c.SpoilerManager!.Upgrade(0);
        for (int i = 0; i < 3; i++)
            c.UpgradeManager!.UpgradeEngine();
        c.UpgradeManager!.UpgradeBrake();
        var tuning = c.CustomizationManager!;
        // Fractional values are used on purpose in this and the next calls: a loss of precision in
        // writing or reading the text would show in the exact comparisons after the restart.
        tuning.SetFrontCambers(-6.5f);
        tuning.SetRearCambers(1.25f);
        tuning.SetFrontSuspensionsSpringForce(41234.5f);
        tuning.SetFrontSuspensionsSpringDamper(3333.3f);
        tuning.SetRearSuspensionsDistances(0.27f);
        tuning.SetFrontSuspensionsTargetPos(0.66f);
        tuning.SetHeadlightsColor(new Vector4(1, 0.8f, 0.2f, 1));
        Run(0.1f);
        // The text, the tuning and the torque are captured before Restart, which resets the
        // running game.
        string stored = Preferences.GetString(c.saveFileName);
        var shown = Tuning(car);
        float torque = car.Engine!.maximumTorqueAsNM;

        Restart();
        var again = SpawnDemo(Muscle, Start);

        // Equal text means that spawning from a stored loadout doesn't alter what is stored.
        Assert.Equal(stored, Preferences.GetString(again.Customizer!.saveFileName));
        Assert.Equal(shown, Tuning(again));
        Assert.Equal(torque, again.Engine!.maximumTorqueAsNM);
        Assert.Equal(
            (3, 1),
            (again.Customizer.UpgradeManager!.EngineLevel, again.Customizer.UpgradeManager.BrakeLevel)
        );
        Assert.Equal(0, Durnak.Platform.Log.Errors);
    }

    /// <summary>
    /// Each case pairs a label for the failure message with an edit of the parsed loadout. They
    /// cover a huge number, one just past a limit (-8.5 against -8), a negative level, and tuning
    /// blocks that lack some or all of their values.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Hostile_loadouts() =>
        new()
        {
            { "a camber of 1e30", r => r["customizationData"]!["cambersFront"] = 1e30f },
            { "a camber past the garage's -8°", r => r["customizationData"]!["cambersFront"] = -8.5f },
            { "the lowest engine level", r => r["engineLevel"] = int.MinValue },
            {
                "a tuning block of only its mark",
                r => r["customizationData"] = new JsonObject { ["initialized"] = true }
            },
            {
                "a tuning block missing its spring",
                r => r["customizationData"]!.AsObject().Remove("suspensionSpringForceFront")
            },
        };

    [Theory]
    [MemberData(nameof(Hostile_loadouts))]
    public void A_stored_loadout_with_numbers_the_garage_never_stores_leaves_the_car_its_own_values(
        string what,
        Action<JsonObject> spoil
    )
    {
        var car = SpawnDemo(Muscle, Start);
        var own = Tuning(car);
        float torque = car.Engine!.maximumTorqueAsNM;
        string key = car.Customizer!.saveFileName;
        // Spawning alone has stored a loadout under this key, so there is a complete record to
        // parse and just the one part under test gets changed.
        var record = JsonNode.Parse(Preferences.GetString(key))!.AsObject();
        spoil(record);
        Preferences.SetString(key, record.ToJsonString());

        // The same demo number means the same key, so this car reads the spoiled text. It stands
        // 10 m away to keep clear of the first.
        var again = SpawnDemo(Muscle, Start + new Vector3(10, 0, 0));
        var upgrades = again.Customizer!.UpgradeManager!;

        Assert.True(own == Tuning(again), $"{what}: {own} before, {Tuning(again)} after");
        // A stored int.MinValue must end up as level 0, not as a very low level that requests
        // would count up from.
        Assert.Equal(0, upgrades.EngineLevel);
        Assert.Equal(torque, again.Engine!.maximumTorqueAsNM);
        // The next request shows that the car is still fully usable: it goes from 0 to 1, is
        // stored as 1, and adds one level's 3 % to the torque.
        upgrades.UpgradeEngine();
        Assert.Equal(1, StoredOf(again).engineLevel);
        Assert.Equal(torque * 1.03f, again.Engine.maximumTorqueAsNM, 2);
    }

    [Fact]
    public void A_stored_loadout_with_a_lone_surrogate_is_reported_and_the_car_keeps_its_own()
    {
        var car = SpawnDemo(Muscle, Start);
        var own = Tuning(car);
        string key = car.Customizer!.saveFileName;
        // The escape is resolved by C#, so the text holds a single unpaired U+D800 character,
        // which is not valid Unicode text. It sits in an added "note" field, leaving the rest of
        // the loadout as it was stored.
        Preferences.SetString(key, Preferences.GetString(key).Replace("\"paint\"", "\"note\":\"\ud800\",\"paint\""));

        var again = SpawnDemo(Muscle, Start + new Vector3(10, 0, 0));

        Assert.Equal(own, Tuning(again));
        Assert.Contains(Lines, l => l.Text.StartsWith("The stored loadout \"" + key + "\" couldn't be read"));
        // The unreadable loadout is reported in the log, but below the level of an error.
        Assert.Equal(0, Durnak.Platform.Log.Errors);
    }
}
