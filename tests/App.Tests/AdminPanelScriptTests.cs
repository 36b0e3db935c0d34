/*
 * Plays lists of scripted steps in a headless game process, one fresh temporary data folder per
 * test, and judges the run by exit code, output and the saves left behind. RunScript writes the
 * steps and starts the game. DevDataDir prepares a folder whose settings file turns the panel on,
 * which must exist before the start. Read loads a save once the process has ended. A wait-for that
 * is never met ends the run with exit code 1, so the waits inside a script are checks too.
 */
using Client.Engagement.Ads;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Services.Serialization;

namespace App.Tests;

/// <summary>The admin panel in the real game: reachable only with the development setting, and its editor changes the wallet and the save.</summary>
public class AdminPanelScriptTests
{
    /// <summary>
    /// The steps are written into the data folder itself, and a second call on the same folder
    /// overwrites them. Because the arguments hold --data-dir, AppProcess.Run adds --skip-tutorial,
    /// which is why a script can begin by waiting for the menu's Play button.
    /// </summary>
    private static AppProcess.Result RunScript(string[] steps, string dir, params string[] extra)
    {
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script, steps);
        return AppProcess.Run(["--script", script, "--data-dir", dir, "--headless", .. extra], timeoutMs: 300_000);
    }

    [Fact]
    public void WithTheDevelopmentSettingF1OpensThePanelAndItsEditorGrantsCoinsIntoTheWalletAndTheSaveFile()
    {
        var dir = AppProcess.TempDataDir();
        File.WriteAllText(Path.Combine(dir, Client.DevTools.DevSettings.FileName), """{"adminPanel": true}""");
        // Both wallet displays are waited for before quitting: ShowCoin has the bare number,
        // Coins/Amount the one with a thousands separator.
        var run = RunScript(
        [
            "wait-for Play", "key F1", "wait-for AdminEdit", "click AdminEdit", "click Coin", "type 5000", "key Return", "click AdminSave",
            "wait-text ShowCoin 5000", "wait-text Coins/Amount 5,000", "key F1", "quit",
        ], dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        using (var stream = File.OpenRead(Path.Combine(dir, DataOfflineManager.FileName)))
        {
            var saved = NrbfGraphReader.Read<DataOfflineModel>(stream, SaveClassList.Map);
            // A fresh account holds 0 coins, so the saved total is exactly the amount typed.
            Assert.Equal(5000, saved.GetCurrentAccout()!.mainDataFake.coin);
        }
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void ThePanelsInviteButtonClosesThePanelAndOpensTheGamesInvitation()
    {
        var dir = AppProcess.TempDataDir();
        File.WriteAllText(Path.Combine(dir, Client.DevTools.DevSettings.FileName), """{"adminPanel": true}""");
        // The list step prints the names matching Admin to the output. It comes after the wait for
        // InviteLinkShare, so it records what is shown once the invitation is open.
        var run = RunScript(["wait-for Play", "key F1", "wait-for AdminShowInvite", "click AdminShowInvite", "wait-for InviteLinkShare", "list Admin", "quit"], dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        // the panel has closed: none of its buttons shows over the invitation
        var shown = run.Stdout.Split('\n').First(l => l.StartsWith("script: list Admin:", StringComparison.Ordinal));
        Assert.DoesNotContain("AdminShowInvite", shown, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void WithoutTheDevelopmentSettingF1AndTheBackQuoteOpenNothing()
    {
        var dir = AppProcess.TempDataDir();
        // No settings file is written here. The limit of 1200 frames makes the expected failure
        // come from the script, well before the process time limit.
        var run = RunScript(["wait-for Play", "key F1", "key BackQuote", "wait 3", "wait-for AdminEdit within 1200"], dir);

        Assert.Equal(1, run.ExitCode);
        // Exit code 1 alone could come from Play never showing; the message pins the failure to
        // the panel's button.
        Assert.Contains("nothing named or labelled \"AdminEdit\" showed within 1200 frames", run.Stderr, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    private static string DevDataDir()
    {
        var dir = AppProcess.TempDataDir();
        File.WriteAllText(Path.Combine(dir, Client.DevTools.DevSettings.FileName), """{"adminPanel": true}""");
        return dir;
    }

    /// <summary>
    /// The map has to belong to T: SaveClassList.Map for DataOfflineModel, UserAdsManager.Map for
    /// DTUserAdsModel. The stream is closed on return, so the folder can be deleted afterwards.
    /// </summary>
    private static T Read<T>(string path, SaveClassMap map) where T : class
    {
        using var stream = File.OpenRead(path);
        return NrbfGraphReader.Read<T>(stream, map);
    }

    [Fact]
    public void ThePanelSetsTheAdTierAndCounterSharesItsLogPacksAGuildRequestAndVisitsTheTestScene()
    {
        var dir = DevDataDir();
        // The tier is waited for at 3 before the click, so 4 proves a single step up. Sharing the
        // log is followed by F1 and a new wait for AdminEdit, since the later tabs need the panel
        // open again. In the guild request only boostGlory carries the typed 5; the other fields
        // stay 0.
        var run = RunScript(
        [
            "wait-for Play", "key F1", "wait-for AdminEdit",
            "wait-text AdminAdTier/Text Tier 3", "click AdminAdTier", "wait-text AdminAdTier/Text Tier 4",
            "click AdminAdWatched", "type 7", "key Return",
            "click AdminShareLog", "wait 120", "key F1", "wait-for AdminEdit",
            "click AdminTabActions", "click AdminTabGuild", "click AdminGuildUpdate", "click GuildBoostGlory", "type 5", "key Return", "click AdminGuildSave",
            """wait-text GuildRecord request: {"glory":0,"stars":0,"questPoint":0,"myWeekQuestPoint":0,"boostGlory":5,"boostQuest":0}""",
            "click AdminGuildAddRequest", """wait-text GuildRecord add random request request: {"amount":0,"type":0}""",
            "click AdminTabSystem", "click AdminTestScene", "wait-scene GameTest", "click GameTestBack", "wait-for Play", "quit",
        ], dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var ads = Read<DTUserAdsModel>(Path.Combine(dir, UserAdsManager.FileName), UserAdsManager.Map);
        Assert.Equal((4, 7), (ads.offlineAdTier, ads.curAdWatchedBeforeGetNewItem));
        var shared = Path.Combine(dir, Client.DevTools.Panel.ShareSheet.FolderName);
        // Exactly one share may be listed. Its line has three tab-separated fields, the file name,
        // subject and text, and the first must name a file in the same folder.
        var line = Assert.Single(File.ReadAllLines(Path.Combine(shared, Client.DevTools.Panel.ShareSheet.ListName)));
        Assert.Matches(@"^ScreenShot-\d{2}_\d{2}_\d{4}_\d{2}_\d{2}_\d{2}\.txt\tSubject goes here\tHello world!$", line);
        Assert.True(File.Exists(Path.Combine(shared, line.Split('\t')[0])));
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void DeletePlayerAsksFirstAndOnYesRemovesOnlyThePlayersSavesAndQuits()
    {
        var dir = DevDataDir();
        File.WriteAllText(Path.Combine(dir, "notes.txt"), "mine");
        // Answering No comes first, and the panel is then reopened for the real deletion. The
        // script has no quit step: Yes must end the process, so the closing wait may leave no
        // trace in the output.
        var run = RunScript(
        [
            "wait-for Play", "key F1", "wait-for AdminEdit", "click AdminDeletePlayer", "click AdminConfirmNo",
            "key F1", "wait-for AdminEdit", "wait-text ShowCoin 0", "click AdminDeletePlayer", "click AdminConfirmYes", "wait 600",
        ], dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.DoesNotContain("wait 600", run.Stdout, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(dir, DataOfflineManager.FileName)));
        Assert.False(File.Exists(Path.Combine(dir, UserAdsManager.FileName)));
        // A file the game does not know and the development settings both survive, so deletion
        // goes by the player's saves and not by the whole folder.
        Assert.True(File.Exists(Path.Combine(dir, "notes.txt")));
        Assert.True(File.Exists(Path.Combine(dir, Client.DevTools.DevSettings.FileName)));
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void ResetTutorialQuitsAndTheNextStartPlaysTheBattleTutorial()
    {
        var dir = DevDataDir();
        var reset = RunScript(["wait-for Play", "key F1", "wait-for AdminEdit", "click AdminResetTutorial", "click AdminConfirmYes", "wait 600"], dir);
        Assert.True(reset.ExitCode == 0, reset.Stderr);
        var account = Read<DataOfflineModel>(Path.Combine(dir, DataOfflineManager.FileName), SaveClassList.Map).GetCurrentAccout()!;
        // The account itself is still in the save; only its tutorial progress is back at the
        // start.
        Assert.Equal((0, false), (account.stepTutorial, account.isPassTutorial));

        var script = Path.Combine(dir, "again.txt");
        File.WriteAllLines(script, ["wait-scene Tutorial", "quit"]);
        // Started directly because RunScript cannot pass playTutorial. Without it Run would add
        // --skip-tutorial and the Tutorial scene would not be reached from the reset save.
        var again = AppProcess.Run(["--script", script, "--data-dir", dir, "--headless"], timeoutMs: 300_000, playTutorial: true);
        Assert.True(again.ExitCode == 0, again.Stderr);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void FindBattleStartsAMatchWithTheNetworkReadoutShowingTheOfflineRoom()
    {
        var dir = DevDataDir();
        // The measuring option is switched on before the match starts, and the readout must then
        // show zero ping and zero incoming bytes.
        var run = RunScript(
        [
            "wait-for Play", "key F1", "wait-for AdminEdit", "click AdminTabActions", "click SimNetworkMeasure", "click AdminFindBattle",
            "wait-scene Game", "wait-text NetPing Ping 0 ms", "wait-text NetIn In 0 bytes/second", "key K", "key C", "wait 30", "quit",
        ], dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void TheBoxSimulatorsResultRowsOpenTheirCurrencyAndCardDrillDowns()
    {
        var dir = DevDataDir();
        // Each dialog is cancelled before the next click. The two titles differ in COIN and HERO
        // but name the same arena 1 and PAPER_BOX, which ties both to the one row.
        var run = RunScript(
        [
            "wait-for Play", "key F1", "wait-for AdminEdit", "click AdminTabBoxes", "click BoxKind0", "click AdminOpenAll", "wait-for AdminBoxResultOk",
            "click BoxRow_BATTLEBOXES_1/Coin", "wait-text BoxDialogTitle COIN ARENA 1 PAPER_BOX", "click AdminBoxDialogCancel",
            "click BoxRow_BATTLEBOXES_1/Heroes", "wait-text BoxDialogTitle HERO Arena 1 BoxType PAPER_BOX", "click AdminBoxDialogCancel",
            "click AdminBoxResultOk", "quit",
        ], dir);

        Assert.True(run.ExitCode == 0, run.Stderr);
        Directory.Delete(dir, recursive: true);
    }
}
