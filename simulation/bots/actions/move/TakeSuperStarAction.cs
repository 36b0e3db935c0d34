/*
 * Tries the ways to the super star in a fixed order: a dash shot, then a skill, then walking. A
 * dash or skill sets IsWaitingDoneAction in this action's data; the next update then only walks
 * toward the star and clears the flag, and the one after tries again. The precondition keeps out a
 * bot that already holds the star.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Reaches the super star by a dashing weapon, a movement skill or on foot; with no star out, comes out of a ghost fade.</summary>
public sealed unsafe class TakeSuperStarAction : AIAction
{
    private const int LastSkillSecond = 60;
    private static readonly FP MinSkillDistance = FP._2;
    private static readonly FP LastWalkSeconds = FP._5;

    public override bool CheckProcedurePrecondition(Frame f, QHeroBrain* heroBrain, Hero* agent, int index)
        => !agent->HeroScore.isHoldingSuper;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var data = ref heroBrain->SDKGOAPAgent.actionsData(indexAction);
        if (data.IsWaitingDoneAction)
        {
            var star = f.GetBaseItemDynamic(f.Global->gameController.SuperStar);
            if (agent->HeroAttr.IsCanMove && star != null)
                QHeroBrainOps.SetDestination(f, agent, heroBrain, star->Transform2D.Position);
            // Cleared even when the bot could not move or the star is gone, so the wait lasts a
            // single update.
            data.IsWaitingDoneAction = false;
            return;
        }
        OnUpdateTakeSuperStarAction(f, agent, heroBrain, indexAction);
    }

    public static void OnUpdateTakeSuperStarAction(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var c = ref f.Global->gameController;
        var star = f.GetBaseItemDynamic(c.SuperStar);
        if (star == null || star->ItemInfo.isDestroy)
        {
            // Only a result of 1 or more is activated; 0 is passed over just like a negative one.
            if (SkillButtonControllerOps.GetSkillGhostFadeInUsing(f, agent) is var fade and >= 1)
                SkillButtonControllerOps.BotActiveSkill(f, agent, fade, agent->Transform2D.Position);
            return;
        }
        ref var data = ref heroBrain->SDKGOAPAgent.actionsData(indexAction);
        var target = star->Transform2D.Position;
        var shot = FPVector2.Zero;
        if (CanUseWeaponMoveToCollect(f, agent, heroBrain, target, ref shot))
        {
            BotCombat.PrepareFire(f, agent);
            BotCombat.BotFireBullet(f, agent, shot);
            data.IsWaitingDoneAction = true;
            return;
        }
        // Comes after the dash test, so the dash has first call on the weapon. This shot does not
        // end the update: a skill or a walk can still follow.
        ShootFocusInRange(f, agent, heroBrain);
        var slot = MoveToTargetUseSkill(f, agent, heroBrain, target);
        if (slot >= 0 && SkillButtonControllerOps.SkillAt(f, agent, slot) is { } skill)
        {
            var dir = (target - agent->Transform2D.Position).Normalized;
            // Aims at the skill's own travel distance, not at the star. The direction is never
            // zero, because no slot is returned for a distance below 2.
            SkillButtonControllerOps.BotActiveSkill(f, agent, slot, agent->Transform2D.Position + dir * skill.BotSkillInfo.RangeMove);
            data.IsWaitingDoneAction = true;
            return;
        }
        // A dashing weapon may walk at once; other bots set out only when currentTimeStartGame is
        // above 5, not at exactly 5.
        if (heroBrain->BotWorldState.commonInfo.IsMoveWeapon || c.currentTimeStartGame > LastWalkSeconds)
            QHeroBrainOps.SetDestination(f, agent, heroBrain, target);
    }

    private static void ShootFocusInRange(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var enemy = MoveQueries.Alive(f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent)));
        var info = enemy == null ? null : MoveQueries.EnemyRecord(heroBrain, enemy);
        var range = heroBrain->BotWorldState.commonInfo.WPRange;
        // Compares squares, so a range of 6 accepts a squareDistance up to 36. A null enemy gives
        // a null info, so this test also covers the enemy read below.
        if (!agent->HeroStats.IsCanFire || info == null || info->commonInfo.squareDistance > range * range)
            return;
        BotCombat.PrepareFire(f, agent);
        BotCombat.BotFireBullet(f, agent, enemy->Transform2D.Position);
    }

    /// <summary>A ready dashing weapon with a clear line toward the star; the shot point lies at weapon range toward it.</summary>
    public static bool CanUseWeaponMoveToCollect(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 target, ref FPVector2 des)
    {
        ref var common = ref heroBrain->BotWorldState.commonInfo;
        // The line is checked over weapon range only. With range 6 and the star 10 away, an
        // obstacle at 8 does not prevent the dash. On false, des keeps its old value.
        if (!common.IsMoveWeapon || !BotCombat.CanFireAndPrepare(agent->Weapon)
            || !MoveQueries.IsLineClear(f, agent->Transform2D.Position, target, common.WPRange))
            return false;
        des = agent->Transform2D.Position + (target - agent->Transform2D.Position).Normalized * common.WPRange;
        return true;
    }

    /// <summary>
    /// A ready ghost fade first; in the first minute, the longest movement skill that lands about on the target
    /// while an enemy stands within its impact radius of it; else −1.
    /// </summary>
    public static int MoveToTargetUseSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 target)
    {
        var distance = FPVector2.Distance(agent->Transform2D.Position, target);
        if (distance < MinSkillDistance)
            return -1;
        var fade = MoveQueries.GetAvaiableSkillByType(f, agent, SkillType.GHOST_FADE);
        if (fade >= 0)
            return fade;
        if (GameControllerOps.GetCurrentSecond(f) > LastSkillSecond)
            return -1;
        // The distance is passed as the upper limit, and the search adds 1 to it: for a star 7
        // away, skills with Range up to 8 are considered.
        var slot = MoveQueries.GetLongestRangeSkillMove(f, agent, distance);
        if (SkillButtonControllerOps.SkillAt(f, agent, slot) is not { } skill)
            return -1;
        var enemy = BotQueries.FindPlayerNearestPosition(f, heroBrain, agent, target, true);
        var impact = skill.GetImpactRadius();
        // RangeMove may differ from the distance by at most 1, so a star 7 away needs a travel of
        // 6 to 8. An enemy exactly on the impact radius still counts.
        if (enemy == null || FPVector2.DistanceSquared(enemy->Transform2D.Position, target) > impact * impact
            || FP.Abs(skill.BotSkillInfo.RangeMove - distance) > FP._1)
            return -1;
        return slot;
    }
}
