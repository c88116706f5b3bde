using Durnak.Platform.Input;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Input;

/// <summary>
/// The content asset that carries the kit's input actions, loaded once from the resource of its class name. The
/// content registers it; <see cref="Auvex_DefaultInputActions"/> builds the shipped controls.
/// </summary>
public sealed class Auvex_InputActions
{
    public const string RESOURCE_NAME = "Auvex_InputActions";

    static Auvex_InputActions? instance;

    static Auvex_InputActions() => Runtime.OnReset(Clear);

    /// <summary>The input-action asset with the maps "Vehicle", "Camera" and "Optional".</summary>
    public InputActionAsset? inputActions;

    /// <summary>The loaded asset, or null when the resource is missing or holds something else.</summary>
    public static Auvex_InputActions? Instance =>
        instance ??= Resources.Load<object>(RESOURCE_NAME) as Auvex_InputActions;

    /// <summary>Forgets the loaded asset, so that the next read loads it again.</summary>
    public static void Clear() => instance = null;
}
