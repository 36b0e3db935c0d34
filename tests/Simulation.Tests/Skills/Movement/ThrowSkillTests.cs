/*
 * Casts the hook or the ham from hero 0 at targets placed on the line ahead, and checks where
 * those targets end up. The launch point, posFire, is read right after the cast, because the skill
 * can be gone once it has run. Tests that step in half way use RunUntil to reach a known moment,
 * change the state by hand and let the cast go on. Base zones and practice dummies are built here
 * with the bodies and fields the casts meet.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Skills.Movement;

// The hook and the ham: what they catch, where they bring it, and who holds it.
public unsafe class ThrowSkillTests : IDisposable
{
    private readonly MoveWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AHookDragsTheFirstHeroItCatchesBackButNeverCatchesAnImmuneOne(bool immune, bool dragged)
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var enemy = _world.Hero(1);
        var at = start + dir * FP._3;
        enemy->Transform2D.Position = at;
        enemy->HeroAttr.IsImmunity = immune;
        var skill = _world.Cast(0, "fixture_move_hook", start);
        var launch = skill->Fields.posFire;

        _world.Run(skill);

        Assert.Equal(dragged, FPVector2.Distance(launch, enemy->Transform2D.Position) < FP.One);
        // The immune enemy must be exactly where it was put, while the dragged one must both have
        // left its place and be within 1 of the launch point.
        Assert.Equal(!dragged, enemy->Transform2D.Position == at);
    }

    [Fact]
    public void AHookedSuperStarCarrierIsLetGoWhereItsDragMeetsABaseZone()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var enemy = _world.Hero(1);
        enemy->Transform2D.Position = start + dir * FP._4;
        enemy->HeroScore.isHoldingSuper = true;
        // The zone spans 1 to 3 ahead, between the caster and the enemy at 4, so a drag towards
        // the caster enters it at its far edge.
        AddBaseZone(start + dir * FP._2, FP.One, TeamId.RED);
        var skill = _world.Cast(0, "fixture_move_hook", start);
        var reference = skill->Ref;

        _world.Run(skill);

        var stop = start + dir * FP._3;
        Assert.False(_world.IsLive(reference));
        // The drag ends when the enemy's body touches the zone, with its centre still about a body
        // radius from the edge at 3. The extra 0.25 allows for the distance covered in one tick.
        Assert.InRange(FPVector2.Distance(stop, enemy->Transform2D.Position).AsFloat, 0f, BodyRadius(enemy) + 0.25f);
    }

    [Fact]
    public void AHookStopsDraggingOnceAnotherGrabTakesHoldOfItsTarget()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var enemy = _world.Hero(1);
        enemy->Transform2D.Position = start + dir * FP._4;
        var skill = _world.Cast(0, "fixture_move_hook", start);
        var reference = skill->Ref;
        // A currentIndex other than zero tells that the hook has caught someone.
        Assert.True(_world.RunUntil(reference, () => F.GetSkill(reference)->Fields.currentIndex != 0));
        // The condition never holds, so this simply runs up to three more ticks and gets the drag
        // under way.
        _world.RunUntil(reference, () => false, 3);
        var handedOver = enemy->Transform2D.Position;

        // Clearing the holder has the effect of another grab taking over: the target no longer
        // names this cast as the one that holds it.
        enemy->ForceMove.holderRef = default;
        _world.Run(F.GetSkill(reference));

        Assert.Equal(handedOver, enemy->Transform2D.Position);
        // Proves that the hold was broken well before the drag was over; otherwise a target that
        // stays put would show nothing.
        Assert.True(FPVector2.Distance(start, handedOver) > FP._2);
    }

    [Fact]
    public void AHamDragsEveryEnemyItMeetsOnTheWayBackAndHitsEachOnce()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var near = _world.Hero(1);
        var far = _world.Hero(3);
        near->Transform2D.Position = start + dir * FP._2;
        // Off the line by 0.25, so the ham must catch by width and not only what stands exactly on
        // its path.
        far->Transform2D.Position = MoveWorld.Beside(start, dir, FP._4, FP._0_25);
        FP before = near->EntityHealthComponent.CurrentHealth;
        var skill = _world.Cast(0, "fixture_move_ham", start);
        var reference = skill->Ref;
        var launch = skill->Fields.posFire;

        _world.RunUntil(reference, () => F.GetSkill(reference)->Fields.IsDoneSkill);

        Assert.True(FPVector2.Distance(launch, near->Transform2D.Position) < FP.One);
        Assert.True(FPVector2.Distance(launch, far->Transform2D.Position) < FP.One);
        Assert.Equal(2, F.GetSkill(reference)->Fields.currentIndex);
        Assert.False(_world.Hero(0)->HeroStats.IsSpecialMove);
        // The loss is taken when the drag is done and again when the cast has ended: the ticks in
        // between must add no second hit.
        var once = before - near->EntityHealthComponent.CurrentHealth;
        Assert.True(once > FP.Zero);
        _world.Run(F.GetSkill(reference));
        Assert.Equal(before - once, near->EntityHealthComponent.CurrentHealth);
    }

    [Fact]
    public void AHamLeavesAnEnemySuperStarCarrierStandingInABaseZoneWhereItIs()
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var carrier = _world.Hero(1);
        var at = start + dir * FP._4;
        carrier->Transform2D.Position = at;
        carrier->HeroScore.isHoldingSuper = true;
        AddBaseZone(at, FP.One, TeamId.RED);

        _world.Run(_world.Cast(0, "fixture_move_ham", start));

        // The zone is centred on the carrier, so it is inside from the start and must not move at
        // all, unlike the hooked carrier, which is dragged up to the zone's edge.
        Assert.Equal(at, carrier->Transform2D.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InPracticeAHamBackWithAWallBetweenItAndTheHeroSetsItsDummiesBesideTheHero(bool practice)
    {
        var start = _world.FaceWall(0, FP.FromInt(9), out var dir);
        var wall = start + dir * FP.FromInt(9);
        if (practice)
            F.Global->gameController.gameMode = (byte)InGameMode.TRY_HERO_SKILL_MODE;
        var dummy = F.CreatePracticeDummy();
        dummy->Transform2D.Position = start + dir * FP._3;
        // The dummy gets a player-layer body and health by hand, so that the ham can meet it and
        // damage it without killing it at once.
        dummy->DynamicBody = DynamicBody.CreateDynamic(Shape2D.CreateCircle(FP._0_50), FP.One, layer: CombatLayers.Index(TagManager.PLAYER));
        dummy->EntityHealthComponent.MaxHealth = FP.FromInt(1000);
        dummy->EntityHealthComponent.CurrentHealth = FP.FromInt(1000);
        dummy->EntityHealthComponent.CanTakeDamage = true;
        var skill = _world.Cast(0, "fixture_move_ham", start);
        var reference = skill->Ref;
        var launch = skill->Fields.posFire;
        Assert.True(_world.RunUntil(reference, () => _world.Step(reference) == StepSkill.END_SKILL));

        var behind = wall + dir * FP._2;
        // The hero is moved 2 beyond the wall only after END_SKILL is reached, so the ham was
        // thrown from the old place and the wall now lies between them.
        _world.Hero(0)->Transform2D.Position = behind;
        _world.RunUntil(reference, () => F.GetSkill(reference)->Fields.IsDoneSkill);

        // In practice mode the dummy is set down by the hero, 11 from the start; in any other mode
        // it stays with the drag and ends at the launch point.
        var expected = practice ? behind : launch;
        Assert.InRange(FPVector2.Distance(expected, dummy->Transform2D.Position).AsFloat, 0f, 0.3f);
    }

    private static float BodyRadius(Hero* hero) => hero->DynamicBody.Radius.AsFloat;

    private void AddBaseZone(FPVector2 center, FP radius, TeamId team)
    {
        var zone = F.CreateBaseZone();
        zone->Transform2D.Position = center;
        zone->DynamicBody = DynamicBody.CreateKinematic(Shape2D.CreateCircle(radius), CombatLayers.Index(TagManager.BASEZONE));
        zone->DynamicBody.IsTrigger = true;
        // The same radius goes into the body's shape and the zone's own field, so code reading
        // either one sees the same size.
        zone->Fields.radius = radius;
        zone->Fields.teamID = team;
    }
}
