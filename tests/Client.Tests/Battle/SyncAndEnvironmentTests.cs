/*
 * Checks the view-side rules of a battle without running one. Most tests pass table rows to static
 * decision methods of the controllers and compare the answers. The others put a listener, pool or
 * object on a fresh GameObject and drive it by hand with chosen time steps. Two private doubles,
 * ItemView and Cullable, count the calls they receive, which makes the listeners' loops
 * observable. The survival cull test alone needs a simulation frame, which FrameOfShippedMatch
 * takes from a newly built match.
 */
using Client.Battle.Flow.Sync;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Items;
using Client.MatchMaking;
using Client.Tests.Foundation;
using Client.Tests.Startup;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Tests.Battle;

public sealed class SyncAndEnvironmentTests : FoundationTest
{
    /// <summary>
    /// The argument is a squared distance, so 144 is 12 × 12 and no square root is needed. The
    /// boundary counts as culled here, while the environment rule below keeps a view at the same
    /// 144 near. The two comparisons are therefore not interchangeable.
    /// </summary>
    [Theory]
    [InlineData(143.99f, false)]
    [InlineData(144f, true)]
    [InlineData(200f, true)]
    public void AHeroViewTwelveUnitsFromTheCameraOrFartherIsCulled(float squared, bool culled) =>
        Assert.Equal(culled, GameDataSyncController.IsHeroCulled(squared));

    [Theory]
    [InlineData(143.99f, true)]
    [InlineData(144f, true)]
    [InlineData(144.01f, false)]
    public void AnEnvironmentViewExactlyTwelveUnitsFromTheCameraStaysNear(float squared, bool near) =>
        Assert.Equal(near, EnvironmentContext.IsNear(squared));

    /// <summary>
    /// The two states can differ because the client may reach GameOver while the frame still says
    /// PLAYING. In that gap the survival row still copies and the star row does not. Once both say
    /// GameOver, even survival stops, and a START pair copies nothing.
    /// </summary>
    [Theory]
    [InlineData(GameState.PLAYING, GameState.PLAYING, InGameMode.TEAM_COLLECT_STAR, true)]
    [InlineData(GameState.WAIT_TO_PLAYING, GameState.WAIT_TO_PLAYING, InGameMode.KING, true)]
    [InlineData(GameState.START, GameState.START, InGameMode.TEAM_COLLECT_STAR, false)]
    [InlineData(GameState.GameOver, GameState.PLAYING, InGameMode.SOLO_SURVIVAL, true)]
    [InlineData(GameState.GameOver, GameState.GameOver, InGameMode.DUAL_SURVIVAL, false)]
    [InlineData(GameState.GameOver, GameState.PLAYING, InGameMode.TEAM_COLLECT_STAR, false)]
    public void TheFrameSyncCopiesWhilePlayIsOnAndInSurvivalUntilTheSimulationEndsToo(GameState client, GameState frame, InGameMode mode, bool copies) =>
        Assert.Equal(copies, GameDataSyncController.ShouldUpdateGameDataSync(client, frame, mode));

    /// <summary>
    /// The halves pin the rounding mode: 2.5 gives "2" and 3.5 gives "4", the even neighbour each
    /// time. Rounding halves away from zero would show "3" for 2.5.
    /// </summary>
    [Theory]
    [InlineData(2.4f, "2")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(0f, "0")]
    public void TheRespawnCountdownRoundsHalvesToEven(float seconds, string text) => Assert.Equal(text, SpawnGUI.TimerText(seconds));

    [Fact]
    public void TheRespawnCountdownCallsBackOnceWhenTwoSecondsAreLeft()
    {
        var panel = new GameObject("spawn").AddComponent<SpawnGUI>();
        var calls = 0;
        panel.ShowSpawnScreen(5f, () => calls++, new EntityRef(1, 1, EntityTypes.Hero));
        // Four of these five ticks are at or below two seconds, so a callback without a once-only
        // guard would be counted up to four times. The last tick, at zero, must also leave the
        // panel unavailable and fully transparent.
        foreach (var left in new[] { 3f, 2f, 1.5f, 1f, 0f })
            panel.Tick(left);

        Assert.Equal(1, calls);
        Assert.False(panel.isAvailable);
        Assert.Equal(0f, panel.alpha);
    }

    /// <summary>
    /// The rows fit a strict lastShown &lt; confirmed: 4 against 5 shows, while 5 against 5 is a
    /// shot already drawn from prediction. With -1 as the last shown number, shot 5 still shows.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, true)]
    [InlineData(4, 5, true)]
    [InlineData(5, 5, false)]
    [InlineData(6, 5, false)]
    public void AConfirmedShotShowsOnlyWhenItsPredictedTwinWasNotShown(int lastShown, int confirmed, bool shows) =>
        Assert.Equal(shows, EventHandlers.ShouldShowConfirmedFire(lastShown, confirmed));

    /// <summary>
    /// The sign of the id picks the kind of message, and -1 in a result slot means nothing of that
    /// kind. Id 0 is emote 0 for everyone. Id -3 is negated to chat text 3 and ping 3, but only for
    /// an ally; others get -1 in all three slots.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, -1, -1)]
    [InlineData(0, false, 0, -1, -1)]
    [InlineData(-3, true, -1, 3, 3)]
    [InlineData(-3, false, -1, -1, -1)]
    public void AQuickMessageIsAnEmoteOrForAnAllyOnlyAChatTextAndAPing(int id, bool ally, int emote, int chat, int ping) =>
        Assert.Equal((emote, chat, ping), EventHandlers.Communication(id, ally));

    [Fact]
    public void ABulletHitAtTheHerosCentreShowsThereAndOneAUnitAwayShowsATenthFromTheCentre()
    {
        var centre = new Vector3(2f, 0f, 3f);
        Assert.Equal(new Vector3(2f, 0.5f, 3f), EventHandlers.BulletHitPoint(centre, new Vector3(2f, 0.5f, 3f)));
        // The hit lies one unit from the centre along x, and a tenth of that offset is kept: 2 +
        // 0.1 × 1 = 2.1. Height is not scaled, so y stays the bullet's own 0.5.
        var far = EventHandlers.BulletHitPoint(centre, new Vector3(3f, 0.5f, 3f));
        Assert.Equal(2.1f, far.x, 4);
        Assert.Equal(3f, far.z, 4);
        Assert.Equal(0.5f, far.y);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void TheLocalHeroHearsItsHitWhenItHitsSomeoneElse(bool attackerIsLocal, bool sameHero, bool plays)
    {
        var attacker = new EntityRef(1, 1, EntityTypes.Hero);
        // The same-hero case passes one reference twice, so attacker and target compare equal. The
        // last row uses two different heroes, which leaves the non-local attacker as the only
        // reason for silence.
        var target = sameHero ? attacker : new EntityRef(2, 1, EntityTypes.Hero);
        Assert.Equal(plays, EventHandlers.ShouldPlayHitSound(attackerIsLocal, attacker, target));
    }

    /// <summary>
    /// Being underground hides the figure whatever the other flags say. Above ground it takes both
    /// flags to hide it: a visible enemy and an invisible ally are each shown.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    public void AHeroUnderTheGroundIsHiddenAndComingUpShowsUnlessAnInvisibleEnemy(bool underground, bool enemy, bool invisible, bool shown) =>
        Assert.Equal(shown, EventHandlers.ShowsFigure(underground, enemy, invisible));

    private sealed class ItemView : BaseItemEntity
    {
        public bool Fails;
        public int Updates;

        public override void DoUpdate()
        {
            // Counted before the throw, so a failing view still records that its update was
            // reached.
            Updates++;
            if (Fails)
                throw new InvalidOperationException("broken item view");
        }
    }

    [Fact]
    public void OneItemViewsFailureLeavesTheOthersUpdatedAndTheQueuedRemovalsApplied()
    {
        var listener = new GameObject("items").AddComponent<ItemsEventListener>();
        ItemView Item(int index, bool fails)
        {
            var view = new GameObject("item").AddComponent<ItemView>();
            view.Fails = fails;
            view.CanGetItem = true;
            listener.RegisterEntity(new EntityRef(index, 1, EntityTypes.BaseItem), view);
            return view;
        }
        var broken = Item(1, true);
        var after = Item(2, false);
        // Both calls come before the update. Entity 2 must still be updated once, which shows that
        // removal waits for the end of the pass. Entity 9 was never registered, and its queued
        // removal must do no harm.
        listener.UnRegisterEntity(new EntityRef(2, 1, EntityTypes.BaseItem));
        listener.UnRegisterEntity(new EntityRef(9, 1, EntityTypes.BaseItem));

        listener.UpdateItems();

        Assert.Equal(1, broken.Updates);
        Assert.Equal(1, after.Updates);
        // Only the broken view is left: throwing does not unregister it, while entity 2 has gone
        // and the removal queue is drained.
        Assert.Single(listener.itemsInMap);
        Assert.Empty(listener.listToRemove);
        Assert.True(Logged("broken item view"));
    }

    [Fact]
    public void ATemplateNameListedTwiceKeepsTheFirstAndTheLaterTemplatesAreStillTaken()
    {
        var listener = new GameObject("envir").AddComponent<EnvirEventListener>();
        // The factories are held in variables because the check below compares delegate
        // references. Env/Bush comes after the duplicate, so its presence proves that the loop
        // went on past the repeated name.
        Func<GameObject, StaticEnvirEntity> first = go => go.AddComponent<NonCullableStaticEnvirEntity>();
        Func<GameObject, StaticEnvirEntity> second = go => go.AddComponent<CullableStaticEnvirEntity>();

        listener.FillTemplates([("Env/Stone", first), ("Env/Stone", second), ("Env/Bush", second)]);

        Assert.Same(first, listener.dicStaticPrefab["Env/Stone"]);
        Assert.True(listener.dicStaticPrefab.ContainsKey("Env/Bush"));
        Assert.True(Logged("Env/Stone"));
    }

    /// <summary>
    /// Stands in for an environment view at a fixed position. It starts in the given cull state,
    /// takes over whatever state the pass reports, and counts the reports, so an unneeded
    /// notification can be detected.
    /// </summary>
    private sealed class Cullable(Vector2 at, bool culled) : IEntityCullUpdate
    {
        public bool Culled = culled;
        public int Calls;

        public bool GetIsCulled() => Culled;

        public Vector2 GetPosition() => at;

        public void OnUpdateCulled(bool isCulled)
        {
            Culled = isCulled;
            Calls++;
        }
    }

    [Fact]
    public void TheCullPassBringsBackNearViewsAndDropsFarOnesAndLeavesTheRest()
    {
        var listener = new GameObject("envir").AddComponent<EnvirEventListener>();
        // Three cases around the 12-unit limit: a culled view exactly on it must come back, a
        // shown view at 12.01 must go, and a near view already shown must not be notified at all.
        var edge = new Cullable(new Vector2(12f, 0f), culled: true);
        var beyond = new Cullable(new Vector2(12.01f, 0f), culled: false);
        var settled = new Cullable(new Vector2(1f, 1f), culled: false);
        listener.EnvirsCullList.AddRange([edge, beyond, settled]);

        listener.CullPass(Vector3.zero);

        Assert.False(edge.Culled);
        Assert.True(beyond.Culled);
        Assert.Equal(0, settled.Calls);
    }

    [Theory]
    [InlineData(GameState.LOADING, 0, 0)]
    [InlineData(GameState.START, 1, 2)]
    [InlineData(GameState.PLAYING, 1, 2)]
    public void TheSurvivalCullPassWaitsForTheStartAndComesEveryPassInterval(GameState state, int firstPasses, int laterPasses)
    {
        var listener = new GameObject("envir").AddComponent<EnvirEventListener>();
        listener.isEnable = true;
        listener.mode = InGameMode.DUAL_SURVIVAL;
        var frame = FrameOfShippedMatch();

        listener.OnFrame(frame, state, 0.01f);
        Assert.Equal(firstPasses, listener.CullPasses);
        // The first call runs a pass at once, except while loading. The second stops 0.05 short of
        // the interval and must add none; the third carries the time 0.05 beyond it and brings the
        // second pass. START has its own interval, so the step is chosen by state.
        var interval = state is GameState.START ? EnvirEventListener.TimeBeforePlay : EnvirEventListener.TimeUpdateDefault;
        listener.OnFrame(frame, state, interval - 0.05f);
        Assert.Equal(firstPasses, listener.CullPasses);
        listener.OnFrame(frame, state, 0.1f);
        Assert.Equal(laterPasses, listener.CullPasses);
    }

    /// <summary>
    /// Builds a local match from a dual survival plan and hands out its frame as it stands after
    /// construction, because OnFrame needs a frame to read.
    /// </summary>
    private static Frame FrameOfShippedMatch()
    {
        var plan = Client.Tests.Startup.StartupTest.PlanOf(InGameMode.DUAL_SURVIVAL, 1);
        return new Simulation.Combat.LocalMatch(plan.Config, plan.Database).Frame;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(8)]
    public void APolygonColliderIsAPrismOfTwiceItsCornersAndTwelveTimesItsCornersLessTwelveIndices(int corners)
    {
        // Places the corners evenly on a unit circle. The prism has two rings of n vertices. Its
        // caps take 2 × 3 × (n - 2) indices and its sides 6 × n, together 12n - 12: 24 for a
        // triangle and 84 for eight corners. The second ring begins at index n, at height 2.
        var polygon = Enumerable.Range(0, corners).Select(i => new Vector3(MathF.Cos(i * 2f * MathF.PI / corners), 0f, MathF.Sin(i * 2f * MathF.PI / corners))).ToList();

        var prism = EnvCollider.Prism(polygon, convex: true);

        Assert.Equal(2 * corners, prism.Vertices.Length);
        Assert.Equal(12 * corners - 12, prism.Triangles.Length);
        Assert.All(prism.Triangles, i => Assert.InRange(i, 0, 2 * corners - 1));
        Assert.Equal(2f, prism.Vertices[corners].y);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(5000)]
    public void AnEnvironmentObjectNamingNoStaticColliderOfTheMapIsLoggedAndHasNone(short colliderId)
    {
        var plan = Client.Tests.Startup.StartupTest.PlanOf(InGameMode.TEAM_COLLECT_STAR, 1);
        var env = new EnvState(new EntityRef(1, 1, EntityTypes.EnvirObject), default, false, 0, colliderId, 0, "Env/Stone", EnvirType.Stone);

        Assert.Null(EnvObject.ColliderOf(env, plan.Map));
        Assert.True(Logged("has no collider"));
        // The same object with collider 1 resolves on the same map, so the nulls above come from
        // the ids and not from a map without colliders.
        Assert.NotNull(EnvObject.ColliderOf(env with { ColliderID = 1 }, plan.Map));
    }

    [Fact]
    public void TheSquashBounceStopsWithinItsToleranceAndSnapsToItsTarget()
    {
        var obj = new GameObject("stone").AddComponent<StoneObj>();
        obj.ShowEffectCollideBullet();

        var frames = 0;
        // The limit of 600 steps, ten seconds of simulated time, turns a bounce that never settles
        // into a failure instead of an endless loop. The exact comparisons afterwards hold only if
        // the end value is set, not merely approached.
        while (obj.isScallingEnv && frames < 600)
        {
            obj.Step(1f / 60f);
            frames++;
        }

        Assert.False(obj.isScallingEnv);
        Assert.Equal(1f, obj.x);
        Assert.Equal(new Vector3(1f, 1f, 1f), obj.transform.localScale);
    }

    [Fact]
    public void ABrokenObjectFadesOutAndOnReturningGrowsWithAnOvershootAfterAtMostAQuarterSecond()
    {
        var obj = new GameObject("stone").AddComponent<StoneObj>();
        obj.Build(EnvirType.Stone);
        obj.OnDestroyEnv();
        // Ten steps of 0.02 give the fade 0.2 seconds, after which the renderer must be off.
        for (var i = 0; i < 10; i++)
            obj.Step(0.02f);
        Assert.False(obj.Envrenderer!.enabled);

        obj.OnReliveEnv();
        Assert.Equal(Vector3.zero, obj.transform.localScale);
        var largest = 0f;
        for (var t = 0f; t < 0.7f; t += 0.01f)
        {
            obj.Step(0.01f);
            // The overshoot is gone by the end, so the peak has to be sampled after every step. It
            // must round to 1.2 at one decimal, while the final scale must be back at 1.
            largest = MathF.Max(largest, obj.transform.localScale.x);
        }
        Assert.Equal(1.2f, largest, 1);
        Assert.Equal(1f, obj.transform.localScale.x, 3);
        Assert.True(obj.Envrenderer.enabled);
    }

    [Theory]
    [InlineData(InGameMode.SOLO_SURVIVAL, 0, 0)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 3, 4)]
    public void TheSurvivalPoolsHoldTheirPreloadCountsAndOnlyDualPreloadsGraves(InGameMode mode, int allyGraves, int enemyGraves)
    {
        var pools = new GameObject("pools").AddComponent<PoolSurvivalEnvironmentManager>();

        pools.PreloadEnvirPool(mode);

        Assert.Equal(30, pools.poolObstalceEnvir.Count((int)EnvirType.Stone));
        Assert.Equal(5, pools.poolBoxEntity.Count(PoolSurvivalEnvironmentManager.SMALL_BOX));
        Assert.Equal(2, pools.poolBoxEntity.Count(PoolSurvivalEnvironmentManager.BIG_BOX));
        Assert.Equal(10, pools.poolBaseItemEntity.Total);
        Assert.Single(pools.queueSmallBoomPrefab);
        Assert.Single(pools.queueBigBoomPrefab);
        Assert.Equal(allyGraves, pools.poolAllySurvivalGrave.Count(0));
        Assert.Equal(enemyGraves, pools.poolEnemySurvivalGrave.Count(0));
    }

    [Fact]
    public void TheColliderPoolMakesEachGroupAheadOffTheMapHandsTheOldestOutAndMakesMoreOnlyForAGroupItKnows()
    {
        var box = new Lockstep.Physics.StaticCollider2D(0, new FPVector2(FP._2, FP._3), FP._0, Lockstep.Physics.Shape2D.CreateBox(new FPVector2(FP._1, FP._1)), 0, 1, false, "ObjStone");
        var circle = new Lockstep.Physics.StaticCollider2D(1, FPVector2.Zero, FP._0, Lockstep.Physics.Shape2D.CreateCircle(FP._1), 0, 2, false, "ObjStone");
        var pool = new CollliderPool();
        pool.Init([new Simulation.Combat.PreloadColliderInfo { id = 0, preloadTimes = 2, collider = box }, new Simulation.Combat.PreloadColliderInfo { id = 1, preloadTimes = 1, collider = circle }]);

        Assert.Equal(2, pool.Parked(0));
        Assert.Equal(1, pool.Parked(1));
        // Spawning leaves the collider parked outside the map, not at the box's own (2, 3), so the
        // caller has to position it.
        var first = pool.SpawnCollider(0)!;
        Assert.Equal(CollliderPool.posOutOfMap, first.Position);
        Assert.Equal("Box-collider", first.Name);
        Assert.Equal("Capsule-collider", pool.SpawnCollider(1)!.Name);
        // Group 1 parked a single collider, already taken by the line above, so this one must be
        // newly made. Group 2 was never passed to Init and yields null.
        Assert.NotNull(pool.SpawnCollider(1));
        Assert.Null(pool.SpawnCollider(2));

        first.Position = Vector3.one;
        pool.DespawnCollider(first, 0);
        Assert.Equal(2, pool.Parked(0));
        Assert.Equal(CollliderPool.posOutOfMap, first.Position);
    }
}
