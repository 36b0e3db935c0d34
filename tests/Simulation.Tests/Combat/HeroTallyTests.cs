/*
 * Checks the per-seat match statistics that HeroTally gathers: damage by skill, play time and
 * casts. The constructor attaches a tally to the match's runner and runs to PLAYING, so the tests
 * begin with play under way. Damage is made through EntityHealthOps and read after a tick, while
 * casts are sampled by calling SampleCasts directly on slots filled by hand.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat;

public unsafe class HeroTallyTests : IDisposable
{
    private readonly FixtureMatch _match;
    private readonly HeroTally _tally = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so matches and tallies are not shared. The tally
    /// is attached before the run to PLAYING so that it sees play begin; PlayStartTick depends on
    /// that.
    /// </summary>
    public HeroTallyTests()
    {
        _match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()));
        _tally.AttachTo(_match.Match.Runner);
        MatchStateTests.RunUntil(_match, GameState.PLAYING);
    }

    public void Dispose() => _match.Dispose();

    private Frame F => _match.Frame;

    private Hero* Seat(int index) => GameSystem.CheckPlayerExistByIndex(F, index);

    private void Hit(int seat, int attackerSeat, FP damage, SkillType skill)
    {
        var detail = default(DamageDetail);
        detail.SetData(Seat(attackerSeat)->EntityRef, damage, FP.One);
        // The damage is marked pure so that the target's armour does not change it and the tests
        // can expect the exact numbers they pass in.
        EntityHealthOps.TakeDamageDetail(F, detail, Seat(seat)->EntityRef, (byte)skill, isPure: true);
    }

    [Fact]
    public void AHitCountsForTheAttackerByItsSkillAndForTheTargetAsTakenWhileItsOwnDamageAndHealsDealNothing()
    {
        // The hits add up to 920, so health of 5000 keeps the target alive throughout.
        Seat(1)->EntityHealthComponent.CurrentHealth = Seat(1)->EntityHealthComponent.MaxHealth = 5000;

        Hit(1, 0, 300, SkillType.WEAPON_SKILL);
        Hit(1, 0, 120, SkillType.SHIELD);
        // zone damage and a hero's own blast name the hero itself as the source
        Hit(1, 1, 500, (SkillType)SkillTypeCodes.NoSkillHealthChange);
        EntityHealthOps.AddHealth(F, Seat(1)->EntityRef, 50, 7, Seat(0)->EntityRef);
        _match.Ticks(1);

        Assert.Equal((420, 300, 120), (_tally.DamageDealt(0), _tally.DamageDealt(0, SkillType.WEAPON_SKILL), _tally.DamageDealt(0, SkillType.SHIELD)));
        // Sorting on a bool puts false first, so WEAPON_SKILL leads whatever order the tally
        // returns.
        Assert.Equal([(SkillType.WEAPON_SKILL, 300), (SkillType.SHIELD, 120)], _tally.DamageBySkill(0).OrderBy(d => d.Skill == SkillType.SHIELD));
        // the hero's own 500 hurt it but are nobody's damage dealt
        Assert.Equal((0, 920), (_tally.DamageDealt(1), _tally.DamageTaken(1)));
        Assert.Equal(0, _tally.DamageTaken(0));
    }

    [Fact]
    public void PlayTimeRunsFromTheStartOfPlayToTheGameOverAndStopsThere()
    {
        Assert.True(_tally.PlayStartTick > 0);
        var before = _tally.PlaySeconds(F);
        _match.Ticks(60);
        // Sixty ticks make one second; the margin allows for a tick length that fixed point cannot
        // hold exactly.
        Assert.InRange((_tally.PlaySeconds(F) - before).AsFloat, 0.999f, 1.001f);

        MatchStateTests.RunUntil(_match, GameState.GameOver);
        var atTheEnd = _tally.PlaySeconds(F);
        _match.Ticks(30);

        Assert.Equal(atTheEnd, _tally.PlaySeconds(F));
        var playing = F.GameData()!.PlayingTime;
        Assert.InRange((atTheEnd - playing).AsFloat, -0.05f, 0.05f);
    }

    [Fact]
    public void ASlotCountsACastEachTimeItTakesUpANewRunningSkillAndNoneWhileItKeepsOneOrStandsEmpty()
    {
        var hero = Seat(2);
        void Hold(int slot0, int slot1, int slot2)
        {
            ref var slots = ref hero->SkillButtonController;
            slots.Skills0.SkillUsing = slot0 == 0 ? EntityRefSkill.None : new EntityRefSkill(slot0, 1);
            slots.Skills1.SkillUsing = slot1 == 0 ? EntityRefSkill.None : new EntityRefSkill(slot1, 1);
            slots.Skills2.SkillUsing = slot2 == 0 ? EntityRefSkill.None : new EntityRefSkill(slot2, 1);
            _tally.SampleCasts(F);
        }
        // the first sample takes in what every other seat holds
        Hold(0, 0, 0);
        // Casts the other bots made on the way to PLAYING are taken as a baseline, since no tick
        // runs between the samples below.
        var others = Enumerable.Range(0, 6).Where(s => s != 2).Sum(_tally.SkillsCast);

        Hold(5, 0, 0);
        Hold(5, 0, 0);
        Hold(7, 6, 0);
        Hold(0, 6, 8);
        Hold(7, 6, 8);

        // 5; then 7 and 6; then 8; then 7 again after the slot stood empty
        Assert.Equal(5, _tally.SkillsCast(2));
        Assert.Equal(others, Enumerable.Range(0, 6).Where(s => s != 2).Sum(_tally.SkillsCast));
    }
}
