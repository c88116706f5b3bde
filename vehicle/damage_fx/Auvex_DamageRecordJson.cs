using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Json;
using static Durnak.Vehicle.DamageFx.Auvex_Damage;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// The stored form of a damage record: one JSON object with the members "originalMeshData", "damagedMeshData",
/// "originalWheelData", "damagedWheelData" and "lightData", in that order; vertices and positions as objects of
/// "x", "y", "z", rotations of "x", "y", "z", "w". A text that isn't such a record, or holds a number that is not
/// a finite single, reads as none.
/// </summary>
static class Auvex_DamageRecordJson
{
    public static string Write(DamageData record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            Meshes(w, "originalMeshData", record.originalMeshData);
            Meshes(w, "damagedMeshData", record.damagedMeshData);
            Wheels(w, "originalWheelData", record.originalWheelData);
            Wheels(w, "damagedWheelData", record.damagedWheelData);
            w.WriteStartArray("lightData");
            foreach (bool broken in record.lightData)
                w.WriteBooleanValue(broken);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void Meshes(Utf8JsonWriter w, string name, OriginalMeshVerts[] meshes)
    {
        w.WriteStartArray(name);
        foreach (var mesh in meshes)
        {
            w.WriteStartObject();
            w.WriteStartArray("meshVerts");
            foreach (var v in mesh.meshVerts)
                Vector(w, v);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    static void Wheels(Utf8JsonWriter w, string name, OriginalWheelPos[] wheels)
    {
        w.WriteStartArray(name);
        foreach (var wheel in wheels)
        {
            w.WriteStartObject();
            w.WritePropertyName("wheelPosition");
            Vector(w, wheel.wheelPosition);
            w.WriteStartObject("wheelRotation");
            w.WriteNumber("x", wheel.wheelRotation.X);
            w.WriteNumber("y", wheel.wheelRotation.Y);
            w.WriteNumber("z", wheel.wheelRotation.Z);
            w.WriteNumber("w", wheel.wheelRotation.W);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    static void Vector(Utf8JsonWriter w, Vector3 v)
    {
        w.WriteStartObject();
        w.WriteNumber("x", v.X);
        w.WriteNumber("y", v.Y);
        w.WriteNumber("z", v.Z);
        w.WriteEndObject();
    }

    /// <summary>The record, or null when the text is not one.</summary>
    public static DamageData? Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            return new DamageData
            {
                originalMeshData = Array(root, "originalMeshData", ReadMesh),
                damagedMeshData = Array(root, "damagedMeshData", ReadMesh),
                originalWheelData = Array(root, "originalWheelData", ReadWheel),
                damagedWheelData = Array(root, "damagedWheelData", ReadWheel),
                lightData = Array(root, "lightData", e => e.GetBoolean()),
            };
        }
        // A lone UTF-16 surrogate in the text can't be transcoded and fails the parse with an ArgumentException.
        catch (Exception e)
            when (e
                    is JsonException
                        or InvalidOperationException
                        or FormatException
                        or KeyNotFoundException
                        or ArgumentException
            )
        {
            return null;
        }
    }

    /// <summary>An absent member is an empty array, as in a record written before it existed.</summary>
    static T[] Array<T>(JsonElement parent, string name, Func<JsonElement, T> read)
    {
        if (!parent.TryGetProperty(name, out var array))
            return [];
        var items = new T[array.GetArrayLength()];
        int i = 0;
        foreach (var item in array.EnumerateArray())
            items[i++] = read(item);
        return items;
    }

    static OriginalMeshVerts ReadMesh(JsonElement e) => new() { meshVerts = Array(e, "meshVerts", ReadVector) };

    static OriginalWheelPos ReadWheel(JsonElement e)
    {
        var r = e.GetProperty("wheelRotation");
        var rotation = new Quaternion(Number(r, "x"), Number(r, "y"), Number(r, "z"), Number(r, "w"));
        return new OriginalWheelPos
        {
            wheelPosition = ReadVector(e.GetProperty("wheelPosition")),
            wheelRotation = rotation,
        };
    }

    static Vector3 ReadVector(JsonElement e) => new(Number(e, "x"), Number(e, "y"), Number(e, "z"));

    static float Number(JsonElement e, string name)
    {
        float value = e.GetProperty(name).GetSingle();
        return float.IsFinite(value) ? value : throw new FormatException("A stored number is not finite.");
    }
}
