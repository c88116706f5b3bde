/*
 * Duplicates a scene object's tree in two passes that share one map from originals to copies.
 * CloneTree first has CopyObjects build the whole new tree with shallow component copies, then
 * runs FixFields on each component pair, where Copy decides what a field of the new tree should
 * hold. The first pass must be finished before the second starts, because a field may refer to a
 * part of the tree that is visited later. A Cloner serves one CloneTree call, while the static
 * reflection caches live on under their own locks.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Durnak.Platform.Scene;

/// <summary>
/// Copies an object tree for instantiation. Components are copied field by field; a reference to an object,
/// transform or component inside the tree is pointed at its copy, delegates are re-bound to copied targets, and
/// plain data (arrays, lists, dictionaries, tuning records) is copied deeply so that copies never share state.
/// Shared assets, strings and types are kept as they are.
/// </summary>
internal sealed class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldsOf = [];
    static readonly Dictionary<Type, bool> holdsReferences = [];
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod(
        "MemberwiseClone",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    /// <summary>
    /// Keys go by identity, so two separate records that happen to be equal still get two separate
    /// copies.
    /// </summary>
    readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Copy)> components = [];

    public static SceneObject CloneTree(SceneObject original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyObjects(original, null);
        // The walk stops at Component, so the fields declared there keep what the shallow copy
        // gave them; Component.Rebind replaces the per-object ones.
        foreach (var (from, to) in cloner.components)
            cloner.FixFields(from, to, typeof(Component));
        return copy;
    }

    SceneObject CopyObjects(SceneObject from, SceneObject? parent)
    {
        var to = SceneObject.Template(from.Name);
        to.Layer = from.Layer;
        to.Tag = from.Tag;
        map[from] = to;
        map[from.Transform] = to.Transform;
        if (parent != null)
        {
            to.Transform.SetParent(parent.Transform, false);
            // Children alone take over the active flag here; the root comes with a null parent and
            // skips this block.
            to.SetActiveQuietly(from.ActiveSelf);
        }
        to.Transform.SetLocalPositionAndRotation(from.Transform.LocalPosition, from.Transform.LocalRotation);
        to.Transform.LocalScale = from.Transform.LocalScale;
        foreach (var c in from.components)
        {
            if (c.IsDestroyed)
                continue;
            var copy = (Component)memberwiseClone.Invoke(c, null)!;
            map[c] = copy;
            components.Add((c, copy));
            to.Adopt(copy);
        }
        foreach (var child in from.Transform.Children)
            if (!child.Object.IsDestroyed)
                CopyObjects(child.Object, to);
        return to;
    }

    /// <summary>Rewrites every field of a shallow copy; <paramref name="stopAt"/> bounds the walk up the bases.</summary>
    void FixFields(object from, object to, Type? stopAt)
    {
        foreach (var field in FieldsOf(from.GetType(), stopAt))
        {
            if (field.IsDefined(typeof(NotCopiedAttribute)))
            {
                // The shallow copy already holds the original's value, so it has to be
                // overwritten: an int becomes 0, a list becomes null.
                field.SetValue(to, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
                continue;
            }
            var value = field.GetValue(from);
            if (value == null)
                continue;
            var copied = Copy(value);
            if (!ReferenceEquals(copied, value) || field.FieldType.IsValueType)
                field.SetValue(to, copied);
        }
    }

    /// <summary>
    /// Returns what the copy should hold in place of a value. The order of the tests matters:
    /// assets and scene references are settled first, because the general case at the end would
    /// clone them field by field.
    /// </summary>
    object? Copy(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Type or ISharedAsset or Pointer or MemberInfo:
                return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var inside) ? inside : value;
            case Delegate d:
                return CopyDelegate(d);
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
            return value;
        // Anything copied earlier is reused: if two components hold the same list, their copies
        // share one new list, and a cycle of references ends here.
        if (map.TryGetValue(value, out var seen))
            return seen;
        if (type.IsValueType)
        {
            if (!HoldsReferences(type))
                return value;
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            FixStructInto(value, boxed);
            return boxed;
        }
        // Types such as Task and CancellationTokenSource are kept by reference, since cloning
        // their private fields would duplicate state that threads may be using.
        if (type.Namespace?.StartsWith("System.Threading", StringComparison.Ordinal) == true)
            return value;
        switch (value)
        {
            case Array array:
                return CopyArray(array);
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                // Entered in the map before the items are copied, so that an item referring back
                // to the list finds this copy instead of recursing without end.
                map[value] = copy;
                foreach (var item in list)
                    copy.Add(Copy(item));
                return copy;
            }
            case IDictionary dictionary:
            {
                var copy = (IDictionary)Activator.CreateInstance(type)!;
                map[value] = copy;
                foreach (DictionaryEntry entry in dictionary)
                    copy[Copy(entry.Key)!] = Copy(entry.Value);
                return copy;
            }
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>))
        {
            var copy = Activator.CreateInstance(type)!;
            map[value] = copy;
            var add = type.GetMethod("Add")!;
            foreach (var item in (IEnumerable)value)
                add.Invoke(copy, [Copy(item)]);
            return copy;
        }
        var clone = memberwiseClone.Invoke(value, null)!;
        map[value] = clone;
        FixFields(value, clone, null);
        return clone;
    }

    /// <summary>
    /// The target must be a box: SetValue changes the boxed struct in place, and the caller returns
    /// that same box.
    /// </summary>
    void FixStructInto(object from, object boxedTo)
    {
        foreach (var field in FieldsOf(from.GetType(), null))
            field.SetValue(boxedTo, Copy(field.GetValue(from)));
    }

    Array CopyArray(Array array)
    {
        var element = array.GetType().GetElementType()!;
        var copy = (Array)array.Clone();
        map[array] = copy;
        if (element.IsPrimitive || element.IsEnum || element == typeof(string))
            return copy;
        if (element.IsValueType && !HoldsReferences(element))
            return copy;
        // The loop below reads and writes by a single index, which works only for one-dimensional
        // arrays.
        if (array.Rank != 1)
            return copy;
        for (int i = 0; i < array.Length; i++)
            copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    /// <summary>
    /// Rebuilds a delegate handler by handler, in order. With one handler on a component of the
    /// tree and one on an outside object, the result calls the component's copy, then the same
    /// outside object. A static handler has no target and is kept.
    /// </summary>
    Delegate? CopyDelegate(Delegate d)
    {
        Delegate? result = null;
        foreach (var single in d.GetInvocationList())
        {
            var target = single.Target;
            var moved =
                target != null && map.TryGetValue(target, out var copyTarget)
                    ? Delegate.CreateDelegate(single.GetType(), copyTarget, single.Method)
                    : single;
            result = Delegate.Combine(result, moved);
        }
        return result;
    }

    /// <summary>
    /// Walks up the bases with DeclaredOnly, because GetFields on a derived type leaves out its
    /// bases' private fields. The cache goes by type alone, so a type must come with the same
    /// stopAt each time: component types come with Component, others with null.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type type, Type? stopAt)
    {
        lock (fieldsOf)
        {
            if (fieldsOf.TryGetValue(type, out var known))
                return known;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != stopAt && t != typeof(object); t = t.BaseType)
                list.AddRange(
                    t.GetFields(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                );
            return fieldsOf[type] = [.. list];
        }
    }

    /// <summary>
    /// Tells whether a struct holds a reference at any depth. Three floats give false, and Copy
    /// keeps the value as it is; an int and a string give true, and Copy rebuilds it field by
    /// field.
    /// </summary>
    static bool HoldsReferences(Type type)
    {
        lock (holdsReferences)
        {
            if (holdsReferences.TryGetValue(type, out var known))
                return known;
            holdsReferences[type] = false; // guards recursion
            bool any = false;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (
                    !f.FieldType.IsPrimitive
                    && !f.FieldType.IsEnum
                    && (!f.FieldType.IsValueType || HoldsReferences(f.FieldType))
                )
                    any = true;
            return holdsReferences[type] = any;
        }
    }
}
