// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.GameModes;

public abstract class GameModeBase : Component
{
    public static GameModeBase? Instance;

    public bool allowRespawn = true;

    protected override void OnCreate()
    {
        if (Instance.Live() != null)
        {
            SceneObject.Destroy(Object);
            return;
        }
        Instance = this;
    }
}
