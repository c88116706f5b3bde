using System.Numerics;

namespace Durnak.Platform.Scene;

/// <summary>
/// A node of the scene graph: a name, a transform and components. Objects belong to the active scene, to the
/// persistent set, or to a template (an inactive tree outside any scene whose moments never run).
/// </summary>
public sealed partial class SceneObject
{
    internal readonly List<Component> components = [];
    bool activeSelf = true;
    bool activeInHierarchy;
    internal SceneRoot? scene;
    internal bool isTemplate;
    internal bool destroyRequested;
    internal float destroyAt = -1;

    /// <summary>Creates an object in the active scene, or inside the parent's tree.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            isTemplate = parent.Object.isTemplate;
            scene = parent.Object.scene;
            Transform.SetParent(parent, false);
        }
        else
        {
            scene = Scenes.ActiveOrNull;
            scene?.AddRoot(this);
            activeInHierarchy = scene is { Building: false };
        }
    }

    SceneObject(string name, bool template)
    {
        Name = name;
        Transform = new Transform(this);
        isTemplate = template;
        activeSelf = !template;
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>0..31; layer 2 is skipped by rays.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; internal set; }

    public bool IsTemplate => isTemplate;

    /// <summary>The scene that holds this object; null for a template.</summary>
    public SceneRoot? Scene => scene;

    internal int RootIndex => scene?.roots.IndexOf(this) ?? 0;

    /// <summary>An inactive template tree: copied by <see cref="Instantiate"/>, never run itself.</summary>
    public static SceneObject Template(string name) => new(name, template: true);

    /// <summary>An object outside any scene that runs no moments; builders use it for loose parts.</summary>
    internal static SceneObject Detached(string name) => new(name, template: true);

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        UpdateActivity();
    }

    /// <summary>
    /// Brings the subtree's activity up to date. Every flag flips first and the moments run afterwards, so that a
    /// part created early in a tree already sees the parts after it as active.
    /// </summary>
    internal void UpdateActivity()
    {
        var changed = new List<SceneObject>();
        Flip(changed);
        RunActivityMoments(changed);
    }

    /// <summary>Activates several trees together, as a freshly built scene is.</summary>
    internal static void ActivateTogether(IEnumerable<SceneObject> roots)
    {
        var changed = new List<SceneObject>();
        foreach (var root in roots)
            root.Flip(changed);
        RunActivityMoments(changed);
    }

    static void RunActivityMoments(List<SceneObject> changed)
    {
        if (changed.Count == 0)
            return;
        bool activated = changed[0].activeInHierarchy;
        foreach (var o in changed)
        {
            // An earlier moment may have switched this object again; its own update has dealt with it then.
            if (o.activeInHierarchy != activated || o.IsDestroyed)
                continue;
            foreach (var component in o.components.ToArray())
                if (activated)
                    component.ObjectActivated();
                else
                    component.ObjectDeactivated();
        }
    }

    void Flip(List<SceneObject> changed)
    {
        bool parentActive = Transform.Parent?.Object.activeInHierarchy ?? (scene != null && !isTemplate);
        bool now = activeSelf && parentActive && !isTemplate;
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        changed.Add(this);
        foreach (var child in Transform.Children)
            child.Object.Flip(changed);
    }

    internal void DetachFromParent()
    {
        if (Transform.Parent is { } p)
        {
            p.RemoveChild(Transform);
            Transform.ClearParentLink();
        }
        else
            scene?.RemoveRoot(this);
    }

    internal void AttachedTo(Transform? parent)
    {
        if (parent == null)
        {
            if (!isTemplate)
                (scene ??= Scenes.ActiveOrNull)?.AddRoot(this);
        }
        else
            SetOwnership(parent.Object.scene, parent.Object.isTemplate);
        UpdateActivity();
    }

    void SetOwnership(SceneRoot? owner, bool template)
    {
        scene = owner;
        isTemplate = template;
        foreach (var child in Transform.Children)
            child.Object.SetOwnership(owner, template);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    internal Component Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
        if (activeInHierarchy)
            component.ObjectActivated();
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class => (component = GetComponent<T>()!) != null;

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                found.Add(t);
        return [.. found];
    }

    /// <summary>Self first, then the subtree depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate)
            return null;
        if (includeInactive || activeInHierarchy || isTemplate)
            foreach (var c in components)
                if (c is T t && !c.IsDestroyed)
                    return t;
        foreach (var child in Transform.Children)
            if (child.Object.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    public void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate)
            return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                found.Add(t);
        foreach (var child in Transform.Children)
            child.Object.CollectInChildren(found, includeInactive);
    }

    /// <summary>Self first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var o = t.Object;
            if (!includeInactive && !o.activeInHierarchy && !o.isTemplate)
                continue;
            if (o.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    public static SceneObject Instantiate(SceneObject original) =>
        Instantiate(original, original.Transform.Position, original.Transform.Rotation);

    public static SceneObject Instantiate(SceneObject original, Transform parent) =>
        Instantiate(original, original.Transform.LocalPosition, original.Transform.LocalRotation, parent, local: true);

    /// <summary>
    /// Copies a tree; references inside it (event listeners too) point at the copies. The copy's moments
    /// (<c>OnCreate</c>, <c>OnEnable</c>) have run when this returns.
    /// </summary>
    public static SceneObject Instantiate(
        SceneObject original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        bool local = false
    )
    {
        var copy = Cloner.CloneTree(original);
        copy.Transform.SetLocalPositionAndRotation(position, rotation);
        copy.activeSelf = original.isTemplate || original.activeSelf;
        if (parent != null)
            copy.Transform.SetParent(parent, worldPositionStays: !local);
        else
            copy.Enter(Scenes.ActiveOrNull);
        return copy;
    }

    /// <summary>Moves a freshly cloned tree out of template space into a scene and runs its moments.</summary>
    void Enter(SceneRoot? target)
    {
        SetOwnership(target, false);
        target?.AddRoot(this);
        UpdateActivity();
    }

    /// <summary>Destroys at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? target, float delay = 0)
    {
        if (target == null || target.IsDestroyed)
            return;
        if (target.isTemplate || target.scene == null)
        {
            target.DestroyNow();
            return;
        }
        Runtime.ScheduleDestroy(target, delay);
    }

    public static void Destroy(Component? target, float delay = 0)
    {
        if (target == null || target.IsDestroyed)
            return;
        if (target.Object.isTemplate || target.Object.scene == null)
        {
            target.DestroyNow();
            return;
        }
        Runtime.ScheduleDestroy(target, delay);
    }

    /// <summary>Destroys at once: the subtree's components are disabled and destroyed, children first.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        foreach (var child in Transform.Children.ToArray())
            child.Object.DestroyNow();
        bool wasActive = activeInHierarchy;
        activeInHierarchy = false;
        foreach (var component in components.ToArray())
            component.ObjectDestroyed(wasActive);
        IsDestroyed = true;
        DetachFromParent();
        Scenes.Forget(this);
    }

    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in Scenes.AllRoots())
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Scenes.AllRoots())
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    public static SceneObject? Find(string name)
    {
        foreach (var root in Scenes.AllRoots())
            if (FindIn(root, name) is { } hit)
                return hit;
        return null;
    }

    static SceneObject? FindIn(SceneObject o, string name)
    {
        if (!o.activeInHierarchy)
            return null;
        if (o.Name == name)
            return o;
        foreach (var child in o.Transform.Children)
            if (FindIn(child.Object, name) is { } hit)
                return hit;
        return null;
    }

    public override string ToString() => Name;

    /// <summary>Sets the flag without running moments; only template-space copies use it.</summary>
    internal void SetActiveQuietly(bool value) => activeSelf = value;

    /// <summary>Takes a copied component as it is, without running its moments.</summary>
    internal void Adopt(Component copy)
    {
        copy.Rebind(this);
        components.Add(copy);
    }
}
