/*
 * Checks how the account manager picks a start-up path, how the version list stops a client, and
 * how a forced disconnect restarts loading. FakeFlow writes most of the calls it receives into
 * Calls as short names, so a test compares texts instead of watching screens. Started builds the
 * scene in a fixed order: legacy manager, offline account list, tutorial step, then the account
 * manager with its context. Tests that need a running manager go through it, while the version
 * tests hand the fake flow straight to a ListGameVersion.
 */
using Client.PlayerData.Accounts;
using Client.Tests.Startup;
using Engine;

namespace Client.Tests.PlayerData.Accounts;

public sealed class AccountStartupTests : StartupTest
{
    /// <summary>
    /// Answers that loading is idle and the general bundle is ready, so nothing in a test waits for
    /// assets. The ok callbacks are dropped, which means a dialog stays unanswered and no follow-up
    /// runs.
    /// </summary>
    private sealed class FakeFlow : IStartupFlow
    {
        public List<string> Calls { get; } = [];

        public bool IsLoading => false;

        public bool DoneLoadGeneralAssetBundle => true;

        public void LoadingStart() => Calls.Add("start");

        public void LoadingLogin() => Calls.Add("login");

        public void LoadingTutorial() => Calls.Add("tutorial");

        public void CheckToLogin(bool isForceDisconnect) => Calls.Add("checkToLogin");

        public void LoadAssetStep2() => Calls.Add("step2");

        public void UnloadAllBundles() => Calls.Add("unload");

        public void ShowPopupDetectRam() => Calls.Add("lowMemory");

        /// <summary>
        /// Records the bare id, while ShowDialog adds a colon and its parameters. The two kinds of
        /// dialog can therefore be told apart in Calls.
        /// </summary>
        public void ShowOkOnlyDialog(string dialogId, Action ok, params string[] parameters) => Calls.Add(dialogId);

        /// <summary>
        /// Leaves no trace in Calls, like ForceHideDialog, so expected call lists must not mention
        /// either of them.
        /// </summary>
        public bool ShutdownRunners() => false;

        public void TearDownMatch(bool isWantToReconnect) => Calls.Add("tearDown");

        public void ForceHideDialog()
        {
        }

        public void ShowNewVersionPopup() => Calls.Add("newVersion");

        public void ForceStopLoading() => Calls.Add("stop");

        public void ShowDialog(string dialogId, Action ok, params string[] parameters) => Calls.Add(dialogId + ":" + string.Join(",", parameters));
    }

    private readonly FakeFlow _flow = new();

    private AccountManager Started(int memoryMb, int step)
    {
        var legacy = new GameObject("legacy").AddComponent<UserDataFakeManager>();
        var list = new GameObject("list").AddComponent<DataOfflineManager>();
        // The current account can be chosen only after the list has read its data, hence the wait
        // before ChooseCurrent.
        Host.RunUntil(() => list.IsGetDataDone, 60);
        list.ChooseCurrent();
        list.AccountCurrent!.stepTutorial = step;
        var go = new GameObject("accounts");
        // Kept inactive until Context, the tutorial step and the loading flag are in place,
        // because activation lets the manager begin its start-up with them.
        go.SetActive(false);
        var accounts = go.AddComponent<AccountManager>();
        accounts.Context = new AccountStartupContext
        {
            Flow = _flow, SystemMemoryMb = () => memoryMb,
            IsDatabaseLoaded = () => false, ApplyAccount = _ => { }, CloudAccountChanged = _ => { }, LogPassTutorial = () => { },
        };
        accounts.isLoadingSceneLoaded = true;
        go.SetActive(true);
        Host.RunFrames(5);
        _ = legacy;
        return accounts;
    }

    /// <summary>
    /// The limit is inclusive: 512 ends at the memory dialog, while 513 with step 0 goes on to the
    /// tutorial.
    /// </summary>
    [Theory]
    [InlineData(512, "lowMemory")]
    [InlineData(513, "tutorial")]
    public void ADeviceOf512MegabytesOrLessGetsOnlyTheLowMemoryDialog(int memoryMb, string expected)
    {
        Started(memoryMb, 0);

        Assert.Equal(expected, _flow.Calls[0]);
    }

    /// <summary>
    /// The rows sit on the edges of the ranges: steps 0 and 1 open the tutorial, 2 to 5 start with
    /// fake data, 6 to 8 start with local data, and from 9 on neither flag is set.
    /// </summary>
    [Theory]
    [InlineData(0, "tutorial", false, false)]
    [InlineData(1, "tutorial", false, false)]
    [InlineData(2, "start", true, false)]
    [InlineData(5, "start", true, false)]
    [InlineData(6, "start", false, true)]
    [InlineData(8, "start", false, true)]
    [InlineData(9, "start", false, false)]
    [InlineData(20, "start", false, false)]
    public void TheTutorialStepChoosesTheRoad(int step, string road, bool fake, bool local)
    {
        var accounts = Started(4096, step);

        Assert.Equal(road, _flow.Calls[0]);
        Assert.Equal((fake, local), (accounts.isPlayWithFakeData, accounts.isPlayingDataLocal));
    }

    [Fact]
    public void TwoOfferRequestsBeforeTheCheckEndsShowTheDialogOnce()
    {
        var accounts = Started(4096, 9);
        accounts.LoadOldAccount();
        accounts.LoadOldAccount();
        // The result is set only after both requests, so both are pending when the check ends.
        accounts.isHaveOldAccount = true;
        accounts.isDoneCheckOldAccount = true;

        Host.RunFrames(3);

        Assert.Single(_flow.Calls, c => c == "DIALOG_817");
    }

    [Fact]
    public void TheLegacyManagerHasNoReconnectData() =>
        Assert.False(new GameObject("b").AddComponent<BackendManager>().IsHaveData());

    /// <summary>
    /// The client's version is 1000. A list without it means a new version is needed; a list
    /// holding it under maintenance gives the dialog; otherwise the client passes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 999, 1000 }, false, false, "")]
    [InlineData(new[] { 999 }, false, true, "newVersion")]
    [InlineData(new[] { 1000 }, true, true, "DIALOG_005:")]
    public void TheVersionCheckStopsAnOutdatedOrMaintainedClient(int[] versions, bool maintenance, bool stopped, string shown)
    {
        var list = new ListGameVersion { listVersions = versions.Select(v => new NewGameVersion { version = v, isMaintenance = maintenance }).ToArray() };

        Assert.Equal(stopped, list.CheckUpdateVersion(1000, false, _flow, _ => { }));
        // Finds the first call sharing the first five characters and cuts it to the length of
        // shown, so dialog parameters after the colon are not compared.
        Assert.Equal(shown, _flow.Calls.FirstOrDefault(c => c.StartsWith(shown.Length == 0 ? "#" : shown[..5], StringComparison.Ordinal))?[..shown.Length] ?? "");
    }

    [Fact]
    public void AMaintenanceEndingAtTimeZeroShowsTheLocalDateOf1970AndStopsTheLoading()
    {
        var list = new ListGameVersion { listVersions = [new NewGameVersion { version = 1000, isMaintenance = true, timeExpire = 0 }] };
        // Built with the machine's own time zone and culture, so the expected text holds wherever
        // the test runs.
        var local = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime().ToString(System.Globalization.CultureInfo.CurrentCulture);

        Assert.True(list.CheckUpdateVersion(1000, false, _flow, _ => { }));

        Assert.Equal(["DIALOG_005:" + local, "stop"], _flow.Calls);
    }

    [Theory]
    [InlineData(true, new[] { "tearDown", "unload", "tutorial" })]
    [InlineData(false, new[] { "tearDown", "checkToLogin" })]
    public void AForcedDisconnectRestartsTheTutorialInsideItAndTheStartLoadingOutside(bool inTutorial, string[] calls)
    {
        var accounts = Started(4096, 0);
        Host.RunFrames(3);
        // Start-up with step 0 has already recorded calls; clearing them leaves only what the
        // disconnect causes.
        _flow.Calls.Clear();
        accounts.isPlayingTutorial = inTutorial;
        var backend = new GameObject("backend").AddComponent<BackendManager>();

        backend.ForceDisconnect(true);
        Host.RunFrames(3);

        // Compares just the leading calls, since loading may go on to record more within the three
        // frames.
        Assert.Equal(calls, _flow.Calls.Take(calls.Length));
        Assert.False(backend.IsForcingDisconnect);
    }
}
