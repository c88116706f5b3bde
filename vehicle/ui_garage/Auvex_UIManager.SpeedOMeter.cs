using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_UIManager
{
    /// <summary>
    /// The RPM needle. Its resting angle is taken once, on the first reading, so the needle must stand at zero when
    /// the HUD first runs; with the defaults 8000 RPM turns it 196° from rest.
    /// </summary>
    [Serializable]
    public sealed class SpeedOMeter
    {
        public enum TurnAxis
        {
            X = 0,
            Y = 1,
            Z = 2,
        }

        public SceneObject? needle;

        /// <summary>Local Euler axis that turns.</summary>
        public TurnAxis turnAxis = TurnAxis.Z;

        /// <summary>Degrees per unit of input (per RPM).</summary>
        public float multiplierRotation = -0.0245f;

        /// <summary>Resting angle, degrees; −1 until captured.</summary>
        public float defRotation = -1;

        /// <summary>Last angle written, degrees.</summary>
        public float currentRotation;

        /// <summary>Last input, RPM.</summary>
        public float input;

        public void Operate(float input)
        {
            var needleTransform = needle!.Transform;
            var angles = needleTransform.LocalEulerAngles;
            if (defRotation == -1)
                defRotation = Component(angles);
            currentRotation = defRotation + multiplierRotation * input;
            this.input = input;
            needleTransform.LocalEulerAngles = turnAxis switch
            {
                TurnAxis.X => angles with { X = currentRotation },
                TurnAxis.Y => angles with { Y = currentRotation },
                _ => angles with { Z = currentRotation },
            };
        }

        float Component(Vector3 angles) =>
            turnAxis switch
            {
                TurnAxis.X => angles.X,
                TurnAxis.Y => angles.Y,
                _ => angles.Z,
            };
    }
}
