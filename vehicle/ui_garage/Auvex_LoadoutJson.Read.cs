using System.Numerics;
using System.Text.Json;

namespace Durnak.Vehicle.UiGarage;

public static partial class Auvex_LoadoutJson
{
    /// <summary>
    /// The loadout that <paramref name="text"/> holds. Members start at their defaults; a member that is missing,
    /// or present with another kind of value, keeps its default, and unknown members are skipped. Exceptions: an
    /// index below -1 counts as none, a paint channel that isn't a finite number leaves the car unpainted, and a
    /// tuning number or colour channel that is present but not a finite number reads as NaN, which the tuning
    /// manager replaces with the car's own value. False, with the reason, when the text isn't a JSON object.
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
        catch (JsonException e)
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
        l.engineLevel = Int(o, "engineLevel", l.engineLevel);
        l.handlingLevel = Int(o, "handlingLevel", l.handlingLevel);
        l.brakeLevel = Int(o, "brakeLevel", l.brakeLevel);
        l.speedLevel = Int(o, "speedLevel", l.speedLevel);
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
        d.suspensionDistanceFront = Float(o, "suspensionDistanceFront", d.suspensionDistanceFront);
        d.suspensionDistanceRear = Float(o, "suspensionDistanceRear", d.suspensionDistanceRear);
        d.suspensionSpringForceFront = Float(o, "suspensionSpringForceFront", d.suspensionSpringForceFront);
        d.suspensionSpringForceRear = Float(o, "suspensionSpringForceRear", d.suspensionSpringForceRear);
        d.suspensionDamperFront = Float(o, "suspensionDamperFront", d.suspensionDamperFront);
        d.suspensionDamperRear = Float(o, "suspensionDamperRear", d.suspensionDamperRear);
        d.suspensionTargetFront = Float(o, "suspensionTargetFront", d.suspensionTargetFront);
        d.suspensionTargetRear = Float(o, "suspensionTargetRear", d.suspensionTargetRear);
        d.cambersFront = Float(o, "cambersFront", d.cambersFront);
        d.cambersRear = Float(o, "cambersRear", d.cambersRear);
        d.gearShiftingThreshold = Float(o, "gearShiftingThreshold", d.gearShiftingThreshold);
        d.clutchThreshold = Float(o, "clutchThreshold", d.clutchThreshold);
        d.counterSteering = Bool(o, "counterSteering", d.counterSteering);
        d.steeringLimiter = Bool(o, "steeringLimiter", d.steeringLimiter);
        d.ABS = Bool(o, "ABS", d.ABS);
        d.ESP = Bool(o, "ESP", d.ESP);
        d.TCS = Bool(o, "TCS", d.TCS);
        d.SH = Bool(o, "SH", d.SH);
        d.NOS = Bool(o, "NOS", d.NOS);
        d.revLimiter = Bool(o, "revLimiter", d.revLimiter);
        d.automaticTransmission = Bool(o, "automaticTransmission", d.automaticTransmission);
        d.headlightColor = Colour(o, "headlightColor", d.headlightColor);
        d.wheelSmokeColor = Colour(o, "wheelSmokeColor", d.wheelSmokeColor);
        return d;
    }

    static int Int(JsonElement o, string name, int fallback) =>
        o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)
            ? n
            : fallback;

    static int Index(JsonElement o, string name, int fallback) => Math.Max(-1, Int(o, name, fallback));

    static bool Bool(JsonElement o, string name, bool fallback) =>
        o.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? v.GetBoolean()
            : fallback;

    static float Float(JsonElement o, string name, float fallback)
    {
        if (!o.TryGetProperty(name, out var v))
            return fallback;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && float.IsFinite((float)d))
            return (float)d;
        return float.NaN;
    }

    static Vector4 Colour(JsonElement o, string name, Vector4 fallback)
    {
        if (!o.TryGetProperty(name, out var c))
            return fallback;
        if (c.ValueKind != JsonValueKind.Object)
            return new Vector4(float.NaN);
        return new Vector4(
            Float(c, "r", fallback.X),
            Float(c, "g", fallback.Y),
            Float(c, "b", fallback.Z),
            Float(c, "a", fallback.W)
        );
    }

    static bool Vector4Finite(Vector4 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W);
}
