using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Framework;

public abstract partial class Auvex_MainComponent
{
    /// <summary>The axle whose left wheel sits furthest forward; null with fewer than two axles.</summary>
    public Auvex_Axle? FrontAxle
    {
        get => PickAxle(front: true) is { } axle ? _axleFront = axle : null;
        set => _axleFront = value;
    }

    /// <summary>The axle whose left wheel sits furthest back; null with fewer than two axles.</summary>
    public Auvex_Axle? RearAxle
    {
        get => PickAxle(front: false) is { } axle ? _axleRear = axle : null;
        set => _axleRear = value;
    }

    // The four lists are refilled in place on each read: callers get the same object every time and
    // must not hold it across reads.
    public List<Auvex_Axle> PoweredAxles => Filter(_poweredAxles, static a => a.isPower);

    public List<Auvex_Axle> BrakedAxles => Filter(_brakedAxles, static a => a.isBrake);

    public List<Auvex_Axle> SteeredAxles => Filter(_steeredAxles, static a => a.isSteer);

    public List<Auvex_Axle> HandbrakedAxles => Filter(_handbrakedAxles, static a => a.isHandbrake);

    List<Auvex_Axle> Filter(List<Auvex_Axle> list, Func<Auvex_Axle, bool> flag)
    {
        list.Clear();
        if (AxleManager is not { } container)
            return list;
        foreach (var axle in container.Axles)
            if (axle != null && flag(axle))
                list.Add(axle);
        return list;
    }

    /// <summary>On equal positions the later axle wins, both ways.</summary>
    Auvex_Axle? PickAxle(bool front)
    {
        if (AxleManager is not { } container || container.Axles.Count < 2)
            return null;
        Auvex_Axle? pick = null;
        float best = 0;
        foreach (var axle in container.Axles)
        {
            if (axle?.leftWheelCollider is not { } left)
                continue;
            float z = left.Transform.LocalPosition.Z;
            if (pick == null || (front ? z >= best : z <= best))
                (pick, best) = (axle, z);
        }
        return pick;
    }

    /// <summary>Differentials that pass torque now: live, enabled, on an active object, with an axle.</summary>
    public int ActiveDifferentials
    {
        get
        {
            int count = 0;
            foreach (var differential in Differentials)
                if (IsActive(differential))
                    count++;
            return count;
        }
    }

    internal static bool IsActive(Auvex_Differential? differential) =>
        differential.Live() is { IsActiveAndEnabled: true, connectedAxle: not null };
}
