using System.Runtime.CompilerServices;

namespace Durnak.Platform.Scene;

/// <summary>The one spelling of "missing": a destroyed object reads as null.</summary>
public static class Liveness
{
    // Called many times a step on every car: inlined, so that a check costs no call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static SceneObject? Live(this SceneObject? o) => o == null || o.IsDestroyed ? null : o;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Live<T>(this T? c)
        where T : Component => c == null || c.IsDestroyed ? null : c;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Transform? Live(this Transform? t) => t == null || t.Object.IsDestroyed ? null : t;
}
