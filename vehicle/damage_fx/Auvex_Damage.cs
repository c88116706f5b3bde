using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// A car's collision damage. A hit dents the in-memory record (vertices and wheel poses), pushes wheels in and
/// weakens the body parts near it; a later frame copies the record into the meshes and the wheels. A repair puts
/// everything back. With worker tasks available the per-vertex copies leave the main thread; mesh writes never do.
/// </summary>
public sealed partial class Auvex_Damage : Auvex_Component
{
    /// <summary>Impulse that counts as one unit of damage, N·s.</summary>
    const float ImpulsePerUnit = 7500;

    /// <summary>Most units one hit can do.</summary>
    const float MostUnitsPerHit = 10;

    public bool initialized;

    /// <summary>Cancels the worker routines. Each car makes its own on first use, so copies never share one.</summary>
    [NotCopied]
    public CancellationTokenSource? cancellationTokenSource;

    /// <summary>Key stem of the stored record.</summary>
    public string saveName = "";

    public MeshRenderer[] meshFilters = [];
    public Auvex_DetachablePart[] parts = [];
    public Auvex_Light[] lights = [];
    public Auvex_WheelCollider[] wheels = [];

    /// <summary>Fill the arrays from the car's hierarchy at start.</summary>
    public bool automaticInstallation = true;

    /// <summary>Layers of the other side that cause damage.</summary>
    public int damageFilter = ~0;

    /// <summary>Largest displacement of a vertex or wheel from where it started, m; 0 or less: no limit.</summary>
    public float maximumDamage = 0.75f;

    public bool processInactiveGameobjects;

    public bool meshDeformation = true;

    /// <summary>Vertices closer than this to the contact move, m.</summary>
    public float deformationRadius = 0.75f;
    public float deformationMultiplier = 1;

    /// <summary>Hits weaker than this many units do nothing.</summary>
    public float minimumCollisionImpulse = 0.5f;

    /// <summary>A repaired vertex or wheel closer than this to where it started counts as restored, m.</summary>
    public float minimumVertDistanceForDamagedMesh = 0.002f;

    public OriginalMeshVerts[]? originalMeshData;
    public OriginalMeshVerts[]? damagedMeshData;
    public OriginalWheelPos[]? originalWheelData;
    public OriginalWheelPos[]? damagedWheelData;
    public DamageData damageData = new();

    public bool repairNow;
    public bool repaired = true;
    public bool deformingNow;
    public bool deformed;

    public bool recalculateNormals;
    public bool recalculateBounds;

    public bool wheelDamage = true;

    /// <summary>Wheels closer than this to the contact are pushed in, m.</summary>
    public float wheelDamageRadius = 2;
    public float wheelDamageMultiplier = 1;
    public bool wheelDetachment = true;

    public bool partDamage = true;

    /// <summary>Parts closer than this to the contact are weakened, m.</summary>
    public float partDamageRadius = 1;
    public float partDamageMultiplier = 1;

    public bool lightDamage = true;

    /// <summary>Lamps closer than this to the contact take the blow, m.</summary>
    public float lightDamageRadius = 0.75f;
    public float lightDamageMultiplier = 1;

    /// <summary>The first contact of the last hit that did damage.</summary>
    public ContactPoint contactPoint;

    /// <summary>Per mesh, built at the first hit in which the mesh is shown, and never changed after.</summary>
    [NotCopied]
    public Auvex_Octree?[]? octrees;

    bool UseWorkers => Auvex_SceneManager.multithreadingSupported;

    protected override void OnStart() => Initialize();

    /// <summary>Called by the hub when a contact begins, after the collision event.</summary>
    public void OnCollision(Contact collision)
    {
        if (!Enabled || !LayerMask.Contains(damageFilter, collision.Object.Layer))
            return;
        float impulse = collision.Impulse.Length() / ImpulsePerUnit;
        if (impulse < minimumCollisionImpulse)
            impulse = 0;
        if (impulse > MostUnitsPerHit)
            impulse = MostUnitsPerHit;
        if (!(impulse > 0) || collision.ContactCount == 0)
            return;
        repairNow = repaired = false;
        deformingNow = true;
        deformed = false;
        contactPoint = collision.GetContact(0);
        if (meshDeformation && meshFilters.Length > 0)
            DamageMesh(impulse);
        if (wheelDamage && CarController is { AllWheelColliders.Length: > 0 })
            DamageWheel(impulse);
        if (partDamage && parts.Length > 0)
            DamagePart(impulse);
        if (lightDamage && CarController?.Lights is { lights.Count: > 0 })
            DamageLight(impulse);
    }

    protected override void OnFrame()
    {
        if (UseWorkers)
        {
            if (repairNow && !repaired)
                CheckRepair();
            if (deformingNow && !deformed)
                CheckDamage();
        }
        else
        {
            if (repairNow && !repaired)
                CheckRepairRaw();
            if (deformingNow && !deformed)
                CheckDamageRaw();
        }
    }

    /// <summary>
    /// Re-enabling (as the level of detail does) stops the worker routines and drops a pending request. The car
    /// keeps its damage, and so it stays repairable, and the record is shown again in case a copy was cut short.
    /// </summary>
    public void Reload()
    {
        repairNow = false;
        deformingNow = !repaired;
        deformed = false;
        if (cancellationTokenSource != null)
        {
            cancellationTokenSource.Cancel();
            cancellationTokenSource.Dispose();
            cancellationTokenSource = null;
        }
        contactPoint = default;
    }

    protected override void OnDestroy()
    {
        // Routines still waiting for a worker then stop without touching a destroyed mesh.
        (cancellationTokenSource ??= new CancellationTokenSource()).Cancel();
        // Fallen panels left the car's tree; they would outlive it, hidden, for good.
        foreach (var part in parts)
            if (part.Live() is { broken: true } fallen && !fallen.Transform.IsChildOf(Transform.Root))
                SceneObject.Destroy(fallen.Object);
    }

    CancellationToken Token() => (cancellationTokenSource ??= new CancellationTokenSource()).Token;

    /// <summary>Stores the record (worker form when worker tasks are available).</summary>
    public void Save()
    {
        if (CarController is not { } car || !initialized)
            return;
        if (UseWorkers)
            Auvex_DamageData.SaveDamage(car, saveName);
        else
            Auvex_DamageData.SaveDamageRaw(car, saveName);
    }

    /// <summary>Restores the stored record and shows it at once.</summary>
    public void Load()
    {
        if (CarController is not { } car || !initialized)
            return;
        if (UseWorkers)
            Auvex_DamageData.LoadDamage(car, saveName);
        else
            Auvex_DamageData.LoadDamageRaw(car, saveName);
    }

    public void Delete() => Platform.Storage.Preferences.DeleteKey(saveName + Auvex_DamageData.KeySuffix);
}
