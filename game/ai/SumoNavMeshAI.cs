// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.AI;

public class SumoNavMeshAI : Component { }
