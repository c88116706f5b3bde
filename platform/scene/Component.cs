/*
 * Drives a component through its life and works out which moments its type takes part in.
 * ObjectActivated runs OnCreate once and then Enable, which lists the component with Runtime and
 * queues its start; RunStart and the other Run methods are the internal doors to the protected
 * moments. ObjectDeactivated and ObjectDestroyed undo this through Disable. The flags in state,
 * together with enabled and the owner's activity, decide which steps may run, so their order
 * within each method matters. MomentSet finds the overridden moments by reflection and keeps one
 * result per type.
 */
using System.Collections;
using System.Reflection;
using Durnak.Platform.Physics;

namespace Durnak.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. Moments are protected virtual methods; the runtime lists a component
/// only for the moments that its type overrides, so an empty moment costs nothing.
/// </summary>
public abstract class Component
{
    [NotCopied]
    SceneObject? owner;

    [NotCopied]
    internal ComponentState state;

    [NotCopied]
    internal List<Routine>? routines;

    bool enabled = true;

    /// <summary>
    /// Bind and Rebind replace this struct whole, which clears all the flags at once, so that a
    /// newly attached component goes through creation and start itself.
    /// </summary>
    internal struct ComponentState
    {
        public bool Created,
            Listed,
            Started,
            StartQueued,
            Destroyed;
        public long Id;
    }

    public SceneObject Object =>
        owner ?? throw new InvalidOperationException("A component used before it was attached.");

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    public bool IsDestroyed => state.Destroyed;

    MomentSet? moments;

    internal MomentSet Moments => moments ??= MomentSet.Of(GetType());

    internal long CreationId => state.Id;

    /// <summary>A disabled component runs no frame or step moments, but still receives contacts and triggers.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || state.Destroyed)
                return;
            // Stored even when nothing else happens yet. A component disabled before its object is
            // first activated still gets OnCreate then, but ObjectActivated reads this flag and
            // skips Enable.
            enabled = value;
            if (!state.Created || owner is not { ActiveInHierarchy: true })
                return;
            if (value)
                Enable();
            else
                Disable();
        }
    }

    public bool IsActiveAndEnabled => enabled && !state.Destroyed && owner is { ActiveInHierarchy: true };

    internal void Bind(SceneObject o)
    {
        owner = o;
        state = new ComponentState { Id = Runtime.NextId() };
    }

    /// <summary>A copy made by instantiation starts as a new component on its new object.</summary>
    internal void Rebind(SceneObject o)
    {
        // The cloner's field pass stops short of this class, so a shallow copy arrives with the
        // original's owner, state and routine list. Without these three lines it would act for the
        // wrong object and share that list. The enabled flag is meant to carry over.
        owner = o;
        state = new ComponentState { Id = Runtime.NextId() };
        routines = null;
    }

    internal void ObjectActivated()
    {
        if (state.Destroyed)
            return;
        if (!state.Created)
        {
            // Set before the call, so that a nested activation during OnCreate can't run it a
            // second time.
            state.Created = true;
            if (Moments.Has(Moment.Create))
                Runtime.Guard(this, static c => c.OnCreate());
            // OnCreate may have destroyed this component or deactivated its object, and then it
            // must not be enabled.
            if (state.Destroyed || owner is not { ActiveInHierarchy: true })
                return;
        }
        if (enabled)
            Enable();
    }

    internal void ObjectDeactivated()
    {
        // Routines stop even on a disabled component, since StartRoutine doesn't ask for an
        // enabled one. Scheduled invokes are left alone here; only destruction cancels them.
        StopAllRoutines();
        if (state.Created && enabled && !state.Destroyed)
            Disable();
    }

    internal void ObjectDestroyed(bool wasActive)
    {
        if (state.Destroyed)
            return;
        StopAllRoutines();
        Runtime.CancelInvokes(this, null);
        if (wasActive && state.Created && enabled)
            Disable();
        // Set between the two moments: OnDisable still sees IsDestroyed as false, OnDestroy sees
        // it as true. A component whose object was never activated has Created false and gets
        // neither.
        state.Destroyed = true;
        if (state.Created && Moments.Has(Moment.Destroy))
            Runtime.Guard(this, static c => c.OnDestroy());
    }

    internal void DestroyNow()
    {
        if (state.Destroyed)
            return;
        // Runs before the removal, so OnDisable and OnDestroy can still find the component on its
        // object.
        ObjectDestroyed(owner?.ActiveInHierarchy == true);
        owner?.RemoveComponent(this);
    }

    void Enable()
    {
        Runtime.List(this);
        // StartQueued keeps the component from being queued twice: enabled, disabled and enabled
        // again before its start, it is queued once. If it is disabled when RunStart comes,
        // RunStart clears the flag and leaves Started false, so the next Enable queues it again.
        if (!state.Started && !state.StartQueued && Moments.Has(Moment.Start))
        {
            state.StartQueued = true;
            Runtime.QueueStart(this);
        }
        if (Moments.Has(Moment.Enable))
            Runtime.Guard(this, static c => c.OnEnable());
    }

    void Disable()
    {
        Runtime.Unlist(this);
        if (Moments.Has(Moment.Disable))
            Runtime.Guard(this, static c => c.OnDisable());
    }

    internal void RunStart()
    {
        state.StartQueued = false;
        if (state.Started || !IsActiveAndEnabled)
            return;
        // Set before OnStart, so that an exception thrown there doesn't lead to a second start.
        state.Started = true;
        OnStart();
    }

    internal void RunFrame() => OnFrame();

    internal void RunAfterFrame() => OnAfterFrame();

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void RunContact(ContactPhase phase, Contact contact)
    {
        switch (phase)
        {
            case ContactPhase.Enter:
                OnContactEnter(contact);
                break;
            case ContactPhase.Stay:
                OnContactStay(contact);
                break;
            default:
                OnContactExit(contact);
                break;
        }
    }

    internal void RunTrigger(ContactPhase phase, Collider other)
    {
        switch (phase)
        {
            case ContactPhase.Enter:
                OnTriggerEnter(other);
                break;
            case ContactPhase.Stay:
                OnTriggerStay(other);
                break;
            default:
                OnTriggerExit(other);
                break;
        }
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnContactEnter(Contact contact) { }

    protected virtual void OnContactStay(Contact contact) { }

    protected virtual void OnContactExit(Contact contact) { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    // Lookups forwarded to the object.
    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => Object.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => Object.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => Object.GetComponentInParent<T>(includeInactive);

    /// <summary>Runs the routine to its first wait at once; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        // The routine is made before this test so that the caller gets an object back in either
        // case, here a stopped one rather than null.
        if (owner is not { ActiveInHierarchy: true } || state.Destroyed)
        {
            Log.Error($"Routine couldn't be started because the object {owner?.Name} is inactive.", this);
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        // The routine is already listed, so a StopAllRoutines call made during this first step
        // reaches it too.
        routine.Advance();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines == null)
            return;
        // Walks a snapshot, because Forget removes from the list, and changing a list during a
        // foreach over it throws.
        foreach (var r in routines.ToArray())
            r.Stop();
        routines.Clear();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    /// <summary>Calls a parameterless method of this component by name after a delay in scaled seconds.</summary>
    public void Invoke(string method, float delaySeconds) => Runtime.ScheduleInvoke(this, method, delaySeconds, -1);

    public void InvokeRepeating(string method, float delaySeconds, float repeatSeconds) =>
        Runtime.ScheduleInvoke(this, method, delaySeconds, repeatSeconds);

    public void CancelInvoke() => Runtime.CancelInvokes(this, null);

    public void CancelInvoke(string method) => Runtime.CancelInvokes(this, method);

    public bool IsInvoking(string method) => Runtime.IsInvoking(this, method);

    /// <summary>
    /// Reads owner directly, because Object throws before attachment and a log line must not fail
    /// on that.
    /// </summary>
    public override string ToString() => $"{owner?.Name} ({GetType().Name})";
}

public enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

internal enum Moment
{
    Create,
    Enable,
    Start,
    Frame,
    AfterFrame,
    PhysicsStep,
    Contact,
    Trigger,
    Disable,
    Destroy,
}

/// <summary>Which moments a component type overrides, and its order; worked out once a type.</summary>
internal sealed class MomentSet
{
    static readonly Dictionary<Type, MomentSet> known = [];
    /// <summary>
    /// Indexed by the Moment value, from Create at 0 to Destroy at 9; a new moment needs a longer
    /// array and its own Mark call.
    /// </summary>
    readonly bool[] has = new bool[10];

    public int Order { get; }

    MomentSet(Type type)
    {
        // The attribute is inherited, so a base class's order holds for derived types without
        // their own; with none at all it is 0.
        Order = type.GetCustomAttribute<OrderAttribute>(true)?.Order ?? 0;
        Mark(Moment.Create, "OnCreate");
        Mark(Moment.Enable, "OnEnable");
        Mark(Moment.Start, "OnStart");
        Mark(Moment.Frame, "OnFrame");
        Mark(Moment.AfterFrame, "OnAfterFrame");
        Mark(Moment.PhysicsStep, "OnPhysicsStep");
        Mark(Moment.Contact, "OnContactEnter", "OnContactStay", "OnContactExit");
        Mark(Moment.Trigger, "OnTriggerEnter", "OnTriggerStay", "OnTriggerExit");
        Mark(Moment.Disable, "OnDisable");
        Mark(Moment.Destroy, "OnDestroy");

        // Looks for each name on the type and its bases below Component, whose own empty methods
        // would otherwise count. If A overrides OnFrame and B derives from A, B is marked for
        // Frame too. One name found is enough, so overriding OnContactExit alone marks Contact.
        // The strings must match the method names exactly, or the moment stays unmarked.
        void Mark(Moment moment, params string[] names)
        {
            foreach (var name in names)
                for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                    if (
                        t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                        != null
                    )
                        has[(int)moment] = true;
        }
    }

    public bool Has(Moment moment) => has[(int)moment];

    public static MomentSet Of(Type type)
    {
        lock (known)
        {
            if (!known.TryGetValue(type, out var set))
                known[type] = set = new MomentSet(type);
            return set;
        }
    }
}
