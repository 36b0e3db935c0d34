/*
 * Copies a GameObject tree in two passes that share one map from each original to its copy.
 * CloneTree first builds the whole tree of shallow copies and fills the map; then Remap walks the
 * reference-type fields of the copied components and swaps each value through CopyValue. Only
 * after that does Place link the new root to a parent or scene, set its pose and refresh its
 * active state. The passes must keep this order, because a field may refer to an object that is
 * copied later than its holder.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Instantiate: copies an object tree and its components field by field. References to objects inside the copied
/// tree are pointed at their copies; collections are copied (see <see cref="CollectionCopier"/>); delegates are dropped (wire listeners in Awake);
/// values implementing <see cref="ICloneOnInstantiate"/> copy themselves; anything else is shared.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Static and therefore shared by engines running on different threads, hence the concurrent
    /// dictionary; each type is reflected over once and its array reused.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldSpace, (Vector3 Position, Quaternion Rotation)? pose) where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
            throw new ArgumentException($"cannot instantiate {original.name}: it was destroyed");
        // Given a component, the whole GameObject holding it is copied, and the map lookup at the
        // end picks out that component's counterpart.
        var source = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"{original.GetType().Name} cannot be instantiated; pass a GameObject or a component");
        var host = EngineHost.Current;
        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var root = CloneTree(source, host, map);
        root.name = source.name + "(Clone)";
        foreach (var pair in map)
        {
            if (pair.Value is Component c and not Transform)
                Remap(c, map);
        }
        // Placing comes last because it refreshes the active state: scripts woken by that should
        // find their fields already pointing into the copy.
        Place(root, source, parent, worldSpace, pose, host);
        return (T)map[original];
    }

    private static GameObject CloneTree(GameObject src, EngineHost host, Dictionary<Object, Object> map)
    {
        var dst = GameObject.CreateDetached(src.name, host);
        dst.tag = src.tag;
        dst.layer = src.layer;
        dst.SetActiveSelfSilently(src.activeSelf);
        map[src] = dst;
        var transform = (Transform)src.transform.CloneUnattached();
        transform.Attach(dst);
        dst.ReplaceTransformForClone(transform);
        map[src.transform] = transform;
        // Starts at 1 because slot 0 holds the transform, which was copied and mapped just above.
        for (var i = 1; i < src.Components.Count; i++)
        {
            var component = src.Components[i];
            if (component.IsDestroyed)
                continue;
            var copy = component.CloneUnattached();
            copy.Attach(dst);
            dst.Components.Add(copy);
            dst.ComponentsChanged();
            map[component] = copy;
        }
        foreach (var child in src.transform.Children)
        {
            var childCopy = CloneTree(child.gameObject, host, map);
            // Parent and child are linked directly on both sides, without notifications, while the
            // copy is still being built.
            childCopy.transform.SetParentField(transform);
            transform.Children.Add(childCopy.transform);
        }
        return dst;
    }

    private static void Place(GameObject root, GameObject source, Transform? parent, bool worldSpace, (Vector3 Position, Quaternion Rotation)? pose, EngineHost host)
    {
        var t = root.transform;
        if (parent is not null)
        {
            t.SetParentField(parent);
            parent.Children.Add(t);
            Hierarchy.SetScene(root, parent.gameObject.SceneData);
        }
        else if (!host.Templates.IsBuilding)
        {
            // A parentless copy made while templates are being built joins no scene.
            host.Scenes.AddNewRoot(root);
            Hierarchy.SetScene(root, root.SceneData);
        }
        t.MarkDirty();
        // An explicit pose wins over worldSpace. With neither, the copied local values stand, so
        // the object keeps its offset relative to the new parent.
        if (pose is { } p)
            t.SetPositionAndRotation(p.Position, p.Rotation);
        else if (worldSpace && parent is not null)
            t.SetPositionAndRotation(source.transform.position, source.transform.rotation);
        Lifecycle.RefreshActive(root);
        parent?.NotifyChildrenChanged();
    }

    private static void Remap(Component component, Dictionary<Object, Object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is null)
                continue;
            // Shared values come back as the same reference and need no write. Copied collections
            // are not entered in the map, so two fields holding one list end up with a list each.
            var copy = CopyValue(value, map);
            if (!ReferenceEquals(copy, value))
                field.SetValue(component, copy);
        }
    }

    private static object? CopyValue(object value, Dictionary<Object, Object> map)
    {
        switch (value)
        {
            case Object obj:
                // An engine object outside the copied tree is missing from the map and stays
                // shared, as with an asset.
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case Delegate:
                return null;
            case ICloneOnInstantiate own:
                return own.CloneForInstance();
            case not null when CollectionCopier.IsCopied(value.GetType()):
                return CollectionCopier.Copy(value, item => CopyValue(item, map));
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up one type at a time because GetFields on a derived type omits the private fields
        // of its bases. It stops at the engine's base classes, whose state CloneUnattached has
        // already reset.
        for (var current = t; current is not null && current != typeof(MonoBehaviour) && current != typeof(Behaviour) && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Value-type fields were already copied by the shallow clone, so references held
                // inside a struct keep pointing where the original's do.
                if (!f.FieldType.IsValueType)
                    fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
