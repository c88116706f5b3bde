namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Light
{
    /// <summary>Strength lost for each unit of the damage part's scaled impulse.</summary>
    const float StrengthPerImpulse = 20;

    /// <summary>A hit from the car's damage part. A broken lamp fades to dark from the next frame.</summary>
    public void OnCollision(float impulse)
    {
        if (!Enabled || broken || !isBreakable)
            return;
        strength = MathF.Max(strength - impulse * StrengthPerImpulse, 0);
        if (strength <= breakPoint)
            broken = true;
    }

    /// <summary>The damage part's repair makes the lamp whole, and it fades back in.</summary>
    public void OnRepair()
    {
        if (!Enabled)
            return;
        strength = orgStrength;
        broken = false;
    }
}
