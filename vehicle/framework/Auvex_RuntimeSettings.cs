using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// One run-time copy of each settings asset, made on first read and kept across scene loads, so that
/// run-time changes (preset selection, mobile controller) never alter the stored asset.
/// </summary>
public static class Auvex_RuntimeSettings
{
    static Auvex_Settings? _runtimeInstance;
    static Auvex_GroundMaterials? _AuvexGroundMaterials;
    static Auvex_ChangableWheels? _AuvexChangableWheels;

    static Auvex_RuntimeSettings() => Runtime.OnReset(Clear);

    /// <summary>Null while the asset itself is missing; the copy is made once it can be.</summary>
    public static Auvex_Settings? AuvexSettingsInstance => _runtimeInstance ??= Auvex_Settings.Instance?.Copy();

    public static Auvex_GroundMaterials? AuvexGroundMaterialsInstance =>
        _AuvexGroundMaterials ??= Auvex_GroundMaterials.Instance?.Copy();

    public static Auvex_ChangableWheels? AuvexChangableWheelsInstance =>
        _AuvexChangableWheels ??= Auvex_ChangableWheels.Instance?.Copy();

    /// <summary>The next read copies the assets again.</summary>
    public static void Clear()
    {
        _runtimeInstance = null;
        _AuvexGroundMaterials = null;
        _AuvexChangableWheels = null;
    }
}
