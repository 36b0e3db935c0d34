/*
 * Exercises weapon flashes, melee combos, charging, and the pools that lend and take back bullet
 * visuals, by driving the view objects directly instead of playing a battle. Weapon tests hand an
 * effect to a weapon, fire, advance time by explicit steps and read what is shown. Pool tests set
 * up pools, borrow shots, end them, and let one update collect them. Tests of launched bullets
 * replace static hooks that supply the simulation's data and put them back in a finally block,
 * because those hooks outlive the test. Heroes built here share one context, whose callbacks must
 * be set before a hero preloads.
 */
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Heroes;

/// <summary>Weapon views and their flashes: what shows when, and what is only heard; and the per-hero bullet pools.</summary>
public sealed class WeaponViewTests : FoundationTest
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so callbacks set on this context by
    /// one test do not reach the next.
    /// </summary>
    private readonly HeroViewContext heroes = new();

    /// <summary>
    /// Starts inactive, so a piece that is later found shown must have been switched on by the
    /// effect under test.
    /// </summary>
    private static GameObject Piece(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// With both arguments left out this is an enemy that is not the main player, the case in which
    /// invisibility matters. The shared context is assigned here so that a test can go straight on
    /// to Preload.
    /// </summary>
    private PlayerEntity Hero(bool ally = false, bool main = false)
    {
        var hero = new GameObject("hero").AddComponent<PlayerEntity>();
        hero.Heroes = heroes;
        hero.isTeamWithMain = ally;
        hero.IsMainPlayer = main;
        return hero;
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ACulledOrInvisibleEnemysShotIsHeardButNotSeen(bool culled, bool invisible, bool flash)
    {
        // The hero is on the enemy side in all three rows; culling and invisibility are switched
        // on one at a time, so each is shown to hide the flash by itself. The sound count stays 1
        // throughout, which keeps hearing a shot independent of seeing it.
        var hero = Hero();
        hero.IsCulled = culled;
        hero.heroStatsEngine.IsInvisible = invisible;
        var effect = new WeaponEffect { muzzleWeapon = Piece("flash") };
        var weapon = new WeaponEntity { playerEntiy = hero };
        weapon.MuzzleSet(effect);
        weapon.OnFireWeapon(false);
        Assert.Equal(flash, WeaponEffect.IsShown(effect.muzzleWeapon));
        Assert.Equal(1, weapon.FireSounds);
    }

    [Fact]
    public void AFlashGoesOffHalfASecondAfterItsShotAndASecondShotRestartsIt()
    {
        // At 0.6 seconds the first shot's half second is over, but the second shot was 0.3 seconds
        // ago, so the flash must still be lit. Another 0.21 brings that to 0.51 and it goes out.
        var effect = new WeaponEffect { muzzleWeapon = Piece("flash") };
        effect.ShowMuzzleWeapon(false, 0);
        effect.DoUpdate(0.3f);
        effect.ShowMuzzleWeapon(false, 0);
        effect.DoUpdate(0.3f);
        Assert.True(WeaponEffect.IsShown(effect.muzzleWeapon));
        effect.DoUpdate(0.21f);
        Assert.False(WeaponEffect.IsShown(effect.muzzleWeapon));
    }

    [Fact]
    public void TheTwoSidedFlashShowsLeftThenBothAfterAFifthThenNoneHalfASecondLater()
    {
        // The half second is counted from the moment both sides light up, not from the shot. At
        // 0.51 seconds after the shot both are therefore still lit, and they are gone at 0.72,
        // which is 0.51 after the step that lit the right one.
        var effect = new WeaponEffectAutoChangeSide { muzzleWeapon = Piece("left"), muzzleWeapon_Right = Piece("right") };
        effect.ShowMuzzleWeapon(false, 0);
        (bool, bool) Shown() => (WeaponEffect.IsShown(effect.muzzleWeapon), WeaponEffect.IsShown(effect.muzzleWeapon_Right));
        Assert.Equal((true, false), Shown());
        effect.DoUpdate(0.21f);
        Assert.Equal((true, true), Shown());
        effect.DoUpdate(0.3f);
        Assert.Equal((true, true), Shown());
        effect.DoUpdate(0.21f);
        Assert.Equal((false, false), Shown());
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, false, true)]
    public void AlternatingBarrelsFireByTheMagazinesParityAndStayLitUntilTheOtherFires(int trigger, bool left, bool right)
    {
        // A magazine count of 2 has remainder 0 and fires the left barrel; 3 has remainder 1 and
        // fires the right. GetStepAtk gives the same remainder, so the attack step and the lit
        // barrel must stay in agreement.
        var effect = new WeaponEffectBothSide { muzzleWeapon = Piece("left"), muzzleWeapon_Right = Piece("right") };
        var weapon = new WeaponDoubleGunEntity { playerEntiy = Hero(ally: true) };
        weapon.MuzzleSet(effect);
        // The count has to be handed over before the shot, as it decides which barrel lights.
        weapon.OnFishOnTrigger(trigger);
        weapon.OnFireWeapon(false);
        // Five seconds is ten times the life of an ordinary flash, so a barrel still lit here is
        // not on that timer.
        weapon.DoUpdate(5f);
        Assert.Equal(left, WeaponEffect.IsShown(effect.muzzleWeapon));
        Assert.Equal(right, WeaponEffect.IsShown(effect.muzzleWeapon_Right));
        Assert.Equal(trigger % 2, weapon.GetStepAtk());
    }

    [Fact]
    public void AMeleeComboShowsStepZeroThenOneThenZeroWithinItsWindowAndStartsOverAfterIt()
    {
        // The two slashes make the combo wrap after step 1. Shots 0.2 seconds apart give 0, 1, 0;
        // then 0.8 seconds pass before the fourth. A combo still running would show 1 there, so
        // the final 0 proves that it started over.
        var effect = new WeaponMoveEffect { listFlash = [new SlashFx { par = Piece("slash0") }, new SlashFx { par = Piece("slash1") }] };
        var weapon = new WeaponMoveEntity { playerEntiy = Hero(ally: true) };
        weapon.MuzzleSet(effect);
        var steps = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            weapon.OnFireWeapon(false);
            // Read straight after the shot, before time moves on, so that the recorded step
            // belongs to this swing.
            steps.Add(effect.currentActiveIndex);
            weapon.DoUpdate(0.2f);
        }
        weapon.DoUpdate(0.6f);
        weapon.OnFireWeapon(false);
        steps.Add(effect.currentActiveIndex);
        Assert.Equal([0, 1, 0, 0], steps);
    }

    [Fact]
    public void AnInvisibleEnemysSlashShowsButItsHitBoxStaysOff()
    {
        // Unlike a gun's muzzle flash, a slash stays visible when its enemy owner is invisible;
        // just the trigger is held back. SetUp comes before the swing because it gives the effect
        // the owner whose side and visibility it goes by.
        var enemy = Hero();
        enemy.heroStatsEngine.IsInvisible = true;
        var effect = new WeaponMoveEffect { listFlash = [new SlashFx { par = Piece("slash0") }] };
        effect.SetUp(enemy);
        effect.ShowMuzzleWeapon(false, 0);
        Assert.True(WeaponEffect.IsShown(effect.listFlash[0].par));
        Assert.False(effect.listFlash[0].isTrigger);
        Assert.Equal(WeaponMoveEffect.EnemyLayer, effect.listFlash[0].layer);
    }

    [Fact]
    public void AChargeGunReleasedAfterTwoOfThreeStepsFiresItsSecondVariant()
    {
        var hero = Hero(ally: true, main: true);
        var weapon = new WeaponGunChargeEntity { playerEntiy = hero, listChargeStepTime = [0.3f, 0.6f, 0.9f] };
        weapon.InitWeapon(default);
        weapon.OnPrepareFire();
        // Holds for about 0.75 seconds: past the marks at 0.3 and 0.6 but short of 0.9, so two
        // steps are reached and two charge sounds played. Rounding in the float counter may add or
        // drop one 0.05 step, which cannot carry the hold across either neighbouring mark.
        for (var t = 0f; t < 0.75f; t += 0.05f)
            weapon.DoUpdate(0.05f);
        weapon.OnFireWeapon(false);
        Assert.Equal(2, weapon.LastFireVariant);
        Assert.Equal(2, weapon.ChargeSounds);
    }

    [Fact]
    public void AMoveChargeWeaponsAimRangeGrowsLinearlyAfterItsShortHold()
    {
        var hero = Hero(ally: true, main: true);
        // The indicator starts at the weapon's minimum range, and the weapon writes its own range
        // through to it, so both are compared after each step.
        var aim = new Aim { CurentRangeUsing = 2f };
        hero.MyPlayerRank = aim;
        var weapon = new WeaponMoveChargeEntity { playerEntiy = hero, timeToNextState = 0.2f, timeMaxRange = 1f, minRange = 2f, maxRange = 4f };
        weapon.OnPrepareFire();
        // 0.25 seconds passes the 0.2 second hold and raises the level to 1. The surplus 0.05 does
        // not count towards the range: half a second later it is exactly halfway, 2 + 0.5 * (4 -
        // 2) = 3.
        weapon.DoUpdate(0.25f);
        Assert.Equal(1, weapon.level);
        weapon.DoUpdate(0.5f);
        Assert.Equal(3f, weapon.CurentRangeUsing, 3);
        Assert.Equal(3f, aim.CurentRangeUsing, 3);
        // By now 1.5 seconds of growth have passed, which would give 5 without a limit; the range
        // stops at maxRange.
        weapon.DoUpdate(1f);
        Assert.Equal(4f, weapon.CurentRangeUsing, 3);
        Assert.Equal(4f, aim.CurentRangeUsing, 3);
    }

    /// <summary>
    /// A bare aim indicator that keeps what is written to it, so a test can read back the range a
    /// weapon pushed.
    /// </summary>
    private sealed class Aim : IAimIndicator
    {
        public float CurentRangeUsing { get; set; }
        public bool ShowsSkillRange { get; set; }
    }

    [Fact]
    public void TheChargeGlowIsChosenBySideOnceAtSetUp()
    {
        // Both effects get both pieces, so the owner's side is the sole thing that can decide
        // between them. Identity is compared because the chosen glow must be the supplied object
        // itself.
        var ally = new WeaponEffectGuncharge { holdend_Ally = Piece("a"), holdend_Enemy = Piece("e") };
        ally.SetUp(Hero(ally: true));
        var enemy = new WeaponEffectGuncharge { holdend_Ally = Piece("a"), holdend_Enemy = Piece("e") };
        enemy.SetUp(Hero());
        Assert.Same(ally.holdend_Ally, ally.holdEndParArr);
        Assert.Same(enemy.holdend_Enemy, enemy.holdEndParArr);
    }

    [Fact]
    public void AConfirmedShotOfATickAlreadyShownShowsNoSecondFlash()
    {
        var hero = Hero(ally: true);
        // The first showing records tick 40 in tickFire. When the confirmed shot for tick 40
        // arrives, the comparison with that record must refuse it, or the same shot would be seen
        // twice.
        hero.OnFireWeapon(40, false);
        if (Client.Battle.Flow.Sync.EventHandlers.ShouldShowConfirmedFire(hero._WeaponEntity.tickFire, 40))
            hero.OnFireWeapon(40, false);
        Assert.Equal(1, hero._WeaponEntity.ShotsShown);
    }

    /// <summary>
    /// Makes one blank shot per call for a pool to keep. The PLAYER side named here does not last:
    /// the pool's own flags decide it, and the tests below borrow ENEMY and ALLY shots made by this
    /// same factory.
    /// </summary>
    private static Func<BulletWP> Shots(Transform parent) => () => PlayerBulletSpawnController.MakeShot(parent, Color.white, BellongTo.PLAYER);

    [Fact]
    public void AThreeStepGunHasThreePoolsAndAFourthStepLogsAndLendsNothing()
    {
        var hero = new GameObject("hero").transform;
        var muzzle = new GameObject("muzzle").transform;
        muzzle.position = new Vector3(1f, 0.7f, 2f);
        var pools = new PlayerBulletSpawnController { ownerName = "Hero" };
        var errors = new List<string>();
        pools.LogError = errors.Add;
        // Sizes the array of weapon pools, so it must run before the pools of the single steps are
        // filled in at indices 0 to 2.
        pools.InitWeaponPool(3);
        for (var step = 0; step < 3; step++)
            pools.InitBulletPool(Shots(hero), 2, step, SkillType.WEAPON_SKILL, true, true, muzzle);
        Assert.Equal(3, pools.arr_bulletWeapon.Length);
        // The borrowed shot carries its step, side and skill type and starts at the muzzle,
        // although it was made under a hero standing elsewhere.
        var shot = pools.SpawnBullet(SkillType.WEAPON_SKILL, 2)!;
        Assert.Equal((BellongTo.PLAYER, 2, SkillType.WEAPON_SKILL), (shot.bellong, shot.step, shot.skillType));
        Assert.Equal(muzzle.position, shot.transform.position);
        // Step 3 is one past the last pool. The caller gets null rather than an exception, and the
        // message goes to the replaceable LogError, collected here in a list.
        Assert.Null(pools.SpawnBullet(SkillType.WEAPON_SKILL, 3));
        Assert.Equal(["Hero | 3 : 3"], errors);
    }

    [Fact]
    public void TwoBulletsEndingInOneFrameAreBothReturnedAndEveryOtherStillRuns()
    {
        var hero = new GameObject("hero").transform;
        // The holder is the transform that returned shots are parented to again.
        var pools = new PlayerBulletSpawnController { holder = hero };
        pools.InitWeaponPool(1);
        pools.InitBulletPool(Shots(hero), 4, 0, SkillType.WEAPON_SKILL, false, false, null);
        var lent = Enumerable.Range(0, 4).Select(_ => pools.SpawnBullet(SkillType.WEAPON_SKILL, 0)!).ToList();
        foreach (var shot in lent)
        {
            // The delay is shorter than the 0.2 second update below, so the two shots still flying
            // must have switched their bullets on by then.
            shot.delayShow = 0.1f;
            shot.SetupBullet(new GameObject("bullet").transform);
        }
        // The two that end are neighbours in the list. Removing entries while walking forward by
        // index would skip the second of them, or the one after, and this case would reveal it.
        lent[1].isActive = false;
        lent[2].isActive = false;
        pools.DoUpdate(0.2f);
        // Sorted by lending order, so the test does not depend on how the active list is arranged
        // after removal.
        Assert.Equal([lent[3], lent[0]], pools.listActiveBullet.OrderByDescending(lent.IndexOf));
        Assert.True(lent[0].bullet!.activeSelf);
        Assert.True(lent[3].bullet!.activeSelf);
        // Both ended shots must be back in the queue, in whatever order; sorting the two sides by
        // instance id leaves that order open.
        Assert.Equal(lent.Skip(1).Take(2).OrderBy(w => w.GetInstanceID()), pools.arr_bulletWeapon[0]!.queue_remain.OrderBy(w => w.GetInstanceID()));
        Assert.Same(hero, lent[1].transform.parent);
        Assert.Equal(BellongTo.ENEMY, lent[0].bellong);
    }

    [Fact]
    public void ASkillHasItsOwnPoolAndASkillWithoutOneLendsNothing()
    {
        var pools = new PlayerBulletSpawnController();
        // No InitWeaponPool call is needed here: pools of skills live in a dictionary keyed by
        // skill type, apart from the array of weapon steps. A type that was not set up, such as
        // SHIELD, yields null.
        pools.InitBulletPool(Shots(new GameObject("hero").transform), 1, 0, SkillType.GRAPE_SHOT, false, true, null);
        var shot = pools.SpawnBullet(SkillType.GRAPE_SHOT, 0)!;
        Assert.Equal((BellongTo.ALLY, SkillType.GRAPE_SHOT), (shot.bellong, shot.skillType));
        Assert.Null(pools.SpawnBullet(SkillType.SHIELD, 0));
        shot.isActive = false;
        pools.DoUpdate(0.02f);
        Assert.Same(shot, pools.bulletSkillDic[SkillType.GRAPE_SHOT].queue_remain.Single());
    }

    [Fact]
    public void ABouncingBulletsVisualHopsWithItsBulletsNumbersBurstsAtEachBounceAndEndsWithItsFinish()
    {
        // These numbers must arrive unchanged in the visual's path: gravity 9, time 1, start
        // height 0.4 and three bounces.
        var asset = new Simulation.Combat.BulletBouncing { Gravity = Lockstep.FP._9, TimeToTarget = Lockstep.FP._1, StartPosY = Lockstep.FP.FromString("0.4"), BounceTimes = 3 };
        var readings = new List<BounceReading?>();
        // Both hooks are static, so their present values are kept and put back in the finally
        // block, even if an assertion fails.
        var (bouncingOf, readBullet) = (BouncingEntityPrefabRoot.BouncingOf, BouncingWP.ReadBullet);
        BouncingEntityPrefabRoot.BouncingOf = _ => (asset, new Vector2(4f, 0f));
        // Returns the newest reading, and null until there is one, so the bullet is set up before
        // the simulation has reported anything.
        BouncingWP.ReadBullet = _ => readings.Count > 0 ? readings[^1] : null;
        try
        {
            var root = new GameObject("bullet").AddComponent<BouncingEntityPrefabRoot>();
            var wp = PlayerBulletSpawnController.MakeBouncing(new GameObject("hero").transform, BattleLook.TeamRed, BellongTo.ENEMY);
            wp.CameraPosition = () => Vector3.zero;
            root.bulletWP = wp;
            root.SetUpBullet(default);
            Assert.True(root.Verified, "a launched bouncing bullet is not counted verified");
            Assert.True(wp.isActive);
            Assert.Equal((9f, 1f, 3), (wp.bouncingPath.gravity, wp.bouncingPath.timeToTarget, wp.bouncingPath.BounceTimes));
            Assert.Equal(0.4f, wp.transform.position.y, 3);

            // The bounce number goes 0, 1, 2, 3, one frame each. Reaching 1 and 2 throws up a
            // ground burst; reaching 3, the bounce limit, finishes the visual instead, hence two
            // bursts after four readings. The finishing effect waits for DoDestroy.
            for (var bounce = 0; bounce <= 3; bounce++)
            {
                readings.Add(new BounceReading(bounce, 0.2f, 1f, new Vector2(bounce, 0f), new Vector2(bounce, 0f), new Vector2(1f, 0f), new Vector2(2f, 3f)));
                wp.DoUpdate(1f / 60f);
            }
            Assert.Equal(2, wp.GroundBursts);
            Assert.True(wp.isFinished, "the visual hopped past its last bounce");
            root.DoDestroy();
            Assert.Equal(1, wp.FinishEffects);
        }
        finally
        {
            (BouncingEntityPrefabRoot.BouncingOf, BouncingWP.ReadBullet) = (bouncingOf, readBullet);
        }
    }

    [Fact]
    public void AGrapeShotsVisualReplaysTheSimulationsCurveLowOverTheGroundToItsEnd()
    {
        var sim = new Simulation.Combat.Bullet2DProjectile { TimeToTarget = Lockstep.FP._1 };
        var path = new Simulation.Core.ProjectTilePath
        {
            startPos = new Lockstep.FPVector2(Lockstep.FP._1, Lockstep.FP._2),
            forward = new Lockstep.FPVector2(Lockstep.FP._1, Lockstep.FP._0),
            up = new Lockstep.FPVector2(Lockstep.FP._0, -Lockstep.FP._1),
            initialVelocity = new Lockstep.FPVector2(Lockstep.FP._4, Lockstep.FP._2),
            gravityValue = Lockstep.FP._4,
        };
        static Vector2 Of(Lockstep.FPVector2 v) => new(v.X.AsFloat, v.Y.AsFloat);
        // Gives the visual the same start, velocity, up direction and gravity as the simulation's
        // path, converted to floats, so both compute the same curve.
        var record = new ProjectileWP.ArcRecord(Of(path.startPos), Of(path.initialVelocity), Of(path.up), path.gravityValue.AsFloat, 1f);
        var recordOf = BulletGrapeShotBulletEntityPrefabRoot.ArcRecordOf;
        BulletGrapeShotBulletEntityPrefabRoot.ArcRecordOf = _ => record;
        try
        {
            var root = new GameObject("bullet").AddComponent<BulletGrapeShotBulletEntityPrefabRoot>();
            var wp = PlayerBulletSpawnController.MakeArc(new GameObject("hero").transform, BattleLook.TeamBlue, BellongTo.ALLY);
            root.bulletWP = wp;
            root.SetUpBullet(default);
            // Once launched the visual hangs under no parent, so the hero's movement cannot drag
            // it along.
            Assert.Null(wp.transform.parent);
            foreach (var t in new[] { 0.25f, 0.5f, 1f })
            {
                // The list holds times since launch while DoUpdate takes steps, so the previous
                // time is subtracted: 0.25, 0.25, then 0.5.
                wp.DoUpdate(t - (t == 0.25f ? 0f : t == 0.5f ? 0.25f : 0.5f));
                var expected = Of(sim.PositionAtTime(path, Lockstep.FP.FromFloat(t)));
                // The simulation's second axis becomes world z, and the height stays at a
                // constant. The tolerance absorbs the difference between fixed-point and float
                // arithmetic.
                Assert.Equal(new Vector3(expected.x, BulletGrapeShotBulletEntityPrefabRoot.PathHeight, expected.y), wp.transform.position, new Vector3Near(1e-3f));
            }
            Assert.True(wp.isFinished);
        }
        finally
        {
            BulletGrapeShotBulletEntityPrefabRoot.ArcRecordOf = recordOf;
        }
    }

    /// <summary>
    /// Compares by distance within the tolerance. The hash is constant because two vectors that
    /// count as equal may differ in their bits and must not get different hashes.
    /// </summary>
    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => (a - b).magnitude <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void AHeroViewRetiredWhileItsShotsFlyTakesTheirVisualsAndTheBulletLetsGoQuietly()
    {
        heroes.WeaponBullet = _ => ("", 1, 2);
        var hero = Hero(ally: true);
        hero.Preload(BattleLook.TeamBlue);
        var root = new GameObject("bullet").AddComponent<BulletNormalEntityPrefabRoot>();
        var flying = hero.bulletSpawnController.SpawnBullet(SkillType.WEAPON_SKILL, 0)!;
        flying.SetupBullet(root.transform);
        root.bulletWP = flying;
        var fading = hero.bulletSpawnController.SpawnBullet(SkillType.WEAPON_SKILL, 0)!;
        fading.SetupBullet(new GameObject("gone").transform);
        // This shot has left the hero's hierarchy and is already ending, so destroying the hero's
        // object does not take it along as a child; the pool's owner has to clean it up
        // separately.
        fading.transform.SetParent(null, true);
        fading.DestroyBullet(false);
        Object.DestroyImmediate(hero.gameObject);
        Host.Step();
        // The references are not null; the engine's conversion to bool reports that the objects
        // behind them are destroyed.
        Assert.False(flying);
        Assert.False(fading);
        Assert.Empty(hero.bulletSpawnController.listActiveBullet);
        // The bullet ends after its visual has gone. It must neither throw nor keep the dead
        // reference.
        root.DoDestroy();
        Assert.Null(root.bulletWP);
    }

    [Fact]
    public void AHeroPreloadsItsWeaponPoolAndTenViewsOfItsBullet()
    {
        var preloads = new List<(string, int)>();
        // Both callbacks are in place before Preload, which asks one for the weapon's bullet and
        // reports to the other the name and number of views to prepare.
        heroes.PreloadEntityViews = (name, total) => preloads.Add((name, total));
        heroes.WeaponBullet = _ => ("Bullet/Shot", 1, 1);
        var hero = Hero(ally: true);
        hero.heroType = HeroType.THUNDER_0d;
        hero.Preload(BattleLook.TeamBlue);
        Assert.Equal([("Bullet/Shot", 10)], preloads);
        Assert.Equal(1, hero.bulletSpawnController.totalStep);
        Assert.Equal(BellongTo.ALLY, hero.bulletSpawnController.SpawnBullet(SkillType.WEAPON_SKILL, 0)!.bellong);
    }

    // (camera x, leaves thrown): the bush stands at x 3; the square's edge (12 units away) still counts
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(15f, 1)]
    [InlineData(15.5f, 0)]
    public void ASwungBladeThatPassesIntoABushNearTheCameraThrowsUpLeavesWhereTheBushStandsOncePerEntry(float cameraX, int expected)
    {
        var hero = ShownHero.Of(HeroType.REDEMPTION_0a, ally: true, heroes);
        var slash = ((WeaponMoveEffect)hero._WeaponEntity.weaponEffect!).listFlash[0].par!;
        var blade = slash.GetComponent<MoveWeaponColliderComponent>();
        Assert.NotNull(blade);
        // The camera is 12 units from the bush in the second row (15 - 3), which still counts, and
        // 12.5 in the third, which does not.
        blade!.CameraPosition = () => new Vector3(cameraX, 0f, 0f);
        var bush = new GameObject("bush").AddComponent<Client.Battle.Presentation.Environment.EnvObject>();
        bush.Build(EnvirType.Bush);
        bush.transform.position = new Vector3(3f, 0f, 0f);
        slash.SetActive(true);
        // Places the blade one Reach short of the bush and turns it towards +x, so its tip lies on
        // the bush's centre.
        slash.transform.SetPositionAndRotation(new Vector3(3f - MoveWeaponColliderComponent.Reach, 0.5f, 0f), Quaternion.LookRotation(Vector3.right));
        // Three frames inside the bush count as a single entry; an effect per frame would give 3.
        Host.RunFrames(3);
        Assert.Equal(expected, blade.BrushEffects);
        // Moves the blade beyond the bush, still pointing away from it, for one frame. That ends
        // the first entry, so the return below counts as a second.
        slash.transform.position = new Vector3(6f, 0.5f, 0f);
        Host.RunFrames(1);
        slash.transform.position = new Vector3(3f - MoveWeaponColliderComponent.Reach, 0.5f, 0.2f);
        Host.RunFrames(1);
        Assert.Equal(2 * expected, blade.BrushEffects);
    }
}
