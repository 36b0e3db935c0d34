namespace Services.Cloud;

/// <summary>
/// The cloud stand-in as one handle: its store in the data folder, authentication, the database, and the dynamic links.
/// <see cref="CheckDependenciesAsync"/> answers <see cref="DependencyStatus.Unavailable"/> when the store cannot be opened, so
/// the game goes on from its local files.
/// </summary>
public sealed class CloudServices : IDisposable
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "cloud.db";

    private readonly string _file;
    private readonly Lock _gate = new();
    private CloudStore? _store;
    private CloudDatabase? _developer;

    /// <summary>A cloud kept in <paramref name="file"/> (":memory:" for one that lives only as long as this handle).</summary>
    public CloudServices(string file, string linkDomain = "https://kestrivane.link")
    {
        _file = file;
        LinkDomain = linkDomain;
    }

    /// <summary>The domain prefix of short links.</summary>
    public string LinkDomain { get; }

    /// <summary>Authentication; null until the dependency check answered <see cref="DependencyStatus.Available"/>.</summary>
    public CloudAuth? Auth { get; private set; }

    /// <summary>The database; null until the dependency check answered <see cref="DependencyStatus.Available"/>.</summary>
    public CloudDatabase? Database { get; private set; }

    /// <summary>Dynamic links; null until the dependency check answered <see cref="DependencyStatus.Available"/>.</summary>
    public DynamicLinkService? Links { get; private set; }

    /// <summary>A handle that passes every access rule, for developer tools; null until the check answered available.</summary>
    public CloudDatabase? DeveloperDatabase
    {
        get
        {
            lock (_gate)
                return _store is null || Auth is null ? null : _developer ??= new CloudDatabase(_store, Auth, CloudRules.Game, isDeveloper: true);
        }
    }

    /// <summary>Why the check failed, when it did.</summary>
    public string? Problem { get; private set; }

    /// <summary>Opens the store once; later calls answer the same.</summary>
    public Task<DependencyStatus> CheckDependenciesAsync() => Task.Run(() =>
    {
        lock (_gate)
        {
            if (_store is not null)
                return DependencyStatus.Available;
            try
            {
                _store = CloudStore.Open(_file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or Microsoft.Data.Sqlite.SqliteException)
            {
                Problem = $"cloud store {_file} cannot be opened: {e.Message}";
                return DependencyStatus.Unavailable;
            }
            if (_store.WriteProblem() is { } readOnly)
            {
                _store.Dispose();
                _store = null;
                Problem = $"cloud store {_file} cannot be written ({readOnly})";
                return DependencyStatus.Unavailable;
            }
            Auth = new CloudAuth(_store);
            Database = new CloudDatabase(_store, Auth, CloudRules.Game);
            Links = new DynamicLinkService(_store, LinkDomain);
            return DependencyStatus.Available;
        }
    });

    /// <summary>How long closing waits for the writes still on their way, so a quit right after a save keeps it.</summary>
    public static readonly TimeSpan DrainTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Lets the operations asked so far end, then closes the store.</summary>
    public void Dispose()
    {
        CloudDatabase?[] handles;
        lock (_gate)
            handles = [Database, _developer];
        foreach (var handle in handles)
            handle?.Drain(DrainTimeout);
        lock (_gate)
            _store?.Dispose();
    }
}
