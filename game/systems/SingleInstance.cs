using Durnak.Platform.Scene;

namespace Durnak.Systems;

/// <summary>
/// The rule of the game's one-of-a-kind managers: the first one created holds the slot while it lives; a later
/// copy turns itself off and goes, before it ever reaches its start.
/// </summary>
static class SingleInstance
{
    /// <returns>False for a copy, which is then disabled and on its way out.</returns>
    public static bool Claim<T>(ref T? slot, T candidate)
        where T : Component
    {
        if (slot.Live() is { } other && other != candidate)
        {
            candidate.Enabled = false;
            SceneObject.Destroy(candidate.Object);
            return false;
        }
        slot = candidate;
        return true;
    }
}
