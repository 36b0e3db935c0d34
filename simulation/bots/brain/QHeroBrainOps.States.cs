/*
 * Turns what a bot knows of its focus enemy into the flags its planner works from. Each update
 * copies the agent's current state, lets the bot's logic decide the flags one by one, and hands
 * the copy back through GOAPAgentOps.SetState, so a return for lack of enemy information leaves
 * the stored flags untouched. The short update also picks the next skill and may ready the weapon,
 * the medium one considers protection, and the long one drops the temporary focus before looking
 * for an enemy.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

// The short, medium and long state updates that write the planner's world-state flags.
public static unsafe partial class QHeroBrainOps
{
    public static void UpdateShortState(Frame f, Hero* agent, QHeroBrain* brain, QBotBrainLogic logic)
    {
        ref var goap = ref brain->SDKGOAPAgent.GOAPAgent;
        var state = goap.CurrentState;
        var enemy = f.GetHero(GetEnemyFocus(brain, agent));
        var info = BotSensorOps.GetPlayerInfoEnemy(brain, enemy);
        if (enemy == null || info == null)
            return;
        if (enemy->HeroStats.IsDie)
        {
            // Dropping the focus and its range and fire flags together keeps the planner from
            // acting on a dead enemy.
            brain->Fields.tempFocusEnemy = default;
            state = ClearFlag(state, GOAPWorldState.ENEMY_IN_RANGE_WP | GOAPWorldState.CAN_FIRE_STATE | GOAPWorldState.ENEMY_IN_RANGE_SKILL);
            GOAPAgentOps.SetState(ref goap, state);
            return;
        }
        state = SetFlag(state, GOAPWorldState.ENEMY_IN_RANGE_SKILL, logic.IsInCastingSkillState(agent));
        state = SetFlag(state, GOAPWorldState.AGENT_IN_ENEMY_RANGE, logic.CheckAgentInEnemyRangeState(f, brain, agent, enemy, info));
        var d2 = info->commonInfo.squareDistance;
        var canFire = logic.CheckIsCanFireEnemy(f, agent, brain, enemy, info);
        state = SetFlag(state, GOAPWorldState.CAN_FIRE_STATE, canFire);
        if (!canFire && info->locationState == LocationState.IN_BASE_ZONE)
            state = ClearFlag(state, GOAPWorldState.ENEMY_IN_RANGE_WP | GOAPWorldState.ENEMY_IN_RANGE_SKILL | GOAPWorldState.HAS_SKILL_MOVE_APPROACH);
        state = SetFlag(state, GOAPWorldState.ENEMY_IN_RANGE_WP, logic.CheckEnemyInRangeWP(f, agent, brain, d2));
        brain->Fields.nextSkillIndex = logic.ShouldUseSkillToAttack(f, agent, brain, enemy, d2, info);
        if (brain->Fields.nextSkillIndex >= 0)
        {
            var r = SkillButtonControllerOps.SkillAt(f, agent, brain->Fields.nextSkillIndex)?.BotGetRealRangeCanAttack() ?? FP.Zero;
            // The distance is squared, so the reach is squared too: a skill range of 5 gives a
            // reach of 6 and passes up to 36. An empty slot counts as range 0.
            var reach = r + FP._1;
            state = SetFlag(state, GOAPWorldState.ENEMY_IN_RANGE_SKILL, d2 <= reach * reach);
            state = logic.ShouldUseSkillMove(f, agent, brain, enemy, d2, info, state);
            // Approaching by a move skill excludes casting from here, so this branch never leaves
            // both flags set.
            if (HasFlag(state, GOAPWorldState.HAS_SKILL_MOVE_APPROACH))
                state = ClearFlag(state, GOAPWorldState.ENEMY_IN_RANGE_SKILL);
        }
        else if (HasFlag(state, GOAPWorldState.ENEMY_IN_RANGE_WP) && brain->Fields.IsWeaponCharge && !agent->Weapon.IsPrepareFire)
        {
            // Reached only when no skill was picked; the IsPrepareFire test keeps a charge already
            // under way from being started again.
            BotCombat.PrepareFire(f, agent);
        }
        logic.OnUpdateShortStateLogic(f, agent, brain);
        GOAPAgentOps.SetState(ref goap, state);
    }

    public static void UpdateMediumState(Frame f, Hero* agent, QHeroBrain* brain, QBotBrainLogic logic)
    {
        ref var goap = ref brain->SDKGOAPAgent.GOAPAgent;
        var state = goap.CurrentState;
        var enemy = f.GetHero(GetEnemyFocus(brain, agent));
        var info = BotSensorOps.GetPlayerInfoEnemy(brain, enemy);
        if (info == null)
            return;
        if (!enemy->HeroStats.IsDie)
            state = SetFlag(state, GOAPWorldState.READY_FOR_COMBAT_STATE, logic.CheckReadyForCombatSate(f, brain, agent, enemy, state, info));
        logic.OnUpdateMediumStateLogic(f, agent, brain, enemy);
        // Receives the local copy, so it sees the readiness flag decided above before that is
        // stored.
        logic.ShouldUseSkillProtect(f, agent, brain, enemy, state);
        GOAPAgentOps.SetState(ref goap, state);
    }

    public static void UpdateLongState(Frame f, Hero* agent, QHeroBrain* brain, QBotBrainLogic logic)
    {
        brain->Fields.tempFocusEnemy = default;
        var enemy = f.GetHero(GetEnemyFocus(brain, agent));
        var info = BotSensorOps.GetPlayerInfoEnemy(brain, enemy);
        if (info == null)
            return;
        ref var goap = ref brain->SDKGOAPAgent.GOAPAgent;
        var state = goap.CurrentState;
        if (!enemy->HeroStats.IsDie)
        {
            state = SetFlag(state, GOAPWorldState.IN_COMBAT_STATE, logic.CheckIsCombatState(f, brain, agent));
            // Order matters: this check receives the combat flag just set, and the team check
            // after it receives both.
            state = SetFlag(state, GOAPWorldState.PREPARE_COMBAT_STATE, logic.CheckIsPrepareCombatState(f, brain, agent, enemy, info, state));
            state = SetFlag(state, GOAPWorldState.NEED_TEAM_AROUND_STATE, logic.CheckIsNeedToGoToNearTeamState(f, brain, agent, enemy, state, info));
        }
        // Stored before the logic's hook runs, unlike in the short and medium updates, where the
        // hook comes first.
        GOAPAgentOps.SetState(ref goap, state);
        logic.OnUpdateLongStateLogic(f, agent, brain);
        // Only an enemy that hit the bot within the last long period stays named.
        brain->BotWorldState.lastEnemyHitMe = default;
    }
}
