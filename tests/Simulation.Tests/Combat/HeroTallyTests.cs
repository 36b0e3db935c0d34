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
        EntityHealthOps.TakeDamageDetail(F, detail, Seat(seat)->EntityRef, (byte)skill, isPure: true);
    }

    [Fact]
    public void AHitCountsForTheAttackerByItsSkillAndForTheTargetAsTakenWhileItsOwnDamageAndHealsDealNothing()
    {
        Seat(1)->EntityHealthComponent.CurrentHealth = Seat(1)->EntityHealthComponent.MaxHealth = 5000;

        Hit(1, 0, 300, SkillType.WEAPON_SKILL);
        Hit(1, 0, 120, SkillType.SHIELD);
        // zone damage and a hero's own blast name the hero itself as the source
        Hit(1, 1, 500, (SkillType)SkillTypeCodes.NoSkillHealthChange);
        EntityHealthOps.AddHealth(F, Seat(1)->EntityRef, 50, 7, Seat(0)->EntityRef);
        _match.Ticks(1);

        Assert.Equal((420, 300, 120), (_tally.DamageDealt(0), _tally.DamageDealt(0, SkillType.WEAPON_SKILL), _tally.DamageDealt(0, SkillType.SHIELD)));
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
        Assert.InRange((_tally.PlaySeconds(F) - before).AsFloat, 0.999f, 1.001f);

        MatchStateTests.RunUntil(_match, GameState.GameOver);
        var atTheEnd = _tally.PlaySeconds(F);
        _match.Ticks(30);

        Assert.Equal(atTheEnd, _tally.PlaySeconds(F));
        var playing = F.GameData()!.PlayingTime;
        Assert.InRange((atTheEnd - playing).AsFloat, -0.05f, 0.05f);
    }
}
