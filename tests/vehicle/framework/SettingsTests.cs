/*
 * Checks the settings assets, the run-time copies made from them and the lookup of behaviour
 * presets. Game code changes the copy, which is made on first read and kept until cleared, while
 * the asset keeps its stored values. The preset tests go through that copy, either by index or by
 * name.
 */
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Vehicle.Framework;

public sealed class SettingsTests : FrameworkTest
{
    [Fact]
    public void The_run_time_copy_is_made_once_and_changes_leave_the_asset_alone()
    {
        var copy = Auvex_RuntimeSettings.AuvexSettingsInstance!;
        Assert.Same(copy, Auvex_RuntimeSettings.AuvexSettingsInstance);

        // The changes reach three depths: a field of the copy, a field of a list entry and a curve
        // inside that entry. A shallow copy would let the last two leak into the asset.
        copy.behaviorSelectedIndex = 2;
        copy.behaviorTypes![0].ABS = false;
        copy.behaviorTypes[0].steeringCurve.AddKey(300, 1);
        Auvex_RuntimeSettings.AuvexGroundMaterialsInstance!.frictions![0].forwardStiffness = 9;

        var asset = Auvex_Settings.Instance!;
        Assert.Equal(0, asset.behaviorSelectedIndex);
        Assert.True(asset.behaviorTypes![0].ABS);
        Assert.Equal(5, asset.behaviorTypes[0].steeringCurve.Length);
        Assert.Equal(1, Auvex_GroundMaterials.Instance!.frictions![0].forwardStiffness);
        // The friction rows are copied, but the material they point to stays the same object.
        Assert.Same(
            Auvex_GroundMaterials.Instance.frictions[0].groundMaterial,
            Auvex_RuntimeSettings.AuvexGroundMaterialsInstance.frictions[0].groundMaterial
        );

        // Clearing drops the copy, so the next read builds a new one from the untouched asset.
        Auvex_RuntimeSettings.Clear();
        Assert.NotSame(copy, Auvex_RuntimeSettings.AuvexSettingsInstance);
        Assert.Equal(0, Auvex_RuntimeSettings.AuvexSettingsInstance!.behaviorSelectedIndex);
    }

    [Fact]
    public void A_resource_of_another_kind_or_none_yields_no_asset()
    {
        // Two names yield an object of the wrong type and the third has no registration. All must
        // give null instead of throwing, and the run-time copy of missing settings is null too.
        Resources.Register(nameof(Auvex_Settings), static () => new Auvex_GroundMaterials());
        Resources.Register(nameof(Auvex_ChangableWheels), static () => "not wheels");
        Resources.Unregister(nameof(Auvex_DemoVehicles));

        Assert.Null(Auvex_Settings.Instance);
        Assert.Null(Auvex_RuntimeSettings.AuvexSettingsInstance);
        Assert.Null(Auvex_ChangableWheels.Instance);
        Assert.Null(Auvex_DemoVehicles.Instance);
    }

    [Fact]
    public void The_stored_settings_carry_the_three_presets_and_the_three_grounds()
    {
        Assert.Equal(
            ["Arcade", "Simulation", "Drift"],
            Auvex_Settings.Instance!.behaviorTypes!.Select(b => b.behaviorName)
        );
        Assert.Equal(
            ["Asphalt", "Grass", "Sand"],
            Auvex_GroundMaterials.Instance!.frictions!.Select(f => f.groundMaterial!.Name)
        );
    }

    /// <summary>
    /// With three presets the valid indexes are 0 to 2, so 3 is just past the end. The last row has
    /// a valid index but the override is off.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "Simulation")]
    [InlineData(true, 3, null)]
    [InlineData(true, -1, null)]
    [InlineData(false, 1, null)]
    public void Only_a_forced_index_inside_the_list_selects_a_preset(bool forced, int index, string? expected)
    {
        var settings = Auvex_RuntimeSettings.AuvexSettingsInstance!;
        settings.overrideBehavior = forced;
        settings.behaviorSelectedIndex = index;

        Assert.Equal(expected, settings.SelectedBehaviorType?.behaviorName);
    }

    [Theory]
    [InlineData("drift", 2)]
    [InlineData("SIMULATION", 1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("Rally", -1)]
    public void Presets_are_found_by_name_ignoring_case(string? name, int index)
    {
        Assert.Equal(index, Auvex.GetBehaviorIndexByName(name));
        Assert.Equal(index >= 0 ? Auvex_Settings.Instance!.behaviorTypes![index] : null, Auvex.GetBehaviorByName(name));
    }

    [Fact]
    public void Selecting_an_unknown_preset_by_name_warns_and_changes_nothing()
    {
        var settings = Auvex_RuntimeSettings.AuvexSettingsInstance!;
        int raised = 0;
        Auvex_Events.OnBehaviorChanged += () => raised++;

        Auvex.SetBehavior("Rally");
        Assert.Equal(0, settings.behaviorSelectedIndex);
        Assert.Contains((LogLevel.Warning, "Behavior preset 'Rally' not found."), Lines);

        Auvex.SetBehavior("drift");
        Assert.Equal(2, settings.behaviorSelectedIndex);
        // The count covers both calls, so 1 means that the unknown name raised no event.
        Assert.Equal(1, raised);
    }
}
