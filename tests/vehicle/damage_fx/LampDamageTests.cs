/*
 * Drives a real car into a wall and checks which lamps break, then mends them by a repair or
 * carries their state to a second car through a saved record. Broken flags are read from the lamps
 * themselves, after the crash has run its course.
 */
using Durnak.Platform;
using Durnak.Vehicle.DamageFx;
using Xunit;
using Kind = Durnak.Vehicle.DamageFx.Auvex_Light.LightType;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>The lamps in the crumple zone break in a crash, the far ones don't, and a repair or a stored record puts them back.</summary>
public sealed class LampDamageTests : CrashFixture
{
    static Auvex_Light[] Lamps(Durnak.Vehicle.Framework.Auvex_CarController car, params Kind[] kinds) =>
        [.. car.Lights!.lights.Where(l => kinds.Contains(l.lightType))];

    [Fact]
    public void A_hard_hit_breaks_the_front_lamps_only_and_a_repair_mends_them()
    {
        var car = Car();
        DriveIntoWall(car, kmh: 90);

        var front = Lamps(car, Kind.Headlight_LowBeam, Kind.Headlight_HighBeam);
        var rear = Lamps(car, Kind.Brakelight, Kind.Reverselight, Kind.Taillight);
        Assert.Contains(front, l => l.broken);
        Assert.DoesNotContain(rear, l => l.broken);

        Damage(car).repairNow = true;
        Run(2);
        Assert.All(car.Lights!.lights, l => Assert.False(l.broken));
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void A_stored_record_keeps_which_lamps_were_broken()
    {
        var car = Car();
        DriveIntoWall(car, kmh: 90);
        // A copy taken before the car is destroyed. The comparison at the end goes by position, so
        // it relies on both cars listing their lamps in the same order.
        var broken = Damage(car).lights.Select(l => l.broken).ToArray();
        Assert.Contains(true, broken);
        Auvex_DamageData.SaveDamageRaw(car, "lamps");

        Durnak.Platform.Scene.SceneObject.Destroy(car.Object);
        Run(0.1f);
        var fresh = Car(at: new System.Numerics.Vector3(20, 0, 0));
        // The new car must start whole, or the final comparison could pass without the load doing
        // anything.
        Assert.DoesNotContain(fresh.Lights!.lights, l => l.broken);
        Auvex_DamageData.LoadDamageRaw(fresh, "lamps");
        Assert.Equal(broken, Damage(fresh).lights.Select(l => l.broken));
    }
}
