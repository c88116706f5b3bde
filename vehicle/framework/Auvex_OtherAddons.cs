// Placeholder until its owner lands.
namespace Durnak.Vehicle.Framework;

public class Auvex_OtherAddons : Auvex_Component;
