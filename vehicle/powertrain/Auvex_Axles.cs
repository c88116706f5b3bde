using Durnak.Platform.Scene;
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

    /// <summary>
    /// Authoring: starts the list afresh and, when no axle is found below, makes a steered and braked front axle
    /// and a braked and handbraked rear one.
    /// </summary>
    public void Reset()
    {
        axles = [.. GetComponentsInChildren<Auvex_Axle>(true)];
        if (axles.Count > 0)
            return;
        var front = new SceneObject("Auvex_Axle_Front", Transform).AddComponent<Auvex_Axle>();
        front.isSteer = true;
        front.isBrake = true;
        var rear = new SceneObject("Auvex_Axle_Rear", Transform).AddComponent<Auvex_Axle>();
        rear.isBrake = true;
        rear.isHandbrake = true;
        rear.brakeMultiplier = 0.65f;
        axles.Add(front);
        axles.Add(rear);
    }
}
