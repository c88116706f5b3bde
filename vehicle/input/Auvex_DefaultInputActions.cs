using Durnak.Platform.Input;

namespace Durnak.Vehicle.Input;

/// <summary>
/// The kit's controls. Keyboard: arrows or WASD drive, Space is the handbrake, Left Shift NOS, C the camera, Esc
/// pauses. Gamepad: triggers for throttle and brake, the left stick steers, the right stick looks around; the
/// rarer commands sit on a second layer held with Select, which keeps those buttons from their first-layer
/// actions while it is held.
/// </summary>
public static class Auvex_DefaultInputActions
{
    /// <summary>Menus read these; the input manager leaves them alone.</summary>
    public const string UI_MAP_NAME = "UI";
    public const string ACTION_PAUSE = "Pause";
    public const string ACTION_NAVIGATE = "Navigate";
    public const string ACTION_SUBMIT = "Submit";
    public const string ACTION_CANCEL = "Cancel";

    const string Layer = "Gamepad/select";

    public static InputActionAsset Build()
    {
        var asset = new InputActionAsset("Auvex_InputActions");
        BuildVehicle(asset.AddMap(Auvex_InputManager.DRIVING_MAP_NAME));
        BuildCamera(asset.AddMap(Auvex_InputManager.CAMERA_MAP_NAME));
        BuildOptional(asset.AddMap(Auvex_InputManager.REPLAY_MAP_NAME));
        BuildUI(asset.AddMap(UI_MAP_NAME));
        return asset;
    }

    static void BuildVehicle(InputActionMap map)
    {
        map.AddAction(Auvex_InputManager.ACTION_THROTTLE, ActionType.Value)
            .Bind("Keyboard/w")
            .Bind("Keyboard/upArrow")
            .Bind("Gamepad/rightTrigger");
        map.AddAction(Auvex_InputManager.ACTION_BRAKE, ActionType.Value)
            .Bind("Keyboard/s")
            .Bind("Keyboard/downArrow")
            .Bind("Gamepad/leftTrigger");
        map.AddAction(Auvex_InputManager.ACTION_STEER, ActionType.Value)
            .BindAxis("Keyboard/a", "Keyboard/d")
            .BindAxis("Keyboard/leftArrow", "Keyboard/rightArrow")
            .Bind("Gamepad/leftStick/x");
        map.AddAction(Auvex_InputManager.ACTION_HANDBRAKE, ActionType.Value)
            .Bind("Keyboard/space")
            .Bind("Gamepad/buttonSouth");
        map.AddAction(Auvex_InputManager.ACTION_NOS, ActionType.Value)
            .Bind("Keyboard/leftShift")
            .Bind("Gamepad/buttonWest");
        map.AddAction(Auvex_InputManager.ACTION_CLUTCH, ActionType.Value)
            .Bind("Keyboard/leftCtrl")
            .Bind("Gamepad/leftStickPress");
        Button(map, Auvex_InputManager.ACTION_START_ENGINE, "Keyboard/i", "Gamepad/dpad/down");
        Button(map, Auvex_InputManager.ACTION_LOW_BEAM, "Keyboard/l", "Gamepad/dpad/up");
        Chord(map, Auvex_InputManager.ACTION_HIGH_BEAM, "Keyboard/k", "Gamepad/dpad/up");
        Button(map, Auvex_InputManager.ACTION_INDICATOR_RIGHT, "Keyboard/x", "Gamepad/dpad/right");
        Button(map, Auvex_InputManager.ACTION_INDICATOR_LEFT, "Keyboard/z", "Gamepad/dpad/left");
        Chord(map, Auvex_InputManager.ACTION_INDICATORS, "Keyboard/h", "Gamepad/dpad/left");
        Button(map, Auvex_InputManager.ACTION_GEAR_SHIFT_UP, "Keyboard/e", "Gamepad/rightShoulder");
        Button(map, Auvex_InputManager.ACTION_GEAR_SHIFT_DOWN, "Keyboard/q", "Gamepad/leftShoulder");
        Chord(map, Auvex_InputManager.ACTION_TRAIL_DETACH, "Keyboard/t", "Gamepad/dpad/down");
        Chord(map, Auvex_InputManager.ACTION_N_GEAR, "Keyboard/n", "Gamepad/dpad/right");
        Chord(map, Auvex_InputManager.ACTION_1ST_GEAR, "Keyboard/digit1", "Gamepad/buttonSouth");
        Chord(map, Auvex_InputManager.ACTION_2ND_GEAR, "Keyboard/digit2", "Gamepad/buttonEast");
        Chord(map, Auvex_InputManager.ACTION_3RD_GEAR, "Keyboard/digit3", "Gamepad/buttonWest");
        Chord(map, Auvex_InputManager.ACTION_4TH_GEAR, "Keyboard/digit4", "Gamepad/buttonNorth");
        Chord(map, Auvex_InputManager.ACTION_5TH_GEAR, "Keyboard/digit5", "Gamepad/leftShoulder");
        Chord(map, Auvex_InputManager.ACTION_6TH_GEAR, "Keyboard/digit6", "Gamepad/rightShoulder");
        Chord(map, Auvex_InputManager.ACTION_R_GEAR, "Keyboard/r", "Gamepad/leftTrigger");
    }

    static void BuildCamera(InputActionMap map)
    {
        // Degrees of orbit a frame: the mouse only while the look button or V is held (the pointer is free for the
        // HUD otherwise), half a degree a pixel; the keys and the stick two degrees a frame at full travel.
        map.AddAction(Auvex_InputManager.ACTION_MOUSE_INPUT, ActionType.Value, ValueKind.Vector2)
            .BindChord("Mouse/rightButton", "Mouse/delta", "scale(0.5)")
            .BindChord("Keyboard/v", "Mouse/delta", "scale(0.5)")
            .BindVector("Keyboard/numpad8", "Keyboard/numpad2", "Keyboard/numpad4", "Keyboard/numpad6", "scale(2)")
            .Bind("Gamepad/rightStick", processors: "deadzone(0.15);scale(2)");
        Button(map, Auvex_InputManager.ACTION_CHANGE_CAMERA, "Keyboard/c", "Gamepad/buttonNorth");
        Button(map, Auvex_InputManager.ACTION_LOOK_BACK, "Keyboard/b", "Gamepad/buttonEast");
        map.AddAction(Auvex_InputManager.ACTION_ORBIT_CAMERA_HOLD, ActionType.Button)
            .Bind("Mouse/rightButton")
            .Bind("Keyboard/v")
            .Bind("Gamepad/rightStickPress");
    }

    static void BuildOptional(InputActionMap map)
    {
        Chord(map, Auvex_InputManager.ACTION_RECORD, "Keyboard/f5", "Gamepad/leftStickPress");
        Chord(map, Auvex_InputManager.ACTION_REPLAY, "Keyboard/f6", "Gamepad/rightStickPress");
    }

    static void BuildUI(InputActionMap map)
    {
        Button(map, ACTION_PAUSE, "Keyboard/escape", "Gamepad/start");
        map.AddAction(ACTION_NAVIGATE, ActionType.Value, ValueKind.Vector2)
            .BindVector("Keyboard/upArrow", "Keyboard/downArrow", "Keyboard/leftArrow", "Keyboard/rightArrow")
            .Bind("Gamepad/dpad")
            .Bind("Gamepad/leftStick");
        map.AddAction(ACTION_SUBMIT, ActionType.Button).Bind("Keyboard/enter").Bind("Gamepad/buttonSouth");
        map.AddAction(ACTION_CANCEL, ActionType.Button).Bind("Keyboard/backspace").Bind("Gamepad/buttonEast");
    }

    static void Button(InputActionMap map, string action, string key, string button) =>
        map.AddAction(action, ActionType.Button).Bind(key).Bind(button);

    /// <summary>A key on the keyboard, the Select layer on the gamepad.</summary>
    static void Chord(InputActionMap map, string action, string key, string button) =>
        map.AddAction(action, ActionType.Button).Bind(key).BindChord(Layer, button);
}
