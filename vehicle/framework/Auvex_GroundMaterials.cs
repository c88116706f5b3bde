// Placeholder until its owner lands.
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public sealed class Auvex_GroundMaterials
{
    public static Auvex_GroundMaterials? Instance => Resources.Load<Auvex_GroundMaterials>("Auvex_GroundMaterials");

    public GroundMaterialFrictions[]? frictions;
    public TerrainFrictions[]? terrainFrictions;

    public sealed class GroundMaterialFrictions
    {
        public PhysicsMaterial? groundMaterial;
        public float forwardStiffness = 1;
        public float sidewaysStiffness = 1;
        public float slip = 0.25f;
        public float damp = 1;
    }

    public sealed class TerrainFrictions
    {
        public PhysicsMaterial? groundMaterial;
        public SplatmapIndexes[]? splatmapIndexes;

        public sealed class SplatmapIndexes
        {
            public int index;
        }
    }
}
