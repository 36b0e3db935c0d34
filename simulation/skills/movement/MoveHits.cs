using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>
/// How the movement skills turn query hits into targets: a body's entity, or the box item behind a static
/// collider; an environment object behind one is broken when the skill breaks them, and is never a target.
/// </summary>
public static unsafe class MoveHits
{
    /// <summary>Most targets one scan hands on; a scan reaches far fewer.</summary>
    public const int MaxTargets = 32;

    /// <summary>
    /// Copies the targets of <paramref name="hits"/> into <paramref name="into"/> in query order, each once, so the
    /// effects dealt to them may run queries of their own. Returns the count.
    /// </summary>
    public static int Collect(Frame f, HitCollection2D hits, bool breakEnvir, Span<EntityRef> into)
    {
        var count = 0;
        for (var i = 0; i < hits.Count && count < into.Length; i++)
        {
            var target = Resolve(f, hits[i], breakEnvir);
            if (target == null || into[..count].Contains(target->EntityRef))
                continue;
            into[count++] = target->EntityRef;
        }
        return count;
    }

    /// <summary>The entities of the bodies among the hits, in query order; a static collider stands for no target here.</summary>
    public static int CollectBodies(Frame f, HitCollection2D hits, Span<EntityRef> into)
    {
        var count = 0;
        for (var i = 0; i < hits.Count && count < into.Length; i++)
        {
            var entity = hits[i].IsStatic ? null : f.GetEntityOfBody(hits[i].Body);
            if (entity != null)
                into[count++] = entity->EntityRef;
        }
        return count;
    }

    /// <summary>The target a hit stands for, or null; breaks the environment object behind it when asked.</summary>
    public static Entity* Resolve(Frame f, in Hit2D hit, bool breakEnvir)
        => TimedRules.ResolveHit(f, hit, breakEnvir ? StaticHitRule.Breaking : StaticHitRule.BoxItem);

    /// <summary>Breaks a standing environment object; one already down keeps its regrowth clock.</summary>
    public static void BreakEnvir(Frame f, EnvirObject* envir)
    {
        if (!envir->Fields.isDestroy)
            f.FindAsset<BasicEnvirSpec>(envir->Fields._EnvirSpec.Id)?.OnDestroyEnvir(f, envir);
    }

    public static bool IsEnemy(Frame f, Hero* hero, EntityRef target)
        => EntityHealthOps.IsEnemyTeam(f, hero->EntityRef, target);

    /// <summary>
    /// Whether the target may be hit: anything but a skill piece, or a piece that stands in for a hero. A physical
    /// piece is pushed away from <paramref name="from"/> by <paramref name="power"/>, or by the damage the skill
    /// would deal to the piece's owner when no power is given.
    /// </summary>
    public static bool PassPiece(Frame f, Skill* skill, Entity* target, FPVector2 from, FP? power = null)
    {
        if (target->Type != EntityTypes.SkillPiece)
            return true;
        var piece = (SkillPiece*)target;
        var data = f.FindAsset<SkillPieceData>(piece->Fields._SkillPieceData.Id);
        if (data is null || !data.likeHero)
            return false;
        if (data.isPhysic)
        {
            var amount = power ?? SkillDamage.GetEffectDamageForEnemy(f, skill, piece->Fields.OwnerRef).Damage;
            data.AddForce(f, piece, (piece->Transform2D.Position - from).Normalized, amount);
        }
        return true;
    }

    /// <summary>A target seen for the first time this cast; a target that finds the list full counts as already hit.</summary>
    public static bool IsNew(Skill* skill, EntityRef target)
        => skill->Fields.currentIndex < SkillFields.listEntityStickyExplosionSize && !skill->CheckEntityInlistEntityStickyExplosion(target);

    /// <summary>The hero's facing: angle 0 looks along +Y, angles turn counter-clockwise.</summary>
    public static FPVector2 Facing(Hero* hero) => MyMathUtility.DirFromAngle_V2(hero->Transform2D.Rotation);

    /// <summary>The hero turns to look at the point.</summary>
    public static void TurnToward(Hero* hero, FPVector2 point)
        => hero->Transform2D.Rotation = MyMathUtility.AngleFromDir(point - hero->Transform2D.Position);

    /// <summary>The hero's body circle radius.</summary>
    public static FP BodyRadius(Hero* hero) => hero->DynamicBody.Radius;

    /// <summary>A super-star carrier's return to <paramref name="target"/> stops a body radius short of the first base zone on the way.</summary>
    public static FPVector2 ClipReturnAtBaseZone(Frame f, Hero* hero, FPVector2 target)
    {
        var world = f.PhysicsWorld;
        if (!hero->HeroScore.isHoldingSuper || world == null)
            return target;
        var position = hero->Transform2D.Position;
        var hits = world.Linecast(f.Slots, position, target, CombatLayers.Mask(TagManager.BASEZONE), QueryOptions.None, f.RayHits);
        if (hits.Count == 0)
            return target;
        var length = FPVector2.Distance(position, hits[0].Point) - BodyRadius(hero);
        return position + (target - position).Normalized * length;
    }
}
