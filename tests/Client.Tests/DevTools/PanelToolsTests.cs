/*
 * Covers the tools around the admin panel: the guild update form, the deletion of player saves,
 * the network readout, the hooks that adjust a match start, and the loader of the test scene. Each
 * test runs on a freshly reset engine host with cleared statics. The form tests call its handlers
 * directly, whereas the loader tests have to run frames, because the loader polls a readiness
 * check before it acts.
 */
using Client.DevTools.Editors;
using Client.DevTools.Scripts;
using Client.DevTools.Simulators;
using Client.DevTools.Stats;
using Client.Foundation;
using Engine;
using Engine.UI;
using Lockstep;
using Simulation.Core;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class PanelToolsTests : IDisposable
{
    private readonly EngineHost _host;

    public PanelToolsTests()
    {
        _host = EngineHost.Reset();
        FoundationStatics.ResetAll();
    }

    public void Dispose()
    {
        // One of the hooks tested here changes this global scale, so it goes back to 1 before the
        // next test runs.
        Time.timeScale = 1f;
        FoundationStatics.ResetAll();
        _host.Dispose();
    }

    private static AdminToolGuildUpdateView UpdateView(int glory)
    {
        var view = new GameObject("GuildUpdate").AddComponent<AdminToolGuildUpdateView>();
        view.gloryInput = new GameObject("Glory").AddComponent<InputField>();
        view.boostGloryInput = new GameObject("BoostGlory").AddComponent<InputField>();
        view.btnSave = new GameObject("Save").AddComponent<Button>();
        view.OnShow(true);
        // The current glory is set after OnShow, so nothing done while showing can replace it.
        view.currentLogModel.glory = glory;
        return view;
    }

    /// <summary>
    /// The pending value is the difference to the current glory: a target of 15 over 10 stores 5. A
    /// lower target or a text stores nothing and puts 10 back into the field.
    /// </summary>
    [Theory]
    [InlineData("15", 5, "")]
    [InlineData("9", 0, "10")]
    [InlineData("ten", 0, "10")]
    public void AGloryTargetBelowTheCurrentGloryIsRefusedAndTheFieldShowsTheCurrentGlory(string typed, int pending, string shown)
    {
        var view = UpdateView(10);
        // The field is emptied first, so a 10 found there afterwards can only have been written by
        // the refusal.
        view.gloryInput!.SetTextWithoutNotify("");

        view.OnEndEditGlory(typed);

        Assert.Equal((pending, shown), (view.editLogModel.glory, view.gloryInput.text));
    }

    /// <summary>
    /// The current boost is 0, so an accepted target and the pending change are the same number.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("4", 4)]
    [InlineData("-1", 0)]
    public void ABoostTargetOfNoughtOrMoreIsAccepted(string typed, int pending)
    {
        var view = UpdateView(0);
        view.OnEndEditBoostGlory(typed);
        Assert.Equal(pending, view.editLogModel.boostGlory);
    }

    [Fact]
    public void ShowingTheUpdateViewAgainKeepsTheTypedChangesAndSavePacksThemOnce()
    {
        var view = UpdateView(0);
        view.OnEndEditBoostGlory("5");
        // Showing a view that is already open must not clear what was typed; the 5 has to reach
        // the record below.
        view.OnShow(true);

        view.OnSaveBtnClick();

        Assert.Equal("{\"glory\":0,\"stars\":0,\"questPoint\":0,\"myWeekQuestPoint\":0,\"boostGlory\":5,\"boostQuest\":0}", view.lastRecord);
        // The disabled button is what stops the same changes from being packed a second time.
        Assert.False(view.btnSave!.interactable);
        // Closing discards the pending changes, so the boost of 5 is back to 0 afterwards.
        view.OnClickClose();
        Assert.Equal((false, 0), (view.isShowing, view.editLogModel.boostGlory));
    }

    [Fact]
    public void DeletingThePlayerRemovesItsSavesAndNothingElseOfTheDataFolder()
    {
        var dir = Directory.CreateTempSubdirectory("kestrivane-players").FullName;
        // Three real save names are mixed with two unrelated files, so a deletion that clears the
        // whole folder would fail.
        foreach (var name in PlayerFiles.Names.Take(3).Append("devtools.json").Append("notes.txt"))
            File.WriteAllText(Path.Combine(dir, name), "x");
        var outside = Path.Combine(Path.GetDirectoryName(dir)!, PlayerFiles.Names[0]);
        // The parent is the shared temporary folder and may already hold a file of this name, so
        // its earlier state is compared instead of assumed.
        var hadOutside = File.Exists(outside);

        Assert.Equal(3, PlayerFiles.Delete(dir));

        // GetFiles promises no order, so the names are sorted before the comparison.
        Assert.Equal(["devtools.json", "notes.txt"], Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(hadOutside, File.Exists(outside));
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// 1000 bytes over 3 seconds give 333.33, which is shown as the whole number 333.
    /// </summary>
    [Fact]
    public void TheNetworkReadoutShowsWholeRatesTotalsAndThePing() =>
        Assert.Equal(["In 333 bytes/second", "Out 0 bytes/second", "Total in 1000", "Total out 0", "Ping 42 ms"], SimNetworkStats.Readout(1000, 0, 3.0, 42));

    [Fact]
    public void TheReadoutCountsShotsPerPlayerFromOne()
    {
        var stats = new GameObject("Net").AddComponent<SimNetworkStats>();
        stats.SetPlayerFireWeapon(2);
        stats.SetPlayerFireWeapon(2);
        stats.SetPlayerFireWeapon(5);
        // A player's first shot creates an entry of 1 and further shots add to it. Sorting the
        // pairs keeps the dictionary's order out of the comparison.
        Assert.Equal([(2, 2), (5, 1)], stats.playerScore.Select(p => ((int)p.Key, p.Value)).Order());
    }

    /// <summary>
    /// With bot control the requested multiplayer mode is replaced by local and the speed of 3 is
    /// applied. Without it the mode passes through and the same speed is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, SimRunMode.Local, 3f)]
    [InlineData(false, SimRunMode.Multiplayer, 1f)]
    public void WithBotControlTheStartRunsLocallyAtTheModelsSpeed(bool control, SimRunMode mode, float scale)
    {
        Time.timeScale = 1f;
        Assert.Equal(mode, MatchHooks.ModifyStarParams(SimRunMode.Multiplayer, new AdmBtleSimulateModel { IsControlByBot = control, speed = 3f }));
        Assert.Equal(scale, Time.timeScale);
    }

    [Fact]
    public void EveryMatchOfADevelopmentRunAllowsTheCheatCommands() =>
        Assert.True(MatchHooks.Arrange(new RuntimeConfig(), null).AllowCheats);

    [Fact]
    public void TheTestSceneLoaderWaitsForTheGeneralBundlesAndRefusesASceneTheBuildLacks()
    {
        // The lambda captures the variable itself, so setting it to true later changes what the
        // loader sees on its next check.
        var ready = false;
        var loader = Tool_Test_Preloading.Start(() => ready);
        _host.RunFrames(5);
        Assert.Null(loader.Loading);
        ready = true;
        _host.RunFrames(3);
        // No scene of that name is registered here, so nothing is loaded and the loader goes.
        Assert.Null(loader.Loading);
        // After finding no scene to load, the loader removes itself, so no polling object is left
        // behind.
        Assert.Null(Engine.Object.FindObjectOfType<Tool_Test_Preloading>());
    }

    [Fact]
    public void TheTestSceneLoadsOnlyOnceTheGeneralBundlesAreIn()
    {
        // Registration comes before the loader starts, since a scene name that is not registered
        // makes it give up.
        SceneManager.Register(Tool_Test_Preloading.SceneName, Tool_Test_Preloading.BuildScene);
        var ready = false;
        Tool_Test_Preloading.Start(() => ready);
        _host.RunFrames(10);
        Assert.False(SceneManager.GetSceneByName(Tool_Test_Preloading.SceneName).isLoaded);
        ready = true;
        // The loader needs one frame to notice the change and loading may take more, so several
        // frames are run before the scene is checked.
        _host.RunFrames(10);
        Assert.True(SceneManager.GetSceneByName(Tool_Test_Preloading.SceneName).isLoaded);
    }
}
