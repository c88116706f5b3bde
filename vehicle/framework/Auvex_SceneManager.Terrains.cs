using System.Collections;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_SceneManager
{
    /// <summary>A terrain's splat maps, read once so that the wheels' ground lookup reads arrays.</summary>
    public sealed class Terrains
    {
        public TerrainCollider? terrain;
        public TerrainData? mTerrainData;

        /// <summary>The material of the terrain's collider.</summary>
        public PhysicsMaterial? terrainCollider;

        public int alphamapWidth;
        public int alphamapHeight;

        /// <summary>Splat weights by [height, width, layer].</summary>
        public float[,,]? mSplatmapData;

        /// <summary>Number of splat layers.</summary>
        public float mNumTextures;
    }

    public TerrainCollider[]? allTerrains;

    /// <summary>Records of the terrains that have data; one without is reported and left out.</summary>
    public Terrains[]? terrains;

    /// <summary>Set once <see cref="terrains"/> is complete.</summary>
    public bool terrainsInitialized;

    /// <summary>Waits for the scene's colliders to settle, then reads every terrain's splat maps.</summary>
    public IEnumerator GetAllTerrains()
    {
        yield return Wait.PhysicsStep;
        allTerrains = [.. SceneObject.FindAll<TerrainCollider>()];
        yield return Wait.PhysicsStep;
        if (allTerrains.Length == 0)
            yield break;
        var records = new List<Terrains>(allTerrains.Length);
        foreach (var terrain in allTerrains)
        {
            if (terrain.Live()?.TerrainData is not { } data)
            {
                Log.Error(
                    "Terrain data of the " + terrain.Object.Name + " is missing! Check the terrain data...",
                    terrain
                );
                yield return null;
                continue;
            }
            records.Add(Record(terrain, data));
        }
        terrains = [.. records];
        terrainsInitialized = true;
    }

    static Terrains Record(TerrainCollider terrain, TerrainData data)
    {
        int width = data.AlphamapWidth,
            height = data.AlphamapHeight;
        var weights = data.GetAlphamaps();
        return new Terrains
        {
            terrain = terrain,
            mTerrainData = data,
            terrainCollider = terrain.Material,
            alphamapWidth = width,
            alphamapHeight = height,
            mSplatmapData = weights,
            mNumTextures = width * height == 0 ? 0 : (float)weights.Length / (width * height),
        };
    }
}
