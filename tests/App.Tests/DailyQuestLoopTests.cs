/*
 * Each test plays the game as a separate process, and the data folder carries the state from one
 * run to the next and between the runs and the test. A first run to the menu creates the save,
 * which the test then reads, edits and writes back through Read, Current and Write before the next
 * run loads it. One test photographs the home tab and the quest pop-up in a window; the nested
 * class completes a quest in a headless battle, then claims it in another run.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.Save;
using QuestType = Client.Config.Quests.QuestType;
using Services.Serialization;

namespace App.Tests;

/// <summary>A daily quest done by playing a battle through the loop, then claimed on the home tab's quest row.</summary>
public class DailyQuestLoopTests
{
    private const int QuestReward = 7;

    private static AppProcess.Result RunScript(string dir, params string[] steps) => Run(dir, true, steps);

    private static AppProcess.Result Run(string dir, bool headless, string[] steps)
    {
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script, steps);
        // The system locale is pinned to English, so a Spanish screen has to come from the
        // language stored in prefs.json.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = "en_US.UTF-8", ["LANG"] = "en_US.UTF-8" };
        // Without --headless the run opens a real window and so needs a display; the time limit is
        // ten minutes.
        return AppProcess.Run(["--script", script, "--data-dir", dir, .. headless ? new[] { "--headless" } : []], env, timeoutMs: 600_000);
    }

    /// <summary>A data folder whose account is a level-4 player with its quests drawn, in the given language.</summary>
    private static string LevelFourPlayer(int language)
    {
        var dir = AppProcess.TempDataDir();
        // The language is stored before the first start, so the run that creates the account
        // already has it.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"Ints\":{\"language\":" + language + "}}");
        var first = RunScript(dir, "wait-for Play", "quit");
        Assert.True(first.ExitCode == 0, first.Stderr);
        var model = Read(dir);
        // The level can be set only now: the account exists once the first run has reached the
        // menu and ended.
        Current(model).mainDataFake.level = 4;
        Write(dir, model);
        return dir;
    }

    [Theory]
    [InlineData(10, "english")]
    [InlineData(34, "spanish")]
    public void TheDailyQuestPopUpDrawsItsGiftsAndQuestsInTheWindow(int language, string name)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run the tests through ./test.sh, which starts Xvfb");
        var dir = LevelFourPlayer(language);
        var home = Path.Combine(dir, "home-" + name + ".png");
        var popup = Path.Combine(dir, "quests-" + name + ".png");

        var run = Run(dir, false, ["wait-for DailyQuestButton", "wait 30", "screenshot " + home, "click DailyQuestButton", "wait-for CloseDailyQuest", "wait 30", "screenshot " + popup, "quit"]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        foreach (var shot in new[] { home, popup })
        {
            var png = PngFile.Read(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));
            Assert.True(png.DistinctColours() >= 16, shot + " is (nearly) flat");
        }
        // An unset or empty variable fails the pattern and keeps nothing; the copies have to be
        // made before the folder is deleted below.
        if (Environment.GetEnvironmentVariable("KESTRIVANE_KEEP_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(home, Path.Combine(keep, Path.GetFileName(home)), true);
            File.Copy(popup, Path.Combine(keep, Path.GetFileName(popup)), true);
        }
        Directory.Delete(dir, recursive: true);
    }

    private static DataOfflineModel Read(string dir)
    {
        using var stream = File.OpenRead(Path.Combine(dir, DataOfflineManager.FileName));
        return NrbfGraphReader.Read<DataOfflineModel>(stream, SaveClassList.Map);
    }

    /// <summary>
    /// File.Create empties an existing save first, so a shorter graph leaves no old bytes behind
    /// it.
    /// </summary>
    private static void Write(string dir, DataOfflineModel model)
    {
        using var stream = File.Create(Path.Combine(dir, DataOfflineManager.FileName));
        NrbfGraphWriter.Write(stream, model, SaveClassList.Map);
    }

    /// <summary>
    /// Takes the last entry that is not null and throws when there is none. It is the model's own
    /// object, so a change to it is saved once that model is written.
    /// </summary>
    private static DataOffline Current(DataOfflineModel model) => model.listAcc!.Last(a => a is not null);


    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class QuestDone
    {
        [Fact]
        public void AQuestDoneInABattleShowsOnTheHomeRowsAndItsClaimPaysItsKeysIntoTheSavedAccount()
        {
            var dir = AppProcess.TempDataDir();
            var first = RunScript(dir, "wait-for Play", "quit");
            Assert.True(first.ExitCode == 0, first.Stderr);

            // The first menu drew the account's quests; a level-4 player with a hero-level quest of target 1 in the
            // adventure slot: every battle end reports the hero level reached, so one battle completes it.
            var model = Read(dir);
            var account = Current(model);
            Assert.True(account.quest is { hasQuests: true }, "the first menu draws the account's daily quests");
            Assert.Equal(3, account.quest!.dailyData.dailyGift.listGift.Count);
            account.mainDataFake.level = 4;
            account.quest.dailyData.listQuest.adventure = new DailyQuestOffline
            {
                id = 202, type = (int)QuestType.ADVENTURE, group = (int)Client.Config.Quests.QuestGroup.IN_GAME_LV, subGroup = 0,
                max = 1, rewardBK = QuestReward, status = (int)QuestStatus.DOING,
            };
            Write(dir, model);

            // The claim button is waited for but not pressed in this run, so the save read next
            // still shows the quest finished and unpaid.
            var battle = RunScript(dir, "wait-for Play", "click Play", "click FindBattle", "wait-scene Game",
                "wait-for Next", "click Next", "wait-for Home", "click Home", "wait-past Play OK",
                "wait-for QuestClaim_adventure", "wait-text QuestPending/Count 1", "quit");
            Assert.True(battle.ExitCode == 0, battle.Stderr);
            var afterBattle = Current(Read(dir));
            var done = afterBattle.quest!.dailyData.listQuest.adventure;
            Assert.Equal((int)QuestStatus.DONE, done.status);
            Assert.Equal(1, done.count);

            var claim = RunScript(dir, "wait-for QuestClaim_adventure", "click QuestClaim_adventure", "wait 240", "quit");
            Assert.True(claim.ExitCode == 0, claim.Stderr);
            var afterClaim = Current(Read(dir));
            var claimed = afterClaim.quest!.dailyData.listQuest.adventure;
            Assert.Equal((int)QuestStatus.WAITING, claimed.status);
            Assert.True(claimed.timeClaim > 0);
            // The keys are measured from the save read after the battle, so whatever the battle
            // itself paid is left out: 20 keys there must be 27 here.
            Assert.Equal(afterBattle.mainDataFake.battleKey + QuestReward, afterClaim.mainDataFake.battleKey);
            Directory.Delete(dir, recursive: true);
        }
    }
}
