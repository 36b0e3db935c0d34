/*
 * Checks the firing rules of an ordinary weapon: the reload store, the trigger interval, range
 * clamping, and what a shot casts and raises. Most tests work on the weapon of seat 0 in _range,
 * set its fields directly and then call WeaponOps or _range.Fire. The store, CurrentTimeReload, is
 * kept in seconds: the default weapon holds 3 s for three triggers, so one shot costs 1 s.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat.Weapons;

public unsafe class WeaponTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case never sees a weapon
    /// changed by another.
    /// </summary>
    private readonly GunRange _range = new();

    public void Dispose() => _range.Dispose();

    private Frame F => _range.F;

    private Weapon* W(int seat = 0) => &_range.Hero(seat)->Weapon;

    /// <summary>
    /// One shot costs 1 s: 2.5 leaves 1.5, enough for another shot, while 1.5 leaves 0.5 and starts
    /// the reload.
    /// </summary>
    [Theory]
    [InlineData("2.5", "1.5", false)]
    [InlineData("1.5", "0.5", true)]
    public void ATriggerThatLeavesLessThanOneShotStartsTheReload(string before, string after, bool reloading)
    {
        W()->CurrentTimeReload = FP.FromString(before);

        WeaponOps.OnFinishOneTrigger(F, W());

        Assert.Equal(FP.FromString(after), W()->CurrentTimeReload);
        Assert.Equal(reloading, W()->IsReloading);
    }

    [Fact]
    public void AReloadingWeaponRefusesTriggersUntilOneShotIsBack()
    {
        W()->CurrentTimeReload = FP._0_50;
        W()->IsReloading = true;
        // One second is past the 0.5 s trigger interval, so the missing half second of reload is
        // all that holds the shot back.
        W()->CurrentTimeTrigger = FP._1;

        var ticksUntilFire = 0;
        while (!_range.Fire(0, FP._4))
        {
            _range.Ticks(1);
            ticksUntilFire++;
        }

        Assert.True(W()->CurrentTimeReload >= W()->WpTimeReloadForOneBullet);
        // The store needs another 0.5 s, which takes 31 ticks of 1092 raw; the range allows one
        // tick either way.
        Assert.InRange(ticksUntilFire, 30, 32);
    }

    [Fact]
    public void AnAttackSpeedBonusKeepsTheLoadedFraction()
    {
        var weapon = new NormalWeaponData { TotalTrigger = 4, TriggerTime = FP._0_50, Range = FP._6, TimeReload = FP._4 };
        using var range = new GunRange(weapon: weapon);
        var w = &range.Hero(0)->Weapon;
        w->CurrentTimeReload = FP._2;

        // A bonus of 0.25 cuts the reload from 4 s to 3 s. The store was half full, so 2 becomes
        // 1.5, and one of four shots costs 3 / 4 = 0.75.
        WeaponOps.UpdateByAttackSpeed(range.F, w, FP._0_25);

        Assert.Equal(FP._3, w->WpTimeReload);
        Assert.Equal(FP._1_50, w->CurrentTimeReload);
        Assert.Equal(FP.FromString("0.75"), w->WpTimeReloadForOneBullet);
    }

    [Fact]
    public void AFirePointTwiceTheRangeAwayIsPulledOntoTheRangeCircle()
    {
        // The hero stands at 0 and the weapon's range is 6, so the aim at 12 is cut back to 6 in
        // the same direction.
        Assert.True(_range.Fire(0, FP.FromInt(12)));

        Assert.Equal(_range.At(FP._6), W()->PosFire);
    }

    [Fact]
    public void ASpawnedHeroStartsWithAFullMagazine()
    {
        // Uses a plain match because GunRange initialises the weapons again and would hide the
        // state they spawn with.
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()));
        MatchStateTests.RunUntil(match, GameState.START);
        var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, 0);

        Assert.True(hero->Weapon.WpTimeReload > FP.Zero);
        Assert.Equal(hero->Weapon.WpTimeReload, hero->Weapon.CurrentTimeReload);
        Assert.False(hero->Weapon.IsReloading);
    }

    [Fact]
    public void RapidFireEmptiesTheMagazineWithoutTheStoreGoingNegative()
    {
        using var fresh = new GunRange();
        var w = &fresh.Hero(0)->Weapon;
        Assert.Equal(fresh.Weapon.TotalTrigger, WeaponOps.GetCurrentTrigger(w));

        var shots = 0;
        for (var tick = 0; tick < 90; tick++)
        {
            if (fresh.Fire(0, FP._4))
                shots++;
            fresh.Ticks(1);
            Assert.True(w->CurrentTimeReload >= FP.Zero);
        }

        // A trigger takes one tick and the wait after it 31, so shots fall on ticks 0, 32 and 64;
        // the next would be on tick 96, after the loop.
        Assert.Equal(3, shots);
    }

    [Fact]
    public void TheNextTriggerWaitsTheTriggerIntervalAfterTheLastEnds()
    {
        Assert.True(_range.Fire(0, FP._4));
        _range.Ticks(1);
        Assert.False(W()->IsFiring);

        var waited = 0;
        while (!_range.Fire(0, FP._4))
        {
            _range.Ticks(1);
            waited++;
        }

        // 30 ticks of raw 1092 fall 8 raw short of 0.5 s, so the 31st completes the interval.
        Assert.Equal(31, waited);
    }

    [Fact]
    public void ANormalTriggerCastsTheWeaponSkillAndRaisesFireAndConfirm()
    {
        // No tick runs after this call, so the skill and both events must exist as soon as it
        // returns.
        Assert.True(_range.Fire(0, FP._4));

        var skill = F.GetSkill(W()->curreningSkill);
        Assert.True(skill != null);
        Assert.Same(_range.Gun, skill->Fields.GetSkillData(F.Assets));
        Assert.Single(_range.Match.Events<EventHeroFire>());
        Assert.Single(_range.Match.Events<EventHeroFireConfirm>());
    }

    [Fact]
    public void AWeaponFireTurnsTheSkillButLeavesTheHeroFacingAlone()
    {
        var hero = _range.Hero(0);
        hero->Transform2D.Rotation = FP.Zero;

        F.Signals.OnCastWeaponSkill(hero->EntityRef, _range.At(FP._4), FP.FromInt(90), _range.Gun);

        var skill = F.GetSkill(hero->Weapon.curreningSkill);
        // The signal takes degrees; the skill stores radians with the sign turned round.
        Assert.Equal(-(FP.FromInt(90) * FP.Deg2Rad), skill->Transform2D.Rotation);
        Assert.Equal(FP.Zero, hero->Transform2D.Rotation);
    }

    [Fact]
    public void FiringAndAimingAreRefusedWhileTheCastingGateIsActive()
    {
        var hero = _range.Hero(0);
        hero->HeroAttr.CastingController.IsActive = true;

        WeaponOps.PrepareFire(F, hero);
        WeaponOps.BotFireBullet(F, hero, _range.At(FP._4));

        Assert.False(W()->IsPrepareFire);
        Assert.False(W()->IsFiring);
    }
}
