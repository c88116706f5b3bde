/*
 * Undoes damage by copying the undamaged records back into the scene and into the damaged records,
 * so that the next hit starts from a whole car. A run begins when repairNow is set and repaired is
 * not, and needs the records made by Initialize. Meshes come first, then RepairTheRest handles
 * wheels, body parts and lamps. CheckRepairRaw does this in one call, while CheckRepair awaits a
 * worker for each mesh and can be cancelled in between.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Damage
{
    /// <summary>Puts meshes, wheels and parts back, all on the main thread.</summary>
    public void CheckRepairRaw()
    {
        if (CarController is not { } car || !initialized || repaired || !repairNow)
            return;
        repairNow = false;
        // Assumed done from the start; any mesh or wheel that does not come back closely enough
        // clears it again.
        repaired = true;
        for (int i = 0; i < meshFilters.Length && i < originalMeshData!.Length; i++)
        {
            if (meshFilters[i].Live()?.Mesh is not { } mesh)
                continue;
            var restored = mesh.Vertices;
            if (!Restore(originalMeshData[i].meshVerts, restored, minimumVertDistanceForDamagedMesh))
                repaired = false;
            // The record must follow the mesh, or the next hit would bring the old dents back. It
            // gets a copy, so later dents do not write into the mesh's array.
            damagedMeshData![i].meshVerts = [.. restored];
            Written(mesh);
        }
        RepairTheRest(car);
    }

    /// <summary>As <see cref="CheckRepairRaw"/>, with each mesh's restore loop on a worker task.</summary>
    public async void CheckRepair()
    {
        if (CarController is not { } car || !initialized || repaired || !repairNow)
            return;
        // Both flags change before the first await, so a call made while this run is waiting
        // returns at once.
        repairNow = false;
        repaired = true;
        var token = Token();
        try
        {
            for (int k = 0; k < meshFilters.Length && k < originalMeshData!.Length; k++)
            {
                if (meshFilters[k].Live()?.Mesh is not { } mesh)
                    continue;
                // The worker writes into this private copy; the mesh itself is touched only after
                // the await.
                Vector3[] restored = [.. mesh.Vertices];
                var originals = originalMeshData[k].meshVerts;
                float close = minimumVertDistanceForDamagedMesh;
                bool whole = await Task.Run(() => Restore(originals, restored, close), token);
                // Restore does not look at the token, so a cancel during the loop is noticed here,
                // before anything is written.
                if (token.IsCancellationRequested)
                    return;
                if (!whole)
                    repaired = false;
                // The mesh may have changed its vertex count during the await; the result no
                // longer fits it and is dropped.
                if (restored.Length != mesh.Vertices.Length)
                    continue;
                damagedMeshData![k].meshVerts = [.. restored];
                mesh.Vertices = restored;
                Written(mesh);
            }
            // The car may have been destroyed while the worker ran.
            if (car.Live() != null)
                RepairTheRest(car);
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException) { }
    }

    /// <summary>Sets every vertex to where it started; false when one is still farther than <paramref name="close"/> from it.</summary>
    static bool Restore(Vector3[] originals, Vector3[] vertices, float close)
    {
        bool whole = true;
        // Vertices beyond the shorter array stay as they are.
        int n = Math.Min(originals.Length, vertices.Length);
        for (int i = 0; i < n; i++)
        {
            vertices[i] = originals[i];
            if (Vector3.Distance(vertices[i], originals[i]) >= close)
                whole = false;
        }
        return whole;
    }

    /// <summary>Wheels back in place (and on, and pumped up), then the body parts.</summary>
    void RepairTheRest(Framework.Auvex_CarController car)
    {
        var all = car.AllWheelColliders;
        for (int i = 0; i < all.Length && i < originalWheelData!.Length; i++)
        {
            if (all[i].Live() is not { } wheel)
                continue;
            var at = originalWheelData[i].wheelPosition;
            wheel.Transform.LocalPosition = at;
            if (Vector3.Distance(wheel.Transform.LocalPosition, at) >= minimumVertDistanceForDamagedMesh)
                repaired = false;
            // Kept in step with the wheel, or the next PlaceWheels would move it back to its
            // damaged place.
            damagedWheelData![i].wheelPosition = at;
            wheel.Transform.LocalRotation = Quaternion.Identity;
            wheel.OnRepair();
            wheel.Inflate();
        }
        foreach (var part in parts)
            part.Live()?.OnRepair();
        if (car.Lights is { } lamps)
            foreach (var lamp in lamps.lights)
                lamp.Live()?.OnRepair();
        // A request raised while the asynchronous run was waiting is dropped, as that run has met
        // it.
        if (repaired)
            repairNow = false;
    }
}
