/*
 * Calls methods by name once their scaled time has come. Add looks the method up by reflection and
 * stores an entry, and Run calls the entries that are due. Cancelling only marks an entry; Run
 * drops marked ones after its loop, so an invoked method may add or cancel calls freely.
 */
using System.Reflection;

namespace Engine;

/// <summary>Delayed and repeating calls by method name, run after the coroutine pass on scaled time.</summary>
internal sealed class InvokeScheduler(FrameTime time)
{
    private sealed class Entry
    {
        public required MonoBehaviour Owner;
        public required string Method;
        public required MethodInfo Info;
        public double Due;
        /// <summary>
        /// Seconds between calls; zero or less means the call happens once.
        /// </summary>
        public float Repeat;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = [];

    public void Add(MonoBehaviour owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        // The empty type list picks the overload without parameters. Private methods declared in a
        // base class are not found this way.
        var info = owner.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (info is null)
        {
            Debug.LogError($"{owner.GetType().Name} has no parameterless method '{methodName}' to invoke", owner);
            return;
        }
        _entries.Add(new Entry
        {
            Owner = owner,
            Method = methodName,
            Info = info,
            Due = time.TimeAsDouble + Math.Max(0f, delaySeconds),
            Repeat = repeatSeconds,
        });
    }

    public void Cancel(MonoBehaviour owner, string? methodName)
    {
        foreach (var e in _entries)
        {
            if (ReferenceEquals(e.Owner, owner) && (methodName is null || e.Method == methodName))
                e.Cancelled = true;
        }
    }

    public bool IsInvoking(MonoBehaviour owner, string? methodName)
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && (methodName is null || e.Method == methodName))
                return true;
        }
        return false;
    }

    public void Run()
    {
        if (_entries.Count == 0)
            return;
        // Entries added by the methods called below wait for the next Run, even with no delay.
        var end = _entries.Count;
        for (var i = 0; i < end; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed)
            {
                e.Cancelled = true;
                continue;
            }
            // An inactive owner keeps its entry and due time, so an overdue call runs in the first
            // Run after it is active again.
            if (time.TimeAsDouble < e.Due || !e.Owner.gameObject.activeInHierarchy)
                continue;
            // Settled before the call, so the method can cancel its own repeat. The next time
            // counts from the last due time, not from now: due 1.0, repeat 0.5 and run at 1.1
            // gives 1.5.
            if (e.Repeat > 0f)
                e.Due += e.Repeat;
            else
                e.Cancelled = true;
            try
            {
                e.Info.Invoke(e.Owner, null);
            }
            catch (TargetInvocationException ex)
            {
                Debug.LogException(ex.InnerException ?? ex, e.Owner);
            }
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
