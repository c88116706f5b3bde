using System.Numerics;
using Durnak.Platform.Input;

namespace Durnak.Harness;

static partial class Handling
{
    /// <summary>Time a fresh car is left to settle on its springs before a drive begins, s.</summary>
    const float SettleSeconds = 2;

    /// <summary>A top-speed run ends once the speed has gained less than this in <see cref="TopSpeedPatience"/>, km/h.</summary>
    const float TopSpeedGain = 0.5f;

    const float TopSpeedPatience = 6;

    /// <summary>Longest top-speed run, s of game time.</summary>
    const float TopSpeedLimit = 150;

    /// <summary>Time allowed to reach 100 km/h before a drive that needs it gives up, s.</summary>
    const float ReachLimit = 30;

    /// <summary>Parked drives last this long once settled, s.</summary>
    const float ParkedSeconds = 60;

    /// <summary>Cornering: the throttle rises from nothing to full over this time, s, at full lock.</summary>
    const float ThrottleRamp = 40;

    /// <summary>Cornering: the lateral acceleration is averaged over this window to count as sustained, s.</summary>
    const float SustainedWindow = 1;

    /// <summary>Cornering ends at this speed, km/h: beyond it the downforce, more than the tyres, sets the figure.</summary>
    const float CorneringSpeedLimit = 120;

    /// <summary>Full lock at 100 km/h lasts this long, s.</summary>
    const float LockSeconds = 4;

    const float Gravity = 9.81f;

    static HandlingDrive Flat(int car, float fps, Watched watched, Action<HandlingDrive>? watch = null) =>
        Watch(new HandlingDrive(car, fps, HandlingGround.Start, Quaternion.Identity, watch), watched);

    static HandlingDrive Watch(HandlingDrive drive, Watched watched)
    {
        drive.Run(SettleSeconds);
        watched.NonFinite |= drive.NonFinite;
        return drive;
    }

    /// <summary>A launch's drive is watched for dropping out between these speeds, km/h: where the tyres spin up.</summary>
    const float LaunchWatchFrom = 7,
        LaunchWatchTo = 40;

    /// <summary>Drive torque below this, all wheels together, counts as none (engine braking too), N·m.</summary>
    const float NoDrive = 1;

    /// <summary>
    /// From rest at full throttle: the time to 100 km/h, the speed at which the car stops gaining, and how many
    /// times between 7 and 40 km/h the drive dropped to nothing and came back.
    /// </summary>
    static (float ZeroTo100, float Top, float Wanted, int Dropouts) Launch(int car, float fps, Watched watched)
    {
        float start = 0,
            crossed = float.NaN,
            top = 0,
            gainedAt = 0,
            lastSpeed = 0,
            lastTime = 0;
        int dropouts = 0;
        bool cut = false;
        void Watch(HandlingDrive d)
        {
            float speed = d.ForwardKmh,
                now = HandlingDrive.Now;
            if (start > 0 && speed >= LaunchWatchFrom && speed <= LaunchWatchTo)
            {
                bool none = d.DriveTorque < NoDrive;
                if (cut && !none)
                    dropouts++;
                cut = none;
            }
            if (float.IsNaN(crossed) && start > 0 && speed >= 100 && lastSpeed < 100)
                crossed = Crossing(lastTime, lastSpeed, now, speed, 100) - start;
            if (speed > top + TopSpeedGain)
            {
                top = speed;
                gainedAt = now;
            }
            lastSpeed = speed;
            lastTime = now;
        }
        using var drive = Flat(car, fps, watched, Watch);
        start = HandlingDrive.Now;
        top = 0;
        gainedAt = start;
        drive.Press(Key.W);
        drive.RunUntil(() => HandlingDrive.Now - gainedAt > TopSpeedPatience, TopSpeedLimit);
        top = MathF.Max(top, lastSpeed);
        watched.NonFinite |= drive.NonFinite;
        return (crossed, top, drive.Car.Engine?.maximumSpeed ?? float.NaN, dropouts);
    }

    /// <summary>Full brake from 100 km/h: the distance from passing 100 km/h on the brake to standing still, m.</summary>
    static float BrakeFrom100(int car, float fps, Watched watched)
    {
        bool braking = false;
        Vector3? from = null;
        Vector3? stopped = null;
        Vector3 lastPosition = default;
        float lastSpeed = 0;
        void Watch(HandlingDrive d)
        {
            float speed = d.ForwardKmh;
            if (braking && from is null && speed <= 100 && lastSpeed > 100)
                from = Vector3.Lerp(lastPosition, d.Position, (lastSpeed - 100) / (lastSpeed - speed));
            // The brake pedal engages reverse at a standstill, so the stop is where the car first stops going forward.
            if (from is not null && stopped is null && speed <= 0)
                stopped = d.Position;
            lastSpeed = speed;
            lastPosition = d.Position;
        }
        using var drive = Flat(car, fps, watched, Watch);
        drive.Press(Key.W);
        if (!drive.RunUntil(() => drive.ForwardKmh >= 101, ReachLimit))
            return float.NaN;
        drive.Release(Key.W);
        drive.Press(Key.S);
        braking = true;
        drive.RunUntil(() => stopped is not null, ReachLimit);
        watched.NonFinite |= drive.NonFinite;
        return from is { } a && stopped is { } b ? Flat(b - a).Length() : float.NaN;
    }

    /// <summary>
    /// At full lock the throttle is fed in slowly, so that the car spirals out through ever faster circles until
    /// the tyres give; the highest lateral acceleration held over a second, in g.
    /// </summary>
    static float LateralG(int car, float fps, Watched watched)
    {
        int window = Math.Max(1, (int)MathF.Round(SustainedWindow / Platform.Scene.Time.FixedDelta));
        var recent = new Queue<float>();
        float sum = 0,
            best = 0;
        bool cornering = false;
        void Watch(HandlingDrive d)
        {
            if (!cornering || d.ForwardKmh > CorneringSpeedLimit)
                return;
            recent.Enqueue(d.CentripetalAcceleration);
            sum += d.CentripetalAcceleration;
            if (recent.Count > window)
                sum -= recent.Dequeue();
            if (recent.Count == window)
                best = MathF.Max(best, MathF.Abs(sum / window));
        }
        using var drive = Flat(car, fps, watched, Watch);
        drive.Press(Key.D);
        cornering = true;
        float began = HandlingDrive.Now;
        drive.RunUntil(
            () =>
            {
                drive.SetAxis(GamepadAxis.RightTrigger, Math.Clamp((HandlingDrive.Now - began) / ThrottleRamp, 0, 1));
                return drive.ForwardKmh > CorneringSpeedLimit;
            },
            ThrottleRamp + 10
        );
        watched.NonFinite |= drive.NonFinite;
        return best / Gravity;
    }

    /// <summary>Parked on the flat with nothing pressed: metres moved in a minute.</summary>
    static float RestDrift(int car, float fps, Watched watched)
    {
        using var drive = Flat(car, fps, watched);
        var from = drive.Position;
        drive.Run(ParkedSeconds);
        watched.NonFinite |= drive.NonFinite;
        return Vector3.Distance(from, drive.Position);
    }

    /// <summary>Parked on the slope on the handbrake: metres moved in a minute once settled.</summary>
    static float SlopeCreep(int car, float fps, bool noseUp, Watched watched)
    {
        var (at, rotation) = HandlingGround.OnSlope(noseUp);
        using var drive = new HandlingDrive(car, fps, at, rotation);
        drive.Press(Key.Space);
        Watch(drive, watched);
        var from = drive.Position;
        drive.Run(ParkedSeconds);
        watched.NonFinite |= drive.NonFinite;
        return Vector3.Distance(from, drive.Position);
    }

    /// <summary>Full lock with the throttle held at 100 km/h: whether the car's up axis ever dips below the horizon.</summary>
    static bool RollsOver(int car, float fps, Watched watched)
    {
        bool rolled = false,
            locked = false;
        void Watch(HandlingDrive d) => rolled |= locked && d.Up.Y < 0;
        using var drive = Flat(car, fps, watched, Watch);
        drive.Press(Key.W);
        drive.RunUntil(() => drive.ForwardKmh >= 100, ReachLimit);
        drive.Press(Key.D);
        locked = true;
        drive.Run(LockSeconds);
        watched.NonFinite |= drive.NonFinite;
        return rolled;
    }

    /// <summary>The time at which a quantity rising between two samples reaches <paramref name="level"/>.</summary>
    static float Crossing(float t0, float v0, float t1, float v1, float level) =>
        v1 == v0 ? t1 : t0 + (t1 - t0) * (level - v0) / (v1 - v0);

    static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
