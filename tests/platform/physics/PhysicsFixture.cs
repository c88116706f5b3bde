/*
 * Gives the physics tests a fresh scene, helpers that put colliders and bodies into it, and a way
 * to advance time by whole steps. The constructor loads the scene before a test's own code runs,
 * so the helpers and World can rely on an active one. Journal is attached to an object by the
 * tests that need a record of its contacts, and is read once the steps are done.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Tests.Platform.Physics;

/// <summary>Builds small worlds on the real physics: a floor, boxes, walls.</summary>
public abstract class PhysicsTest : GameTest
{
    /// <summary>
    /// A frame of exactly this length runs one step. Expected speeds and distances throughout the
    /// tests are worked out from it, so changing it changes them.
    /// </summary>
    protected const float Step = 0.02f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so objects from one case do not
    /// reach the next.
    /// </summary>
    protected PhysicsTest() => Scenes.LoadNow("Physics", _ => { });

    protected static PhysicsWorld World => Scenes.Active.Physics;

    /// <summary>A static floor with its top at y = 0.</summary>
    protected static BoxCollider Floor(float size = 200, float top = 0)
    {
        var floor = new SceneObject("Floor");
        // The slab is 1 m thick and placed by its centre, so the centre goes half a metre below
        // the top.
        floor.Transform.Position = new Vector3(0, top - 0.5f, 0);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1, size);
        return box;
    }

    /// <summary>
    /// The position is the centre: a 1 m box at y = 0.5 stands exactly on the default floor.
    /// </summary>
    protected static Rigidbody Box(string name, Vector3 position, Vector3 size, float mass = 1)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// Has no rigid body, so it stays put unless its transform is moved. Each one is named "Wall",
    /// so a journal cannot tell two of them apart.
    /// </summary>
    protected static BoxCollider Wall(Vector3 position, Vector3 size)
    {
        var o = new SceneObject("Wall");
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>Runs whole physics steps, one a frame.</summary>
    protected static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Runtime.Frame(Step);
    }
}

/// <summary>Keeps what an object is told about its contacts and triggers.</summary>
public sealed class Journal : Component
{
    public readonly List<string> Lines = [];
    public readonly Dictionary<string, float> EnterImpulses = [];

    protected override void OnContactEnter(Contact contact)
    {
        Lines.Add("enter " + contact.Collider.Object.Name);
        // Keeps only the size of the impulse, not its direction. A later enter with an object of
        // the same name replaces the figure.
        EnterImpulses[contact.Collider.Object.Name] = contact.Impulse.Length();
    }

    protected override void OnContactExit(Contact contact) => Lines.Add("exit " + contact.Collider.Object.Name);

    protected override void OnTriggerEnter(Collider other) => Lines.Add("trigger enter " + other.Object.Name);

    protected override void OnTriggerExit(Collider other) => Lines.Add("trigger exit " + other.Object.Name);
}
