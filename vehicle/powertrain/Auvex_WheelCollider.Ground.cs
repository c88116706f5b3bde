using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_WheelCollider
{
    /// <summary>One full handbrake takes this share away from the sideways stiffness, as its reciprocal.</summary>
    const float HandbrakeDivisor = 5;

    /// <summary>Above this motor torque, N·m, the wheel spins undamped.</summary>
    const float DampedTorqueLimit = 100;

    /// <summary>
    /// Picks the ground row under the tyre: the row of the hit collider's material, or on a terrain the row that
    /// its splat layer under the wheel maps to. Once terrains are known, ground that no row names keeps the row of
    /// the step before; until then, and in the air, the tyre is on the first row.
    /// </summary>
    void GroundMaterial(WheelCollider wheel)
    {
        isGrounded = wheel.GetGroundHit(out wheelHit);
        var ground = cachedGroundMaterials;
        if (
            !isGrounded
            || wheelHit.Point == Vector3.Zero
            || wheelHit.Collider.Live() is not { } hitCollider
            || ground?.frictions is not { } frictions
        )
        {
            groundIndex = 0;
            return;
        }
        var material = hitCollider.Material;
        for (int i = 0; i < frictions.Length; i++)
        {
            if (frictions[i]?.groundMaterial == material)
            {
                groundIndex = i;
                return;
            }
        }
        if (
            AuvexSceneManager is not { terrainsInitialized: true } registry
            || ground.terrainFrictions is not { } terrains
        )
        {
            groundIndex = 0;
            return;
        }
        for (int j = 0; j < terrains.Length; j++)
        {
            if (terrains[j] is { } row && row.groundMaterial == material)
            {
                TerrainGroundIndex(registry, row, material);
                return;
            }
        }
    }

    void TerrainGroundIndex(
        Auvex_SceneManager registry,
        Auvex_GroundMaterials.TerrainFrictions row,
        PhysicsMaterial material
    )
    {
        if (TerrainOf(registry, material) is not { } terrain || terrain.terrain.Live() is null)
            return;
        int layer = SplatLayerUnder(terrain);
        // Only a layer found this step is mapped: mapping a kept row again would walk it through the table.
        if (layer < 0)
            return;
        groundIndex = layer;
        if (row.splatmapIndexes is { } indexes && layer < indexes.Length && indexes[layer] is { } mapped)
            groundIndex = mapped.index;
    }

    static Auvex_SceneManager.Terrains? TerrainOf(Auvex_SceneManager registry, PhysicsMaterial material)
    {
        if (registry.terrains is not { } records)
            return null;
        foreach (var record in records)
        {
            if (record is not null && record.terrainCollider == material)
                return record;
        }
        return null;
    }

    /// <summary>The last splat layer with any weight in the cell under the wheel; −1 off the map or with none.</summary>
    int SplatLayerUnder(Auvex_SceneManager.Terrains terrain)
    {
        var cell = ConvertToSplatMapCoordinate(terrain);
        if (terrain.mSplatmapData is not { } weights)
            return -1;
        if (cell.X < 0 || cell.X >= terrain.alphamapWidth || cell.Z < 0 || cell.Z >= terrain.alphamapHeight)
            return -1;
        int x = (int)cell.X,
            z = (int)cell.Z;
        int layer = -1;
        for (int k = 0; k < terrain.mNumTextures; k++)
        {
            if (weights[z, x, k] > 0)
                layer = k;
        }
        return layer;
    }

    /// <summary>The wheel's position in splat-map cells (x, 0, z); zero without the terrain or its data.</summary>
    Vector3 ConvertToSplatMapCoordinate(Auvex_SceneManager.Terrains terrain)
    {
        if (terrain.terrain.Live() is not { } collider || collider.TerrainData is not { } data)
            return Vector3.Zero;
        var offset = Transform.Position - collider.Transform.Position;
        return new Vector3(
            offset.X / data.Size.X * data.AlphamapWidth,
            0,
            offset.Z / data.Size.Z * data.AlphamapHeight
        );
    }

    /// <summary>Sets the tyre's stiffness from the ground row, the grip, the handbrake, a flat tyre and drift mode.</summary>
    void Frictions(WheelCollider wheel)
    {
        stepTotalSlip = 0;
        if (cachedGroundMaterials?.frictions is not { } frictions)
            return;
        if (groundIndex < 0 || groundIndex >= frictions.Length || frictions[groundIndex] is not { } row)
        {
            handbrakeInput = 0;
            return;
        }
        stepTotalSlip = TotalSlip;
        isSkidding = stepTotalSlip >= row.slip;
        float forwardStiffness = row.forwardStiffness * grip;
        float sidewaysStiffness = TractionHelp * (1 - handbrakeInput / HandbrakeDivisor) * grip * row.sidewaysStiffness;
        if (deflated)
        {
            forwardStiffness *= deflatedStiffnessMultiplier;
            sidewaysStiffness *= deflatedStiffnessMultiplier;
        }
        if (driftMode)
        {
            forwardStiffness *= driftForwardStiffnessMultiplier;
            sidewaysStiffness *= driftSidewaysStiffnessMultiplier;
        }
        var forward = wheel.ForwardFriction;
        forward.Stiffness = forwardStiffness;
        wheel.ForwardFriction = forward;
        var sideways = wheel.SidewaysFriction;
        sideways.Stiffness = sidewaysStiffness;
        wheel.SidewaysFriction = sideways;
        handbrakeInput = 0;
        wheel.WheelDampingRate = MathF.Abs(wheel.MotorTorque) < DampedTorqueLimit ? row.damp : 0;
    }

    /// <summary>The traction helper's sideways factor of the axle; a wheel that no axle claims is not helped.</summary>
    float TractionHelp => connectedAxle.Live()?.tractionHelpedSidewaysStiffness ?? 1;
}
