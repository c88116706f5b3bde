namespace Durnak.Platform.Scene;

/// <summary>
/// The order in which a walk of a scene meets components: roots in turn, each object's own components before its
/// children's, children in turn. Comparing two places costs a walk up their parents, not a walk of the scene.
/// </summary>
public static class SceneOrder
{
    /// <summary>Whether <paramref name="a"/> comes before <paramref name="b"/>; both must hang under roots of one scene.</summary>
    public static bool Before(Component a, Component b)
    {
        if (a == b)
            return false;
        Transform x = a.Transform,
            y = b.Transform;
        if (x == y)
            return IndexIn(a.Object, a) < IndexIn(b.Object, b);
        int depthX = Depth(x),
            depthY = Depth(y);
        for (; depthX > depthY; depthX--)
        {
            x = x.Parent!;
            if (x == y)
                return false;
        }
        for (; depthY > depthX; depthY--)
        {
            y = y.Parent!;
            if (y == x)
                return true;
        }
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.Parent is { } parent
            ? parent.Children.IndexOf(x) < parent.Children.IndexOf(y)
            : x.Object.RootIndex < y.Object.RootIndex;
    }

    static int Depth(Transform t)
    {
        int depth = 0;
        for (var up = t.Parent; up != null; up = up.Parent)
            depth++;
        return depth;
    }

    static int IndexIn(SceneObject o, Component c)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] == c)
                return i;
        return -1;
    }
}
