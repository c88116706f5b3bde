using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Particles
{
    /// <summary>Sparks where a hard hit begins: one free pool system, its burst scaled by the impact.</summary>
    public void OnCollision(Contact collision)
    {
        if (!Enabled || collision.ContactCount < 1 || collision.RelativeVelocity.Length() < ContactSparkSpeed)
            return;
        foreach (var sparks in contactSparkeList)
        {
            if (sparks.IsPlaying)
                continue;
            var point = collision.GetContact(0);
            sparks.Transform.SetPositionAndRotation(point.Point, FacingAway(point.Normal));
            sparks.RateMultiplier = collision.Impulse.Length() / ImpulsePerBurst;
            sparks.EmissionEnabled = true;
            sparks.Play();
            return;
        }
    }

    /// <summary>While the car scrapes along something, sparks follow the contact points.</summary>
    public void CollisionStay(Contact collision)
    {
        if (!Enabled)
            return;
        float speed = collision.RelativeVelocity.Length();
        if (collision.ContactCount == 0 || speed < ScratchSpeed)
        {
            foreach (var sparks in scratchSparkeList)
                sparks.EmissionEnabled = false;
            return;
        }
        if ((collisionFilter & (1 << collision.Object.Layer)) == 0)
            return;
        for (int i = 0; i < collision.ContactCount && i < scratchSparkeList.Count; i++)
        {
            var sparks = scratchSparkeList[i];
            if (sparks.IsPlaying)
                continue;
            var point = collision.GetContact(i);
            sparks.Transform.SetPositionAndRotation(point.Point, FacingAway(point.Normal));
            sparks.EmissionEnabled = true;
            sparks.RateMultiplier = speed;
            sparks.Play();
        }
    }

    /// <summary>The scrape is over: no more births, and the sparks in the air burn out.</summary>
    public void CollisionExit(Contact collision)
    {
        if (!Enabled)
            return;
        foreach (var sparks in scratchSparkeList)
        {
            sparks.EmissionEnabled = true;
            sparks.Stop();
        }
    }

    /// <summary>Sparks leave along the normal, out of the surface that they were struck from.</summary>
    static Quaternion FacingAway(Vector3 normal) =>
        normal.LengthSquared() > 1e-6f ? Rotations.LookRotation(normal) : Quaternion.Identity;
}
