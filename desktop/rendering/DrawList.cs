/*
 * Gather empties the lists and walks the persistent roots, then the active scene's, sorting the
 * enabled components that matter for drawing by kind. Camera, sun and atmosphere are single
 * winners picked during the walk, and stay null if none is met. The results hold until the next
 * Gather; Nearest reads the gathered lights and can be called for several viewpoints in between.
 */
using System.Numerics;
using Durnak.Platform.Effects;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Desktop.Rendering;

/// <summary>What a frame draws, gathered in one walk over the active objects; the lists are reused.</summary>
sealed class DrawList
{
    public readonly List<MeshRenderer> Renderers = [];

    /// <summary>The nearest enabled group above each of <see cref="Renderers"/>, by the same index; null for none.</summary>
    public readonly List<MeshGroup?> GroupOf = [];

    public readonly List<MeshGroup> Groups = [];
    public readonly List<Light> Lights = [];
    public readonly List<BlobShadow> Blobs = [];
    public readonly List<LensFlare> Flares = [];
    public readonly List<ParticleSystem> Particles = [];
    public readonly List<ProjectedDecal> Decals = [];
    public Camera? Camera;
    public Atmosphere? Atmosphere;
    public Light? Sun;

    public void Gather()
    {
        Renderers.Clear();
        GroupOf.Clear();
        Groups.Clear();
        Lights.Clear();
        Blobs.Clear();
        Flares.Clear();
        Particles.Clear();
        Decals.Clear();
        (Camera, Atmosphere, Sun) = (null, null, null);
        var roots = Scenes.PersistentRoots;
        for (int i = 0; i < roots.Count; i++)
            Walk(roots[i], null);
        if (Scenes.ActiveOrNull is { } scene)
            for (int i = 0; i < scene.Roots.Count; i++)
                Walk(scene.Roots[i], null);
    }

    void Walk(SceneObject o, MeshGroup? group)
    {
        // The group's own object belongs to the outer group; its children to this one.
        var below = group;
        // Returning here skips everything below the object as well.
        if (!o.ActiveInHierarchy || o.IsDestroyed)
            return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
                continue;
            switch (c)
            {
                case MeshRenderer { Visible: true, Mesh: { VertexCount: > 0 } } renderer:
                    Renderers.Add(renderer);
                    GroupOf.Add(group);
                    break;
                case MeshGroup meshGroup:
                    Groups.Add(meshGroup);
                    below = meshGroup;
                    break;
                // Must stand before the general Light case, so that a directional light never
                // enters Lights. Only a strictly brighter one replaces the sun, so of two equals
                // the first met stays.
                case Light { Type: LightType.Directional } light:
                    if (light.Intensity > 0 && (Sun == null || light.Intensity > Sun.Intensity))
                        Sun = light;
                    break;
                case Light { Intensity: > 0 } light:
                    Lights.Add(light);
                    break;
                case Camera camera:
                    // The highest Depth wins; on a tie the first met stays, and persistent objects
                    // are met before the scene's.
                    if (Camera == null || camera.Depth > Camera.Depth)
                        Camera = camera;
                    break;
                case BlobShadow blob:
                    Blobs.Add(blob);
                    break;
                case LensFlare { Brightness: > 0 } flare:
                    Flares.Add(flare);
                    break;
                case ParticleSystem { ParticleCount: > 0 } particles:
                    Particles.Add(particles);
                    break;
                case ProjectedDecal { Material: not null } decal:
                    Decals.Add(decal);
                    break;
                case Atmosphere atmosphere:
                    Atmosphere ??= atmosphere;
                    break;
            }
        }
        var transform = o.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            Walk(transform.GetChild(i).Object, below);
    }

    /// <summary>
    /// Keeps the <paramref name="count"/> point and spot lights nearest to <paramref name="eye"/>, nearest first;
    /// forced-vertex lights only fill the places that the others leave.
    /// </summary>
    public int Nearest(Vector3 eye, Light[] into, int count)
    {
        // The second pass starts at slot kept, so forced-vertex lights follow the others however
        // near they are, and the order is by distance within each pass. The array needs room for
        // count lights, and slots past the returned number keep whatever they held.
        int kept = Keep(eye, into, count, 0, vertex: false);
        return kept < count ? Keep(eye, into, count, kept, vertex: true) : kept;
    }

    /// <summary>
    /// An insertion sort into slots first to count - 1. With count 2 and squared distances 9, 4, 1
    /// the slots hold 9, then 4 and 9, then 1 and 4, the 9 having fallen off the end.
    /// </summary>
    int Keep(Vector3 eye, Light[] into, int count, int first, bool vertex)
    {
        int kept = first;
        foreach (var light in Lights)
        {
            if ((light.RenderMode == LightRenderMode.ForceVertex) != vertex)
                continue;
            float d = Vector3.DistanceSquared(light.Transform.Position, eye);
            int at = kept;
            while (at > first && Vector3.DistanceSquared(into[at - 1].Transform.Position, eye) > d)
                at--;
            // The slots are full and this light is no nearer than the last one kept.
            if (at >= count)
                continue;
            // Shifts from the end down, so that no entry is overwritten before it is copied.
            for (int j = Math.Min(kept, count - 1); j > at; j--)
                into[j] = into[j - 1];
            into[at] = light;
            kept = Math.Min(kept + 1, count);
        }
        return kept;
    }
}
