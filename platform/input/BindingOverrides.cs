using System.Text;
using System.Text.Json;

namespace Durnak.Platform.Input;

/// <summary>One stored override: the action as "map/action", the binding's identifier, and the three overridden
/// parts, each the text "null" when that part is not overridden.</summary>
public readonly record struct BindingOverride(
    string Action,
    string Id,
    string Path,
    string Interactions,
    string Processors
);

/// <summary>
/// The text form of an asset's binding overrides: compact JSON, one object whose single member "bindings" lists
/// an entry for each binding with an override, in the order of the maps and their bindings.
/// </summary>
public static class BindingOverrides
{
    /// <summary>Marks a part that is not overridden.</summary>
    public const string NotOverridden = "null";

    public static string Save(InputActionAsset asset)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray("bindings");
            foreach (var binding in asset.Bindings)
            {
                if (!binding.HasOverrides)
                    continue;
                json.WriteStartObject();
                json.WriteString("action", binding.Action.ToString());
                json.WriteString("id", binding.Id.ToString("D"));
                json.WriteString("path", binding.OverridePath ?? NotOverridden);
                json.WriteString("interactions", binding.OverrideInteractions ?? NotOverridden);
                json.WriteString("processors", binding.OverrideProcessors ?? NotOverridden);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Reads the text into entries. Nothing is added unless the whole text reads: then false, with the reason.
    /// A missing member reads as empty (for "id") or as not overridden.
    /// </summary>
    public static bool TryParse(string text, List<BindingOverride> entries, out string error)
    {
        var read = new List<BindingOverride>();
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (
                root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("bindings", out var list)
                || list.ValueKind != JsonValueKind.Array
            )
            {
                error = "no \"bindings\" list";
                return false;
            }
            foreach (var entry in list.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.Object)
                {
                    error = "an entry of \"bindings\" is not an object";
                    return false;
                }
                read.Add(
                    new BindingOverride(
                        Member(entry, "action", ""),
                        Member(entry, "id", ""),
                        Member(entry, "path", NotOverridden),
                        Member(entry, "interactions", NotOverridden),
                        Member(entry, "processors", NotOverridden)
                    )
                );
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            error = e.Message;
            return false;
        }
        entries.AddRange(read);
        error = "";
        return true;
    }

    /// <summary>Writes an entry's overridden parts into a binding.</summary>
    public static void Apply(InputBinding binding, in BindingOverride entry)
    {
        binding.OverridePath = Part(entry.Path);
        binding.OverrideInteractions = Part(entry.Interactions);
        binding.OverrideProcessors = Part(entry.Processors);
    }

    static string? Part(string text) => text == NotOverridden ? null : text;

    static string Member(JsonElement entry, string name, string missing)
    {
        if (!entry.TryGetProperty(name, out var member) || member.ValueKind == JsonValueKind.Null)
            return missing;
        // A member of another kind than text makes the whole entry unreadable.
        return member.GetString() ?? missing;
    }
}
