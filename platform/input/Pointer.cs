using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>One finger (or the mouse standing in for one) touching the screen.</summary>
/// <param name="Id">Stays the same while the finger stays down.</param>
/// <param name="Position">Window pixels, y up.</param>
/// <param name="Began">The finger went down since the last poll.</param>
public readonly record struct Pointer(int Id, Vector2 Position, bool Began);
