using System.Runtime.CompilerServices;
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>What the exploding bullet kinds share: who a blast reaches, the neutron-shield line test and the push on pieces.</summary>
public static unsafe class Blast
{
    /// <summary>
    /// The targets of a blast in query order: bodies and boxes on static colliders. Environment objects it reaches
    /// break when <paramref name="breakEnvironment"/> is set; anything else is passed over.
    /// </summary>
    [SkipLocalsInit]
    public static int Targets(Frame f, FPVector2 center, FP radius, int mask, bool breakEnvironment, Span<EntityRef> into)
    {
        Span<QueryHit> hits = stackalloc QueryHit[BulletQuery.MaxHits];
        var count = BulletQuery.OverlapCircle(f, center, radius, mask, hits);
        var targets = 0;
        for (var i = 0; i < count && targets < into.Length; i++)
        {
            var entity = BulletQuery.EntityOf(f, hits[i]);
            if (entity == null)
                continue;
            if (!hits[i].IsStatic || entity->Type == EntityTypes.BoxItem)
            {
                into[targets++] = entity->EntityRef;
                continue;
            }
            if (breakEnvironment && entity->Type == EntityTypes.EnvirObject)
            {
                var env = (EnvirObject*)entity;
                f.FindAsset<BasicEnvirSpec>(env->Fields._EnvirSpec.Id)?.OnDestroyEnvir(f, env);
            }
        }
        return targets;
    }

    /// <summary>The first skill piece on the line from a hero to the blast, or null.</summary>
    public static SkillPiece* FirstPieceOnLine(Frame f, FPVector2 from, FPVector2 to)
    {
        Span<QueryHit> hits = stackalloc QueryHit[1];
        var count = BulletQuery.LinecastBodies(f, from, to, CombatLayers.Mask(TagManager.SKILL_PIECE), hits);
        if (count == 0)
            return null;
        var entity = BulletQuery.EntityOf(f, hits[0]);
        return entity != null && entity->Type == EntityTypes.SkillPiece ? (SkillPiece*)entity : null;
    }

    public static bool IsNeutronShield(Frame f, SkillPiece* piece)
    {
        var skill = f.GetSkill(piece->Fields.SkillRef);
        return skill != null && skill->Fields.GetSkillData(f.Assets) is { skillType: SkillType.NEUTRON_SHIELD };
    }

    public static bool HasHealthLeft(Frame f, EntityRef target) =>
        CombatFrame.TryGetHealth(f, target, out _, out var current) && current > FP.Zero;

    /// <summary>Pushes a piece away from a point: a weapon pushes with the shooter's damage, a skill with its damage on the piece's owner.</summary>
    public static void PushPiece(Frame f, SkillPiece* piece, SkillPieceData pieceData, FPVector2 from, Hero* shooter, Skill* skill, SkillData data)
    {
        var power = data.skillType == SkillType.WEAPON_SKILL
            ? shooter->HeroStats.Damage
            : SkillHooks.GetEffectDamageForEnemy(f, skill, piece->Fields.OwnerRef).Damage;
        pieceData.AddForce(f, piece, (piece->Transform2D.Position - from).Normalized, power);
    }
}
