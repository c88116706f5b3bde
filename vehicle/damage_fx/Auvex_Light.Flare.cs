using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Light
{
    /// <summary>Beyond this angle from the lamp's axis, degrees, the flare is gone.</summary>
    const float FlareCutoffDegrees = 100;

    /// <summary>Distance, m, at which an off-axis flare is at a third of its brightness.</summary>
    const float FlareDistance = 8;

    /// <summary>Brightest seen along the lamp's axis, fading with the angle and the distance.</summary>
    public void UpdateLensFlare()
    {
        if (!useLensFlares || mainCam.Live() is not { } camera || lensFlare.Live() is not { } flare)
            return;
        var toCamera = camera.Transform.Position - Transform.Position;
        float d = MathF.Max(toCamera.Length(), 1e-3f);
        float a = Mathx.Angle(Transform.Forward, toCamera);
        // Seen exactly along the axis the flare is at full brightness, whatever the distance.
        float brightness =
            a == 0 ? flareBrightness : (1 - a / FlareCutoffDegrees) * (FlareDistance / d) * flareBrightness / 3;
        finalFlareBrightness = MathF.Max(brightness, 0);
        flare.Brightness = finalFlareBrightness * (LightSource?.Intensity ?? 0);
    }
}
