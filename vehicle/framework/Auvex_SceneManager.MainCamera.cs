using Durnak.Platform.Scene;
using RenderCamera = Durnak.Platform.Rendering.Camera;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_SceneManager
{
    /// <summary>
    /// The enabled camera of the active scene with the highest depth; among equals, the one that a walk of the
    /// scene meets first. It looks only at the enabled cameras, not at every object of the scene, and allocates
    /// nothing.
    /// </summary>
    RenderCamera? FindMainCamera()
    {
        if (Scenes.ActiveOrNull is not { } scene)
            return null;
        RenderCamera? best = null;
        var cameras = RenderCamera.AllEnabled;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled || !HangsIn(scene, camera))
                continue;
            if (
                best == null
                || camera.Depth > best.Depth
                || (camera.Depth == best.Depth && SceneOrder.Before(camera, best))
            )
                best = camera;
        }
        return best;
    }

    /// <summary>Whether the camera's tree is one of the scene's roots.</summary>
    static bool HangsIn(SceneRoot scene, RenderCamera camera)
    {
        var root = camera.Transform.Root.Object;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i] == root)
                return true;
        return false;
    }
}
