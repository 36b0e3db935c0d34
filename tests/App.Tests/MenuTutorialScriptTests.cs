using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Services.Serialization;

namespace App.Tests;

/// <summary>The menu tutorials in the real game: the overlay, its hand and the lifted controls driven by clicks on the real screens.</summary>
public class MenuTutorialScriptTests
{
    private static AppProcess.Result RunScript(string dir, string[] steps, IDictionary<string, string?>? env = null, bool playTutorial = false)
    {
        var script = Path.Combine(dir, "steps-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(script, steps);
        return AppProcess.Run(["--headless", "--data-dir", dir, "--script", script], env, timeoutMs: 600_000, playTutorial: playTutorial);
    }

    /// <summary>The admin panel's stats page sets the played battles, as if so many had been fought.</summary>
    private static string[] SetBattles(int battles) =>
    [
        "wait-for Play", "key F1", "wait-for AdminTabPlayer", "click AdminTabPlayer", "wait-for AdminTabStats", "click AdminTabStats",
        "wait-for AdminStatsEdit", "click AdminStatsEdit", "click StatBattle", "type " + battles, "key Return", "click AdminStatsSave",
        "wait 10", "key F1", "wait 30", "quit",
    ];

    private static UserDataFakeModel ReadLegacyStore(string dir)
    {
        using var stream = File.OpenRead(Path.Combine(dir, UserDataFakeManager.FileName));
        return NrbfGraphReader.Read<UserDataFakeModel>(stream, SaveClassList.Map);
    }

    /// <summary>The first reward in the menu: the pinata, its cards tapped through, then the collected summary.</summary>
    private static readonly string[] Pinata =
    [
        "wait-scene MenuGame", "wait-for OpenPinata", "wait 60", "click OpenPinata", "wait-for Stage",
        .. Enumerable.Repeat<string[]>(["click-if Stage", "wait 60"], 7).SelectMany(s => s),
        "wait-for OK|Collect", "click-if OK", "click-if Collect",
        // the reveal's close announces the hero and the skill the reward unlocked, each taking the tap
        "wait 30", "click-if UnlockClose", "wait 30", "click-if UnlockClose",
    ];

    [Fact]
    public void AfterTheFirstRewardTheSkillTutorialPutsTheRocketInTheFirstSlotLeadsToTheHeroScreenAndHomeAndIsNotTaughtAgainOnTheNextRun()
    {
        var dir = AppProcess.TempDataDir();
        Assert.Equal(0, RunScript(dir, BattleTutorialTests.Lesson, playTutorial: true).ExitCode);

        var run = RunScript(dir,
        [
            .. Pinata,
            // the welcome hint; its skip counts down 2.2 s before it can be pressed
            "wait-for TutorialSkip", "wait 150", "click TutorialSkip",
            // the new hero keeps the pair the lobby offers, without the rocket: the lesson lifts the first slot, then
            // the rocket's card, then the last control; each alone takes the tap through the overlay
            "wait-for HeroSkill_0", "wait 60", "click HeroSkill_0",
            "wait-for ChoiceCard_SUPER_ROCKET", "wait 60", "click ChoiceCard_SUPER_ROCKET", "wait 60", "click-if SkillChoiceSelect",
            "wait-for HeroSelect", "wait 60", "click HeroSelect",
            // the overlay is gone and the home shows with the tab bar on it: the tabs take taps again
            "wait-for Play", "click Tab_0", "wait 30", "click Tab_2", "wait-for Play", "quit",
        ], playTutorial: true);
        Assert.True(run.ExitCode == 0, run.Stderr);
        // the lesson's pinata gave the skill it taught, settled into the account with the first reward
        using (var stream = File.OpenRead(Path.Combine(dir, DataOfflineManager.FileName)))
        {
            var account = NrbfGraphReader.Read<DataOfflineModel>(stream, SaveClassList.Map).GetCurrentAccout()!;
            var rocket = account.GetSkillModel((int)Simulation.Core.SkillType.SUPER_ROCKET);
            Assert.True(rocket is { state: 1, cards: 1 }, "the lesson's skill card is not in the account");
        }

        // Taught once: the next start, still before the first battle, does not teach it again.
        Assert.True(ReadLegacyStore(dir).isPassMenuSkillTutorial);
        var again = RunScript(dir, ["wait-scene MenuGame", "wait-for Play", "wait 240", "wait-for TutorialSkip within 1200"], playTutorial: true);
        Assert.Equal(1, again.ExitCode);
        Assert.Contains("nothing named or labelled \"TutorialSkip\" showed", again.Stderr, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class ThreeBattles
    {
        [Fact]
        public void AfterExactlyThreeBattlesTheShopLeadsToTheVideoBoxThroughItsPopupAndItsClaimSavesTheTutorialAsPassed()
        {
            var dir = AppProcess.TempDataDir();
            File.WriteAllText(Path.Combine(dir, Client.DevTools.DevSettings.FileName), """{"adminPanel": true}""");
            Assert.Equal(0, RunScript(dir, SetBattles(3)).ExitCode);

            var run = RunScript(dir,
            [
                "wait-for Play", "wait 240", "click Tab_3",
                // the overlay covers the shop, which turns to the daily sale: only the lifted video box takes the tap
                "wait-for TutorialMenuContain", "wait 60", "click AdBox",
                // the popup's own two pages, each after its countdown, with the overlay put away
                "wait-for AdBoxTutorial", "wait 260", "click AdBoxTutorial", "wait 260", "click AdBoxTutorial",
                // the overlay again, with the popup's watch button lifted into it
                "wait-for TutorialMenuContain", "wait 30", "click AdBoxWatch", "wait-for AdStop", "wait 300",
                // the tutorial is over: the popup closes and the tabs take taps again
                "click-if AdBoxClose", "wait 60", "click Tab_2", "wait 30", "quit",
            ], new Dictionary<string, string?> { [Services.Ads.AdTestMode.Variable] = "ad-seconds=1" });

            Assert.True(run.ExitCode == 0, run.Stderr);
            Assert.True(ReadLegacyStore(dir).isPassAdBoxTutorial);

            // Passed once, never again: the shop opens without the overlay.
            var again = RunScript(dir, ["wait-for Play", "wait 240", "click Tab_3", "wait 200", "wait-for TutorialMenuContain within 1200"]);
            Assert.Equal(1, again.ExitCode);
            Assert.Contains("nothing named or labelled \"TutorialMenuContain\" showed", again.Stderr, StringComparison.Ordinal);
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The legacy store as a reveal leaves it that has just credited the first avatar, with the tutorial due.</summary>
    private static void MakeAvatarTutorialDue(string dir, int avatar)
    {
        var legacy = ReadLegacyStore(dir);
        (legacy.isFistOpenAvatar, legacy.isTutorialProfile, legacy.stepStart, legacy.step, legacy.stepAvatar, legacy.modelID) = (true, true, 200, 201, 202, avatar);
        using var stream = File.Create(Path.Combine(dir, UserDataFakeManager.FileName));
        NrbfGraphWriter.Write(stream, legacy, SaveClassList.Map);
    }

    /// <summary>From the menu to the ad box's panel, closed without taking the box.</summary>
    public static readonly string[] CloseAdBoxPanel =
    [
        "wait-for Play", "wait 240", "click Tab_3", "wait 200", "scroll ShopScroll -8", "wait-for AdBox", "wait 60", "click AdBox",
        "wait-for AdBoxClose", "wait 30", "click AdBoxClose",
    ];


    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class AvatarTutorial
    {
        [Fact]
        public void ADueAvatarTutorialStartsWhenTheAdBoxPanelClosesAndLeadsThroughTheProfileToTheAppliedAvatar()
        {
            const int avatar = 3;
            var dir = AppProcess.TempDataDir();
            File.WriteAllText(Path.Combine(dir, Client.DevTools.DevSettings.FileName), """{"adminPanel": true}""");
            Assert.Equal(0, RunScript(dir, SetBattles(4)).ExitCode);
            MakeAvatarTutorialDue(dir, avatar);

            var run = RunScript(dir,
            [
                .. CloseAdBoxPanel,
                // the overlay turns to the home tab; only the lifted control of each step takes the tap
                "wait-for TutorialMenuContain", "wait 60", "click ProfileCard",
                "wait 30", "click TutorialMenuContain/Avatar",
                "wait 90", "click Item_AVATAR_" + avatar,
                "wait 30", "click Apply",
                "wait 30", "click Close",
                // the picker closed and the tutorial with it; the profile under it closes as ever
                "wait 30", "click Profile/Close",
                // the overlay is gone: the tabs take taps again
                "wait 30", "click Tab_3", "wait 30", "quit",
            ]);

            Assert.True(run.ExitCode == 0, run.Stderr);
            Assert.False(ReadLegacyStore(dir).isTutorialProfile);
            using (var stream = File.OpenRead(Path.Combine(dir, DataOfflineManager.FileName)))
                Assert.Equal(avatar, NrbfGraphReader.Read<DataOfflineModel>(stream, SaveClassList.Map).GetCurrentAccout()!.mainDataFake!.avatar);

            // Cleared when it started: the next close of the panel leads nowhere.
            var again = RunScript(dir, [.. CloseAdBoxPanel, "wait 60", "wait-for TutorialMenuContain within 1200"]);
            Assert.Equal(1, again.ExitCode);
            Assert.Contains("nothing named or labelled \"TutorialMenuContain\" showed", again.Stderr, StringComparison.Ordinal);
            Directory.Delete(dir, recursive: true);
        }
    }

    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class NoAdBoxTutorial
    {
        [Fact]
        public void WithFourBattlesTheShopShowsNoAdBoxTutorial()
        {
            const int battles = 4;
            var dir = AppProcess.TempDataDir();
            File.WriteAllText(Path.Combine(dir, Client.DevTools.DevSettings.FileName), """{"adminPanel": true}""");
            Assert.Equal(0, RunScript(dir, SetBattles(battles)).ExitCode);

            var run = RunScript(dir, ["wait-for Play", "wait 240", "click Tab_3", "wait 200", "scroll ShopScroll -8", "wait-for AdBox", "wait 60", "click AdBox", "wait-for AdBoxWatch", "wait-for TutorialMenuContain within 1200"]);

            Assert.Equal(1, run.ExitCode);
            Assert.True(run.Stderr.Contains("nothing named or labelled \"TutorialMenuContain\" showed", StringComparison.Ordinal), run.Stderr);
            Assert.False(ReadLegacyStore(dir).isPassAdBoxTutorial);
            Directory.Delete(dir, recursive: true);
        }
    }
}
