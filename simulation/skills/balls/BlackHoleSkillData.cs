/*
 * Runs a thrown ball that becomes a pulling hole. The inherited start places the skill at the
 * landing point, and each active tick then queries the circle, pulls what it finds and releases
 * those who slipped out. Held heroes are kept in the skill's sticky list, with currentIndex as its
 * count; Pull adds to it, Release removes from it and EndTime walks it to free whoever is left.
 * The collapse makes a fresh query, so its effects reach the enemies inside at that moment, not
 * the ones on the list.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A ball that opens a hole holding and pulling enemies through its active step, and collapses as its end step begins.</summary>
public sealed unsafe class BlackHoleSkillData : BallSkillData
{
    /// <summary>Heroes the hole holds at most: the list's twelve places less one.</summary>
    public const int MaxHeld = SkillFields.listEntityStickyExplosionSize - 1;

    /// <summary>Authored but not read by the hole.</summary>
    public FP xxx = FP.One;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        // Must follow the base call, which moves the skill to the landing point; before it, the
        // warning would be measured from the wrong place.
        DangerZones.CheckDangerousZone(f, this, hero, skill->Transform2D.Position, skill);
    }

    public override void UpdateActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        var hole = skill->Transform2D.Position;
        var world = f.PhysicsWorld;
        if (world != null)
        {
            var hits = world.OverlapCircle(f.Slots, hole, Radius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
            for (var i = 0; i < hits.Count; i++)
            {
                if (hits[i].IsStatic)
                    continue;
                var entity = f.GetEntityOfBody(hits[i].Body);
                if (TimedRules.IsEnemy(f, hero, entity))
                    Pull(f, skill, entity, hole);
            }
        }
        // Runs after the pulls, so a hero added on this tick is tested too, and it runs even
        // without a physics world.
        Release(f, skill, hole);
    }

    // A hero is held on the tick it is caught and pulled from the next; other entities are pulled at once.
    private void Pull(Frame f, Skill* skill, Entity* entity, FPVector2 hole)
    {
        var step = f.DeltaTime;
        if (entity->Type == EntityTypes.SkillPiece)
        {
            var data = f.FindAsset<SkillPieceData>(((SkillPiece*)entity)->Fields._SkillPieceData.Id);
            var piece = (SkillPiece*)entity;
            // Only pieces that are both hero-like and physical are pushed. The direction is
            // normalized, so the force does not depend on the distance to the hole.
            if (data is { likeHero: true, isPhysic: true })
                data.AddForce(f, piece, (hole - piece->Transform2D.Position).Normalized, step * 100);
            return;
        }
        var transform = Entity.GetTransform2D(entity);
        var caught = Entity.CastToHero(entity);
        if (caught == null)
        {
            var body = Entity.GetDynamicBody(entity);
            if (body == null || transform == null)
                return;
            var attr = Entity.GetEntityAttr(entity);
            // An entity with attributes is stopped and flagged as held, and Collapse clears that
            // flag; one without them is only moved. Neither takes a place in the list, which is
            // for heroes.
            if (attr != null)
            {
                body->Velocity = FPVector2.Zero;
                attr->IsInEffHold = true;
            }
            // The step is the tick's DeltaTime, so the pull is one unit per second: half a second
            // moves the entity at most 0.5 units, and MoveTowards does not carry it past the
            // centre.
            transform->Position = FPVector2.MoveTowards(transform->Position, hole, step);
            return;
        }
        // Tested before the list, so a hero who becomes immune while held is no longer pulled but
        // stays listed until Release or EndTime frees it.
        if (!caught->HeroAttr.IsCanTakeAdverseEffect || caught->HeroAttr.IsImmunity)
            return;
        if (skill->CheckEntityInlistEntityStickyExplosion(entity->EntityRef))
        {
            transform->Position = FPVector2.MoveTowards(transform->Position, hole, step);
            return;
        }
        // MaxHeld is 12 - 1 = 11: the eleventh hero enters at currentIndex 10, and a further one
        // is logged and left free to move.
        if (skill->Fields.currentIndex >= MaxHeld)
        {
            f.Log.Error("Add more than list " + skill->Fields.currentIndex);
            return;
        }
        // Listing and holding belong together: Release and EndTime find heroes to free through
        // this list, so a hold without an entry would not be lifted by them.
        skill->AddHeroInStickyExplosion(entity->EntityRef);
        caught->SetHoldPlayer(true);
        f.Events.OnForceMoveUp(entity->EntityRef, (short)EntityTypes.Hero, 0, FP.Zero, true);
    }

    private void Release(Frame f, Skill* skill, FPVector2 hole)
    {
        // Goes backwards because a removal shifts later entries down: taking out index 1 of three
        // moves the old index 2 to 1, and that one has already been checked.
        for (var i = skill->Fields.currentIndex - 1; i >= 0; i--)
        {
            var entity = f.GetEntity(skill->Fields.listEntityStickyExplosion(i));
            if (entity == null || !IsCantEffectEntityStickSkillAnymore(entity, hole))
                continue;
            var held = Entity.CastToHero(entity);
            if (held != null)
                held->SetHoldPlayer(false);
            RemoveHeroStickySkill(skill, i);
            f.Events.OnForceMoveUp(entity->EntityRef, (short)entity->Type, 0, FP.Zero, false);
        }
    }

    /// <summary>A burrowing hero, or anything outside the hole, slips out of its hold.</summary>
    public bool IsCantEffectEntityStickSkillAnymore(Entity* entity, FPVector2 hole)
    {
        var hero = Entity.CastToHero(entity);
        if (hero != null && hero->HeroStats.IsUnderGroundState)
            return true;
        var transform = Entity.GetTransform2D(entity);
        // Compares squares to avoid a root: with Radius 3, a squared distance of 9 still holds and
        // anything above it releases. An entity without a transform is not released by this test.
        return transform != null && FPVector2.DistanceSquared(transform->Position, hole) > Radius * Radius;
    }

    /// <summary>Takes a held entry out; the later entries move down and the count drops by one.</summary>
    public static void RemoveHeroStickySkill(Skill* skill, int index) => skill->RemovePlayerFromListByIndex(index);

    public override void EndTime(Frame f, Skill* skill, Hero* hero)
    {
        base.EndTime(f, skill, hero);
        for (var i = 0; i < skill->Fields.currentIndex; i++)
        {
            var entry = skill->Fields.listEntityStickyExplosion(i);
            // The type is checked before the cast to a hero reference, and a hero that no longer
            // exists comes back null and is skipped.
            var held = entry.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)entry) : null;
            if (held != null)
                held->SetHoldPlayer(false);
        }
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_EXPLOSIVE, hero->EntityRef);
        Collapse(f, skill, hero);
        RemoveDangerousZone(f, hero, skill);
    }

    private void Collapse(Frame f, Skill* skill, Hero* hero)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        // Obstacles join the mask only here, so the collapse can also reach static hits that the
        // Breaking rule resolves to an entity.
        var mask = skill->Fields.LayerTrigger | CombatLayers.Mask(TagManager.OBTACLES);
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, Radius, mask, QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.Breaking);
            if (!TimedRules.IsEnemy(f, hero, entity))
                continue;
            if (entity->Type == EntityTypes.SkillPiece)
            {
                if (!TimedRules.IsLikeHeroPiece(f, entity))
                    continue;
            }
            else if (entity->Type != EntityTypes.Hero && Entity.GetEntityAttr(entity) is var attr && attr != null)
            {
                attr->IsInEffHold = false;
            }
            ApplyEffectForOther(f, entity->EntityRef, skill, hero);
        }
    }
}
