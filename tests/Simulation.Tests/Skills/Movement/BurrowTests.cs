/*
 * Follows a burrow from the cast through its travel step, ACTIVE_SKILL, to END_SKILL, where the
 * hero surfaces. A test faces the hero along a free direction, casts, runs to the step it needs
 * and only then moves the other hero into place. Surfacing shows in the hero's underground flag
 * and body layer, and an enemy's lift shows in its ForceMove. The later tests end the burrow from
 * outside, by another burrow, a slam or the combat hook.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Movement;

// The burrow: the hero travels on the underground layer, scans what it passes under, and surfaces with a blow.
public unsafe class BurrowTests : IDisposable
{
    private readonly MoveWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    private BurrowSkillData Burrow => _world.World.Asset<BurrowSkillData>("fixture_move_burrow");

    [Fact]
    public void ABurrowingHeroIsOnTheUndergroundLayerAndTakesNoItemsUntilItSurfaces()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out _);
        var hero = _world.Hero(0);
        // The reference is kept rather than the pointer, because the cast is gone once it has run
        // and IsLive must still be able to ask for it.
        var reference = _world.Cast(0, "fixture_move_burrow", start)->Ref;

        Assert.Equal(CombatLayers.Index(TagManager.UNDER_GROUND_LAYER), hero->DynamicBody.Layer);
        Assert.True(hero->HeroStats.IsUnderGroundState);
        Assert.False(hero->HeroAttr.IsCanTakeItem);
        _world.Run(F.GetSkill(reference));

        Assert.False(_world.IsLive(reference));
        Assert.Equal(CombatLayers.Index(TagManager.PLAYER), hero->DynamicBody.Layer);
        Assert.False(hero->HeroStats.IsUnderGroundState);
        Assert.True(hero->HeroAttr.IsCanTakeItem);
    }

    [Fact]
    public void TheUndergroundScanMarksAnEnemyItPassesUnderOnce()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var reference = _world.Cast(0, "fixture_move_burrow", start)->Ref;
        // The enemy may only be moved in once the travel step has begun; the assertion stops the
        // test if that step is not reached.
        Assert.True(_world.RunUntil(reference, () => _world.Step(reference) == StepSkill.ACTIVE_SKILL));

        _world.Hero(1)->Transform2D.Position = start + dir;
        // The condition is never true, so the limit of 5 ends the run. The enemy stays near for
        // several ticks and must still take up one entry.
        _world.RunUntil(reference, () => false, 5);

        var skill = F.GetSkill(reference);
        Assert.Equal(1, skill->Fields.currentIndex);
        Assert.Equal(_world.Hero(1)->EntityRef, skill->Fields.listEntityStickyExplosion(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABurrowSurfacesWithABlowThatLiftsTheEnemiesAroundItWhenItEndsOrIsRecast(bool recast)
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var enemy = _world.Hero(1);
        var reference = _world.Cast(0, "fixture_move_burrow", start)->Ref;
        Assert.True(_world.RunUntil(reference, () => _world.Step(reference) == StepSkill.ACTIVE_SKILL));
        enemy->Transform2D.Position = MoveWorld.Beside(start, dir, FP.Zero, FP.One);

        // Both ways must end in the same blow: a recast calls the skill's second press directly,
        // while the other branch lets the travel run out.
        if (recast)
            Burrow.ActiveSkillInUsingState(F, _world.Hero(0), F.GetSkill(reference));
        else
            _world.RunUntil(reference, () => _world.Step(reference) == StepSkill.END_SKILL);

        var lifted = enemy->ForceMove.IsSpecialMove && enemy->ForceMove.forceType == ForceType.THREEDIMEMSION;
        Assert.True(lifted);
        // The full lift time is still left because the check follows the blow at once, before the
        // forced move has used any of it.
        Assert.Equal(Burrow.effectEndTime, enemy->ForceMove.TimeRemain);
        Assert.False(_world.Hero(0)->HeroStats.IsUnderGroundState);
        Assert.Equal(StepSkill.END_SKILL, _world.Step(reference));
    }

    [Fact]
    public void TwoBurrowedEnemiesThatMeetUndergroundBothSurfaceWithoutABlow()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var other = _world.Hero(1);
        // The heroes start 4 units apart so that they do not meet before the travel step.
        other->Transform2D.Position = start + dir * FP._4;
        var mine = _world.Cast(0, "fixture_move_burrow", start)->Ref;
        var theirs = _world.Cast(1, "fixture_move_burrow", other->Transform2D.Position)->Ref;
        // Waiting for one cast is enough, as both use the same skill and were cast with no tick
        // between them.
        Assert.True(_world.RunUntil(mine, () => _world.Step(mine) == StepSkill.ACTIVE_SKILL));

        other->Transform2D.Position = start + dir;
        // With the other hero now 1 unit away, three ticks must be enough for the meeting to end
        // both casts.
        _world.RunUntil(mine, () => false, 3);

        Assert.False(_world.IsLive(mine));
        Assert.False(_world.IsLive(theirs));
        Assert.False(_world.Hero(0)->HeroStats.IsUnderGroundState);
        Assert.False(other->HeroStats.IsUnderGroundState);
    }

    [Fact]
    public void ASlamPullsABurrowedEnemyUpAndLiftsItForHalfASecond()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var enemy = _world.Hero(1);
        enemy->Transform2D.Position = start + dir * FP._4;
        var burrow = _world.Cast(1, "fixture_move_burrow", enemy->Transform2D.Position)->Ref;
        // Makes sure that the enemy really is underground before the slam, or the checks after it
        // would prove nothing.
        Assert.True(enemy->HeroStats.IsUnderGroundState);

        _world.Run(_world.Cast(0, "fixture_move_slam", start + dir * FP._4));

        Assert.False(_world.IsLive(burrow));
        Assert.False(enemy->HeroStats.IsUnderGroundState);
        Assert.Equal(CombatLayers.Index(TagManager.PLAYER), enemy->DynamicBody.Layer);
        Assert.Equal(ForceType.THREEDIMEMSION, enemy->ForceMove.forceType);
        // Run returns when the slam is over and the whole lift time is still left, so the lift
        // belongs to the slam's end.
        Assert.Equal(MeteorSlamSkillData.LiftTime, enemy->ForceMove.TimeRemain);
    }

    // The combat rules (a delayed blast that breaks the ground) bring a burrowed hero up through the hook.
    [Fact]
    public void TheCombatHookBringsABurrowedHeroUpAsTheBurrowItselfDoes()
    {
        var enemy = _world.Hero(1);
        var burrow = _world.Cast(1, "fixture_move_burrow", enemy->Transform2D.Position)->Ref;
        Assert.True(enemy->HeroStats.IsUnderGroundState);

        // The hook has to end the burrow cast as well as clear the hero's flag; a cast left alive
        // would go on steering a hero that has surfaced.
        Simulation.Combat.SkillHooks.MakeUnderGroundHeroUptoGround(F, enemy);

        Assert.False(_world.IsLive(burrow));
        Assert.False(enemy->HeroStats.IsUnderGroundState);
    }
}
