using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// One component of a type per scene: the one found in the loaded scenes, or else a new object named
/// after the type carrying a new one. The lock keeps two threads from making two.
/// </summary>
public abstract class Auvex_Singleton<T> : Auvex_GenericComponent
    where T : Component, new()
{
    static T? m_Instance;
    static readonly object m_Lock = new();

    static Auvex_Singleton() => Runtime.OnReset(static () => m_Instance = null);

    /// <summary>The one in the loaded scenes, or none: unlike <see cref="Instance"/> it never makes one.</summary>
    public static T? Existing
    {
        get
        {
            lock (m_Lock)
                return m_Instance.Live() ?? (m_Instance = SceneObject.FindFirst<T>());
        }
    }

    public static T Instance
    {
        get
        {
            lock (m_Lock)
            {
                if (m_Instance.Live() is { } live)
                    return live;
                m_Instance = SceneObject.FindFirst<T>();
                if (m_Instance == null)
                    m_Instance = new SceneObject(typeof(T).Name).AddComponent<T>();
                return m_Instance;
            }
        }
    }
}
