using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>The garage's wheel models; a wheel is picked by its index here.</summary>
public sealed class Auvex_ChangableWheels
{
    public sealed class ChangableWheels
    {
        /// <summary>A wheel model template.</summary>
        public SceneObject? wheel;
    }

    static Auvex_ChangableWheels? instance;

    static Auvex_ChangableWheels() => Runtime.OnReset(static () => instance = null);

    public static Auvex_ChangableWheels? Instance =>
        instance ??= Resources.Load<Auvex_ChangableWheels>(nameof(Auvex_ChangableWheels));

    public ChangableWheels[]? wheels;

    public Auvex_ChangableWheels Copy() =>
        new() { wheels = wheels?.Select(static w => new ChangableWheels { wheel = w?.wheel }).ToArray() };
}
