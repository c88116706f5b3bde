using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Animation;

/// <summary>
/// Poses a model's bones from named float and bool parameters, after the routines of each frame. Each motion turns
/// one bone from its rest pose: a float motion by its full turn at +1 and the opposite turn at −1, a bool motion by
/// its turn while the bool holds. Weights ease toward their targets at each motion's rate, so a pose never snaps;
/// motions on one bone add up in the order they were added.
/// </summary>
public sealed class PoseAnimator : Component
{
    static readonly List<PoseAnimator> running = [];
    static bool installed;

    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly List<Motion> motions = [];

    static PoseAnimator() => Runtime.OnReset(Reset);

    /// <summary>A bone's turn from rest, driven by one parameter.</summary>
    public sealed class Motion(Transform bone, string parameter, bool isBool, Quaternion turn, float rate)
    {
        public readonly Transform Bone = bone;
        public readonly string Parameter = parameter;
        public readonly bool IsBool = isBool;

        /// <summary>Local turn at full weight, applied after the rest rotation.</summary>
        public readonly Quaternion Turn = turn;

        /// <summary>How fast the weight follows its target, per second.</summary>
        public readonly float Rate = rate;

        internal Quaternion rest = bone.LocalRotation;

        /// <summary>−1..1 for a float motion, 0..1 for a bool one.</summary>
        public float Weight { get; internal set; }
    }

    public IReadOnlyList<Motion> Motions => motions;

    public Motion AddFloatMotion(Transform bone, string parameter, Quaternion turnAtOne, float rate = 12) =>
        Add(new Motion(bone, parameter, false, turnAtOne, rate));

    public Motion AddBoolMotion(Transform bone, string parameter, Quaternion turnWhileTrue, float rate = 8) =>
        Add(new Motion(bone, parameter, true, turnWhileTrue, rate));

    Motion Add(Motion motion)
    {
        motions.Add(motion);
        return motion;
    }

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetBool(string name, bool value) => bools[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out float v) ? v : 0;

    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    protected override void OnEnable()
    {
        if (!installed)
        {
            installed = true;
            Runtime.FrameUpdate += UpdateAll;
        }
        if (!running.Contains(this))
            running.Add(this);
    }

    protected override void OnDisable() => running.Remove(this);

    void Advance(float seconds)
    {
        // Bones go back to rest first, so that two motions on one bone compose instead of fighting.
        foreach (var motion in motions)
            if (motion.Bone.Live() is { } bone)
                bone.LocalRotation = motion.rest;
        foreach (var motion in motions)
        {
            if (motion.Bone.Live() is not { } bone)
                continue;
            float target = motion.IsBool
                ? GetBool(motion.Parameter)
                    ? 1
                    : 0
                : Math.Clamp(GetFloat(motion.Parameter), -1, 1);
            motion.Weight += (target - motion.Weight) * Math.Clamp(seconds * motion.Rate, 0, 1);
            var turn =
                motion.Weight >= 0
                    ? Quaternion.Slerp(Quaternion.Identity, motion.Turn, motion.Weight)
                    : Quaternion.Slerp(Quaternion.Identity, Quaternion.Inverse(motion.Turn), -motion.Weight);
            bone.LocalRotation *= turn;
        }
    }

    static void UpdateAll()
    {
        float seconds = Time.Delta;
        for (int i = 0; i < running.Count; i++)
        {
            var animator = running[i];
            try
            {
                animator.Advance(seconds);
            }
            catch (Exception e)
            {
                Log.Error($"{e.GetType().Name} in PoseAnimator on {animator.Object.Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    static void Reset()
    {
        installed = false;
        running.Clear();
    }
}
