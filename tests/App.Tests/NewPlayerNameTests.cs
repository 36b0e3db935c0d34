using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Services.Serialization;

namespace App.Tests;

/// <summary>
/// A new player's own name through the real game: chosen on the profile before the first battle, it is the one the
/// waiting screen shows, the one the home shows after the welcome gift hands the account over, and the one saved.
/// </summary>
public class NewPlayerNameTests
{
    private const string Chosen = "abZoKestrel99";

    private static AppProcess.Result Run(string dir, string name, string[] steps)
    {
        var script = Path.Combine(dir, name + ".txt");
        File.WriteAllLines(script, steps);
        return AppProcess.Run(["--headless", "--data-dir", dir, "--script", script], timeoutMs: 600_000, playTutorial: true);
    }

    private static string SavedName(string dir)
    {
        using var stream = File.OpenRead(Path.Combine(dir, DataOfflineManager.FileName));
        return NrbfGraphReader.Read<DataOfflineModel>(stream, SaveClassList.Map).GetCurrentAccout()!.mainDataFake.playerName;
    }

    private static readonly string[] Reveal =
    [
        "wait-for Stage", "wait 150",
        .. Enumerable.Repeat<string[]>(["click-if Stage", "wait 60"], 4).SelectMany(s => s),
    ];

    [Fact]
    public void TheNameChosenBeforeTheFirstBattleStaysThroughTheWaitingScreenTheWelcomeGiftAndTheNextStart()
    {
        var dir = AppProcess.TempDataDir();
        var tutorial = Run(dir, "tutorial",
        [
            .. BattleTutorialTests.Lesson[..^2],
            "click OpenPinata", "wait-for Stage", "wait 40", "click Stage", "wait 150", .. Reveal, "wait-for Collect", "click Collect", "wait 30", "click-if UnlockClose", "wait 30", "click-if UnlockClose", "wait 60", "quit",
        ]);
        Assert.True(tutorial.ExitCode == 0, tutorial.Stderr);

        // the menu's lesson skipped, as a player may; then Profile, Change name
        var name = Run(dir, "name",
        [
            "wait-for TutorialSkip", "wait 150", "click TutorialSkip",
            "wait-for HeroSkill_0", "wait 60", "click HeroSkill_0", "wait-for ChoiceCard_SUPER_ROCKET", "wait 60", "click ChoiceCard_SUPER_ROCKET", "wait 60", "click-if SkillChoiceSelect",
            "wait-for HeroSelect", "wait 60", "click HeroSelect",
            "wait-for ProfileCard", "wait 60", "click ProfileCard", "click Profile/Page0/Edits/ChangeName",
            "click ChangeName/NewName", "type " + Chosen, "click ChangeName/Apply", "wait 30", "key Escape", "wait 30", "key Escape",
            "wait 60", "wait-text PlayerName " + Chosen, "quit",
        ]);
        Assert.True(name.ExitCode == 0, name.Stderr);
        Assert.Equal(Chosen, SavedName(dir));

        // the first battle from the menu's own button, then the welcome gift it brings, claimed
        var first = Run(dir, "first",
        [
            "wait-for Play", "click Play", "click FindBattle", "wait-scene FindMatch", "wait-text Player/Name " + Chosen,
            "wait-scene Game", "wait-for Next", "click Next", "wait-for Home", "click Home",
            "wait-for NewPlayerGiftClaim", "wait 30", "click NewPlayerGiftClaim", .. Reveal,
            "wait-for AdBonusSkip", "click AdBonusSkip", "wait-for Collect", "click Collect", "wait 30", "click-if UnlockClose", "wait 30", "click-if UnlockClose", "wait 120",
            "wait-text PlayerName " + Chosen, "quit",
        ]);
        Assert.True(first.ExitCode == 0, first.Stderr);
        Assert.Equal(Chosen, SavedName(dir));

        // the next start, on the local account the gift handed over to: the home and a later waiting screen say it too
        var later = Run(dir, "later",
        [
            "wait-past Play AdSkip|OK|GiftLater", "wait-text PlayerName " + Chosen,
            "click Play", "click FindBattle", "wait-scene FindMatch", "wait-text Player/Name " + Chosen, "quit",
        ]);
        Assert.True(later.ExitCode == 0, later.Stderr);
        Assert.Equal(Chosen, SavedName(dir));
        Directory.Delete(dir, recursive: true);
    }
}
