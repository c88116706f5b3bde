// Placeholder until its owner lands.
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public sealed class Auvex_SceneManager : Component
{
    public Terrains[]? terrains;
    public bool terrainsInitialized;

    public sealed class Terrains
    {
        public TerrainCollider? terrain;
        public PhysicsMaterial? terrainCollider;
        public int alphamapWidth;
        public int alphamapHeight;
        public float[,,]? mSplatmapData;
        public float mNumTextures;
    }
}
