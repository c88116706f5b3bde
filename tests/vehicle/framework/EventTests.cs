/*
 * Checks the static events that announce a car spawning, going away, touching something or being
 * changed. The handlers write each call into one list, so that a test can compare both the number
 * and the order of the announcements.
 */
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.Framework;

public sealed class EventTests : FrameworkTest
{
    readonly List<string> heard = [];

    /// <summary>
    /// The handlers are attached before a test spawns its car, so the first announcement is heard
    /// too.
    /// </summary>
    public EventTests()
    {
        Auvex_Events.OnAuvexSpawned += car => heard.Add("spawned " + car.Name);
        Auvex_Events.OnAuvexDestroyed += car => heard.Add("destroyed " + car.Name);
        Auvex_Events.OnAuvexCollision += (car, _) => heard.Add("collision " + car.Name);
    }

    [Fact]
    public void A_car_switched_off_and_on_is_announced_gone_and_back()
    {
        var car = new TestCar().Spawn();
        car.Enabled = false;
        car.Enabled = true;
        SceneObject.Destroy(car.Object);
        // The frame lets the destruction take effect before the list is read.
        Runtime.Frame(0.01f);

        Assert.Equal(["spawned Car", "destroyed Car", "spawned Car", "destroyed Car"], heard);
    }

    [Fact]
    public void A_held_contact_is_announced_as_it_begins_and_each_step_but_not_as_it_ends()
    {
        var car = new TestCar().Spawn();
        // Drops the spawn announcement, so that only contacts are counted.
        heard.Clear();
        var contact = new Contact();

        car.Object.SendContact(ContactPhase.Enter, contact);
        for (int i = 0; i < 10; i++)
            car.Object.SendContact(ContactPhase.Stay, contact);
        car.Object.SendContact(ContactPhase.Exit, contact);

        // One begin and ten held steps make 11; the end adds nothing, and the next line shows that
        // nothing else was announced either.
        Assert.Equal(11, heard.Count(h => h == "collision Car"));
        Assert.Equal(11, heard.Count);
    }

    [Fact]
    public void A_subscriber_removed_during_a_raise_still_hears_that_raise()
    {
        int calls = 0;
        // Declared before it is assigned, because the handler has to name itself to unsubscribe.
        Auvex_Events.onVehicleChanged? listener = null;
        listener = () =>
        {
            calls++;
            Auvex_Events.OnVehicleChanged -= listener;
        };
        Auvex_Events.OnVehicleChanged += listener;

        // The first raise calls the handler, which removes itself while running; the second finds
        // it gone, so the count stays at 1.
        Auvex_Events.Event_OnVehicleChanged();
        Auvex_Events.Event_OnVehicleChanged();

        Assert.Equal(1, calls);
    }
}
