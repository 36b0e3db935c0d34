/*
 * Announces a danger zone when the cast starts and, as the end step begins, applies the enemy
 * effects to what a circle round the skill overlaps, then withdraws the zone. One radius,
 * colliderData.CircleRadius, sizes the blast, the impact radius and the zone, which keeps the
 * three in step.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A bomb dropped where the caster stood, blowing up as its end step begins.</summary>
public sealed unsafe class TimerBoom : ExtraTimeSkillData
{
    public PieceShape colliderData;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        DangerZones.CheckDangerousZone(f, this, hero, hero->Transform2D.Position, skill);
    }

    public override void EndTime(Frame f, Skill* skill, Hero* hero)
    {
        base.EndTime(f, skill, hero);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_EXPLOSIVE, hero->EntityRef);
        var world = f.PhysicsWorld;
        if (world != null)
        {
            var mask = TimedRules.EnemyLayers(hero) | CombatLayers.Mask(TagManager.OBTACLES) | CombatLayers.Mask(TagManager.SKILL_PIECE);
            var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, colliderData.CircleRadius, mask, QueryOptions.SkipNormal, f.QueryHits);
            for (var i = 0; i < hits.Count; i++)
            {
                var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.Breaking);
                if (!TimedRules.IsEnemy(f, hero, entity))
                    continue;
                // The mask lets every kind of piece through, so those not standing in for a hero
                // are dropped here.
                if (entity->Type == EntityTypes.SkillPiece && !TimedRules.IsLikeHeroPiece(f, entity))
                    continue;
                ApplyEffectForOther(f, entity->EntityRef, skill, hero);
            }
        }
        // Kept outside the world check, so the zone is withdrawn even when no blast was computed.
        RemoveDangerousZone(f, hero, skill);
    }

    public override FP GetImpactRadius() => colliderData.CircleRadius;

    /// <summary>
    /// Centres the zone on the caster while that hero exists, else on the skill. Speed is built
    /// from the two delays: 0.5 and 1 go into the strike clock as 1.5.
    /// </summary>
    public override Dangerous_Zone GetDangerousZoneInfo(Frame f, Skill* skill)
    {
        var caster = CasterHero(f, skill);
        var radius = colliderData.CircleRadius;
        return new Dangerous_Zone
        {
            skillRef = skill->Ref,
            skillPos = caster == null ? skill->Transform2D.Position : caster->Transform2D.Position,
            ShapeSize = new FPVector2(radius, radius),
            Speed = TimedRules.StrikeClock(f, bootTime + effectEndTime),
            ShapeType = DangerousZoneType.STATIC_CIRCLE,
        };
    }
}
