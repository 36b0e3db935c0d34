/*
 * Runs a weapon attack as a dash: activation clips a path along the facing, each tick moves hero
 * and skill along it, and a circle scan at the new position damages enemies. The hero's
 * Weapon.isSplash is the switch shared by these steps: ActiveSkill sets it, UpdateMove does
 * nothing without it, and DeactiveSkill clears it. Subclasses change only the length of the dash,
 * through GetRangeMove, which also keeps the dash in the own base zone before play starts.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A weapon that attacks by dashing: the hero dashes along its facing and every enemy it touches takes the hero's
/// own attack damage once. The hero is not held and not immune.
/// </summary>
public abstract unsafe class MoveWeaponSkillData : MoveSkillData
{
    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        // The base ActiveSkill is not called, since it would put the hero in a special move; this
        // flag alone lets UpdateMove run.
        hero->Weapon.isSplash = true;
        SetUpMovePath(f, hero, skill, IsEffEnviroment);
        skill->Fields.LayerTrigger = IsEffEnviroment ? hero->Fields.layerBulletEnvTrigger : hero->Fields.layerEnemy | CombatLayers.Mask(TagManager.SKILL_PIECE);
        skill->Fields.posFire = hero->Transform2D.Position;
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_TRIGGER, hero->EntityRef);
    }

    public override void SetUpMovePath(Frame f, Hero* hero, Skill* skill, bool isSkipObstacle)
    {
        var facing = MoveHits.Facing(hero);
        var position = hero->Transform2D.Position;
        var mask = CombatLayers.Mask(TagManager.WALL) | CombatLayers.Mask(TagManager.WATER) | CombatLayers.Mask(TagManager.OBTACLES) | CarrierBaseZoneBit(hero);
        var end = MovePathClip.GetEndPos(f, position, facing, GetRangeMove(f, hero, facing), mask, hero, isSkipObstacle);
        // Only the clipped length is taken from the end point; the direction stays the facing, so
        // a dash blocked at once has length zero and ends on its first update.
        skill->Fields.MovePath.SetMovePath(facing, position, moveInfo, FPVector2.Distance(position, end));
        skill->Fields.MovePath.CurrentTimeMove = FP.Zero;
    }

    public override void UpdateMove(Frame f, Skill* skill, Hero* hero)
    {
        if (!hero->Weapon.isSplash)
            return;
        ref var path = ref skill->Fields.MovePath;
        // The end is tested before moving, so the tick that reaches the end still places the hero
        // and scans there, and the cast finishes one tick later.
        if (hero->HeroStats.IsDie || path.distanceMoved >= path.DistanceToMove)
        {
            base.OnFishishSplash(f, hero, skill);
            return;
        }
        var dt = f.DeltaTime;
        path.CurrentTimeMove += dt;
        path.CurrentSpeed += dt * moveInfo.Accelation;
        path.distanceMoved += path.CurrentSpeed * dt;
        hero->Fields.CurVelocityMagnitue = path.CurrentSpeed;
        // distanceMoved may overshoot, so the position is clamped: with a length of 3, going from
        // 2.9 to 3.3 puts the hero at 3, and the next tick sees 3.3 >= 3 and ends.
        UpdatePlayerAndSkillPosition(hero, skill, skill->Fields.posFire + path.dirToMove * FP.Min(path.distanceMoved, path.DistanceToMove));
        Scan(f, skill, hero);
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        // The caster is looked up from the skill instead of using the hero argument, and may be
        // null; its weapon is freed before the base ends the cast.
        var caster = CasterHero(f, skill);
        if (caster != null)
        {
            caster->Weapon.isSplash = false;
            WeaponHooks.OnFinishOneTrigger(f, caster);
        }
        base.DeactiveSkill(f, skill, hero);
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
        => isCaculateWithDistance && distance > rangeToCheck ? FP.Zero : FP.One;

    /// <summary>The length of the dash: the authored range, shortened in the waiting phase so the dash stays in the own base zone.</summary>
    public virtual FP GetRangeMove(Frame f, Hero* hero, FPVector2 dirToMove) => KeepInBaseZone(f, hero, dirToMove, Range);

    /// <summary>Before play starts a dash that would leave the hero's own base zone is shortened toward its edge.</summary>
    protected static FP KeepInBaseZone(Frame f, Hero* hero, FPVector2 dirToMove, FP range)
    {
        if (f.Global->gameController.State != GameState.WAIT_TO_PLAYING)
            return range;
        var zones = f.GetAllBaseZones();
        while (zones.Next())
        {
            var zone = zones.Current;
            if (zone->Fields.teamID != hero->EntityHealthComponent.TeamId)
                continue;
            var center = zone->Transform2D.Position;
            var end = hero->Transform2D.Position + dirToMove.Normalized * range;
            var radius = zone->Fields.radius;
            if (FPVector2.DistanceSquared(end, center) <= radius * radius)
                return range;
            // Cuts the range by how far the end lies beyond the circle: from the centre of a zone
            // of radius 5, a range of 8 becomes 8 - 8 + 5 = 5. A result of zero or less makes
            // GetEndPos return the start.
            return range - FPVector2.Distance(end, center) + zone->DynamicBody.Shape.CircleRadius;
        }
        return range;
    }

    private void Scan(Frame f, Skill* skill, Hero* hero)
    {
        if (f.PhysicsWorld is not { } world)
            return;
        var hits = world.OverlapCircle(f.Slots, skill->Transform2D.Position, colliderWeapon.CircleRadius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        Span<EntityRef> targets = stackalloc EntityRef[MoveHits.MaxTargets];
        var count = MoveHits.Collect(f, hits, IsEffEnviroment, targets);
        for (var i = 0; i < count; i++)
        {
            var target = f.GetEntity(targets[i]);
            // The null test must come first, as the later ones read the entity. IsNew here and
            // AddEntityStickSkill after the damage work as a pair to keep a target from being hit
            // again on later ticks.
            if (target == null || targets[i] == hero->EntityRef || Entity.GetEntityHealthComponent(target) == null
                || !MoveHits.IsEnemy(f, hero, targets[i]) || !MoveHits.IsNew(skill, targets[i]))
                continue;
            if (!MoveHits.PassPiece(f, skill, target, hero->Transform2D.Position, hero->HeroStats.Damage))
                continue;
            var detail = hero->HeroStats.GetDamageDetail(f, hero->EntityRef, null, null);
            EntityHealthOps.TakeDamageDetail(f, detail, targets[i], (byte)skillType, false);
            var at = target->Type == EntityTypes.Hero ? FPVector2.Zero : Entity.GetTransform2D(target)->Position;
            f.Events.CollisionEvent(skill->EntityRef, targets[i], at, FP.Zero);
            AddEntityStickSkill(skill, targets[i]);
        }
    }
}
