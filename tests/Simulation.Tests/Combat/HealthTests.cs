/*
 * Checks damage, healing, death credit, assist windows and enemy rules by calling EntityHealthOps
 * on a running six-bot death match. The constructor brings the match to PLAYING; a test then
 * writes health or armour into the current frame through SetHealth or Seat, strikes with Hit or
 * calls an operation directly, and reads back components, scores and events. Seat 1 is the usual
 * victim, with seats 0, 2 and 4 as its attackers. Time passes only where a test ticks the match,
 * so the other results come from the calls alone.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat;

public unsafe class HealthTests : IDisposable
{
    private readonly FixtureMatch _match;

    public HealthTests()
    {
        _match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()));
        MatchStateTests.RunUntil(_match, GameState.PLAYING);
    }

    public void Dispose() => _match.Dispose();

    /// <summary>
    /// Looked up on each use, so a test that has ticked the match works on the frame that is
    /// current by then.
    /// </summary>
    private Frame F => _match.Frame;

    private Hero* Seat(int index) => GameSystem.CheckPlayerExistByIndex(F, index);

    /// <summary>
    /// A negative attackerSeat stands for damage with no source entity: the detail then carries
    /// EntityRef.None, and no hero is looked up for the attacker. With isPure left false, the
    /// victim's armour counts.
    /// </summary>
    private void Hit(int seat, int attackerSeat, FP damage, bool isPure = false)
    {
        var detail = default(DamageDetail);
        detail.SetData(attackerSeat < 0 ? EntityRef.None : Seat(attackerSeat)->EntityRef, damage, FP.One);
        EntityHealthOps.TakeDamageDetail(F, detail, Seat(seat)->EntityRef, SkillTypeCodes.NONE, isPure);
    }

    /// <summary>
    /// Sets the starting point without going through a damage or heal operation, so the tests that
    /// expect an empty event list, or a single event, count only what the operation under test
    /// raises.
    /// </summary>
    private void SetHealth(int seat, FP current, FP max)
    {
        Seat(seat)->EntityHealthComponent.MaxHealth = max;
        Seat(seat)->EntityHealthComponent.CurrentHealth = current;
    }

    private List<EventOnHeroTakeDamage> DamageEvents() => [.. _match.Events<EventOnHeroTakeDamage>()];

    [Fact]
    public void ArmourReducesAHitOnAHeroAndTheEventCarriesTheReducedDamage()
    {
        // With 300 armour a hit of 100 takes 77, so 1000 health falls to 923. The event must carry
        // the same 77, not the 100 that was dealt.
        Seat(1)->HeroStats.Armor = 300;
        SetHealth(1, 1000, 1000);

        Hit(1, 0, 100);

        Assert.Equal(FP.FromInt(923), Seat(1)->EntityHealthComponent.CurrentHealth);
        Assert.Equal(FP.FromInt(77), DamageEvents().Single().Damage);
    }

    /// <summary>
    /// Pure damage of 50 makes the boundary exact: 50 - 50 leaves zero, which kills, while 50.5 -
    /// 50 leaves half a point, which does not.
    /// </summary>
    [Theory]
    [InlineData("50", true)]
    [InlineData("50.5", false)]
    public void HealthExactlyAtZeroIsDeath(string health, bool dies)
    {
        SetHealth(1, FP.FromString(health), 1000);

        Hit(1, 0, 50, isPure: true);

        Assert.Equal(dies, Seat(1)->HeroStats.IsDie);
        Assert.Equal(dies ? 1 : 0, Seat(1)->HeroScore.Death);
    }

    [Fact]
    public void PureDamageIgnoresArmourAndKeepsFractions()
    {
        Seat(1)->HeroStats.Armor = 300;
        SetHealth(1, 1000, 1000);

        Hit(1, 0, FP.FromString("10.5"), isPure: true);

        Assert.Equal(FP.FromString("989.5"), Seat(1)->EntityHealthComponent.CurrentHealth);
    }

    [Fact]
    public void TheDeadTakeNoFurtherDamageAndRaiseNoEvent()
    {
        SetHealth(1, 10, 1000);
        Hit(1, 0, 100, isPure: true);
        // The first hit, 100 against 10 health, has already killed and raised its own event. Only
        // the difference from this count shows whether the second hit did anything.
        var eventsAfterDeath = DamageEvents().Count;

        Hit(1, 0, 100, isPure: true);

        Assert.Equal(eventsAfterDeath, DamageEvents().Count);
        Assert.Equal(1, Seat(1)->HeroScore.Death);
        Assert.Single(_match.Events<EventOnHeroDeath>());
    }

    /// <summary>
    /// Two hits of 100 leave 800 health, so the blow of 1000 from seat 0 kills. Seats 2 and 4 each
    /// get an assist from their earlier hits; the killer gets the kill and no assist for the same
    /// death.
    /// </summary>
    [Fact]
    public void DeathCreditsTheKillerAndEveryOtherRecentDamageDealer()
    {
        SetHealth(1, 1000, 1000);
        Hit(1, 2, 100, isPure: true);
        Hit(1, 4, 100, isPure: true);

        Hit(1, 0, 1000, isPure: true);

        Assert.Equal(1, Seat(0)->HeroScore.Kill);
        Assert.Equal(0, Seat(0)->HeroScore.Assist);
        Assert.Equal(1, Seat(2)->HeroScore.Assist);
        Assert.Equal(1, Seat(4)->HeroScore.Assist);
        Assert.Equal(1, Seat(1)->HeroScore.Death);
        Assert.Equal(1, _match.Controller.gameScore.teamBlueScore);
        var death = _match.Events<EventOnHeroDeath>().Single();
        Assert.Equal(Seat(0)->EntityRef, death.KillerRef);
    }

    /// <summary>
    /// Seat 2's hit leaves 5 health, and the killing hit then has no source. The hero still dies
    /// and seat 2 keeps its assist, but no death is added to the score and the event names the
    /// victim as its own killer.
    /// </summary>
    [Fact]
    public void AHeroKilledByASourceThatIsGoneStillDies()
    {
        SetHealth(1, 10, 1000);
        Hit(1, 2, 5, isPure: true);

        Hit(1, -1, 100, isPure: true);

        Assert.True(Seat(1)->HeroStats.IsDie);
        Assert.Equal(0, Seat(1)->HeroScore.Death); // deaths are booked with a hero's kill only
        Assert.Equal(1, Seat(2)->HeroScore.Assist);
        Assert.Equal(Seat(1)->EntityRef, _match.Events<EventOnHeroDeath>().Single().KillerRef);
    }

    [Fact]
    public void AnAssistWindowThatRanOutEarnsNothing()
    {
        SetHealth(1, 1000, 1000);
        Hit(1, 2, 100, isPure: true);
        // These 360 ticks outlast the assist window opened by seat 2's hit, so the later kill by
        // seat 0 pays that seat nothing.
        _match.Ticks(60 * 6);

        Hit(1, 0, 1000, isPure: true);

        Assert.Equal(0, Seat(2)->HeroScore.Assist);
        Assert.Equal(1, Seat(0)->HeroScore.Kill);
    }

    [Fact]
    public void DamageWithoutAHeroSourceLeavesNoAssistClaim()
    {
        SetHealth(1, 1000, 1000);

        Hit(1, -1, 100, isPure: true);

        // damageIndex is the number of dealer entries in use, so zero means that the sourceless
        // hit took health without being recorded.
        Assert.Equal(0, Seat(1)->HeroScore.damageIndex);
        Assert.Equal(FP.FromInt(900), Seat(1)->EntityHealthComponent.CurrentHealth);
    }

    [Fact]
    public void ASecondHitByTheSameAttackerDoesNotExtendItsWindow()
    {
        SetHealth(1, 1000, 1000);
        Hit(1, 2, 10, isPure: true);
        _match.Ticks(60);
        // Copied before the second hit and compared afterwards with no tick in between, so any
        // change could come only from that hit. One entry per attacker is kept, and its time runs
        // on from the first hit.
        var remaining = Seat(1)->HeroScore.listHeroDmgDealler(0).TimeRemain;

        Hit(1, 2, 10, isPure: true);

        Assert.Equal(1, Seat(1)->HeroScore.damageIndex);
        Assert.Equal(remaining, Seat(1)->HeroScore.listHeroDmgDealler(0).TimeRemain);
    }

    [Fact]
    public void AnExpiredEntryIsReplacedByTheLastWhichCountsFromTheNextTick()
    {
        // A ref to the hero's own score, so the asserts below see what UpdateTimeForAssist
        // changed.
        ref var score = ref Seat(1)->HeroScore;
        score.damageIndex = 3;
        score.listHeroDmgDealler(0).TimeRemain = FP._5;
        score.listHeroDmgDealler(1).TimeRemain = FP.Zero;
        score.listHeroDmgDealler(2).TimeRemain = FP._3;
        score.listHeroDmgDealler(2).HeroA = Seat(4)->Ref;

        // Entry 1 has no time left, so entry 2 moves into its place and the count drops from 3 to
        // 2. The moved entry keeps its full time in this pass, whereas entry 0 loses one
        // DeltaTime; the vacated slot is cleared to None.
        Seat(1)->UpdateTimeForAssist(F);

        Assert.Equal(2, score.damageIndex);
        Assert.Equal(FP._5 - F.DeltaTime, score.listHeroDmgDealler(0).TimeRemain);
        Assert.Equal(FP._3, score.listHeroDmgDealler(1).TimeRemain);
        Assert.Equal(Seat(4)->Ref, score.listHeroDmgDealler(1).HeroA);
        Assert.Equal(EntityRefHero.None, score.listHeroDmgDealler(2).HeroA);
    }

    /// <summary>
    /// The maximum is 100. From 90 or 95 a heal of 10 ends at 100 and raises no event; from 80 it
    /// ends at 90 and reports -10, since heals travel in the damage event as negative damage.
    /// </summary>
    [Theory]
    [InlineData("90", "10", "100", null)]
    [InlineData("95", "10", "100", null)]
    [InlineData("80", "10", "90", "-10")]
    [InlineData("50", "20.5", "70.5", "-20.5")]
    public void AHealCapsAtTheMaximumAndIsReportedOnlyWhenItLeavesTheHeroShortOfFull(string before, string heal, string after, string? reported)
    {
        SetHealth(1, FP.FromString(before), 100);

        EntityHealthOps.AddHealth(F, Seat(1)->EntityRef, FP.FromString(heal), SkillTypeCodes.NONE, EntityRef.None);

        Assert.Equal(FP.FromString(after), Seat(1)->EntityHealthComponent.CurrentHealth);
        if (reported is null)
        {
            Assert.Empty(DamageEvents());
            return;
        }
        var e = DamageEvents().Single();
        Assert.Equal(FP.FromString(reported), e.Damage);
        // The heal was made with SkillTypeCodes.NONE, which the event replaces with
        // NoSkillHealthChange. A real code, such as the 7 used further down, is passed on as it
        // is.
        Assert.Equal(SkillTypeCodes.NoSkillHealthChange, e.SkillType);
    }

    [Fact]
    public void AHealOnAFullHeroRaisesNothing()
    {
        SetHealth(1, 100, 100);

        EntityHealthOps.AddHealth(F, Seat(1)->EntityRef, 10, 7, EntityRef.None);

        Assert.Empty(DamageEvents());
    }

    /// <summary>
    /// AddHealth also accepts a loss. Here -40 against 30 health kills without crediting a kill,
    /// and the event reports the whole 40 rather than the 30 that were left.
    /// </summary>
    [Fact]
    public void ANegativeChangeToZeroKillsTheHeroByItsOwnHand()
    {
        SetHealth(1, 30, 100);

        EntityHealthOps.AddHealth(F, Seat(1)->EntityRef, -40, 7, EntityRef.None);

        Assert.True(Seat(1)->HeroStats.IsDie);
        Assert.Equal(0, Seat(1)->HeroScore.Kill);
        Assert.Equal(FP.FromInt(40), DamageEvents().Single().Damage);
        Assert.Equal(7, DamageEvents().Single().SkillType);
    }

    [Theory]
    [InlineData(1000L * 65536, 2000L * 65536, true)]
    [InlineData(2000L * 65536, 2000L * 65536, false)]
    [InlineData(0L, 9L, false)]
    public void AHealByPercentHealsOnlyAWoundedHeroAndAtLeastOneRawUnit(long currentRaw, long maxRaw, bool heals)
    {
        // One is 65536 raw units. The first row is half health, where a ten percent heal stops
        // short of full and so raises the event that is counted here. In the third row a tenth of
        // nine raw units is 0.9, less than the smallest step.
        SetHealth(1, FP.FromRaw(currentRaw), FP.FromRaw(maxRaw));

        EntityHealthOps.AddHPByPercent(F, FP._0_10, Seat(1)->EntityRef, SkillTypeCodes.NONE, EntityRef.None);

        Assert.Equal(heals, DamageEvents().Count == 1);
    }

    [Fact]
    public void ZoneDamageIsAFractionOfTheTargetsMaximumWithoutArmour()
    {
        Seat(1)->HeroStats.Armor = 300;
        SetHealth(1, 1000, 1000);

        EntityHealthOps.DealDamageByMaxHealthPercent(F, FP._0_10, Seat(1)->EntityRef, EntityRef.None, SkillTypeCodes.NONE);

        // One tenth has no exact fixed-point form, so the expected loss is computed from the same
        // constant instead of being written as 100. The armour of 300 plays no part.
        Assert.Equal(FP.FromInt(1000) - FP._0_10 * 1000, Seat(1)->EntityHealthComponent.CurrentHealth);
        Assert.Equal(SkillTypeCodes.NoSkillHealthChange, DamageEvents().Single().SkillType);
    }

    /// <summary>
    /// Team NONE is an enemy even of another NONE; the last argument, true when both sides are the
    /// same entity, is what keeps a teamless hero from being its own enemy.
    /// </summary>
    [Theory]
    [InlineData(TeamId.BLUE, TeamId.RED, false, true)]
    [InlineData(TeamId.BLUE, TeamId.BLUE, false, false)]
    [InlineData(TeamId.NONE, TeamId.BLUE, false, true)]
    [InlineData(TeamId.NONE, TeamId.NONE, false, true)]
    [InlineData(TeamId.NONE, TeamId.NONE, true, false)]
    public void EnemiesHaveDifferentTeamsOrAreTeamlessOthers(TeamId a, TeamId b, bool same, bool enemies)
    {
        Assert.Equal(enemies, EntityHealthOps.AreEnemies(a, b, same));
    }

    [Fact]
    public void AHeroIsNeverItsOwnEnemy()
    {
        var self = Seat(1)->EntityRef;
        Assert.False(EntityHealthOps.IsEnemyTeam(F, self, self));
        Assert.True(EntityHealthOps.IsEnemyTeam(F, self, Seat(0)->EntityRef));
    }

    [Fact]
    public void FightingRestartsTheRegenerationWaitOfBothHeroes()
    {
        // Both waits are moved off their full length first, so the assertions show that a single
        // hit resets attacker and victim alike.
        Seat(0)->HeroStats.CurrentAutoRegen = FP.One;
        Seat(1)->HeroStats.CurrentAutoRegen = FP.One;

        Hit(1, 0, 1);

        Assert.Equal(Constant.TIME_AUTO_REGEN, Seat(0)->HeroStats.CurrentAutoRegen);
        Assert.Equal(Constant.TIME_AUTO_REGEN, Seat(1)->HeroStats.CurrentAutoRegen);
    }
}
