/*
 * Connects a part to the car it belongs to and resets its run-time state. Register stores the hub
 * in _carController, then uses the part's type to write it into a slot of the car, or into a slot
 * of the car's add-on hub through AddonsOf; axles go into the axle container's list through
 * RegisterAxle. Hence an order of calls: the axle container before its axles, the lights manager
 * before its lights and the add-on hub before its add-ons. CheckOnEnableDisable picks a part's own
 * reset by type in the same way.
 */
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Vehicle.Framework;

public abstract partial class Auvex_Component
{
    /// <summary>
    /// Writes a part into its hub's slot (or its add-on hub's). Repeatable: stores overwrite, the axle
    /// list skips duplicates and the differentials are fetched again.
    /// </summary>
    public void Register(Auvex_CarController? carController, Auvex_Component component)
    {
        // Enabled and _carController belong to the object Register is called on, while the slot
        // receives the component argument, so the two concern the same part only when it passes
        // itself.
        if (carController.Live() is not { } car)
        {
            Log.Error(
                "This component named "
                    + component
                    + " is missing Auvex_CarController on parent. Be sure this component is a child object of the Auvex_CarController!",
                this
            );
            // Nothing has been stored, so the part is switched off instead of running without a
            // hub.
            Enabled = false;
            return;
        }
        // Stored before the switch, so a part of a type with no case, or one whose slot is refused
        // below, still knows its car.
        _carController = car;
        switch (component)
        {
            case Auvex_Engine engine:
                car.Engine = engine;
                break;
            case Auvex_Clutch clutch:
                car.Clutch = clutch;
                break;
            case Auvex_Gearbox gearbox:
                car.Gearbox = gearbox;
                break;
            // A car can have several differentials, so there is no single slot; the car gathers
            // its list afresh.
            case Auvex_Differential:
                car.UpdateDifferentials();
                break;
            case Auvex_Axles axles:
                car.AxleManager = axles;
                break;
            case Auvex_Axle axle:
                RegisterAxle(car, axle);
                break;
            case Auvex_WheelCollider:
                // Wheels are found through the hub's wheel search.
                break;
            case Auvex_AeroDynamics aero:
                car.AeroDynamics = aero;
                break;
            case Auvex_Input inputs:
                car.Inputs = inputs;
                break;
            case Auvex_Audio audio:
                car.Audio = audio;
                break;
            case Auvex_Stability stability:
                car.Stability = stability;
                break;
            case Auvex_Lights lights:
                car.Lights = lights;
                break;
            // If the lights manager is not in its slot yet, the light is passed over but, unlike
            // an add-on, stays enabled.
            case Auvex_Light light:
                car.Lights?.RegisterLight(light);
                break;
            case Auvex_Particles particles:
                car.Particles = particles;
                break;
            case Auvex_Customizer customizer:
                car.Customizer = customizer;
                break;
            case Auvex_Lod lod:
                car.LOD = lod;
                break;
            case Auvex_Damage damage:
                car.Damage = damage;
                break;
            // AddonsOf returns null when the car has no add-on hub; the store is then skipped and
            // this part is already off. The add-on cases below work alike.
            case Auvex_Recorder recorder:
                if (AddonsOf(car) is { } forRecorder)
                    forRecorder.Recorder = recorder;
                break;
            case Auvex_OtherAddons addons:
                car.OtherAddonsManager = addons;
                break;
            case Auvex_Limiter limiter:
                if (AddonsOf(car) is { } forLimiter)
                    forLimiter.Limiter = limiter;
                break;
            case Auvex_Nos nos:
                if (AddonsOf(car) is { } forNos)
                    forNos.Nos = nos;
                break;
            case Auvex_Exterior_Cameras cameras:
                if (AddonsOf(car) is { } forCameras)
                    forCameras.ExteriorCameras = cameras;
                break;
            case Auvex_AI ai:
                if (AddonsOf(car) is { } forAI)
                    forAI.AI = ai;
                break;
            case Extras.Auvex_TrailerAttacher trailerAttacher:
                if (AddonsOf(car) is { } forAttacher)
                    forAttacher.TrailAttacher = trailerAttacher;
                break;
            case Auvex_FuelTank fuelTank:
                if (AddonsOf(car) is { } forFuelTank)
                    forFuelTank.FuelTank = fuelTank;
                break;
            case Auvex_BodyTilt bodyTilt:
                if (AddonsOf(car) is { } forBodyTilt)
                    forBodyTilt.BodyTilt = bodyTilt;
                break;
            case Auvex_Visual_Dashboard dashboard:
                if (AddonsOf(car) is { } forDashboard)
                    forDashboard.Dashboard = dashboard;
                break;
            case Auvex_Exhausts exhausts:
                if (AddonsOf(car) is { } forExhausts)
                    forExhausts.Exhausts = exhausts;
                break;
            case Auvex_WheelBlur wheelBlur:
                if (AddonsOf(car) is { } forWheelBlur)
                    forWheelBlur.WheelBlur = wheelBlur;
                break;
        }
    }

    void RegisterAxle(Auvex_CarController carController, Auvex_Axle axle)
    {
        // Without the container there is no list to join, so the axle is switched off, with no
        // message in the log.
        if (carController.AxleManager is not { } container)
        {
            Enabled = false;
            return;
        }
        // Registering twice must not add twice: a doubled axle would be visited twice by loops
        // over the list and would count toward the two axles that CheckBehaviorDelayed asks for.
        if (!container.Axles.Contains(axle))
            container.Axles.Add(axle);
    }

    /// <summary>An add-on without an add-on hub has nowhere to go: it switches itself off quietly.</summary>
    Auvex_OtherAddons? AddonsOf(Auvex_CarController carController)
    {
        var addons = carController.OtherAddonsManager;
        // Enabled is only ever cleared here, so an add-on that came too early stays off until
        // something else enables it, even if it is registered again.
        if (addons == null)
            Enabled = false;
        return addons;
    }

    /// <summary>A part switched off or on starts again from clean run-time state.</summary>
    public void CheckOnEnableDisable()
    {
        // Tests this object's own type, not an argument. Types without a case, such as
        // Auvex_Axles, Auvex_Particles and Auvex_Exhausts, are left as they are; a new kind of
        // part with state to clear needs a case here.
        switch (this)
        {
            case Auvex_Engine engine:
                engine.Reload();
                break;
            case Auvex_Clutch clutch:
                clutch.Reload();
                break;
            case Auvex_Gearbox gearbox:
                gearbox.Reload();
                break;
            case Auvex_Differential differential:
                differential.Reload();
                break;
            case Auvex_Axle axle:
                axle.Reload();
                break;
            case Auvex_WheelCollider wheel:
                wheel.Reload();
                break;
            case Auvex_AeroDynamics aero:
                aero.Reload();
                break;
            case Auvex_AI ai:
                ai.Reload();
                break;
            case Auvex_Audio audio:
                audio.Reload();
                break;
            // The input part is cleared by ResetInputs, the call that CheckBehaviorDelayed also
            // makes after writing a preset, so a change to it affects both.
            case Auvex_Input inputs:
                inputs.ResetInputs();
                break;
            case Auvex_Light light:
                light.Reload();
                break;
            case Auvex_Lights lights:
                lights.Reload();
                break;
            case Auvex_Limiter limiter:
                limiter.Reload();
                break;
            case Auvex_Nos nos:
                nos.Reload();
                break;
            case Auvex_Recorder recorder:
                recorder.Reload();
                break;
            case Auvex_Stability stability:
                stability.Reload();
                break;
            case Auvex_Visual_Dashboard dashboard:
                dashboard.Reload();
                break;
            case Auvex_Customizer customizer:
                customizer.Reload();
                break;
            case Auvex_WheelBlur wheelBlur:
                wheelBlur.Reload();
                break;
            case Auvex_FuelTank fuelTank:
                fuelTank.Reload();
                break;
            case Auvex_Lod lod:
                lod.Reload();
                break;
            case Auvex_Damage damage:
                damage.Reload();
                break;
            case Auvex_BodyTilt bodyTilt:
                bodyTilt.Reload();
                break;
        }
    }
}
