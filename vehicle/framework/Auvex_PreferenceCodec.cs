using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Platform.Storage;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// Stores values that the preferences store has no type for (booleans, 64-bit integers, vectors, rotations,
/// colours and arrays of them) in one or two ordinary entries. The encodings are a storage format shared between
/// builds: byte layouts, type codes and separators never change. Arrays are Base64 text whose first byte names
/// the element type; all numbers are little-endian. A read that finds a damaged entry logs it and returns an
/// empty array, never part of one. Main thread only.
/// </summary>
public static partial class Auvex_PreferenceCodec
{
    /// <summary>The element type of a stored array, as its first byte.</summary>
    public enum ArrayType : byte
    {
        Float = 0,
        Int32 = 1,
        Bool = 2,
        String = 3,
        Vector2 = 4,
        Vector3 = 5,
        Quaternion = 6,
        Color = 7,
    }

    const string LowBits = "_lowBits",
        HighBits = "_highBits";

    public static bool SetBool(string name, bool value)
    {
        Preferences.SetInt(name, value ? 1 : 0);
        return true;
    }

    public static bool GetBool(string name) => Preferences.GetInt(name) == 1;

    public static bool GetBool(string name, bool defaultValue) => Preferences.GetInt(name, defaultValue ? 1 : 0) == 1;

    public static void SplitLong(long input, out int lowBits, out int highBits)
    {
        lowBits = unchecked((int)input);
        highBits = (int)(input >> 32);
    }

    public static bool SetLong(string key, long value)
    {
        SplitLong(value, out int low, out int high);
        Preferences.SetInt(key + LowBits, low);
        Preferences.SetInt(key + HighBits, high);
        return true;
    }

    public static long GetLong(string key) => GetLong(key, 0);

    public static long GetLong(string key, long defaultValue)
    {
        SplitLong(defaultValue, out int lowDefault, out int highDefault);
        int low = Preferences.GetInt(key + LowBits, lowDefault);
        int high = Preferences.GetInt(key + HighBits, highDefault);
        return ((long)high << 32) | unchecked((uint)low);
    }

    public static bool SetVector2(string key, Vector2 value) => SetFloatArray(key, [value.X, value.Y]);

    public static bool SetVector3(string key, Vector3 value) => SetFloatArray(key, [value.X, value.Y, value.Z]);

    public static bool SetQuaternion(string key, Quaternion value) =>
        SetFloatArray(key, [value.X, value.Y, value.Z, value.W]);

    /// <summary>Stored as four floats, red to alpha, each 0..1.</summary>
    public static bool SetColor(string key, Color value)
    {
        var c = value.ToVector();
        return SetFloatArray(key, [c.X, c.Y, c.Z, c.W]);
    }

    public static Vector2 GetVector2(string key) =>
        GetFloatArray(key) is { Length: >= 2 } f ? new Vector2(f[0], f[1]) : Vector2.Zero;

    public static Vector3 GetVector3(string key) =>
        GetFloatArray(key) is { Length: >= 3 } f ? new Vector3(f[0], f[1], f[2]) : Vector3.Zero;

    public static Quaternion GetQuaternion(string key) =>
        GetFloatArray(key) is { Length: >= 4 } f ? new Quaternion(f[0], f[1], f[2], f[3]) : Quaternion.Identity;

    public static Color GetColor(string key) =>
        GetFloatArray(key) is { Length: >= 4 } f ? Color.FromVector(new Vector4(f[0], f[1], f[2], f[3])) : Color.Clear;

    public static Vector2 GetVector2(string key, Vector2 defaultValue) => Stored(key) ? GetVector2(key) : defaultValue;

    public static Vector3 GetVector3(string key, Vector3 defaultValue) => Stored(key) ? GetVector3(key) : defaultValue;

    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) =>
        Stored(key) ? GetQuaternion(key) : defaultValue;

    public static Color GetColor(string key, Color defaultValue) => Stored(key) ? GetColor(key) : defaultValue;

    /// <summary>Logs which element type the array under <paramref name="key"/> holds.</summary>
    public static void ShowArrayType(string key)
    {
        if (!Preferences.TryGetString(key, out string text))
            return;
        int bar = text.IndexOf('|');
        if (Decode(bar >= 0 ? text[..bar] : text) is { Length: > 0 } bytes)
            Log.Info(key + " is a " + NameOf((ArrayType)bytes[0]) + " array");
    }

    /// <summary>An entry of text is stored under the key; a number there reads as absent.</summary>
    static bool Stored(string key) => Preferences.TryGetString(key, out _);

    static string NameOf(ArrayType type) => Enum.IsDefined(type) ? type.ToString() : ((byte)type).ToString();

    /// <summary>The bytes of Base64 text, or null when it is not Base64.</summary>
    static byte[]? Decode(string text)
    {
        var bytes = new byte[text.Length * 3 / 4];
        return Convert.TryFromBase64String(text, bytes, out int written) ? bytes[..written] : null;
    }

    static void Corrupt(string key) => Log.Error("Corrupt preference file for " + key);
}
