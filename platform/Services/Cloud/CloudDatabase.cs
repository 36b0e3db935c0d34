using System.Text.Json.Nodes;

namespace Services.Cloud;

/// <summary>
/// The realtime JSON database of the cloud stand-in: a tree of keys kept in a <see cref="CloudStore"/>, read and written by
/// path, checked against <see cref="CloudRules"/> for the user signed in through <see cref="CloudAuth"/>. Results come on a
/// worker thread; callers hand them to the main thread themselves. One handle's reads and writes run one at a time in the
/// order they were asked for, as one connection to a remote database keeps them: a later write never lands under an
/// earlier one, and a read sees every write asked before it.
/// </summary>
public sealed class CloudDatabase(CloudStore store, CloudAuth auth, CloudRules rules, bool isDeveloper = false)
{
    private readonly Lock _gate = new();
    private readonly List<Subscription> _listeners = [];
    private readonly Lock _order = new();
    private Task _tail = Task.CompletedTask;

    /// <summary>True for a developer handle, which passes every rule.</summary>
    public bool IsDeveloper { get; } = isDeveloper;

    /// <summary>The root reference.</summary>
    public DatabaseReference RootReference => new(this, "");

    /// <summary>A reference to <paramref name="path"/>; a bad path throws <see cref="CloudException"/> here.</summary>
    public DatabaseReference GetReference(string path) => new(this, CloudPath.Normalise(path));

    internal Task<DataSnapshot> GetAsync(string path) => InOrder(() =>
    {
        Check(path, write: false);
        return new DataSnapshot(path, store.Read(path));
    });

    internal Task SetAsync(string path, JsonNode? value) => InOrder(() =>
    {
        Check(path, write: true);
        store.Write(path, value);
        Notify(path);
    });

    internal Task SetRawAsync(string path, string json) => InOrder(() =>
    {
        Check(path, write: true);
        store.Write(path, CloudStore.ParseJson(json));
        Notify(path);
    });

    internal Task UpdateAsync(string path, IReadOnlyList<KeyValuePair<string, JsonNode?>> children) => InOrder(() =>
    {
        foreach (var (key, _) in children)
            Check(CloudPath.Combine(path, key), write: true);
        store.Merge(path, children);
        Notify(path);
    });

    /// <summary>
    /// Waits until every operation asked so far has ended, for at most <paramref name="timeout"/>; false when some are
    /// still running then. Closing the store first would lose them.
    /// </summary>
    public bool Drain(TimeSpan timeout)
    {
        Task tail;
        lock (_order)
            tail = _tail;
        try
        {
            return tail.Wait(timeout);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    private Task InOrder(Action work) => InOrder(() =>
    {
        work();
        return true;
    });

    private Task<T> InOrder<T>(Func<T> work)
    {
        lock (_order)
        {
            var next = _tail.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            _tail = next;
            return next;
        }
    }

    /// <summary>Developer operation: removes a whole subtree; players' handles are refused.</summary>
    public Task DeleteTreeAsync(string path)
    {
        if (!IsDeveloper)
            return Task.FromException(new CloudException(CloudError.DeveloperOnly, "deleting a tree is for developer builds only"));
        return SetAsync(CloudPath.Normalise(path), null);
    }

    internal IDisposable Listen(string path, Action<DataSnapshot> listener)
    {
        Check(path, write: false);
        var subscription = new Subscription(this, path, listener);
        lock (_gate)
            _listeners.Add(subscription);
        listener(new DataSnapshot(path, store.Read(path)));
        return subscription;
    }

    private void Notify(string written)
    {
        Subscription[] due;
        lock (_gate)
            due = _listeners.Where(s => CloudPath.Related(s.Path, written)).ToArray();
        foreach (var s in due)
        {
            if (s.IsActive)
                s.Listener(new DataSnapshot(s.Path, store.Read(s.Path)));
        }
    }

    private void Check(string path, bool write)
    {
        if (IsDeveloper)
            return;
        var uid = auth.CurrentUser?.UserId;
        if (!rules.Allows(path, uid, write, auth.HasSignedInOn))
            throw new CloudException(CloudError.PermissionDenied, $"{(write ? "writing" : "reading")} '{path}' is not allowed {(uid is null ? "without signing in" : "for this user")}");
    }

    private sealed class Subscription(CloudDatabase owner, string path, Action<DataSnapshot> listener) : IDisposable
    {
        public string Path { get; } = path;
        public Action<DataSnapshot> Listener { get; } = listener;
        public bool IsActive { get; private set; } = true;

        public void Dispose()
        {
            IsActive = false;
            lock (owner._gate)
                owner._listeners.Remove(this);
        }
    }
}
