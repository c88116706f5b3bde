/*
 * Each frame, OnFrame looks up the player's car and passes it through four steps: wheels, aids,
 * drivetrain and inputs. These steps turn the car's state into numbers or short strings and hand
 * them to the two Show overloads, which remember what each label last displayed. The numeric
 * overload compares rounded values, while the string overload compares references, so text handed
 * to it should be a reused instance where possible. With no live car the frame ends early and the
 * labels keep their last text.
 */
using System.Globalization;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// The telemetry overlay: the player car's wheels, aids, drivetrain and both input records, as text. It reads the
/// wheels' unfiltered ground values, since reading a wheel's filtered slip advances that filter and so would change
/// how the car drives while the overlay is up. A text is rewritten only when what it shows changes.
/// </summary>
public sealed partial class Auvex_Telemetry : Auvex_GenericComponent
{
    /// <summary>One wheel's row.</summary>
    public sealed class WheelInfo
    {
        /// <summary>
        /// Any of these may stay unset, because Show returns at once on a null label.
        /// </summary>
        public Label? wheelName,
            RPM_Wheel,
            Torque_Wheel,
            Brake_Wheel,
            Force_Wheel,
            Angle_Wheel,
            Sideways_Wheel,
            Forward_Wheel,
            GroundHit_Wheel;
    }

    public Auvex_CarController? carController;

    public WheelInfo[] wheelInfos = [new(), new(), new(), new()];

    public Label? ABS,
        ESP,
        TCS,
        wheelSpeed,
        physicalSpeed,
        engineRPM,
        gear,
        finalTorque,
        controllable,
        throttle_P,
        steer_P,
        brake_P,
        handbrake_P,
        clutch_P,
        throttle_V,
        steer_V,
        brake_V,
        handbrake_V,
        clutch_V;

    protected override void OnFrame()
    {
        // Looked up anew each frame, so a swapped car is followed at once and a value assigned
        // from elsewhere lasts only until the next frame.
        carController = AuvexSceneManager.activePlayerVehicle.Live();
        if (carController is not { } car)
            return;
        Wheels(car);
        Aids(car.Stability);
        Drivetrain(car);
        Inputs(car);
    }

    void Wheels(Auvex_CarController car)
    {
        var wheels = car.AllWheelColliders;
        // Rows and wheels pair up by index, and the shortest of the row count, four and the wheel
        // count ends the loop. A car with six wheels shows its first four.
        for (int i = 0; i < wheelInfos.Length && i < 4 && i < wheels.Length; i++)
        {
            if (wheelInfos[i] is not { } row || wheels[i].Live() is not { } wheel)
                continue;
            // Without a physics wheel, RPM and angle read 0 instead of throwing.
            var physical = wheel.WheelCollider;
            Show(row.wheelName, "Name: ", wheel.Name);
            Show(row.RPM_Wheel, "RPM: ", physical?.Rpm ?? 0, Whole);
            Show(row.Torque_Wheel, "Torque: ", wheel.motorTorque, Whole);
            Show(row.Brake_Wheel, "Brake: ", wheel.brakeTorque, Whole);
            Show(row.Force_Wheel, "Force: ", wheel.bumpForce, Whole);
            Show(row.Angle_Wheel, "Angle: ", physical?.SteerAngle ?? 0, Whole);
            // The hit's slip is used only while the wheel is grounded; in the air both slips show
            // 0.
            Show(row.Sideways_Wheel, "Slip_Sd: ", wheel.isGrounded ? wheel.wheelHit.SidewaysSlip : 0, Hundredths);
            Show(row.Forward_Wheel, "Slip_Fwd: ", wheel.isGrounded ? wheel.wheelHit.ForwardSlip : 0, Hundredths);
            if (wheel.wheelHit.Collider.Live() is { } ground)
                Show(row.GroundHit_Wheel, "Hit: ", wheel.isGrounded ? ground.Name : "");
        }
    }

    void Aids(Auvex_Stability? stability)
    {
        Show(ABS, "ABS: ", Engaged(stability, stability?.ABSEngaged));
        Show(ESP, "ESP: ", Engaged(stability, stability?.ESPEngaged));
        Show(TCS, "TCS: ", Engaged(stability, stability?.TCSEngaged));
    }

    /// <summary>
    /// A null part is tested first, so a car without the stability part reads differently from one
    /// whose aid is idle.
    /// </summary>
    static string Engaged(Auvex_Stability? stability, bool? engaged) =>
        stability == null ? "Not Equipped"
        : engaged == true ? "Engaged"
        : "Not Engaged";

    void Drivetrain(Auvex_CarController car)
    {
        Show(wheelSpeed, "Wheel Speed Average: ", car.wheelRPM2Speed, Whole);
        Show(physicalSpeed, "Speed: ", car.speed, Whole);
        Show(engineRPM, "Engine RPM: ", car.engineRPM, Whole);
        Show(finalTorque, "Final Torque: ", car.producedDifferentialTorque, Whole);
        Show(gear, "Gear: ", GearName(car));
        Show(controllable, "Controllable: ", car.IsControllableByPlayer() ? "True" : "False");
    }

    /// <summary>
    /// Shared instances let Show's reference check skip an unchanged gear without building a string
    /// each frame.
    /// </summary>
    static readonly string[] gearNames = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"];

    /// <summary>
    /// Direction is tested before neutral, so a car with direction -1 reads "R" even when NGearNow
    /// is set. Gears count from zero: currentGear 0 gives "1", and 10 lies past the table, so it is
    /// formatted as "11".
    /// </summary>
    static string GearName(Auvex_CarController car) =>
        car.direction != 1 ? "R"
        : car.NGearNow ? "N"
        : car.currentGear >= 0 && car.currentGear < gearNames.Length ? gearNames[car.currentGear]
        : (car.currentGear + 1).ToString(CultureInfo.InvariantCulture);

    void Inputs(Auvex_CarController car)
    {
        // Inputs are compared in hundredths: 0.751 and 0.754 both round to 75, so moving between
        // them leaves "0.75" untouched.
        Show(throttle_P, "Player Throttle: ", car.throttleInput_P, Hundredths);
        Show(steer_P, "Player Steer: ", car.steerInput_P, Hundredths);
        Show(brake_P, "Player Brake: ", car.brakeInput_P, Hundredths);
        Show(handbrake_P, "Player Handbrake: ", car.handbrakeInput_P, Hundredths);
        Show(clutch_P, "Player Clutch: ", car.clutchInput_P, Hundredths);
        Show(throttle_V, "Vehicle Throttle: ", car.throttleInput_V, Hundredths);
        Show(steer_V, "Vehicle Steer: ", car.steerInput_V, Hundredths);
        Show(brake_V, "Vehicle Brake: ", car.brakeInput_V, Hundredths);
        Show(handbrake_V, "Vehicle Handbrake: ", car.handbrakeInput_V, Hundredths);
        Show(clutch_V, "Vehicle Clutch: ", car.clutchInput_V, Hundredths);
    }
}
