using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Shapes;

// The beam of skill-families.json (charges 0.5 s, box half width 0.5, half length 3, 400 damage) and the phoenix
// (boot 0.2 s, waves of 0.05, 0.05 and 0.1 of health, intervals 0.3, 0.3 and 0.5, 0.1 regained per second of a revival).
public unsafe class ShapeDamageTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    private int AllySeat() => _world.SeatBeside(true);

    private int EnemySeat() => _world.SeatBeside(false);

    // Faces +Y so the boxes lie ahead along +Y.
    private void FaceUp() => _world.Hero(0)->Transform2D.Rotation = FP.Zero;

    // A control effect during the charge leaves the beam charging: it strikes as the active step begins, once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeadlyBeamStrikesOnceAfterItsChargeEvenWhenItsCasterIsStunnedWhileCharging(bool stunned)
    {
        _world.Asset<SkillData>("fixture_shape_beam").isDeActiveByControlEffect = true;
        var enemy = EnemySeat();
        var skill = _world.Cast(0, "fixture_shape_beam", FP.One, _world.Hero(0)->Transform2D.Position + new FPVector2(0, 4));
        _world.Match.Ticks(2);
        var at = skill->Transform2D.Position + TimedRules.Direction(skill->Transform2D.Rotation) * 2;
        _world.Place(enemy, at);
        if (stunned)
        {
            // The caster holds the beam's casting effect, as a cast with one does, when the stun lands.
            ref var gate = ref _world.Hero(0)->HeroAttr.CastingController;
            gate.SkillRef = skill->Ref;
            gate.ExpireTimeEffectSkill = FP.One;
            CastingEffectControllerOps.DeActiveByControllEffect(F, _world.Hero(0));
        }
        var before = _world.Hero(enemy)->EntityHealthComponent.CurrentHealth;
        var hitTicks = new List<int>();
        for (var t = 1; t <= 60; t++)
        {
            _world.Place(enemy, at);
            var health = _world.Hero(enemy)->EntityHealthComponent.CurrentHealth;
            _world.Match.Ticks(1);
            if (_world.Hero(enemy)->EntityHealthComponent.CurrentHealth < health)
                hitTicks.Add(t);
        }

        Assert.Single(hitTicks);
        Assert.InRange(hitTicks[0], _world.TicksOf("0.5") - 2, _world.TicksOf("0.5") + 2);
        Assert.True(_world.Hero(enemy)->EntityHealthComponent.CurrentHealth < before);
    }

    // Waves on the first active tick, then after each interval but the last; the end step comes with the last wave.
    [Theory]
    [InlineData("0.3", "0.3", "0.5")]
    [InlineData("0.1", "0.4", "2")]
    public void APhoenixStrikesItsWavesAfterEachIntervalAndEndsWithTheLast(string first, string second, string last)
    {
        string[] intervals = [first, second, last];
        var data = _world.Asset<PhoenixPinion>("fixture_shape_phoenix");
        data.interval = [.. intervals.Select(FP.FromString)];
        var cast = _world.Cast(0, "fixture_shape_phoenix", FP.One, new FPVector2(0, 5))->Ref;
        var waves = new List<int>();
        var endAt = -1;
        for (var t = 1; t <= 200 && endAt < 0; t++)
        {
            var wave = F.GetSkill(cast)->Fields.CurrentWave;
            _world.Match.Ticks(1);
            var skill = F.GetSkill(cast);
            if (skill->Fields.CurrentWave > wave)
                waves.Add(t);
            if (skill->Fields.stepSkill == StepSkill.END_SKILL)
                endAt = t;
        }

        Assert.Equal(3, waves.Count);
        Assert.Equal(_world.TicksOf(intervals[0]), waves[1] - waves[0]);
        Assert.Equal(_world.TicksOf(intervals[1]), waves[2] - waves[1]);
        Assert.Equal(waves[2], endAt);
    }

    // An ally in the box regains the wave's share and the caster pays it; an enemy takes the effects of the moment
    // of that wave: while using on the first two, the end on the last.
    [Theory]
    [InlineData(TimeAddAttr.WHILE_USING_SKILL, true)]
    [InlineData(TimeAddAttr.END_SKILL, false)]
    public void APhoenixWaveHealsFriendsInItsBoxHurtsEnemiesAndCostsTheCasterTheShare(TimeAddAttr moment, bool firstWaveHurts)
    {
        _world.Asset<SkillData>("fixture_shape_phoenix").effectDataForEnemy[0].TimeAddAttr = moment;
        FaceUp();
        var caster = _world.Hero(0);
        var ally = _world.Hero(AllySeat());
        var enemy = _world.Hero(EnemySeat());
        var cast = _world.Cast(0, "fixture_shape_phoenix", FP.One, new FPVector2(0, 5))->Ref;
        var ahead = caster->Transform2D.Position + TimedRules.Direction(F.GetSkill(cast)->Transform2D.Rotation);
        ally->Transform2D.Position = ahead + new FPVector2(FP._0_50, 0);
        enemy->Transform2D.Position = ahead - new FPVector2(FP._0_50, 0);
        ally->EntityHealthComponent.CurrentHealth = ally->EntityHealthComponent.MaxHealth / 2;
        var allyBefore = ally->EntityHealthComponent.CurrentHealth;
        var enemyBefore = enemy->EntityHealthComponent.CurrentHealth;
        var casterBefore = caster->EntityHealthComponent.CurrentHealth;
        while (F.GetSkill(cast)->Fields.CurrentWave == FP.Zero)
            _world.Match.Ticks(1);

        var share = FP.FromString("0.05");
        Assert.Equal(allyBefore + share * ally->EntityHealthComponent.MaxHealth, ally->EntityHealthComponent.CurrentHealth);
        Assert.Equal(firstWaveHurts, enemy->EntityHealthComponent.CurrentHealth < enemyBefore);
        Assert.Equal(casterBefore - share * caster->EntityHealthComponent.MaxHealth, caster->EntityHealthComponent.CurrentHealth);
        while (F.GetSkill(cast)->Fields.CurrentWave < FP._3)
        {
            enemy->Transform2D.Position = ahead - new FPVector2(FP._0_50, 0);
            _world.Match.Ticks(1);
        }
        Assert.True(enemy->EntityHealthComponent.CurrentHealth < enemyBefore);
    }

    // The boot step makes the caster immune; the end of the cast takes it back.
    [Fact]
    public void APhoenixCasterIsImmuneWhileItRunsAndNotOnceItEnds()
    {
        var cast = _world.Cast(0, "fixture_shape_phoenix", FP.One, new FPVector2(0, 5))->Ref;
        _world.Match.Ticks(_world.TicksOf("0.2"));
        Assert.True(_world.Hero(0)->HeroAttr.IsImmunity);

        _world.Match.Ticks(_world.TicksOf("2"));

        Assert.True(F.GetSkill(cast) == null || F.GetSkill(cast)->Fields.waitForDestroy);
        Assert.False(_world.Hero(0)->HeroAttr.IsImmunity);
    }

    // The caster's own wave cost would kill it: it is kept at 1 health, immortal, and regains 0.1 per second for the
    // active time before it is restored.
    [Fact]
    public void APhoenixCasterKilledByItsOwnWaveIsRevivedAndRegainsItsShareEachSecond()
    {
        var data = _world.Asset<PhoenixPinion>("fixture_shape_phoenix");
        data.IsDeactiveWhenDead = true;
        data.ActivationTime = FP._2;
        var caster = _world.Hero(0);
        ref var health = ref caster->EntityHealthComponent;
        health.CurrentHealth = health.MaxHealth * FP.FromString("0.03");
        var cast = _world.Cast(0, "fixture_shape_phoenix", FP.One, new FPVector2(0, 5))->Ref;
        while (F.GetSkill(cast)->Fields.CurrentWave == FP.Zero && !F.GetSkill(cast)->Fields.IsDoneSkill)
            _world.Match.Ticks(1);

        Assert.True(F.GetSkill(cast)->Fields.IsDoneSkill);
        Assert.Equal(FP.One, health.CurrentHealth);
        Assert.True(caster->HeroAttr.IsImmotal);
        Assert.False(caster->HeroStats.IsDie);

        _world.Match.Ticks(_world.TicksOf("0.5") + _world.TicksOf("2") + 2);

        var regen = data.percentHPRegentWaitForRespawn * health.MaxHealth;
        Assert.Equal(FP.One + regen + regen, health.CurrentHealth);
        Assert.False(caster->HeroStats.IsDie);
        _world.Match.Ticks(_world.TicksOf("0.2"));
        Assert.False(caster->HeroAttr.IsImmotal);
        Assert.True(caster->DynamicBody.Enabled);
    }
}
