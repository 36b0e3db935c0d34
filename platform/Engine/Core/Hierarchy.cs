/*
 * Searches the transform tree and moves objects within it. The searches go depth first down
 * Children or up through parent, skipping destroyed components and, unless told otherwise, objects
 * inactive in hierarchy. Reparent updates the links, then the scene, then the active state, and
 * last notifies running behaviours through Lifecycle.Guard.
 */
namespace Engine;

/// <summary>Walks and edits the transform tree: component searches, re-parenting and the notifications it raises.</summary>
internal static class Hierarchy
{
    public static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in hierarchy.
        if (!includeInactive && !go.activeInHierarchy)
            return null;
        foreach (var c in go.Components)
        {
            if (c is T match && !c.IsDestroyed)
                return match;
        }
        foreach (var child in go.transform.Children)
        {
            var found = FindInChildren<T>(child.gameObject, includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy)
            return;
        foreach (var c in go.Components)
        {
            if (c is T match && !c.IsDestroyed)
                results.Add(match);
        }
        foreach (var child in go.transform.Children)
            CollectInChildren(child.gameObject, includeInactive, results);
    }

    public static T? FindInParents<T>(GameObject go, bool includeInactive) where T : class
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            // Unlike the downward search this one goes on, because an active parent can sit above
            // an inactive child.
            if (!includeInactive && !t.gameObject.activeInHierarchy)
                continue;
            foreach (var c in t.gameObject.Components)
            {
                if (c is T match && !c.IsDestroyed)
                    return match;
            }
        }
        return null;
    }

    public static void ForEachInTree(GameObject go, Action<GameObject> action)
    {
        action(go);
        // Children are walked after the action has run on their parent, so ones it adds are
        // visited too.
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
            ForEachInTree(children[i].gameObject, action);
    }

    public static void Reparent(Transform child, Transform? newParent)
    {
        var go = child.gameObject;
        var oldParent = child.parent;
        if (oldParent is not null)
            oldParent.Children.Remove(child);
        else
            go.SceneData?.Roots.Remove(child);

        child.SetParentField(newParent);
        // A root keeps its own scene; a child takes its parent's, which is null under a template
        // asset.
        var scene = newParent is not null ? newParent.gameObject.SceneData : go.SceneData;
        if (newParent is not null)
            newParent.Children.Add(child);
        else
            scene?.Roots.Add(child);
        SetScene(go, scene);
        child.MarkDirty();

        // RefreshActive reads the parent and SceneData, so both must be set by now. OnEnable or
        // OnDisable may run here, before the parent-changed callbacks.
        Lifecycle.RefreshActive(go);
        NotifyTree(go, static b => b.DoParentChanged());
        oldParent?.NotifyChildrenChanged();
        newParent?.NotifyChildrenChanged();
    }

    public static void SetScene(GameObject go, SceneData? scene)
    {
        // Sets only the field, through the whole subtree; Reparent itself keeps the scene's Roots
        // in step.
        go.SceneData = scene;
        foreach (var child in go.transform.Children)
            SetScene(child.gameObject, scene);
    }

    public static void Notify(GameObject go, Action<Behaviour> call)
    {
        var components = go.Components;
        // Indexed, with Count read each time, because a callback may add components, which would
        // make a foreach throw.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsRunning: true } b)
                Lifecycle.Guard(b, call);
        }
    }

    private static void NotifyTree(GameObject go, Action<Behaviour> call)
    {
        Notify(go, call);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
            NotifyTree(children[i].gameObject, call);
    }
}
