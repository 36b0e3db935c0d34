/*
 * Drives damage, healing and skill effects through EntityHealthOps against entities made by hand
 * in a running match. The constructor loads small test assets and plays on to the PLAYING state;
 * helpers then create a dummy, a skill or a plain hit, with seat 0 as the usual source. Tests set
 * health first, act once or twice, and read the target's state, its health or the raised events
 * straight away, without running a tick.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat;

// What zero health does to bombs, boxes and dummies, and how a skill's hits and effects reach an entity.
public unsafe class HealthTargetTests : IDisposable
{
    /// <summary>
    /// Worth 40 experience, the number the knock-down test expects to see added.
    /// </summary>
    private sealed class IdleDummy : BasePracticeDummyAsset
    {
        public IdleDummy() => ExpEarnWhenKillDummy = 40;
    }

    private sealed class PlainBox : BoxItemData
    {
        /// <summary>
        /// Left empty, so the box needs no spawner data and keeps only what a test sets.
        /// </summary>
        public override void OnInit(Frame f, BoxItem* box, in Spawner s)
        {
        }
    }

    private sealed class ChargingSkill : SkillData
    {
        /// <summary>
        /// The bonus is a share of the damage: level 1 gives 0.5 and level 2 gives 1, which doubles
        /// the hit.
        /// </summary>
        public override FP PercentDamageOnCharge(FP level) => level / 2;
    }

    private readonly IdleDummy _dummyAsset = new();
    private readonly PracticeAllyIdleDummyAsset _allyAsset = new();
    private readonly PlainBox _boxAsset = new();
    private readonly ChargingSkill _skillAsset = new() { skillType = SkillType.SHIELD, DmgRateForFurry = FP._0_50 };
    private readonly FixtureMatch _match;

    public HealthTargetTests()
    {
        // The assets go into the database before the match is built on it, so references made from
        // their Ids resolve in its frame.
        var db = FixtureContent.Load(_dummyAsset, _allyAsset, _boxAsset, _skillAsset);
        _match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()), db);
        MatchStateTests.RunUntil(_match, GameState.PLAYING);
    }

    public void Dispose() => _match.Dispose();

    private Frame F => _match.Frame;

    private Hero* Seat(int index) => GameSystem.CheckPlayerExistByIndex(F, index);

    /// <summary>
    /// Sets current and maximum health to the same value and opens the entity to damage, so a hit
    /// of that size brings it to exactly zero.
    /// </summary>
    private static void SetHealth(EntityHealthComponent* health, FP value)
    {
        health->MaxHealth = value;
        health->CurrentHealth = value;
        health->CanTakeDamage = true;
    }

    /// <summary>
    /// Takes the ordinary damage path with the source recorded in the detail, which is how a kill
    /// can be credited to a hero.
    /// </summary>
    private void Hit(EntityRef target, EntityRef source, FP damage)
    {
        var detail = default(DamageDetail);
        detail.SetData(source, damage, FP.One);
        EntityHealthOps.TakeDamageDetail(F, detail, target, SkillTypeCodes.NONE, true);
    }

    private PracticeDummy* Dummy(BasePracticeDummyAsset asset)
    {
        var dummy = F.CreatePracticeDummy();
        dummy->Fields._dummyAsset = new AssetRefBasePracticeDummyAsset(asset.Id);
        // The spawn point differs from the position a new dummy is given by the tests, so a return
        // to it can be seen.
        dummy->Fields.PosSpawn = new FPVector2(3, 4);
        dummy->DynamicBody.Enabled = true;
        SetHealth(&dummy->EntityHealthComponent, 100);
        return dummy;
    }

    /// <summary>
    /// Each call creates a new skill entity owned by seat 0, so tests that depend on what a skill
    /// has already hit must keep one and reuse it.
    /// </summary>
    private Skill* Skill(FP level)
    {
        var skill = F.CreateSkill();
        skill->Fields.SetSkillData(_skillAsset);
        skill->Fields.HeroRef = Seat(0)->EntityRef;
        skill->Fields.LevelSkill = level;
        return skill;
    }

    [Fact]
    public void ADummyKnockedDownByAHeroGivesThatHeroItsExperienceAsMapExperience()
    {
        var dummy = Dummy(_dummyAsset);
        // Moved away from its spawn point so that the check for (3, 4) proves it was put back.
        dummy->Transform2D.Position = new FPVector2(-5, 0);
        var taken = Seat(0)->HeroUpgrade.takenFromMap;

        Hit(dummy->EntityRef, Seat(0)->EntityRef, 100);

        Assert.Equal(taken + 40, Seat(0)->HeroUpgrade.takenFromMap);
        Assert.Equal((PracticeDummyOps.DestroyedState, false, false), (dummy->Fields.DummyState, dummy->DynamicBody.Enabled, dummy->EntityHealthComponent.CanTakeDamage));
        Assert.Equal(new FPVector2(3, 4), dummy->Transform2D.Position);
        Assert.Single(_match.Events<EventOnDummyDestroy>());
    }

    [Fact]
    public void ADummyDrainedToZeroWithoutAHeroGivesNoExperience()
    {
        var dummy = Dummy(_dummyAsset);
        var taken = Seat(0)->HeroUpgrade.takenFromMap;

        // The health is drained by a negative heal rather than a damage detail. The dummy is still
        // destroyed, but nobody earns experience, even though seat 0 is passed as the source.
        EntityHealthOps.AddHealth(F, dummy->EntityRef, -100, SkillTypeCodes.NONE, Seat(0)->EntityRef);

        Assert.Equal(taken, Seat(0)->HeroUpgrade.takenFromMap);
        Assert.Equal(PracticeDummyOps.DestroyedState, dummy->Fields.DummyState);
    }

    [Fact]
    public void ABoxAtZeroHealthBreaks()
    {
        var box = F.CreateBoxItem();
        box->Fields._BoxItemData = new AssetRefBoxItemData(_boxAsset.Id);
        SetHealth(&box->EntityHealthComponent, 50);

        // 60 against 50 health: damage beyond what is left breaks the box just as an exact hit
        // would.
        Hit(box->EntityRef, Seat(0)->EntityRef, 60);

        Assert.Equal((true, FP._2, false), (box->Fields.isDestroy, box->Fields.currentTimeDelay, box->EntityHealthComponent.CanTakeDamage));
        Assert.Single(_match.Events<EventOnDestroyBox>());
    }

    [Fact]
    public void ABombAtZeroHealthIsDestroyedByDamageAndWillNotGoOff()
    {
        var bomb = F.CreateBoomEntity();
        bomb->DynamicBody.Enabled = true;
        SetHealth(&bomb->EntityHealthComponent, 50);

        // Damage equal to the remaining health counts as a kill.
        Hit(bomb->EntityRef, Seat(0)->EntityRef, 50);

        // WasKilledByDamaged sets this end apart from a bomb that runs its course, and the body is
        // switched off at once.
        Assert.Equal((BoomEntityOps.WAITING_TO_DESTROY, true, false), (bomb->Fields.currentState, bomb->Fields.WasKilledByDamaged, bomb->DynamicBody.Enabled));
        Assert.Equal(FP._0_10, bomb->Fields.currentTimeState);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void OnlyTheAllyDummyRestartsItsWaitWhenHealed(bool ally, int expectedWait)
    {
        var dummy = Dummy(ally ? _allyAsset : _dummyAsset);
        // Below the maximum of 100, so the heal has something to restore.
        dummy->EntityHealthComponent.CurrentHealth = 50;
        // Starts at 3 so that a restart to 0 can be told from a wait left alone.
        dummy->Fields.timeUpdateState = 3;

        EntityHealthOps.AddHealth(F, dummy->EntityRef, 10, SkillTypeCodes.NONE, Seat(0)->EntityRef);

        Assert.Equal(FP.FromInt(expectedWait), dummy->Fields.timeUpdateState);
    }

    [Fact]
    public void AWeaponHitAddsTheSkillsChargeBonusOfTheBulletsLevel()
    {
        var box = F.CreateBoxItem();
        SetHealth(&box->EntityHealthComponent, 10_000);
        var bullet = F.CreateBullet();
        // The bullet's level differs from the skill's level of 1, so the result shows which one
        // sets the bonus.
        bullet->Fields.Level = 2;
        var damage = Seat(0)->HeroStats.Damage;

        EntityHealthOps.TakeDamageFromWeaponSkill(F, Seat(0), 254, box->EntityRef, bullet, Skill(1));

        // Level 2 adds a full share, so the box loses twice the damage. The skill's level 1 would
        // have given one and a half times.
        Assert.Equal(10_000 - damage * 2, box->EntityHealthComponent.CurrentHealth);
        // With no bullet given, no bonus is added and the hero's plain damage comes back.
        Assert.Equal(damage, Seat(0)->HeroStats.GetDamage(F, null, Skill(1)));
    }

    [Theory]
    [InlineData("0.5", "50")]
    [InlineData("1.5", "100")]
    public void ASecondSkillHitIsReducedOnlyByAShareWithinZeroToOne(string percent, string secondHit)
    {
        // The asset belongs to this test alone, since xUnit builds a new instance of the class for
        // every test case, so the change does not reach other tests.
        _skillAsset.IsDecreaseDamgeWhenTookDamage = true;
        _skillAsset.PercentDecreaseDamageWhenTookDamage = FP.FromString(percent);
        var box = F.CreateBoxItem();
        SetHealth(&box->EntityHealthComponent, 1000);
        var skill = Skill(1);

        EntityHealthOps.ApplyDamagedEffectForEntity(F, skill, box->EntityRef, 100);
        EntityHealthOps.ApplyDamagedEffectForEntity(F, skill, box->EntityRef, 100);

        // The first hit takes 100. A share of 0.5 halves the second to 50, leaving 850, while 1.5
        // lies outside zero to one and is ignored, leaving 800.
        Assert.Equal(900 - FP.FromString(secondHit), box->EntityHealthComponent.CurrentHealth);
    }

    [Fact]
    public void AOneTimeSkillDamagesEachEntityOnce()
    {
        _skillAsset.isDamageOneTime = true;
        var box = F.CreateBoxItem();
        SetHealth(&box->EntityHealthComponent, 1000);
        // Both calls must get the same skill entity, because a new one would have no record of the
        // first hit.
        var skill = Skill(1);

        EntityHealthOps.ApplyDamagedEffectForEntity(F, skill, box->EntityRef, 100);
        EntityHealthOps.ApplyDamagedEffectForEntity(F, skill, box->EntityRef, 100);

        Assert.Equal(FP.FromInt(900), box->EntityHealthComponent.CurrentHealth);
    }

    [Fact]
    public void DamageByAShareOfMaximumHealthIgnoresArmour()
    {
        var hero = Seat(1);
        // Heavy armour would visibly shrink the loss if this effect went through the armour
        // formula.
        hero->HeroStats.Armor = 300;
        hero->EntityHealthComponent.MaxHealth = 1000;
        hero->EntityHealthComponent.CurrentHealth = 1000;
        var effect = new AttrSkillEffectData { type = AttrEffectType.EF_DAMAGED_PERCENT, amount = FP._0_10 };

        EntityHealthOps.ApplyEffectForEntity(F, hero->EntityRef, Skill(1), effect);

        // A tenth has no exact fixed-point value, so the expected loss is worked out with the same
        // product instead of being written as 100.
        Assert.Equal(1000 - FP._0_10 * 1000, hero->EntityHealthComponent.CurrentHealth);
    }

    [Fact]
    public void ResetFreesAnEntitysAttributes()
    {
        var attr = new EntityAttr { CantMove = true, CantAttack = true, IsInEffHold = true, PercentSpeed = FP._0_50 };
        attr.Reset();
        // PercentSpeed returns to one, not zero, so clearing the struct to its default would not
        // be a valid reset.
        Assert.Equal((false, false, false, FP.One), (attr.CantMove, attr.CantAttack, attr.IsInEffHold, attr.PercentSpeed));
    }
}
