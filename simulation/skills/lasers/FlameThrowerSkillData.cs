/*
 * Burns the enemies inside a box that keeps to the caster's cast point and facing. ActiveSkill
 * loads the fire offset and sets the layers to hit; UpdateSkillByTime then places the box again on
 * each call and strikes when the countdown in TimeRemain runs out. A hit must pass the enemy and
 * piece rules before it takes the effect, and a self-deciding bot is first told to dodge. The
 * danger zone and the damage factor are worked out from the same box size and interval.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A box in front of the caster's cast point that turns with the caster and burns what is in it every interval.</summary>
public sealed unsafe class FlameThrowerSkillData : EffectUpdateSkillData
{
    public PieceShape colliderData;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        ref var fields = ref skill->Fields;
        SkillAim.LoadFireOffset(f, hero, skill, skillType);
        skill->Transform2D.Position = SkillAim.GetRealPosFireFromOffset(f, hero, skill);
        // Below zero at the cast, so the first strike comes with the first update.
        fields.TimeRemain -= intervalAffect;
        fields.stepSkill = StepSkill.BOOT_TIME;
        fields.LayerTrigger = TimedRules.EnemyLayers(hero) | CombatLayers.Mask(TagManager.SKILL_PIECE);
    }

    public override void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
    {
        var rotation = hero->Transform2D.Rotation;
        // The box follows the hero before the countdown is checked, so it stays in place between
        // strikes too.
        skill->Transform2D.Position = SkillAim.GetRealPosFireFromOffset(f, hero->Transform2D.Position, skill, rotation);
        skill->Transform2D.Rotation = rotation;
        var centre = TimedRules.ForwardBoxCenter(skill->Transform2D.Position, rotation, colliderData.BoxExtents);
        ref var fields = ref skill->Fields;
        fields.TimeRemain -= f.DeltaTime;
        if (fields.TimeRemain > FP.Zero)
            return;
        // The overshoot is dropped, so strikes fall on whole ticks: an interval of 0.25 s with
        // ticks of 0.1 s strikes every 0.3 s.
        fields.TimeRemain = intervalAffect;
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        var hits = world.OverlapShape(f.Slots, centre, rotation, Shape2D.CreateBox(colliderData.BoxExtents), fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.BoxItem);
            if (!TimedRules.IsEnemy(f, hero, entity))
                continue;
            var away = (Entity.GetTransform2D(entity)->Position - hero->Transform2D.Position).Normalized;
            if (!TimedRules.PieceRule(f, skill, entity, away))
                continue;
            var brain = DodgeOrders.BrainOf(f, entity, Constant.BOT_SELF_DECIDE_GOAL);
            // A bot already dodging this cast gets no new order, so its dodge point stays at the
            // box centre of the strike that gave it.
            if (brain != null && brain->SkillDodgeInfo.skillToDodge != skill->Ref)
                DodgeOrders.Order(f, entity, skill, centre);
            ApplyEffectForOther(f, entity->EntityRef, skill, hero);
        }
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (skill != null && hero != null)
            RemoveDangerousZone(f, hero, skill);
        base.DeactiveSkill(f, skill, hero);
    }

    public override Dangerous_Zone GetDangerousZoneInfo(Frame f, Skill* skill)
    {
        var caster = CasterHero(f, skill);
        return new Dangerous_Zone
        {
            skillRef = skill->Ref,
            skillPos = skill->Transform2D.Position,
            ShapeSize = colliderData.BoxExtents,
            Speed = caster == null ? FP.Zero : caster->HeroStats.CurentMoveSpeed,
            ShapeType = DangerousZoneType.PLAYER_CONTROL_DYNAMIC,
        };
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        if (isCaculateWithDistance && distance >= rangeToCheck)
            return FP.Zero;
        // The factor is the number of intervals in the activation: 3 s at 0.5 s gives 6. A zero
        // interval gives zero instead of a division by zero.
        return intervalAffect == FP.Zero ? FP.Zero : ActivationTime / intervalAffect;
    }
}
