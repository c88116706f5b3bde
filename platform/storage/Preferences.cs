using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Durnak.Platform.Storage;

/// <summary>
/// The player's key-value store: one JSON file of three typed sections. Saving writes a temporary file, flushes it
/// and renames it over the old one, so a crash mid-save leaves the old file or the new one, never half of either.
/// A value of the wrong type reads as absent; an unreadable file is kept aside with a warning and defaults apply.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Least time between two writes asked for with <see cref="SaveSoon"/>, s of unscaled time.</summary>
    public const float SaveSoonInterval = 0.5f;

    static readonly Dictionary<string, int> ints = [];
    static readonly Dictionary<string, float> floats = [];
    static readonly Dictionary<string, string> strings = [];
    static string? path;
    static bool dirty;
    static bool saveAsked;
    static float lastSoonSave = float.NegativeInfinity;

    /// <summary>Reads the store of a data folder; without a folder the store lives in memory.</summary>
    public static void Open(string? folder)
    {
        Clear();
        (saveAsked, lastSoonSave) = (false, float.NegativeInfinity);
        if (folder == null)
        {
            path = null;
            return;
        }
        path = System.IO.Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return;
        try
        {
            var text = File.ReadAllText(path, Encoding.UTF8);
            if (text.Trim().Length == 0)
                throw new JsonException("The file is empty.");
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The file holds no object.");
            Read(document.RootElement);
        }
        catch (Exception e)
            when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Clear();
            KeepAside(e.Message);
        }
    }

    static void KeepAside(string reason)
    {
        string aside =
            path
            + ".unreadable-"
            + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(path!, aside, overwrite: true);
            Log.Warning(
                $"The preferences file couldn't be read ({reason}); it was kept as {System.IO.Path.GetFileName(aside)} and defaults apply."
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"The preferences file couldn't be read ({reason}) nor kept aside ({e.Message}); defaults apply."
            );
        }
    }

    /// <summary>
    /// Takes each value on its own: one that can't be read (of another type, out of range, or a key or text with
    /// an escaped lone UTF-16 surrogate, which has no string form) reads as absent, and the rest of the file holds.
    /// </summary>
    static void Read(JsonElement root)
    {
        foreach (var (key, value) in Entries(root, "ints"))
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n))
                ints[key] = n;
        foreach (var (key, value) in Entries(root, "floats"))
            if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) && float.IsFinite((float)d))
                floats[key] = (float)d;
        foreach (var (key, value) in Entries(root, "strings"))
            if (value.ValueKind == JsonValueKind.String && Text(value) is { } text)
                strings[key] = text;
    }

    /// <summary>The members of one section whose keys can be read; none when the section is not an object.</summary>
    static IEnumerable<(string Key, JsonElement Value)> Entries(JsonElement root, string section)
    {
        foreach (var member in root.EnumerateObject())
        {
            if (Name(member) != section || member.Value.ValueKind != JsonValueKind.Object)
                continue;
            foreach (var entry in member.Value.EnumerateObject())
                if (Name(entry) is { } key)
                    yield return (key, entry.Value);
        }
    }

    static string? Name(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    static string? Text(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    public static int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;

    public static float GetFloat(string key, float fallback = 0) => floats.TryGetValue(key, out var v) ? v : fallback;

    public static string GetString(string key, string fallback = "") =>
        strings.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>The text stored under <paramref name="key"/>; false when there is none, or a number is stored there.</summary>
    public static bool TryGetString(string key, out string value) => strings.TryGetValue(key, out value!);

    public static bool HasKey(string key) =>
        ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public static void SetInt(string key, int value)
    {
        Remove(key);
        ints[key] = value;
        dirty = true;
    }

    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Refused to store the non-finite value {value} under {key}.");
            return;
        }
        Remove(key);
        floats[key] = value;
        dirty = true;
    }

    public static void SetString(string key, string value)
    {
        Remove(key);
        strings[key] = value ?? "";
        dirty = true;
    }

    public static void DeleteKey(string key)
    {
        Remove(key);
        dirty = true;
    }

    static void Remove(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
    }

    static void Clear()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
        dirty = false;
    }

    /// <summary>Writes the store if it changed. A failed write warns and play goes on.</summary>
    public static bool Save()
    {
        if (path == null || !dirty)
            return true;
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encode());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences couldn't be saved: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Asks for the file to be written at the end of this frame, or, when it was written less than
    /// <see cref="SaveSoonInterval"/> ago, as soon as that has passed: a value changed every frame of a drag costs
    /// two writes a second, and a program killed mid-drag loses at most the last half second.
    /// </summary>
    public static void SaveSoon() => saveAsked = true;

    /// <summary>Writes the store at the end of a frame when it was asked for and is due; the frame loop calls it.</summary>
    public static void SaveIfDue(float unscaledNow)
    {
        if (!saveAsked || unscaledNow - lastSoonSave < SaveSoonInterval)
            return;
        saveAsked = false;
        lastSoonSave = unscaledNow;
        Save();
    }

    static byte[] Encode()
    {
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(
                ints.OrderBy(p => p.Key, StringComparer.Ordinal)
                    .Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))
            ),
            ["floats"] = new JsonObject(
                floats
                    .OrderBy(p => p.Key, StringComparer.Ordinal)
                    .Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))
            ),
            ["strings"] = new JsonObject(
                strings
                    .OrderBy(p => p.Key, StringComparer.Ordinal)
                    .Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))
            ),
        };
        return JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
    }

    internal static void Reset()
    {
        Clear();
        path = null;
        (saveAsked, lastSoonSave) = (false, float.NegativeInfinity);
    }
}
