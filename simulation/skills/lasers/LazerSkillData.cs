/*
 * Keeps a beam on the hero's facing and burns the one target it has locked. Two countdowns run
 * side by side: CurrentWave leads to ReAim, which finds the beam's end and its target, and
 * TimeRemain leads to Burn, which applies the effect. They share the lock, held as currentIndex (0
 * for none, 1 for locked) and slot 0 of listEntityStickyExplosion, while posFire holds the beam's
 * end. ReAim sends three rays through CheckRaycastLaser, and Qualifies decides what stops each of
 * them.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A beam of fixed width from the cast point: every re-aim period three parallel rays find where it stops and the
/// single target it locks; every interval the locked target burns.
/// </summary>
public sealed unsafe class LazerSkillData : EffectUpdateSkillData
{
    /// <summary>Seconds between two re-aims (raw 13107).</summary>
    public FP updateRaycast = FP.FromRaw(13107);

    /// <summary>Distance of the two side rays from the middle one (raw 32768).</summary>
    public FP laserWidth = FP.FromRaw(32768);

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        ref var fields = ref skill->Fields;
        SkillAim.LoadFireOffset(f, hero, skill, skillType);
        skill->Transform2D.Position = SkillAim.GetRealPosFireFromOffset(f, hero->Transform2D.Position, skill, hero->Transform2D.Rotation);
        fields.posFire = skill->Transform2D.Position;
        fields.TimeRemain = intervalAffect;
        fields.CurrentWave = updateRaycast;
        // Enemy layers are not in this mask, so the muzzle check in ReAim does not stop on them;
        // ReAim adds them for the beam's own rays.
        fields.LayerTrigger = CombatLayers.Mask(TagManager.WALL) | CombatLayers.Mask(TagManager.OBTACLES) | CombatLayers.Mask(TagManager.SKILL_PIECE);
        // A free first run: it acts only when a period is not longer than one tick.
        UpdateSkillByTime(f, skill, hero);
        // Gives back the tick which that run took from both countdowns: a period of 0.2 s with
        // ticks of 0.05 s goes to 0.15 and back to 0.2.
        fields.TimeRemain += f.DeltaTime;
        fields.CurrentWave += f.DeltaTime;
    }

    public override void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        fields.TimeRemain -= f.DeltaTime;
        fields.CurrentWave -= f.DeltaTime;
        // Re-aiming comes before burning, so when both fall due in one tick the burn goes to the
        // newly locked target.
        if (fields.CurrentWave <= FP.Zero)
            ReAim(f, skill, hero);
        if (fields.TimeRemain <= FP.Zero)
            Burn(f, skill, hero);
    }

    private void ReAim(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        // The old lock is dropped first, so an early return below leaves no target and Burn does
        // nothing until a later re-aim finds one.
        fields.currentIndex = 0;
        fields.CurrentWave = updateRaycast;
        var brain = DodgeOrders.BrainOf(f, f.GetEntity(fields.listEntityStickyExplosion(0)), BotLevel.GOLD);
        // The old target's dodge order is withdrawn only if it still names this cast; an order for
        // another skill is kept.
        if (brain != null && brain->SkillDodgeInfo.skillToDodge == skill->Ref)
            brain->SkillDodgeInfo.skillToDodge = EntityRefSkill.None;
        fields.listEntityStickyExplosion(0) = EntityRef.None;
        var origin = hero->Transform2D.Position;
        var start = SkillAim.GetRealPosFireFromOffset(f, origin, skill, hero->Transform2D.Rotation);
        skill->Transform2D.Position = start;
        var dir = TimedRules.Direction(hero->Transform2D.Rotation);
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        // Checks the stretch from the hero's centre to the cast point. If its first hit belongs to
        // an entity other than a skill piece, the beam ends there, so it can't start on the far
        // side of that entity.
        var muzzle = world.Raycast(f.Slots, origin, dir, FPVector2.Distance(origin, start), fields.LayerTrigger, QueryOptions.SkipNormal, f.RayHits);
        if (muzzle.Count > 0)
        {
            var blocker = TimedRules.ResolveHit(f, muzzle[0], StaticHitRule.AnyEntity);
            if (blocker != null && blocker->Type != EntityTypes.SkillPiece)
            {
                fields.posFire = muzzle[0].Point;
                return;
            }
        }
        var mask = fields.LayerTrigger | CombatLayers.Mask(TagManager.SKILL_PIECE) | TimedRules.EnemyLayers(hero);
        if (GameControllerOps.HasInteractiveObjectInMap(f))
            mask |= CombatLayers.Mask(TagManager.INTERACTIVE);
        // Best starts at the full range squared, so when no ray hits anything the beam is Range
        // long.
        var search = new LaserSearch { First = true, Target = EntityRef.None, Best = Range * Range };
        // The side rays start at right angles to the facing, one laserWidth to each side, so the
        // three rays together span twice that width.
        var side = laserWidth * FPVector2.Rotate(dir, FP.PiOver2).Normalized;
        CheckRaycastLaser(f, hero, start, dir, mask, ref search);
        CheckRaycastLaser(f, hero, start + side, dir, mask, ref search);
        CheckRaycastLaser(f, hero, start - side, dir, mask, ref search);
        // Best is measured along a ray from its own start, and the side starts are only shifted
        // sideways, so the length holds for the middle line too. If the middle ray hits at 5 and a
        // side ray at 3, Best is 9, the beam ends 3 ahead and the side ray's target is locked.
        fields.posFire = start + dir * FPMath.Sqrt(search.Best);
        var target = f.GetEntity(search.Target);
        // A wall or plain map object shortens the beam but leaves Target empty, so nothing is
        // locked.
        if (target != null && Entity.GetEntityHealthComponent(target) != null && Entity.GetTransform2D(target) != null)
        {
            fields.currentIndex = 1;
            fields.listEntityStickyExplosion(0) = search.Target;
        }
    }

    /// <summary>One ray of the beam: its first qualifying hit, kept when it is the nearest of the rays so far.</summary>
    public void CheckRaycastLaser(Frame f, Hero* caster, FPVector2 start, FPVector2 dir, int mask, ref LaserSearch search)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        var hits = world.Raycast(f.Slots, start, dir, Range, mask, QueryOptions.SkipNormal, f.RayHits);
        for (var i = 0; i < hits.Count; i++)
        {
            if (!Qualifies(f, caster, hits[i], out var candidate))
                continue;
            var point = hits[i].Point;
            var squared = FPVector2.DistanceSquared(start, point);
            // The comparison is strict, so on a tie the earlier ray wins, and the middle ray is
            // cast first.
            if (search.First || squared < search.Best)
            {
                search.First = false;
                search.Point = point;
                search.Target = candidate;
                search.Best = squared;
            }
            // The ray ends at its first qualifying hit, even when an earlier ray found a nearer
            // one.
            return;
        }
    }

    // An enemy body stops and is burnt; a map object stops it (an environment object is burnt); a bare wall stops it.
    private static bool Qualifies(Frame f, Hero* caster, in Hit2D hit, out EntityRef candidate)
    {
        candidate = EntityRef.None;
        if (!hit.IsStatic)
        {
            var body = f.GetEntityOfBody(hit.Body);
            // A body that is not an enemy does not stop the ray; the search goes on to the next
            // hit.
            if (!TimedRules.IsEnemy(f, caster, body))
                return false;
            candidate = body->EntityRef;
            return true;
        }
        var owner = f.GetEntityFromStaticData(hit.StaticData!.ColliderId);
        if (owner != null)
        {
            if (owner->Type == EntityTypes.EnvirObject)
                candidate = owner->EntityRef;
            return true;
        }
        return ExCheckEnvLayer.IsWallLayer(hit.StaticData.Layer);
    }

    private void Burn(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        fields.TimeRemain = intervalAffect;
        // The locked entity may be gone since the last re-aim, so it is looked up again and a null
        // result skips the burn.
        var target = fields.currentIndex == 0 ? null : f.GetEntity(fields.listEntityStickyExplosion(0));
        if (target == null)
            return;
        ApplyEffectForOther(f, target->EntityRef, skill, hero);
        if (target->Type == EntityTypes.SkillPiece)
        {
            var piece = (SkillPiece*)target;
            var data = f.FindAsset<SkillPieceData>(piece->Fields._SkillPieceData.Id);
            if (data is { isPhysic: true })
            {
                // A physical piece is also pushed away from the beam's end, with the effect's
                // damage as the force.
                var power = SkillDamage.GetEffectDamageForEnemy(f, skill, piece->Fields.OwnerRef).Damage;
                data.AddForce(f, piece, (piece->Transform2D.Position - fields.posFire).Normalized, power);
            }
            return;
        }
        DodgeOrders.Order(f, target, skill, skill->Transform2D.Position);
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        if (isCaculateWithDistance && distance >= rangeToCheck)
            return FP.Zero;
        return intervalAffect == FP.Zero ? FP.Zero : ActivationTime / intervalAffect;
    }
}
