using Durnak.Platform.Rendering;

namespace Durnak.Content.Cars;

public enum Drive
{
    Front,
    Rear,
    All,
}

/// <summary>
/// Everything that makes one car itself: its size and weight, its wheels and springs, its engine and gears, and
/// the shape and colours of its body. Lengths in metres, masses in kilograms, torques in N·m, speeds in km/h.
/// </summary>
public sealed record CarDesign
{
    public required string Name { get; init; }

    // Chassis
    public required float Mass { get; init; }

    /// <summary>Height of the centre of mass above the ground at rest.</summary>
    public float CentreOfMassHeight { get; init; } = 0.45f;

    /// <summary>Forward offset of the centre of mass from the middle of the wheelbase.</summary>
    public float CentreOfMassForward { get; init; }

    /// <summary>Half length, half width and height of the body's collision box.</summary>
    public required float HalfLength { get; init; }
    public required float HalfWidth { get; init; }
    public required float BodyHeight { get; init; }

    /// <summary>Height of the body's floor above the ground at rest.</summary>
    public float FloorHeight { get; init; } = 0.25f;

    // Wheels and suspension
    public required float WheelRadius { get; init; }
    public float WheelWidth { get; init; } = 0.24f;
    public required float FrontAxleZ { get; init; }
    public required float RearAxleZ { get; init; }

    /// <summary>Half the distance between the left and right wheels' centres.</summary>
    public required float HalfTrack { get; init; }
    public float SuspensionDistance { get; init; } = 0.2f;
    public float Spring { get; init; } = 45000;
    public float Damper { get; init; } = 3500;
    public float AntiRoll { get; init; } = 2500;
    public float MaxSteerAngle { get; init; } = 38;
    public float MaxBrakeTorque { get; init; } = 2600;
    public float RearBrakeShare { get; init; } = 0.65f;

    /// <summary>Tyre grip, 1 ordinary road tyres.</summary>
    public float Grip { get; init; } = 1;

    // Drivetrain
    public required Drive Drive { get; init; }
    public required float PeakTorque { get; init; }
    public required float PeakRpm { get; init; }
    public float IdleRpm { get; init; } = 800;
    public required float RedlineRpm { get; init; }
    public required float TopSpeed { get; init; }
    public required float[] GearRatios { get; init; }
    public bool Turbo { get; init; }

    /// <summary>
    /// How slowly the automatic clutch takes up the drive from rest, 0 at once to 1 never: a car whose engine
    /// spins its tyres in first gear slips its clutch longer, so that traction control holds the spin steady.
    /// </summary>
    public float ClutchInertia { get; init; } = 0.5f;

    /// <summary>Exhaust pipes under the tail: 1 on the left, 2 one each side.</summary>
    public int ExhaustPipes { get; init; } = 1;

    // Looks
    public required Color Paint { get; init; }
    public Color Trim { get; init; } = new(38, 38, 46);
    public required BodyShape Shape { get; init; }
}

/// <summary>The sections of a body from tail (−z) to nose (+z), lower body and cabin apart.</summary>
public sealed record BodyShape(
    (float Z, float HalfWidth, float Low, float High)[] Body,
    (float Z, float HalfWidth, float Low, float High)[] Cabin,
    float BodyRoundness = 0.42f,
    float CabinRoundness = 0.35f,
    float CabinTaper = 0.22f,
    bool Spoiler = false,
    bool Bed = false
);
