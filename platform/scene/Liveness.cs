namespace Durnak.Platform.Scene;

/// <summary>The one spelling of "missing": a destroyed object reads as null.</summary>
public static class Liveness
{
    public static SceneObject? Live(this SceneObject? o) => o == null || o.IsDestroyed ? null : o;

    public static T? Live<T>(this T? c)
        where T : Component => c == null || c.IsDestroyed ? null : c;

    public static Transform? Live(this Transform? t) => t == null || t.Object.IsDestroyed ? null : t;
}
