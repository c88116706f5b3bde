using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

/// <summary>
/// Lets the window draw the plain meshes below this object (no material of their own, always drawn, not mirrored)
/// as one while they hold still relative to it, as the parts of a car's body do while the car is whole. A part that
/// moves, changes its mesh or goes is drawn on its own again, and rejoins once it has held still for a while. A
/// group below another takes its meshes out of the outer one.
/// </summary>
public sealed class MeshGroup : Component { }
