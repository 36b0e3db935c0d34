using Client.Engagement.Ads;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Services.Serialization;

namespace App.Tests;

/// <summary>
/// A new player's road to the welcome gift in the real game: the battle tutorial and its pinata, the first battle
/// after it, then the gift on the menu, claimed through its box and reveal, credited once to the save files.
/// </summary>
public class NewPlayerGiftTests
{
    private static readonly string[] Reveal =
    [
        "wait-for Stage", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait 60",
        "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait-for Collect", "click Collect",
    ];

    private static AppProcess.Result Run(string dir, string name, string[] steps, params string[] extra)
    {
        var script = Path.Combine(dir, name + ".txt");
        File.WriteAllLines(script, steps);
        return AppProcess.Run(["--headless", "--verbose", "--data-dir", dir, "--script", script, .. extra], timeoutMs: 600_000, playTutorial: true);
    }

    private static DataOffline Account(string dir)
    {
        using var stream = File.OpenRead(Path.Combine(dir, DataOfflineManager.FileName));
        return NrbfGraphReader.Read<DataOfflineModel>(stream, SaveClassList.Map).GetCurrentAccout()!;
    }

    private static DTUserAdsModel Ads(string dir)
    {
        using var stream = File.OpenRead(Path.Combine(dir, UserAdsManager.FileName));
        return NrbfGraphReader.Read<DTUserAdsModel>(stream, UserAdsManager.Map);
    }

    [Fact]
    public void AfterTheTutorialAndTheFirstBattleTheGiftWaitsOnTheMenuUntilClaimedCreditsItsBoxOnceAndNeverComesBack()
    {
        var dir = AppProcess.TempDataDir();
        // the battle tutorial, then the first reward's pinata and its reveal
        var tutorial = Run(dir, "tutorial",
        [
            .. BattleTutorialTests.Lesson[..^2],
            "click OpenPinata", "wait-for Stage", "wait 40", "click Stage", "wait 150", .. Reveal, "wait 30", "click-if UnlockClose", "wait 30", "click-if UnlockClose", "wait 60", "quit",
        ]);
        Assert.True(tutorial.ExitCode == 0, tutorial.Stderr);
        Assert.Equal((int)StepTutorial.STEP_5_FINISH_BATTLE_0, Account(dir).stepTutorial);
        Assert.DoesNotContain("new-player gift shown", tutorial.Stdout, StringComparison.Ordinal);

        // the first battle ends the tutorial's battle step (the menu tutorial stands over the menu's own battle
        // button, so the battle comes from the command line): the person's result and reward screens wait for their
        // buttons, and back at the menu the gift shows, and is left unclaimed
        var battle = Run(dir, "battle", ["wait-scene Game", "wait-for Next", "click Next", "wait-for Home", "click Home", "wait-for NewPlayerGiftClaim", "wait 30", "quit"], "--battle", "star");
        Assert.True(battle.ExitCode == 0, battle.Stderr);
        Assert.Contains("new-player gift shown", battle.Stdout, StringComparison.Ordinal);
        var before = Account(dir);
        Assert.Equal((int)StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX, before.stepTutorial);
        Assert.Equal(0, Ads(dir).dateStartPlayGame);

        // the next start shows it again; its claim opens the box, whose bonus card is passed up
        var claim = Run(dir, "claim",
        [
            "wait-for NewPlayerGiftClaim", "wait 30", "click NewPlayerGiftClaim", "wait-for Stage", "wait 150",
            "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait 60", "click-if Stage", "wait 60",
            "wait-for AdBonusSkip", "click AdBonusSkip", "wait-for Collect", "click Collect", "wait 30", "click-if UnlockClose", "wait 30", "click-if UnlockClose", "wait 60", "quit",
        ]);
        Assert.True(claim.ExitCode == 0, claim.Stderr);
        var after = Account(dir);
        Assert.Equal(before.mainDataFake.coin + 100, after.mainDataFake.coin);
        Assert.Equal(before.mainDataFake.gem + 10, after.mainDataFake.gem);
        Assert.Equal(Cards(before.heroes, 1) + 10, Cards(after.heroes, 1));
        Assert.Equal(before.skills.Single(s => s.typeID == 2).cards + 10, after.skills.Single(s => s.typeID == 2).cards);
        // the tutorial box received: the account has passed the tutorial
        Assert.Equal((int)StepTutorial.STEP_8_PREPARE_SYNC_DATA, after.stepTutorial);
        Assert.True(after.isPassTutorial);
        var opened = Ads(dir).dateStartPlayGame;
        Assert.True(opened > 0);

        // claimed once: a later start shows no gift and credits nothing
        var later = Run(dir, "later", ["wait-for Play", "wait 240", "click-if NewPlayerGiftClaim", "quit"]);
        Assert.True(later.ExitCode == 0, later.Stderr);
        Assert.DoesNotContain("new-player gift shown", later.Stdout, StringComparison.Ordinal);
        Assert.Equal(opened, Ads(dir).dateStartPlayGame);
        Assert.Equal(after.mainDataFake.coin, Account(dir).mainDataFake.coin);
        Directory.Delete(dir, recursive: true);
    }

    private static int Cards(List<Client.PlayerData.Records.DTPlayerHeroModel> heroes, int type) => heroes.FirstOrDefault(h => h.typeID == type)?.cards ?? 0;
}
