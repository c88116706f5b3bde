/*
 * Checks the scene manager that tracks the cars, the player's car, the terrains and the main
 * camera. Cars enter the list by spawning or being enabled and leave it when disabled, while the
 * player's car is set by the last spawn or by an explicit call. Spawning takes effect at once, but
 * change events, the worker probe, the terrain scan and the camera choice need frames to run, so
 * those tests advance time before they assert.
 */
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Xunit;
using RenderCamera = Durnak.Platform.Rendering.Camera;

namespace Durnak.Tests.Vehicle.Framework;

public sealed class RegistryTests : FrameworkTest
{
    readonly Auvex_SceneManager registry;

    /// <summary>
    /// Creates the manager before a test spawns any car, since the first read of the instance makes
    /// it.
    /// </summary>
    public RegistryTests() => registry = Auvex_Singleton<Auvex_SceneManager>.Instance;

    [Fact]
    public void The_registry_is_made_once_on_first_use_and_named_after_its_type()
    {
        Assert.Same(registry, Auvex_Singleton<Auvex_SceneManager>.Instance);
        Assert.Equal("Auvex_SceneManager", registry.Object.Name);
        Assert.Single(SceneObject.FindAll<Auvex_SceneManager>());
    }

    [Fact]
    public void The_last_car_announced_becomes_the_players_and_the_change_is_told_once()
    {
        var fixture = new TestCar();
        var changedTo = new List<Auvex_CarController>();
        int changes = 0;
        Auvex_Events.OnVehicleChanged += () => changes++;
        Auvex_Events.OnVehicleChangedToVehicle += changedTo.Add;

        // Both cars spawn before a frame runs, so only the final choice is announced: one change,
        // to the second car. The second frame shows that the event is not repeated.
        var first = fixture.Spawn();
        var second = fixture.Spawn();
        Runtime.Frame(0.01f);
        Runtime.Frame(0.01f);

        Assert.Same(second, registry.activePlayerVehicle);
        Assert.Equal([first, second], registry.allVehicles);
        Assert.Equal(1, changes);
        Assert.Equal([second], changedTo);
    }

    [Fact]
    public void With_the_flag_off_only_an_explicit_registration_makes_the_players_car()
    {
        registry.registerLastVehicleAsPlayer = false;
        var car = new TestCar().Spawn();
        Assert.Null(registry.activePlayerVehicle);

        car.canControl = false;
        // Without the optional arguments the car becomes the player's but keeps its control flag,
        // here false.
        Auvex.RegisterPlayerVehicle(car);
        Assert.Same(car, registry.activePlayerVehicle);
        Assert.False(car.canControl);

        Auvex.RegisterPlayerVehicle(car, isControllable: true, engineState: false);
        Assert.True(car.canControl);
        Assert.False(car.Engine!.engineRunning);
    }

    [Fact]
    public void A_car_is_listed_once_leaves_when_disabled_and_comes_back_when_enabled()
    {
        var car = new TestCar().Spawn();
        // Spawning has already announced the car, so this second announcement must not add a
        // duplicate.
        Auvex_Events.Event_OnAuvexSpawned(car);
        Assert.Single(registry.allVehicles);

        car.Enabled = false;
        Assert.Empty(registry.allVehicles);
        // Disabling removes the car from the list only; it stays the player's car.
        Assert.Same(car, registry.activePlayerVehicle);

        car.Enabled = true;
        Assert.Single(registry.allVehicles);
    }

    [Fact]
    public void Deregistering_leaves_the_former_players_car_uncontrollable()
    {
        var car = new TestCar().Spawn();

        Auvex.DeRegisterPlayerVehicle();

        Assert.Null(registry.activePlayerVehicle);
        Assert.False(car.canControl);
    }

    [Fact]
    public void Spawning_through_the_api_sets_control_and_engine()
    {
        // With automatic registration off, the car can become the player's only through the first
        // of the three flags passed to the spawn call.
        registry.registerLastVehicleAsPlayer = false;
        var template = new TestCar().Template.GetComponent<Auvex_CarController>()!;

        var car = Auvex.SpawnAuvo(template, new(0, 1, 0), System.Numerics.Quaternion.Identity, true, false, false)!;

        Assert.True(car.Object.ActiveInHierarchy);
        Assert.Same(car, registry.activePlayerVehicle);
        Assert.False(car.canControl);
        Assert.False(car.Engine!.engineRunning);
    }

    [Fact]
    public void Transport_puts_the_car_at_the_new_pose_at_rest()
    {
        var car = new TestCar().Spawn();
        car.Rigid!.Velocity = new(3, 0, 9);
        var pose = (new System.Numerics.Vector3(10, 2, -4), System.Numerics.Quaternion.CreateFromYawPitchRoll(1, 0, 0));

        // No car is passed: the call moves the player's car, which spawning has just set.
        Auvex.Transport(pose.Item1, pose.Item2);

        Assert.Equal(pose.Item1, car.Transform.Position);
        Assert.Equal(System.Numerics.Vector3.Zero, car.Rigid.Velocity);
        Assert.All(car.AllWheelColliders, w => Assert.Equal(0, w.WheelCollider!.MotorTorque));
    }

    [Fact]
    public void Turning_the_probe_off_settles_it_at_once_and_quietly()
    {
        // The setting has to change before the first frame, when the probe would otherwise start.
        Auvex_RuntimeSettings.AuvexSettingsInstance!.multithreading = false;
        var scene = Auvex_Singleton<Auvex_SceneManager>.Instance;

        Runtime.Frame(0.01f);

        Assert.False(Auvex_SceneManager.multithreadingSupported);
        Assert.False(scene.asyncAttempted);
        Assert.Equal(0, Log.Warnings);
    }

    [Fact]
    public void The_probe_finds_worker_tasks_after_a_second()
    {
        Runtime.Frame(0.01f);
        Assert.False(Auvex_SceneManager.multithreadingSupported);

        // The worker needs real time and the manager needs frames, so each round gives both. The
        // loop ends on the reply or after 80 rounds, which keeps a lost reply from hanging the
        // test.
        for (int i = 0; i < 80 && !registry.asyncReceived; i++)
        {
            Thread.Sleep(5);
            Runtime.Frame(1 / 60f);
        }
        // A reply alone is not enough: support is reported only after about a second of game time.
        Run(1.1f);

        Assert.True(registry.asyncReceived);
        Assert.True(Auvex_SceneManager.multithreadingSupported);
        Assert.Equal(0, Log.Warnings);
    }

    [Fact]
    public void Terrains_are_read_once_and_one_without_data_is_reported_and_left_out()
    {
        new SceneObject("Bare").AddComponent<TerrainCollider>();
        var data = new TerrainData();
        // The array is indexed by height, width and texture, so [4, 8, 3] must be recorded as
        // width 8, height 4 and 3 textures.
        data.SetAlphamaps(new float[4, 8, 3]);
        var ground = new SceneObject("Ground").AddComponent<TerrainCollider>();
        ground.TerrainData = data;

        Run(0.2f);

        var record = Assert.Single(registry.terrains!);
        Assert.True(registry.terrainsInitialized);
        Assert.Same(ground, record.terrain);
        Assert.Equal((8, 4, 3f), (record.alphamapWidth, record.alphamapHeight, record.mNumTextures));
        Assert.Contains(
            Lines,
            l => l.Text.StartsWith("Terrain data of the Bare is missing! Check the terrain data...")
        );
    }

    [Fact]
    public void A_scene_without_terrains_leaves_them_unset()
    {
        Run(0.2f);

        // With nothing found the list stays null rather than empty, so readers must check for null
        // or the initialized flag.
        Assert.Null(registry.terrains);
        Assert.False(registry.terrainsInitialized);
    }

    [Fact]
    public void The_main_camera_is_the_deepest_enabled_one_and_among_equals_the_first_that_a_walk_meets()
    {
        // Each camera is enabled after those that the walk meets later, so that the order of enabling can't pass.
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        var later = second.AddComponent<RenderCamera>();
        var branch = new SceneObject("Branch", first.Transform);
        var leaf = new SceneObject("Leaf", branch.Transform).AddComponent<RenderCamera>();
        var parent = branch.AddComponent<RenderCamera>();
        // The choice is refreshed during a frame, so one must run after each change before the
        // result is read.
        RenderCamera Main()
        {
            Runtime.Frame(0.01f);
            return registry.activeMainCamera!;
        }

        // All depths are equal, and the walk visits a parent before its children and First before
        // Second.
        Assert.Same(parent, Main());
        parent.Enabled = false;
        Assert.Same(leaf, Main());
        var sibling = new SceneObject("Sibling", first.Transform).AddComponent<RenderCamera>();
        // The new camera comes after Branch among First's children, so the leaf is still met
        // earlier.
        Assert.Same(leaf, Main());
        // Moving it ahead of Branch changes the winner, so sibling order counts and not age.
        sibling.Transform.SiblingIndex = 0;
        Assert.Same(sibling, Main());
        // A greater depth beats any place in the walk, even for the camera met last.
        later.Depth = 1;
        Assert.Same(later, Main());
    }
}
