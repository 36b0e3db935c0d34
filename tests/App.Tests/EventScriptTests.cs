using App.Demo;
using Client.Menu.Shop.Events;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Services.Serialization;

namespace App.Tests;

/// <summary>A special event played in the real game by clicks: joined for tickets, two battles played through the loop, its first reward claimed.</summary>
public class EventScriptTests
{
    private static readonly string[] EventBattle =
        ["click Tab_4", "wait-for EventBattle_0", "click EventBattle_0", "click FindBattle", "wait-scene FindMatch", "wait-scene Game", "wait-for MoveArea", .. LoopScriptTests.BattleEnd];

    private static AppProcess.Result Run(string dir, string[] steps)
    {
        var script = Path.Combine(dir, "steps.txt");
        File.WriteAllLines(script, steps);
        return AppProcess.Run(["--headless", "--scene", EventSample.SceneName, "--script", script, "--data-dir", dir], timeoutMs: 900_000);
    }

    private static T Read<T>(string dir, string file, SaveClassMap map) where T : BaseUserDataModel
    {
        using var stream = File.OpenRead(Path.Combine(dir, file));
        return NrbfGraphReader.Read<T>(stream, map);
    }

    /// <summary>What each battle's end decided for the player (WIN, LOSE or DRAW), in order, from the analytics file.</summary>
    private static List<string> Results(string dir) =>
        [.. File.ReadLines(Path.Combine(dir, "analytics.jsonl"))
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.TryGetProperty("event", out var name) && name.GetString() == "BattleEndNew")
            .Select(e => e.GetProperty("params").GetProperty("BEResult_BattleLenght_BETitle").GetString()!.Split('_')[0])];

    private static Client.PlayerData.Accounts.MainDataFake Wallet(string dir) =>
        Read<DataOfflineModel>(dir, DataOfflineManager.FileName, SaveClassList.Map).GetCurrentAccout()!.mainDataFake!;

    [Fact]
    public void AnEventJoinedForTicketsIsPlayedThroughTheLoopInItsModeAndItsFirstRewardIsClaimedIntoTheWallet()
    {
        var dir = AppProcess.TempDataDir();

        var first = Run(dir, ["wait-for Play", "click Tab_4", "wait-for EventJoin_0", "click EventJoin_0", "click JoinEvent", "wait-for EventBattle_0", .. EventBattle, .. EventBattle, "quit"]);

        Assert.True(first.ExitCode == 0, first.Stderr);
        var events = Read<SpecialEventOfflineDataMode>(dir, SpecialEventOfflineManager.FileName, SpecialEventOfflineManager.Map);
        var slot = events.dTSpecialEvent.currentlyActiveEvents![0]!;
        var record = events.dTSpecialEvent.listCurrentlyJoinedHeroChallengeData![0]!;
        Assert.Equal(slot.id, record.eventId);
        Assert.Equal(Simulation.Core.InGameMode.TEAM_COLLECT_STAR, slot.inGameMode);
        Assert.Equal(2, record.battleCount);
        // the person plays the battles (here standing idle until a bot takes the hero over), so the record holds
        // whatever the two battle ends decided
        var results = Results(dir);
        Assert.Equal(2, results.Count);
        Assert.Equal((results.Count(r => r == "WIN"), results.Count(r => r == "LOSE")), (record.winCount, record.loseCount));
        // the first reward opens to its claim at two wins
        Assert.Equal(record.winCount == 2 ? 0 : -1, record.rewardClaimingProgress[0]);
        var before = Wallet(dir);
        Assert.Equal(EventSample.Tickets - 20, before.ticket);

        // the record is given two wins, as two won battles leave it
        (record.winCount, record.loseCount, record.rewardClaimingProgress[0]) = (2, 0, 0);
        using (var stream = File.Create(Path.Combine(dir, SpecialEventOfflineManager.FileName)))
            NrbfGraphWriter.Write(stream, events, SpecialEventOfflineManager.Map);

        var second = Run(dir, ["wait-for Play", "click Tab_4", "wait-for EventRewards_0", "click EventRewards_0", "wait-for Claim_0", "click Claim_0", "wait 5", "quit"]);

        Assert.True(second.ExitCode == 0, second.Stderr);
        var claimed = Read<SpecialEventOfflineDataMode>(dir, SpecialEventOfflineManager.FileName, SpecialEventOfflineManager.Map).dTSpecialEvent.listCurrentlyJoinedHeroChallengeData![0]!;
        Assert.Equal([1, -1, -1, -1, -1, -1], claimed.rewardClaimingProgress);
        // the first checkpoint pays 200 coins and 10 a level, at level 5
        Assert.Equal(before.coin + 250, Wallet(dir).coin);
        Directory.Delete(dir, recursive: true);
    }


    // A class of its own: its long run goes side by side with the other tests of the class.
    public sealed class FromTheModeChoice
    {
        [Fact]
        public void AnEventJoinedFromTheModeChoiceIsPlayedFromThePartyAreaAndItsBoardRanksEverySeatOfItsBattle()
        {
            var dir = AppProcess.TempDataDir();

            var run = Run(dir,
            [
                "wait-for Play", "click GameMode", "wait-for EventsTabButton", "click EventsTabButton", "wait-for ModeEventJoin_0", "click ModeEventJoin_0",
                "click JoinEvent", "wait-for EventHomeLeaderboard", "click FindBattle", "wait-scene FindMatch", "wait-scene Game", .. LoopScriptTests.BattleEnd,
                "click GameMode", "click EventsTabButton", "wait-for ModeEventBattle_0", "click ModeEventBattle_0", "wait-for EventHomeLeaderboard",
                "click EventHomeLeaderboard", "wait-for RewardRow0", "wait-for Row0", "wait-for RewardRow1", "wait-for Row3", "wait-for MineRow", "quit",
            ]);

            Assert.True(run.ExitCode == 0, run.Stderr);
            var events = Read<SpecialEventOfflineDataMode>(dir, SpecialEventOfflineManager.FileName, SpecialEventOfflineManager.Map);
            var record = events.dTSpecialEvent.listCurrentlyJoinedHeroChallengeData![0]!;
            // the person's battle: won, lost or drawn as its end decided; a draw counts as neither
            var result = Assert.Single(Results(dir));
            Assert.Equal((1, result == "WIN" ? 1 : 0, result == "LOSE" ? 1 : 0), (record.battleCount, record.winCount, record.loseCount));
            var board = Read<SpecialEventBoardDataModel>(dir, SpecialEventBoardManager.FileName, SpecialEventBoardManager.Map).entries;
            // a star battle of three against three: the player and the five bots he met, each counted once
            Assert.Equal(6, board.Count);
            Assert.All(board, e => Assert.Equal((record.eventId, 1), (e.eventId, e.battles)));
            // the winning team gains a win's trophies, the losers lose theirs down to none (a draw has no winning team)
            var main = Assert.Single(board, e => e.isMain);
            if (result != "DRAW")
            {
                Assert.Equal(result == "WIN" ? Client.MatchMaking.BattleEndConst.TROPHIE_KEY_WIN : 0, main.trophy);
                Assert.Equal([30, 30, 30, 0, 0, 0], board.Select(e => e.trophy).OrderDescending());
            }
            Directory.Delete(dir, recursive: true);
        }
    }
}
