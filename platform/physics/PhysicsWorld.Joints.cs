namespace Durnak.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Joint> joints = [];

    /// <summary>Pairs of bodies held by joints that keep them apart, counted by joint.</summary>
    readonly Dictionary<long, int> joinedBodies = [];

    internal void AddJoint(Joint joint)
    {
        if (!joints.Contains(joint))
            joints.Add(joint);
    }

    internal void RemoveJoint(Joint joint) => joints.Remove(joint);

    /// <summary>Bodies held by a joint pass through each other unless the joint lets them collide.</summary>
    internal void Join(Body a, Body b, bool join)
    {
        if (disposed)
            return;
        long key = BodyKey(a, b);
        int count = joinedBodies.GetValueOrDefault(key) + (join ? 1 : -1);
        if (count > 0)
            joinedBodies[key] = count;
        else
            joinedBodies.Remove(key);
        if (join)
            DropTouches(null);
    }

    internal bool Joined(Body a, Body b) => joinedBodies.Count > 0 && joinedBodies.ContainsKey(BodyKey(a, b));

    static long BodyKey(Body a, Body b)
    {
        ulong x = a.Native.RigidBodyId,
            y = b.Native.RigidBodyId;
        return x < y ? (long)((x << 32) | (uint)y) : (long)((y << 32) | (uint)x);
    }

    void KeepJoints()
    {
        for (int i = 0; i < joints.Count; i++)
            joints[i].Keep();
    }

    void CheckJoints(float dt)
    {
        for (int i = joints.Count - 1; i >= 0; i--)
            joints[i].CheckBreak(dt);
    }
}
