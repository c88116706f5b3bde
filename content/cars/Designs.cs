/*
 * Holds the tuning of five cars as shared CarDesign objects; a value that a car leaves out keeps
 * whatever CarDesign starts it with. In each Shape the tuples run from tail to nose as position
 * along the car, half width, lower edge and upper edge, so their extremes must stay in step with
 * HalfLength, HalfWidth and BodyHeight. Template number n stands for All[n - 1], and CityAI picks
 * its traffic by number, so reordering All swaps cars there. All must also stay the last field:
 * static fields are initialised in textual order, and an earlier array would capture cars not yet
 * built.
 */
using Durnak.Platform.Rendering;

namespace Durnak.Content.Cars;

/// <summary>
/// The five cars, each with its own shape and character: a nimble hatchback, a heavy muscle car, a low sports
/// car, a tall four-wheel-drive pickup and a boxy van.
/// </summary>
public static class Designs
{
    /// <summary>
    /// The centre of mass, 0.12 ahead of the middle, puts (0.12 + 1.22) / 2.47, some 54 % of the
    /// resting weight, on the driven front axle. The cabin's lower edge (0.96 at the tail) lies
    /// under the body's top there (about 1.0), so that the two overlap and leave no gap; lower the
    /// body's sections and the cabin's must follow.
    /// </summary>
    public static readonly CarDesign Hatchback = new()
    {
        Name = "Pipit",
        Mass = 1150,
        CentreOfMassHeight = 0.44f,
        CentreOfMassForward = 0.12f,
        HalfLength = 1.95f,
        HalfWidth = 0.86f,
        BodyHeight = 1.45f,
        WheelRadius = 0.31f,
        FrontAxleZ = 1.25f,
        RearAxleZ = -1.22f,
        HalfTrack = 0.74f,
        Spring = 36000,
        Damper = 3000,
        MaxSteerAngle = 40,
        MaxBrakeTorque = 2200,
        Grip = 1.15f,
        Drive = Drive.Front,
        PeakTorque = 340,
        PeakRpm = 4200,
        RedlineRpm = 6900,
        TopSpeed = 190,
        GearRatios = [2.8f, 1.9f, 1.42f, 1.12f, 0.93f, 0.8f],
        // Its front tyres unload as it squats: the clutch slips the longest of the five.
        ClutchInertia = 0.85f,
        Paint = new Color(250, 190, 35),
        Shape = new BodyShape(
            Body:
            [
                (-1.95f, 0.78f, 0.38f, 0.94f),
                (-1.88f, 0.84f, 0.3f, 1f),
                (-1.3f, 0.86f, 0.26f, 1f),
                (-0.4f, 0.86f, 0.25f, 0.98f),
                (0.6f, 0.86f, 0.25f, 0.95f),
                (1.35f, 0.85f, 0.27f, 0.88f),
                (1.85f, 0.79f, 0.3f, 0.72f),
                (1.95f, 0.7f, 0.36f, 0.6f),
            ],
            Cabin:
            [
                (-1.84f, 0.72f, 0.96f, 1.3f),
                (-1.62f, 0.76f, 0.96f, 1.44f),
                (-0.2f, 0.78f, 0.96f, 1.45f),
                (0.62f, 0.74f, 0.92f, 1.02f),
            ]
        ),
    };

    /// <summary>
    /// First to second is the widest step in the gearbox, and it is matched to the torque peak: a
    /// change at the 6300 redline drops the revs to 6300 * 1.6 / 2.5 = 4032, just above PeakRpm. A
    /// shorter second gear ratio or a higher peak would land the engine below its best torque. The
    /// other four cars keep the same rule, so check it whenever ratios, peak or redline change.
    /// </summary>
    public static readonly CarDesign Muscle = new()
    {
        Name = "Bruiser",
        ExhaustPipes = 2,
        Mass = 1650,
        CentreOfMassHeight = 0.46f,
        CentreOfMassForward = -0.05f,
        HalfLength = 2.4f,
        HalfWidth = 0.95f,
        BodyHeight = 1.32f,
        WheelRadius = 0.36f,
        WheelWidth = 0.3f,
        FrontAxleZ = 1.55f,
        RearAxleZ = -1.38f,
        HalfTrack = 0.8f,
        Spring = 50000,
        Damper = 4200,
        MaxSteerAngle = 36,
        MaxBrakeTorque = 4200,
        Grip = 1.1f,
        Drive = Drive.Rear,
        PeakTorque = 600,
        PeakRpm = 4000,
        RedlineRpm = 6300,
        TopSpeed = 245,
        GearRatios = [2.5f, 1.6f, 1.2f, 0.95f, 0.8f, 0.7f],
        Paint = new Color(40, 110, 240),
        Shape = new BodyShape(
            Body:
            [
                (-2.4f, 0.88f, 0.4f, 0.9f),
                (-2.3f, 0.94f, 0.3f, 0.97f),
                (-1.6f, 0.95f, 0.27f, 0.98f),
                (-0.5f, 0.95f, 0.26f, 0.95f),
                (0.8f, 0.95f, 0.26f, 0.93f),
                (1.8f, 0.93f, 0.28f, 0.9f),
                (2.3f, 0.9f, 0.32f, 0.82f),
                (2.4f, 0.82f, 0.38f, 0.7f),
            ],
            Cabin:
            [
                (-1.55f, 0.76f, 0.95f, 1f),
                (-1.05f, 0.8f, 0.95f, 1.3f),
                (0f, 0.8f, 0.95f, 1.32f),
                (0.7f, 0.77f, 0.92f, 0.98f),
            ],
            BodyRoundness: 0.3f
        ),
    };

    /// <summary>
    /// With the centre of mass 0.35 behind the middle, only (1.32 - 0.35) / 2.7, about 36 % of the
    /// resting weight, is on the front axle; the other 64 % presses on the driven rear wheels.
    /// Moving it forward costs traction at the start. The body's top falls from 0.92 at the tail to
    /// 0.46 at the nose, and the cabin's lower edge falls with it, from 0.86 to 0.78, to stay sunk
    /// in the body.
    /// </summary>
    public static readonly CarDesign Sports = new()
    {
        Name = "Dart",
        ExhaustPipes = 2,
        Mass = 1320,
        CentreOfMassHeight = 0.4f,
        CentreOfMassForward = -0.35f,
        HalfLength = 2.2f,
        HalfWidth = 0.95f,
        BodyHeight = 1.2f,
        FloorHeight = 0.22f,
        WheelRadius = 0.34f,
        WheelWidth = 0.3f,
        FrontAxleZ = 1.38f,
        RearAxleZ = -1.32f,
        HalfTrack = 0.82f,
        Spring = 52000,
        Damper = 4200,
        AntiRoll = 3500,
        MaxSteerAngle = 36,
        MaxBrakeTorque = 3000,
        Grip = 1.15f,
        Drive = Drive.Rear,
        PeakTorque = 520,
        PeakRpm = 5200,
        RedlineRpm = 7800,
        TopSpeed = 270,
        GearRatios = [3.1f, 2.1f, 1.56f, 1.22f, 1f, 0.84f],
        Turbo = true,
        Paint = new Color(235, 45, 50),
        Shape = new BodyShape(
            Body:
            [
                (-2.2f, 0.86f, 0.36f, 0.88f),
                (-2.1f, 0.93f, 0.28f, 0.92f),
                (-1.4f, 0.96f, 0.24f, 0.9f),
                (-0.4f, 0.94f, 0.23f, 0.86f),
                (0.6f, 0.92f, 0.23f, 0.8f),
                (1.4f, 0.9f, 0.24f, 0.7f),
                (2f, 0.85f, 0.26f, 0.56f),
                (2.2f, 0.72f, 0.3f, 0.46f),
            ],
            Cabin:
            [
                (-1.42f, 0.7f, 0.86f, 0.9f),
                (-0.9f, 0.78f, 0.86f, 1.18f),
                (-0.1f, 0.78f, 0.84f, 1.2f),
                (0.72f, 0.74f, 0.78f, 0.82f),
            ],
            Spoiler: true
        ),
    };

    /// <summary>
    /// FloorHeight, 0.45, equals the lowest edge of the body's sections, so raising the car means
    /// changing both. The cabin stops at -0.55 while the body runs back to -2.55, which leaves the
    /// rear two metres free for the bed that the Bed flag asks for; a cabin section farther back
    /// would stand in it. The ratios spread widest of the five, 3.3 / 0.76 or about 4.3 to 1, for a
    /// strong pull at low speed.
    /// </summary>
    public static readonly CarDesign Pickup = new()
    {
        Name = "Mule",
        Mass = 1950,
        CentreOfMassHeight = 0.58f,
        CentreOfMassForward = 0.2f,
        HalfLength = 2.55f,
        HalfWidth = 0.98f,
        BodyHeight = 1.85f,
        FloorHeight = 0.45f,
        WheelRadius = 0.42f,
        WheelWidth = 0.32f,
        FrontAxleZ = 1.62f,
        RearAxleZ = -1.55f,
        HalfTrack = 0.84f,
        SuspensionDistance = 0.26f,
        Spring = 55000,
        Damper = 5000,
        AntiRoll = 6000,
        MaxSteerAngle = 36,
        MaxBrakeTorque = 5200,
        Drive = Drive.All,
        PeakTorque = 560,
        PeakRpm = 3400,
        RedlineRpm = 5800,
        TopSpeed = 185,
        GearRatios = [3.3f, 2.05f, 1.45f, 1.1f, 0.9f, 0.76f],
        Paint = new Color(60, 175, 95),
        Shape = new BodyShape(
            Body:
            [
                (-2.55f, 0.95f, 0.55f, 1.1f),
                (-2.45f, 0.98f, 0.48f, 1.15f),
                (-1f, 0.98f, 0.45f, 1.15f),
                (0.3f, 0.98f, 0.45f, 1.18f),
                (1.6f, 0.97f, 0.47f, 1.22f),
                (2.35f, 0.94f, 0.5f, 1.15f),
                (2.55f, 0.88f, 0.56f, 1f),
            ],
            Cabin:
            [
                (-0.55f, 0.84f, 1.16f, 1.25f),
                (-0.45f, 0.86f, 1.16f, 1.84f),
                (0.7f, 0.86f, 1.16f, 1.84f),
                (1.32f, 0.82f, 1.14f, 1.3f),
            ],
            BodyRoundness: 0.25f,
            Bed: true
        ),
    };

    /// <summary>
    /// The cabin covers nearly the whole length, from -2.38 to 1.98, and keeps its full height of
    /// 2.05 between -2.2 and 1, which makes the box; the last two sections bring it down to the
    /// bonnet. Weight rests almost evenly on the axles, (0.05 + 1.42) / 3.04 or 48 % on the front.
    /// </summary>
    public static readonly CarDesign Van = new()
    {
        Name = "Loaf",
        Mass = 1850,
        CentreOfMassHeight = 0.6f,
        CentreOfMassForward = 0.05f,
        HalfLength = 2.45f,
        HalfWidth = 0.95f,
        BodyHeight = 2.05f,
        FloorHeight = 0.3f,
        WheelRadius = 0.36f,
        WheelWidth = 0.28f,
        FrontAxleZ = 1.62f,
        RearAxleZ = -1.42f,
        HalfTrack = 0.82f,
        Spring = 52000,
        Damper = 4800,
        AntiRoll = 6500,
        MaxSteerAngle = 38,
        MaxBrakeTorque = 4600,
        Grip = 1.1f,
        Drive = Drive.Rear,
        PeakTorque = 540,
        PeakRpm = 3800,
        RedlineRpm = 6000,
        TopSpeed = 170,
        GearRatios = [2.5f, 1.65f, 1.2f, 0.95f, 0.8f, 0.72f],
        ClutchInertia = 0.85f,
        Paint = new Color(235, 235, 240),
        Trim = new Color(40, 150, 170),
        Shape = new BodyShape(
            Body:
            [
                (-2.45f, 0.92f, 0.42f, 1.1f),
                (-2.38f, 0.95f, 0.34f, 1.15f),
                (-1f, 0.96f, 0.32f, 1.15f),
                (0.5f, 0.96f, 0.32f, 1.15f),
                (1.7f, 0.95f, 0.34f, 1.1f),
                (2.25f, 0.9f, 0.38f, 0.95f),
                (2.45f, 0.82f, 0.44f, 0.8f),
            ],
            Cabin:
            [
                (-2.38f, 0.9f, 1.1f, 2f),
                (-2.2f, 0.92f, 1.1f, 2.05f),
                (1f, 0.92f, 1.1f, 2.05f),
                (1.62f, 0.88f, 1.06f, 1.5f),
                (1.98f, 0.84f, 1.02f, 1.14f),
            ],
            BodyRoundness: 0.22f,
            CabinRoundness: 0.2f,
            CabinTaper: 0.08f
        ),
    };

    /// <summary>By template number: "Cars/Car1" is the first.</summary>
    public static readonly CarDesign[] All = [Hatchback, Muscle, Sports, Pickup, Van];
}
