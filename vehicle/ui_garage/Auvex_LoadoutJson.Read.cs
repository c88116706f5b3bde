using System.Numerics;
using System.Text.Json;

namespace Durnak.Vehicle.UiGarage;

public static partial class Auvex_LoadoutJson
{
    /// <summary>
    /// The loadout that <paramref name="text"/> holds. Members start at their defaults; a member that is missing,
    /// or present with another kind of value, keeps its default, and unknown members are skipped. Exceptions: an
    /// index below -1 counts as none, a level below 0 as level 0, a paint channel that isn't a finite number leaves
    /// the car unpainted, and a tuning number or colour channel that is missing or not a finite number reads as
    /// NaN, which the tuning manager replaces with the car's own value. False, with the reason, when the text isn't
    /// a JSON object.
    /// </summary>
    public static bool TryRead(string text, out Auvex_CustomizationLoadout? loadout, out string? problem)
    {
        loadout = null;
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
            return true;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it holds " + document.RootElement.ValueKind + ", not an object";
                return false;
            }
            loadout = Loadout(document.RootElement);
            return true;
        }
        // A lone UTF-16 surrogate in the text can't be transcoded and fails the parse with an ArgumentException.
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }
    }

    static Auvex_CustomizationLoadout Loadout(JsonElement o)
    {
        var l = new Auvex_CustomizationLoadout();
        var paint = Colour(o, "paint", l.paint);
        l.paint = Vector4Finite(paint) ? paint : Auvex_CustomizationLoadout.Unpainted;
        l.spoiler = Index(o, "spoiler", l.spoiler);
        l.siren = Index(o, "siren", l.siren);
        l.wheel = Index(o, "wheel", l.wheel);
        l.engineLevel = Level(o, "engineLevel", l.engineLevel);
        l.handlingLevel = Level(o, "handlingLevel", l.handlingLevel);
        l.brakeLevel = Level(o, "brakeLevel", l.brakeLevel);
        l.speedLevel = Level(o, "speedLevel", l.speedLevel);
        l.decalIndexFront = Index(o, "decalIndexFront", l.decalIndexFront);
        l.decalIndexBack = Index(o, "decalIndexBack", l.decalIndexBack);
        l.decalIndexLeft = Index(o, "decalIndexLeft", l.decalIndexLeft);
        l.decalIndexRight = Index(o, "decalIndexRight", l.decalIndexRight);
        l.neonIndex = Index(o, "neonIndex", l.neonIndex);
        if (o.TryGetProperty("customizationData", out var d) && d.ValueKind == JsonValueKind.Object)
            l.customizationData = Tuning(d);
        return l;
    }

    static Auvex_CustomizationData Tuning(JsonElement o)
    {
        var d = new Auvex_CustomizationData();
        d.initialized = Bool(o, "initialized", d.initialized);
        d.suspensionDistanceFront = Float(o, "suspensionDistanceFront", float.NaN);
        d.suspensionDistanceRear = Float(o, "suspensionDistanceRear", float.NaN);
        d.suspensionSpringForceFront = Float(o, "suspensionSpringForceFront", float.NaN);
        d.suspensionSpringForceRear = Float(o, "suspensionSpringForceRear", float.NaN);
        d.suspensionDamperFront = Float(o, "suspensionDamperFront", float.NaN);
        d.suspensionDamperRear = Float(o, "suspensionDamperRear", float.NaN);
        d.suspensionTargetFront = Float(o, "suspensionTargetFront", float.NaN);
        d.suspensionTargetRear = Float(o, "suspensionTargetRear", float.NaN);
        d.cambersFront = Float(o, "cambersFront", float.NaN);
        d.cambersRear = Float(o, "cambersRear", float.NaN);
        d.gearShiftingThreshold = Float(o, "gearShiftingThreshold", float.NaN);
        d.clutchThreshold = Float(o, "clutchThreshold", float.NaN);
        d.counterSteering = Bool(o, "counterSteering", d.counterSteering);
        d.steeringLimiter = Bool(o, "steeringLimiter", d.steeringLimiter);
        d.ABS = Bool(o, "ABS", d.ABS);
        d.ESP = Bool(o, "ESP", d.ESP);
        d.TCS = Bool(o, "TCS", d.TCS);
        d.SH = Bool(o, "SH", d.SH);
        d.NOS = Bool(o, "NOS", d.NOS);
        d.revLimiter = Bool(o, "revLimiter", d.revLimiter);
        d.automaticTransmission = Bool(o, "automaticTransmission", d.automaticTransmission);
        d.headlightColor = Colour(o, "headlightColor", new Vector4(float.NaN));
        d.wheelSmokeColor = Colour(o, "wheelSmokeColor", new Vector4(float.NaN));
        return d;
    }

    static int Int(JsonElement o, string name, int fallback) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)
            ? n
            : fallback;

    static int Index(JsonElement o, string name, int fallback) => Math.Max(-1, Int(o, name, fallback));

    /// <summary>No build stores a level below 0; above the top the stat upgrade itself refuses it.</summary>
    static int Level(JsonElement o, string name, int fallback) => Math.Max(0, Int(o, name, fallback));

    static bool Bool(JsonElement o, string name, bool fallback) =>
        o.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? v.GetBoolean()
            : fallback;

    /// <summary>The number, <paramref name="missing"/> without the member, NaN when it holds anything else.</summary>
    static float Float(JsonElement o, string name, float missing)
    {
        if (!o.TryGetProperty(name, out var v))
            return missing;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && float.IsFinite((float)d))
            return (float)d;
        return float.NaN;
    }

    static Vector4 Colour(JsonElement o, string name, Vector4 missing)
    {
        if (!o.TryGetProperty(name, out var c))
            return missing;
        if (c.ValueKind != JsonValueKind.Object)
            return new Vector4(float.NaN);
        return new Vector4(
            Float(c, "r", missing.X),
            Float(c, "g", missing.Y),
            Float(c, "b", missing.Z),
            Float(c, "a", missing.W)
        );
    }

    static bool Vector4Finite(Vector4 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W);
}
