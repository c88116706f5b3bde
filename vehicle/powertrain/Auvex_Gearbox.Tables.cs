using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Gearbox
{
    static readonly float[][] PresetRatios =
    [
        [1.0f],
        [2.0f, 1.0f],
        [2.0f, 1.5f, 1.0f],
        [2.86f, 1.62f, 1.0f, 0.72f],
        [4.23f, 2.52f, 1.66f, 1.22f, 1.0f],
        [4.35f, 2.5f, 1.66f, 1.23f, 1.0f, 0.85f],
        [4.5f, 2.5f, 1.66f, 1.23f, 1.0f, 0.9f, 0.8f],
        [4.6f, 2.5f, 1.86f, 1.43f, 1.23f, 1.05f, 0.9f, 0.72f],
    ];

    /// <summary>
    /// Top road speed of each gear, km/h (the last gear reaches the car's top speed) in
    /// <see cref="targetSpeeds"/>, which is refilled in place while the gear count stays the same.
    /// </summary>
    public float[] TargetSpeeds
    {
        get
        {
            if (targetSpeeds is null || targetSpeeds.Length != GearCount)
                targetSpeeds = new float[GearCount];
            FillTargetSpeeds(targetSpeeds);
            return targetSpeeds;
        }
    }

    /// <summary>Engine top RPM per gear in <see cref="gearRPMs"/> (0 without car or engine, or for a zero ratio).</summary>
    public float[] GearRPMs
    {
        get
        {
            if (gearRPMs is null || gearRPMs.Length != GearCount)
                gearRPMs = new float[GearCount];
            var engine = GetComponentInParent<Auvex_CarController>(true)?.GetComponentInChildren<Auvex_Engine>(true);
            for (int i = 0; i < gearRPMs.Length; i++)
                gearRPMs[i] = engine is null ? 0 : Quotient(engine.maxEngineRPM, gearRatios[i]);
            return gearRPMs;
        }
    }

    /// <summary>A new array of the gears' top road speeds, km/h; empty without ratios.</summary>
    public float[] FindTargetSpeed()
    {
        var speeds = new float[GearCount];
        FillTargetSpeeds(speeds);
        return speeds;
    }

    /// <summary>The first gear whose top speed is above the car's signed speed; 0 when none is.</summary>
    public int FindEligibleGear() => EligibleGear(TargetSpeeds, CarController?.speed ?? 0);

    /// <summary>A preset table for 1 to 8 gears; any other count gets that many zero ratios.</summary>
    public void InitGears(int totalGears)
    {
        if (totalGears >= 1 && totalGears <= PresetRatios.Length)
            gearRatios = (float[])PresetRatios[totalGears - 1].Clone();
        else
            gearRatios = new float[Math.Max(totalGears, 0)];
    }

    /// <summary>A gear with no usable ratio gets a top speed of 0, which the limiter reads as no limit.</summary>
    void FillTargetSpeeds(float[] speeds)
    {
        if (speeds.Length == 0)
            return;
        float topSpeed = CarController?.maximumSpeed ?? 0;
        float lastRatio = gearRatios[^1];
        for (int i = 0; i < speeds.Length; i++)
            speeds[i] = Quotient(topSpeed * lastRatio, gearRatios[i]);
    }

    static int EligibleGear(float[] speeds, float speed)
    {
        for (int i = 0; i < speeds.Length; i++)
            if (speeds[i] > speed)
                return i;
        return 0;
    }

    /// <summary>The quotient, or 0 where it would not be a finite number.</summary>
    static float Quotient(float numerator, float denominator)
    {
        float value = numerator / denominator;
        return float.IsFinite(value) ? value : 0;
    }
}
