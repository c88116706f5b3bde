using System.Globalization;
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Visual_Dashboard
{
    public enum RotateAround
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    /// <summary>Readouts below this are written from a table, so a needle sweeping through them formats nothing.</summary>
    const int CachedNumbers = 1000;

    static readonly string[] Numbers =
    [
        .. Enumerable.Range(0, CachedNumbers).Select(n => n.ToString(CultureInfo.InvariantCulture)),
    ];

    /// <summary>A needle turning against its axis in proportion to a value, with an optional readout.</summary>
    public sealed class RPMDial
    {
        public SceneObject? dial;

        /// <summary>Needle degrees for each unit of the value.</summary>
        public float multiplier = 0.05f;
        public RotateAround rotateAround = RotateAround.Z;
        public Quaternion dialOrgRotation = Quaternion.Identity;
        public WorldText? text;

        /// <summary>The whole number last written to the text; a steady needle formats nothing.</summary>
        long shown = long.MinValue;

        public void Init()
        {
            if (dial.Live() is { } o)
                dialOrgRotation = o.Transform.LocalRotation;
        }

        public void Update(float value)
        {
            if (dial.Live() is not { } o)
                return;
            var axis = rotateAround switch
            {
                RotateAround.X => Vector3.UnitX,
                RotateAround.Y => Vector3.UnitY,
                _ => Vector3.UnitZ,
            };
            o.Transform.LocalRotation = dialOrgRotation * Rotations.AngleAxis(-value * multiplier, axis);
            if (text.Live() is not { } label || !float.IsFinite(value))
                return;
            long whole = (long)MathF.Round(value);
            if (whole == shown)
                return;
            shown = whole;
            label.Text = whole is >= 0 and < CachedNumbers
                ? Numbers[whole]
                : whole.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A cabin light, lit with the low beams.</summary>
    public sealed class InteriorLight
    {
        public Light? lightSource;
        public float intensity = 1;
        public LightRenderMode renderMode = LightRenderMode.Auto;

        public void Init()
        {
            if (lightSource.Live() is { } light)
                light.RenderMode = renderMode;
        }

        public void Update(bool state)
        {
            if (lightSource.Live() is not { } light)
                return;
            if (!light.Enabled)
                light.Enabled = true;
            light.Intensity = state ? intensity : 0;
        }
    }
}
