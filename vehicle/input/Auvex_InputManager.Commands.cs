/*
 * Turns discrete driver actions into static events, so that listeners need no reference to the
 * manager. An input travels through three hops: a callback attached to the action, a raiser, then
 * the event; the third-gear action, for instance, runs _3rdGear_performed, which calls
 * GearShiftTo(2), which invokes OnGearShiftedTo with 2. The only state is the static subscriber
 * lists, which outlive any one manager and are emptied through Runtime.OnReset. A new command
 * needs an event, a line in ClearCommands and a raiser, plus a callback and a row in the matching
 * Attach method if an input action drives it.
 */
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Input;

/// <summary>
/// The command events. Each raiser calls its event once when it has subscribers and does nothing otherwise;
/// subscribers attach when they are enabled and detach when they are disabled. The action callbacks raise them
/// as the input actions are performed or cancelled, and the dashboard's buttons call the raisers directly.
/// </summary>
public sealed partial class Auvex_InputManager
{
    /// <summary>
    /// An explicit static constructor runs before the first use of a static event or the first
    /// instance, so the reset hook is registered before anyone can subscribe.
    /// </summary>
    static Auvex_InputManager() => Runtime.OnReset(ClearCommands);

    /// <summary>Drops every subscriber, so that a fresh start hears nothing from before.</summary>
    static void ClearCommands()
    {
        // An event can be set to null only inside the type that declares it, which is why the
        // clearing lives here. The list is kept by hand and must name each event declared below;
        // one left out would keep its old subscribers, and the objects they belong to, across a
        // reset.
        OnGearShiftedUp = null;
        OnGearShiftedDown = null;
        OnGearShiftedTo = null;
        OnGearShiftedToN = null;
        OnGearToggle = null;
        OnAutomaticGear = null;
        OnChangedCamera = null;
        OnLookBackCamera = null;
        OnHoldOrbitCamera = null;
        OnPressedLowBeamLights = null;
        OnPressedHighBeamLights = null;
        OnPressedLeftIndicatorLights = null;
        OnPressedRightIndicatorLights = null;
        OnPressedIndicatorLights = null;
        OnStartEngine = null;
        OnStopEngine = null;
        OnSteeringHelper = null;
        OnTractionHelper = null;
        OnAngularDragHelper = null;
        OnABS = null;
        OnESP = null;
        OnTCS = null;
        OnRecord = null;
        OnReplay = null;
        OnTrailerDetach = null;
        OnOptions = null;
    }

    public delegate void onGearShiftedUp();

    public static event onGearShiftedUp? OnGearShiftedUp;

    public delegate void onGearShiftedDown();

    public static event onGearShiftedDown? OnGearShiftedDown;

    public delegate void onGearShiftedTo(int gearIndex);

    /// <summary>
    /// Neutral does not come through here but through OnGearShiftedToN, so a subscriber that tracks
    /// the selected gear has to listen to both.
    /// </summary>
    public static event onGearShiftedTo? OnGearShiftedTo;

    public delegate void onGearShiftedToN();

    public static event onGearShiftedToN? OnGearShiftedToN;

    public delegate void onGearToggle(Auvex_Gearbox.TransmissionType transmissionType);

    /// <summary>
    /// No action callback raises this one; it fires only when ToggleGear is called directly, and
    /// the same goes for OnAutomaticGear.
    /// </summary>
    public static event onGearToggle? OnGearToggle;

    public delegate void onAutomaticGear(Auvex_Gearbox.SemiAutomaticDNRPGear semiAutomaticDNRPGear);

    public static event onAutomaticGear? OnAutomaticGear;

    public delegate void onChangedCamera();

    public static event onChangedCamera? OnChangedCamera;

    public delegate void onLookBackCamera(bool state);

    /// <summary>
    /// Carries a held state rather than a press: true when the action is performed and false when
    /// it is cancelled, so subscribers should store the value and not toggle on it.
    /// </summary>
    public static event onLookBackCamera? OnLookBackCamera;

    public delegate void onHoldOrbitCamera(bool state);

    public static event onHoldOrbitCamera? OnHoldOrbitCamera;

    public delegate void onPressedLowBeamLights();

    public static event onPressedLowBeamLights? OnPressedLowBeamLights;

    public delegate void onPressedHighBeamLights();

    public static event onPressedHighBeamLights? OnPressedHighBeamLights;

    public delegate void onPressedLeftIndicatorLights();

    public static event onPressedLeftIndicatorLights? OnPressedLeftIndicatorLights;

    public delegate void onPressedRightIndicatorLights();

    public static event onPressedRightIndicatorLights? OnPressedRightIndicatorLights;

    public delegate void onPressedIndicatorLights();

    public static event onPressedIndicatorLights? OnPressedIndicatorLights;

    public delegate void onStartEngine();

    /// <summary>
    /// The action named "Start/Stop Engine" raises this event each time it is performed, whether or
    /// not the engine runs; OnStopEngine is raised only by a direct call to StopEngine.
    /// </summary>
    public static event onStartEngine? OnStartEngine;

    public delegate void onStopEngine();

    public static event onStopEngine? OnStopEngine;

    public delegate void onSteeringHelper();

    public static event onSteeringHelper? OnSteeringHelper;

    public delegate void onTractionHelper();

    public static event onTractionHelper? OnTractionHelper;

    public delegate void onAngularDragHelper();

    public static event onAngularDragHelper? OnAngularDragHelper;

    public delegate void onABS();

    public static event onABS? OnABS;

    public delegate void onESP();

    public static event onESP? OnESP;

    public delegate void onTCS();

    public static event onTCS? OnTCS;

    public delegate void onRecord();

    public static event onRecord? OnRecord;

    public delegate void onReplay();

    public static event onReplay? OnReplay;

    public delegate void onTrailerDetach();

    public static event onTrailerDetach? OnTrailerDetach;

    public delegate void onOptions();

    public static event onOptions? OnOptions;

    /// <summary>
    /// The null-conditional call reads the subscriber list once, so a list that is empty or has
    /// just been emptied is skipped without an exception. Subscribers run synchronously in the
    /// order they attached, and one that throws keeps the later ones from being called. The other
    /// raisers work the same way.
    /// </summary>
    public void GearShiftUp() => OnGearShiftedUp?.Invoke();

    public void GearShiftDown() => OnGearShiftedDown?.Invoke();

    public void GearShiftToN() => OnGearShiftedToN?.Invoke();

    public void ToggleGear(Auvex_Gearbox.TransmissionType transmissionType) => OnGearToggle?.Invoke(transmissionType);

    /// <summary>
    /// Passes the selector position through unchanged; this class neither stores it nor checks it
    /// against the transmission in use.
    /// </summary>
    public void AutomaticGear(Auvex_Gearbox.SemiAutomaticDNRPGear semiAutomaticDNRPGear) =>
        OnAutomaticGear?.Invoke(semiAutomaticDNRPGear);

    public void ChangeCamera() => OnChangedCamera?.Invoke();

    /// <summary>
    /// Direct callers must send the false themselves when the view is let go, as nothing here ends
    /// the look-back on its own.
    /// </summary>
    public void LookBackCamera(bool state) => OnLookBackCamera?.Invoke(state);

    public void HoldOrbitCamera(bool state) => OnHoldOrbitCamera?.Invoke(state);

    public void LowBeamHeadlights() => OnPressedLowBeamLights?.Invoke();

    public void HighBeamHeadlights() => OnPressedHighBeamLights?.Invoke();

    public void IndicatorLeftlights() => OnPressedLeftIndicatorLights?.Invoke();

    public void IndicatorRightlights() => OnPressedRightIndicatorLights?.Invoke();

    public void Indicatorlights() => OnPressedIndicatorLights?.Invoke();

    public void StartEngine() => OnStartEngine?.Invoke();

    public void StopEngine() => OnStopEngine?.Invoke();

    public void SteeringHelper() => OnSteeringHelper?.Invoke();

    public void TractionHelper() => OnTractionHelper?.Invoke();

    public void AngularDragHelper() => OnAngularDragHelper?.Invoke();

    public void ABS() => OnABS?.Invoke();

    public void ESP() => OnESP?.Invoke();

    public void TCS() => OnTCS?.Invoke();

    public void Record() => OnRecord?.Invoke();

    public void Replay() => OnReplay?.Invoke();

    /// <summary>
    /// The raiser and its action say "Trail" while the event says "Trailer"; the action is looked
    /// up by its text, so renaming needs the asset and the constant to change together.
    /// </summary>
    public void TrailDetach() => OnTrailerDetach?.Invoke();

    public void Options() => OnOptions?.Invoke();

    /// <summary>0..5 are first to sixth gear, −1 is reverse.</summary>
    static void GearShiftTo(int gearIndex) => OnGearShiftedTo?.Invoke(gearIndex);

    /// <summary>
    /// These callbacks are named methods rather than lambdas because detaching needs a delegate
    /// equal to the attached one, which the same method on the same instance gives. They ignore the
    /// context, since being performed or cancelled is the whole message.
    /// </summary>
    void StartEngine_performed(InputAction.CallbackContext context) => StartEngine();

    void LowBeamHeadlights_performed(InputAction.CallbackContext context) => LowBeamHeadlights();

    void HighBeamHeadlights_performed(InputAction.CallbackContext context) => HighBeamHeadlights();

    void IndicatorRightlights_performed(InputAction.CallbackContext context) => IndicatorRightlights();

    void IndicatorLeftlights_performed(InputAction.CallbackContext context) => IndicatorLeftlights();

    void Indicatorlights_performed(InputAction.CallbackContext context) => Indicatorlights();

    void GearShiftUp_performed(InputAction.CallbackContext context) => GearShiftUp();

    void GearShiftDown_performed(InputAction.CallbackContext context) => GearShiftDown();

    void TrailDetach_performed(InputAction.CallbackContext context) => TrailDetach();

    void NGear_performed(InputAction.CallbackContext context) => GearShiftToN();

    /// <summary>
    /// Forward gears are passed zero-based, one less than the number in the action's name: "Gear_1"
    /// sends 0 and "Gear_6" sends 5.
    /// </summary>
    void _1stGear_performed(InputAction.CallbackContext context) => GearShiftTo(0);

    void _2ndGear_performed(InputAction.CallbackContext context) => GearShiftTo(1);

    void _3rdGear_performed(InputAction.CallbackContext context) => GearShiftTo(2);

    void _4thGear_performed(InputAction.CallbackContext context) => GearShiftTo(3);

    void _5thGear_performed(InputAction.CallbackContext context) => GearShiftTo(4);

    void _6thGear_performed(InputAction.CallbackContext context) => GearShiftTo(5);

    /// <summary>
    /// Reverse sits below the zero-based forward gears as −1, so a subscriber must test for it
    /// before using the value as an array index.
    /// </summary>
    void _RGear_performed(InputAction.CallbackContext context) => GearShiftTo(-1);

    void ChangeCamera_performed(InputAction.CallbackContext context) => ChangeCamera();

    void LookBackCamera_performed(InputAction.CallbackContext context) => LookBackCamera(true);

    /// <summary>
    /// The release half of the pair; without it the subscribers would never hear that the control
    /// was let go.
    /// </summary>
    void LookBackCamera_canceled(InputAction.CallbackContext context) => LookBackCamera(false);

    void HoldOrbitCamera_performed(InputAction.CallbackContext context) => HoldOrbitCamera(true);

    void HoldOrbitCamera_canceled(InputAction.CallbackContext context) => HoldOrbitCamera(false);

    /// <summary>
    /// Record and Replay are attached from the replay map, so when that map is missing these two
    /// stay silent while driving and camera commands still work.
    /// </summary>
    void Record_performed(InputAction.CallbackContext context) => Record();

    void Replay_performed(InputAction.CallbackContext context) => Replay();
}
