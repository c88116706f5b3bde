/*
 * Connects the static command events of the input manager to the parts of this car. OnEnable and
 * OnDisable call SubscribeCommands, so a handler runs only for an enabled component. A handler
 * fetches its part through one of the Controllable properties, which give null when there is no
 * car, the player may not control it or the part is missing, and a null ends the command without
 * effect or message. Otherwise it changes the part directly and, if the debugger is on, sends a
 * text. Nothing here passes through the conditioned pedal and steering values.
 */
using System.Globalization;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Vehicle.Input;

/// <summary>
/// The command events acting on this car. Each handler needs its target part and a car that the player may
/// drive; with the settings' input debugger on it reports what it did through the informer event.
/// </summary>
public sealed partial class Auvex_Input
{
    /// <summary>
    /// Both branches must list the same pairs of event and handler. The events are static and
    /// outlive the car, so a handler that is added but not removed would keep this component
    /// referenced and still run after it is disabled, and would run twice per command after the
    /// next enable.
    /// </summary>
    void SubscribeCommands(bool subscribe)
    {
        SubscribeLightCommands(subscribe);
        if (subscribe)
        {
            Auvex_InputManager.OnStartEngine += Auvex_InputManager_OnStartEngine;
            Auvex_InputManager.OnStopEngine += Auvex_InputManager_OnStopEngine;
            Auvex_InputManager.OnSteeringHelper += Auvex_InputManager_OnSteeringHelper;
            Auvex_InputManager.OnTractionHelper += Auvex_InputManager_OnTractionHelper;
            Auvex_InputManager.OnAngularDragHelper += Auvex_InputManager_OnAngularDragHelper;
            Auvex_InputManager.OnABS += Auvex_InputManager_OnABS;
            Auvex_InputManager.OnESP += Auvex_InputManager_OnESP;
            Auvex_InputManager.OnTCS += Auvex_InputManager_OnTCS;
            Auvex_InputManager.OnGearShiftedUp += Auvex_InputManager_OnGearShiftedUp;
            Auvex_InputManager.OnGearShiftedDown += Auvex_InputManager_OnGearShiftedDown;
            Auvex_InputManager.OnGearShiftedTo += Auvex_InputManager_OnGearShiftedTo;
            Auvex_InputManager.OnGearShiftedToN += Auvex_InputManager_OnGearShiftedToN;
            Auvex_InputManager.OnGearToggle += Auvex_InputManager_OnGearToggle;
            Auvex_InputManager.OnAutomaticGear += Auvex_InputManager_OnAutomaticGearChanged;
            Auvex_InputManager.OnRecord += Auvo_InputManager_OnRecord;
            Auvex_InputManager.OnReplay += Auvo_InputManager_OnReplay;
            Auvex_InputManager.OnTrailerDetach += Auvex_InputManager_OnTrailerDetach;
        }
        else
        {
            // Removal matches by target object and method, so naming the same method again is
            // enough and no delegate has to be stored.
            Auvex_InputManager.OnStartEngine -= Auvex_InputManager_OnStartEngine;
            Auvex_InputManager.OnStopEngine -= Auvex_InputManager_OnStopEngine;
            Auvex_InputManager.OnSteeringHelper -= Auvex_InputManager_OnSteeringHelper;
            Auvex_InputManager.OnTractionHelper -= Auvex_InputManager_OnTractionHelper;
            Auvex_InputManager.OnAngularDragHelper -= Auvex_InputManager_OnAngularDragHelper;
            Auvex_InputManager.OnABS -= Auvex_InputManager_OnABS;
            Auvex_InputManager.OnESP -= Auvex_InputManager_OnESP;
            Auvex_InputManager.OnTCS -= Auvex_InputManager_OnTCS;
            Auvex_InputManager.OnGearShiftedUp -= Auvex_InputManager_OnGearShiftedUp;
            Auvex_InputManager.OnGearShiftedDown -= Auvex_InputManager_OnGearShiftedDown;
            Auvex_InputManager.OnGearShiftedTo -= Auvex_InputManager_OnGearShiftedTo;
            Auvex_InputManager.OnGearShiftedToN -= Auvex_InputManager_OnGearShiftedToN;
            Auvex_InputManager.OnGearToggle -= Auvex_InputManager_OnGearToggle;
            Auvex_InputManager.OnAutomaticGear -= Auvex_InputManager_OnAutomaticGearChanged;
            Auvex_InputManager.OnRecord -= Auvo_InputManager_OnRecord;
            Auvex_InputManager.OnReplay -= Auvo_InputManager_OnReplay;
            Auvex_InputManager.OnTrailerDetach -= Auvex_InputManager_OnTrailerDetach;
        }
    }

    /// <summary>
    /// Evaluated anew for every command, so a change of control takes effect at the next one. It is
    /// true only with a car present, which is what lets the properties below use CarController!
    /// after testing it.
    /// </summary>
    bool Controllable => CarController is { } car && car.IsControllableByPlayer();

    /// <summary>
    /// The pattern also fails on null settings, so without settings no message is sent.
    /// </summary>
    bool Informing => AuvexSettings is { useInputDebugger: true };

    void Inform(string text) => Auvex_Events.Event_OnAuvexUIInformer(text);

    static string Text(bool value) => value ? "True" : "False";

    Auvex_Engine? ControllableEngine => Controllable ? CarController!.Engine : null;

    Auvex_Stability? ControllableStability => Controllable ? CarController!.Stability : null;

    Auvex_Gearbox? ControllableGearbox => Controllable ? CarController!.Gearbox : null;

    /// <summary>
    /// The recorder hangs on the add-ons manager, not on the car itself, so a car without that
    /// manager gives null here just like one without a recorder.
    /// </summary>
    Auvex_Recorder? ControllableRecorder => Controllable ? CarController!.OtherAddonsManager.Live()?.Recorder : null;

    /// <summary>
    /// Acts as a toggle: the start command stops an engine that is already running.
    /// </summary>
    void Auvex_InputManager_OnStartEngine()
    {
        if (ControllableEngine is not { } engine)
            return;
        // Read once before acting, so that the message and the branch below agree; StartEngine or
        // StopEngine may change engineRunning.
        bool running = engine.engineRunning;
        if (Informing)
            Inform(running ? "Killing Engine" : "Starting Engine");
        if (running)
            engine.StopEngine();
        else
            engine.StartEngine();
    }

    /// <summary>
    /// Not a toggle, unlike the start command: it calls StopEngine whatever the engine's state, so
    /// repeating it never starts the engine.
    /// </summary>
    void Auvex_InputManager_OnStopEngine()
    {
        if (ControllableEngine is not { } engine)
            return;
        engine.StopEngine();
        if (Informing)
            Inform("Stopped Engine");
    }

    /// <summary>
    /// This and the next five handlers flip one flag of the stability part and leave its other
    /// flags alone. The text is built after the flip and so names the new value: with the helper
    /// on, the command turns it off and reports "Switched Steering Helper To False".
    /// </summary>
    void Auvex_InputManager_OnSteeringHelper()
    {
        if (ControllableStability is not { } stability)
            return;
        stability.steeringHelper = !stability.steeringHelper;
        if (Informing)
            Inform("Switched Steering Helper To " + Text(stability.steeringHelper));
    }

    void Auvex_InputManager_OnTractionHelper()
    {
        if (ControllableStability is not { } stability)
            return;
        stability.tractionHelper = !stability.tractionHelper;
        if (Informing)
            Inform("Switched Traction Helper To " + Text(stability.tractionHelper));
    }

    void Auvex_InputManager_OnAngularDragHelper()
    {
        if (ControllableStability is not { } stability)
            return;
        stability.angularDragHelper = !stability.angularDragHelper;
        if (Informing)
            Inform("Switched Angular Drag Helper To " + Text(stability.angularDragHelper));
    }

    void Auvex_InputManager_OnABS()
    {
        if (ControllableStability is not { } stability)
            return;
        stability.ABS = !stability.ABS;
        if (Informing)
            Inform("Switched ABS To " + Text(stability.ABS));
    }

    void Auvex_InputManager_OnESP()
    {
        if (ControllableStability is not { } stability)
            return;
        stability.ESP = !stability.ESP;
        if (Informing)
            Inform("Switched ESP To " + Text(stability.ESP));
    }

    void Auvex_InputManager_OnTCS()
    {
        if (ControllableStability is not { } stability)
            return;
        stability.TCS = !stability.TCS;
        if (Informing)
            Inform("Switched TCS To " + Text(stability.TCS));
    }

    void Auvex_InputManager_OnGearShiftedUp()
    {
        if (ControllableGearbox is not { } gearbox)
            return;
        // A request that arrives during a shift is dropped, not queued; the driver has to ask
        // again once shiftingNow is false.
        if (!gearbox.shiftingNow)
            gearbox.ShiftUp();
        if (Informing)
            Inform("Shifted Up");
    }

    void Auvex_InputManager_OnGearShiftedDown()
    {
        if (ControllableGearbox is not { } gearbox)
            return;
        if (!gearbox.shiftingNow)
            gearbox.ShiftDown();
        if (Informing)
            Inform("Shifted Down");
    }

    /// <summary>
    /// The gear counts from zero: the automatic reverse aid engages first gear with ShiftToGear(0),
    /// so 2 asks for third gear. The message prints that raw number, and the range is not checked
    /// here.
    /// </summary>
    void Auvex_InputManager_OnGearShiftedTo(int gear)
    {
        if (ControllableGearbox is not { } gearbox)
            return;
        if (!gearbox.shiftingNow)
            gearbox.ShiftToGear(gear);
        if (Informing)
            Inform("Shifted To: " + gear.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Works as a toggle: Neutral becomes InForwardGear, and any other state becomes Neutral. It
    /// sets the state directly instead of calling one of the gearbox's shift methods, and does so
    /// only while no shift is in progress.
    /// </summary>
    void Auvex_InputManager_OnGearShiftedToN()
    {
        if (ControllableGearbox is not { } gearbox)
            return;
        var state = gearbox.currentGearState;
        if (!gearbox.shiftingNow)
            state.gearState =
                state.gearState == Auvex_Gearbox.CurrentGearState.GearState.Neutral
                    ? Auvex_Gearbox.CurrentGearState.GearState.InForwardGear
                    : Auvex_Gearbox.CurrentGearState.GearState.Neutral;
        if (Informing)
            Inform(
                state.gearState == Auvex_Gearbox.CurrentGearState.GearState.Neutral ? "Shifted To N" : "Shifted From N"
            );
    }

    /// <summary>
    /// Changes the transmission type alone and leaves automaticGearSelector as it was. The type
    /// also steers the driving aids: automatic reverse, and the pedal swap on a car with a gearbox,
    /// work only with Automatic.
    /// </summary>
    void Auvex_InputManager_OnGearToggle(Auvex_Gearbox.TransmissionType transmissionType)
    {
        if (ControllableGearbox is not { } gearbox)
            return;
        gearbox.transmissionType = transmissionType;
        if (Informing)
            Inform("Automatic Gearbox = " + transmissionType);
    }

    void Auvex_InputManager_OnAutomaticGearChanged(Auvex_Gearbox.SemiAutomaticDNRPGear semiAutomaticDNRPGear)
    {
        if (ControllableGearbox is not { } gearbox)
            return;
        // The selector command forces this type whatever was set before. Since it is not
        // Automatic, automatic reverse and the pedal swap no longer act on this car until the type
        // changes back.
        gearbox.transmissionType = Auvex_Gearbox.TransmissionType.Automatic_DNRP;
        gearbox.automaticGearSelector = semiAutomaticDNRPGear;
        if (Informing)
            Inform("Automatic Gearbox = " + semiAutomaticDNRPGear);
    }

    void Auvo_InputManager_OnRecord()
    {
        if (ControllableRecorder is not { } recorder)
            return;
        recorder.Record();
        // The mode is read after Record() so that the text tells the state the call left behind:
        // Record mode means started, any other mode means stopped.
        if (Informing)
            Inform(recorder.mode == Auvex_Recorder.RecorderMode.Record ? "Recording Started" : "Recording Stopped");
    }

    void Auvo_InputManager_OnReplay()
    {
        if (ControllableRecorder is not { } recorder)
            return;
        recorder.Play();
        // As with recording, the mode must be read after Play(); only Play mode counts as started.
        if (Informing)
            Inform(recorder.mode == Auvex_Recorder.RecorderMode.Play ? "Replaying Started" : "Replaying Stopped");
    }

    /// <summary>
    /// Controllable is tested first because the rest of the condition dereferences the car. A
    /// missing add-ons manager, attacher or trailer each ends the command without a message.
    /// </summary>
    void Auvex_InputManager_OnTrailerDetach()
    {
        if (
            !Controllable || CarController!.OtherAddonsManager?.TrailAttacher?.attachedTrailer.Live() is not { } trailer
        )
            return;
        trailer.DetachTrailer();
        if (Informing)
            Inform("Trailer Detached");
    }
}
