// Placeholder until its owner lands.
namespace Durnak.Vehicle.Framework;

public class Auvex_Settings
{
    public bool useInputDebugger;
    public bool mobileControllerEnabled;
    public string AuvexLayer = "Auvex_Vehicle";
    public string AuvexDetachablePartLayer = "Auvex_DetachablePart";
    public string AuvexPropLayer = "Auvex_Prop";
}
