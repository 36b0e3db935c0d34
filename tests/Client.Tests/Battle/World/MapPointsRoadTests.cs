/*
 * Checks where a map's team bases and lock base stand, how its scenery is looked up and broken,
 * and which model its orbs copy. Two tests play a whole battle through StartBattle, which goes
 * from a battle order by way of the logo scene and the menu until the local hero exists. The other
 * two build a MapPointManager on a bare object and need no running battle. BaseMarker reads the
 * expected positions from the map's own markers, so the views are compared with the map data.
 * Battle state is static and is reset around each case.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Items;
using Client.MatchBuilding;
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
    /// <summary>
    /// The test runner makes a new instance for each case, so this clears whatever static battle
    /// state an earlier test left behind.
    /// </summary>
    public MapPointsRoadTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    private MatchPlan StartBattle(InGameMode mode, int seed)
    {
        // Collects the messages reported while the battle is set up, so a timeout below can print
        // them as its likely cause.
        var said = new List<string>();
        var plan = PlanOf(mode, seed);
        // The order is created before the logo scene loads. Nothing more is requested once the
        // menu is reached; the battle is expected to follow from this order.
        BattleEntry.Create(new BattleOrder(plan, mode, LocalPlay.Bot), said.Add);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.localPlayer is not null, 2400), "the local hero was never found: " + string.Join("; ", said));
        return plan;
    }

    /// <summary>
    /// Finds a team's base in the map data: a base zone marker with a nonzero IsInverted is red,
    /// zero is blue. The map is flat, so its Y becomes the world's Z and the height is 0. First
    /// throws if the map has no such marker.
    /// </summary>
    private static Vector3 BaseMarker(Map map, bool red)
    {
        var marker = map.Markers.First(m => m.Type == MapMarkerType.BaseZone && (m.IsInverted != 0) == red);
        return new Vector3(marker.Position.X.AsFloat, 0f, marker.Position.Y.AsFloat);
    }

    /// <summary>
    /// The expected base is chosen by the local hero's team, so the test holds whichever side the
    /// hero is put on.
    /// </summary>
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
        // The state is seen as soon as it changes; two more frames let the views react before the
        // lock base is checked.
        Host.RunFrames(2);
        Assert.True(lockBase.activeSelf, "the lock base is hidden while the heroes wait in their bases");
        Assert.True(Host.RunUntil(() => controller.gameState == GameState.PLAYING, 60 * 30), "play never started");
        Host.RunFrames(2);
        Assert.False(lockBase.activeSelf, "the lock base stayed once play started");
    }

    /// <summary>
    /// Passing true to FlipLockBase must both move the lock base to the red marker and turn it half
    /// a circle, hence the 180 degrees about Y.
    /// </summary>
    [Fact]
    public void AFlippedMapMovesTheLockBaseOntoTheRedBase()
    {
        var plan = PlanOf(InGameMode.TEAM_COLLECT_STAR, 1);
        var points = new GameObject("Points").AddComponent<MapPointManager>();
        points.Build(plan.Map, 2f);
        Assert.NotNull(points.baseBlue);
        Assert.NotNull(points.baseRed);

        points.FlipLockBase(true);
        Assert.True(Vector3.Distance(BaseMarker(plan.Map, red: true), points.lockBase!.transform.position) < 0.01f);
        Assert.Equal(180f, points.lockBase.transform.eulerAngles.y, 2);
    }

    [Fact]
    public void ABrokenBushOrStoneShowsItsKindsBreakEffectAndOrbsCopyTheMapsOrbModel()
    {
        StartBattle(InGameMode.TEAM_COLLECT_STAR, 1);
        var envs = Client.Battle.Flow.Sync.EnvirEventListener.Instance.EnvDictionary.Values
            .Select(v => v.envObj).OfType<EnvObject>().ToList();
        var effects = Client.Battle.Presentation.Effects.NewEffectController.Instance;
        foreach (var (kind, shown) in new[] { (EnvirType.Bush, Client.Battle.Presentation.Effects.NewEffectType.PAR_EFFECT_DESTROY_BRUSH), (EnvirType.Stone, Client.Battle.Presentation.Effects.NewEffectType.PAR_EFFECT_DESTROY_STONE) })
        {
            // Takes an unbroken object of the kind, since one already destroyed during the battle
            // would give no new break effect.
            var env = envs.First(e => e.envirType == kind && !e.wasDestroyed);
            Assert.Same(MapPointManager.Instance.GetEnvSpriteByType(kind, 0, out _), env.envSprite);
            env.OnDestroyEnv();
            // The effect must be of the right type and lie within half a unit of the object, so an
            // effect of the same type elsewhere on the map does not satisfy the check.
            Assert.Contains(effects.listActiveFx, fx => fx.type == shown && Vector3.Distance(fx.transform.position, env.transform.position) < 0.5f);
        }

        var orbModel = MapPointManager.Instance.rotateExpModelObject!;
        Assert.True(Host.RunUntil(() => Object.FindObjectsOfType<Client.Battle.Presentation.Items.EXPEntity>().Any(), 600), "no orb view was made");
        var orb = Object.FindObjectsOfType<Client.Battle.Presentation.Items.EXPEntity>().First();
        // The engine adds "(Clone)" to the name of an instantiated object, which is how the orb's
        // renderer is traced back to the map's model.
        Assert.Contains(orb.GetComponentsInChildren<MeshRenderer>(true), r => r.name == orbModel.name + "(Clone)");
    }

    /// <summary>
    /// The decoration below takes the variant asked for as its index. Stone 3 therefore has a
    /// matching decoration and must still give neither a sprite nor a special, because no stone
    /// sprite has that variant.
    /// </summary>
    [Theory]
    [InlineData(EnvirType.Bush, 0, true)]
    [InlineData(EnvirType.Stone, 0, true)]
    [InlineData(EnvirType.Decorative, 0, true)]
    [InlineData(EnvirType.Stone, 3, false)]
    public void TheMapsLooksAreFoundByKindAndVariant(EnvirType kind, int variant, bool found)
    {
        var points = new GameObject("Points").AddComponent<MapPointManager>();
        var decoration = new EnvSpriteSpecial { ObjectSpecial = new GameObject("flag"), EnvirIndex = variant };
        points.EnvSpecialObject = [decoration];
        // Flags the entry at index 1 as having a special look; the expectations below show this to
        // be the stone entry, as bush and decorative get none.
        points.EnvSprites[1].isHasSpecial = true;
        var sprite = points.GetEnvSpriteByType(kind, variant, out var special);
        Assert.Equal(found, sprite is not null);
        Assert.Equal(found && kind == EnvirType.Stone ? decoration : null, special);
        Assert.Equal([EnvirType.Bush, EnvirType.Stone, EnvirType.Decorative], points.GetAllEnvTypeInMap());
    }
}
