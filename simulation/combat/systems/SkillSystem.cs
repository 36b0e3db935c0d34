/*
 * Drives casts and their pieces through their updates to destruction. The cast signals check their
 * source and hand over to SkillCastOps; Update ticks casts before pieces, and each goes from live
 * updates to a countdown once its waitForDestroy or isDone flag is set. What a piece does is
 * decided by its SkillPieceData asset, looked up by id on each call.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Makes casts of the cast signals, ticks every live cast and then every live skill piece (newest first), counts
/// down the lingering ones to their destruction, ends every cast at game over and hands pieces their wall contacts.
/// </summary>
public sealed unsafe class SkillSystem : SystemBase<Frame>, ISignalOnCastSkill, ISignalOnCastWeaponSkill,
    ISignalOnGameOver, ISignalOnCollisionStaticSkillPiece
{
    public override void Update(Frame f)
    {
        var skills = f.GetAllSkills();
        while (skills.Next())
        {
            var skill = skills.Current;
            if (!skill->Fields.waitForDestroy)
            {
                Skill.Update(f, skill);
                continue;
            }
            skill->Fields.TimeRemain -= f.DeltaTime;
            if (skill->Fields.TimeRemain <= FP.Zero)
                f.DestroySkill(skill);
        }
        var pieces = f.GetAllSkillPieces();
        while (pieces.Next())
            UpdatePiece(f, pieces.Current);
    }

    public void OnCastSkill(Frame f, EntityRef source, FPVector2 position, FP angle, SkillButton* skillButton)
    {
        // The type is tested before the reference is cast to a hero's; a source that is no hero,
        // or no longer found, drops the request silently.
        var hero = source.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)source) : null;
        if (hero != null && skillButton != null)
            SkillCastOps.CastFromSlot(f, hero, position, angle, skillButton);
    }

    public void OnCastWeaponSkill(Frame f, EntityRef source, FPVector2 position, FP angle, SkillData skillData)
    {
        var hero = source.Type == EntityTypes.Hero ? f.GetHero((EntityRefHero)source) : null;
        if (hero != null && skillData is not null)
            SkillCastOps.CastFromWeapon(f, hero, position, angle, skillData);
    }

    /// <summary>
    /// Casts go at once, lingering or not, without their countdown; pieces are not touched here.
    /// </summary>
    public void OnGameOver(Frame f)
    {
        var skills = f.GetAllSkills();
        while (skills.Next())
            f.DestroySkill(skills.Current);
    }

    public void OnCollisionStaticSkillPiece(Frame f, SkillPiece* skillPiece, StaticCollisionInfo info)
        => PieceAsset(f, skillPiece)?.OnCollisionStatic(f, skillPiece, info);

    private static void UpdatePiece(Frame f, SkillPiece* piece)
    {
        if (!piece->Fields.isDone)
        {
            PieceAsset(f, piece)?.OnUpdate(f, piece);
            return;
        }
        // Once isDone is set, currentTime is the time left to linger: 0.25 s with ticks of 0.1 s
        // runs 0.15, 0.05, -0.05, so the piece goes on the third tick.
        piece->Fields.currentTime -= f.DeltaTime;
        if (piece->Fields.currentTime <= FP.Zero)
            f.DestroySkillPiece(piece);
    }

    private static SkillPieceData? PieceAsset(Frame f, SkillPiece* piece) => f.FindAsset<SkillPieceData>(piece->Fields._SkillPieceData.Id);
}
