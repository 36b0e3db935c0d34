/*
 * Drives a three-step cast whose progress sits on the skill, in stepSkill, TimeRemain, CurrentWave
 * and InUsingState. ActiveSkill deals the cut and starts the dash; OnFishishSplash turns the
 * arrival into the first slash, and UpdateMove times the other two before opening the recast
 * window. ActiveSkillInUsingState then sets InUsingState, which hands UpdateMove back to the base
 * movement until OnFishishSplash ends the cast. posFire changes meaning on the way: it is the
 * aimed point until SetUpMovePath replaces it with the start.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A dash to the aimed point with a cut along the way, then three slashes in an arc around the hero (on arrival
/// and after one and two intervals); a recast in the window after dashes back to the start.
/// </summary>
public sealed unsafe class SilentSlash : MoveSkillData
{
    /// <summary>
    /// The steps run in this order and nothing here steps back; the recast dash stays in Waiting
    /// and is told apart by InUsingState.
    /// </summary>
    private const StepSkill Dashing = StepSkill.BOOT_TIME;
    private const StepSkill Slashing = StepSkill.ACTIVE_SKILL;
    private const StepSkill Waiting = StepSkill.END_SKILL;

    /// <summary>Share of the damage amount the cut along the dash deals.</summary>
    public FP percentDamageFirstTime;

    /// <summary>Seconds between slashes.</summary>
    public FP intervalSlash;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        var position = hero->Transform2D.Position;
        // Must be read while posFire is still the aimed point, before SetUpMovePath overwrites it.
        var aim = skill->Fields.posFire - position;
        var cut = new ColliderConfig
        {
            ColliderType = ColliderType.BOX,
            BoxExtents = new FPVector2(MoveHits.BodyRadius(hero), aim.Magnitude / 2),
        };
        hero->DynamicBody.IsTrigger = true;
        skill->Fields.TimeRemain = ActivationTime;
        skill->Fields.stepSkill = Dashing;
        base.ActiveSkill(f, hero, skill);
        skill->Fields.LayerTrigger = hero->Fields.layerEnemy | CombatLayers.Mask(TagManager.SKILL_PIECE);
        // The box's Y extent is half the aim length and its centre lies that far ahead: for an aim
        // 6 long, extent 3 and centre 3 cover 0 to 6. LayerTrigger has to be set first, because
        // the query filters by it.
        FirstCut(f, skill, hero, position + aim.Normalized * cut.BoxExtents.Y, cut);
    }

    public override void SetUpMovePath(Frame f, Hero* hero, Skill* skill, bool isSkipObstacle)
    {
        var position = hero->Transform2D.Position;
        var length = FPVector2.Distance(position, skill->Fields.posFire);
        var end = MovePathClip.GetEndPos(f, position, MoveHits.Facing(hero), length, GetLayerMove(hero), hero, isSkipObstacle);
        end = GetPosOutOfObtacle(f, position, end, hero->Fields.heroRadius);
        // The path ends where the clip and the obstacle check leave it, so the dash can be shorter
        // than the aim.
        skill->Fields.MovePath.Setup(position, end, moveInfo.MinSpeed);
        skill->Fields.posFire = position;
    }

    public override void UpdateMove(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        switch (fields.stepSkill)
        {
            case Dashing:
                base.UpdateMove(f, skill, hero);
                return;
            case Slashing:
                // CurrentWave counts only the slashes after the arrival one: from 0 it reaches 2
                // on the second interval, which makes three slashes in all.
                fields.TimeRemain -= f.DeltaTime;
                if (fields.TimeRemain > FP.Zero)
                    return;
                fields.CurrentWave += FP.One;
                fields.TimeRemain = intervalSlash;
                Slash(f, skill, hero);
                if (fields.CurrentWave < FP._2)
                    return;
                fields.stepSkill = Waiting;
                // With ActivationTime 3, intervalSlash 0.2 and TimeMove 0.3 the window is 3 - 0.6
                // - 0.3 = 2.1 seconds. A result of zero or less ends the cast on the next update.
                fields.TimeRemain = ActivationTime - 3 * intervalSlash - moveInfo.TimeMove;
                hero->SetSpecicalMove(skill->Ref, false);
                return;
            // During the return dash the window's timer stands still, so it cannot run out and end
            // the cast halfway back.
            case Waiting when fields.InUsingState:
                base.UpdateMove(f, skill, hero);
                return;
            case Waiting:
                fields.TimeRemain -= f.DeltaTime;
                if (fields.TimeRemain <= FP.Zero)
                    DeactiveSkill(f, skill, hero);
                return;
        }
    }

    public override void OnFishishSplash(Frame f, Hero* hero, Skill* skill)
    {
        ref var fields = ref skill->Fields;
        // Arriving from the first dash does not end the cast: the body turns solid again, the
        // first slash lands and the timer starts for the next.
        if (fields.stepSkill == Dashing)
        {
            hero->DynamicBody.IsTrigger = false;
            fields.stepSkill = Slashing;
            Slash(f, skill, hero);
            fields.TimeRemain = intervalSlash;
            return;
        }
        // Without a recast there is no return dash to finish, so a call while slashing or waiting
        // changes nothing.
        if (!fields.InUsingState)
            return;
        fields.IsDoneSkill = true;
        hero->DynamicBody.IsTrigger = false;
        hero->SetSpecicalMove(skill->Ref, false);
        DeactiveSkill(f, skill, hero);
    }

    public override void DeactiveSkillByEffect(Frame f, Skill* skill, Hero* hero)
    {
        if (skill->Fields.stepSkill is Dashing or Waiting)
            hero->DynamicBody.IsTrigger = false;
        hero->SetSpecicalMove(skill->Ref, false);
        // If the cast is broken off while dashing, this call still deals the arrival slash before
        // DeactiveOnce closes the cast.
        OnFishishSplash(f, hero, skill);
        DeactiveOnce(f, skill, hero);
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        // The "or" is part of the pattern, so the null check covers both steps.
        if (hero != null && skill->Fields.stepSkill is Dashing or Waiting)
            hero->DynamicBody.IsTrigger = false;
        base.DeactiveSkill(f, skill, hero);
    }

    public override void ActiveSkillInUsingState(Frame f, Hero* hero, Skill* skill)
    {
        // Accepts one recast, and only in the window; a second one during the return dash would
        // set the path up again.
        if (skill->Fields.stepSkill != Waiting || skill->Fields.InUsingState)
            return;
        DashStrike.SetUpReturn(f, hero, skill, moveInfo.MinSpeed);
        skill->Fields.InUsingState = true;
    }

    /// <summary>
    /// SetUpMovePath clips the dash against these layers only.
    /// </summary>
    public override int GetLayerMove(Hero* hero) => CombatLayers.Mask(TagManager.WALL) | CarrierBaseZoneBit(hero);

    /// <summary>
    /// Whether a target lies within the slash's arc: the angle between the facing and the target, wrapped into
    /// (−π, π] so a target just across the ±π seam is judged by its real offset.
    /// </summary>
    public static bool IsInArc(FPVector2 hero, FP rotation, FPVector2 target, FP skillAngleDegrees)
    {
        var difference = MyMathUtility.AngleFromDir(target - hero) - rotation;
        // The angle counts to each side: 60 gives an arc of 120 degrees, edges included. A facing
        // of 170 and a target at -170 differ by -340, which wraps to 20 and lies inside.
        return FPMath.Abs(TimedRules.WrapAngle(difference)) <= skillAngleDegrees * FP.Deg2Rad;
    }

    private void FirstCut(Frame f, Skill* skill, Hero* hero, FPVector2 center, in ColliderConfig cut)
    {
        var amount = FP.Zero;
        // Only the first damage effect counts, scaled by the share: 100 at 0.4 cuts for 40.
        // Without one the amount stays zero.
        foreach (var effect in effectDataForEnemy)
        {
            if (effect.type != AttrEffectType.EF_DAMAGED)
                continue;
            amount = effect.amount * percentDamageFirstTime;
            break;
        }
        if (f.PhysicsWorld is not { } world)
            return;
        var hits = world.OverlapShape(f.Slots, center, hero->Transform2D.Rotation, cut.ToShape(), skill->Fields.LayerTrigger,
            QueryOptions.SkipNormal | QueryOptions.SkipStatic, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        var count = MoveHits.Collect(f, hits, false, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            if (target == null || !MoveHits.IsEnemy(f, hero, targets[i]) || !MoveHits.PassPiece(f, skill, target, hero->Transform2D.Position, amount))
                continue;
            EntityHealthOps.ApplyDamagedEffectForEntity(f, skill, targets[i], amount);
        }
    }

    private void Slash(Frame f, Skill* skill, Hero* hero)
    {
        if (f.PhysicsWorld is { } world)
        {
            var position = hero->Transform2D.Position;
            // The circle only preselects; SlashTarget narrows the hits to the arc.
            var hits = world.OverlapCircle(f.Slots, position, Radius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
            Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
            var count = MoveHits.Collect(f, hits, false, targets);
            for (var i = 0; i < count; i++)
                SlashTarget(f, skill, hero, targets[i]);
        }
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_DEAL_DMG, hero->EntityRef);
    }

    private void SlashTarget(Frame f, Skill* skill, Hero* hero, EntityRef targetRef)
    {
        var target = f.GetEntity(targetRef);
        var transform = target == null ? null : Entity.GetTransform2D(target);
        if (transform == null || !MoveHits.IsEnemy(f, hero, targetRef))
            return;
        // Judged by the target's position, so a body that merely reaches into the arc with its
        // edge is not hit.
        if (!IsInArc(hero->Transform2D.Position, hero->Transform2D.Rotation, transform->Position, SkillAngle))
            return;
        if (!MoveHits.PassPiece(f, skill, target, hero->Transform2D.Position))
            return;
        var at = target->Type == EntityTypes.Hero ? FPVector2.Zero : transform->Position;
        f.Events.CollisionEvent(skill->EntityRef, targetRef, at, FP.Zero);
        // Unlike the cut, which deals only damage, a slash goes through the skill's general effect
        // call.
        ApplyEffectForOther(f, targetRef, skill, hero);
    }
}
