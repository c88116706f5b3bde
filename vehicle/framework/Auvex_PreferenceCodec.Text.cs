using System.Buffers.Binary;
using System.Text;
using Durnak.Platform;
using Durnak.Platform.Storage;

namespace Durnak.Vehicle.Framework;

public static partial class Auvex_PreferenceCodec
{
    /// <summary>Longest string that a string array can hold: its length is stored in one byte.</summary>
    const int MaximumStringLength = 255;

    /// <summary>Between a string array's Base64 lengths and its strings; Base64 never contains it.</summary>
    const char Separator = '|';

    // A bool array: the type byte, the count as four bytes, then the booleans eight to a byte, lowest bit first.

    public static bool SetBoolArray(string key, bool[] boolArray)
    {
        var bytes = new byte[(boolArray.Length + 7) / 8 + 5];
        bytes[0] = (byte)ArrayType.Bool;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1), boolArray.Length);
        for (int i = 0; i < boolArray.Length; i++)
            if (boolArray[i])
                bytes[5 + i / 8] |= (byte)(1 << (i % 8));
        Preferences.SetString(key, Convert.ToBase64String(bytes));
        return true;
    }

    public static bool[] GetBoolArray(string key)
    {
        if (!Preferences.TryGetString(key, out string text))
            return [];
        var bytes = Decode(text);
        if (bytes is not { Length: >= 5 })
        {
            Corrupt(key);
            return [];
        }
        if (bytes[0] != (byte)ArrayType.Bool)
        {
            Log.Error(key + " is not a boolean array");
            return [];
        }
        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1));
        if (count < 0 || count > (bytes.Length - 5) * 8L)
        {
            Corrupt(key);
            return [];
        }
        var result = new bool[count];
        for (int i = 0; i < count; i++)
            result[i] = (bytes[5 + i / 8] & (1 << (i % 8))) != 0;
        return result;
    }

    public static bool[] GetBoolArray(string key, bool defaultValue, int defaultSize) =>
        Stored(key) ? GetBoolArray(key) : Filled(defaultValue, defaultSize);

    // A string array: Base64 of (the type byte, then each string's length in one byte), the separator, and the
    // strings run together.

    /// <summary>Stores nothing and returns false when an entry is missing or longer than 255 characters.</summary>
    public static bool SetStringArray(string key, string?[] stringArray)
    {
        var lengths = new byte[stringArray.Length + 1];
        lengths[0] = (byte)ArrayType.String;
        var joined = new StringBuilder();
        for (int i = 0; i < stringArray.Length; i++)
        {
            if (stringArray[i] is not { } entry)
            {
                Log.Error("Can't save null entries in the string array when setting " + key);
                return false;
            }
            if (entry.Length > MaximumStringLength)
            {
                Log.Error("Strings cannot be longer than 255 characters when setting " + key);
                return false;
            }
            lengths[i + 1] = (byte)entry.Length;
            joined.Append(entry);
        }
        Preferences.SetString(key, Convert.ToBase64String(lengths) + Separator + joined);
        return true;
    }

    public static string[] GetStringArray(string key)
    {
        if (!Preferences.TryGetString(key, out string text))
            return [];
        // One Base64 group, four characters, is the least that the lengths can take.
        int bar = text.IndexOf(Separator);
        var lengths = bar < 4 ? null : Decode(text[..bar]);
        if (lengths is not { Length: > 0 })
        {
            Corrupt(key);
            return [];
        }
        if (lengths[0] != (byte)ArrayType.String)
        {
            Log.Error(key + " is not a string array");
            return [];
        }
        var result = new string[lengths.Length - 1];
        int at = bar + 1;
        for (int i = 0; i < result.Length; i++)
        {
            int length = lengths[i + 1];
            if (at + length > text.Length)
            {
                Corrupt(key);
                return [];
            }
            result[i] = text.Substring(at, length);
            at += length;
        }
        return result;
    }

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        Stored(key) ? GetStringArray(key) : Filled(defaultValue, defaultSize);
}
