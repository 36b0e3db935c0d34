using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

// Skill choices of the fuzzy bots: finish an enemy a dash-and-hit can kill, hit a stunned enemy, heal the carrier.
public abstract unsafe partial class QBotBasicBrainWithFuzzyLogic
{
    public override short ShouldUseSkillToAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, FP squareDistance, EnemyInformation* infoEnemy)
    {
        if (SkillTarget.IsUntouchable(focusEnemy))
            return -1;
        var d = SkillButtonControllerOps.GetDamagedSkill(f, agent);
        var damage = d >= 0 ? SkillButtonControllerOps.SkillAt(f, agent, d) : null;
        if (damage != null)
        {
            var best = damage.BotSkillInfo.BestSkillUseWith;
            if ((best & BotBestWithSkill.MOVE_NEAREST) != 0 && CanFinishWithSkill(f, agent, heroBrain, focusEnemy, d, squareDistance))
                return (short)d;
            if ((best & BotBestWithSkill.CC_SKILL) != 0 && infoEnemy->IsUnderCrowndControl)
                return (short)d;
        }
        return base.ShouldUseSkillToAttack(f, agent, heroBrain, focusEnemy, squareDistance, infoEnemy);
    }

    /// <summary>The hit kills from here, or the whole skill kills and the move skill reaches the enemy.</summary>
    private static bool CanFinishWithSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, int slot, FP squareDistance)
    {
        ref var button = ref agent->SkillButtonController.Skills(slot);
        var here = QBotSensorData.GetSkillDamageCanDealInDistance(f, button, agent, FPMath.Sqrt(squareDistance));
        if (FuzzyMath.Kills(here, enemy))
            return true;
        return FuzzyMath.Kills(QBotSensorData.GetSkillTotalDamageCanDeal(f, button, agent), enemy)
            && MoveSkillReaches(f, agent, heroBrain, squareDistance);
    }

    /// <summary>A ready move skill whose move range covers the squared distance.</summary>
    protected static bool MoveSkillReaches(Frame f, Hero* agent, QHeroBrain* heroBrain, FP squareDistance)
    {
        var m = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillMoveState);
        var move = m >= 0 ? SkillButtonControllerOps.SkillAt(f, agent, m) : null;
        return move != null && squareDistance <= move.BotSkillInfo.RangeMove * move.BotSkillInfo.RangeMove;
    }

    public override ulong ShouldUseSkillMove(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, FP squareDistanceToEnemy, EnemyInformation* enemyInfo, ulong currentState)
        => DashToNextSkill(f, agent, heroBrain, squareDistanceToEnemy, currentState)
            ?? base.ShouldUseSkillMove(f, agent, heroBrain, enemyFocus, squareDistanceToEnemy, enemyInfo, currentState);

    /// <summary>
    /// With a move skill and a next skill best used after moving, an enemy beyond a third of that skill's range is
    /// dashed at when the move reaches it; otherwise the skill waits (out of skill range). Null when the rule does not apply.
    /// </summary>
    protected static ulong? DashToNextSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, FP squareDistance, ulong currentState)
    {
        var m = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillMoveState);
        var n = heroBrain->Fields.nextSkillIndex;
        var next = n >= 0 ? SkillButtonControllerOps.SkillAt(f, agent, n) : null;
        if (m < 0 || next == null || (next.BotSkillInfo.BestSkillUseWith & BotBestWithSkill.MOVE_NEAREST) == 0)
            return null;
        var third = next.Range / 3;
        if (squareDistance < third * third)
            return null;
        return MoveSkillReaches(f, agent, heroBrain, squareDistance)
            ? SetFlag(currentState, GOAPWorldState.HAS_SKILL_MOVE_APPROACH)
            : ClearFlag(currentState, GOAPWorldState.ENEMY_IN_RANGE_SKILL);
    }

    /// <summary>A hurt super-star carrier heals itself first.</summary>
    public override void ShouldUseSkillProtect(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, ulong currenState)
    {
        var heal = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.SkillHealState);
        if (agent->HeroScore.isHoldingSuper && heal >= 0 && agent->EntityHealthComponent.GetPercentHp() <= FP._0_50)
        {
            SkillButtonControllerOps.BotActiveSkill(f, agent, heal, agent->Transform2D.Position);
            return;
        }
        base.ShouldUseSkillProtect(f, agent, heroBrain, enemyFocus, currenState);
    }
}
