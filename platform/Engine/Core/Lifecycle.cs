namespace Engine;

/// <summary>The life-cycle rules: when Awake, OnEnable, Start, OnDisable and OnDestroy run.</summary>
internal static class Lifecycle
{
    public static void OnComponentAdded(Component component)
    {
        if (component is Behaviour b && component.gameObject.activeInHierarchy)
            Activate(b);
    }

    public static void RefreshEnabled(Behaviour b)
    {
        if (!b.IsAttached || b.IsDestroyed)
            return;
        if (b.enabled && b.gameObject.activeInHierarchy)
            Activate(b);
        else
            Deactivate(b);
    }

    /// <summary>Recomputes active-in-hierarchy for an object and its subtree, running the callbacks that follow.</summary>
    public static void RefreshActive(GameObject go)
    {
        var parent = go.transform.parent;
        var active = go.activeSelf && !go.IsDestroyed && (parent is null ? go.SceneData is not null : parent.gameObject.activeInHierarchy);
        if (active == go.ActiveInHierarchyCache)
            return;
        go.ActiveInHierarchyCache = active;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b)
                continue;
            if (active)
                Activate(b);
            else
                Deactivate(b);
        }
        if (!active)
            go.Host.Coroutines.StopAllOn(go);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
            RefreshActive(children[i].gameObject);
    }

    /// <summary>Forces the subtree inactive without touching activeSelf: the first step of a destroy.</summary>
    public static void ForceInactive(GameObject go)
    {
        if (go.ActiveInHierarchyCache)
        {
            go.ActiveInHierarchyCache = false;
            foreach (var c in go.Components.ToArray())
            {
                if (c is Behaviour b)
                    Deactivate(b);
            }
        }
        go.Host.Coroutines.StopAllOn(go);
        foreach (var child in go.transform.Children.ToArray())
            ForceInactive(child.gameObject);
    }

    public static void Activate(Behaviour b)
    {
        var go = b.gameObject;
        if (!b.IsAwake)
        {
            b.IsAwake = true;
            Guard(b, static x => x.DoAwake());
        }
        if (b.IsRunning || !b.enabled || !go.activeInHierarchy || b.IsDestroyed)
            return;
        b.IsRunning = true;
        Guard(b, static x => x.DoEnable());
        if (!b.IsRunning)
            return;
        if (!b.IsStarted)
        {
            if (!b.IsStartQueued)
            {
                b.IsStartQueued = true;
                go.Host.Loop.QueueStart(b);
            }
        }
        else
        {
            go.Host.Loop.Register(b);
        }
    }

    public static void Deactivate(Behaviour b)
    {
        if (!b.IsRunning)
            return;
        b.IsRunning = false;
        b.gameObject.Host.Loop.Unregister(b);
        Guard(b, static x => x.DoDisable());
    }

    /// <summary>Runs Start for a queued behaviour if it is still running, then joins it to the per-frame lists.</summary>
    public static void RunStart(Behaviour b)
    {
        b.IsStartQueued = false;
        if (!b.IsRunning || b.IsStarted || b.IsDestroyed)
            return;
        b.IsStarted = true;
        Guard(b, static x => x.DoStart());
        if (b.IsRunning)
            b.gameObject.Host.Loop.Register(b);
    }

    /// <summary>Calls into user code; an exception is logged with the object's name and the frame goes on.</summary>
    public static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Debug.LogException(e, b);
        }
    }
}
