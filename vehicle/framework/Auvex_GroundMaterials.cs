using Durnak.Platform.Audio;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// Tyre behaviour by ground. A row's index in <see cref="frictions"/> is the ground index that a wheel
/// uses for friction and its effects alike; terrain layers map onto those rows by their material.
/// </summary>
public sealed class Auvex_GroundMaterials
{
    public sealed class GroundMaterialFrictions
    {
        /// <summary>The ground's material, matched by reference.</summary>
        public PhysicsMaterial? groundMaterial;

        /// <summary>Tyre stiffness factors on this ground.</summary>
        public float forwardStiffness = 1,
            sidewaysStiffness = 1;

        /// <summary>Total slip from which the tyre counts as skidding.</summary>
        public float slip = 0.25f;

        /// <summary>Wheel damping rate on this ground.</summary>
        public float damp = 1;

        /// <summary>Skid sound volume, 0..1.</summary>
        public float volume = 1;

        /// <summary>The looping sound of a tyre sliding on this ground.</summary>
        public AudioClip? groundSound;

        /// <summary>What a skidding tyre throws up here; copied onto every wheel.</summary>
        public SceneObject? groundParticles;

        /// <summary>The look of tyre marks here; copied once a scene.</summary>
        public Auvex_Skidmarks? skidmark;

        public GroundMaterialFrictions Copy() => (GroundMaterialFrictions)MemberwiseClone();
    }

    public sealed class TerrainFrictions
    {
        public sealed class SplatmapIndexes
        {
            public int index;
        }

        public PhysicsMaterial? groundMaterial;

        /// <summary>The terrain layers that count as this material.</summary>
        public SplatmapIndexes[]? splatmapIndexes;
    }

    static Auvex_GroundMaterials? instance;

    static Auvex_GroundMaterials() => Runtime.OnReset(static () => instance = null);

    public static Auvex_GroundMaterials? Instance =>
        instance ??= Resources.Load<Auvex_GroundMaterials>(nameof(Auvex_GroundMaterials));

    public GroundMaterialFrictions[]? frictions;
    public TerrainFrictions[]? terrainFrictions;

    /// <summary>Gives every row's particle template the helper that switches it, where it lacks one.</summary>
    public void CheckWheelPrefabsForMissingScript()
    {
        foreach (var row in frictions ?? [])
            if (row?.groundParticles is { } particles && particles.GetComponent<Auvex_WheelSlipParticles>() == null)
                particles.AddComponent<Auvex_WheelSlipParticles>();
    }

    /// <summary>A copy whose rows can change without touching the asset; materials stay shared.</summary>
    public Auvex_GroundMaterials Copy() =>
        new()
        {
            frictions = frictions?.Select(static r => r.Copy()).ToArray(),
            terrainFrictions = terrainFrictions
                ?.Select(static t => new TerrainFrictions
                {
                    groundMaterial = t.groundMaterial,
                    splatmapIndexes = t
                        .splatmapIndexes?.Select(static s => new TerrainFrictions.SplatmapIndexes { index = s.index })
                        .ToArray(),
                })
                .ToArray(),
        };
}
