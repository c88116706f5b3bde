namespace Durnak.AI;

/// <summary>One driving-input step in the making: the car's speed, the aim's bearing and the pedals so far.</summary>
internal struct DriveStep
{
    /// <summary>Forward speed, km/h, never negative.</summary>
    public float Speed;

    /// <summary>Unsigned angle between the car's heading and the aim, degrees.</summary>
    public float Bearing;

    /// <summary>Wanted speed, km/h.</summary>
    public float Target;

    public float Throttle,
        Brake,
        Steer;
}

/// <summary>The angle brake of the drivers that steer with care: none below a speed and inside a free angle.</summary>
internal readonly record struct AngleBrake(float Speed, float FreeAngle, float Width);
