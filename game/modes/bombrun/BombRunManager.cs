// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.GameModes.BombRun;

public class BombRunManager : GameModeBase
{
    public static new BombRunManager? Instance;

    public bool isModeActive;
    public SceneObject? currentBombCarrier;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance.Live() == null)
            Instance = this;
    }
}
