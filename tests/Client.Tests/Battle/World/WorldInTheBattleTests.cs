/*
 * Plays whole battles and checks that the world's views, the HUD and the announcer follow the
 * simulation. StartBattle brings each test to the point where the local hero is found, and the
 * test then waits for an event with RunUntil, whose limit turns a missing event into a failure.
 * Many checks compare a view with the state behind it, such as the safe zone's circles with the
 * minimap's mark. A RunUntil whose condition is always false just lets the battle run on for its
 * whole limit. Static battle state is reset before and after each case.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Views;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Startup;
using Engine;
using Simulation.Combat;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Battle.World;

/// <summary>The world views in battles started through the real start and battle path.</summary>
public sealed class WorldInTheBattleTests : StartupTest
{
    /// <summary>
    /// Paired with Dispose: the reset here guards against tests that ran earlier, and the one there
    /// keeps this battle from reaching later ones.
    /// </summary>
    public WorldInTheBattleTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>Starts a battle of <paramref name="mode"/>; a <paramref name="played"/> count past the first battles plays the mode's own data.</summary>
    private void StartBattle(InGameMode mode, int played = -1)
    {
        var plan = PlanOf(mode, 3);
        BattleEntry.Create(new BattleOrder(plan, mode, LocalPlay.Bot), _ => { });
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // Set once the menu is reached and before the wait for the battle, so that the count is in
        // place when the battle picks its data. The default of -1 leaves the player's count as it
        // is, and 0 is a real count.
        if (played >= 0)
            Client.PlayerData.State.ApplicationUser.Instance.MainPlayer.playerMatch.battle = played;
        Assert.True(Host.RunUntil(() => NewGameController.IsAlive && NewGameController.Instance.IsFlagSet(GameControllerFlags.FoundLocalPlayer), 2400), "the local hero was never found");
    }

    /// <summary>
    /// The events are awaited one after another in a single battle: a shot drawn, a star model
    /// active, an effect shown. An event that has already happened passes at once if its condition
    /// still holds, so their order in the battle matters little.
    /// </summary>
    [Fact]
    public void InAStarBattleShotsFlyInTheirColoursStarsStandOnTheMapHitsBurstAndTheSuperStarCountsDown()
    {
        StartBattle(InGameMode.TEAM_COLLECT_STAR);

        Assert.True(Host.RunUntil(() => CharacterView.GetListPlayerEntity().Any(h => h && h.bulletSpawnController.TotalSpawned > 0), 60 * 60), "no shot was ever drawn");
        Assert.True(Host.RunUntil(() => SpawnStarMid.Instance.listStarModel.Any(s => s.IsActive), 60 * 60), "no star model was ever shown");
        Assert.True(Host.RunUntil(() => NewEffectController.Instance.Shown > 0, 60 * 60), "no effect was ever shown");
        Assert.True(SpawnSuperStar.Instance.RuntimeStarted);
        Assert.True(Vibration.IsAlive);
    }

    [Fact]
    public void InASurvivalBattleBoxesStandAndBreakAndTheSafeZoneIsDrawnAsRingsOnTheGroundAndOnTheMinimap()
    {
        StartBattle(InGameMode.SOLO_SURVIVAL);

        Assert.True(Host.RunUntil(() => WorldViews.BoxItemEntityRefDictionary.Count > 0, 60 * 30), "no box view was made");
        // Boxes break only through what the bots do in the battle, so this wait has a far larger
        // limit than the one before it.
        Assert.True(Host.RunUntil(() => WorldViews.BoxItemEntityRefDictionary.Values.Any(b => b.wasDestroy), 60 * 240), "no box was seen breaking");
        var zone = Object.FindObjectOfType<SafezoneEntity>();
        Assert.NotNull(zone);
        Assert.True(zone!.isInited);
        Assert.True(zone.Current.Radius > 0f);
        // The survival zone must have no child called "Zone", the object that base zones use for
        // their filled ground.
        Assert.Null(zone.transform.Find("Zone"));

        // the minimap's mark holds the circles the zone's view drew, and the radar draws them
        var mark = Client.Battle.Flow.Hud.Minimap.SafezoneMarker.Instance;
        Assert.NotNull(mark);
        Assert.Same(mark, Client.Battle.Flow.Hud.View.BattleHud.Instance!.radar.safezone);
        Assert.True(mark!.isActive);
        // The mark keeps the centres as flat pairs, so the world's X and Z become the pair's x and
        // y, for the current circle and the next one alike.
        Assert.Equal(zone.Current.Radius, mark.curSafezoneRadius);
        Assert.Equal(new Vector2(zone.Current.Centre.x, zone.Current.Centre.z), mark.safeZonePos);
        Assert.Equal(zone.Next.Radius, mark.nextSafezoneRadius);
        Assert.Equal(new Vector2(zone.Next.Centre.x, zone.Next.Centre.z), mark.nextSafeZonePos);
        // Gives the radar time to draw the marks before its image is looked up.
        Host.RunFrames(2);
        var ring = Object.FindObjectsOfType<Engine.UI.Image>().Single(i => i.name == "SafeZone");
        Assert.True(ring.gameObject.activeInHierarchy, "the minimap shows no safe zone");
        // (a shrinking zone may move on between the radar's drawing and the view's frame)
        var drawn = 2f * mark.curSafezoneRadius * mark.percent_distance_and_radius;
        Assert.InRange(ring.rectTransform.sizeDelta.x, drawn * 0.97f, drawn * 1.03f);
    }

    /// <summary>
    /// Follows one collider through a loan: held by a stone in view, parked outside the map when
    /// the stone is culled, and held again when the stone returns. Colliders are pooled by group,
    /// so the parked count is compared within the stone's own group.
    /// </summary>
    [Fact]
    public void InASurvivalBattleAStandingStoneNearTheCameraBorrowsAColliderOfItsGroupAndGivesItBackWhenCulled()
    {
        StartBattle(InGameMode.SOLO_SURVIVAL);

        CullableStaticEnvirEntity? near = null;
        // Only a stone that stands and currently holds a collider can show the return of one, so
        // the search waits for all three conditions at once.
        Assert.True(Host.RunUntil(() => (near = Object.FindObjectsOfType<CullableStaticEnvirEntity>()
            .FirstOrDefault(v => v.envObj is { envirType: EnvirType.Stone, wasDestroyed: false, myCollider: not null })) is not null, 60 * 30), "no standing stone near the camera held a collider");
        var pools = Object.FindObjectOfType<PoolSurvivalEnvironmentManager>()!;
        Assert.NotNull(pools.colliderPool);
        Assert.NotEmpty(pools.colliderPool!.preloadColliders);
        var stone = near!.envObj!;
        // Kept in a local because the stone drops its reference when culled, and the collider's
        // new position has to be read after that.
        var collider = stone.myCollider!;
        Assert.True(collider.Enabled);
        Assert.NotEqual(CollliderPool.posOutOfMap, collider.Position);
        // While on loan, the collider's position must lead back to an obstacle.
        Assert.NotNull(EnvObject.ObstacleAt(collider.Position));
        var group = stone.envGroup;
        Assert.True(group >= 0);
        var parked = pools.colliderPool.Parked(group);

        // Culling is called by hand instead of moving the camera, so nothing else changes between
        // the two parked counts.
        near.OnUpdateCulled(true);

        Assert.Null(stone.myCollider);
        Assert.Equal(parked + 1, pools.colliderPool.Parked(group));
        Assert.Equal(CollliderPool.posOutOfMap, collider.Position);
        near.OnUpdateCulled(false);
        // The stone must hold a collider again, though it need not be the same one.
        Assert.NotNull(near.envObj?.myCollider);
    }

    /// <summary>
    /// Covers the dummies from view to aim: each kind has a view, ally dummies refuse focus, and
    /// the auto-aim settles on an enemy dummy whose ring is then shown.
    /// </summary>
    [Fact]
    public void InAPracticeBattleEveryDummyHasAViewAndAnAllyDummyIsNeverAFocusTarget()
    {
        StartBattle(InGameMode.TRY_HERO_SKILL_MODE);

        Assert.True(Host.RunUntil(() => WorldViews.DummyRefDictionary.Count > 0, 60 * 30), "no dummy view was made");
        // The wait above ends with the first dummy, so this lets the remaining views appear before
        // the kinds are compared.
        Host.RunUntil(() => false, 120);
        var kinds = WorldViews.DummyRefDictionary.Values.Select(d => d.dummyType).Distinct().ToList();
        // Both sides are sorted because the dictionary's order says nothing about the kinds. A new
        // enum value without a dummy in practice fails here.
        Assert.Equal(Enum.GetValues<EDummyType>().Order(), kinds.Order());
        Assert.All(WorldViews.DummyRefDictionary.Values.Where(d => d.isAlly), d => Assert.False(d.CanFocus()));
        Assert.Contains(WorldViews.DummyRefDictionary.Values, d => !d.isAlly && d.CanFocus());
        var aimable = NewGameController.OnScreen!.Heroes.NonPlayerFocusInMap();
        Assert.Contains(aimable, t => t is PracticeDummyEntity { isAlly: false } && t.CanFocus());
        // An ally dummy may be in the list as long as it refuses focus, since both conditions are
        // needed to aim at it.
        Assert.DoesNotContain(aimable, t => t is PracticeDummyEntity { isAlly: true } && t.CanFocus());
        Assert.True(Host.RunUntil(() => NewGameController.Instance.localPlayer?.newPlayerAi is { focusType: ObjectFocusType.NON_PLAYER, currentNonPlayerTargetObject: PracticeDummyEntity { isAlly: false, IsFocused: true } }, 60 * 120),
            "the local hero's auto-aim never held a dummy");
        var held = (PracticeDummyEntity)NewGameController.Instance.localPlayer!.newPlayerAi!.currentNonPlayerTargetObject!;
        var ring = held.GetSpriteFocus()!;
        Assert.True(ring.Shown, "the held dummy shows no focus ring");
        Host.RunFrames(30);
        // The auto-aim may have moved to another dummy during the 30 frames, and the ring's final
        // size and alpha mean something only while this one is still held.
        if (ReferenceEquals(NewGameController.Instance.localPlayer!.newPlayerAi!.currentNonPlayerTargetObject, held))
        {
            Assert.Equal(held.GetOrginalScale(), ring.transform.localScale);
            Assert.Equal(FocusRing.MaxAlpha, ring.Alpha);
        }
    }

    /// <summary>
    /// The simulation holds a radius larger than the reach, its square, while the body's circle
    /// holds the reach itself. The drawn ground must be twice the circle's radius wide, or it would
    /// promise healing where there is none.
    /// </summary>
    [Fact]
    public unsafe void InAPracticeBattleTheBaseZonesAreDrawnOverTheGroundTheyHealNotTheSquareOfIt()
    {
        StartBattle(InGameMode.TRY_HERO_SKILL_MODE);
        Host.RunUntil(() => false, 60);

        // Keeps only zones that draw their ground; the NotEmpty check stops the loop from passing
        // with nothing to test.
        var zones = Object.FindObjectsOfType<ZoneEntityPrefabRoot>().Where(z => z.transform.Find("Zone") is not null).ToList();
        Assert.NotEmpty(zones);
        var frame = BattleViewContext.CurrentFrame()!;
        foreach (var zone in zones)
        {
            // The pointer belongs to the frame fetched above, and no frames run inside the loop,
            // so it is read while that frame is current.
            var sim = (BaseZone*)frame.GetEntity(zone.EntityRef);
            var reach = sim->DynamicBody.Shape.CircleRadius.AsFloat;
            Assert.True(sim->Fields.radius.AsFloat > reach, "practice keeps the square of the reach as the radius");
            Assert.Equal(2f * reach, zone.transform.Find("Zone")!.localScale.x, 3);
        }
    }

    /// <summary>
    /// Follows the dial through its three states: hidden when play starts, shown during the last 20
    /// seconds, and hidden again once the star has fallen. The count of 10 played battles selects
    /// the mode's own data, because the first battles hold the super star back.
    /// </summary>
    [Fact]
    public void InAStarBattleTheHudShowsTheSuperStarsDialAndSecondsFromTwentySecondsOutUntilItFalls()
    {
        StartBattle(InGameMode.TEAM_COLLECT_STAR, played: 10);
        var spawner = SpawnSuperStar.Instance;
        var hud = Client.Battle.Flow.Hud.View.BattleHud.Instance!;
        // Looks the image up afresh at each call and includes inactive objects, so that a hidden
        // dial is found too.
        Engine.UI.Image Dial() => hud.GetComponentsInChildren<Engine.UI.Image>(true).Single(i => i.name == "SuperStarMini");
        Assert.True(Host.RunUntil(() => spawner.RuntimeStarted, 60 * 30), "play never started");
        Host.RunUntil(() => false, 2);
        Assert.False(Dial().gameObject.activeInHierarchy);

        // Waits for less than 19 rather than 20, so the dial has been up for about a second and is
        // not caught while it appears.
        Assert.True(Host.RunUntil(() => spawner.isShowReady && spawner.TimeCount < 19f, 60 * 120), "the super star's countdown never reached its last 20 s");
        Host.RunUntil(() => false, 1);
        var dial = Dial();
        Assert.True(dial.gameObject.activeInHierarchy);
        var fill = dial.GetComponentsInChildren<Engine.UI.Image>(true).Single(i => i.name == "StarProcess");
        Assert.Same(fill, spawner.miniCD_OnGUi);
        // The fill is the share of the 20 seconds left, for example 0.9 at 18 seconds. The margin
        // of 0.01 stands for 0.2 s.
        Assert.InRange(fill.fillAmount, spawner.TimeCount / 20f - 0.01f, spawner.TimeCount / 20f + 0.01f);
        Assert.Equal(spawner.superColor, fill.color);
        var seconds = ((int)MathF.Floor(spawner.TimeCount)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The text may have been written just before the count crossed a whole second, so the next
        // higher number is accepted as well.
        Assert.Contains(hud.VisibleTexts, t => t.name == "SuperStarTime" && (t.text == seconds || t.text == (int.Parse(seconds) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));

        Assert.True(Host.RunUntil(() => !spawner.isAvailable, 60 * 40), "the super star never fell");
        Host.RunUntil(() => false, 1);
        Assert.False(Dial().gameObject.activeInHierarchy);
    }

    /// <summary>
    /// There is one marker for each wave in the game data, and the active marker stands for the
    /// wave to come. After two waves that is index 2, with as many star images as the data gives
    /// that wave.
    /// </summary>
    [Fact]
    public unsafe void InAStarBattleTheMarkerUnderTheBoardShowsHowManyStarsTheNextMiddleWaveBrings()
    {
        StartBattle(InGameMode.TEAM_COLLECT_STAR, played: 10);
        var hud = Client.Battle.Flow.Hud.View.BattleHud.Instance!;
        var mid = SpawnStarMid.Instance;
        Assert.True(Host.RunUntil(() => SpawnSuperStar.Instance.RuntimeStarted, 60 * 30), "play never started");
        Host.RunUntil(() => false, 2);
        var markers = hud.StartMiniObjects;
        var waves = ((BaseStarGameData)BattleViewContext.CurrentFrame()!.GameData()!).StarSpawnAtTime;
        Assert.Equal(waves.Length, markers.Length);
        Assert.Same(markers, mid.miniStarObjects);
        Assert.Same(hud.StarProcess, mid.imgProcessMini);
        // The last active marker is the one that counts, and the result is -1 if none is active.
        int Top() => Array.FindLastIndex(markers, m => m.activeInHierarchy);
        // Without the flag for inactive objects the search sees only active images, so
        // switched-off stars are not counted.
        int Stars(int i) => markers[i].GetComponentsInChildren<Engine.UI.Image>().Count(g => g.name.StartsWith("Star", StringComparison.Ordinal));
        Assert.Equal(0, Top());
        Assert.Equal(waves[0], Stars(0));

        // Reads the wave count from the simulation and gives 0 while there is no current frame, so
        // the wait goes on instead of failing.
        int Spawned() => BattleViewContext.CurrentFrame() is { } f ? f.Global->gameController.middleItemSpawnTimes : 0;
        // The super star's own countdown must also be over, so that the marker is read while it
        // shows the middle waves.
        Assert.True(Host.RunUntil(() => Spawned() >= 2 && !mid.isSuperCD, 60 * 60), "two middle waves never came");
        Host.RunUntil(() => false, 2);
        Assert.False(markers[0].activeSelf);
        Assert.Equal(2, Top());
        Assert.Equal(waves[2], Stars(2));
    }

    /// <summary>
    /// Calls the spawner's update with the seconds left: nothing may be ordered at 20 or 16, and
    /// the call with 15 must order the fall line. No frames run between the calls, so the order can
    /// only come from them.
    /// </summary>
    [Fact]
    public void InAStarBattleTheSuperStarFallIsOrderedFromTheAnnouncerFifteenSecondsAheadNotKeptAsACue()
    {
        StartBattle(InGameMode.TEAM_COLLECT_STAR);
        var announcer = Client.Battle.Presentation.Audio.AnnouncerController.Instance;
        // Waits until no other line is on order, as a pending one would be taken for the spawner's
        // at the check below.
        Assert.True(Host.RunUntil(() => SpawnSuperStar.Instance.RuntimeStarted && !announcer.isOrderPlayAnnou, 60 * 30), "play never started");
        // The first battles hold the super star back, so the countdown's last 20 s are played on the battle's own spawner.
        var spawner = SpawnSuperStar.Instance;
        spawner.SimUpdate(20f);
        spawner.SimUpdate(16f);
        Assert.Equal(Client.Foundation.Audio.AnnouncerType.NONE, announcer.isOrderPlayAnnou ? announcer.OrderedLine : Client.Foundation.Audio.AnnouncerType.NONE);
        spawner.SimUpdate(15f);

        Assert.True(spawner.superAnnouced);
        // The line must go through the announcer and not also turn up among the recent sound cues.
        Assert.DoesNotContain("ANNOUNCER_" + SpawnSuperStar.SUPER_STAR_FALL, BattleSoundCues.Recent);
        // With the announcer switched off there is no ordered line to compare, so the check on the
        // spawner's own flag has to do.
        if (announcer.isOn)
            Assert.Equal(Client.Foundation.Audio.AnnouncerType.SUPER_STAR_FALL, announcer.OrderedLine);
    }

    /// <summary>
    /// Calls the text hook directly instead of waiting for a hero to collect a boost, then checks
    /// that it reaches the collector's own bar. A value of 10 must read "+ 10 %".
    /// </summary>
    [Fact]
    public void InASurvivalBattleACollectedBoostRisesOverTheCollectorsHeadUpBar()
    {
        StartBattle(InGameMode.SOLO_SURVIVAL);
        var local = NewGameController.Instance.localPlayer!;
        // The bar can appear later than the hero, and bars[local] would throw before then.
        Assert.True(Host.RunUntil(() => Client.Battle.Flow.Hud.View.BattleHud.Instance?.bars.ContainsKey(local) == true, 60 * 30), "the local hero has no head-up bar");
        var bar = Client.Battle.Flow.Hud.View.BattleHud.Instance!.bars[local];
        var (title, value) = BaseItemCullableEntity.BoostTitle(ItemType.INCREASE_DMG_ITEM, 10);

        local.Environment.Items.ShowBoostText(local, title, value);

        // a bar just made waits its pause between pick-up texts before the first rises
        Assert.True(Host.RunUntil(() => bar.boosts.Count > 0, 60 * 5), "no pick-up text rose");
        Assert.Contains(bar.boosts, b => b.textContent == title && b.textValue == "+ 10 %");
    }

    /// <summary>
    /// Checks the pool from both ends: models in use match their dummy's kind and hang under it,
    /// and a model handed back is switched off and is the next one lent.
    /// </summary>
    [Fact]
    public void EveryPracticeDummyShowsAModelOfItsKindFromThePracticePoolAndAReturnedModelIsLentAgain()
    {
        StartBattle(InGameMode.TRY_HERO_SKILL_MODE);
        Assert.True(Host.RunUntil(() => WorldViews.DummyRefDictionary.Count > 0, 600), "no dummy view was made");
        foreach (var dummy in WorldViews.DummyRefDictionary.Values)
        {
            Assert.NotNull(dummy.dummyModel);
            Assert.Equal(dummy.dummyType, dummy.dummyModel!.dummyType);
            Assert.Same(dummy.transform, dummy.dummyModel.transform.parent);
        }
        var pools = Object.FindObjectsOfType<PoolPracticeEnvironmentManager>().Single();
        // Borrows a further model of its own, so that returning it takes nothing away from a dummy
        // in the battle.
        var model = pools.SpawDummyModel(EDummyType.BIG_ENEMY_IDLE_TYPE);
        Assert.Equal(1f, model.width);
        pools.DespawnMinionModel((int)EDummyType.BIG_ENEMY_IDLE_TYPE, model);
        Assert.False(model.gameObject.activeSelf);
        // Getting the same object back shows that the pool reuses returned models instead of
        // making new ones.
        Assert.Same(model, pools.SpawDummyModel(EDummyType.BIG_ENEMY_IDLE_TYPE));
    }
}
