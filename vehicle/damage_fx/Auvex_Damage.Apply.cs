using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Damage
{
    /// <summary>Copies the record into the meshes and the wheels, all on the main thread.</summary>
    public void CheckDamageRaw()
    {
        if (CarController is not { } car || !initialized || deformed || !deformingNow)
            return;
        deformingNow = false;
        deformed = true;
        for (int k = 0; k < meshFilters.Length && k < damagedMeshData!.Length; k++)
        {
            if (meshFilters[k].Live()?.Mesh is not { } mesh)
                continue;
            CopyInto(damagedMeshData[k].meshVerts, mesh.Vertices, CancellationToken.None);
            Written(mesh);
        }
        PlaceWheels(car.AllWheelColliders);
    }

    /// <summary>
    /// As <see cref="CheckDamageRaw"/>, with each mesh's vertex copy on a worker task. The routine resumes on the
    /// main thread after each copy and stops at once when cancelled (the car was re-enabled or destroyed).
    /// </summary>
    public async void CheckDamage()
    {
        if (CarController is not { } car || !initialized || deformed || !deformingNow)
            return;
        deformingNow = false;
        deformed = true;
        var token = Token();
        try
        {
            for (int k = 0; k < meshFilters.Length && k < damagedMeshData!.Length; k++)
            {
                if (meshFilters[k].Live()?.Mesh is not { } mesh)
                    continue;
                Vector3[] vertices = [.. mesh.Vertices];
                var record = damagedMeshData[k].meshVerts;
                await Task.Run(() => CopyInto(record, vertices, token), token);
                if (token.IsCancellationRequested)
                    return;
                if (vertices.Length != mesh.Vertices.Length)
                    continue;
                mesh.Vertices = vertices;
                Written(mesh);
            }
            if (car.Live() != null)
                PlaceWheels(car.AllWheelColliders);
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException) { }
    }

    /// <summary>The copy loop of the damage record; it looks at the token at every vertex.</summary>
    static void CopyInto(Vector3[] record, Vector3[] vertices, CancellationToken token)
    {
        int n = Math.Min(record.Length, vertices.Length);
        for (int i = 0; i < n; i++)
        {
            if (token.IsCancellationRequested)
                return;
            vertices[i] = record[i];
        }
    }

    void Written(Mesh mesh)
    {
        if (recalculateNormals)
            mesh.RecalculateNormals();
        if (recalculateBounds)
            mesh.RecalculateBounds();
        mesh.MarkVerticesChanged();
    }

    void PlaceWheels(Powertrain.Auvex_WheelCollider[] all)
    {
        for (int i = 0; i < all.Length && i < damagedWheelData!.Length; i++)
            if (all[i].Live() is { } wheel)
                wheel.Transform.LocalPosition = damagedWheelData[i].wheelPosition;
    }
}
