/*
 * Prepares the state that dents, repairs and the check of stored records rely on. Initialize
 * gathers the targets, gives each renderer its own mesh, takes the undamaged vertices and wheel
 * poses, and only then sets initialized, which the other damage steps test first. The arrays run
 * parallel: an index in meshFilters is the same index in both mesh records, and wheel records
 * follow AllWheelColliders.
 */
using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Damage
{
    /// <summary>Finds what can be damaged and takes the undamaged vertices and wheel poses; once.</summary>
    public void Initialize()
    {
        // A second run would take dented vertices as the undamaged ones, and repair would then
        // restore the dents.
        if (initialized)
            return;
        // When off, the four lists are used as they were set beforehand.
        if (automaticInstallation)
        {
            meshFilters = DeformableMeshes();
            parts = Root.Object.GetComponentsInChildren<Auvex_DetachablePart>(processInactiveGameobjects);
            lights = Root.Object.GetComponentsInChildren<Auvex_Light>(processInactiveGameobjects);
            wheels = Root.Object.GetComponentsInChildren<Auvex_WheelCollider>(processInactiveGameobjects);
        }
        // Must come before CheckMeshData, which marks meshes as dynamic; that and later dents then
        // touch only this car's copies.
        OwnMeshes();
        CheckMeshData();
        CheckWheelData();
        initialized = true;
    }

    Transform Root => CarController?.Transform ?? Transform.Root;

    MeshRenderer[] DeformableMeshes()
    {
        var kept = new List<MeshRenderer>();
        foreach (var holder in Root.Object.GetComponentsInChildren<MeshRenderer>(processInactiveGameobjects))
        {
            if (holder.Live() is null || holder.Mesh is not { } mesh || kept.Contains(holder))
                continue;
            if (!mesh.Readable)
            {
                Log.Warning(
                    "Skipping non-readable mesh '"
                        + holder.Name
                        + "' for damage deformation. Enable 'Read/Write' in the mesh Import Settings to include this mesh.",
                    this
                );
                continue;
            }
            // Wheel models are left out of denting; wheels are moved as a whole through their own
            // records.
            if (!OnAWheel(holder.Transform))
                kept.Add(holder);
        }
        return [.. kept];
    }

    /// <summary>
    /// True for a wheel's model itself and for whatever hangs below it; without a car nothing
    /// counts as a wheel.
    /// </summary>
    bool OnAWheel(Transform t)
    {
        if (CarController is not { } car)
            return false;
        foreach (var wheel in car.AllWheelColliders)
            if (wheel.Live()?.wheelModel.Live() is { } model && (t == model || t.IsChildOf(model)))
                return true;
        return false;
    }

    /// <summary>Meshes are shared by every copy of a car; each car dents a copy of its own.</summary>
    void OwnMeshes()
    {
        foreach (var holder in meshFilters)
            if (holder.Live()?.Mesh is { } shared)
                holder.Mesh = shared.Clone();
    }

    /// <summary>Takes every mesh's vertices twice: as they are, and as the record that hits dent.</summary>
    public void CheckMeshData()
    {
        originalMeshData = new OriginalMeshVerts[meshFilters.Length];
        damagedMeshData = new OriginalMeshVerts[meshFilters.Length];
        for (int i = 0; i < meshFilters.Length; i++)
        {
            var mesh = meshFilters[i].Live()?.Mesh;
            if (mesh != null)
                mesh.Dynamic = true;
            // A missing mesh gets an empty array instead of being left out, so the indices stay in
            // step with meshFilters.
            originalMeshData[i] = new OriginalMeshVerts { meshVerts = mesh != null ? [.. mesh.Vertices] : [] };
        }
        // A second array, not a second reference: hits write into this one, and the originals must
        // stay untouched for the depth limit and for repair.
        for (int i = 0; i < meshFilters.Length; i++)
            damagedMeshData[i] = new OriginalMeshVerts { meshVerts = [.. originalMeshData[i].meshVerts] };
    }

    /// <summary>
    /// Two separate objects per wheel, since a shared one would let a push move the original too.
    /// Without a car both arrays are empty; each entry of AllWheelColliders must be present.
    /// </summary>
    public void CheckWheelData()
    {
        var all = CarController?.AllWheelColliders ?? [];
        originalWheelData = new OriginalWheelPos[all.Length];
        damagedWheelData = new OriginalWheelPos[all.Length];
        for (int i = 0; i < all.Length; i++)
        {
            var t = all[i].Transform;
            originalWheelData[i] = new OriginalWheelPos
            {
                wheelPosition = t.LocalPosition,
                wheelRotation = t.LocalRotation,
            };
            damagedWheelData[i] = new OriginalWheelPos
            {
                wheelPosition = t.LocalPosition,
                wheelRotation = t.LocalRotation,
            };
        }
    }
}
