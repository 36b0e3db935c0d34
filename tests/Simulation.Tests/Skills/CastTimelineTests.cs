/*
 * Follows a cast from its wind-up through firing and lingering to its removal, along with the ways
 * it can be cut short. Tests cast from seat 0, then run an exact number of ticks or trigger the
 * interruption themselves. Where ticks run in between, the cast is kept as a reference and looked
 * up again with GetSkill, which gives null once the cast is destroyed. The last test needs no cast
 * and checks the cooldown formula alone.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Skills;

// A cast's life with the fixture shot: a 0.5 s wind-up, one bullet, then 0.25 s of lingering once the bullet is gone.
public unsafe class CastTimelineTests : IDisposable
{
    private readonly SkillWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AWoundUpCastFiresOnlyOnceItsCastingTimeHasRunOut()
    {
        var cast = _world.Cast(0, "fixture_skill_shot", FP.One, new FPVector2(0, 5))->Ref;
        Assert.True(_world.Hero(0)->HeroAttr.CastingController.IsActive);

        // Stops one tick short of the wind-up, so the single tick after it pins the shot to the
        // exact tick.
        _world.Match.Ticks(_world.TicksOf("0.5") - 1);
        Assert.Equal(0, _world.F.GetSkill(cast)->Fields.totalFiredBullet);

        _world.Match.Ticks(1);
        Assert.Equal(1, _world.F.GetSkill(cast)->Fields.totalFiredBullet);
        Assert.Equal(1, _world.LiveBullets());
    }

    [Fact]
    public void ACastLingersItsDelayAfterItsLastBulletIsGoneAndIsThenDestroyed()
    {
        var reference = _world.Cast(0, "fixture_skill_shot", FP.One, new FPVector2(0, 5))->Ref;
        _world.Match.Ticks(_world.TicksOf("0.5"));
        // Removing the bullets by hand starts the lingering at a known moment, whatever their
        // flight would have taken.
        _world.DestroyAllBullets();

        _world.Match.Ticks(1);
        Assert.True(_world.F.GetSkill(reference)->Fields.waitForDestroy);
        Assert.Equal(StepSkill.END_SKILL, _world.F.GetSkill(reference)->Fields.stepSkill);

        // The delay counts from the tick that set waitForDestroy: the cast must still exist one
        // tick before the end and be gone on the last.
        _world.Match.Ticks(_world.TicksOf("0.25") - 1);
        Assert.True(_world.F.GetSkill(reference) != null);
        _world.Match.Ticks(1);
        Assert.True(_world.F.GetSkill(reference) == null);
    }

    [Fact]
    public void ACastBrokenDuringItsWindUpGivesItsSlotBackWhenTheSkillSaysSo()
    {
        var data = _world.Asset<SkillData>("fixture_skill_shot");
        // Set before the cast, since this flag decides whether the broken wind-up returns the slot
        // to READY.
        data.IsResetSkillWhenCancelCasting = true;
        var skill = _world.Cast(0, "fixture_skill_shot", FP.One, new FPVector2(0, 5));

        Skill.DeActiveSkill(_world.F, skill, _world.Hero(0));

        Assert.Equal(SkillState.READY, _world.Hero(0)->SkillButtonController.Skills(1).SkillState);
    }

    [Fact]
    public void AStunDuringAWindUpDropsTheCastWithoutFiringAndTheSlotGoesOnToItsCooldown()
    {
        // The same flag as in the test above, yet a stun must leave the slot on cooldown: the
        // flag's refund doesn't apply on this path.
        _world.Asset<SkillData>("fixture_skill_shot").IsResetSkillWhenCancelCasting = true;
        var cast = _world.Cast(0, "fixture_skill_shot", FP.One, new FPVector2(0, 5))->Ref;

        CastingEffectControllerOps.DeActiveByControllEffect(_world.F, _world.Hero(0));
        // Runs the whole wind-up time, so a cast that had survived the stun would have fired by
        // now.
        _world.Match.Ticks(_world.TicksOf("0.5"));

        Assert.False(_world.Hero(0)->HeroAttr.CastingController.IsActive);
        Assert.Equal(SkillState.COOL_DOWN, _world.Hero(0)->SkillButtonController.Skills(1).SkillState);
        Assert.Equal(0, _world.LiveBullets());
        Assert.True(_world.F.GetSkill(cast) == null);
    }

    [Fact]
    public void CastingRestartsTheCastersWaitBeforeRegeneration()
    {
        // Cleared first, so the full wait seen afterwards can only come from the cast.
        _world.Hero(0)->HeroStats.CurrentAutoRegen = FP.Zero;
        _world.Cast(0, "fixture_skill_shot", FP.One, new FPVector2(0, 5));
        Assert.Equal(Constant.TIME_AUTO_REGEN, _world.Hero(0)->HeroStats.CurrentAutoRegen);
    }

    [Fact]
    public void ACastOfADeadHeroEndsWithItWhenItsSkillSaysSo()
    {
        _world.Asset<SkillData>("fixture_skill_shot").IsDeactiveWhenDead = true;
        var reference = _world.Cast(0, "fixture_skill_shot", FP.One, new FPVector2(0, 5))->Ref;

        // Raises the death signal directly, with no damage dealt. The cast is only marked for
        // destruction here, so GetSkill still finds it.
        _world.F.Signals.OnHeroDeath(_world.Hero(0)->Ref, _world.Hero(1)->EntityRef);

        Assert.True(_world.F.GetSkill(reference)->Fields.waitForDestroy);
    }

    // Fury: 1 ÷ (1 ÷ 10 + 2 × 0.05) ≈ 5 s; normal: 10 − 10 × (0.1 + 1 × 0.05) ≈ 8.5 s; a fury skill at level −1 uses the normal rule.
    [Theory]
    [InlineData("fixture_skill_fury", "2", "0", "5")]
    [InlineData("fixture_skill_shot", "1", "0.1", "8.5")]
    [InlineData("fixture_skill_shot", "-1", "0", "10.5")]
    [InlineData("fixture_skill_fury", "-1", "0", "10.5")]
    public void TheCooldownFollowsTheLevelRule(string skill, string level, string percentReduce, string seconds)
    {
        // At level -1 the normal rule gives 10 − 10 × (0 − 0.05) = 10.5 s. The fury rule would
        // give 1 ÷ (0.1 − 0.05) = 20 s, so the last case shows which rule was taken.
        var data = _world.Asset<SkillData>(skill);
        var cooldown = data.GetCoundDown(FP.FromString(level), FP.FromString(percentReduce));
        Assert.InRange((cooldown - FP.FromString(seconds)).AsFloat, -0.01f, 0.01f);
    }
}
