using System.Numerics;
using Durnak.Content;
using Durnak.Environment;
using Durnak.GameModes;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Systems;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;
using Microsoft.Extensions.Logging;

namespace Durnak.Tests.Game;

/// <summary>
/// A small arena built by hand: a 100 m floor, a fall zone below it, a camera rig, the spawn manager with its
/// points, the game-over panel and the info line, and whatever mode manager a test asks for. Cars come from the
/// real templates.
/// </summary>
public abstract class ArenaTest : GameTest, IDisposable
{
    protected const string ArenaName = "TestArena";

    /// <summary>Height of the fall zone's top, m.</summary>
    protected const float FallZoneTop = -8;

    protected readonly List<(LogLevel Level, string Text)> Lines = [];

    protected SpawnManager Spawner = null!;
    protected GameOverManager Panel = null!;
    protected Label Title = null!,
        Rank = null!,
        Info = null!;

    protected ArenaTest()
    {
        GameContent.Register();
        Log.ListenLevel = LogLevel.Information;
        Log.Line += (level, text) => Lines.Add((level, text));
    }

    /// <summary>Takes the arena and the content back, so that later tests start without them.</summary>
    public new void Dispose()
    {
        Scenes.Unregister(ArenaName);
        Durnak.Content.Settings.DefaultSettings.Unregister();
        base.Dispose();
    }

    /// <summary>Builds the arena and runs its first frame, which spawns the cars and starts the mode.</summary>
    protected T Arena<T>(Vector3[] playerPoints, Vector3[] aiPoints, Action<T>? tune = null, Action? extra = null)
        where T : Component, new()
    {
        T? mode = null;
        Scenes.Register(
            ArenaName,
            _ =>
            {
                new SceneObject(nameof(Auvex_SceneManager))
                    .AddComponent<Auvex_SceneManager>()
                    .registerLastVehicleAsPlayer = false;
                Auvex_Camera.Build();
                Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
                Box("Fall zone", new Vector3(0, FallZoneTop - 10, 0), new Vector3(400, 20, 400))
                    .AddComponent<FallZoneTrigger>();
                Spawner = new SceneObject("Spawner").AddComponent<SpawnManager>();
                Spawner.playerSpawnPoints = Points("Player point", playerPoints);
                Spawner.aiSpawnPoints = Points("AI point", aiPoints);
                BuildPanel();
                extra?.Invoke();
                mode = new SceneObject("Mode").AddComponent<T>();
                tune?.Invoke(mode);
            }
        );
        Scenes.LoadNow(ArenaName);
        Runtime.Frame(Time.FixedDelta);
        return mode!;
    }

    void BuildPanel()
    {
        var canvas = new SceneObject("Canvas");
        var panel = new SceneObject("Game over", canvas.Transform);
        Title = new SceneObject("Title", panel.Transform).AddComponent<Label>();
        Rank = new SceneObject("Rank", panel.Transform).AddComponent<Label>();
        Info = new SceneObject("Info", canvas.Transform).AddComponent<Label>();
        Panel = canvas.AddComponent<GameOverManager>();
        Panel.gameOverPanel = panel;
        Panel.titleText = Title;
        Panel.rankText = Rank;
        canvas.AddComponent<InfoUIManager>().infoText = Info;
    }

    protected static SceneObject Box(string name, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    protected static Transform[] Points(string name, Vector3[] at, Quaternion? rotation = null)
    {
        var points = new Transform[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            var o = new SceneObject(name + " " + i);
            o.Transform.SetPositionAndRotation(at[i], rotation ?? Quaternion.Identity);
            points[i] = o.Transform;
        }
        return points;
    }

    protected static SceneObject? PlayerCar =>
        Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle.Live()?.Object;

    /// <summary>The arena's cars that still run, by their respawners.</summary>
    protected static List<SceneObject> Cars() => [.. SceneObject.FindAll<VehicleRespawner>().Select(r => r.Object)];

    protected static List<SceneObject> ComputerCars() => [.. Cars().Where(c => c != PlayerCar)];

    /// <summary>Parks the computer cars: their drivers stop, so a test moves the cars itself.</summary>
    protected static void StopDrivers()
    {
        foreach (var car in Cars())
        foreach (var component in car.Components)
            if (component.GetType().Namespace == "Durnak.AI" && component is not Durnak.AI.AIGameModeController)
                component.Enabled = false;
    }

    /// <summary>Drops a car into the fall zone and lets the zone see it.</summary>
    protected static void Drop(SceneObject car)
    {
        car.GetComponent<Rigidbody>()!.Position = new Vector3(car.Transform.Position.X, FallZoneTop - 3, 0);
        Run(0.1f);
    }

    protected static string TemplateName(int number) => Resources.Load<SceneObject>(GameContent.CarPath(number))!.Name;

    protected bool Logged(string text) => Lines.Exists(l => l.Text == text);

    protected int Count(string text) => Lines.Count(l => l.Text == text);

    protected bool PanelShown => Panel.gameOverPanel!.ActiveSelf;
}
