using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Items;
using Client.BotMatch;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Lockstep.Maps;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.World;

/// <summary>The map's points in battles started from the menu: the team bases and the lock base over the local side's base.</summary>
public sealed class MapPointsRoadTests : StartupTest
{
    public MapPointsRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    private MatchPlan StartBattle(InGameMode mode, int seed)
    {
        var said = new List<string>();
        var setup = MatchSetup.Load(ContentRoot(), mode, []);
        var plan = PlannedMatch.Prepare(setup, mode, seed, null, out var problem, out _) ?? throw new InvalidOperationException(problem);
        BattleEntry.Create(new BattleOrder(plan, mode, LocalPlay.Bot), said.Add);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.localPlayer is not null, 2400), "the local hero was never found: " + string.Join("; ", said));
        return plan;
    }

    private static Vector3 BaseMarker(Map map, bool red)
    {
        var marker = map.Markers.First(m => m.Type == MapMarkerType.BaseZone && (m.IsInverted != 0) == red);
        return new Vector3(marker.Position.X.AsFloat, 0f, marker.Position.Y.AsFloat);
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4)]
    public void TheLockBaseStandsOnTheLocalBaseWhilePlayWaitsAndGoesWhenPlayStarts(InGameMode mode)
    {
        var plan = StartBattle(mode, 1);
        var controller = NewGameController.Instance;
        var points = controller.mapPoints!;
        var lockBase = points.lockBase;
        Assert.NotNull(lockBase);
        Assert.Same(lockBase, SpawnSuperStar.Instance.lockBase);
        var ownBase = BaseMarker(plan.Map, controller.localPlayer!.teamID == TeamId.RED);
        Assert.True(Vector3.Distance(ownBase, lockBase!.transform.position) < 0.01f, $"the lock base stands at {lockBase.transform.position}, the local base at {ownBase}");

        Assert.True(Host.RunUntil(() => controller.gameState == GameState.WAIT_TO_PLAYING, 60 * 30), "play never waited to start");
        Host.RunFrames(2);
        Assert.True(lockBase.activeSelf, "the lock base is hidden while the heroes wait in their bases");
        Assert.True(Host.RunUntil(() => controller.gameState == GameState.PLAYING, 60 * 30), "play never started");
        Host.RunFrames(2);
        Assert.False(lockBase.activeSelf, "the lock base stayed once play started");
    }

    [Fact]
    public void AFlippedMapMovesTheLockBaseOntoTheRedBase()
    {
        var map = MatchSetup.Load(ContentRoot(), InGameMode.TEAM_COLLECT_STAR, []);
        var plan = PlannedMatch.Prepare(map, InGameMode.TEAM_COLLECT_STAR, 1, null, out var problem, out _) ?? throw new InvalidOperationException(problem);
        var points = new GameObject("Points").AddComponent<MapPointManager>();
        points.Build(plan.Map, 2f);
        Assert.NotNull(points.baseBlue);
        Assert.NotNull(points.baseRed);

        points.FlipLockBase(true);
        Assert.True(Vector3.Distance(BaseMarker(plan.Map, red: true), points.lockBase!.transform.position) < 0.01f);
        Assert.Equal(180f, points.lockBase.transform.eulerAngles.y, 2);
    }
}
