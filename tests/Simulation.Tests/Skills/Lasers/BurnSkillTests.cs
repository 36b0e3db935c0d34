using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Lasers;

// The burning casts of skill-families.json, all 1 s long striking every 0.25 s: the flame (box half width 0.5, half
// length 2), the fan (blades at 1.5, 90° a second) and the laser (reach 6, re-aim every 0.2 s).
public unsafe class BurnSkillTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    private int EnemySeat() => _world.SeatBeside(false);

    private FPVector2 Ahead(FP distance) => _world.Hero(0)->Transform2D.Position + TimedRules.Direction(FP.Zero) * distance;

    // Holds the caster facing +Y and the enemy where the cast reaches it, and gives the ticks on which the enemy lost health.
    private List<int> StrikeTicks(string skillName, int enemy, int ticks)
    {
        _world.Hero(0)->Transform2D.Rotation = FP.Zero;
        var cast = _world.Cast(0, skillName, FP.One, Ahead(FP._5))->Ref;
        var at = new List<int>();
        for (var t = 1; t <= ticks; t++)
        {
            _world.Hero(0)->Transform2D.Rotation = FP.Zero;
            var skill = F.GetSkill(cast);
            if (skill == null)
                break;
            _world.Place(enemy, skillName == "fixture_burn_fan"
                ? _world.Hero(0)->Transform2D.Position + FP.FromString("1.5") * TimedRules.Direction(skill->Transform2D.Rotation)
                : Ahead(FP._1 + FP._0_50));
            var before = _world.Hero(enemy)->EntityHealthComponent.CurrentHealth;
            _world.Match.Ticks(1);
            if (_world.Hero(enemy)->EntityHealthComponent.CurrentHealth < before)
                at.Add(t);
        }
        return at;
    }

    // The flame is due at the cast and strikes on the first update; the fan and the laser wait one interval.
    [Theory]
    [InlineData("fixture_burn_flame", true)]
    [InlineData("fixture_burn_fan", false)]
    [InlineData("fixture_burn_laser", false)]
    public void ABurningCastStrikesEveryIntervalFromItsFirstDueTick(string skillName, bool dueAtCast)
    {
        var period = _world.TicksOf("0.25");
        var first = dueAtCast ? 1 : period;

        var at = StrikeTicks(skillName, EnemySeat(), 40);

        Assert.Equal(new[] { first, first + period }, at.Take(2));
    }

    // a − speed × tick each tick: a positive speed lowers the angle (clockwise in this convention).
    [Theory]
    [InlineData("90", 16)]
    [InlineData("-90", 16)]
    [InlineData("45", 32)]
    public void AFanTurnsBySpeedTimesTickLengthDegreesEachTick(string speed, int ticks)
    {
        _world.Asset<LazerFanSkillData>("fixture_burn_fan").speedRotation = FP.FromString(speed);
        var skill = _world.Cast(0, "fixture_burn_fan", FP.One, Ahead(FP._5));
        var start = skill->Transform2D.Rotation * FP.Rad2Deg;

        _world.Match.Ticks(ticks);

        var expected = start - FP.FromString(speed) * F.DeltaTime * ticks;
        var turned = skill->Transform2D.Rotation * FP.Rad2Deg;
        // The trip through degrees every tick rounds a little; a wrong sense or rate is off by whole degrees.
        Assert.InRange((turned - expected).AsFloat, -0.5f, 0.5f);
    }

    // A fan whose caster burrows keeps turning but strikes nothing while the asset says so.
    [Fact]
    public void AFanWhoseCasterIsUndergroundTurnsButDoesNotStrike()
    {
        _world.Asset<SkillData>("fixture_burn_fan").IsDisableWhenNotInGround = true;
        _world.Hero(0)->HeroStats.IsUnderGroundState = true;

        Assert.Empty(StrikeTicks("fixture_burn_fan", EnemySeat(), 40));
    }

    // Each blade is struck by its own box: an enemy 120° round from the first blade is struck as well.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachOfTheFansThreeBladesStrikes(int blade)
    {
        var enemy = EnemySeat();
        var skill = _world.Cast(0, "fixture_burn_fan", FP.One, Ahead(FP._5));
        var before = _world.Hero(enemy)->EntityHealthComponent.CurrentHealth;
        for (var t = 0; t < _world.TicksOf("0.25"); t++)
        {
            // Where the blade will be after this tick's turn.
            var next = skill->Transform2D.Rotation * FP.Rad2Deg - _world.Asset<LazerFanSkillData>("fixture_burn_fan").speedRotation * F.DeltaTime;
            var angle = (next + FP.FromInt(120 * blade)) * FP.Deg2Rad;
            _world.Place(enemy, _world.Hero(0)->Transform2D.Position + FP.FromString("1.5") * TimedRules.Direction(angle));
            _world.Match.Ticks(1);
        }

        Assert.True(_world.Hero(enemy)->EntityHealthComponent.CurrentHealth < before);
    }

    // Nothing in reach: the beam ends at its start + 6 and locks nothing; an enemy 3 ahead stops it at its body and is locked.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALaserEndsAtItsReachOrAtTheEnemyItLocks(bool enemyAhead)
    {
        var enemy = EnemySeat();
        _world.Hero(0)->Transform2D.Rotation = FP.Zero;
        _world.Place(enemy, enemyAhead ? Ahead(FP._3) : Ahead(-FP._3));
        var skill = _world.Cast(0, "fixture_burn_laser", FP.One, Ahead(FP._5));
        for (var t = 0; t < _world.TicksOf("0.2"); t++)
        {
            _world.Hero(0)->Transform2D.Rotation = FP.Zero;
            _world.Match.Ticks(1);
        }
        var start = skill->Transform2D.Position;

        var reach = FPVector2.Distance(start, skill->Fields.posFire);
        if (enemyAhead)
        {
            Assert.True(reach < FP._3 && reach > FP._1, $"beam ends {reach} from its start");
            Assert.Equal(1, skill->Fields.currentIndex);
            Assert.Equal(_world.Hero(enemy)->EntityRef, skill->Fields.listEntityStickyExplosion(0));
        }
        else
        {
            Assert.InRange((reach - FP.FromInt(6)).AsFloat, -0.01f, 0.01f);
            Assert.Equal(0, skill->Fields.currentIndex);
        }
    }

    // Bots from the self-deciding level up are told to dodge each burn; from gold up the order is withdrawn at the next re-aim.
    [Theory]
    [InlineData(BotLevel.RECRUIT, false, false)]
    [InlineData(BotLevel.PRIVATE, true, true)]
    [InlineData(BotLevel.GOLD, true, false)]
    public void ALaserOrdersItsTargetToDodgeAtEachBurnAndWithdrawsItFromGoldUp(BotLevel level, bool ordered, bool keptAfterReAim)
    {
        var enemy = EnemySeat();
        var bot = _world.Hero(enemy);
        bot->Fields.botLevel = level;
        var brain = F.GetQHeroBrain(bot->Fields.BrainInControl);
        var strikes = StrikeTicks("fixture_burn_laser", enemy, _world.TicksOf("0.25"));
        Assert.Single(strikes);
        var cast = _world.Hero(0)->SkillButtonController.Skills(1).SkillUsing;

        Assert.Equal(ordered, brain->SkillDodgeInfo.skillToDodge == cast);
        Assert.Equal(ordered, brain->SkillDodgeInfo.isMustToDodge);
        var skill = F.GetSkill(cast);
        var wave = skill->Fields.CurrentWave;
        while (skill->Fields.CurrentWave <= wave)
        {
            wave = skill->Fields.CurrentWave;
            _world.Place(enemy, Ahead(FP._1 + FP._0_50));
            _world.Match.Ticks(1);
        }
        Assert.Equal(keptAfterReAim, brain->SkillDodgeInfo.skillToDodge == cast);
    }

    // The flame tells a self-deciding bot in its box to dodge the box's centre; a lower bot is not told.
    [Theory]
    [InlineData(BotLevel.RECRUIT, false)]
    [InlineData(BotLevel.PRIVATE, true)]
    [InlineData(BotLevel.CHALLENGER, true)]
    public void AFlameOrdersSelfDecidingBotsInItsBoxToDodgeItsCentre(BotLevel level, bool ordered)
    {
        var enemy = EnemySeat();
        _world.Hero(enemy)->Fields.botLevel = level;
        var brain = F.GetQHeroBrain(_world.Hero(enemy)->Fields.BrainInControl);

        Assert.Single(StrikeTicks("fixture_burn_flame", enemy, 1));

        var cast = _world.Hero(0)->SkillButtonController.Skills(1).SkillUsing;
        var skill = F.GetSkill(cast);
        var data = _world.Asset<FlameThrowerSkillData>("fixture_burn_flame");
        var centre = TimedRules.ForwardBoxCenter(skill->Transform2D.Position, skill->Transform2D.Rotation, data.colliderData.BoxExtents);
        Assert.Equal(ordered, brain->SkillDodgeInfo.skillToDodge == cast);
        if (ordered)
        {
            Assert.True(brain->SkillDodgeInfo.isMustToDodge);
            Assert.Equal(centre, brain->SkillDodgeInfo.posToDodge);
        }
    }
}
