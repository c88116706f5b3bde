/*
 * Checks that key overrides survive a round trip through the stored preferences and that bad
 * stored data does little harm. Tests change a binding's OverridePath in memory, call Save or
 * write the stored text by hand, then call Load and look at the bindings and the collected log
 * lines.
 */
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Input;
using Xunit;

namespace Durnak.Tests.Vehicle.Input;

public sealed class RebindSaveLoadTests : InputFixture
{
    /// <summary>
    /// Looks the binding up anew on each read. InputBinding is a reference type, so setting
    /// OverridePath on the result changes the asset's own binding.
    /// </summary>
    static InputBinding ThrottleKey => Asset.FindAction("Vehicle/Throttle")!.Bindings[0];

    readonly List<string> warnings = [];

    public RebindSaveLoadTests()
    {
        _ = Manager;
        // Keeps each line whatever its level, and subscribes after Manager is read so that lines
        // logged up to then are not counted.
        Log.Line += (_, text) => warnings.Add(text);
    }

    [Fact]
    public void Stored_overrides_come_back_and_replace_the_ones_in_memory()
    {
        ThrottleKey.OverridePath = "Keyboard/t";
        Auvex_RebindSaveLoad.Save();
        Assert.Contains("\"path\":\"Keyboard/t\"", Preferences.GetString("rebinds"));

        ThrottleKey.OverridePath = null;
        // Memory now differs from the store in two ways, so Load must bring the throttle's
        // override back and also remove the brake's, which was never saved.
        Asset.FindAction("Vehicle/Brake")!.Bindings[0].OverridePath = "Keyboard/g";
        Auvex_RebindSaveLoad.Load();
        Assert.Equal("Keyboard/t", ThrottleKey.EffectivePath);
        Assert.Null(Asset.FindAction("Vehicle/Brake")!.Bindings[0].OverridePath);

        devices.Press(Key.T);
        Frame();
        Assert.Equal(1, Manager.inputs!.throttleInput);
        Assert.Empty(warnings);
    }

    [Fact]
    public void No_overrides_store_the_empty_text_and_an_empty_text_keeps_what_is_in_memory()
    {
        Auvex_RebindSaveLoad.Save();
        // The fallback "missing" would come back if Save had written nothing under the key, so
        // this shows that an entry was stored.
        Assert.Equal("", Preferences.GetString("rebinds", "missing"));

        ThrottleKey.OverridePath = "Keyboard/t";
        Auvex_RebindSaveLoad.Load();
        Assert.Equal("Keyboard/t", ThrottleKey.EffectivePath);
    }

    [Fact]
    public void Text_that_cannot_be_read_warns_and_leaves_the_bindings_as_they_are()
    {
        ThrottleKey.OverridePath = "Keyboard/t";
        // The JSON breaks off in the middle of an entry, so parsing fails before there is anything
        // to apply.
        Preferences.SetString("rebinds", "{\"bindings\":[{\"action\":");
        Auvex_RebindSaveLoad.Load();
        Assert.Equal("Keyboard/t", ThrottleKey.EffectivePath);
        Assert.Single(warnings);
    }

    [Fact]
    public void An_entry_for_an_unknown_binding_warns_with_its_id_and_the_rest_apply()
    {
        string known = ThrottleKey.Id.ToString("D");
        // The unknown entry comes first, so the throttle's override shows that loading goes on
        // after a failed one. The interactions and processors hold the text "null", which must end
        // up as no override and not as that word.
        Preferences.SetString(
            "rebinds",
            "{\"bindings\":[{\"action\":\"Vehicle/Gone\",\"id\":\"00000000-0000-0000-0000-000000000001\",\"path\":\"Keyboard/x\",\"interactions\":\"null\",\"processors\":\"null\"},"
                + "{\"action\":\"Vehicle/Throttle\",\"id\":\""
                + known
                + "\",\"path\":\"Keyboard/t\",\"interactions\":\"null\",\"processors\":\"null\"}]}"
        );
        Auvex_RebindSaveLoad.Load();
        Assert.Equal(
            [
                "Could not override binding as no existing binding was found with the id: 00000000-0000-0000-0000-000000000001",
            ],
            warnings
        );
        Assert.Equal("Keyboard/t", ThrottleKey.EffectivePath);
        Assert.Null(ThrottleKey.OverrideProcessors);
    }
}
