/*
 * Places a hit area at successive angles round the caster and applies the cast's enemy effects to
 * what each one overlaps. Activation sets the layer mask and clears the interval; each update
 * counts the interval down and, once it is spent, positions the area, queries the physics world
 * and walks the hits. The skill's currentIndex picks the angle and wraps to zero after the last.
 * When skillType is WEAPON_SKILL, the collision events, the push force and the ending differ.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Strikes areas set at authored angles around the caster, one per interval, cycling until the countdown ends; also a weapon attack.</summary>
public sealed unsafe class DamageArenaSkillData : ByTimeSkillData
{
    public PieceShape shapeConfig;

    /// <summary>Distance of an area's centre from the caster.</summary>
    public FP distanceFromPlayer;

    /// <summary>Degrees from the caster's facing, in striking order.</summary>
    public FP[] listArenaAngle = [];

    /// <summary>Seconds between two areas.</summary>
    public FP intervalEffectFromArenaToAnother;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        ref var fields = ref skill->Fields;
        // Zero makes the first update strike at once instead of waiting out an interval.
        fields.CurrentInterval = FP.Zero;
        fields.CurrentWave = FP.Zero;
        fields.LayerTrigger = TimedRules.EnemyLayers(hero) | CombatLayers.Mask(TagManager.SKILL_PIECE);
        if (IsEffEnviroment)
            fields.LayerTrigger |= CombatLayers.Mask(TagManager.OBTACLES);
        ApplyEffectForPlayer(f, hero->EntityRef, skill);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_TRIGGER, hero->EntityRef);
    }

    // Replaces the base tick: the areas stay where they strike, so sticking to the caster plays no part.
    public override void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
    {
        ref var fields = ref skill->Fields;
        // An empty angle list stops here, before the index is used.
        if (fields.IsDoneSkill || fields.currentIndex >= listArenaAngle.Length)
            return;
        fields.CurrentInterval -= f.DeltaTime;
        if (fields.CurrentInterval > FP.Zero)
            return;
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_DEAL_DMG, hero->EntityRef);
        ApplyEffectFromArena(f, skill, hero);
        fields.currentIndex++;
        // The overshoot is dropped, not carried over: with an interval of 0.1 and ticks of 0.04
        // the countdown runs 0.06, 0.02, -0.02, so areas strike 0.12 apart.
        fields.CurrentInterval = intervalEffectFromArenaToAnother;
        if (fields.currentIndex >= listArenaAngle.Length)
            fields.currentIndex = 0;
    }

    public void ApplyEffectFromArena(Frame f, Skill* skill, Hero* hero)
    {
        // Rotation and position are read from the caster at each strike, so a caster who turns or
        // walks takes the next area along, while the skill's transform keeps the last one.
        var angle = hero->Transform2D.Rotation + listArenaAngle[skill->Fields.currentIndex] * FP.Deg2Rad;
        skill->Transform2D.Rotation = angle;
        skill->Transform2D.Position = hero->Transform2D.Position + distanceFromPlayer * TimedRules.Direction(angle);
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        var at = skill->Transform2D.Position;
        // Boxes and polygons are turned with the area; only a circle may take the cheaper circle query.
        var shape = shapeConfig.ToShape();
        var hits = shape.Type == Shape2DType.Circle
            ? world.OverlapCircle(f.Slots, at, shape.CircleRadius, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits)
            : world.OverlapShape(f.Slots, at, angle, shape, skill->Fields.LayerTrigger, QueryOptions.SkipNormal, f.QueryHits);
        DoApplyEffect(f, skill, hero, hits);
    }

    public void DoApplyEffect(Frame f, Skill* skill, Hero* hero, HitCollection2D hits)
    {
        var isWeapon = skillType == SkillType.WEAPON_SKILL;
        for (var i = 0; i < hits.Count; i++)
        {
            var entity = TimedRules.ResolveHit(f, hits[i], StaticHitRule.Breaking);
            if (!TimedRules.IsEnemy(f, hero, entity))
                continue;
            if (entity->Type == EntityTypes.SkillPiece)
            {
                // A piece that does not stand in for a hero is skipped here and gets no effects.
                if (!PushPiece(f, skill, hero, (SkillPiece*)entity, isWeapon))
                    continue;
            }
            else if (isWeapon)
            {
                var at = entity->Type == EntityTypes.Hero ? FPVector2.Zero : Entity.GetTransform2D(entity)->Position;
                f.Events.CollisionEvent(skill->EntityRef, entity->EntityRef, at, FP.Zero);
            }
            ApplyEffectForOther(f, entity->EntityRef, skill, hero);
        }
    }

    // A physical piece standing in for a hero is pushed away from the caster by the caster's hit.
    private static bool PushPiece(Frame f, Skill* skill, Hero* hero, SkillPiece* piece, bool isWeapon)
    {
        var data = f.FindAsset<SkillPieceData>(piece->Fields._SkillPieceData.Id);
        if (data is null || !data.likeHero)
            return false;
        if (data.isPhysic)
        {
            var power = isWeapon ? hero->HeroStats.Damage : hero->HeroStats.GetDamageDetail(f, hero->EntityRef, null, skill).Damage;
            data.AddForce(f, piece, (piece->Transform2D.Position - hero->Transform2D.Position).Normalized, power);
        }
        // True even when the piece is not physical: the result tells the caller to apply effects,
        // not that a push happened.
        return true;
    }

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        // The base ending runs even without a caster; the steps after it read the hero.
        base.DeactiveSkill(f, skill, hero);
        if (hero == null)
            return;
        RemoveEffectForPlayer(f, hero, skillType);
        if (skillType == SkillType.WEAPON_SKILL)
            WeaponOps.OnFinishOneTrigger(f, &hero->Weapon);
    }

    /// <summary>
    /// Gives the number of intervals that fit in timeFixedUseSkill: 2 seconds at an interval of 0.5
    /// gives 4. Distance matters only when the flag is set, and a zero interval gives zero instead
    /// of a division by zero.
    /// </summary>
    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        if (isCaculateWithDistance && distance > rangeToCheck)
            return FP.Zero;
        return intervalEffectFromArenaToAnother == FP.Zero ? FP.Zero : BotSkillInfo.timeFixedUseSkill / intervalEffectFromArenaToAnother;
    }
}
