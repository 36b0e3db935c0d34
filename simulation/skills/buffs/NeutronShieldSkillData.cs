using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// A shield piece beside the caster that knocks the enemies in front of it back when raised and lets through only
/// dmg × 1000 ÷ (armour + 1000) of what reaches the caster through it; it stands as long as its piece.
/// </summary>
public sealed unsafe class NeutronShieldSkillData : ByTimeSkillData
{
    public static readonly FP EFFECTIVE_ARMOR = FP.FromInt(1000);

    /// <summary>The shield's armour at level 1.</summary>
    public FP armorFixed;

    /// <summary>The area the knock-back sweeps.</summary>
    public PieceShape knockBackShape;

    /// <summary>How far from the caster, toward the shield, the knock-back area is centred.</summary>
    public FP centerDamageEditValue;

    public FP knockBackSpeed;

    /// <summary>Knock-back distance beyond the shield's place.</summary>
    public FP plusRange;

    public SkillPieceDataLink pieceData;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        base.ActiveSkill(f, hero, skill);
        SkillAim.LoadFireOffset(f, hero, skill, skillType);
        skill->Transform2D.Position = SkillAim.GetRealPosFireFromOffset(f, hero->Transform2D.Position, skill, hero->Transform2D.Rotation);
        BotHooks.SetProtected(f, hero, true);
        skill->Fields.armorFixed = ArmourAt(skill->Fields.LevelSkill);
        EffectKnockBackEnemy(f, skill, hero);
        RaiseShield(f, skill, hero);
        SkillAim.Shake(f, this, NewTimeToShake.WHEN_ACTIVE_SKILL, hero->EntityRef);
    }

    /// <summary>The armour grows by the upgrade's effect share for every level above the first.</summary>
    public FP ArmourAt(FP level) => armorFixed + armorFixed * (upgradeData.effectValue * (level - FP.One));

    /// <summary>Every enemy in the swept area is moved along the shield's direction to the line <see cref="plusRange"/> beyond it.</summary>
    public void EffectKnockBackEnemy(Frame f, Skill* skill, Hero* hero)
    {
        var world = f.PhysicsWorld;
        if (world == null)
            return;
        var origin = hero->Transform2D.Position;
        var place = skill->Transform2D.Position;
        var d = place - origin;
        var centre = origin + d.Normalized * centerDamageEditValue;
        var hits = world.OverlapShape(f.Slots, centre, hero->Transform2D.Rotation, knockBackShape.ToShape(), TimedRules.EnemyLayers(hero), QueryOptions.SkipNormal, f.QueryHits);
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].IsStatic)
                continue;
            var entity = f.GetEntityOfBody(hits[i].Body);
            if (!CanBeKnocked(f, hero, entity))
                continue;
            var at = Entity.GetTransform2D(entity)->Position;
            var g = place - at;
            var theta = FPVector2.Angle(d, g) * FP.Deg2Rad;
            var t = plusRange + g.Magnitude * FPMath.Cos(theta);
            var end = at + d.Normalized * t;
            var wall = world.Raycast(f.Slots, origin, d, t, CombatLayers.Mask(TagManager.WALL), QueryOptions.SkipNormal, f.RayHits);
            if (wall.Count > 0)
                end = wall[0].Point;
            ForceMoveOps.SetUpMove2D(ref *Entity.GetForceMove(entity), entity->EntityRef, at, end, knockBackSpeed);
            var time = knockBackSpeed == FP.Zero ? FP.Zero : t / knockBackSpeed;
            f.Events.OnForceMoveUp(entity->EntityRef, (short)entity->Type, 1, time, true);
        }
    }

    private static bool CanBeKnocked(Frame f, Hero* caster, Entity* entity)
    {
        if (entity == null || entity->EntityRef == caster->EntityRef || Entity.GetForceMove(entity) == null || Entity.GetTransform2D(entity) == null)
            return false;
        var hero = Entity.CastToHero(entity);
        if (hero != null && (hero->HeroStats.IsDie || hero->HeroAttr.IsImmotal || hero->HeroAttr.IsImmunity))
            return false;
        return TimedRules.IsEnemy(f, caster, entity);
    }

    private void RaiseShield(Frame f, Skill* skill, Hero* hero)
    {
        var data = pieceData.Resolve(f.Assets);
        var piece = data is null ? null : f.CreateSkillPiece();
        if (piece == null)
        {
            f.Log.Error($"skill '{Name}' cannot raise its shield piece");
            return;
        }
        piece->Fields.SkillRef = skill->Ref;
        piece->Fields.timeActive = ActivationTime;
        piece->Fields._SkillPieceData = new AssetRefSkillPieceData(data!.Id);
        piece->Transform2D.Position = skill->Transform2D.Position;
        data.ActiveSkillPiece(f, piece, skill);
        piece->EntityHealthComponent.TeamId = hero->EntityHealthComponent.TeamId;
        piece->Fields.OwnerRef = hero->EntityRef;
    }

    public override FP DeductDamage(Frame f, Skill* skill, FP dmg) => dmg * EFFECTIVE_ARMOR / (skill->Fields.armorFixed + EFFECTIVE_ARMOR);

    // The countdown is not lowered: the shield stands until its piece is gone.
    public override void UpdateSkill(Frame f, Skill* skill, Hero* hero) => UpdateSkillByTime(f, skill, hero);

    // The shield keeps the side of the cast angle while the caster moves and turns.
    public override void UpdateSkillByTime(Frame f, Skill* skill, Hero* hero)
        => skill->Transform2D.Position = SkillAim.GetRealPosFireFromOffset(f, hero->Transform2D.Position, skill, skill->Transform2D.Rotation);

    public override void OnSkillPieceDestroy(Frame f, Skill* skill, EntityRef owner) => DeactiveSkill(f, skill, CasterHero(f, skill));

    public override void DeactiveSkill(Frame f, Skill* skill, Hero* hero)
    {
        if (hero != null)
            BotHooks.SetProtected(f, hero, false);
        base.DeactiveSkill(f, skill, hero);
    }

    public override void DisableWhenNotInGround(Frame f, Skill* skill, bool isDisable)
    {
        var pieces = f.GetAllSkillPieces();
        while (pieces.Next())
        {
            if (pieces.Current->Fields.SkillRef == skill->Ref)
                pieces.Current->DynamicBody.Enabled = !isDisable;
        }
    }

    public override void PreloadAsset(AssetDB db) => pieceData.Resolve(db);
}
