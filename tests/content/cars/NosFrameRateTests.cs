using System.Globalization;
using Durnak.Content;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Content.Cars;

/// <summary>
/// NOS on the proving ground's car, from the keys through the input manager and the hub to the engine: the frame
/// rate a player picks must not change what the boost gives.
/// </summary>
public sealed class NosFrameRateTests : GameTest
{
    /// <summary>
    /// The engine's torque averaged over every physics step of a second at full throttle, one second after the car
    /// set off; with NOS held from a tenth of a second before that second (past a frame's delay) or not at all.
    /// </summary>
    static double MeanTorque(int framesPerSecond, bool nos)
    {
        Runtime.Reset();
        GameContent.Register();
        Preferences.Open(null);
        var keys = new ScriptedDevices();
        InputSystem.Devices = keys;
        float frame = 1f / framesPerSecond;
        Scenes.LoadNow("Blank");
        Run(1, frame);
        var engine = Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!.Engine!;
        keys.Press(Key.W);
        Run(0.9f, frame);
        if (nos)
            keys.Press(Key.LeftShift);
        Run(0.1f, frame);
        double sum = 0;
        int steps = 0;
        void Add()
        {
            sum += engine.producedTorqueAsNM;
            steps++;
        }
        Runtime.AfterPhysicsStep += Add;
        Run(1, frame);
        Runtime.AfterPhysicsStep -= Add;
        return sum / steps;
    }

    [Fact]
    public void The_boost_gives_the_same_torque_at_30_60_and_120_frames_a_second()
    {
        var boosted = new List<double>();
        var ratios = new List<double>();
        foreach (int fps in new[] { 30, 60, 120 })
        {
            boosted.Add(MeanTorque(fps, nos: true));
            ratios.Add(boosted[^1] / MeanTorque(fps, nos: false));
        }
        string shown = string.Join(
            "; ",
            boosted.Zip(ratios, (t, r) => string.Create(CultureInfo.InvariantCulture, $"{t:F1} N·m, ×{r:F3}"))
        );
        Assert.True(ratios.Min() > 1.5, shown);
        Assert.True(boosted.Max() / boosted.Min() < 1.02, shown);
        Assert.True(ratios.Max() / ratios.Min() < 1.02, shown);
    }
}
