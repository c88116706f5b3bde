using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>The add-on that knows a car's exhaust pipes, for the sound's pops.</summary>
public sealed class Auvex_Exhausts : Auvex_Component
{
    public Auvex_Exhaust[] _exhausts = [];

    public Auvex_Exhaust[] Exhaust => _exhausts;

    protected override void OnCreate()
    {
        base.OnCreate();
        GetAllExhausts();
    }

    public void GetAllExhausts() => _exhausts = GetComponentsInChildren<Auvex_Exhaust>(includeInactive: true);
}
