// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Axles : Auvex_Component
{
    List<Auvex_Axle>? axles;

    public List<Auvex_Axle> Axles
    {
        get
        {
            if (axles == null || axles.Count == 0)
            {
                axles = [];
                for (int i = 0; i < Transform.ChildCount; i++)
                    if (Transform.GetChild(i).Object.GetComponent<Auvex_Axle>() is { } axle)
                        axles.Add(axle);
            }
            return axles;
        }
        set => axles = value;
    }
}
