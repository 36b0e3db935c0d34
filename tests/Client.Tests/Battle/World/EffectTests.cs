/*
 * Checks the battle's visual effects: pooled particle effects, camera shake, the intro's camera
 * sweep, flying damage numbers, lightning bolts and the chips of a broken decoration. The tests
 * build bare objects, advance them with hand-fed time steps through Tick or DoUpdate, and read the
 * state that results. An effect has to be registered before it can be shown, and a shake chosen by
 * type needs a row in the shake table, so those calls come first. Loops that wait for something to
 * end also stop at a time or frame cap, so an effect that keeps running fails an assertion instead
 * of hanging the run.
 */
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.World;

public sealed class EffectTests : FoundationTest
{
    /// <summary>
    /// Registers nothing itself: a test must add its own templates, which it builds under holder,
    /// an object separate from the controller.
    /// </summary>
    private static NewEffectController Controller(out Transform holder)
    {
        var controller = new GameObject("fx").AddComponent<NewEffectController>();
        holder = new GameObject("templates").transform;
        return controller;
    }

    [Fact]
    public void AnEffectKindWithoutATemplateShowsNothing()
    {
        var controller = Controller(out var holder);
        controller.RegisterKinds([BattleEffects.Kind(holder, NewEffectType.IMPACT_SPLASH, Color.white, 4, 1f, 0.1f, 0.3f)]);

        Assert.Null(controller.ActiveEffectInGame(NewEffectType.PAR_EFFECT_TAKE_HP, Vector3.zero, default));
        Assert.NotNull(controller.ActiveEffectInGame(NewEffectType.IMPACT_SPLASH, Vector3.zero, default));
        // The count of one shows that the refused kind left no entry behind in the active list,
        // besides returning null.
        Assert.Single(controller.listActiveFx);
    }

    [Fact]
    public void RegisteringAPoolIdTwiceKeepsTheFirstTemplate()
    {
        var controller = Controller(out var holder);
        var first = BattleEffects.Burst(holder, "first", Color.white, 3, 1f, 0.1f, 0.2f);
        var second = BattleEffects.Burst(holder, "second", Color.white, 3, 1f, 0.1f, 0.2f);
        controller.AssignFxIngame(7, first, 1);
        controller.AssignFxIngame(7, second, 1);

        // Compares by reference, because the two bursts differ only in name and a value check
        // could miss a swapped template.
        Assert.Same(first, controller.pooling[7].source);
    }

    /// <summary>
    /// Nine ticks of 0.1 bring the age to about 0.9 of the 1 second allowed, so the effect still
    /// shows. The last tick is 0.1001 rather than 0.1 so that the sum clears 1 whatever the float
    /// rounding. That same tick must deactivate the effect, drop it from the active list and queue
    /// it in pool 3 for reuse.
    /// </summary>
    [Fact]
    public void AnEffectGoesBackToItsPoolInTheFirstWalkWhereItsSecondHasRunOut()
    {
        var controller = Controller(out var holder);
        var fx = BattleEffects.Burst(holder, "burst", Color.white, 3, 1f, 0.1f, 0.2f);
        fx.timeAlive = 1f;
        controller.AssignFxIngame(3, fx, 0);
        var shown = controller.ActiveEffectInGame(3, Vector3.zero, default)!;
        for (var i = 0; i < 9; i++)
            controller.Tick(0.1f);
        Assert.True(shown.IsActive);
        controller.Tick(0.1001f);
        Assert.False(shown.IsActive);
        Assert.Empty(controller.listActiveFx);
        Assert.Contains(shown, controller.pooling[3].queue_Remain);
    }

    /// <summary>
    /// One wave lasts 2π / speed, here 2π / 60 ≈ 0.105 s, so eight take about 0.84 s; the
    /// comparison is to one decimal. The widest swing must come close to the 0.1 asked for without
    /// passing it, which holds only if the shrinking starts from the full distance. The rest pose
    /// is deliberately not zero, so a shake that wrote absolute positions would show up.
    /// </summary>
    [Fact]
    public void TheDefaultShakeRunsEightShrinkingWavesForAboutPointEightFourSecondsAndComesBackToRest()
    {
        var camera = new GameObject("camera");
        camera.transform.localPosition = new Vector3(1f, 2f, 3f);
        var shake = camera.AddComponent<Vibration>();
        shake.DoShaking(0.1f, 8, 60f, 0.5f);
        var time = 0f;
        var widest = 0f;
        while (shake.IsShaking && time < 5f)
        {
            shake.Tick(0.001f);
            time += 0.001f;
            widest = MathF.Max(widest, MathF.Abs(camera.transform.localPosition.x - 1f));
            // This shake moves the camera sideways only, so the height must stay exactly at rest
            // on every step.
            Assert.Equal(2f, camera.transform.localPosition.y);
        }
        Assert.Equal(8f * 2f * MathF.PI / 60f, time, 1);
        Assert.InRange(widest, 0.09f, 0.1f);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.transform.localPosition);
    }

    /// <summary>
    /// The second call must put the camera back at once, before any Tick. If it took the displaced
    /// pose as its rest, the camera would stay off its place after the shake ended.
    /// </summary>
    [Fact]
    public void ASecondShakeRestartsFromTheRestPose()
    {
        var shake = new GameObject("camera").AddComponent<Vibration>();
        shake.DoShaking(0.5f, 8, 60f, 0.5f);
        shake.Tick(0.01f);
        Assert.NotEqual(Vector3.zero, shake.transform.localPosition);
        shake.DoShaking(0.05f, 2, 60f, 0.5f);
        Assert.Equal(Vector3.zero, shake.transform.localPosition);
    }

    /// <summary>
    /// The first two rows turn on the main-player rule and differ only in whose shake it is; the
    /// third lifts the rule, so another hero's shake passes. The last row blocks a culled hero,
    /// with one parameter setting both the hero's culling and the setting that respects it.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, true)]
    [InlineData(false, false, true, false)]
    public void AShakeSettingShakesOnlyForTheHeroesAndPlacesItAllows(bool onlyMain, bool sourceIsMain, bool culledAndOnlyOnScreen, bool shakes)
    {
        var shake = new GameObject("camera").AddComponent<Vibration>();
        // Without the table the rows expecting no shake would pass for the wrong reason, since a
        // type with no row shakes nothing.
        shake.SetTable(Vibration.DefaultTable());
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.IsMainPlayer = sourceIsMain;
        hero.IsCulled = culledAndOnlyOnScreen;
        var config = new ShakeConfig { ShakeType = NewShakeType.SHAKE_EXPLOSIVE_HIGH };
        config.ShakeInfo.IsOnlyMainPlayer = onlyMain;
        config.ShakeInfo.IsOnlyShowInCamera = culledAndOnlyOnScreen;

        shake.DoShakeNew(config, hero);

        Assert.Equal(shakes, shake.IsShaking);
    }

    [Fact]
    public void AShakeTypeWithoutARowShakesNothing()
    {
        var shake = new GameObject("camera").AddComponent<Vibration>();
        shake.SetTable([]);
        shake.DoShakeNew(new ShakeConfig { ShakeType = NewShakeType.SHAKE_BULLET_LOW }, null);
        Assert.False(shake.IsShaking);
    }

    [Fact]
    public void TheIntroSweepStartsAtTheCentreAndIsHalfWayOnceSettledAtFourPointTwoSecondsBeforePlay()
    {
        // Sweep returns a nullable tuple. A null would fall back to (0, 0) here and fail on the
        // size of 4.5.
        Assert.Equal((0f, 4.5f), GameStartEffect.Sweep(6f, 0f) is { } far ? (far.Share, far.Size) : default);
        float smoothed = 0f;
        (float Share, float Size, float Smoothed) at = default;
        // Sweep keeps no state: the smoothed value it returns has to be passed into the next call.
        // Forty rounds at the same time left let it settle, after which the share is 0.5 and the
        // size 4.
        for (var i = 0; i < 40; i++)
        {
            at = GameStartEffect.Sweep(4.2f, smoothed)!.Value;
            smoothed = at.Smoothed;
        }
        Assert.Equal(0.5f, at.Share, 3);
        Assert.Equal(4f, at.Size, 3);
        Assert.Null(GameStartEffect.Sweep(3.2f, smoothed));
    }

    /// <summary>
    /// The countdown covers only the current state, so the lengths of the states still to come are
    /// added: 1 + 3 + 3 = 7 from NONE, 1 + 3 = 4 from LOADING, and just 1 from START.
    /// </summary>
    [Theory]
    [InlineData(GameState.NONE, 1f, 7f)]
    [InlineData(GameState.LOADING, 1f, 4f)]
    [InlineData(GameState.START, 1f, 1f)]
    public void TheIntroCountsTheTimeLeftUntilWaitingToPlayFromEachStartState(GameState state, float countdown, float left) =>
        Assert.Equal(left, GameStartEffect.TimeLeft(state, countdown, 2f, 3f, 3f));

    /// <summary>A text that remembers the slot it was given and ends when told.</summary>
    private sealed class SlotText : TextFlyEffect
    {
        public float StartX;

        /// <summary>
        /// Sets IsActive itself because it does not call the base method, and keeps only the slot's
        /// x.
        /// </summary>
        public override void Setup(TextFlyContent content, Color color, bool isDamage, float startX, float maxHeight, int damageLevel)
        {
            IsActive = true;
            StartX = startX;
        }
    }

    /// <summary>
    /// Each slot's x equals its index, so the StartX of a text reads back as the slot number. There
    /// are five positions for a totalPos of 3 because a long burst goes past the counted ones.
    /// </summary>
    private static TextPlyEffectPPool Slots()
    {
        var pool = new TextPlyEffectPPool { totalPos = 3, posTextSpawn = [new(0f, 0f), new(1f, 0f), new(2f, 0f), new(3f, 0f), new(4f, 0f)] };
        pool.Init(() => new SlotText(), 0);
        return pool;
    }

    private static float SlotOf(TextPlyEffectPPool pool, object? parent = null) =>
        ((SlotText)pool.SpawnText("1", Color.white, true, 0, parent)).StartX;

    /// <summary>
    /// Three spawns with no update between them take slots 0, 1 and 2. Half a second without a
    /// spawn ends the burst, so the next text starts at slot 0 instead of 3.
    /// </summary>
    [Fact]
    public void TextsInABurstWalkThroughTheSlotsAndAfterAPauseStartAtTheFirst()
    {
        var pool = Slots();
        Assert.Equal([0f, 1f, 2f], new[] { SlotOf(pool), SlotOf(pool), SlotOf(pool) });
        pool.DoUpdate(0.5f);
        Assert.Equal(0f, SlotOf(pool));
    }

    /// <summary>
    /// With totalPos 3 the walk reaches index 4 before it wraps, so posTextSpawn must hold at least
    /// totalPos + 2 entries.
    /// </summary>
    [Fact]
    public void ALongBurstWalksPastTheLastCountedSlotOnceAndStartsAgain()
    {
        var pool = Slots();
        Assert.Equal([0f, 1f, 2f, 3f, 4f, 0f, 1f], Enumerable.Range(0, 7).Select(_ => SlotOf(pool)));
    }

    /// <summary>
    /// Three spawns are served by two objects, which works only if the ended number is reused. It
    /// must also let go of its parent widget on the way back, or the next hit would inherit it. Two
    /// texts are spawned afterwards because the pool may hand out its other free number first.
    /// </summary>
    [Fact]
    public void ANumberThatEndedIsGivenBackAndTheNextHitTakesItInsteadOfANewOne()
    {
        var pool = new TextPlyEffectPPool { totalPos = 0, posTextSpawn = [new(0f, 100f), new(10f, 110f)] };
        var made = 0;
        pool.Init(() => { made++; return new Client.Battle.Flow.Hud.Bar.TextEffectTakeDamage(); }, 2);
        var widget = new object();
        var first = pool.SpawnText("120", Color.white, true, 0, widget);
        Assert.Same(widget, first.Parent);
        for (var i = 0; i < 90 && first.IsActive; i++)
            pool.DoUpdate(1f / 60f);
        Assert.Empty(pool.Spawned);
        Assert.Null(first.Parent);
        var later = new[] { pool.SpawnText("7", Color.white, true, 0), pool.SpawnText("8", Color.white, true, 0) };
        Assert.Contains(first, later);
        Assert.Equal(2, made);
    }

    /// <summary>
    /// A length of 1.1 over segments of 0.2 gives 5 whole segments, plus two makes 7 points. A
    /// length of 0.1 gives none, and the minimum of 4 applies.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 4)]
    [InlineData(1.1f, 7)]
    public void ABoltHasFourPointsOrOnePerSegmentLengthAndTwoMore(float length, int points)
    {
        var bolt = new LightningBolt { SegmentLength = 0.2f };
        bolt.Setup(Vector3.zero, new Vector3(length, 0f, 0f));
        Assert.Equal(points, bolt.segments);
    }

    /// <summary>
    /// Steps of a millisecond measure the whole run to within the 0.54 to 0.56 window. The line has
    /// to be disabled at the end, or the last frame of the bolt would stay on screen.
    /// </summary>
    [Fact]
    public void ABoltFlashesPausesAndFadesInAboutHalfASecond()
    {
        var go = new GameObject("bolt");
        var lines = new[] { go.AddComponent<LineRenderer>() };
        var lightning = go.AddComponent<ChainLightning>();
        lightning.arrLightnignPrefab = lines;
        lightning.LightningBolts!.Init(lightning, lines, Color.white);
        lightning.StartBolt(Vector3.zero, new Vector3(1f, 0f, 0f));
        var time = 0f;
        while (lightning.LightningBolts.IsActive && time < 2f)
        {
            lightning.DoUpdate(Vector3.zero, new Vector3(1f, 0f, 0f), 0.001f);
            time += 0.001f;
        }
        Assert.InRange(time, 0.54f, 0.56f);
        Assert.False(lines[0].enabled);
    }

    /// <summary>
    /// The turn is picked from randomAngle, so the test accepts whichever of them came up.
    /// DeltaAngle compares around the full circle, so -90 and 270 count as the same angle.
    /// </summary>
    [Fact]
    public void ABrokenDecorationBurstsIntoChipsTurnedByOneOfItsAngles()
    {
        var holder = new GameObject("templates").transform;
        var controller = new GameObject("fx").AddComponent<NewEffectController>();
        controller.RegisterKinds(BattleEffects.General(holder));
        var decoration = new GameObject("deco").AddComponent<Client.Battle.Presentation.Environment.DecorateObj>();
        decoration.Build(Simulation.Core.EnvirType.Decorative);

        decoration.OnDestroyEnv();

        var chips = Assert.Single(controller.listActiveFx);
        Assert.Equal(NewEffectType.PAR_EFFECT_DESTROY_DECORATION, chips.type);
        Assert.Contains(decoration.randomAngle, a => MathF.Abs(Mathf.DeltaAngle(a, chips.transform.eulerAngles.y)) < 0.01f);
    }
}
