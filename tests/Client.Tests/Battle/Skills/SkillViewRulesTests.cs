/*
 * Checks the rules of skill views and status visuals piece by piece, without running a battle.
 * Most tests build bare objects, fill in by hand the fields a battle would set, and step them with
 * chosen times through calls such as `Tick`, `Step`, `Advance` or `OnUpdate`. `Spawner` supplies
 * the pooled effects that skill views borrow and give back, and `StatusOf` supplies a hero with
 * its status effects. The last tests read the simulation's classes and the shipped database
 * instead, so that new content without a view or a look is caught.
 */
using Client.Bundles.Loaders;
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Skills;

public sealed class SkillViewRulesTests : FoundationTest
{
    /// <summary>
    /// Sets `isProcessDone` by hand, as no scene is loaded here. Without it the spawner answers
    /// null to each request, which is the case the first test covers.
    /// </summary>
    private static SkillEffectSpawnController Spawner()
    {
        var spawner = new GameObject("Spawner").AddComponent<SkillEffectSpawnController>();
        spawner.isProcessDone = true;
        return spawner;
    }

    [Fact]
    public void BeforeTheGameSceneIsLoadedTheSpawnerAnswersNone()
    {
        // Built directly rather than through `Spawner`, so that `isProcessDone` keeps its initial
        // value.
        var spawner = new GameObject("Spawner").AddComponent<SkillEffectSpawnController>();
        Assert.Null(spawner.SpawnObjectByType(SkillType.LASER, true, 0, HeroType.THUNDER_0d));
        Assert.Null(spawner.SpawnSkillPiecePrefabEffect(HeroType.THUNDER_0d, SkillType.BUBBLE_PRISION, true, 0, false));
    }

    /// <summary>
    /// Zero is the one delay handled inside the call. A negative delay still goes through the
    /// waiting list, so the effect counts as in use until the next tick.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 1)]
    [InlineData(0.5f, 1)]
    public void ADelayOfExactlyZeroReturnsTheEffectInTheSameCallAnyOtherWaitsForTheNextWalk(float delay, int inUseAfterTheCall)
    {
        var spawner = Spawner();
        var effect = spawner.SpawnObjectByType(SkillType.SUPER_BLAST, true, 0, HeroType.THUNDER_0d)!;
        spawner.DespawnSkill(effect.transform, delay);
        Assert.Equal(inUseAfterTheCall, spawner.InUse);
        // A positive delay is first ticked by half: 0.25 of 0.5 leaves the effect in use, and the
        // full tick below then takes it past its time. For -1 this small tick is already enough.
        spawner.Tick(delay > 0f ? delay / 2f : 0.01f);
        Assert.Equal(delay > 0f ? 1 : 0, spawner.InUse);
        spawner.Tick(delay);
        Assert.Equal(0, spawner.InUse);
        Assert.False(effect.activeSelf);
    }

    [Fact]
    public void AReturnedEffectIsReusedForTheNextSpawnOfTheSameKind()
    {
        var spawner = Spawner();
        var first = spawner.SpawnObjectByType(SkillType.ICE_BALL, false, 0, HeroType.THUNDER_0d)!;
        spawner.DespawnGameObject(first);
        Assert.Same(first, spawner.SpawnObjectByType(SkillType.ICE_BALL, false, 0, HeroType.THUNDER_0d));
        // The pool keeps effects apart by the flag as well as by skill type. The same skill with
        // the other flag therefore gets a new object, which makes `Made` 2 and not 3.
        Assert.NotSame(first, spawner.SpawnObjectByType(SkillType.ICE_BALL, true, 0, HeroType.THUNDER_0d));
        Assert.Equal(2, spawner.Made);
    }

    /// <summary>
    /// The verified flag decides how the effect goes: true lets it stay for `DelayTimeToDeSpawn`,
    /// false gives it back at once, as it belongs to a skill the view cannot vouch for.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AVerifiedGroundViewLeavesItsEffectForItsDelayAnUnverifiedOneRemovesItAtOnce(bool verified, int inUseAfterTheEnd)
    {
        var spawner = Spawner();
        var view = new GameObject("View").AddComponent<SkillActiveNotime>();
        view.skilleffect = spawner;
        view.DelayTimeToDeSpawn = 0.5f;
        view.Verified = verified;
        view.skillEffectprefab = spawner.SpawnObjectByType(SkillType.REAPER_SALIVA, true, 0, HeroType.THUNDER_0d);
        view.DoDestroy();
        Assert.Equal(inUseAfterTheEnd, spawner.InUse);
        // The view drops its reference and its skill type in both cases, even while the effect is
        // still waiting to be returned. From then on the spawner owns it, so the view must not
        // touch it again.
        Assert.Null(view.skillEffectprefab);
        Assert.Equal(SkillType.NONE, view.skillType);
        spawner.Tick(0.5f);
        Assert.Equal(0, spawner.InUse);
    }

    [Fact]
    public void TurretsGrowDuringTheCountdownFireInTurnAndShrinkAwayHalfASecondAfterTheLastShot()
    {
        var spawner = Spawner();
        var view = new GameObject("Turrets").AddComponent<GrapeShotSkill>();
        view.skilleffect = spawner;
        view.skillType = SkillType.GRAPE_SHOT;
        view.OnInitSkill(true);
        // `OnInitSkill` creates the skill component, so the turrets and their target scale can be
        // read only after it.
        var turrets = view.skillCmp!.grapeshotTurrets;
        var full = view.skillCmp.DestinationTurretScale;

        // With 0.25 of the countdown left the turrets stand at half height, so growth spans the
        // last 0.5 seconds. At 0 they are at full scale.
        view.Step(StepSkill.NONE, 0.25f, 0, 3, 0.1f);
        Assert.Equal(full.y * 0.5f, turrets[0].transform.localScale.y, 3);
        view.Step(StepSkill.ACTIVE_SKILL, 0f, 0, 3, 0.1f);
        Assert.Equal(full, turrets[0].transform.localScale);
        // The shot number is a running total and each step raises it by one, so each step fires
        // one shot and the three turrets have fired 3 between them.
        for (var shot = 1; shot <= 3; shot++)
            view.Step(StepSkill.ACTIVE_SKILL, 0f, shot, 3, 0.1f);
        Assert.Equal(3, turrets.Sum(t => t.Fired));
        Assert.True(view.hasSpawnedAllBullet);

        // Shrinking takes 0.5 seconds from the last shot: after 0.25 the height is half, after
        // another 0.25 it is 0. The 0.1 of the step that fired the last shot is not counted, or
        // the first reading would be lower.
        view.Step(StepSkill.ACTIVE_SKILL, 0f, 3, 3, 0.25f);
        Assert.Equal(full.y * 0.5f, turrets[0].transform.localScale.y, 3);
        view.Step(StepSkill.ACTIVE_SKILL, 0f, 3, 3, 0.25f);
        Assert.Equal(0f, turrets[0].transform.localScale.y, 3);
        Assert.True(view.hasSpawnedAllBullet);
        // The flag outlives the shrink by one step. It is still set when the height reaches 0 and
        // clears on the step after that.
        view.Step(StepSkill.ACTIVE_SKILL, 0f, 3, 3, 0.05f);
        Assert.False(view.hasSpawnedAllBullet);
    }

    [Fact]
    public void AHammerShowsOnceOutOfItsCircleAndHidesForGoodWhenItComesBack()
    {
        var spawner = Spawner();
        var view = new GameObject("Hammer").AddComponent<HamThrowSkill>();
        view.skilleffect = spawner;
        view.distanceToHideHamer = 1f;
        view.distanceTemp = 1f;
        view.skillEffectprefab = spawner.SpawnObjectByType(SkillType.HAM_THROW, true, 0, HeroType.THUNDER_0d);
        view.skillEffectprefab!.SetActive(false);
        // The distances run inside, outside, inside, outside around the hide distance of 1. The
        // hammer appears on the first way out only; the last 4 must not bring it back, so the view
        // has to remember that it has already returned.
        view.Distance(0.5f);
        Assert.False(view.skillEffectprefab.activeSelf);
        view.Distance(4f);
        Assert.True(view.skillEffectprefab.activeSelf);
        view.Distance(0.5f);
        Assert.False(view.skillEffectprefab.activeSelf);
        view.Distance(4f);
        Assert.False(view.skillEffectprefab.activeSelf);
    }

    [Fact]
    public void StepsSeenAsBootBootActiveActOnTheBootEntriesOnce()
    {
        var log = new GameObject("Hero").AddComponent<SkillPoseLog>();
        var anim = new GameObject("View").AddComponent<SkillAnimationComponent>();
        anim.stateActiveAnim = [new(StepSkill.BOOT_TIME, SkillAnimationState.PLAY), new(StepSkill.ACTIVE_SKILL, SkillAnimationState.NEXT_STATE)];
        anim.Init(SkillType.LASER, log);
        var sound = anim.gameObject.AddComponent<SkillSoundComponent>();
        var boot = AudioClip.Create("boot", 100, 1, 22050);
        var active = AudioClip.Create("active", 100, 1, 22050);
        sound.arr_Sound = [new SkillSoundStep { Step = StepSkill.BOOT_TIME, clip = boot, isLoop = false }, new SkillSoundStep { Step = StepSkill.ACTIVE_SKILL, clip = active, isLoop = false }];
        sound.audioSource = anim.gameObject.AddComponent<AudioSource>();
        // The boot step is fed twice in a row, as happens when a step lasts longer than one
        // update. Pose and sound must act on the change of step and not on each update, so each
        // list ends with two entries and not three.
        foreach (var step in (StepSkill[])[StepSkill.BOOT_TIME, StepSkill.BOOT_TIME, StepSkill.ACTIVE_SKILL])
        {
            anim.OnUpdate(step);
            sound.OnUpdate(step);
        }
        Assert.Equal([("play", SkillType.LASER), ("next", SkillType.LASER)], log.Requests);
        Assert.Equal(["boot", "active"], sound.Played);
    }

    /// <summary>A pose with a fixed play time runs its course when the skill's view ends; one without ends with the view.</summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(0f, true)]
    [InlineData(null, true)]
    public void TheViewsEndStopsOnlyAPoseWithoutAFixedPlayTime(float? playTime, bool stopped)
    {
        // A null play time leaves the table without a row for the skill, while 0 gives it a row
        // with no fixed time. Both must behave alike and let the view's end stop the pose.
        var rows = playTime is { } seconds ? new[] { new Client.Battle.Presentation.Heroes.AnimationParam { skillType = nameof(SkillType.LASER), param = "laser", PlayTime = seconds } } : [];
        var log = new GameObject("Hero").AddComponent<SkillPoseLog>();
        log.dicParamsConfig = new Client.Battle.Presentation.Heroes.ListAnimationParameter(rows);
        var anim = new GameObject("View").AddComponent<SkillAnimationComponent>();
        anim.stateActiveAnim = [new(StepSkill.BOOT_TIME, SkillAnimationState.PLAY)];
        anim.Init(SkillType.LASER, log);
        anim.OnUpdate(StepSkill.BOOT_TIME);

        anim.OnStop();

        Assert.Equal(stopped, log.Requests.Contains(("stop", SkillType.LASER)));
        // A pose with a fixed time stays recorded as playing after the view has stopped, so its
        // owner must end it later. Otherwise the record returns to `NONE`.
        Assert.Equal(stopped ? SkillType.NONE : SkillType.LASER, log.skillAnimPlaying);
    }

    [Fact]
    public void ThePlayWhenDifferentVariantUsesItsEntriesInTableOrderFromTheSecond()
    {
        var go = new GameObject("View");
        var sound = go.AddComponent<SkillSoundPlayWhenDifirentComponent>();
        var clips = new[] { "none", "boot", "end" }.Select(n => AudioClip.Create(n, 100, 1, 22050)).ToArray();
        sound.arr_Sound = [new SkillSoundStep { Step = StepSkill.NONE, clip = clips[0], isLoop = false }, new SkillSoundStep { Step = StepSkill.BOOT_TIME, clip = clips[1], isLoop = false }, new SkillSoundStep { Step = StepSkill.END_SKILL, clip = clips[2], isLoop = false }];
        sound.audioSource = go.AddComponent<AudioSource>();
        // Starting at index 1 passes over the first entry, so its clip is not played. The boot
        // step then matches entry 1, the active step matches nothing and leaves the index alone,
        // and the end step matches entry 2.
        sound.curIndex = 1;
        foreach (var step in (StepSkill[])[StepSkill.BOOT_TIME, StepSkill.ACTIVE_SKILL, StepSkill.END_SKILL])
            sound.OnUpdate(step);
        Assert.Equal(["boot", "end"], sound.Played);
    }

    /// <summary>
    /// The lift grows in a straight line and stops at the height: 0.5 of 2 seconds towards a height
    /// of 1 gives 0.25. In the last row 0.8 is twice the lifting time, yet the result stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.5f, 0.25f)]
    [InlineData(2f, 1f, 2f, 1f)]
    [InlineData(1f, 2f, 1f, 2f)]
    [InlineData(1f, 2f, 0.5f, 1f)]
    [InlineData(0.4f, 0.5f, 0.8f, 0.5f)]
    public void ABubbleLiftsOverItsLiftingTimeToItsHeight(float liftingTime, float height, float elapsed, float lift) =>
        Assert.Equal(lift, BubleSkillPieceEntity.Lift(elapsed, liftingTime, height), 4);

    [Fact]
    public void TheRebirthShowsOneWaveObjectPerCompletedWaveAndFadesTheHeroOutAndBack()
    {
        var spawner = Spawner();
        var view = new GameObject("Rebirth").AddComponent<PhoenixPinionSkillEntity>();
        view.skilleffect = spawner;
        view.skillEffectprefab = spawner.SpawnObjectByType(SkillType.PHOENIX_PINION, true, 0, HeroType.PHOENIX_3b);
        // The view normally finds its parts through its own start, which is not run here, so the
        // component is taken from the spawned effect and set by hand.
        var parts = view.prefabComponent = view.skillEffectprefab!.GetComponent<PhoenixPinionComponent>()!;
        view.playerUseskill = new GameObject("Hero").AddComponent<PlayerEntity>();
        view.playerUseskill.BuildFigure();
        // One completed wave lights the first wave object and leaves the second dark. The ash
        // stays hidden until the second argument turns true in the next call.
        view.Advance(1, false, StepSkill.ACTIVE_SKILL, 0.1f);
        Assert.True(parts.listWave[0].activeSelf);
        Assert.False(parts.listWave[1].activeSelf);
        Assert.False(parts.deadAsh!.activeSelf);
        view.Advance(1, true, StepSkill.ACTIVE_SKILL, 0.2f);
        Assert.True(parts.deadAsh.activeSelf);
        // The fade needs 0.4 seconds for its full range, so 0.2 brings it halfway. The 0.1 of the
        // call before does not count, and the end step of 0.4 is long enough to finish at 1.
        Assert.Equal(0.5f, view.Dissolve, 3);
        view.Advance(1, true, StepSkill.END_SKILL, 0.4f);
        Assert.True(parts.respawnEffect!.activeSelf);
        Assert.Equal(1f, view.Dissolve, 3);
    }

    [Fact]
    public void TwoHitsOnEnemiesUseTwoMarksThatAreHiddenAndReusedAfterTheViewEnds()
    {
        var go = new GameObject("Fx");
        var parts = go.AddComponent<PhoenixPinionComponent>();
        var made = 0;
        // Counts how many marks are built, which is how the test tells a reused mark from a new
        // one.
        parts.hitEnemy = p => { made++; return new GameObject("Mark"); };
        parts.OnHit(Vector3.zero, false);
        parts.OnHit(Vector3.one, false);
        // Ending the view hides the marks and keeps them in the despawned list. The next hit must
        // take one from there, so the factory count stays at 2.
        parts.DoDestroy();
        Assert.Equal(2, parts.listEnemyDespawned.Count);
        Assert.All(parts.listEnemyDespawned, m => Assert.False(m.activeSelf));
        parts.OnHit(Vector3.one, false);
        Assert.Equal(2, made);
    }

    /// <summary>
    /// Builds a hero with a figure, one body piece and its status effects. The figure comes first
    /// because the body hangs on the part it creates, and `playerEntity` is set before the effects
    /// are preloaded.
    /// </summary>
    private static MyRobotFXController StatusOf(out PlayerEntity hero)
    {
        hero = new GameObject("Hero").AddComponent<PlayerEntity>();
        hero.BuildFigure();
        var body = BattleLook.Piece(hero.transRotater!, "Body", PrimitiveType.Capsule, Vector3.zero, Vector3.one, Color.green);
        // the looks a skin takes go through the model's looks, as on a battle's hero
        hero.newPlayerComponent = new Client.Battle.Presentation.Heroes.NewPlayerComponent();
        hero.newPlayerComponent.SetUp([body.GetComponent<MeshRenderer>()!]);
        var fx = hero.gameObject.AddComponent<MyRobotFXController>();
        fx.playerEntity = hero;
        fx.PreloadFxNeed();
        // Replaces the distance-based dust trail that `PreloadFxNeed` installs with a plain
        // effect. This has to come after the preload, so that the replacement is the one the
        // controller holds.
        fx.fx_RunDust = new GameObject("Dust").AddComponent<MyRobotFX>();
        fx.fx_RunDust.Init(null, MyRobotFxType.FX_RUN_DUST);
        return fx;
    }

    /// <summary>
    /// A repeated activation while the visual shows is ignored, so its activation count stays at 1
    /// and the effect does not restart.
    /// </summary>
    [Theory]
    [InlineData(MyRobotFxType.FX_STUN)]
    [InlineData(MyRobotFxType.FX_BLIND)]
    [InlineData(MyRobotFxType.FX_BLEED_HP)]
    [InlineData(MyRobotFxType.FX_DAMAGE_UP)]
    public void AStatusActivatedTwiceShowsOnceAndCanShowAgainOnceItHasFaded(MyRobotFxType type)
    {
        var fx = StatusOf(out _);
        fx.ActiveFxByType(type);
        fx.ActiveFxByType(type);
        var visual = fx.GetRobotFxByType(type)!;
        Assert.Equal(1, visual.Activations);
        Assert.True(visual.gameObject.activeSelf);
        fx.DeActiveFxByType(type);
        // Deactivation only begins a fade. Stepping the visual just past `FadeSeconds` ends it,
        // and the controller's own update then notices and switches the object off, which allows
        // the second activation.
        visual.OnUpdate(MyRobotFX.FadeSeconds + 0.01f);
        fx.OnUpdate();
        Assert.False(visual.gameObject.activeSelf);
        fx.ActiveFxByType(type);
        Assert.Equal(2, visual.Activations);
    }

    [Fact]
    public void AFreezeChangesOnlyTheSkinAndItsEndRestoresIt()
    {
        var fx = StatusOf(out var hero);
        var body = hero.transRotater!.GetComponentInChildren<MeshRenderer>()!;
        // The colour is taken before the freeze to prove that the end restores the hero's own
        // look. The material is read afresh each time, since a change of look may swap the
        // material and not just its colour.
        var own = body.sharedMaterial!.color;
        fx.ActiveFxByType(MyRobotFxType.FX_FREEZE);
        Assert.NotEqual(own, body.sharedMaterial.color);
        Assert.False(fx.GetRobotFxByType(MyRobotFxType.FX_FREEZE)!.gameObject.activeSelf);
        fx.DeActiveFxByType(MyRobotFxType.FX_FREEZE);
        Assert.Equal(own, body.sharedMaterial.color);
    }

    [Fact]
    public void AHeroShowingItsFigureAgainDoesNotSwitchOnItsStatusVisuals()
    {
        var fx = StatusOf(out var hero);
        // The status visuals sit on the hero but are inactive until a status starts. Hiding and
        // showing the figure must not switch them on along with the body.
        hero.ShowFigure(false);
        hero.ShowFigure(true);
        Assert.All(fx.dicCurrentEffects.Values, v => Assert.False(v.gameObject.activeSelf));
    }

    [Fact]
    public void ADeadHeroShowsOnlyItsRunDust()
    {
        var fx = StatusOf(out var hero);
        hero.heroStatsEngine.IsDie = true;
        fx.ActiveFxByType(MyRobotFxType.FX_STUN);
        fx.ActiveFxByType(MyRobotFxType.FX_RUN_DUST);
        Assert.False(fx.GetRobotFxByType(MyRobotFxType.FX_STUN)!.gameObject.activeSelf);
        // The dust is active and yet absent from this list, so an empty list does not mean that no
        // effect is running.
        Assert.Empty(fx.listFxActiving);
        Assert.True(fx.fx_RunDust!.IsActive);
    }

    [Fact]
    public void EverySkillClassOfTheSimulationHasItsView()
    {
        // Views are looked up by the simple class name, without its namespace. Abstract classes
        // are skipped because no skill can be an instance of one, and the check for a non-empty
        // list keeps a failed search from passing unnoticed.
        var classes = typeof(SkillData).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(SkillData)) && !t.IsAbstract).Select(t => t.Name).ToList();
        Assert.NotEmpty(classes);
        var missing = classes.Where(c => !SkillViewCatalogue.ViewOfSkillClass.ContainsKey(c)).ToList();
        Assert.True(missing.Count == 0, "skill classes without a view: " + string.Join(", ", missing));
        Assert.All(SkillViewCatalogue.ViewOfSkillClass.Values, v => Assert.True(typeof(EntityPrefabRoot).IsAssignableFrom(v)));
    }

    [Fact]
    public void EveryShippedSkillAndPieceNamesAViewTemplate()
    {
        var setup = Client.MatchBuilding.MatchSetup.Load(Client.Tests.Startup.StartupTest.ContentRoot(), InGameMode.TEAM_COLLECT_STAR, []);
        var holder = new GameObject("Holder");
        var names = SkillViewCatalogue.Templates(holder.transform, setup.Database).Select(t => t.Path).ToHashSet();
        // `&&` binds tighter than `||`, so a name beginning with `skill:` is enough by itself, and
        // the minion's gun is excluded only from the weapon skills.
        var skills = setup.Database.FindAssets<SkillData>().Where(d => d.Name.StartsWith("skill:", StringComparison.Ordinal) || d.skillType == SkillType.WEAPON_SKILL && d is not Simulation.Skills.GunOneShotFromMinion).ToList();
        Assert.Equal(40, skills.Count(d => d.skillType != SkillType.WEAPON_SKILL));
        Assert.Contains(skills, d => d.skillType == SkillType.WEAPON_SKILL);
        Assert.All(skills, d => Assert.Contains(d.ViewName, names));
        Assert.All(setup.Database.FindAssets<SkillPieceData>().Where(p => p.Name.StartsWith("skill-piece:", StringComparison.Ordinal)), p => Assert.Contains(p.ViewName, names));
    }

    // The kinds a player reads off a hero: a hit, a heal, a hidden hero or a faster attack has no status visual of its own.
    private static readonly AttrEffectType[] Unseen = [AttrEffectType.EF_DAMAGED, AttrEffectType.EF_DAMAGED_PERCENT, AttrEffectType.EF_HEAL_HP,
        AttrEffectType.EF_FORCE_MOVE_2D, AttrEffectType.EF_INVISIBLE, AttrEffectType.EF_SPEED_ATK_UP];

    [Fact]
    public void EveryShippedStatusEffectOfASkillNamesAVisualThatHasALook()
    {
        var setup = Client.MatchBuilding.MatchSetup.Load(Client.Tests.Startup.StartupTest.ContentRoot(), InGameMode.TEAM_COLLECT_STAR, []);
        // Effects on enemies and on the caster's own side are joined into one list, each paired
        // with its skill's name for the failure message. Kinds in `Unseen` are dropped, as they
        // are not expected to show anything.
        var entries = setup.Database.FindAssets<SkillData>().Where(d => d.Name.StartsWith("skill:", StringComparison.Ordinal))
            .SelectMany(d => d.effectDataForEnemy.Concat(d.effectDataForMine).Select(e => (Skill: d.Name, Entry: e)))
            .Where(x => !Unseen.Contains(x.Entry.type)).ToList();
        Assert.NotEmpty(entries);
        // An entry fails in two ways: it names no visual, or it names one for which no look can be
        // made. `NONE` is tested first, so no look is asked for it.
        var blind = entries.Where(x => x.Entry.fxType == MyRobotFxType.NONE || StatusFxLooks.Make(x.Entry.fxType) is null).Select(x => $"{x.Skill} {x.Entry.type}").ToList();
        Assert.True(blind.Count == 0, "status effects that show nothing on their carrier: " + string.Join(", ", blind));
    }
}
