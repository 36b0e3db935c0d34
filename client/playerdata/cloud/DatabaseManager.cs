using System.Collections;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Client.Foundation.Core;
using Engine;
using Services.Cloud;

namespace Client.PlayerData.Cloud;

/// <summary>
/// The client of the cloud: starts the services that hang on it, and owns every record the game keeps there (the device's two
/// account indexes, the account backup, the video-link table). Nothing waits for it: without the cloud the game plays from its
/// local files. Cloud answers come on worker threads; routines here read them on the main thread.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed partial class DatabaseManager : MonoSingleton<DatabaseManager>
{
    public const string LiveIndex = "NewUsersLive";
    public const string OfflineIndex = "NewUserOffline";
    public const string Backups = "AccountOffline";
    public const string VideoLinks = "VideoLive";

    /// <summary>The alphabet of <see cref="RandomPassword"/>.</summary>
    public const string characters = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>Seconds an index read waits before it gives up.</summary>
    public const float ReadGiveUpSeconds = 15f;

    private CloudServices? _cloud;
    private IDatabaseHost? _host;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _failedWrites = new();
    private string _deviceId = "";

    public DatabaseReference? reference { get; private set; }
    public DatabaseReference? referenceVideo { get; private set; }
    public DatabaseReference? referenceOffline { get; private set; }
    public DatabaseReference? referenceNewUserOffline { get; private set; }
    public CloudAuth? auth { get; private set; }
    public bool isCloudInit { get; private set; }

    /// <summary>The dependency check answered that there is no cloud: reads that wait for it end at once.</summary>
    public bool isCloudUnavailable { get; private set; }
    public bool isGetDataSuccess { get; private set; }
    public bool isGetDataDone { get; private set; }
    public List<AccountCloud> accountClouds { get; private set; } = [];
    public bool isGetVideoSuccess { get; private set; }
    public List<AccountCloud> listAccount { get; private set; } = [];
    public bool isGetAccountSuccess { get; private set; }
    public bool isGetAccountError { get; private set; }
    public bool isGetAccountDone { get; private set; }
    public DataUserOffline? dataOffline { get; private set; }

    /// <summary>The cloud user id of the account in play; empty until known.</summary>
    public string UserId { get; set; } = "";

    /// <summary>True in developer builds, where <see cref="DeleteAsync"/> may wipe this device's offline index.</summary>
    public bool IsDeveloperBuild { get; set; }

    public bool IsGetDataSuccess => isGetDataSuccess;
    public bool IsGetDataDone => isGetDataDone;

    /// <summary>The device's unique identifier; setting it starts the cloud again.</summary>
    public string DeviceId
    {
        get => _deviceId;
        set
        {
            _deviceId = value ?? "";
            InitDatabase();
        }
    }

    /// <summary>Hands in the cloud, the managers around, and the device id, then starts; the composition root calls this once.</summary>
    public void Configure(CloudServices? cloud, IDatabaseHost host, string deviceId)
    {
        _cloud = cloud;
        _host = host;
        DeviceId = deviceId;
    }

    /// <summary>Runs <paramref name="action"/> at once; managers hand their start-up work to it.</summary>
    public void RegisterAction(Action? action) => action?.Invoke();

    /// <summary>Clears the ready flags and runs the cloud's dependency check; its answer starts the services.</summary>
    public void InitDatabase()
    {
        isCloudInit = false;
        isCloudUnavailable = false;
        isGetDataSuccess = false;
        if (_host is null)
            return;
        StartCoroutine(CheckDependencies());
    }

    private IEnumerator CheckDependencies()
    {
        var check = _cloud?.CheckDependenciesAsync() ?? Task.FromResult(DependencyStatus.Unavailable);
        yield return new WaitUntil(() => check.IsCompleted);
        if (check.IsCompletedSuccessfully && check.Result == DependencyStatus.Available)
        {
            InitializeCloud();
            yield break;
        }
        isCloudUnavailable = true;
        // No cloud configured is an ordinary offline run; a store that is there and cannot be opened is worth a warning.
        if (_cloud?.Problem is { } problem && EngineHost.Current.DataFolder.CannotWrite is null)
            Debug.LogWarning(problem + "; playing from local files");
        else if (_cloud?.Problem is { } known)
            Debug.Log(known + "; playing from local files, as the data folder cannot be written");
        else
            Debug.Log("cloud is not available: none configured; playing from local files");
        Host().InitRemoteConfigDefaults();
    }

    /// <summary>Creates the references and starts the services that hang on the cloud.</summary>
    public void InitializeCloud()
    {
        var database = _cloud!.Database!;
        accountClouds = [];
        listAccount = [];
        referenceOffline = database.GetReference(Backups);
        referenceNewUserOffline = database.GetReference(OfflineIndex).Child(SafeKey(_deviceId));
        auth = _cloud.Auth;
        // the device keeps its sign-in between runs, so later backups and the old-account check may read and write
        if (_deviceId.Length > 0)
            auth?.UseDevice(SafeKey(_deviceId));
        if (UserId.Length == 0 && auth?.CurrentUser is { } user)
            UserId = user.UserId;
        referenceVideo = database.GetReference(VideoLinks);
        reference = database.GetReference(LiveIndex).Child(SafeKey(_deviceId));
        isCloudInit = true;
        var host = Host();
        try
        {
            host.InitRemoteConfig();
        }
        catch (Exception e)
        {
            Debug.LogWarning("Remote config error " + e);
        }
        host.InitAnalytics();
        if (_cloud.Links is { } links)
            links.LinkReceived += OnDynamicLink;
        host.InitGiftCodes();
        if (VexmoraIdManager.IsAlive)
            VexmoraIdManager.Instance.InitializeCloud();
        host.DatabaseLoaded();
    }

    /// <summary>A text of <paramref name="countChar"/> characters drawn uniformly from <see cref="characters"/> by a cryptographic source.</summary>
    public static string RandomPassword(int countChar) =>
        countChar <= 0 ? "" : RandomNumberGenerator.GetString(characters, countChar);

    /// <summary>Does nothing: crash reports are not collected.</summary>
    public void CrashReportSetCustomkey(string key, string value)
    {
    }

    /// <summary>Developer operation: removes this device's offline index and quits; refused outside developer builds.</summary>
    public void DeleteAsync()
    {
        if (!IsDeveloperBuild || _cloud?.Database is null)
        {
            Debug.LogWarning("DeleteAsync is for developer builds only");
            return;
        }
        _cloud.DeveloperDatabase!.DeleteTreeAsync(OfflineIndex + "/" + SafeKey(_deviceId)).ContinueWith(_ => Application.Quit(), TaskScheduler.Default);
    }

    private IDatabaseHost Host() =>
        _host ?? throw new InvalidOperationException("DatabaseManager is not configured: the app's composition root calls Configure(cloud, host, deviceId) at start");

    /// <summary>A device or user id as one key of the tree: characters a key may not hold become "_".</summary>
    internal static string SafeKey(string id)
    {
        if (id.Length == 0)
            return "_";
        var chars = id.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (chars[i] is '.' or '#' or '$' or '[' or ']' or '/' || char.IsControl(chars[i]))
                chars[i] = '_';
        }
        return new string(chars, 0, Math.Min(chars.Length, CloudPath.MaxKeyLength));
    }

    /// <summary>Starts a write and does not wait; a failure is logged on the main thread by the next frame.</summary>
    internal void Fire(Func<Task> write, string what)
    {
        Task task;
        try
        {
            task = write();
        }
        catch (CloudException e)
        {
            Debug.LogWarning($"cloud write {what} could not start: {e.Message}");
            return;
        }
        task.ContinueWith(t => _failedWrites.Enqueue($"cloud write {what} failed: {t.Exception?.GetBaseException().Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }

    /// <summary>Actions put off for a later frame, one a frame while the flag is set; this edition runs its actions at once instead.</summary>
    public bool IsNeedCheckAction { get; set; }

    private readonly List<Action> _actions = [];
    private Action? _currentAction;

    protected override void Update()
    {
        while (_failedWrites.TryDequeue(out var line))
            Debug.LogWarning(line);
        ProcessReceivedLinks();
        RunDeferredAction();
    }

    private void RunDeferredAction()
    {
        if (!IsNeedCheckAction || _currentAction is not null || _actions.Count == 0)
            return;
        _currentAction = _actions[0];
        _actions.RemoveAt(0);
        try
        {
            _currentAction();
        }
        finally
        {
            _currentAction = null;
        }
    }

    internal static JsonObject? ParseObject(string? json)
    {
        try
        {
            return json is null ? null : JsonNode.Parse(json) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
