/*
 * Exercises the in-game admin panel and its helpers: a button that cycles through values, a log
 * collector, the panel manager and the settings that gate the panel. xUnit builds a new instance
 * for each test, so each one runs between the host reset in the constructor and the cleanup in
 * Dispose. The panel tests create the manager, step the host once so that its start logic runs,
 * and only then click or log. The settings test needs no frame and works on files in a temporary
 * folder.
 */
using Client.DevTools;
using Client.DevTools.Panel;
using Client.Foundation;
using Engine;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class AdminPanelTests : IDisposable
{
    private readonly EngineHost _host;

    public AdminPanelTests()
    {
        _host = EngineHost.Reset();
        FoundationStatics.ResetAll();
    }

    /// <summary>
    /// The statics are cleared while the host still exists, which mirrors the constructor, where
    /// the host comes first.
    /// </summary>
    public void Dispose()
    {
        FoundationStatics.ResetAll();
        _host.Dispose();
    }

    private static (AdmAutoChangeVauleBtn Button, List<int> Calls) Selector(int values)
    {
        // The labels run from v0 to v(values - 1), and the callback is the list's own Add, so the
        // list records the index passed on each callback.
        var button = new GameObject("Selector").AddComponent<AdmAutoChangeVauleBtn>();
        var calls = new List<int>();
        button.InitBtnValues([.. Enumerable.Range(0, values).Select(i => "v" + i)], calls.Add);
        return (button, calls);
    }

    [Fact]
    public void AnIndexPastTheValuesReadsBackAsTheFirst()
    {
        // Five values have the indexes 0 to 4. An index of 7 reads back as 0, so it is neither
        // clamped to 4 nor reduced to 7 mod 5 = 2.
        var (button, _) = Selector(5);
        button.CurrentIndex = 7;
        Assert.Equal(0, button.CurrentIndex);
    }

    [Fact]
    public void AClickOnTheLastValueWrapsToTheFirstAndCallsBackWithZero()
    {
        var (button, calls) = Selector(5);
        button.CurrentIndex = 4;
        button.OnChangeValue();
        // One single entry also shows that assigning CurrentIndex raises no callback; only the
        // click does. The step from 4 to 5 passes the end and gives 0.
        Assert.Equal([0], calls);
    }

    [Fact]
    public void ASecondInitReplacesTheValuesButKeepsTheFirstCallback()
    {
        var (button, calls) = Selector(3);
        var second = new List<int>();
        button.InitBtnValues(["a", "b"], second.Add);
        button.OnChangeValue();
        // The 1 comes from a click that starts at index 0 of the new values. It lands in the first
        // list, and the second list stays empty because the later callback is ignored.
        Assert.Equal("a b | 1 | 0", $"{string.Join(' ', button.btnValues)} | {string.Join(' ', calls)} | {second.Count}");
    }

    /// <summary>
    /// Warnings and asserts are dropped. Exceptions are tested separately below because their stack
    /// trace is stored as well.
    /// </summary>
    [Theory]
    [InlineData(LogType.Warning, false)]
    [InlineData(LogType.Assert, false)]
    [InlineData(LogType.Log, true)]
    [InlineData(LogType.Error, true)]
    public void OnlyErrorsAndPlainMessagesAreCollected(LogType type, bool kept)
    {
        var log = new AdminLog();
        log.HandleLog("hello", "trace", type);
        Assert.Equal(kept, log.Text.Contains("hello", StringComparison.Ordinal));
    }

    [Fact]
    public void AnExceptionCarriesItsStackTraceBetweenTheMessageAndTheSeparator()
    {
        var log = new AdminLog();
        log.HandleLog("boom", "at Somewhere()", LogType.Exception);
        Assert.True(log.Text.IndexOf("boom", StringComparison.Ordinal) < log.Text.IndexOf("at Somewhere()", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCollectedLogKeepsOnlyItsNewestTextWithinItsCapacity()
    {
        // The hundred messages alone hold 990 characters, so a capacity of 200 forces old text out
        // while the last message must survive.
        var log = new AdminLog(capacity: 200);
        for (var i = 0; i < 100; i++)
            log.HandleLog("message " + i, "", LogType.Log);
        Assert.True(log.Text.Length <= 200 && log.Text.Contains("message 99", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutTheDevelopmentSettingThePanelRemovesItselfAndItsLogHookAtStart()
    {
        var panel = AdminPanelManager.Create(DevSettings.Off);
        // The removal happens in this step, not in Create, so the error has to be logged after it
        // to prove that the hook is gone.
        _host.Step();
        Debug.LogError("after the panel went");
        // A destroyed engine object converts to false, yet the managed instance can still be
        // reached, which is why its Log can be read here.
        Assert.True(!panel && !panel.Log.Text.Contains("after the panel went", StringComparison.Ordinal));
    }

    [Fact]
    public void WithTheSettingThePanelStaysClosedUntilTheKeyAndCollectsTheLog()
    {
        var panel = AdminPanelManager.Create(new DevSettings(true));
        _host.Step();
        Debug.LogError("kept");
        // Collecting does not depend on the panel being open: the error is kept while panelParent
        // is still inactive.
        Assert.Equal((true, false, true), ((bool)panel, panel.panelParent!.activeSelf, panel.Log.Text.Contains("kept", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheBotTabHidesEveryRowOfSecondLevelTabs()
    {
        var panel = AdminPanelManager.Create(new DevSettings(true));
        _host.Step();
        // OnClickHandle is a toggle, so one call opens the panel before the tab is pressed.
        panel.OnClickHandle();
        panel.OnClickBotManager();
        Assert.Equal((false, false, false, true), (panel.topPropManagerBtns!.activeSelf, panel.topActionsManagerBtns!.activeSelf, panel.topSystemManagerBtns!.activeSelf, panel.AdminSimBotBattle!.activeSelf));
    }

    [Fact]
    public void OpeningAndClosingEndsClosedWithTheSubPanelRemembered()
    {
        var panel = AdminPanelManager.Create(new DevSettings(true));
        _host.Step();
        panel.OnClickHandle();
        panel.OnClickHandle();
        // The third value is compared with the panel's own player view, so closing must leave
        // activePanel set rather than clear it.
        Assert.Equal((false, false, panel.AdminPlayerPropViewPanel), (panel.isOpen, panel.panelParent!.activeSelf, panel.activePanel));
    }

    /// <summary>
    /// Either source is enough by itself. A missing file, a false setting and text that is not JSON
    /// each count as off, and the bad text must not throw.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData("""{"adminPanel": true}""", false, true)]
    [InlineData("""{"adminPanel": false}""", false, false)]
    [InlineData("not json", false, false)]
    public void ThePanelIsReachableOnlyWithTheFlagOrTheSetting(string? file, bool flag, bool reachable)
    {
        var dir = Directory.CreateTempSubdirectory("devsettings").FullName;
        if (file is not null)
            File.WriteAllText(Path.Combine(dir, DevSettings.FileName), file);
        Assert.Equal(reachable, DevSettings.Load(dir, flag).AdminPanel);
        Directory.Delete(dir, recursive: true);
    }
}
