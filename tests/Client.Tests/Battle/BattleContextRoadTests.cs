/*
 * Drives whole bot battles through the client and checks that one BattleContext serves all the
 * parts of its battle and is released afterwards. A test creates a BattleEntry, loads the logo
 * scene, runs to the menu and then steps the host until the entry's battle has a runner. From
 * there it watches events, hooks and views as the battle plays. The nested classes hold the tests
 * and inherit the setup and helpers of the abstract outer class, whose constructor and Dispose
 * reset the battle statics around each test.
 */
using System.Runtime.CompilerServices;
using Client.MatchBuilding;
using Client.Battle.Flow.Hud.Feed;
using Client.Battle.Flow.Hud.View;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle;

/// <summary>Each battle has a context of its own, handed to its views and HUD, and nothing of it outlives its scene.</summary>
public abstract class BattleContextRoadTests : StartupTest
{
    /// <summary>
    /// Reset before as well as after the test, so it starts clean whatever ran before it.
    /// </summary>
    public BattleContextRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    // the battles are watched: their result screens go on by themselves, as the command line's do
    protected override Client.BattleEnd.BattleEndHandOff MakeBattleEnd() => CommandLineBattleEnd();

    private BattleSlot Battles => Scenes.Loading.Shared<BattleSlot>();

    private static BattleOrder Prepare(InGameMode mode, int seed)
    {
        var plan = PlanOf(mode, seed);
        return new BattleOrder(plan, mode, LocalPlay.Bot);
    }

    /// <summary>Plays the entry's battle to the menu; the context is held only weakly here, so the check can see it go.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PlayToTheMenu(BattleEntry entry, List<string> said)
    {
        // Host.RunUntil returns false when its limit runs out, so a battle that never starts fails
        // here with the entry's messages instead of hanging.
        Assert.True(Host.RunUntil(() => entry.Battle is { Runner: not null }, 60 * 60), "the battle never started: " + string.Join("; ", said));
        // This strong reference lives only in this method's frame. The method is not inlined, so
        // the caller's frame cannot keep the context alive after the return.
        var battle = entry.Battle!;
        Assert.Same(battle, Battles.Current);
        Assert.Same(battle, NewGameController.OnScreen);
        AssertEveryViewHoldsItsBattlesParts(battle);
        Assert.True(Host.RunUntil(() => entry.BackAtMenu, 60 * 60 * 8), "the battle never came back to the menu: " + string.Join("; ", said));
        // Read through the local, because the entry has let go of its battle by the time the menu
        // is back.
        Assert.True(battle.IsGone);
        Assert.Null(battle.Runner);
        return new WeakReference(battle);
    }

    /// <summary>
    /// Compares by reference, so a view wired to another battle's heroes or environment fails even
    /// if the two look alike. It steps the host while waiting, so the battle moves on during the
    /// check.
    /// </summary>
    private void AssertEveryViewHoldsItsBattlesParts(BattleContext battle)
    {
        var controller = NewGameController.Instance;
        Assert.Same(battle, controller.Battle);
        Assert.Same(battle.Heroes, controller.EntityPrefabViewUpdate!.Heroes);
        Assert.Same(battle.Environment, controller.EntityPrefabViewUpdate.Environment);
        Assert.Same(battle, BattleHud.Instance!.battle);
        Assert.Same(battle, controller.envirEventListener!.Battle);
        // Assert.All passes on an empty list, so at least one hero view must exist before the
        // checks below mean anything.
        Assert.True(Host.RunUntil(() => CharacterView.GetListPlayerEntity().Count > 0, 600), "no hero view was made");
        Assert.All(CharacterView.GetListPlayerEntity(), hero => Assert.Same(battle.Heroes, hero.Heroes));
        Assert.All(CharacterView.GetListPlayerEntity(), hero => Assert.Same(battle.Environment, hero.Environment));
        Assert.All(controller.EntityPrefabViewUpdate.LiveViews, view => Assert.Same(battle.Environment, view.Environment));
        // the item views' hooks answer for this battle: its mode and its local hero
        Assert.Equal(battle.Match.Plan.Mode.gameMode, battle.Environment.Items.Mode());
        Assert.Same(controller.localPlayer, battle.Environment.Items.LocalHero());
        // a collection the item views count lands on the collector's record of this battle's scores
        var local = controller.localPlayer!;
        // The score record can appear later than the hero's view, so it is waited for separately.
        Assert.True(Host.RunUntil(() => battle.Scores?.scoreDataManager?.GetPlayerScoreModel(local.playerID) is not null, 600), "the local hero has no score record");
        var record = battle.Scores!.scoreDataManager!.GetPlayerScoreModel(local.playerID)!;
        // The count is read just before the call and no step runs in between, so the difference of
        // one comes from the hook alone.
        var stars = record.TotalStar;
        battle.Environment.Items.AddStarScore(local);
        Assert.Equal(stars + 1, record.TotalStar);
    }

    /// <summary>A battle from the menu for a player past the first battles' table, so the super star drops.</summary>
    private BattleEntry StartPastTheFirstBattles(InGameMode mode, int seed)
    {
        var entry = BattleEntry.Create(Prepare(mode, seed), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // Set between reaching the menu and the battle's start; a later change would miss the
        // setup of the battle.
        Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.playerMatch.battle = 50;
        Assert.True(Host.RunUntil(() => entry.Battle is { Runner: not null } && BattleHud.Instance is not null, 60 * 60), "the battle never started");
        return entry;
    }

    public sealed class KillFeed : BattleContextRoadTests
    {
        [Fact]
        public void EveryKillSuicideAndSuperStarTakenShowsInTheKillFeedOnce()
        {
            // This seed has kills, suicides and super stars taken.
            const InGameMode mode = InGameMode.TEAM_COLLECT_STAR;
            const int seed = 2;
            var entry = StartPastTheFirstBattles(mode, seed);
            var (kills, suicides) = (0, 0);
            // Deaths are counted from the simulation's own events, independently of the feed, to
            // give the number the feed must match.
            entry.Battle!.Runner!.Events.Subscribe<EventOnHeroDeath>(e =>
            {
                var dead = CharacterView.GetCharacterView(e.HeroRef)?.playerEntity;
                var killer = CharacterView.GetCharacterView(e.KillerRef)?.playerEntity;
                if (dead is null || killer is null)
                    return;
                if (dead == killer)
                    suicides++;
                else
                    kills++;
            });
            var hud = BattleHud.Instance!;
            // The same notice is seen in many steps and must count once, while two separate
            // notices with equal contents must count twice; comparing by reference gives both.
            var notices = new HashSet<NotifyInfo>(ReferenceEqualityComparer.Instance);
            var holding = new HashSet<PlayerEntity>();
            var takes = 0;
            Assert.True(Host.RunUntil(() =>
            {
                // A notice may be waiting in either queue or already on screen, so all three
                // places are read for both sides in each step.
                foreach (var system in new[] { hud.feed.notiAlly, hud.feed.notiEnemy })
                {
                    notices.UnionWith(system.queueNoti);
                    notices.UnionWith(system.queueNotiForce);
                    notices.UnionWith(system.listNoti.Select(n => n.shown).OfType<NotifyInfo>());
                }
                foreach (var hero in CharacterView.GetListPlayerEntity())
                {
                    // Counts the moment of taking, not the time of holding: Add is true only in
                    // the first step a hero has the star. A hero who holds it for 100 steps counts
                    // once, and again if it is lost and retaken.
                    if (!hero.heroStatsEngine.HasSuperStar)
                        holding.Remove(hero);
                    else if (holding.Add(hero))
                        takes++;
                }
                return entry.Battle?.GameOver is not null || entry.BackAtMenu;
            }, 60 * 60 * 8), "the battle never ended");

            var shownKills = notices.Count(n => n.type == NotiType.KILL && n.dier is not null && n.dier != n.killer);
            var shownSuicides = notices.Count(n => n.type == NotiType.KILL && n.dier is not null && n.dier == n.killer);
            var shownStars = notices.Count(n => n.type == NotiType.SUPPERSTAR);
            // Without at least one of each kind, the comparison below could pass on zero equal to
            // zero.
            Assert.True(kills > 0 && suicides > 0 && takes > 0, $"the battle had {kills} kills, {suicides} suicides and {takes} super stars taken");
            Assert.Equal((kills, suicides, takes), (shownKills, shownSuicides, shownStars));
        }
    }

    public sealed class Streaks : BattleContextRoadTests
    {
        [Fact]
        public void EveryMultiKillAndStreakAnnouncedCountsOnceTowardItsHerosQuests()
        {
            var entry = StartPastTheFirstBattles(InGameMode.TEAM_COLLECT_STAR, 1);
            var heroes = entry.Battle!.Heroes;
            var announced = new Dictionary<PlayerEntity, int>();
            // The hook in place is kept and called from the replacement, so the test listens in
            // without stopping the scores from being counted.
            var show = heroes.AddStreakScore;
            heroes.AddStreakScore = (killer, dier, id, combo) =>
            {
                // the kills the quests count: a multi-kill, or a streak of 3, 4 or 7 and more
                if (combo || id is 3 or 4 or >= 7)
                    announced[killer] = announced.GetValueOrDefault(killer) + 1;
                show(killer, dier, id, combo);
            };
            var counted = new Dictionary<PlayerEntity, int>();
            Assert.True(Host.RunUntil(() =>
            {
                // While there is no game over the lambda only waits; in the first step that has
                // one, it reads each hero's counters a single time and ends the run.
                if (entry.Battle?.GameOver is null)
                    return entry.BackAtMenu;
                foreach (var hero in CharacterView.GetListPlayerEntity())
                {
                    var q = hero.playerScoreModel.questData;
                    counted[hero] = q.doubleKillCount + q.tripperKillCount + q.quadtraKillCount + q.killingspreeKillCount + q.rampageKillCount + q.godlike;
                }
                return true;
            }, 60 * 60 * 8), "the battle never ended");

            Assert.True(announced.Values.Sum() > 0, "no multi-kill or streak was announced");
            // A hero missing from the announcements gets 0 as the expected value, so a quest count
            // without an announcement fails too.
            Assert.All(counted, c => Assert.Equal(announced.GetValueOrDefault(c.Key), c.Value));
        }
    }

    public sealed class Stars : BattleContextRoadTests
    {
        [Fact]
        public void AStarCollectedInAStarBattleCountsOnItsCollectorsScoreRecord()
        {
            var entry = BattleEntry.Create(Prepare(InGameMode.TEAM_COLLECT_STAR, 3), _ => { });
            SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
            Assert.True(RunToMenu());
            // Scores is waited for along with the runner because it is read straight after.
            Assert.True(Host.RunUntil(() => entry.Battle is { Runner: not null, Scores: not null }, 60 * 60), "the battle never started");
            var scores = entry.Battle!.Scores!;

            bool Counted() => CharacterView.GetListPlayerEntity().Any(h => scores.scoreDataManager?.GetPlayerScoreModel(h.playerID) is { TotalStar: > 0 });

            // counted while the battle runs, not only when the game over copies the simulation's counters
            Assert.True(Host.RunUntil(() => Counted() || entry.Battle.GameOver is not null, 60 * 60 * 3), "the battle never ended");
            // The wait also ends at game over, so both conditions are checked again to tell which
            // one ended it.
            Assert.True(Counted() && entry.Battle.GameOver is null, "no star collected during the battle reached its collector's score record");
        }
    }

    public sealed class Contexts : BattleContextRoadTests
    {
        [Fact]
        public void TwoBattlesInARowEachGetAFreshContextAndTheFirstLeavesNothingReachable()
        {
            var said = new List<string>();
            var first = BattleEntry.Create(Prepare(InGameMode.TEAM_COLLECT_STAR, 3), said.Add);
            SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
            Assert.True(RunToMenu());
            var gone = PlayToTheMenu(first, said);
            // The slot, the controller and the entry must each have dropped the first battle,
            // since any one of them would keep its context reachable.
            Assert.Null(Battles.Current);
            Assert.Null(Battles.Pending);
            Assert.Null(NewGameController.OnScreen);
            Assert.Null(first.Battle);

            // Started from the menu the first battle returned to, without loading the logo scene
            // again, and in another mode, so a match left over from the first would show.
            var second = BattleEntry.Create(Prepare(InGameMode.DEATH_MATCH, 4), said.Add);
            Assert.True(Host.RunUntil(() => second.Battle is { Runner: not null }, 60 * 60), "the second battle never started: " + string.Join("; ", said));
            Assert.Equal(InGameMode.DEATH_MATCH, second.Battle!.Match.PartyMode);
            AssertEveryViewHoldsItsBattlesParts(second.Battle);
            // Objects with finalizers can need more than one collection before what they hold is
            // freed, so up to three rounds are made, ending early once the context is gone.
            for (var i = 0; i < 3 && gone.IsAlive; i++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            // Checked while the second battle is in play, so a reference held by its live views or
            // HUD would show as well.
            Assert.False(gone.IsAlive, "the first battle's context is still reachable while the second is played");
        }

        [Fact]
        public void AForcedDisconnectInABattleShutsTheBattlesRunnerDown()
        {
            var entry = StartPastTheFirstBattles(InGameMode.TEAM_COLLECT_STAR, 1);
            var battle = entry.Battle!;
            // The runner is still there after one more step, which ties its disappearance below to
            // the disconnect.
            Host.Step(1.0 / 60.0);
            Assert.NotNull(battle.Runner);

            Client.PlayerData.Accounts.BackendManager.Instance.ForceDisconnect(false);

            // No step is run after the disconnect, so the runner must be shut down within the call
            // itself.
            Assert.Null(battle.Runner);
        }
    }
}
