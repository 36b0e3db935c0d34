/*
 * Tears down objects and components at once; EngineHost calls it directly or when it drains its
 * queue at the end of a frame. For a GameObject the whole tree is deactivated, then OnDestroy runs
 * from parent to children, then the root is unlinked, and only then is the tree marked destroyed.
 * Targets already destroyed are ignored, so a child queued along with its parent is handled once.
 */
namespace Engine;

/// <summary>Destroying objects and components: OnDisable for the whole tree, then OnDestroy, then detaching.</summary>
internal static class Destroyer
{
    public static void Destroy(Object target)
    {
        if (target.IsDestroyed)
            return;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                Debug.LogError($"a Transform cannot be destroyed on its own; destroy its GameObject {t.name}", t);
                // Clears the flag because the transform lives on; left set, ScheduleDestroy would
                // ignore it from then on.
                target.IsDestroyScheduled = false;
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private static void DestroyObject(GameObject go)
    {
        Lifecycle.ForceInactive(go);
        CallOnDestroy(go);
        var t = go.transform;
        // Kept in a local because the link is cleared below, while the parent is notified only
        // once the tree is marked.
        var parent = t.parent;
        if (parent is not null)
            parent.Children.Remove(t);
        else
            go.SceneData?.Roots.Remove(t);
        t.SetParentField(null);
        MarkDestroyed(go);
        parent?.NotifyChildrenChanged();
    }

    private static void CallOnDestroy(GameObject go)
    {
        // Iterates over a snapshot, since OnDestroy code may add or remove components.
        foreach (var c in go.Components.ToArray())
        {
            // A behaviour that never awoke gets no OnDestroy.
            if (c is Behaviour { IsAwake: true } b && !b.IsDestroyed)
                Lifecycle.Guard(b, static x => x.DoDestroy());
        }
        foreach (var child in go.transform.Children.ToArray())
            CallOnDestroy(child.gameObject);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        go.SceneData = null;
        go.ComponentsChanged();
        foreach (var c in go.Components)
            c.IsDestroyed = true;
        foreach (var child in go.transform.Children)
            MarkDestroyed(child.gameObject);
    }

    private static void DestroyComponent(Component c)
    {
        var go = c.gameObject;
        if (c is Behaviour b)
        {
            // Disabling comes before OnDestroy, matching the order used for whole objects.
            Lifecycle.Deactivate(b);
            if (b.IsAwake)
                Lifecycle.Guard(b, static x => x.DoDestroy());
        }
        if (c is MonoBehaviour mb)
            go.Host.Coroutines.StopAll(mb);
        go.Components.Remove(c);
        c.IsDestroyed = true;
        go.ComponentsChanged();
    }
}
