/*
 * Turns a landed ball into a set of bubbles, one for each caught entity that can be given a piece.
 * ActiveTime queries the circle once, encloses each target and then applies the effects. The
 * skill's totalFiredBullet counts the live bubbles: Enclose raises it, OnSkillPieceDestroy lowers
 * it, and the drop from one to zero deactivates the skill.
 */
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A ball that, as its active step begins, encloses everything it catches in bubble pieces; it ends with the last bubble.</summary>
public sealed unsafe class BubblePrisionSkillData : BallSkillData
{
    public SkillPieceDataLink bubbleData;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.totalFiredBullet = 0;
        DangerZones.CheckDangerousZone(f, this, hero, skill->Transform2D.Position, skill);
    }

    public override void ActiveTime(Frame f, Skill* skill, Hero* hero)
    {
        base.ActiveTime(f, skill, hero);
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, Radius, TimedRules.EnemyLayers(hero),
            QueryOptions.SkipNormal | QueryOptions.SkipStatic, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = f.GetEntityOfBody(hits[i].Body);
            if (entity == null)
                continue;
            var caught = Entity.CastToHero(entity);
            if (caught != null)
            {
                // A hero who cannot take adverse effects is skipped before anything changes: it
                // keeps its invisibility and its body, and gets neither bubble nor effects.
                if (!caught->HeroAttr.IsCanTakeAdverseEffect)
                    continue;
                caught->HeroStats.SetInvisible(false);
                caught->Fields.isBodyEnable = false;
            }
            Enclose(f, skill, entity);
            ApplyEffectForOther(f, entity->EntityRef, skill, hero);
        }
    }

    // Without a free piece the target still takes the effects, only without a bubble.
    private void Enclose(Frame f, Skill* skill, Entity* entity)
    {
        var data = bubbleData.Resolve(f.Assets);
        var piece = data is null ? null : f.CreateSkillPiece();
        if (piece == null)
        {
            f.Log.Error($"skill '{Name}' cannot raise a bubble");
            return;
        }
        var transform = Entity.GetTransform2D(entity);
        if (transform != null)
            piece->Transform2D.Position = transform->Position;
        piece->Fields.timeActive = ActivationTime;
        piece->Fields.SkillRef = skill->Ref;
        var body = Entity.GetDynamicBody(entity);
        // The target's own physics body is switched off while the bubble piece stands at its
        // position.
        if (body != null)
            body->Enabled = false;
        piece->Fields._SkillPieceData = new AssetRefSkillPieceData(data!.Id);
        // The owner is the enclosed entity, not the caster; the link to the cast is kept in
        // SkillRef.
        piece->Fields.OwnerRef = entity->EntityRef;
        data.ActiveSkillPiece(f, piece, skill);
        var health = Entity.GetEntityHealthComponent(entity);
        // The bubble takes the team of the entity inside it, so team checks see it on the target's
        // side, not the caster's.
        if (health != null)
            piece->EntityHealthComponent.TeamId = health->TeamId;
        // Counted only once the piece is raised; a target left without a bubble must not count, or
        // the count would never come down to zero.
        skill->Fields.totalFiredBullet++;
    }

    public override void OnSkillPieceDestroy(Frame f, Skill* skill, EntityRef owner)
    {
        // Read before the decrement: 3 becomes 2 and the cast goes on, 1 becomes 0 and ends it. At
        // 0 nothing happens, so a surplus call cannot end the cast again.
        var live = skill->Fields.totalFiredBullet;
        if (live > 0)
            skill->Fields.totalFiredBullet--;
        if (live == 1)
            DeactiveSkill(f, skill, owner.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)owner) : null);
    }

    // The zone is withdrawn for the caster's enemies, whichever hero ends the cast.
    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (skill != null)
            RemoveDangerousZone(f, CasterHero(f, skill), skill);
        base.DeactiveSkill(f, skill, hero);
    }

    public override void PreloadAsset(Lockstep.AssetDB db)
    {
        base.PreloadAsset(db);
        bubbleData.Resolve(db);
    }
}
