/*
 * Turns a loadout into its JSON text, the counterpart of TryRead in the other half of the class.
 * Write opens the root object and puts whole numbers in directly, while Tuning and Colour add the
 * nested objects and pass their floats through Number. TryRead finds members by exact,
 * case-sensitive name, so a name changed here must change there too, and loadouts already stored
 * under the old name then fall back to defaults.
 */
using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// The stored form of a loadout: one JSON object whose members are the loadout's fields in declaration order,
/// colours as objects of "r", "g", "b", "a" and the tuning block as a nested object of its own fields. A number
/// that isn't finite is written as null, so the text always parses again.
/// </summary>
public static partial class Auvex_LoadoutJson
{
    public static string Write(Auvex_CustomizationLoadout loadout)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer hands its pending bytes to the buffer when disposed, so this block must close
        // before the buffer is read below.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            Colour(w, "paint", loadout.paint);
            w.WriteNumber("spoiler", loadout.spoiler);
            w.WriteNumber("siren", loadout.siren);
            w.WriteNumber("wheel", loadout.wheel);
            w.WriteNumber("engineLevel", loadout.engineLevel);
            w.WriteNumber("handlingLevel", loadout.handlingLevel);
            w.WriteNumber("brakeLevel", loadout.brakeLevel);
            w.WriteNumber("speedLevel", loadout.speedLevel);
            w.WriteNumber("decalIndexFront", loadout.decalIndexFront);
            w.WriteNumber("decalIndexBack", loadout.decalIndexBack);
            w.WriteNumber("decalIndexLeft", loadout.decalIndexLeft);
            w.WriteNumber("decalIndexRight", loadout.decalIndexRight);
            w.WriteNumber("neonIndex", loadout.neonIndex);
            w.WritePropertyName("customizationData");
            // A loadout without a tuning block is stored with a default one, so it reads back with
            // a block rather than null.
            Tuning(w, loadout.customizationData ?? new Auvex_CustomizationData());
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Opens an object without a name, so the caller must have written the property name just
    /// before.
    /// </summary>
    static void Tuning(Utf8JsonWriter w, Auvex_CustomizationData d)
    {
        w.WriteStartObject();
        w.WriteBoolean("initialized", d.initialized);
        Number(w, "suspensionDistanceFront", d.suspensionDistanceFront);
        Number(w, "suspensionDistanceRear", d.suspensionDistanceRear);
        Number(w, "suspensionSpringForceFront", d.suspensionSpringForceFront);
        Number(w, "suspensionSpringForceRear", d.suspensionSpringForceRear);
        Number(w, "suspensionDamperFront", d.suspensionDamperFront);
        Number(w, "suspensionDamperRear", d.suspensionDamperRear);
        Number(w, "suspensionTargetFront", d.suspensionTargetFront);
        Number(w, "suspensionTargetRear", d.suspensionTargetRear);
        Number(w, "cambersFront", d.cambersFront);
        Number(w, "cambersRear", d.cambersRear);
        Number(w, "gearShiftingThreshold", d.gearShiftingThreshold);
        Number(w, "clutchThreshold", d.clutchThreshold);
        w.WriteBoolean("counterSteering", d.counterSteering);
        w.WriteBoolean("steeringLimiter", d.steeringLimiter);
        w.WriteBoolean("ABS", d.ABS);
        w.WriteBoolean("ESP", d.ESP);
        w.WriteBoolean("TCS", d.TCS);
        w.WriteBoolean("SH", d.SH);
        w.WriteBoolean("NOS", d.NOS);
        w.WriteBoolean("revLimiter", d.revLimiter);
        w.WriteBoolean("automaticTransmission", d.automaticTransmission);
        Colour(w, "headlightColor", d.headlightColor);
        Colour(w, "wheelSmokeColor", d.wheelSmokeColor);
        w.WriteEndObject();
    }

    /// <summary>
    /// One non-finite channel costs more in paint than elsewhere: a null "g" makes TryRead treat
    /// the whole body as unpainted, while a headlight colour keeps its other three channels.
    /// </summary>
    static void Colour(Utf8JsonWriter w, string name, Vector4 c)
    {
        w.WriteStartObject(name);
        Number(w, "r", c.X);
        Number(w, "g", c.Y);
        Number(w, "b", c.Z);
        Number(w, "a", c.W);
        w.WriteEndObject();
    }

    static void Number(Utf8JsonWriter w, string name, float value)
    {
        // WriteNumber throws on NaN and infinity, which JSON can't express. The null written
        // instead reads back as NaN.
        if (float.IsFinite(value))
            w.WriteNumber(name, value);
        else
            w.WriteNull(name);
    }
}
