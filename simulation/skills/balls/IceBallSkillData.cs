/*
 * Bursts once at the landing point when the end step begins, querying with the mask the throw
 * stored and applying the effects to each enemy found.
 */
using Lockstep.Physics;
using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A ball that bursts where it landed as its end step begins, stopping physical pieces.</summary>
public sealed unsafe class IceBallSkillData : BallSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        // Comes after the base call because that call sets the landing position the warning is
        // measured from.
        DangerZones.CheckDangerousZone(f, this, hero, skill->Transform2D.Position, skill);
    }

    public override void EndTime(Frame f, Skill* skill, Hero* hero)
    {
        base.EndTime(f, skill, hero);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_EXPLOSIVE, hero->EntityRef);
        var world = f.PhysicsWorld;
        if (world != null)
        {
            var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, Radius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
            for (var i = 0; i < hits.Count; i++)
            {
                var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.BoxItem);
                if (!TimedRules.IsEnemy(f, hero, entity))
                    continue;
                if (entity->Type == EntityTypes.SkillPiece)
                {
                    var data = f.FindAsset<SkillPieceData>(((SkillPiece*)entity)->Fields._SkillPieceData.Id);
                    // A piece without data or not hero-like is left out entirely, with neither
                    // stop nor effects.
                    if (data is null || !data.likeHero)
                        continue;
                    // Only a physical piece has its velocity cleared; a hero-like piece that is
                    // not physical still takes the effects below.
                    if (data.isPhysic)
                        ((SkillPiece*)entity)->DynamicBody.Velocity = FPVector2.Zero;
                }
                ApplyEffectForOther(f, entity->EntityRef, skill, hero);
            }
        }
        // Outside the world check, so the warning is withdrawn even when there was no burst.
        RemoveDangerousZone(f, hero, skill);
    }
}
