// Placeholder until its owner lands.
namespace Durnak.Vehicle.Framework;

public class Auvex_Settings
{
    public BehaviorType? SelectedBehaviorType => null;

    public class BehaviorType
    {
        public bool driftMode;
    }
}
