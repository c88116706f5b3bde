/*
 * Refreshes every frame which relay markers are drawn, from the progress and target held for the
 * player's current car. Because the car is looked up afresh each time, a swap to the next model
 * needs no notice here.
 */
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.GameModes;

public sealed partial class Face2FaceManager
{
    readonly List<MeshRenderer> rendererScratch = [];

    protected override void OnFrame() => UpdateLocalPlayerCheckpointVisibility();

    /// <summary>Shows the player only where to go next: its target checkpoint, or the finish once the relay is done.</summary>
    public void UpdateLocalPlayerCheckpointVisibility()
    {
        if (checkpoints.Length < 2)
            return;
        if (Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle.Live() is not { } hub)
            return;
        var player = hub.Object;
        bool racingHome = HasDoneAllStages(player);
        // A car not yet registered yields 0, so the first checkpoint shows.
        int target = GetVehicleTargetCheckpoint(player);
        // The target still names the last checkpoint after the final stage, so racingHome has to
        // hide it.
        for (int i = 0; i < checkpoints.Length; i++)
            if (checkpoints[i].Live() is { } checkpoint)
                SetCheckpointVisible(checkpoint, !racingHome && i == target);
        if (finishObject.Live() is { } finish)
            SetCheckpointVisible(finish.Transform, racingHome);
    }

    /// <summary>Switches every mesh renderer below the transform, hidden objects' too.</summary>
    public void SetCheckpointVisible(Transform? checkpoint, bool visible)
    {
        if (checkpoint.Live() is not { } t)
            return;
        // One list serves every call, so it is emptied before each use.
        rendererScratch.Clear();
        t.Object.CollectInChildren(rendererScratch, includeInactive: true);
        foreach (var renderer in rendererScratch)
            if (renderer.Visible != visible)
                renderer.Visible = visible;
        rendererScratch.Clear();
    }
}
