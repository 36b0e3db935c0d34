/*
 * Decides whether a survival bot dashes at its enemy and which skill slot it uses, -1 meaning
 * none. ShouldUseSkillMove answers through the approach flag in the returned state.
 * ShouldUseSkillToAttack is a ladder in which the first check that settles the matter wins, so the
 * order of its steps is their priority. It passes through DashHitKills and
 * ShouldUseSkillCCToHelpTeam, then hands a killable enemy to KillingSkill and keeps the hook for
 * the rest.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

// Survival skill use: damage skills only on enemies the bot (and its mate) can kill, hooks to pull others in.
public sealed unsafe partial class QBotSurvivalLogicBrainWithFuzzyLogic
{
    public override ulong ShouldUseSkillMove(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, FP squareDistanceToEnemy, EnemyInformation* enemyInfo, ulong currentState)
    {
        const GOAPWorldState approach = GOAPWorldState.HAS_SKILL_MOVE_APPROACH;
        ref var world = ref heroBrain->BotWorldState;
        if (BotExtension.GetBotSkillIndexAvaiable(world.commonInfo.SkillMoveState) < 0)
            return ClearFlag(currentState, approach);
        // Asked before the fuzzy state is tested, so a non-null result is returned even outside
        // ATTACK_STATE.
        if (DashToNextSkill(f, agent, heroBrain, squareDistanceToEnemy, currentState) is { } dash)
            return dash;
        if (world.FuzzyLogic.currentFuzzyLogicState != FuzzyBotState.ATTACK_STATE)
            return ClearFlag(currentState, approach);
        var solo = world.SoloStateType;
        var killsHere = (solo & BotSoloKillStateType.AGENT_SOLO_KILL_ENEMY_IN_CUR_DISTANCE) != 0;
        bool use;
        // A marksman that can already kill from here dashes just to bring the enemy into weapon
        // range, and not while it needs its team. Other roles dash when the kill depends on the
        // move: with both solo-kill bits set they stay, with the skill-move bit alone they go.
        if ((HeroRole)agent->Fields.HeroRole == HeroRole.MARKSMAN)
            use = killsHere && !HasFlag(currentState, GOAPWorldState.ENEMY_IN_RANGE_WP) && !HasFlag(currentState, GOAPWorldState.NEED_TEAM_AROUND_STATE);
        else
            use = !killsHere && (solo & BotSoloKillStateType.AGENT_SOlO_KILL_WITH_SKILL_MOVE) != 0;
        return SetFlag(currentState, approach, use);
    }

    public override short ShouldUseSkillToAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, FP squareDistance, EnemyInformation* infoEnemy)
    {
        if (SkillTarget.IsUntouchable(focusEnemy) || focusEnemy->HeroStats.IsDie)
            return -1;
        ref var world = ref heroBrain->BotWorldState;
        var d = SkillButtonControllerOps.GetDamagedSkill(f, agent);
        var damage = d >= 0 ? SkillButtonControllerOps.SkillAt(f, agent, d) : null;
        // Without a damage skill best is 0, so both bit tests below fail and d is a real slot
        // wherever they return it.
        var best = damage?.BotSkillInfo.BestSkillUseWith ?? 0;
        // This test and the next stand ahead of the readiness checks, so a killing dash hit or an
        // enemy already under control is answered whatever nextTimeUseSkill says.
        if ((best & BotBestWithSkill.MOVE_NEAREST) != 0 && DashHitKills(f, agent, heroBrain, focusEnemy, d, squareDistance))
            return (short)d;
        if ((best & BotBestWithSkill.CC_SKILL) != 0 && infoEnemy->IsUnderCrowndControl)
            return (short)d;
        if (!agent->HeroStats.IsCanUseSkill || agent->Weapon.IsPrepareFire || world.nextTimeUseSkill > FP.Zero)
            return -1;
        if (isCanUseSkillToHelpTeam && ShouldUseSkillCCToHelpTeam(f, heroBrain, agent, infoEnemy) is var help and >= 0)
            return help;
        // For a killable enemy the answer of KillingSkill is final, even -1; the hook below is for
        // enemies that fail this test.
        if (CanKillAgent(f, heroBrain, agent, focusEnemy))
            return KillingSkill(f, agent, heroBrain, focusEnemy, d, damage, infoEnemy);
        var hook = BotExtension.GetBotSkillIndexAvaiable(world.commonInfo.SkillHookState);
        if (hook < 0)
            return -1;
        // With WPRange 4 a squared distance of 17 brings the hook and 16 does not, unless the
        // damage skill goes with MOVE_NEAREST, which allows it at any distance.
        var wp = world.commonInfo.WPRange;
        return (best & BotBestWithSkill.MOVE_NEAREST) != 0 || squareDistance > wp * wp ? (short)hook : (short)-1;
    }

    /// <summary>With a move skill: the damage skill's whole damage, plus the stun's when the move skill stuns, kills within the move's reach.</summary>
    private static bool DashHitKills(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, int d, FP squareDistance)
    {
        // The caller must pass a valid d, since it indexes the controller's skills directly; it
        // does so by testing best first.
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        var m = BotExtension.GetBotSkillIndexAvaiable(own.SkillMoveState);
        var move = m >= 0 ? SkillButtonControllerOps.SkillAt(f, agent, m) : null;
        if (move == null)
            return false;
        var damage = QBotSensorData.GetSkillTotalDamageCanDeal(f, agent->SkillButtonController.Skills(d), agent);
        if (move.BotSkillInfo.IsCCSkill())
            damage += own.TotalDamageCanDealInCC;
        // The limit is inclusive: with RangeMove 5, a squared distance of 25 still passes.
        return FuzzyMath.Kills(damage, enemy) && squareDistance <= move.BotSkillInfo.RangeMove * move.BotSkillInfo.RangeMove;
    }

    /// <summary>The skill that finishes an enemy the bot can kill: poke at once, else with its companion or crowd control, or wait for a mate's stun.</summary>
    private short KillingSkill(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemy, int d, SkillData? damage, EnemyInformation* infoEnemy)
    {
        if (damage == null)
            return -1;
        if ((damage.BotSkillInfo.SkillCategory & BotSkillCategory.POKE_SKILL) != 0)
            return (short)d;
        // Any value other than NoCompanion is returned as it is and ends the choice.
        if (CompanionSlot(f, agent, heroBrain, damage, d) is var companion && companion != NoCompanion)
            return companion;
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        var best = damage.BotSkillInfo.BestSkillUseWith;
        if ((best & BotBestWithSkill.CC_SKILL) != 0)
        {
            if (infoEnemy->IsUnderCrowndControl)
                return (short)d;
            // Control goes first: once infoEnemy shows the enemy under control, the test above
            // gives the damage slot on a later call.
            var cc = BotExtension.GetBotSkillIndexAvaiable(own.SkillCrowdControlState);
            if (cc >= 0)
                return (short)cc;
            // The mates are called only when the team has a stun available. If the call succeeds,
            // -1 holds the damage skill back; if not, the move test below still gets its turn.
            if (BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.TeamHasCCSkill) >= 0 && CallTeamUseCC(f, agent, heroBrain, enemy, d))
                return -1;
        }
        return (best & BotBestWithSkill.MOVE_NEAREST) != 0 && BotExtension.GetBotSkillIndexAvaiable(own.SkillMoveState) >= 0 ? (short)d : (short)-1;
    }

    /// <summary>In dual survival: stun for a mate's requested damage skill, or when only the bot's stun lets the pair finish the enemy.</summary>
    public override short ShouldUseSkillCCToHelpTeam(Frame f, QHeroBrain* heroBrain, Hero* agent, EnemyInformation* infoEnemy)
    {
        var own = BotSensorOps.GetPlayerInfoAlly(heroBrain, agent);
        if (Mode(f) == InGameMode.SOLO_SURVIVAL || own == null)
            return -1;
        var c = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillCrowdControlState);
        var cc = c >= 0 ? SkillButtonControllerOps.SkillAt(f, agent, c) : null;
        if (cc == null)
        {
            // With no stun to offer, the bot clears this one bit in its own ally record and leaves
            // the others alone.
            own->TeamInformation.teamWorkType &= ~TeamWorkInfo.USE_SKILL_CC;
            return -1;
        }
        // A stun that also moves the bot waits until the distance is within the enemy record's
        // RangeCanAttk, without margin.
        if (cc.BotSkillInfo.IsMoveSkill() && !IsInItsReach(infoEnemy, FP.Zero))
            return -1;
        if (TeamStunDamage(f, heroBrain, agent, QBotBrainDeathMatchLogicWithFuzzyLogic.StunSeconds(cc), out var damage))
            return (short)c;
        // The sums below matter only while the bot needs its team; otherwise the stun is used at
        // once.
        if (!HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.NEED_TEAM_AROUND_STATE))
            return (short)c;
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        if (enemy == null || infoEnemy->IsUnderCrowndControl || enemy->HeroStats.IsDie || BotQueries.GetHPLeftWhenAddDamage(damage, enemy) > FP.Zero)
            return -1;
        // The team's sum is known to kill by now. If the bot's own control damage would leave 30
        // health, it stuns for the mate; if it would leave 0 or less, it returns -1.
        return BotQueries.GetHPLeftWhenAddDamage(heroBrain->BotWorldState.commonInfo.TotalDamageCanDealInCC, enemy) > FP.Zero ? (short)c : (short)-1;
    }

    /// <summary>
    /// Sums the team's crowd-control damage over the stun (the bot included); true as soon as a mate that asked for a
    /// stun stands in reach of its target with the requested skill.
    /// </summary>
    private static bool TeamStunDamage(Frame f, QHeroBrain* heroBrain, Hero* agent, int seconds, out FP damage)
    {
        // The sum is complete only when the method returns false, as a mate's request ends the
        // loop early. Two allies with 40 and 30 over 2 seconds give 140.
        damage = FP.Zero;
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamHero(f, heroBrain, i);
            var ally = mate == null || mate->HeroStats.IsDie ? null : BotSensorOps.GetPlayerInfoAlly(heroBrain, mate);
            if (ally == null)
                continue;
            damage += ally->commonInfo.TotalDamageCanDealInCC * seconds;
            // The request must equal USE_DMG_SKILL exactly; a mate with a further bit set does not
            // match.
            if (mate->Fields.index != agent->Fields.index && ally->TeamInformation.teamWorkType == TeamWorkInfo.USE_DMG_SKILL && DamageRequestInReach(f, mate, ally))
                return true;
        }
        return false;
    }
}
