/*
 * Takes the hero underground, moves it there unseen by its usual layer, and brings it up again.
 * ActiveSkill changes the hero's layer and state, UpdateActiveTime scans around the hero while it
 * travels, and each way out ends in OnEndSkillBurrow, which undoes those changes. The step decides
 * how it surfaces: EndTime sets END_SKILL first and so deals the blow, while DeactiveSkill from an
 * earlier step surfaces without one. IsUnderGroundState marks whether there is still a burrow to
 * undo.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// The hero travels underground (boot, then active) and surfaces with a blow that lifts the enemies around it;
/// a recast surfaces at once. Meeting another burrowed enemy, or any other end, surfaces without the blow.
/// </summary>
public sealed unsafe class BurrowSkillData : ExtraTimeSkillData
{
    /// <summary>Its radius is the reach of the underground scan and of the surfacing blow.</summary>
    public ColliderConfig colliderWhenEndSkill;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        hero->HeroAttr.IsEfInvisible = false;
        ApplyEffectForPlayer(f, hero->EntityRef, skill);
        hero->DynamicBody.Layer = CombatLayers.Index(TagManager.UNDER_GROUND_LAYER);
        hero->HeroStats.IsUnderGroundState = true;
        hero->SetCanTakeItem(false);
        // Burrowed heroes are moved to the underground layer, so the scan needs it beside the
        // enemy layers to meet them.
        skill->Fields.LayerTrigger = hero->Fields.layerEnemy | CombatLayers.Mask(TagManager.UNDER_GROUND_LAYER);
        DisableSkillsInUse(f, hero, true);
    }

    public override void ActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        // The boot time is taken out of the total: 3 s with a boot of 0.5 s leaves 2.5 s for the
        // active step.
        skill->Fields.ActivationTime = ActivationTime - bootTime;
        skill->Fields.stepSkill = StepSkill.ACTIVE_SKILL;
        f.Events.OnHeroChangeUndergroundState(hero->Ref, true);
    }

    public override void UpdateActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        skill->Transform2D.Position = hero->Transform2D.Position;
        if (f.PhysicsWorld is not { } world)
            return;
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, colliderWhenEndSkill.CircleRadius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        // Targets are copied to a stack list of MoveHits.MaxTargets entries, and the loop works
        // from that list, not from the query's hits.
        var count = MoveHits.CollectBodies(f, hits, targets);
        var met = false;
        for (var i = 0; i < count; i++)
        {
            // Works as a pair with AddEntityStickSkill below: an enemy is recorded once it has
            // taken the effect, so later ticks pass over it.
            if (!MoveHits.IsEnemy(f, hero, targets[i]) || !MoveHits.IsNew(skill, targets[i]))
                continue;
            var other = targets[i].Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)targets[i]) : null;
            if (other != null && other->HeroStats.IsUnderGroundState)
            {
                MakeUnderGroundHeroUptoGround(f, other);
                // The hero's own surfacing waits until the loop ends, so the remaining targets are
                // still handled in this tick.
                met = true;
                continue;
            }
            ApplyEffectForOther(f, targets[i], skill, TimeAddAttr.WHILE_USING_SKILL);
            AddEntityStickSkill(skill, targets[i]);
        }
        if (!met)
            return;
        f.Events.OnHeroChangeUndergroundState(hero->Ref, true);
        // The step is still ACTIVE_SKILL here, so DeactiveSkill brings the hero up without the
        // blow.
        DeactiveSkill(f, skill, hero);
        CastingEffectControllerOps.OnDeActvieSkillEffect(f, hero);
    }

    public override void EndTime(Frame f, Skill* skill, Hero* hero)
    {
        // The step must be set before OnEndSkillBurrow, which reads it to decide on the blow. It
        // also keeps DeactiveSkill from surfacing the hero a second time.
        skill->Fields.stepSkill = StepSkill.END_SKILL;
        skill->Fields.ActivationTime = effectEndTime;
        OnEndSkillBurrow(f, skill, hero);
    }

    public override void ActiveSkillInUsingState(Frame f, Hero* hero, Skill* skill)
    {
        skill->Fields.InUsingState = true;
        // A recast during the end step does not surface or strike again.
        if (skill->Fields.stepSkill != StepSkill.END_SKILL)
            EndTime(f, skill, hero);
        CastingEffectControllerOps.OnDeActvieSkillEffect(f, hero);
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (hero != null && skill->Fields.stepSkill != StepSkill.END_SKILL)
            OnEndSkillBurrow(f, skill, hero);
        base.DeactiveSkill(f, skill, hero);
    }

    /// <summary>Ends the burrow of another hero: its live burrow cast is deactivated, so it surfaces without a blow.</summary>
    public static void MakeUnderGroundHeroUptoGround(Frame f, Hero* hero) => SkillHooks.MakeUnderGroundHeroUptoGround(f, hero);

    /// <summary>The hero comes up: visible, on its own layer again, lifted for the end time; in the end step with the blow.</summary>
    private void OnEndSkillBurrow(Frame f, Skill* skill, Hero* hero)
    {
        // The flag is cleared further down, so a second call does nothing and the blow and the
        // lift happen once per burrow.
        if (!hero->HeroStats.IsUnderGroundState)
            return;
        // The blow is dealt before the hero's layer and state are restored.
        if (skill->Fields.stepSkill == StepSkill.END_SKILL)
            DealDamage(f, skill, hero);
        hero->HeroStats.IsInvisible = false;
        RemoveEffectForPlayer(f, hero, skillType);
        hero->DynamicBody.Layer = CombatLayers.Index(TagManager.PLAYER);
        hero->SetCanTakeItem(true);
        ForceMoveOps.SetUpMove3D(ref hero->ForceMove, hero->EntityRef, effectEndTime);
        hero->DynamicBody.Velocity = FPVector2.Zero;
        f.Events.OnForceMoveUp(hero->EntityRef, (short)EntityTypes.Hero, (byte)ForceType.THREEDIMEMSION, effectEndTime, true);
        hero->HeroStats.IsUnderGroundState = false;
        f.Events.OnHeroChangeUndergroundState(hero->Ref, false);
        // Reverses the call made at the cast, for the slots in use now.
        DisableSkillsInUse(f, hero, false);
    }

    private void DealDamage(Frame f, Skill* skill, Hero* hero)
    {
        if (f.PhysicsWorld is not { } world)
            return;
        // The blow also reaches obstacles and skill pieces, which the travelling scan leaves out.
        var mask = skill->Fields.LayerTrigger | CombatLayers.Mask(TagManager.OBTACLES) | CombatLayers.Mask(TagManager.SKILL_PIECE);
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, colliderWhenEndSkill.CircleRadius, mask, QueryOptions.SkipNormal, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        var count = MoveHits.Collect(f, hits, true, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            if (target == null || !MoveHits.IsEnemy(f, hero, targets[i]) || !MoveHits.PassPiece(f, skill, target, skill->Transform2D.Position, FP.Zero))
                continue;
            var move = Entity.GetForceMove(target);
            // A target without a force move component is not lifted but still takes the end
            // effects.
            if (move != null)
            {
                ForceMoveOps.SetUpMove3D(ref *move, targets[i], effectEndTime);
                f.Events.OnForceMoveUp(targets[i], (short)target->Type, (byte)ForceType.THREEDIMEMSION, effectEndTime, true);
            }
            ApplyEffectForOther(f, targets[i], skill, TimeAddAttr.END_SKILL);
        }
    }

    /// <summary>The hero's casts in use that cannot run underground are told to stop (or may run again).</summary>
    private static void DisableSkillsInUse(Frame f, Hero* hero, bool isDisable)
    {
        ref var slots = ref hero->SkillButtonController;
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            ref var slot = ref slots.Skills(i);
            if (slot.SkillState != SkillState.USING_SKILL)
                continue;
            var data = slot._SkillDataRef.Resolve(f.Assets);
            var cast = f.GetSkill(slot.SkillUsing);
            // Only a slot in use whose data carries the flag and whose cast still exists is told.
            if (data is { IsDisableWhenNotInGround: true } && cast != null)
                data.DisableWhenNotInGround(f, cast, isDisable);
        }
    }
}
