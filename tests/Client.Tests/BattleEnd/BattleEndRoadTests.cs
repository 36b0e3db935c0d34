/*
 * Plays whole bot battles headless, from the logo scene through the menu to the result and reward
 * screens, and compares what the screens show with the battle's records and the save files.
 * StartBattle queues a battle and reaches the menu; the test then runs the host until
 * BattleEndHandOff.Current reports the result as shown, and works on that flow's session. Seeds
 * pick the battle, so the expected awards and trophies depend on them. The nested classes inherit
 * this set-up, and the static battle state is reset around each test.
 */
using Client.Foundation.Util;
using Client.BattleEnd;
using Client.Battle.Flow.Start;
using Client.MatchMaking;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.BattleEnd;

/// <summary>A battle of the real game, headless, ends on the result and reward screens and comes back to the menu.</summary>
public abstract class BattleEndRoadTests : StartupTest
{
    /// <summary>
    /// Static battle state survives from one test to the next in the same process, so it is cleared
    /// before the battle here and again in Dispose, ahead of the base class's own clean-up.
    /// </summary>
    public BattleEndRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>The game started to its menu with a bot battle of the shipped content queued behind it.</summary>
    private (BattleEndHandOff, BattleEntry) StartBattle(InGameMode mode, int seed)
    {
        var end = BattleEnd;
        var plan = PlanOf(mode, seed);
        // The order has to exist before the logo scene loads, because start-up runs on to the menu
        // with this battle waiting behind it.
        var entry = BattleEntry.Create(new BattleOrder(plan, mode, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        return (end, entry);
    }

    /// <summary>Seeds whose battles give the watched seat a kill award; a change of the bots may ask for other seeds.</summary>
    protected void Awards(InGameMode mode, int seed, ERewardCollection? killAward)
    {
        var (end, _) = StartBattle(mode, seed);
        // Awards are ranked play's: the home chose the tutorial's party for this new player, the battle plays ranked.
        Client.MatchMaking.NetManager.Instance.Parties.SetPartyController(GameMode.RANKED);

        Assert.True(Host.RunUntil(() => end.Current is { ResultShown: true }, 60 * 200), "the battle never reached its result");
        var session = end.Current!.Session;
        var records = session.Data.BaseScoreMode.listScore;
        // Guards the loop below: in a battle without kills each comparison would be 0 against 0
        // and prove nothing.
        Assert.True(end.Runs.Lines.Values.Sum(l => l.kills) > 0, "nobody was killed in the battle");
        foreach (var p in records)
        {
            // A seat without a recorded line counts as zero kills and zero streaks.
            var line = end.Runs.Lines.GetValueOrDefault(p.seat);
            Assert.Equal(p.killCount, line?.kills ?? 0);
            Assert.Equal(line?.maxConsecutiveKill ?? 0, p.maxConsecutiveKill);
            Assert.Equal(line?.maxStreakKill ?? 0, p.maxStreakKill);
        }
        var main = session.Data.BaseScoreMode.GetMainData()!;
        // Rebuilds the awards from the main player's record, in the order the session must list
        // them: MVP first, then at most one kill award. A longest combo of 5 gives MEGA alone, 3
        // gives TRIPLE and 2 gives nothing.
        var expected = new List<ERewardCollection>();
        if (main.collections.Contains(Client.Foundation.UI.Presentation.ECollection.MVP))
            expected.Add(ERewardCollection.MVP);
        if (main.maxConsecutiveKill >= 4)
            expected.Add(ERewardCollection.MEGA);
        else if (main.maxConsecutiveKill == 3)
            expected.Add(ERewardCollection.TRIPLE);
        Assert.Equal(expected, session.Awards);
        // Passes in two cases: the expected kill award is the one the row names, or the row says
        // null and there is none. The cast -1 stands for no kill award, because the enum's default
        // value could be mistaken for a real one.
        Assert.True(killAward == expected.LastOrDefault(a => a != ERewardCollection.MVP, (ERewardCollection)(-1)) || killAward is null && !expected.Any(a => a != ERewardCollection.MVP),
            $"seed {seed} gave the watched seat a longest combo of {main.maxConsecutiveKill}; pick a seed that gives {killAward}");
        // Picks the winning side. After a win the flag must be true, the main player's team; after
        // a loss it must be false, the other team. A draw would also select the main team, but the
        // list is not used then.
        var winners = records.Where(p => p.isTeamWithMain == (session.Data.Result != BattleEndResult.LOSE)).ToList();
        // Exactly one MVP is required in any battle, a draw included. Only a decided battle also
        // demands that the MVP has the highest score among the winners.
        var mvp = Assert.Single(records, p => p.collections.Contains(Client.Foundation.UI.Presentation.ECollection.MVP));
        if (session.Data.Result != BattleEndResult.DRAW)
            Assert.Equal(winners.Max(p => p.totalScoreFinish), mvp.totalScoreFinish);
    }

    public sealed class MegaAward : BattleEndRoadTests
    {
        /// <summary>
        /// This seed has to give the watched seat a combo of four or more kills. If it no longer
        /// does, the failure message names the combo it gave.
        /// </summary>
        [Theory]
        [InlineData(InGameMode.DEATH_MATCH, 20, ERewardCollection.MEGA)]
        public void TheAwardsOfARealBattleFollowTheKillRunsItsDeathEventsRecorded(InGameMode mode, int seed, ERewardCollection? killAward) => Awards(mode, seed, killAward);
    }

    public sealed class TripleAward : BattleEndRoadTests
    {
        [Theory]
        [InlineData(InGameMode.DEATH_MATCH, 2, ERewardCollection.TRIPLE)]
        public void TheAwardsOfARealBattleFollowTheKillRunsItsDeathEventsRecorded(InGameMode mode, int seed, ERewardCollection? killAward) => Awards(mode, seed, killAward);
    }

    public sealed class StarAwards : BattleEndRoadTests
    {
        /// <summary>
        /// Null means that no kill award is expected; an MVP award is still allowed.
        /// </summary>
        [Theory]
        [InlineData(InGameMode.TEAM_COLLECT_STAR, 3, null)]
        public void TheAwardsOfARealBattleFollowTheKillRunsItsDeathEventsRecorded(InGameMode mode, int seed, ERewardCollection? killAward) => Awards(mode, seed, killAward);
    }

    public sealed class Screens : BattleEndRoadTests
    {
        /// <summary>The battle's entry in the saved battle history keeps the trophies a ranked battle gave.</summary>
        [Fact]
        public void TheSavedBattleLogKeepsTheBattlesTrophyChange()
        {
            var (end, _) = StartBattle(InGameMode.TEAM_COLLECT_STAR, 1);
            NetManager.Instance.Parties.SetPartyController(GameMode.RANKED);
            Assert.True(Host.RunUntil(() => end.Current is { ResultShown: true }, 60 * 200), "the battle never reached its result");
            var session = end.Current!.Session;
            // A draw is ruled out first, since a log entry without a trophy change could not show
            // that the change was kept.
            Assert.True(session.Data.Result != BattleEndResult.DRAW, "seed 1 drew: pick a seed that gives trophies");

            // Reads the account from the save folder and not from memory, and takes the last entry
            // as the battle just played.
            var log = Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder).dtBattleLog!.listNew.Last();
            Assert.Equal(30 * (int)session.Data.Result, session.Reward.trophieChange);
            Assert.Equal(session.Reward.trophieChange, log.trophie);
        }

        /// <summary>A new player's first battles, played in the tutorial's party, earn its fixed win and leave the battle history alone.</summary>
        [Fact]
        public void ABattleOfTheTutorialsPartyStoresNoBattleLog()
        {
            var (end, _) = StartBattle(InGameMode.TEAM_COLLECT_STAR, 1);
            NetManager.Instance.Parties.SetPartyController(GameMode.TUTORIAL);
            // A new player may have no battle log at all, which counts as zero entries both here
            // and in the comparison after the battle.
            var before = Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder).dtBattleLog?.listNew.Count ?? 0;
            Assert.True(Host.RunUntil(() => end.Current is { ResultShown: true }, 60 * 200), "the battle never reached its result");

            Assert.Equal((30, 80), (end.Current!.Session.Reward.trophieChange, end.Current.Session.Reward.battleKey));
            Assert.Equal(before, Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder).dtBattleLog?.listNew.Count ?? 0);
        }

        [Fact]
        public void ABattleEndsOnTheResultAndRewardScreensAndTheMenuStartsAgainWithTheRewardsSaved()
        {
            var (end, entry) = StartBattle(InGameMode.TEAM_COLLECT_STAR, 3);
            // Taken before the battle runs, as the baseline for both the live balance and the one
            // loaded after the restart.
            var before = (ApplicationUser.Instance.MainPlayer.battleKey, ApplicationUser.Instance.MainPlayer.playerMatch.battle);
            var ui = new UiDriver(Host);

            Assert.True(Host.RunUntil(() => end.Current is { ResultShown: true }, 60 * 200), "the battle never reached its result");
            var flow = end.Current!;
            Assert.Equal(Constant.SCENE_NAME_BATTLEEND, flow.Result.gameObject.scene.name);
            Assert.Empty(Engine.Object.FindObjectsOfType<Client.Battle.Flow.Hud.View.BattleHud>());
            Assert.False(Client.Foundation.Core.GameSignals.IsGameRunning);
            Assert.True(Host.RunUntil(() => flow.Result.IsMedalShown, 120));
            Assert.Equal(1f, flow.Result.Group!.alpha);
            Assert.True(ui.Exists("ResultCanvas/Next"));
            Assert.Equal(6, flow.Session.Data.BaseScoreMode.listScore.Count);
            ui.Click("Next");
            Assert.True(flow.RewardShown, "Next did not open the rewards");
            Assert.False(ui.Exists("ResultCanvas/Next"));
            var reward = flow.Session.Reward;
            Assert.True(reward.battleKey > 0);
            // Nothing may still be pending once the rewards are open; a remainder here could be
            // credited a second time.
            Assert.Equal(0, ApplicationUser.Instance.battleKeyTemp);
            Assert.True(Host.RunUntil(() => flow.Reward.ButtonsReceiveTaps, 60 * 20), "the reward screen's buttons never came");
            Assert.Equal("x" + reward.battleKey, flow.Reward.AmountTexts[0]);
            var hub = (Services.Analytics.AnalyticsHub)Engine.Object.FindObjectOfType<Client.Foundation.Core.ClientRoot>()!.Services.Analytics;
            // This start has no cloud service, so the events wait in the hub until it is called ready.
            hub.Initialization();
            var analytics = hub.Recent;
            var ended = Assert.Single(analytics.Events, e => e.Name == BattleEndAnalytics.BattleEnd);
            Assert.StartsWith(reward.battleKey + "_", ended["Key_Spoint_EXP_Glory_KHSTU_DU_PKRU"]);
            // the credited resources go to the monetisation analytics, which sends nothing: no event of theirs in the file
            Assert.DoesNotContain(analytics.Events, e => e.Name == "Player_Resources");
            // Goes home and then repeats each action that could credit the rewards again. The
            // balance must still have risen exactly once, by reward.battleKey.
            ui.Click("Home");
            flow.Reward.OnClickPlayAgain();
            flow.Reward.OnClickHome();
            flow.Session.CreditRewards();
            flow.Session.ApplyPending();
            Assert.Equal(before.battleKey + reward.battleKey, ApplicationUser.Instance.MainPlayer.battleKey);
            Assert.True(Host.RunUntil(() => entry.BackAtMenu, 60 * 30), "the reward screen's Home did not lead back to the menu");
            // The flow object converts to false once the engine has destroyed it, so this waits
            // for the battle end scene's objects to go.
            Assert.True(Host.RunUntil(() => !flow, 60));
            Assert.Equal(Constant.SCENE_NAME_MENU, SceneManager.GetActiveScene().name);
            Assert.False(SceneManager.GetSceneByName(Constant.SCENE_NAME_BATTLEEND).isLoaded);

            // Starts the game again so that the values below come from the save files and not from
            // objects still in memory. The player is fetched anew for the same reason.
            Restart();
            SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
            Assert.True(RunToMenu());
            var saved = ApplicationUser.Instance.MainPlayer;
            Assert.Equal(before.battleKey + reward.battleKey, saved.battleKey);
            Assert.Equal(before.battle + 1, saved.playerMatch.battle);
            Assert.Equal(reward.battleKey, SaveFiles.CurrentAccount(DataFolder).mainDataFake.battleKey - before.battleKey);
        }

        /// <summary>A tap on another player's card opens that player's details; its like answers one tap and then greys.</summary>
        [Fact]
        public void ATapOnAResultCardShowsThatPlayerAndItsLikeTakesOneTap()
        {
            var (end, _) = StartBattle(InGameMode.TEAM_COLLECT_STAR, 3);
            var ui = new UiDriver(Host);
            Assert.True(Host.RunUntil(() => end.Current is { ResultShown: true }, 60 * 200), "the battle never reached its result");
            var flow = end.Current!;
            Assert.True(Host.RunUntil(() => flow.Result.IsMedalShown, 120));
            var other = flow.Session.Data.BaseScoreMode.listScore.First(p => !p.isMain);
            var own = flow.Session.Data.BaseScoreMode.GetMainData()!;
            // Only other players can be liked, so the main player's card must not have the button.
            Assert.False(ui.Exists("Card_" + own.playerName + "/Like"), "the player's own card offers a like");

            ui.Click("Card_" + other.playerName + "/Hero");
            var details = Engine.Object.FindObjectOfType<PlayerInfoBattle>()!;
            Assert.True(details.gameObject.activeSelf, "the card's tap opened no details");
            Assert.Same(other, details.Data);
            ui.Click("PlayerInfoBattle/Panel/Close");
            Assert.False(details.gameObject.activeSelf);

            // Each card but the player's own may carry a like button, so the right one is found by
            // the name of its parent card.
            var like = Engine.Object.FindObjectsOfType<GOButtonLike>().Single(l => l.transform.parent!.name == "Card_" + other.playerName);
            var taps = 0;
            like.onPointerClick += _ => taps++;
            ui.Click("Card_" + other.playerName + "/Like");
            // The button lies on the card, which reacts to taps itself; the like has to keep its
            // tap from reaching the card.
            Assert.False(details.gameObject.activeSelf, "a tap on the like opened the card's details too");
            Assert.False(like.Receives);
            Assert.Equal(like.colorDisable, like.imgIcon!.color);
            // The second tap lands on a greyed button. The counter must stay at 1, which shows
            // that the event is no longer raised.
            ui.Click("Card_" + other.playerName + "/Like");
            Assert.Equal(1, taps);
        }

        [Fact]
        public void WhatTheRewardScreenShowsIsInTheSaveFilesAtOnceSoAStopBeforeHomeLosesNothing()
        {
            var (end, _) = StartBattle(InGameMode.TEAM_COLLECT_STAR, 3);
            var player = ApplicationUser.Instance.MainPlayer;
            var before = (player.battleKey, player.playerMatch.battle);
            Assert.True(Host.RunUntil(() => end.Current is { ResultShown: true }, 60 * 200), "the battle never reached its result");
            var flow = end.Current!;
            // Opening the rewards is the moment of saving. The test never presses Home, so the
            // file it reads next can only have been written by this step.
            flow.Result.OnClickNext();
            Assert.True(flow.RewardShown);
            var reward = flow.Session.Reward;
            Assert.True(reward.battleKey > 0);

            var written = SaveFiles.CurrentAccount(DataFolder).mainDataFake;
            Assert.Equal(before.battleKey + reward.battleKey, written.battleKey);
            Assert.Equal(before.battle + 1, written.playerMatch.battle);

            // Restarting from the reward screen stands for a player who quits there; the loaded
            // balance must already include the reward.
            Restart();
            SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
            Assert.True(RunToMenu());
            Assert.Equal(before.battleKey + reward.battleKey, ApplicationUser.Instance.MainPlayer.battleKey);
        }
    }
}
