/*
 * Throws a grapple out from the hero and then pulls the hero to where it stopped. UpdateSkill runs
 * the steps in order: Fly moves the skill until Catches reports a stop, StartWaiting works out the
 * length of the pull and starts the delay, and UpdateMove then carries the hero. Flight and pull
 * share one MovePath, so its distances are set anew between them. A currentIndex above zero means
 * that slot 0 of listEntityStickyExplosion holds a caught enemy. OnFishishSplash closes both a
 * flight that met nothing and a finished pull.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A grapple: it flies out along the facing, catches the first enemy (or stops on a wall, an ally or a map
/// object), waits, then pulls the hero to it, with a blow on a caught enemy still within reach at the end.
/// </summary>
public sealed unsafe class CloseUpSkillData : MoveSkillData
{
    /// <summary>
    /// These are the shared step values under local names, so END_SKILL here means that the pull is
    /// under way, not that the cast is over.
    /// </summary>
    private const StepSkill Flying = StepSkill.BOOT_TIME;
    private const StepSkill Waiting = StepSkill.ACTIVE_SKILL;
    private const StepSkill Pulling = StepSkill.END_SKILL;

    /// <summary>Seconds between the catch and the pull.</summary>
    public FP DelayTimeMove;

    public FP knockBackSpeed;
    public FP knockBackRange;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        hero->SetSpecicalMove(skill->Ref, true);
        ref var fields = ref skill->Fields;
        fields.currentIndex = 0;
        // The flight is measured from this point, so it stays fixed even if the hero moves while
        // the grapple is out.
        fields.posFire = hero->Transform2D.Position;
        fields.TimeRemain = FP.Zero;
        skill->Transform2D = hero->Transform2D;
        fields.MovePath.SetupConstantMotion(MoveHits.Facing(hero), hero->Transform2D.Position, moveInfo, moveInfo.RangeMove);
        if (IsImmunity)
            hero->HeroAttr.IsImmunity = true;
        fields.LayerTrigger = CombatLayers.Mask(TagManager.INTERACTIVE) | CombatLayers.Mask(TagManager.PLAYER)
            | CombatLayers.Mask(TagManager.OBTACLES) | CombatLayers.Mask(TagManager.WALL);
        DangerZones.CheckDangerousZone(f, this, hero, skill->Transform2D.Position, skill);
        fields.stepSkill = Flying;
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_ACTIVE_SKILL, hero->EntityRef);
    }

    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        switch (fields.stepSkill)
        {
            case Flying:
                Fly(f, skill, hero);
                return;
            case Waiting:
                fields.TimeRemain -= f.DeltaTime;
                // Only the step changes here; the hero starts to move on the next update.
                if (fields.TimeRemain <= FP.Zero)
                    fields.stepSkill = Pulling;
                return;
            case Pulling:
                UpdateMove(f, skill, hero);
                return;
        }
    }

    /// <summary>
    /// The move is applied to the hero alone; the skill stays where the grapple stopped.
    /// </summary>
    public override void UpdatePlayerAndSkillPosition(Hero* hero, Skill* skill, FPVector2 position) => hero->Transform2D.Position = position;

    public override void OnFishishSplash(Frame f, Hero* hero, Skill* skill)
    {
        hero->DynamicBody.IsTrigger = false;
        if (IsImmunity)
            hero->HeroAttr.IsImmunity = false;
        // Fly calls this with the step still at Flying, so a grapple that met nothing deals no
        // blow. A dead hero deals none either.
        if (skill->Fields.stepSkill == Pulling && !hero->HeroStats.IsDie)
            EndBlow(f, skill, hero);
        skill->Fields.stepSkill = Pulling;
        base.OnFishishSplash(f, hero, skill);
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        // The body may have been made a trigger for the pull, so a cast cut short while waiting or
        // pulling must make it solid again.
        if (hero != null && skill->Fields.stepSkill is Waiting or Pulling)
            hero->DynamicBody.IsTrigger = false;
        RemoveDangerousZone(f, hero, skill);
        base.DeactiveSkill(f, skill, hero);
    }

    private void Fly(Frame f, Skill* skill, Hero* hero)
    {
        // The test comes before the move, so the first one is made at the hero's own position and
        // something already touching is caught at once.
        if (Catches(f, skill, hero))
        {
            StartWaiting(f, skill, hero);
            return;
        }
        ref var path = ref skill->Fields.MovePath;
        path.distanceMoved += path.CurrentSpeed * f.DeltaTime;
        var ended = path.distanceMoved >= path.DistanceToMove;
        // The last step is cut to the range: with a range of 6, a step from 5.8 to 6.3 ends at 6.
        if (ended)
            path.distanceMoved = path.DistanceToMove;
        skill->Transform2D.Position = skill->Fields.posFire + path.dirToMove * path.distanceMoved;
        if (ended)
            OnFishishSplash(f, hero, skill);
    }

    /// <summary>The first hit that stops the grapple; an enemy it stops on is caught.</summary>
    private bool Catches(Frame f, Skill* skill, Hero* hero)
    {
        if (f.PhysicsWorld is not { } world)
            return false;
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, colliderWeapon.CircleRadius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            ref readonly var hit = ref hits[i];
            Entity* entity;
            if (hit.IsStatic)
            {
                entity = f.GetEntityFromStaticData(hit.StaticData!.ColliderId);
                if (entity == null)
                {
                    // A static hit without an entity stops the grapple only on a wall layer;
                    // otherwise the next hit is tried.
                    if (ExCheckEnvLayer.IsWallLayer(hit.Layer))
                        return true;
                    continue;
                }
                // A box item goes on to the enemy check below, so it can be caught; other static
                // entities just stop the grapple.
                if (entity->Type != EntityTypes.BoxItem)
                    return true;
            }
            else
            {
                entity = f.GetEntityOfBody(hit.Body);
                if (entity == null || entity->EntityRef == hero->EntityRef)
                    continue;
            }
            // An entity that fails this test, such as an ally, still stops the grapple but leaves
            // currentIndex at zero, so the hero is pulled there without a blow at the end.
            if (Entity.GetEntityHealthComponent(entity) != null && MoveHits.IsEnemy(f, hero, entity->EntityRef))
            {
                skill->Fields.listEntityStickyExplosion(0) = entity->EntityRef;
                skill->Fields.currentIndex++;
                ApplyEffectForOther(f, entity->EntityRef, skill, TimeAddAttr.WHILE_USING_SKILL);
            }
            return true;
        }
        return false;
    }

    private void StartWaiting(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        fields.stepSkill = Waiting;
        var position = hero->Transform2D.Position;
        var pull = FPVector2.Distance(position, skill->Transform2D.Position);
        // With nothing caught, the hero stops a body radius short of the point: 6 away with a
        // radius of 0.5 gives a pull of 5.5.
        if (fields.currentIndex == 0)
            pull -= MoveHits.BodyRadius(hero);
        // A hero holding the super is not pulled into its own team's base zone: the pull is cut to
        // end a body radius before the zone's edge. This can fall below zero when the hero is
        // already close, which the next check covers.
        if (hero->HeroScore.isHoldingSuper && f.PhysicsWorld is { } world && pull > FP.Zero)
        {
            var hits = world.Raycast(f.Slots, position, fields.MovePath.dirToMove, pull, CombatLayers.Mask(TagManager.BASEZONE), QueryOptions.None, f.RayHits);
            var zone = hits.Count == 0 ? null : f.GetEntityOfBody(hits[0].Body);
            if (zone != null && zone->Type == EntityTypes.BaseZone && ((BaseZone*)zone)->Fields.teamID == hero->EntityHealthComponent.TeamId)
                pull = FPVector2.Distance(position, hits[0].Point) - MoveHits.BodyRadius(hero);
        }
        if (pull <= FP.Zero)
        {
            fields.MovePath.DistanceToMove = FP.Zero;
        }
        else
        {
            // As a trigger the body is not held back by what lies along the pull; OnFishishSplash
            // and DeactiveSkill turn this off again.
            hero->DynamicBody.IsTrigger = true;
            // The path still holds the distance flown, so it is cleared before the pull is
            // measured on it.
            fields.MovePath.distanceMoved = FP.Zero;
            fields.MovePath.DistanceToMove = pull;
        }
        fields.TimeRemain = DelayTimeMove;
    }

    /// <summary>A caught target still standing within twice its body radius of the hero takes the end effects.</summary>
    private void EndBlow(Frame f, Skill* skill, Hero* hero)
    {
        if (skill->Fields.currentIndex == 0)
            return;
        var caught = skill->Fields.listEntityStickyExplosion(0);
        var entity = f.GetEntity(caught);
        var transform = entity == null ? null : Entity.GetTransform2D(entity);
        // The target may have gone since the catch, so it needs a transform and health to take the
        // blow.
        if (transform == null || Entity.GetEntityHealthComponent(entity) == null)
            return;
        var body = Entity.GetDynamicBody(entity);
        var r = body == null ? FP.Zero : body->Radius;
        // The same as a distance of at most 2r: with r at 0.5, a target 0.9 away is hit (0.5 >=
        // 0.4) and one 1.2 away is not (0.5 < 0.7).
        if (r >= FPVector2.Distance(transform->Position, hero->Transform2D.Position) - r)
            ApplyEffectForOther(f, caught, skill, TimeAddAttr.END_SKILL);
    }
}
