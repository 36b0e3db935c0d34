/*
 * Moves a charging hero with MoveSkillData's own movement and, after each step, scans a circle
 * around the skill's position for things to hit. Activation chooses the layers that scan sees,
 * while GetLayerMove names the layers for the movement: walls, plus whatever CarrierBaseZoneBit
 * adds for this hero. The skill's sticky list, filled as targets are struck, carries the
 * once-per-cast rule from tick to tick.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A charge along the facing that only walls stop (and a carrier's own base zone): crates break under it and each
/// enemy on the way is hit once.
/// </summary>
public sealed unsafe class CrazyChargeSkillData : MoveSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        skill->Fields.LayerTrigger = hero->Fields.layerEnemy | CombatLayers.Mask(TagManager.OBTACLES) | CombatLayers.Mask(TagManager.SKILL_PIECE);
    }

    public override void SetUpMovePath(Frame f, Hero* hero, Skill* skill, bool isSkipObstacle)
    {
        skill->Fields.posFire = hero->Transform2D.Position;
        base.SetUpMovePath(f, hero, skill, true);
    }

    public override void UpdateMove(Frame f, Skill* skill, Hero* hero)
    {
        base.UpdateMove(f, skill, hero);
        // The base step may already have ended the cast, and a finished charge strikes nothing
        // more.
        if (skill->Fields.IsDoneSkill || !IsLive(f, skill) || f.PhysicsWorld is not { } world)
            return;
        var position = skill->Transform2D.Position;
        var hits = world.OverlapCircle(f.Slots, position, colliderWeapon.CircleRadius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        var count = MoveHits.Collect(f, hits, true, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            // IsNew comes before PassPiece because PassPiece pushes a physical piece; in the other
            // order the piece would be shoved again on each tick of overlap.
            if (target == null || !MoveHits.IsEnemy(f, hero, targets[i]) || !MoveHits.IsNew(skill, targets[i]))
                continue;
            if (!MoveHits.PassPiece(f, skill, target, position))
                continue;
            SkillAim.Shake(f, this, NewTimeToShake.WHEN_DEAL_DMG, hero->EntityRef);
            ApplyEffectForOther(f, targets[i], skill, hero);
            AddEntityStickSkill(skill, targets[i]);
        }
    }

    public override int GetLayerMove(Hero* hero) => CombatLayers.Mask(TagManager.WALL) | CarrierBaseZoneBit(hero);
}
