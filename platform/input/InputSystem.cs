namespace Durnak.Platform.Input;

/// <summary>
/// Reads the devices once a frame, before anything else runs, and updates every enabled action, raising their
/// performed and cancelled callbacks. The host sets <see cref="Devices"/>.
/// </summary>
public static class InputSystem
{
    static readonly List<InputActionAsset> assets = [];
    static int updates;

    public static IDeviceSource Devices { get; set; } = NoDevices.Instance;

    /// <summary>Polls the devices and updates the actions; the frame loop calls it first in each frame.</summary>
    public static void Update(float unscaledDelta)
    {
        Devices.Poll();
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
                        actions[i].ClaimChords(Devices, update);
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
                        actions[i].Update(Devices, unscaledDelta, update);
            }
        }
    }

    /// <summary>Forgets every asset and goes back to no devices.</summary>
    public static void Reset()
    {
        assets.Clear();
        Devices = NoDevices.Instance;
        ControlPaths.Reset();
    }

    internal static void Track(InputActionAsset asset)
    {
        if (!assets.Contains(asset))
            assets.Add(asset);
    }
}
