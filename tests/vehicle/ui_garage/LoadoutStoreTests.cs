/*
 * Checks how a car's loadout is stored as JSON in the preferences, read back, deleted, and handled
 * when its text is damaged. Spawning a demo car makes its garage load the text under the car's
 * key, or store a fresh loadout when there is none. The tests therefore write any prepared text
 * before the spawn, then look at the stored text, the live loadout and the parts it drives. The
 * restart test uses a real folder, because the saved data must outlive a reset of the static
 * state.
 */
using System.Text.Json;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class LoadoutStoreTests : GarageFixture
{
    /// <summary>Every member of the stored text in order, nested members after their parent, with its kind.</summary>
    static readonly string[] Layout =
    [
        "paint:Object",
        "paint.r:Number",
        "paint.g:Number",
        "paint.b:Number",
        "paint.a:Number",
        "spoiler:Number",
        "siren:Number",
        "wheel:Number",
        "engineLevel:Number",
        "handlingLevel:Number",
        "brakeLevel:Number",
        "speedLevel:Number",
        "decalIndexFront:Number",
        "decalIndexBack:Number",
        "decalIndexLeft:Number",
        "decalIndexRight:Number",
        "neonIndex:Number",
        "customizationData:Object",
        "customizationData.initialized:True",
        "customizationData.suspensionDistanceFront:Number",
        "customizationData.suspensionDistanceRear:Number",
        "customizationData.suspensionSpringForceFront:Number",
        "customizationData.suspensionSpringForceRear:Number",
        "customizationData.suspensionDamperFront:Number",
        "customizationData.suspensionDamperRear:Number",
        "customizationData.suspensionTargetFront:Number",
        "customizationData.suspensionTargetRear:Number",
        "customizationData.cambersFront:Number",
        "customizationData.cambersRear:Number",
        "customizationData.gearShiftingThreshold:Number",
        "customizationData.clutchThreshold:Number",
        "customizationData.counterSteering:True",
        "customizationData.steeringLimiter:True",
        "customizationData.ABS:False",
        "customizationData.ESP:False",
        "customizationData.TCS:False",
        "customizationData.SH:False",
        "customizationData.NOS:False",
        "customizationData.revLimiter:False",
        "customizationData.automaticTransmission:False",
        "customizationData.headlightColor:Object",
        "customizationData.headlightColor.r:Number",
        "customizationData.headlightColor.g:Number",
        "customizationData.headlightColor.b:Number",
        "customizationData.headlightColor.a:Number",
        "customizationData.wheelSmokeColor:Object",
        "customizationData.wheelSmokeColor.r:Number",
        "customizationData.wheelSmokeColor.g:Number",
        "customizationData.wheelSmokeColor.b:Number",
        "customizationData.wheelSmokeColor.a:Number",
    ];

    /// <summary>
    /// Walks the object depth first, yielding a member before the members nested in it:
    /// "paint:Object" comes first, then the recursion with prefix "paint." gives "paint.r:Number".
    /// JSON has separate kinds for true and false, so for a boolean the entry fixes the value as
    /// well as the type.
    /// </summary>
    static IEnumerable<string> Members(JsonElement o, string prefix = "")
    {
        foreach (var p in o.EnumerateObject())
        {
            yield return prefix + p.Name + ":" + p.Value.ValueKind;
            if (p.Value.ValueKind == JsonValueKind.Object)
                foreach (var inner in Members(p.Value, prefix + p.Name + "."))
                    yield return inner;
        }
    }

    [Fact]
    public void A_new_car_stores_its_loadout_with_exactly_the_stored_layout_and_its_own_tuning()
    {
        var car = SpawnDemo(1, Start);

        Assert.True(Preferences.TryGetString(KeyOf(1), out string text));
        using var stored = JsonDocument.Parse(text);
        // Sequences are compared item by item, so a missing, extra, renamed or moved member fails
        // the test.
        Assert.Equal(Layout, Members(stored.RootElement));
        var tuning = stored.RootElement.GetProperty("customizationData");
        var spring = car.FrontAxle!.leftWheelCollider!.WheelCollider!.SuspensionSpring;
        Assert.Equal(spring.Spring, tuning.GetProperty("suspensionSpringForceFront").GetSingle());
        // The stored suspension target runs the opposite way to the spring's: a spring position of
        // 0.1 is stored as 0.9.
        Assert.Equal(1 - spring.TargetPosition, tuning.GetProperty("suspensionTargetFront").GetSingle(), 5);
        Assert.Equal(-1, stored.RootElement.GetProperty("wheel").GetInt32());
    }

    [Fact]
    public void Each_demo_car_keeps_its_loadout_under_a_name_of_its_own()
    {
        var keys = Enumerable.Range(1, 5).Select(KeyOf).ToArray();
        Assert.Equal(5, keys.Distinct().Count());
        // Five distinct keys could still include one empty name, so that is ruled out separately.
        Assert.DoesNotContain("", keys);
    }

    [Fact]
    public void The_loadout_survives_a_restart_and_deleting_it_returns_the_factory_car()
    {
        var data = Directory.CreateTempSubdirectory("durnak-garage");
        try
        {
            Preferences.Open(data.FullName);
            var car = SpawnDemo(2, Start);
            // Torque and spring target are noted before any change; they are the values that
            // Delete must bring back at the end.
            float factoryTorque = car.Engine!.maximumTorqueAsNM;
            float factoryTarget = car.RearAxle!.leftWheelCollider!.WheelCollider!.SuspensionSpring.TargetPosition;
            var garage = car.Customizer!;
            garage.UpgradeManager!.UpgradeEngine();
            garage.UpgradeManager.UpgradeEngine();
            garage.CustomizationManager!.SetRearSuspensionsTargetPos(0.9f);
            // The save has to succeed before the reset, since from then on only the folder holds
            // the two engine levels and the suspension setting.
            Assert.True(Preferences.Save());

            // A new run of the game: fresh static state, the same data folder.
            Runtime.Reset();
            Preferences.Open(data.FullName);
            Open();
            var again = SpawnDemo(2, Start);
            Assert.Equal(2, again.Customizer!.UpgradeManager!.EngineLevel);
            // Two upgrades at 3 % each give 1.06 times the factory torque.
            Assert.Equal(factoryTorque * 1.06f, again.Engine!.maximumTorqueAsNM, 2);
            // The 0.9 set before the restart arrives at the spring as 1 - 0.9 = 0.1.
            Assert.Equal(0.1f, again.RearAxle!.leftWheelCollider!.WheelCollider!.SuspensionSpring.TargetPosition, 5);

            again.Customizer.Delete();
            Assert.Equal(0, again.Customizer.UpgradeManager.EngineLevel);
            // Compared without a tolerance: the factory torque has to come back exactly, not be
            // worked out backwards from the upgraded one.
            Assert.Equal(factoryTorque, again.Engine.maximumTorqueAsNM);
            Assert.Equal(
                factoryTarget,
                again.RearAxle.leftWheelCollider.WheelCollider.SuspensionSpring.TargetPosition,
                5
            );
            // The tuning manager stores the factory tuning again as it restores it, with no levels.
            Assert.True(Preferences.TryGetString(KeyOf(2), out string text));
            Assert.Contains("\"engineLevel\":0", text);
        }
        finally
        {
            // Runs even when an assertion fails, so that neither the static state nor the
            // temporary folder is left for later tests. The reset comes before the folder is
            // deleted.
            Runtime.Reset();
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The first two texts are not valid JSON. The last two parse, but their root is an array or a
    /// number instead of an object, so a reader that only catches syntax errors would fail on them.
    /// </summary>
    [Theory]
    [InlineData("{\"engineLevel\":3,")]
    [InlineData("not json")]
    [InlineData("[1,2,3]")]
    [InlineData("42")]
    public void A_stored_loadout_that_cannot_be_read_is_reported_and_the_car_is_still_made_as_from_the_factory(
        string text
    )
    {
        // Written before the spawn, because the garage reads its text while the car is being made.
        Preferences.SetString(KeyOf(3), text);
        var car = SpawnDemo(3, Start);

        Assert.NotNull(car.Engine);
        Assert.Equal(0, car.Customizer!.GetLoadout().engineLevel);
        Assert.Contains(Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("couldn't be read"));
        // Damaged text counts as a warning only; a single logged error fails the test.
        Assert.Equal(0, Durnak.Platform.Log.Errors);
    }

    [Fact]
    public void Reading_a_damaged_text_again_keeps_the_loadout_that_was_there()
    {
        var car = SpawnDemo(3, Start);
        var garage = car.Customizer!;
        garage.UpgradeManager!.UpgradeBrake();
        // Keeps the reference itself: the Same check below shows that Load did not swap the
        // object, and the brake level shows that it did not overwrite its contents either.
        var before = garage.GetLoadout();

        Preferences.SetString(garage.saveFileName, "{\"brakeLevel\":");
        garage.Load();

        Assert.Same(before, garage.GetLoadout());
        Assert.Equal(1, garage.GetLoadout().brakeLevel);
    }
}
