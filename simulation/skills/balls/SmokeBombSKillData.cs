/*
 * Opens a cloud where the ball landed and scans it at intervals instead of every tick. ActiveTime
 * sets the duration, step and mask, and UpdateActiveTime counts CurrentInterval down and queries
 * when it runs out. The skill's sticky list remembers who was affected, so later scans reach only
 * newcomers.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A ball that opens a cloud affecting each enemy inside once per cast.</summary>
public sealed unsafe class SmokeBombSKillData : BallSkillData
{
    /// <summary>Seconds between two scans of the cloud (raw 6553).</summary>
    public FP overLapInterval = FP.FromRaw(6553);

    public override void ActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        // The base method is not called, so the duration and step are set here; ActivationTime
        // still belongs to the flight and boot countdown until this line replaces it.
        skill->Fields.ActivationTime = ActivationTime;
        skill->Fields.stepSkill = StepSkill.ACTIVE_SKILL;
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_EXPLOSIVE, hero->EntityRef);
        // Replaces the throw's mask, dropping the skill-piece layer that was added to it there.
        skill->Fields.LayerTrigger = TimedRules.EnemyLayers(hero);
    }

    public override void UpdateActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        fields.CurrentInterval -= f.DeltaTime;
        if (fields.CurrentInterval > FP.Zero)
            return;
        // Restarts from the full interval, a little under 0.1 seconds, without carrying over the
        // overshoot, so scans fall on the first tick at or past it.
        fields.CurrentInterval = overLapInterval;
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, Radius, fields.LayerTrigger, QueryOptions.SkipNormal | QueryOptions.SkipStatic, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = f.GetEntityOfBody(hits[i].Body);
            if (!TimedRules.IsEnemy(f, hero, entity) || !TakesCloud(entity))
                continue;
            // Once per cast: an entity that a full list cannot record counts as affected already.
            if (skill->CheckEntityInlistEntityStickyExplosion(entity->EntityRef) || fields.currentIndex >= SkillFields.listEntityStickyExplosionSize)
                continue;
            ApplyEffectForOther(f, entity->EntityRef, skill, hero);
            TimedRules.MarkOnce(skill, entity->EntityRef);
        }
    }

    private static bool TakesCloud(Entity* entity)
    {
        var hero = Entity.CastToHero(entity);
        // A hero must be open to adverse effects; any other entity needs only an attribute
        // component.
        return hero != null ? hero->HeroAttr.IsCanTakeAdverseEffect : Entity.GetEntityAttr(entity) != null;
    }
}
