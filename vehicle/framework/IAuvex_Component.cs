namespace Durnak.Vehicle.Framework;

/// <summary>A part of a vehicle, bound to its hub by the hub's gathering.</summary>
public interface IAuvex_Component
{
    void Initialize(Auvex_CarController carController);
}
