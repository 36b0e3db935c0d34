/*
 * Runs whole battles through the client, from the logo scene to the menu, and checks how they end.
 * The checksum tests first play the same mode and seed headless, then expect the client to report
 * the same final tick and checksum, so any step the client adds to or drops from the simulation
 * shows up. The nested classes derive from the outer one and so share its static reset, battle-end
 * set-up and helpers.
 */
using Client.MatchBuilding;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle;

public abstract class BattleRoadTests : StartupTest
{
    public BattleRoadTests() => BattleStatics.ResetAll();

    // The battles here are queued as the command line queues one, so their end screens go on by themselves.
    protected override Client.BattleEnd.BattleEndHandOff MakeBattleEnd() => CommandLineBattleEnd();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// Called once for the headless run and once for the client, so each gets its own order; the
    /// shared mode and seed are what make the two matches comparable.
    /// </summary>
    private static BattleOrder Prepare(InGameMode mode, int seed)
    {
        var plan = PlanOf(mode, seed);
        return new BattleOrder(plan, mode, LocalPlay.Bot);
    }

    private static Client.Config.Hub.BattlesGameDataConfig FirstBattles()
    {
        var table = new Client.Config.Hub.BattlesGameDataConfig();
        table.InitDefault();
        return table;
    }

    protected void EndsOnTheHeadlessChecksum(InGameMode mode, int seed)
    {
        var order = Prepare(mode, seed);
        var headless = new BattleMatch(order.Plan, order.Mode, watchedSeat: 0);
        // Completes the set-up before the match is built, because the match runs on the database
        // returned here.
        var db = BattleStartRules.CompleteForLocalRun(headless, FirstBattles(), 0);
        using var match = new Simulation.Combat.LocalMatch(headless.Config, db, input: MatchPlan.Input());
        // Player data goes in before the first tick; sent later, the heroes would join at another
        // tick and the checksum would differ.
        headless.Plan.SendPlayerData(match.Runner);
        // The tick cap keeps a match that never reaches game over from hanging the test.
        for (var tick = 0; tick < 40000 && Simulation.Combat.MatchSummary.StateOf(match.Frame) != GameState.GameOver; tick++)
            match.Tick();
        // Must equal the client's own line character for character, hence the invariant culture
        // and the checksum padded to sixteen hex digits.
        var expected = FormattableString.Invariant($"battle over at tick {match.Frame.Number}, checksum {match.Frame.CalculateChecksum():x16}");

        var said = new List<string>();
        // The entry is created before the logo scene loads, so the order is already waiting when
        // start-up reaches the menu.
        var entry = BattleEntry.Create(Prepare(mode, seed), said.Add);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => entry.BackAtMenu, 60 * 60 * 12), "the battle never came back to the menu");
        Assert.Contains(expected, said);
    }

    public sealed class StarChecksum : BattleRoadTests
    {
        [Theory]
        [InlineData(InGameMode.TEAM_COLLECT_STAR, 3)]
        public void TheBattleInTheGameEndsOnTheChecksumOfTheSameMatchPlayedHeadless(InGameMode mode, int seed) => EndsOnTheHeadlessChecksum(mode, seed);
    }

    public sealed class SoloChecksum : BattleRoadTests
    {
        [Theory]
        [InlineData(InGameMode.SOLO_SURVIVAL, 5)]
        public void TheBattleInTheGameEndsOnTheChecksumOfTheSameMatchPlayedHeadless(InGameMode mode, int seed) => EndsOnTheHeadlessChecksum(mode, seed);
    }

    public sealed class FromTheMenu : BattleRoadTests
    {
        [Fact]
        public void AStarBattleFromTheMenuPlaysToItsEndAndComesBackToTheMenu()
        {
            var said = new List<string>();
            var entry = BattleEntry.Create(Prepare(InGameMode.TEAM_COLLECT_STAR, 3), said.Add);
            SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
            Assert.True(RunToMenu());
            Assert.True(Host.RunUntil(() => NewGameController.OnScreen?.Runner is not null, 1200), "the battle never started");
            // Looked up as soon as the runner exists, before the local hero is found, so the
            // inactive views counted here were made ahead and not returned by play.
            var starPool = NewGameController.Instance.EntityPrefabViewUpdate!.PoolOf(EntityPrefabsListAsset.IdOf("Item/Star"));
            Assert.True(starPool is { ListDeActiveEntity.Count: >= 19 }, "the star views were not made ahead of play");
            Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.IsFlagSet(GameControllerFlags.FoundLocalPlayer), 1200), "the local hero was never found");
            var controller = NewGameController.Instance;
            Assert.IsType<TeamSuperStarGameLogic>(controller.gameLogic);
            Assert.Equal(6, BattleViewContext.characterViewDictionary.Count);
            Assert.True(Host.RunUntil(() => entry.BackAtMenu, 60 * 120), "the battle never came back to the menu: " + string.Join("; ", said));
            // Frames go on running after game over, so a count of one shows that the hand-over is
            // not repeated on later frames.
            Assert.Equal(1, controller.GameOverHandOffs);
            Assert.Contains(said, s => s.StartsWith("battle over at tick", StringComparison.Ordinal));
            Assert.Equal(Constant.SCENE_NAME_MENU, SceneManager.GetActiveScene().name);
        }
    }
}
