/*
 * Stores arrays of numbers, vectors, rotations and colours as one Base64 text entry each, and
 * reads them back. Setters size the bytes with Buffer and fill them, mostly through SetTyped;
 * getters go through Read, which checks length and type before GetTyped or the integer loop
 * decodes anything. Getters without a default return an empty array for an absent, damaged or
 * wrongly typed entry. Overloads with a default use it only when no text is stored under the key.
 */
using System.Buffers.Binary;
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Platform.Storage;

namespace Durnak.Vehicle.Framework;

public static partial class Auvex_PreferenceCodec
{
    // Typed arrays: the type byte, then each element's components as four bytes each. The count is not stored;
    // it follows from the length.

    public static bool SetFloatArray(string key, float[] floatArray) =>
        SetTyped(key, ArrayType.Float, floatArray.Length, 1, (i, _) => floatArray[i]);

    /// <summary>
    /// Integers bypass SetTyped because its delegate returns float, which is exact for whole
    /// numbers only up to 16,777,216; 16,777,217 would come back changed.
    /// </summary>
    public static bool SetIntArray(string key, int[] intArray)
    {
        var bytes = Buffer(ArrayType.Int32, intArray.Length, 1);
        for (int i = 0; i < intArray.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + 4 * i), intArray[i]);
        Preferences.SetString(key, Convert.ToBase64String(bytes));
        return true;
    }

    public static bool SetVector2Array(string key, Vector2[] vector2Array) =>
        SetTyped(key, ArrayType.Vector2, vector2Array.Length, 2, (i, c) => vector2Array[i][c]);

    public static bool SetVector3Array(string key, Vector3[] vector3Array) =>
        SetTyped(key, ArrayType.Vector3, vector3Array.Length, 3, (i, c) => vector3Array[i][c]);

    /// <summary>
    /// The order X, Y, Z, W is part of the stored format and must match the order in
    /// GetQuaternionArray.
    /// </summary>
    public static bool SetQuaternionArray(string key, Quaternion[] quaternionArray) =>
        SetTyped(
            key,
            ArrayType.Quaternion,
            quaternionArray.Length,
            4,
            (i, c) =>
                c switch
                {
                    0 => quaternionArray[i].X,
                    1 => quaternionArray[i].Y,
                    2 => quaternionArray[i].Z,
                    _ => quaternionArray[i].W,
                }
        );

    public static bool SetColorArray(string key, Color[] colorArray) =>
        SetTyped(key, ArrayType.Color, colorArray.Length, 4, (i, c) => colorArray[i].ToVector()[c]);

    public static float[] GetFloatArray(string key) => GetTyped(key, ArrayType.Float, 1, f => f[0]);

    public static int[] GetIntArray(string key)
    {
        if (Read(key, ArrayType.Int32, 1) is not { } bytes)
            return [];
        // Exact division: Read has already rejected lengths that leave a remainder. 13 bytes give
        // (13 - 1) / 4 = 3 integers.
        var ints = new int[(bytes.Length - 1) / 4];
        for (int i = 0; i < ints.Length; i++)
            ints[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1 + 4 * i));
        return ints;
    }

    public static Vector2[] GetVector2Array(string key) =>
        GetTyped(key, ArrayType.Vector2, 2, f => new Vector2(f[0], f[1]));

    public static Vector3[] GetVector3Array(string key) =>
        GetTyped(key, ArrayType.Vector3, 3, f => new Vector3(f[0], f[1], f[2]));

    public static Quaternion[] GetQuaternionArray(string key) =>
        GetTyped(key, ArrayType.Quaternion, 4, f => new Quaternion(f[0], f[1], f[2], f[3]));

    public static Color[] GetColorArray(string key) =>
        GetTyped(key, ArrayType.Color, 4, f => Color.FromVector(new Vector4(f[0], f[1], f[2], f[3])));

    /// <summary>
    /// A stored but damaged entry yields an empty array, not the default, so callers cannot rely on
    /// getting defaultSize elements.
    /// </summary>
    public static float[] GetFloatArray(string key, float defaultValue, int defaultSize) =>
        Stored(key) ? GetFloatArray(key) : Filled(defaultValue, defaultSize);

    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        Stored(key) ? GetIntArray(key) : Filled(defaultValue, defaultSize);

    public static Vector2[] GetVector2Array(string key, Vector2 defaultValue, int defaultSize) =>
        Stored(key) ? GetVector2Array(key) : Filled(defaultValue, defaultSize);

    public static Vector3[] GetVector3Array(string key, Vector3 defaultValue, int defaultSize) =>
        Stored(key) ? GetVector3Array(key) : Filled(defaultValue, defaultSize);

    public static Quaternion[] GetQuaternionArray(string key, Quaternion defaultValue, int defaultSize) =>
        Stored(key) ? GetQuaternionArray(key) : Filled(defaultValue, defaultSize);

    public static Color[] GetColorArray(string key, Color defaultValue, int defaultSize) =>
        Stored(key) ? GetColorArray(key) : Filled(defaultValue, defaultSize);

    static T[] Filled<T>(T value, int size)
    {
        // A negative size gives an empty array instead of an exception.
        var array = new T[Math.Max(0, size)];
        Array.Fill(array, value);
        return array;
    }

    static byte[] Buffer(ArrayType type, int count, int components)
    {
        // The extra byte holds the type. Two Vector3 values need 4 * 3 * 2 + 1 = 25 bytes.
        var bytes = new byte[4 * components * count + 1];
        bytes[0] = (byte)type;
        return bytes;
    }

    /// <summary>
    /// Writes element by element, so component c of element i starts at byte 1 + 4 * (i *
    /// components + c). For a Vector3 array, the Z of the second element starts at 1 + 4 * 5 = 21.
    /// </summary>
    static bool SetTyped(string key, ArrayType type, int count, int components, Func<int, int, float> component)
    {
        var bytes = Buffer(type, count, components);
        int at = 1;
        for (int i = 0; i < count; i++)
        for (int c = 0; c < components; c++, at += 4)
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(at), component(i, c));
        Preferences.SetString(key, Convert.ToBase64String(bytes));
        return true;
    }

    static T[] GetTyped<T>(string key, ArrayType type, int components, Func<float[], T> element)
    {
        if (Read(key, type, components) is not { } bytes)
            return [];
        var result = new T[(bytes.Length - 1) / (4 * components)];
        // One buffer is reused for all elements, so the element delegate must copy the values out
        // and not keep the array.
        var parts = new float[components];
        for (int i = 0, at = 1; i < result.Length; i++)
        {
            for (int c = 0; c < components; c++, at += 4)
                parts[c] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(at));
            result[i] = element(parts);
        }
        return result;
    }

    /// <summary>The stored bytes of a typed array, or null (with the reason logged) when there are none to read.</summary>
    static byte[]? Read(string key, ArrayType type, int components)
    {
        // An absent key returns null without logging; only the checks below log.
        if (!Preferences.TryGetString(key, out string text))
            return null;
        var bytes = Decode(text);
        // Null from Decode and zero bytes both fail here, which also protects the read of bytes[0]
        // below. A lone type byte passes as an empty array. For Vector3, 25 bytes pass because 24
        // % 12 is 0, while 21 fail because 20 % 12 is 8.
        if (bytes is not { Length: > 0 } || (bytes.Length - 1) % (4 * components) != 0)
        {
            Corrupt(key);
            return null;
        }
        // Length alone cannot tell types apart: four floats and one quaternion both take 17 bytes.
        // As length is checked first, a wrong type may be logged as corrupt instead.
        if (bytes[0] != (byte)type)
        {
            Log.Error(key + " is not a " + NameOf(type) + " array");
            return null;
        }
        return bytes;
    }
}
