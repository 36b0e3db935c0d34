/*
 * Chooses the approach flag and the attack skill slot for a bot, leaving to the base brain
 * whatever its own cases do not settle. ShouldUseSkillMove puts HAS_SKILL_MOVE_APPROACH into the
 * state it returns, and ShouldUseSkillToAttack looks for the same flag in the GOAP agent's
 * CurrentState. While a close fighter has it set, no attack skill is given, which lets the dash go
 * first.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>The plain fuzzy brain of the star modes: close fighters dash in first, and crowd control comes before damage.</summary>
public sealed unsafe class QBotBrainLogicWithFuzzyLogic : QBotBasicBrainWithFuzzyLogic
{
    public override ulong ShouldUseSkillMove(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, FP squareDistanceToEnemy, EnemyInformation* enemyInfo, ulong currentState)
    {
        ref var world = ref heroBrain->BotWorldState;
        var m = BotExtension.GetBotSkillIndexAvaiable(world.commonInfo.SkillMoveState);
        var move = m >= 0 ? SkillButtonControllerOps.SkillAt(f, agent, m) : null;
        if (move != null && IsAttackingUpClose(agent, heroBrain))
        {
            // The dash is for the band beyond weapon range and within the move's reach. With
            // WPRange 3 and reach 6, a squared distance of 25 passes (9 < 25 <= 36), while 9 goes
            // on to the base.
            var wp = world.commonInfo.WPRange;
            var reach = move.BotGetRealRangeCanAttack();
            if (squareDistanceToEnemy > wp * wp && squareDistanceToEnemy <= reach * reach)
                return SetFlag(currentState, GOAPWorldState.HAS_SKILL_MOVE_APPROACH);
        }
        return base.ShouldUseSkillMove(f, agent, heroBrain, enemyFocus, squareDistanceToEnemy, enemyInfo, currentState);
    }

    /// <summary>In attack, as a short- or medium-range hero or a tanker.</summary>
    private static bool IsAttackingUpClose(Hero* agent, QHeroBrain* heroBrain)
        => heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState == FuzzyBotState.ATTACK_STATE
            && (agent->Fields.HeroRange < HeroRange.LONG_RANGE || (HeroRole)agent->Fields.HeroRole == HeroRole.TANKER);

    public override short ShouldUseSkillToAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, FP squareDistance, EnemyInformation* infoEnemy)
    {
        if (SkillTarget.IsUntouchable(focusEnemy))
            return -1;
        var state = heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState;
        if (IsAttackingUpClose(agent, heroBrain) && HasFlag(state, GOAPWorldState.HAS_SKILL_MOVE_APPROACH))
            return -1;
        // While NEED_TEAM_AROUND_STATE is set, crowd control is not picked here and the base
        // decides.
        var cc = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillCrowdControlState);
        if (cc >= 0 && !HasFlag(state, GOAPWorldState.NEED_TEAM_AROUND_STATE))
            return (short)cc;
        return base.ShouldUseSkillToAttack(f, agent, heroBrain, focusEnemy, squareDistance, infoEnemy);
    }
}
