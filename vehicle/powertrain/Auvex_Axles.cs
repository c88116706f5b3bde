using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>The car's list of axles; the hub filters it into powered, braked, steered and handbraked axles.</summary>
public class Auvex_Axles : Auvex_Component
{
    List<Auvex_Axle> axles = [];

    /// <summary>The axles; an empty list is refilled from every axle below the container, inactive ones too.</summary>
    public List<Auvex_Axle> Axles
    {
        get
        {
            if (axles is null || axles.Count == 0)
                axles = [.. GetComponentsInChildren<Auvex_Axle>(true)];
            return axles;
        }
        set => axles = value;
    }
}
