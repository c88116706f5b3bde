namespace Durnak.Vehicle.Framework;

/// <summary>A garage manager; the hub initialises these once more after its parts.</summary>
public interface IAuvex_UpgradeComponent
{
    void Initialize(Auvex_CarController carController);
}
