using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Damage
{
    /// <summary>The vertices of one mesh, in the mesh's own space.</summary>
    [Serializable]
    public sealed class OriginalMeshVerts
    {
        public Vector3[] meshVerts = [];
    }

    /// <summary>One wheel's pose relative to its parent.</summary>
    [Serializable]
    public sealed class OriginalWheelPos
    {
        public Vector3 wheelPosition;
        public Quaternion wheelRotation = Quaternion.Identity;
    }

    /// <summary>The damage of a car as it is stored: the four arrays of the damage part and which lamps are broken.</summary>
    [Serializable]
    public sealed class DamageData
    {
        public OriginalMeshVerts[] originalMeshData = [];
        public OriginalMeshVerts[] damagedMeshData = [];
        public OriginalWheelPos[] originalWheelData = [];
        public OriginalWheelPos[] damagedWheelData = [];
        public bool[] lightData = [];

        /// <summary>Refers to the part's own arrays (no copy), so that storing it shows the damage of this moment.</summary>
        public void Initialize(Auvex_Damage damageComponent)
        {
            originalMeshData = damageComponent.originalMeshData ?? [];
            damagedMeshData = damageComponent.damagedMeshData ?? [];
            originalWheelData = damageComponent.originalWheelData ?? [];
            damagedWheelData = damageComponent.damagedWheelData ?? [];
            lightData = damageComponent.BrokenLights();
        }
    }

    /// <summary>Which breakable lamps are broken, one entry per lamp; this car's lamps are not breakable yet.</summary>
    /// <summary>One flag a lamp of <see cref="lights"/>: broken or not; a missing lamp counts as whole.</summary>
    bool[] BrokenLights()
    {
        var flags = new bool[lights.Length];
        for (int i = 0; i < lights.Length; i++)
            flags[i] = lights[i].Live()?.broken ?? false;
        return flags;
    }
}
