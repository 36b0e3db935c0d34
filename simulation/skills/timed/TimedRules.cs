using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>How a static hit of a timed skill's query stands for an entity.</summary>
public enum StaticHitRule
{
    /// <summary>Only a box item counts.</summary>
    BoxItem,

    /// <summary>A box item counts; an environment object is broken and not affected otherwise.</summary>
    Breaking,

    /// <summary>Whatever entity stands for the collider counts.</summary>
    AnyEntity,
}

/// <summary>The rules every timed skill shares for angles, shapes, hits, enemies and pieces.</summary>
public static unsafe class TimedRules
{
    /// <summary>The unit direction of an angle in radians: 0 is +y, positive turns counter-clockwise.</summary>
    public static FPVector2 Direction(FP angle) => new(-FPMath.Sin(angle), FPMath.Cos(angle));

    /// <summary>The centre of a box placed forward from a point, so that the box starts at the point.</summary>
    public static FPVector2 ForwardBoxCenter(FPVector2 from, FP angle, FPVector2 boxExtents) => from + boxExtents.Y * Direction(angle);

    /// <summary>Wraps an angle difference into (−π, π], so a direction at the seam compares as close.</summary>
    public static FP WrapAngle(FP radians)
    {
        var twoPi = FP.PiTimes2;
        while (radians > FP.Pi)
            radians -= twoPi;
        while (radians <= -FP.Pi)
            radians += twoPi;
        return radians;
    }

    /// <summary>The layers a caster's timed skills strike.</summary>
    public static int EnemyLayers(Hero* hero) => hero->Fields.layerEnemy;

    /// <summary>The entity a hit stands for under a rule, or null; a broken environment object also gives null.</summary>
    public static Entity* ResolveHit(Frame f, in Hit2D hit, StaticHitRule rule)
    {
        if (!hit.IsStatic)
            return f.GetEntityOfBody(hit.Body);
        var entity = f.GetEntityFromStaticData(hit.StaticData!.ColliderId);
        if (entity == null)
            return null;
        if (entity->Type == EntityTypes.BoxItem || rule == StaticHitRule.AnyEntity)
            return entity;
        if (rule == StaticHitRule.Breaking && entity->Type == EntityTypes.EnvirObject)
            MoveHits.BreakEnvir(f, (EnvirObject*)entity);
        return null;
    }

    public static bool IsEnemy(Frame f, Hero* caster, Entity* entity)
        => entity != null && Entity.GetEntityHealthComponent(entity) != null && EntityHealthOps.IsEnemyTeam(f, caster->EntityRef, entity->EntityRef);

    /// <summary>
    /// A skill piece is affected only when it stands in for a hero; a physical one is pushed first, by the damage the
    /// cast would deal its owner. False for a piece that is not affected; true for any other entity.
    /// </summary>
    public static bool PieceRule(Frame f, Skill* skill, Entity* entity, FPVector2 direction)
    {
        if (entity->Type != EntityTypes.SkillPiece)
            return true;
        var piece = (SkillPiece*)entity;
        var data = f.FindAsset<SkillPieceData>(piece->Fields._SkillPieceData.Id);
        if (data is null || !data.likeHero)
            return false;
        if (data.isPhysic)
        {
            var power = SkillDamage.GetEffectDamageForEnemy(f, skill, piece->Fields.OwnerRef).Damage;
            data.AddForce(f, piece, direction, power);
        }
        return true;
    }

    /// <summary>A skill piece that stands in for a hero; false for any other entity.</summary>
    public static bool IsLikeHeroPiece(Frame f, Entity* entity)
        => entity->Type == EntityTypes.SkillPiece && f.FindAsset<SkillPieceData>(((SkillPiece*)entity)->Fields._SkillPieceData.Id) is { likeHero: true };

    /// <summary>Records an entity in the sticky list only when it is absent; false when it was there or the list is full.</summary>
    public static bool MarkOnce(Skill* skill, EntityRef entity)
        => !skill->CheckEntityInlistEntityStickyExplosion(entity) && skill->AddHeroInStickyExplosion(entity);

    /// <summary>The match clock value at which a strike that lands after a delay falls (the clock counts down).</summary>
    public static FP StrikeClock(Frame f, FP delay) => f.Global->gameController.currentTimeStartGame - delay;
}
