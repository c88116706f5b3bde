/*
 * Checks that trigger colliders report bodies that pass through or rest in them, and that they
 * hold nothing up. Zone turns a wall into a named trigger, and Journal components added to its
 * object and to the body collect the enter and exit lines. A test then advances the world with
 * Steps and compares those lines.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Physics;

public sealed class TriggerTests : PhysicsTest
{
    /// <summary>
    /// The name matters because the journal lines quote the name of the object on the other side.
    /// </summary>
    static BoxCollider Zone(string name, Vector3 position, Vector3 size)
    {
        var zone = Wall(position, size);
        zone.Object.Name = name;
        zone.IsTrigger = true;
        return zone;
    }

    [Fact]
    public void A_body_falling_through_a_trigger_is_reported_once_to_both_sides()
    {
        var zone = Zone("Zone", new Vector3(0, 0, 0), new Vector3(4, 1, 4));
        var zoneJournal = zone.Object.AddComponent<Journal>();
        var box = Box("Box", new Vector3(0, 3, 0), Vector3.One);
        var boxJournal = box.Object.AddComponent<Journal>();
        // At 0.02 s a step this is 2.4 s, a free fall of about 28 m, so the box is well past the
        // zone.
        Steps(120);
        Assert.Equal(["trigger enter Box", "trigger exit Box"], zoneJournal.Lines);
        Assert.Equal(["trigger enter Zone", "trigger exit Zone"], boxJournal.Lines);
        Assert.True(box.Transform.Position.Y < -2, "a trigger stops nothing");
    }

    [Fact]
    public void A_body_with_two_colliders_enters_once_per_collider()
    {
        var zone = Zone("Zone", new Vector3(0, -2, 0), new Vector3(6, 1, 6));
        var zoneJournal = zone.Object.AddComponent<Journal>();
        var box = Box("Box", new Vector3(0, 2, 0), Vector3.One);
        // The child gets a collider but no Rigidbody here, so it falls as part of the box. Its 2 m
        // offset still lies within the zone's half width of 3 m.
        var second = new SceneObject("Second", box.Transform);
        second.Transform.LocalPosition = new Vector3(2, 0, 0);
        second.AddComponent<SphereCollider>();
        Steps(80);
        Assert.Equal(2, zoneJournal.Lines.Count(l => l.StartsWith("trigger enter")));
        Assert.Contains("trigger enter Second", zoneJournal.Lines);
    }

    [Fact]
    public void Triggers_meet_triggers_and_one_that_appears_finds_a_resting_body()
    {
        Floor();
        var box = Box("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        var boxJournal = box.Object.AddComponent<Journal>();
        var sensor = new SceneObject("Sensor", box.Transform);
        var sensorBox = sensor.AddComponent<BoxCollider>();
        sensorBox.IsTrigger = true;
        Steps(100);
        Assert.True(box.IsSleeping || box.Velocity.Length() < 0.01f);

        var zone = Zone("Zone", new Vector3(0, 1, 0), new Vector3(3, 3, 3));
        var zoneJournal = zone.Object.AddComponent<Journal>();
        Steps(2);
        // Sorted, since the test does not fix which of the two is reported first.
        Assert.Equal(["trigger enter Box", "trigger enter Sensor"], zoneJournal.Lines.Order());
        Assert.Contains("trigger enter Zone", boxJournal.Lines);
    }
}
