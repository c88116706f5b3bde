// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public class Auvex_Singleton<T> : Auvex_GenericComponent
    where T : Component, new()
{
    static T? m_Instance;

    public static T Instance
    {
        get
        {
            if (m_Instance.Live() is { } live)
                return live;
            m_Instance = SceneObject.FindFirst<T>();
            if (m_Instance is null)
            {
                var holder = new SceneObject(typeof(T).FullName!);
                m_Instance = holder.AddComponent<T>();
            }
            return m_Instance;
        }
    }
}
