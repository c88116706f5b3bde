namespace Durnak.Platform.Input;

/// <summary>
/// Reads the devices once a frame, before anything else runs, and updates every enabled action, raising their
/// performed and cancelled callbacks. The host sets <see cref="Devices"/>.
/// </summary>
public static partial class InputSystem
{
    static readonly List<InputActionAsset> assets = [];
    static int updates;

    static readonly PointerMask mask = new();

    public static IDeviceSource Devices { get; set; } = NoDevices.Instance;

    /// <summary>After the devices are read and before any action reads them: the UI decides here what the pointer hits.</summary>
    public static event Action? Polled;

    /// <summary>
    /// While set, the actions see the mouse and the fingers at rest: the UI owns the press that is under way, so a
    /// click on a button never also drives the game.
    /// </summary>
    public static bool PointerCaptured { get; set; }

    /// <summary>Polls the devices and updates the actions; the frame loop calls it first in each frame.</summary>
    public static void Update(float unscaledDelta)
    {
        Devices.Poll();
        ListenForRebinds();
        Polled?.Invoke();
        mask.Inner = Devices;
        // A paused application holds every action at rest; the UI still reads the devices itself.
        IDeviceSource devices =
            Scene.Application.IsPaused ? NoDevices.Instance
            : PointerCaptured ? mask
            : Devices;
        // Monotonic across resets, so that a claim stamped before a reset never matches a later update.
        int update = ++updates;
        for (int a = 0; a < assets.Count; a++)
        {
            var maps = assets[a].Maps;
            for (int m = 0; m < maps.Count; m++)
            {
                var actions = maps[m].Actions;
                for (int i = 0; i < actions.Count; i++)
                    if (actions[i].Enabled)
                        actions[i].ClaimChords(devices, update);
            }
        }
        // Callbacks may enable or disable actions; the counts are read afresh each turn.
        for (int a = 0; a < assets.Count; a++)
        {
            var maps = assets[a].Maps;
            for (int m = 0; m < maps.Count; m++)
            {
                var actions = maps[m].Actions;
                for (int i = 0; i < actions.Count; i++)
                    if (actions[i].Enabled)
                        actions[i].Update(devices, unscaledDelta, update);
            }
        }
    }

    /// <summary>Forgets every asset and goes back to no devices.</summary>
    public static void Reset()
    {
        assets.Clear();
        Devices = NoDevices.Instance;
        Polled = null;
        PointerCaptured = false;
        ControlPaths.Reset();
        ResetChanges();
    }

    internal static void Track(InputActionAsset asset)
    {
        if (!assets.Contains(asset))
            assets.Add(asset);
    }
}
