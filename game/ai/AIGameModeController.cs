using Durnak.Platform.Scene;

namespace Durnak.AI;

/// <summary>Marks a car as computer-driven; a replaced car keeps the flag through its successor.</summary>
public sealed class AIGameModeController : Component { }
