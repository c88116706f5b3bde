/*
 * Holds plain default values for a car's lamps and hands out independent copies of them.
 */
using System.Numerics;

namespace Durnak.Vehicle.Framework;

/// <summary>Default intensities and colours (red, green, blue, alpha) of a car's lamps.</summary>
public sealed class Auvex_LightSetupData
{
    public float defaultIntensityForHeadlights = 2.5f;
    public float defaultIntensityForBrakeLights = 1;
    public float defaultIntensityForReverseLights = 1;
    public float defaultIntensityForIndicatorLights = 1;
    public Vector4 headlightColor = new(1, 1, 0.9f, 1);
    public Vector4 brakelightColor = new(1, 0.1f, 0.05f, 1);
    public Vector4 taillightColor = new(1, 0.05f, 0.05f, 1);
    public Vector4 reverselightColor = new(0.9f, 1, 1, 1);
    public Vector4 indicatorColor = new(1, 0.5f, 0, 1);
    public bool useLensFlares = true;

    /// <summary>
    /// A shallow clone is enough while the fields are floats, vectors and a bool, all value types;
    /// a reference-type field would be shared between copies.
    /// </summary>
    public Auvex_LightSetupData Copy() => (Auvex_LightSetupData)MemberwiseClone();
}
