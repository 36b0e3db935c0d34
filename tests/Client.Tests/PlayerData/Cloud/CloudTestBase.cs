/*
 * Gives the cloud tests a real CloudServices on a temporary file, a DatabaseManager driven by
 * engine frames, and a recording host in place of the game. A test calls Started, runs the
 * manager's routines with Run, and waits with Until for writes that finish later. Put and Raw use
 * the developer handle to prepare and inspect the tree from outside the manager. Dispose closes
 * everything and removes the folder.
 */
using System.Collections;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.Tests.Foundation;
using Engine;
using Services.Cloud;

namespace Client.Tests.PlayerData.Cloud;

/// <summary>A headless engine, a real cloud in a temporary folder, and a host that records what the service asked of it.</summary>
public abstract class CloudTestBase : FoundationTest
{
    /// <summary>
    /// A fresh name for each test instance keeps databases apart when tests run side by side.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kestrivane-cloud-" + Guid.NewGuid().ToString("N"));

    protected CloudTestBase()
    {
        Cloud = new CloudServices(Path.Combine(_folder, CloudServices.FileName));
    }

    protected CloudServices Cloud { get; }
    protected RecordingHost Recorded { get; } = new();

    /// <summary>The service on device "abc", started and ready.</summary>
    protected DatabaseManager Started(string deviceId = "abc")
    {
        // The manager is reached through its Instance, so it must be configured before the first
        // frame is stepped in Until.
        var manager = DatabaseManager.Instance;
        manager.Configure(Cloud, Recorded, deviceId);
        // Either outcome ends the wait: the cloud is up, or the host was told to use only its
        // defaults.
        Until(() => manager.isCloudInit || Recorded.DefaultsOnly);
        return manager;
    }

    /// <summary>
    /// Steps frames until <paramref name="done"/>; cloud answers come in real time on loopback threads, which a full
    /// run on a loaded machine (load above 100) kept waiting more than 10 s.
    /// </summary>
    protected void Until(Func<bool> done, double seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the condition never held");
            // Answers arrive on other threads but routines advance only with frames, so each round
            // steps the engine and then sleeps briefly to let those threads work.
            Host.Step(1.0 / 60.0);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs a routine of <paramref name="owner"/> to its end.</summary>
    protected void Run(MonoBehaviour owner, IEnumerator routine)
    {
        var finished = false;
        // The flag is raised by the wrapper after the routine ends, so Run returns only once the
        // nested waits are over. A routine that never finishes shows up as the timeout of Until.
        owner.StartCoroutine(Wrap(routine, () => finished = true));
        Until(() => finished);
    }

    protected CloudDatabase Developer => Cloud.DeveloperDatabase!;

    /// <summary>
    /// Blocks until the read completes and gives null where the tree holds nothing, which tests use
    /// to prove that no write took place.
    /// </summary>
    protected string? Raw(string path) => Developer.GetReference(path).GetValueAsync().GetAwaiter().GetResult().GetRawJsonValue();

    /// <summary>
    /// Blocks as well, so the data is in place before the next line of a test.
    /// </summary>
    protected void Put(string path, string json) => Developer.GetReference(path).SetRawJsonValueAsync(json).GetAwaiter().GetResult();

    private static IEnumerator Wrap(IEnumerator routine, Action done)
    {
        // Yielding the inner routine makes the engine run it to its end before done is called.
        yield return routine;
        done();
    }

    public override void Dispose()
    {
        // The engine goes first so that no routine still uses the cloud, and the cloud is closed
        // before its folder is deleted. One test has already disposed the cloud by now, so a
        // repeated call has to be accepted.
        base.Dispose();
        Cloud.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Stores what the manager asks for in properties that tests read afterwards; Backup and Locals
    /// are the inputs a test may change.
    /// </summary>
    protected sealed class RecordingHost : IDatabaseHost
    {
        public bool DefaultsOnly { get; private set; }
        public bool Loaded { get; private set; }
        /// <summary>
        /// The default local backup has lastTime 500; null would mean there is nothing to back up.
        /// </summary>
        public string? Backup { get; set; } = """{"id":"P1","coin":7,"lastTime":500}""";
        public List<AccountUser> Locals { get; } = [];
        public int? Current { get; private set; }
        public List<(string Json, AccountUser Identity)> Restored { get; } = [];
        public List<(string Type, string Value)> Links { get; } = [];
        public List<string> ReferenceCodes { get; } = [];
        public List<string> Dialogs { get; } = [];
        public List<(string Email, string Password, AccountType Type)> Linked { get; } = [];
        public List<int> VideoVersions { get; } = [];
        public int Loadings { get; private set; }
        public (string Id, AccountType Type)? Identity { get; private set; }

        public void InitRemoteConfigDefaults() => DefaultsOnly = true;
        /// <summary>
        /// Throws on purpose, so each successful start also passes through the manager's handling
        /// of a broken remote configuration.
        /// </summary>
        public void InitRemoteConfig() => throw new InvalidOperationException("remote configuration broke");
        public void InitAnalytics() { }
        public void InitGiftCodes() { }
        public void DatabaseLoaded() => Loaded = true;
        public string MainPlayerName => "Ana";
        public string? CurrentBackupJson() => Backup;
        public IReadOnlyList<AccountUser> LocalIdentities => Locals;
        public void MakeCurrent(int index) => Current = index;
        public void SaveRestoredAccount(string backupJson, AccountUser identity) => Restored.Add((backupJson, identity));
        /// <summary>
        /// Ends at once, so a routine that waits on it continues without real account checks.
        /// </summary>
        public IEnumerator CheckDataCurrent() { yield break; }
        public void SetCurrentIdentity(string userId, AccountType type) => Identity = (userId, type);
        public void UpdateInfoPlayer(string email, string password, AccountType type) => Linked.Add((email, password, type));
        public void SaveDynamicLink(string type, string value) => Links.Add((type, value));
        public void ApplyReferenceCode(string code) => ReferenceCodes.Add(code);
        public void StartLoading() => Loadings++;
        public void ShowDialog(string dialogId) => Dialogs.Add(dialogId);
        public void HideAllPopups() { }
        public void CheckVideoConfig(int version) => VideoVersions.Add(version);
        public void ApplyVideoConfig(int version, string json) { }
    }
}
