/*
 * Builds cars with missing, inactive or zero-sized parts, drives them through shifts and nitrous,
 * and checks that no error is logged and no number becomes NaN or infinite. Each entry in the
 * table pairs a set of parts with a fault, which TestCar applies after wiring the parts and before
 * the first frame. No case includes the floor, so the drivetrain runs without a road under it.
 */
using Durnak.Platform;
using Xunit;

namespace Durnak.Tests.Vehicle.Powertrain;

/// <summary>Degenerate assets give a car that drives nowhere, never one whose numbers break.</summary>
public sealed class FiniteValuesTests : GameTest
{
    const Parts Everything = Parts.Drivetrain | Parts.FuelTank | Parts.Limiter | Parts.Nos;

    static readonly Dictionary<string, (Parts Parts, Action<TestCar> Fault)> cases = new()
    {
        ["no differential"] = (Everything & ~Parts.Differential, _ => { }),
        ["inactive differential"] = (Everything, c => c.Differential.Object.SetActive(false)),
        ["empty ratio table"] = (Everything, c => c.Gearbox.gearRatios = []),
        ["zero ratio table"] = (Everything, c => c.Gearbox.InitGears(9)),
        ["zero top speed"] = (Everything, c => c.Engine.maximumSpeed = 0),
        ["tank of size 0"] = (Everything, c => c.FuelTank.fuelTankCapacity = 0),
        ["nos of size 0"] = (Everything, c => c.Nos.durationTime = c.Nos.timer = 0),
    };

    /// <summary>
    /// Only the names go to xUnit, as plain strings; the test looks the delegates up again by name.
    /// </summary>
    public static TheoryData<string> Cases => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_degenerate_car_keeps_finite_values(string name)
    {
        var (parts, fault) = cases[name];
        var car = TestCar.Build(parts, fault);
        car.Hold(1);
        car.Hub.nosInput_P = 1;
        car.Limiter.autoSet = true;
        for (int second = 0; second < 3; second++)
        {
            // Each half second outlasts a shift. Gear 4 is also asked of the empty table, where
            // that index does not exist.
            car.Gearbox.ShiftUp();
            GameTest.Run(0.5f);
            car.Gearbox.ShiftToGear(4);
            GameTest.Run(0.5f);
        }
        // Both recalculations run once more, so that what they leave behind is among the values
        // checked below.
        car.Engine.UpdateMaximumSpeed();
        car.Engine.RetrieveMaximumSpeed();

        Assert.Equal(0, Log.Errors);
        // A car without a differential puts 0 in its places, so the same list serves all cases.
        float[] values =
        [
            car.Engine.engineRPM,
            car.Engine.wantedEngineRPMRaw,
            car.Engine.producedTorqueAsNM,
            car.Engine.fuelInput,
            car.Engine.maximumSpeed,
            car.Clutch.producedTorqueAsNM,
            car.Gearbox.producedTorqueAsNM,
            car.Gearbox.output.NM,
            car.Gearbox.CurrentGearRatio,
            .. car.Gearbox.TargetSpeeds,
            .. car.Gearbox.FindTargetSpeed(),
            .. car.Gearbox.GearRPMs,
            .. car.Limiter.limitSpeedAtGear,
            car.Differential?.finalDriveRatio ?? 0,
            car.Differential?.outputLeft ?? 0,
            car.Differential?.outputRight ?? 0,
            car.Rear.producedMotorTorqueNM_Left,
            car.FuelTank.fuelTankFillAmount,
            car.FuelTank.fuelTankCapacity,
            car.Nos.amount,
            car.Nos.timer,
        ];
        Assert.All(values, v => Assert.True(float.IsFinite(v)));
        // An empty table has a last index of -1, which Max lifts to 0, so gear 0 is the only
        // answer accepted there; nine ratios allow 0 to 8.
        Assert.InRange(car.Gearbox.FindEligibleGear(), 0, Math.Max(0, car.Gearbox.gearRatios.Length - 1));
    }
}
