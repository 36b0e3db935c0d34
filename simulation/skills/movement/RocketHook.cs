/*
 * Throws a hook that flies out, turns back at the end of its path or at its first catch, and ends
 * the cast when it is home. The base class advances the hook, and its end-of-path call to
 * OnFishishSplash serves both legs, told apart by stepSkill. After each step the hook either scans
 * for a target or drags the one it holds, depending on whether currentIndex is zero. The skill's
 * posOffset holds the point where a super-star carrier is let go, with zero meaning no such point.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A hook that flies out and back, dragging the first target it catches to the hero. A caught super-star carrier
/// is let go at the base zone on its way.
/// </summary>
public sealed unsafe class RocketHook : MoveSkillData
{
    private const StepSkill Out = StepSkill.BOOT_TIME;
    private const StepSkill Back = StepSkill.END_SKILL;

    /// <summary>The shape the bots read; not used by the hook itself.</summary>
    public ColliderConfig botDetectColliderData;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        // The step must be Out before the first update, or the end of the outward leg would finish
        // the cast instead of turning the hook. The base ActiveSkill is not called, so the hero is
        // not held.
        skill->Fields.stepSkill = Out;
        ThrowPath.PlaceAtLaunchPoint(f, hero, skill, skillType);
        SetUpMovePath(f, hero, skill, IsEffEnviroment);
        skill->Fields.LayerTrigger = hero->Fields.layerEnemy | CombatLayers.Mask(TagManager.SKILL_PIECE);
        DangerZones.CheckDangerousZone(f, this, hero, skill->Transform2D.Position, skill);
    }

    public override void SetUpMovePath(Frame f, Hero* hero, Skill* skill, bool isSkipObstacle)
        => ThrowPath.SetUpOutward(f, hero, skill, moveInfo);

    public override void UpdateMove(Frame f, Skill* skill, Hero* hero)
    {
        // This may turn the hook, end the cast, or deactivate it because the hero died, hence the
        // test below. A turn leaves the cast live, so the hook still scans or drags in that same
        // tick, and an empty hook can catch on its way back.
        base.UpdateMove(f, skill, hero);
        if (skill->Fields.IsDoneSkill || !IsLive(f, skill))
            return;
        if (skill->Fields.currentIndex != 0)
            Drag(f, skill);
        else
            Scan(f, skill, hero);
    }

    /// <summary>
    /// Only the hook moves; the base version would carry the hero along with it.
    /// </summary>
    public override void UpdatePlayerAndSkillPosition(Hero* hero, Skill* skill, FPVector2 position) => skill->Transform2D.Position = position;

    public override void OnFishishSplash(Frame f, Hero* hero, Skill* skill)
    {
        // Reached at the end of either leg, from TryCatch on an outward catch, and from
        // DeactiveSkillByEffect. In that last case an outward hook only turns here, and the
        // DeactiveOnce call that follows ends the cast.
        if (skill->Fields.stepSkill == Out)
        {
            ThrowPath.TurnBack(skill, moveInfo.MinSpeed);
            skill->Fields.stepSkill = Back;
            return;
        }
        skill->Fields.IsDoneSkill = true;
        DeactiveSkill(f, skill, hero);
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        RemoveDangerousZone(f, hero, skill);
        base.DeactiveSkill(f, skill, hero);
    }

    private void Drag(Frame f, Skill* skill)
    {
        var target = f.GetEntity(skill->Fields.listEntityStickyExplosion(0));
        var move = target == null ? null : Entity.GetForceMove(target);
        // Another holder may have taken the target since the catch; the hook then stops moving it.
        if (move == null || move->holderRef != skill->EntityRef)
            return;
        var hook = skill->Transform2D.Position;
        var caught = Entity.CastToHero(target);
        if (caught == null)
        {
            ThrowPath.PutAt(target, hook);
            return;
        }
        var stop = skill->Fields.posOffset;
        if (stop != FPVector2.Zero)
        {
            var radius = MoveHits.BodyRadius(caught);
            // Tests where the target stands before this tick's pull: with a body radius of 0.5 it
            // is let go once the squared distance to the stop point is 0.25 or less. Zeroing
            // currentIndex sends later ticks to Scan instead of Drag.
            if (FPVector2.DistanceSquared(caught->Transform2D.Position, stop) <= radius * radius || caught->HeroStats.IsDie || caught->HeroAttr.IsImmunity)
            {
                skill->Fields.currentIndex = 0;
                return;
            }
            caught->Transform2D.Position = hook;
            caught->Fields.CurVelocityMagnitue = skill->Fields.MovePath.CurrentSpeed;
            return;
        }
        // With no stop point, a dead hero is left where it lies but stays recorded as the catch,
        // so the hook goes home without scanning.
        if (!caught->HeroStats.IsDie)
            caught->Transform2D.Position = hook;
    }

    private void Scan(Frame f, Skill* skill, Hero* hero)
    {
        if (f.PhysicsWorld is not { } world)
            return;
        var hook = skill->Transform2D.Position;
        var hits = world.OverlapCircle(f.Slots, hook, colliderWeapon.CircleRadius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        var count = MoveHits.CollectBodies(f, hits, targets);
        for (var i = 0; i < count; i++)
        {
            var entity = f.GetEntity(targets[i]);
            if (entity == null)
                continue;
            if (entity->Type == EntityTypes.SkillPiece)
            {
                HitPiece(f, skill, hero, entity, hook);
                continue;
            }
            // One catch ends the scan, while skill pieces met before it in the list are hit
            // without stopping the hook.
            if (TryCatch(f, skill, hero, entity))
                return;
        }
    }

    private void HitPiece(Frame f, Skill* skill, Hero* hero, Entity* piece, FPVector2 hook)
    {
        // The piece is recorded before its data is checked, so each piece is handled at most once
        // per cast, even one that turns out not to qualify.
        if (skill->CheckHeroInListPlayerTakenDamage(piece->EntityRef) || !skill->AddHeroInListPlayerTakenDamage(piece->EntityRef))
            return;
        var data = f.FindAsset<SkillPieceData>(((SkillPiece*)piece)->Fields._SkillPieceData.Id);
        if (data is not { likeHero: true } || !MoveHits.IsEnemy(f, hero, piece->EntityRef))
            return;
        ApplyEffectForOther(f, piece->EntityRef, skill, hero);
        MoveHits.PassPiece(f, skill, piece, hook);
    }

    private bool TryCatch(Frame f, Skill* skill, Hero* hero, Entity* entity)
    {
        var move = Entity.GetForceMove(entity);
        var caught = Entity.CastToHero(entity);
        if (move == null || entity->EntityRef == hero->EntityRef || (caught != null && caught->HeroAttr.IsImmunity))
            return false;
        // The stop point is worked out once, from where the carrier stood when caught, before any
        // drag moves it.
        if (caught != null && caught->HeroScore.isHoldingSuper && skill->Fields.posOffset == FPVector2.Zero)
            skill->Fields.posOffset = SuperStarRayEndPos(f, skill->Fields.posFire, caught->Transform2D.Position);
        move->holderRef = skill->EntityRef;
        // Being an enemy decides only whether the effect applies; the catch itself relies on
        // LayerTrigger to pick what can be touched.
        if (MoveHits.IsEnemy(f, hero, entity->EntityRef))
            ApplyEffectForOther(f, entity->EntityRef, skill, hero);
        AddEntityStickSkill(skill, entity->EntityRef);
        if (skill->Fields.stepSkill == Out)
            OnFishishSplash(f, hero, skill);
        return true;
    }

    /// <summary>Where a hooked carrier's drag toward the launch point first meets a base zone of any team; zero without one.</summary>
    public static FPVector2 SuperStarRayEndPos(Frame f, FPVector2 launch, FPVector2 target)
    {
        if (f.PhysicsWorld is not { } world)
            return FPVector2.Zero;
        // Cast from the target toward the launch point, so the first hit is the zone edge the drag
        // meets first: from (10,0) to (0,0) with a zone spanning x 2 to 4, the result is (4,0).
        var hits = world.Raycast(f.Slots, target, launch - target, FPVector2.Distance(launch, target), CombatLayers.Mask(TagManager.BASEZONE), QueryOptions.SkipNormal, f.RayHits);
        return hits.Count > 0 && !hits[0].IsStatic ? hits[0].Point : FPVector2.Zero;
    }
}
