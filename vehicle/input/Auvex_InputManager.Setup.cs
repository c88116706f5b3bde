/*
 * Connects the input action asset to the command callbacks when the manager is enabled and takes
 * it apart when it is disabled. InitializeInputSystem fetches the asset, caches its three maps,
 * enables it and attaches the callbacks; CleanupInputSystem detaches, disables and forgets the
 * maps. The two share inputActionsInstance, the map fields and eventsSubscribed, which keeps
 * callbacks from being attached twice. Setup failures are logged instead of thrown, so a missing
 * map costs only the input that depends on it.
 */
using Durnak.Platform;
using Durnak.Platform.Input;

namespace Durnak.Vehicle.Input;

public sealed partial class Auvex_InputManager
{
    /// <summary>
    /// Leaves early with a warning when there is no asset; the maps then stay uncached and the
    /// keyboard refill returns without touching the record.
    /// </summary>
    void InitializeInputSystem()
    {
        try
        {
            var source = Auvex_InputActions.Instance;
            if (source is null)
            {
                Log.Warning("Auvex_InputActions.Instance is null. Input system will not be initialized.", this);
                return;
            }
            inputActionsInstance = source.inputActions;
            if (inputActionsInstance is null)
            {
                Log.Warning("InputActions asset is null in Auvex_InputActions.Instance", this);
                return;
            }
            // Must come before subscribing, because the subscribe methods skip a map that is still
            // null.
            CacheActionMaps();
            inputActionsInstance.Enable();
            // A second run without a cleanup in between would otherwise add each callback again,
            // and one press would then shift two gears.
            if (!eventsSubscribed)
                SubscribeToAllEvents();
        }
        catch (Exception e)
        {
            Log.Error("Failed to initialize input system: " + e.Message, this);
        }
    }

    void CacheActionMaps()
    {
        try
        {
            // The fields are filled in turn, so if a lookup throws, the maps found before it
            // remain usable.
            drivingMap = FindMap(DRIVING_MAP_NAME);
            cameraMap = FindMap(CAMERA_MAP_NAME);
            replayMap = FindMap(REPLAY_MAP_NAME);
        }
        catch (Exception e)
        {
            Log.Error("Failed to cache action maps: " + e.Message, this);
        }
    }

    /// <summary>
    /// Returns null after logging when the map is absent, and callers treat null as "skip this
    /// map". Without the driving or camera map the per-frame keyboard read stops altogether;
    /// without the replay map only record and replay are lost.
    /// </summary>
    InputActionMap? FindMap(string name)
    {
        var map = inputActionsInstance?.FindActionMap(name);
        if (map is null)
            Log.Error("Could not find action map: " + name, this);
        return map;
    }

    void CleanupInputSystem()
    {
        if (inputActionsInstance is not null)
        {
            // Detaching has to happen while the map fields are still set, since the unsubscribe
            // methods reach the actions through them.
            if (eventsSubscribed)
                UnsubscribeFromAllEvents();
            // UnsubscribeFromAllEvents does not lower the flag itself; left true, it would make
            // the next enable skip attaching and the commands would stay silent.
            eventsSubscribed = false;
            inputActionsInstance.Disable();
        }
        // With the driving and camera maps null, GetKeyboardInputs returns at once until the next
        // initialization.
        drivingMap = null;
        cameraMap = null;
        replayMap = null;
    }

    void SubscribeToAllEvents()
    {
        SubscribeDrivingMapEvents();
        SubscribeCameraMapEvents();
        SubscribeReplayMapEvents();
        // Set even if a map was missing or an attach failed, as each step catches its own
        // exception; attaching is tried again only after a cleanup.
        eventsSubscribed = true;
    }

    void UnsubscribeFromAllEvents()
    {
        UnsubscribeDrivingMapEvents();
        UnsubscribeCameraMapEvents();
        UnsubscribeReplayMapEvents();
    }

    void SubscribeDrivingMapEvents()
    {
        // Each map has its own try block, so an exception here ends this map's list at the failing
        // row but the camera and replay maps are still attached.
        try
        {
            if (drivingMap is not null)
                AttachDriving(drivingMap, attach: true);
        }
        catch (Exception e)
        {
            Log.Error("Failed to subscribe to driving map events: " + e.Message, this);
        }
    }

    void SubscribeCameraMapEvents()
    {
        try
        {
            if (cameraMap is not null)
                AttachCamera(cameraMap, attach: true);
        }
        catch (Exception e)
        {
            Log.Error("Failed to subscribe to camera map events: " + e.Message, this);
        }
    }

    void SubscribeReplayMapEvents()
    {
        try
        {
            if (replayMap is not null)
                AttachReplay(replayMap, attach: true);
        }
        catch (Exception e)
        {
            Log.Error("Failed to subscribe to replay map events: " + e.Message, this);
        }
    }

    void UnsubscribeDrivingMapEvents()
    {
        try
        {
            if (drivingMap is not null)
                AttachDriving(drivingMap, attach: false);
        }
        catch (Exception e)
        {
            Log.Error("Failed to unsubscribe from driving map events: " + e.Message, this);
        }
    }

    void UnsubscribeCameraMapEvents()
    {
        try
        {
            if (cameraMap is not null)
                AttachCamera(cameraMap, attach: false);
        }
        catch (Exception e)
        {
            Log.Error("Failed to unsubscribe from camera map events: " + e.Message, this);
        }
    }

    void UnsubscribeReplayMapEvents()
    {
        try
        {
            if (replayMap is not null)
                AttachReplay(replayMap, attach: false);
        }
        catch (Exception e)
        {
            Log.Error("Failed to unsubscribe from replay map events: " + e.Message, this);
        }
    }

    /// <summary>
    /// One table serves both directions, so a row added here is attached and detached alike. The
    /// rows pair an action's name in the asset with its callback.
    /// </summary>
    void AttachDriving(InputActionMap map, bool attach)
    {
        Performed(map, ACTION_START_ENGINE, StartEngine_performed, attach);
        Performed(map, ACTION_LOW_BEAM, LowBeamHeadlights_performed, attach);
        Performed(map, ACTION_HIGH_BEAM, HighBeamHeadlights_performed, attach);
        Performed(map, ACTION_INDICATOR_RIGHT, IndicatorRightlights_performed, attach);
        Performed(map, ACTION_INDICATOR_LEFT, IndicatorLeftlights_performed, attach);
        Performed(map, ACTION_INDICATORS, Indicatorlights_performed, attach);
        Performed(map, ACTION_GEAR_SHIFT_UP, GearShiftUp_performed, attach);
        Performed(map, ACTION_GEAR_SHIFT_DOWN, GearShiftDown_performed, attach);
        Performed(map, ACTION_TRAIL_DETACH, TrailDetach_performed, attach);
        Performed(map, ACTION_N_GEAR, NGear_performed, attach);
        Performed(map, ACTION_1ST_GEAR, _1stGear_performed, attach);
        Performed(map, ACTION_2ND_GEAR, _2ndGear_performed, attach);
        Performed(map, ACTION_3RD_GEAR, _3rdGear_performed, attach);
        Performed(map, ACTION_4TH_GEAR, _4thGear_performed, attach);
        Performed(map, ACTION_5TH_GEAR, _5thGear_performed, attach);
        Performed(map, ACTION_6TH_GEAR, _6thGear_performed, attach);
        Performed(map, ACTION_R_GEAR, _RGear_performed, attach);
    }

    void AttachCamera(InputActionMap map, bool attach)
    {
        Performed(map, ACTION_CHANGE_CAMERA, ChangeCamera_performed, attach);
        Performed(map, ACTION_LOOK_BACK, LookBackCamera_performed, attach);
        // Held controls need both rows: performed sends true and cancelled sends false.
        Cancelled(map, ACTION_LOOK_BACK, LookBackCamera_canceled, attach);
        Performed(map, ACTION_ORBIT_CAMERA_HOLD, HoldOrbitCamera_performed, attach);
        Cancelled(map, ACTION_ORBIT_CAMERA_HOLD, HoldOrbitCamera_canceled, attach);
    }

    void AttachReplay(InputActionMap map, bool attach)
    {
        Performed(map, ACTION_RECORD, Record_performed, attach);
        Performed(map, ACTION_REPLAY, Replay_performed, attach);
    }

    static void Performed(InputActionMap map, string name, Action<InputAction.CallbackContext> callback, bool attach)
    {
        // An action missing from the map is skipped without a log entry, unlike a missing map. If
        // "Gear_6" were absent, sixth gear could not be chosen by input while the other rows still
        // took effect.
        if (map.FindAction(name) is not { } action)
            return;
        if (attach)
            action.Performed += callback;
        else
            action.Performed -= callback;
    }

    /// <summary>
    /// The counterpart of Performed for the release of a control; only the two held camera actions
    /// use it.
    /// </summary>
    static void Cancelled(InputActionMap map, string name, Action<InputAction.CallbackContext> callback, bool attach)
    {
        if (map.FindAction(name) is not { } action)
            return;
        if (attach)
            action.Cancelled += callback;
        else
            action.Cancelled -= callback;
    }
}
