/*
 * Follows one ghost cast per test through MoveWorld, which sets hero 0 before a wall and then
 * updates only that cast, so nothing else in the match moves anyone between checks. The cast
 * dashes out in BOOT_TIME and waits in ACTIVE_SKILL for a recast, which the tests make by calling
 * ActiveSkillInUsingState directly. Tests that outlive the cast hold its Ref and look it up
 * afresh, because the skill may be gone after a tick.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Movement;

// The ghost dash: out through bodies with a strike, a window to recast, and the dash back with a second strike.
public unsafe class DashReturnTests : IDisposable
{
    private readonly MoveWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    private GhostFadeSkillData Ghost => _world.World.Asset<GhostFadeSkillData>("fixture_move_ghost");

    [Fact]
    public void AGhostDashGoesOutThroughBodiesStrikingAheadAndARecastDashesItBackWithASecondStrike()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        // Hero 1 at 0.8 is within reach of the strike made at the cast. Hero 3 at 3 is beyond it
        // but on the path of 6, so it shows that a body passed through neither stops the dash nor
        // loses health.
        _world.Hero(1)->Transform2D.Position = start + dir * FP.FromString("0.8");
        _world.Hero(3)->Transform2D.Position = start + dir * FP._3;
        var hero = _world.Hero(0);
        FP before1 = _world.Hero(1)->EntityHealthComponent.CurrentHealth, before3 = _world.Hero(3)->EntityHealthComponent.CurrentHealth;
        var reference = _world.Cast(0, "fixture_move_ghost", start)->Ref;

        Assert.True(hero->DynamicBody.IsTrigger);
        Assert.True(_world.Hero(1)->EntityHealthComponent.CurrentHealth < before1);
        Assert.True(_world.RunUntil(reference, () => _world.Step(reference) == StepSkill.ACTIVE_SKILL));
        var end = hero->Transform2D.Position;
        Assert.InRange(FPVector2.Distance(start, end).AsFloat, 5.99f, 6.01f);
        Assert.False(hero->DynamicBody.IsTrigger);
        Assert.False(hero->HeroStats.IsSpecialMove);
        Assert.Equal(before3, _world.Hero(3)->EntityHealthComponent.CurrentHealth);

        // Hero 3 now stands 0.8 from the far end on the way home, where the recast call itself
        // must hurt it, before any further tick.
        _world.Hero(3)->Transform2D.Position = end - dir * FP.FromString("0.8");
        Ghost.ActiveSkillInUsingState(F, hero, F.GetSkill(reference));
        Assert.True(hero->DynamicBody.IsTrigger);
        Assert.True(_world.Hero(3)->EntityHealthComponent.CurrentHealth < before3);
        _world.Run(F.GetSkill(reference));

        Assert.False(_world.IsLive(reference));
        Assert.InRange(FPVector2.Distance(start, hero->Transform2D.Position).AsFloat, 0f, 0.01f);
        Assert.False(hero->DynamicBody.IsTrigger);
        Assert.False(hero->HeroStats.IsSpecialMove);
    }

    [Fact]
    public void AGhostDashRecastWhileItIsStillDashingOutIsIgnored()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out _);
        var skill = _world.Cast(0, "fixture_move_ghost", start);

        Ghost.ActiveSkillInUsingState(F, _world.Hero(0), skill);

        Assert.Equal(StepSkill.BOOT_TIME, skill->Fields.stepSkill);
        Assert.False(skill->Fields.InUsingState);
    }

    [Fact]
    public void AGhostDashWithoutARecastEndsWhenItsWindowRunsOutAndLeavesTheHeroAtTheFarEnd()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out _);
        var skill = _world.Cast(0, "fixture_move_ghost", start);
        var reference = skill->Ref;

        var ticks = _world.Run(skill);

        Assert.False(_world.IsLive(reference));
        // Run returns the updates made before the cast ended, so the whole cast, dash out
        // included, must last TicksOf("3") ticks, give or take one.
        Assert.InRange(ticks, _world.World.TicksOf("3") - 1, _world.World.TicksOf("3") + 1);
        Assert.InRange(FPVector2.Distance(start, _world.Hero(0)->Transform2D.Position).AsFloat, 5.99f, 6.01f);
        Assert.False(_world.Hero(0)->DynamicBody.IsTrigger);
    }

    [Fact]
    public void AGhostDashTowardAWallStopsItsRadiusShortOfIt()
    {
        var start = _world.FaceWall(0, FP._3, out _);
        _world.Run(_world.Cast(0, "fixture_move_ghost", start));

        // The wall 3 away cuts the dash of 6 to 3 - 0.5 = 2.5, the half being the radius FaceWall
        // gives the hero.
        Assert.InRange(FPVector2.Distance(start, _world.Hero(0)->Transform2D.Position).AsFloat, 2.49f, 2.51f);
    }
}
