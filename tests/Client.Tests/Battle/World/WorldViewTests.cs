/*
 * Drives the battle world's view objects by hand and checks what they show: bombs, practice
 * dummies, boxes, the safe zone, the focus ring and the ring mesh. Small helpers put an entity on
 * a fresh GameObject and bring it to the state its tests share. A test then hands it states or
 * frames and reads its fields back. Time moves by the step a test passes in, to the view itself or
 * to Tweens.Update, so the size and order of those calls decide the outcome. Bombs also register
 * in the static WorldViews.BoomEntityRefDictionary, which outlives the entity unless it is
 * released.
 */
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Services.Tweening;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Battle.World;

public sealed class WorldViewTests : FoundationTest
{
    /// <summary>
    /// Binds the bomb to a view entity before returning it, so a test can read boomModel and send
    /// states at once.
    /// </summary>
    private static BoomSurvivalEntity Bomb()
    {
        var bomb = new GameObject("bomb").AddComponent<BoomSurvivalEntity>();
        bomb.ActingWithEntity(new ViewEntity(default, 0, true, default, default));
        return bomb;
    }

    /// <summary>
    /// The numbers 50 and 100 stay the same in each state, so whatever differs between two calls
    /// comes from the phase or the killed flag.
    /// </summary>
    private static BoomView State(BoomState state, bool killed = false) => new(state, 50f, 100f, killed, default);

    /// <summary>
    /// DELAY is the sleeping phase. The bar is compared by reference after a second waking state,
    /// so building a new bar on each state would fail here even though a bar was still showing.
    /// </summary>
    [Fact]
    public void ASleepingBombHasNoBarAndCannotBeFocusedAndItsFirstMoveShowsTheBarOnce()
    {
        var bomb = Bomb();
        bomb.OnState(State(BoomState.DELAY), _ => null);
        Assert.Null(bomb.interactiveHP);
        Assert.False(bomb.CanFocus());

        bomb.OnState(State(BoomState.UPDATE_TARGET), _ => null);
        var bar = bomb.interactiveHP;
        Assert.NotNull(bar);
        Assert.True(bomb.CanFocus());
        bomb.OnState(State(BoomState.MOVING), _ => null);
        Assert.Same(bar, bomb.interactiveHP);
    }

    /// <summary>
    /// The way a bomb ended arrives with WAITING_TO_DESTROY and has to be remembered until
    /// DoDestroy picks the burst. In the first row killed is true, the later MOVING state carries
    /// false, and the burst must still be EXPLOSION_BOOM_DETRUCT.
    /// </summary>
    [Theory]
    [InlineData(true, NewEffectType.EXPLOSION_BOOM_DETRUCT)]
    [InlineData(false, NewEffectType.EXPLOSION_BOOM_SELF_DETRUCT)]
    public void ABombBurstsByHowItEnded(bool killedByDamage, NewEffectType burst)
    {
        var bomb = Bomb();
        bomb.OnState(State(BoomState.MOVING), _ => null);
        bomb.OnState(State(BoomState.WAITING_TO_DESTROY, killedByDamage), _ => Vector3.one);
        Assert.Null(bomb.interactiveHP);
        // A moving state that arrives after the end has begun must not bring the bar back.
        bomb.OnState(State(BoomState.MOVING), _ => null);
        Assert.Null(bomb.interactiveHP);

        bomb.DoDestroy();

        Assert.Equal(burst, bomb.LastBurst);
    }

    [Fact]
    public void ABombSwaysWhenItMovesTurnsToItsTargetAndSwellsBeforeItLeapsAndLeavesTheBombListWhenReleased()
    {
        var bomb = Bomb();
        var model = bomb.boomModel!;
        Assert.Equal(0, model.LastTrigger);
        bomb.OnState(State(BoomState.MOVING), _ => null);
        Assert.Equal(BombSurvivalModel.isMovingTriggerID, model.LastTrigger);
        // The bomb stands at the origin, so a target on the x axis means it must face
        // Vector3.right. A dot product above 0.99 between unit vectors allows about eight degrees
        // of error.
        var target = new Vector3(3f, 0f, 0f);
        bomb.OnState(State(BoomState.WAITING_TO_DESTROY), _ => target);
        Assert.Equal(BombSurvivalModel.isWaitToDestroyTriggerID, model.LastTrigger);
        Assert.True(Vector3.Dot(model.transform.forward, Vector3.right) > 0.99f, $"the bomb faces {model.transform.forward}, not its target");
        // Proves the bomb was listed before its release; without this the missing key below could
        // also mean that it was never added.
        Assert.Same(bomb, WorldViews.BoomEntityRefDictionary[bomb.EntityRef]);
        bomb.DoDestroy();
        Assert.False(WorldViews.BoomEntityRefDictionary.ContainsKey(bomb.EntityRef), "a released bomb is still listed");
    }

    /// <summary>
    /// Builds a dummy whose local hero is on the given team, or absent when local is null. The hero
    /// lookup and the dummy's team are both in place before Init runs.
    /// </summary>
    private static PracticeDummyEntity Dummy(TeamId team, TeamId? local)
    {
        var dummy = new GameObject("dummy").AddComponent<PracticeDummyEntity>();
        var hero = local is null ? null : new GameObject("local").AddComponent<PlayerEntity>();
        if (hero is not null)
            hero.teamID = local!.Value;
        dummy.Environment.Items.LocalHero = () => hero;
        dummy.teamID = team;
        dummy.Init();
        return dummy;
    }

    /// <summary>
    /// Being an enemy and being alive are both required: of the four combinations only the living
    /// RED dummy, seen by a BLUE hero, can be focused.
    /// </summary>
    [Theory]
    [InlineData(TeamId.BLUE, TeamId.BLUE, false, false)]
    [InlineData(TeamId.BLUE, TeamId.BLUE, true, false)]
    [InlineData(TeamId.RED, TeamId.BLUE, false, true)]
    [InlineData(TeamId.RED, TeamId.BLUE, true, false)]
    public void ADummyIsAFocusTargetOnlyWhenItIsAnEnemyAndAlive(TeamId team, TeamId local, bool dead, bool focusable)
    {
        var dummy = Dummy(team, local);
        if (dead)
            dummy.OnDummyDestroy();
        Assert.Equal(focusable, dummy.CanFocus());
    }

    [Fact]
    public void ADummyShowsTheStatusVisualsTheLocalHeroInflictsAndItsFreezeIcesItsBodyUntilItEnds()
    {
        var heroes = new Client.Battle.Presentation.Heroes.HeroViewContext();
        var local = new GameObject("hero").AddComponent<PlayerEntity>();
        local.Heroes = heroes;
        // Between them the two skills inflict only stun and freeze on enemies. That is why asking
        // for FX_BLIND further down must create nothing.
        var gun = new Simulation.Skills.GunOneShotSkillData { skillType = SkillType.WEAPON_SKILL, effectDataForEnemy = [new AttrSkillEffectData { fxType = MyRobotFxType.FX_STUN }] };
        var ice = new Simulation.Skills.GunOneShotSkillData { skillType = SkillType.ICE_BALL, effectDataForEnemy = [new AttrSkillEffectData { fxType = MyRobotFxType.FX_FREEZE }] };
        heroes.HeroSkills = _ => [(SkillType.WEAPON_SKILL, gun), (SkillType.ICE_BALL, ice)];
        heroes.LocalPlayer = () => local;
        var dummy = new GameObject("dummy").AddComponent<PracticeDummyEntity>();
        dummy.Heroes = heroes;
        dummy.ActingWithEntity(new ViewEntity(default, 0, true, default, default));
        var fx = dummy.fx!;
        var body = fx.bodyRenderer!;
        // Keeps the body's own material so that the end of the freeze can be checked by reference,
        // not just by a similar look.
        var own = body.sharedMaterial;

        dummy.ShowEffect(MyRobotFxType.FX_STUN, true);
        Assert.True(fx.dicCurrentEffects[MyRobotFxType.FX_STUN] is { IsActive: true } stun && stun.gameObject.activeSelf, "the stunned dummy shows no stars");
        dummy.ShowEffect(MyRobotFxType.FX_BLIND, true);
        Assert.False(fx.dicCurrentEffects.ContainsKey(MyRobotFxType.FX_BLIND), "a kind the hero never inflicts was made");
        dummy.ShowEffect(MyRobotFxType.FX_FREEZE, true);
        Assert.NotSame(own, body.sharedMaterial);
        // Compares colours and not instances, so the test holds whether the body wears the freeze
        // material itself or a copy of it.
        Assert.Equal(Assert.IsType<Client.Battle.Presentation.Skills.MyRobotFXAndMaterial>(fx.dicCurrentEffects[MyRobotFxType.FX_FREEZE]).material!.color, body.sharedMaterial!.color);
        dummy.ShowEffect(MyRobotFxType.FX_FREEZE, false);
        Assert.Same(own, body.sharedMaterial);
        // Only the freeze has been ended so far. The stun is still running, so finding it inactive
        // afterwards is the work of OnDummyDestroy.
        dummy.OnDummyDestroy();
        Assert.False(fx.dicCurrentEffects[MyRobotFxType.FX_STUN].IsActive, "a destroyed dummy keeps its stun");
    }

    /// <summary>
    /// The dummy is destroyed first because a fresh enemy dummy can be focused anyway; only the way
    /// back from death shows that OnRelive does something.
    /// </summary>
    [Fact]
    public void ADummyThatRevivesIsAFocusTargetAgain()
    {
        var dummy = Dummy(TeamId.RED, TeamId.BLUE);
        dummy.OnDummyDestroy();
        dummy.OnRelive();
        Assert.True(dummy.CanFocus());
        Assert.True(dummy.hasRespawned);
    }

    /// <summary>
    /// The second shot comes at 0.15 s. Without a restart the animation would be over at 0.30 s,
    /// past its 0.2 s; with one it has run 0.15 s and still plays, and the last step takes it to
    /// 0.21 s and ends it.
    /// </summary>
    [Fact]
    public void AShotWhileTheFireAnimationRunsRestartsItsPointTwoSeconds()
    {
        var dummy = Dummy(TeamId.RED, TeamId.BLUE);
        dummy.OnFiring();
        dummy.UpdateFire(0.15f);
        dummy.OnFiring();
        dummy.UpdateFire(0.15f);
        Assert.True(dummy.isPlayFireAnim);
        dummy.UpdateFire(0.06f);
        Assert.False(dummy.isPlayFireAnim);
    }

    [Fact]
    public void HitsDuringABoxsShakeDoNotRestartItAndAfterwardsThePictureIsExactlyBackInPlace()
    {
        var box = BoxModelIngame.Build<SmallBoxModelInGame>(new GameObject("pool").transform, "Box", 0.8f, Color.white, Color.white);
        // The picture gets an offset of its own before the box is initialised, so that returning
        // to a plain zero position would be caught at the end.
        box.Envrenderer!.localPosition = new Vector3(0f, 0.1f, 0f);
        box.InitWhenSpawnFromPool(0f);
        box.OnTakeDamage();
        Tweens.Update(0.1f, 0.1f);
        box.OnTakeDamage(new Vector3(-3f, 0f, 0f));
        Assert.True(box.isScallingEffect);
        // Twenty steps of 0.05 s add a full second, enough for the shake to finish. The position
        // is then compared exactly, so any offset left over from the second hit fails.
        for (var i = 0; i < 20; i++)
            Tweens.Update(0.05f, 0.05f);
        Assert.False(box.isScallingEffect);
        Assert.Equal(new Vector3(0f, 0.1f, 0f), box.Envrenderer.localPosition);
    }

    /// <summary>
    /// In the first row hero and box share one spot, so there is no direction and the push must be
    /// 0, not NaN. In the second they are 3 apart and the result is 1: the direction has unit
    /// length whatever the distance.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 3f, 1f)]
    public void AHerosHitPushesTheBoxAwayFromTheHero(float hx, float hz, float bx, float expectedX)
    {
        var away = BoxModelIngame.AwayFrom(new Vector3(hx, 0f, hz), new Vector3(bx, 0f, 0f));
        Assert.Equal(expectedX, away.x, 4);
    }

    /// <summary>
    /// A big box starts closed, without a bar or focus, and opens between a delay of 0.2 and 0.1.
    /// The frames last 0.5, 0.6 and 0.6 s; the marker has pulsed once after 1.1 s and twice after
    /// 1.7 s, so the count is not the number of whole seconds passed.
    /// </summary>
    [Fact]
    public void ABigBoxOpensOnceItsDelayIsAtMostATenthOfASecondAndItsMarkerPulsesOnceASecond()
    {
        var view = new GameObject("box").AddComponent<BoxCullableStaticEntity>();
        view.Pools = new GameObject("pools").AddComponent<PoolSurvivalEnvironmentManager>();
        var box = new BoxState(default, Vector3.zero, IsBig: true, 100f, 100f, Delay: 3f, IsDestroy: false);
        view.Init(box);
        Assert.Null(view.interactiveHP);
        Assert.False(view.curBoxItemEntity!.CanFocus());

        view.OnFrame(box with { Delay = 0.2f }, 0.5f);
        Assert.False(view.wasInited);
        view.OnFrame(box with { Delay = 0.1f }, 0.6f);
        Assert.True(view.wasInited);
        Assert.NotNull(view.interactiveHP);
        Assert.True(view.curBoxItemEntity.CanFocus());
        Assert.Equal(1, view.Pulses);
        view.OnFrame(box with { Delay = 0f }, 0.6f);
        Assert.Equal(2, view.Pulses);
    }

    /// <summary>
    /// A small box with no delay has its bar straight after Init, which lets the test see it given
    /// back. Once the box is destroyed, a culling call must leave isCulled false and the debris
    /// visible.
    /// </summary>
    [Fact]
    public void ABoxAtZeroHealthGivesBackItsBarAndADestroyedBoxIgnoresCulling()
    {
        var view = new GameObject("box").AddComponent<BoxCullableStaticEntity>();
        view.Pools = new GameObject("pools").AddComponent<PoolSurvivalEnvironmentManager>();
        view.Init(new BoxState(default, Vector3.zero, IsBig: false, 100f, 100f, 0f, false));
        Assert.NotNull(view.interactiveHP);
        view.OnTakeDamage(null, 100, 0f);
        Assert.Null(view.interactiveHP);

        view.OnDestroyBox();
        view.OnUpdateCulled(true);

        Assert.False(view.isCulled);
        Assert.True(view.curBoxItemEntity!.objDebris!.activeSelf);
    }

    /// <summary>
    /// Frames differ only in the arguments given here. The last vector, (2, 0, 1), is the one
    /// expected back as the next circle's centre.
    /// </summary>
    private static SafezoneFrame Zone(SurvivalUpdateSafezoneType phase, float left, float radius, int shrunk = 0, GameState state = GameState.PLAYING) =>
        new(state, phase, left, shrunk, Vector3.zero, radius, 20f, new Vector3(2f, 0f, 1f));

    /// <summary>
    /// Both shrink steps are 0.25, parsed from text into the simulation's fixed-point type, and
    /// they are set before the first frame because the next circle is worked out from them.
    /// </summary>
    private static SafezoneEntity SafeZone() => new GameObject("zone").AddComponent<SafezoneEntity>().With(z => z.ShrinkSteps = [Lockstep.FP.FromString("0.25"), Lockstep.FP.FromString("0.25")]);

    /// <summary>
    /// A quarter of the current 16 is 4, which leaves 12. Taking the quarter from the frame's other
    /// number, 20, would leave 11, so the two rules cannot be confused.
    /// </summary>
    [Fact]
    public void TheSafeZonesFirstNextCircleShrinksByTheFirstStepOfTheCurrentRadius()
    {
        var zone = SafeZone();
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.WAIT_TO_SHRINK, 30f, 16f), 0.1f);
        Assert.Equal(16f, zone.Current.Radius);
        Assert.Equal(12f, zone.Next.Radius);
    }

    /// <summary>
    /// The limit is inclusive: 5.5 s shows nothing and exactly 5 s shows the warning. The shrinking
    /// frame has 4 s left, also under the limit, so it is the change of phase that clears it.
    /// </summary>
    [Fact]
    public void TheShrinkWarningShowsFiveSecondsAheadAndClearsWhenTheShrinkBegins()
    {
        var zone = SafeZone();
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.WAIT_TO_SHRINK, 5.5f, 16f), 0.1f);
        Assert.False(zone.isShowingWarning);
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.WAIT_TO_SHRINK, 5f, 16f), 0.1f);
        Assert.True(zone.isShowingWarning);
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.SHRINKING, 4f, 15f), 0.1f);
        Assert.False(zone.isShowingWarning);
        Assert.Equal(15f, zone.Current.Radius);
    }

    [Fact]
    public void AFocusRingPopsInLargeAndSettlesAsItFadesInAndFadesOutFastWhenLetGo()
    {
        var ring = FocusRing.Build(new GameObject("box").transform, 1.2f);
        var normal = ring.transform.localScale;
        Assert.False(ring.Shown);
        ring.Pop(normal);
        Assert.True(ring.Shown);
        Assert.Equal(normal * FocusRing.PopScale, ring.transform.localScale);
        // Halfway through the pop both values are halfway too: alpha at half its maximum and scale
        // at the mean of PopScale and 1.
        ring.Step(FocusRing.PopSeconds / 2f);
        Assert.Equal(FocusRing.MaxAlpha / 2f, ring.Alpha, 3);
        Assert.Equal(normal.x * (1f + FocusRing.PopScale) / 2f, ring.transform.localScale.x, 3);
        // Runs to one and a half times PopSeconds, so scale and alpha must stop exactly at their
        // end values and not overshoot. The fade below is overrun in the same way.
        ring.Step(FocusRing.PopSeconds);
        Assert.Equal(normal, ring.transform.localScale);
        Assert.Equal(FocusRing.MaxAlpha, ring.Alpha);
        ring.FadeOut();
        ring.Step(FocusRing.FadeSeconds / 2f);
        Assert.True(ring.Shown);
        Assert.Equal(FocusRing.MaxAlpha / 2f, ring.Alpha, 3);
        ring.Step(FocusRing.FadeSeconds);
        Assert.False(ring.Shown);
    }

    /// <summary>
    /// The tint starts at the current circle's radius and takes over each new one, 16 and then
    /// 12.5. The finishing frame carries a radius of -1, and there the tint must be hidden.
    /// </summary>
    [Fact]
    public void TheGroundOutsideTheSafeZoneIsTintedFromItsEdgeAndTheTintFollowsTheShrinkAndGoesAtTheEnd()
    {
        var zone = SafeZone();
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.WAIT_TO_SHRINK, 30f, 16f), 0.1f);
        Assert.Equal((true, 16f), zone.Outside);
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.SHRINKING, 4f, 12.5f), 0.1f);
        Assert.Equal((true, 12.5f), zone.Outside);
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.FINISH_SHRINKING, 0f, -1f), 0.1f);
        Assert.False(zone.Outside.Shown);
    }

    /// <summary>
    /// Later steps are taken from the first radius: a quarter of 20 is 5, and 15 - 5 gives 10. A
    /// quarter of the current 15 would give 11.25.
    /// </summary>
    [Fact]
    public void LaterNextCirclesShrinkByTheStepOfTheInitialRadiusAroundTheNextCentre()
    {
        var zone = SafeZone();
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.WAIT_TO_SHRINK, 30f, 20f), 0.1f);
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.SHRINKING, 3f, 16f), 0.1f);
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.WAIT_TO_SHRINK, 30f, 15f, shrunk: 1), 0.1f);
        Assert.Equal(10f, zone.Next.Radius);
        Assert.Equal(new Vector3(2f, 0f, 1f), zone.Next.Centre);
    }

    [Fact]
    public void AfterTheLastShrinkTheCircleHidesAndTheTimerStops()
    {
        var zone = SafeZone();
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.WAIT_TO_SHRINK, 3f, 16f), 1f);
        Assert.Equal(3, zone.TimerSeconds);
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.FINISH_SHRINKING, 0f, -1f), 1f);
        // Offers a perfectly usable waiting frame after the finish. isDoneShrink must hold, so the
        // radius stays -1 and the timer stays at 3 instead of going to 9.
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.WAIT_TO_SHRINK, 9f, 5f), 1f);
        Assert.True(zone.isDoneShrink);
        Assert.Equal(-1f, zone.Current.Radius);
        Assert.Equal(3, zone.TimerSeconds);
    }

    /// <summary>
    /// With 3 s left this frame would raise the warning during play, so the game state alone must
    /// hold it back. The timer keeps -1, its value before any frame has counted.
    /// </summary>
    [Fact]
    public void OutsidePlayTheSafeZoneChangesNothing()
    {
        var zone = SafeZone();
        zone.OnFrame(Zone(SurvivalUpdateSafezoneType.WAIT_TO_SHRINK, 3f, 16f, state: GameState.START), 1f);
        Assert.False(zone.isShowingWarning);
        Assert.Equal(-1, zone.TimerSeconds);
    }

    /// <summary>
    /// The width is measured inwards, from radius 5 to 4.75. Each of the 32 segments takes two
    /// triangles, six indices, for 192 in all. Radii are rounded to three decimals so that float
    /// noise does not count as extra rings.
    /// </summary>
    [Fact]
    public void ARingIsAFlatBandOfTheGivenWidth()
    {
        var mesh = new Mesh();
        RingMesh.Build(mesh, 5f, 0.25f, 32);
        var radii = mesh.vertices.Select(v => MathF.Round(MathF.Sqrt(v.x * v.x + v.z * v.z), 3)).Distinct().Order().ToArray();
        Assert.Equal([4.75f, 5f], radii);
        Assert.All(mesh.vertices, v => Assert.Equal(0f, v.y));
        Assert.Equal(32 * 6, mesh.triangles.Length);
    }
}

/// <summary>
/// Lets an object be configured inside an expression, as SafeZone does. The change acts on the
/// passed object and the same reference comes back; with a struct it would alter only a copy.
/// </summary>
internal static class WithExtension
{
    public static T With<T>(this T item, Action<T> change)
    {
        change(item);
        return item;
    }
}
