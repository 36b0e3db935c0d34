/*
 * Decides which skill slot a bot presses, and when its move and protect skills are worth using.
 * ShouldUseSkillToAttack is the main path: it answers a team call first, then looks for a
 * companion to the damage skill through CompanionSlot, and then weighs crowd control when many
 * enemies stand together. Slots count from 0 and a negative result means press nothing. Team calls
 * travel through TeamInformation in the ally records, which the helpers here also clear once a
 * call can no longer be served. ShouldUseSkillProtect returns nothing and fires its skill itself.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

// Which skill a bot uses, when a movement skill carries it to its target, and team crowd-control requests.
public abstract unsafe partial class QBotBrainLogic
{
    /// <summary>0: use the damage skill now; k + 1: use slot k first; −1: no companion ready.</summary>
    public int IsSkillWithBestSkill(Frame f, QHeroBrain* heroBrain, Hero* agent, BotBestWithSkill bestUseWith, int index)
    {
        ref var world = ref heroBrain->BotWorldState;
        // The pairings are tried in a fixed order, and the first that holds decides. Only the
        // protect test looks at index; the other two ask whether any ready slot of that kind
        // exists.
        if (BotBestWithSkill_ext.HasFlag(bestUseWith, BotBestWithSkill.MOVE_NEAREST) && BotExtension.GetBotSkillIndexAvaiable(world.commonInfo.SkillMoveState) >= 0)
            return 0;
        if (BotBestWithSkill_ext.HasFlag(bestUseWith, BotBestWithSkill.PROTECT_SKILL) && SkillButtonControllerOps.SkillAt(f, agent, index) is { } s && s.BotSkillInfo.IsSkillProtect())
            return 0;
        if (BotBestWithSkill_ext.HasFlag(bestUseWith, BotBestWithSkill.CC_SKILL))
        {
            var cc = BotExtension.GetBotSkillIndexAvaiable(world.commonInfo.SkillCrowdControlState);
            // Shifted by one because 0 already means "use now": a crowd-control skill in slot 2
            // gives 3, which CompanionSlot turns back into 2.
            return cc >= 0 ? cc + 1 : -1;
        }
        return -1;
    }

    /// <summary>No ready skill pairs with the damage skill.</summary>
    protected const short NoCompanion = -2;

    /// <summary>
    /// The slot to press for the damage skill in slot d with a ready companion: d when the pairing already holds, the
    /// companion's slot when it must go first, <see cref="NoCompanion"/> when no ready slot pairs with it.
    /// </summary>
    protected short CompanionSlot(Frame f, Hero* agent, QHeroBrain* heroBrain, SkillData damage, int d)
    {
        for (var i = 0; i < SkillButtonController.SkillsSize; i++)
        {
            // The damage skill cannot be its own companion, and a slot that is not ready is passed
            // over. The first slot with an answer ends the search.
            if (i == d || !agent->SkillButtonController.Skills(i).CanUseSkill())
                continue;
            var b = IsSkillWithBestSkill(f, heroBrain, agent, damage.BotSkillInfo.BestSkillUseWith, i);
            if (b == 0)
                return (short)d;
            if (b >= 1)
                return (short)(b - 1);
        }
        return NoCompanion;
    }

    public virtual short ShouldUseSkillToAttack(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, FP squareDistance, EnemyInformation* infoEnemy)
    {
        ref var world = ref heroBrain->BotWorldState;
        // Nothing is pressed while a shot is being prepared, while the pause between skills runs,
        // or against an untouchable target.
        if (agent->Weapon.IsPrepareFire || world.nextTimeUseSkill > FP.Zero || SkillTarget.IsUntouchable(focusEnemy))
            return -1;
        // The call for help comes before the bot's own plan. A result of -1 means no help is due,
        // and the choice goes on below.
        if (isCanUseSkillToHelpTeam && ShouldUseSkillCCToHelpTeam(f, heroBrain, agent, infoEnemy) is var help && help >= 0)
            return help;
        var d = SkillButtonControllerOps.GetDamagedSkill(f, agent);
        var damage = d >= 0 ? SkillButtonControllerOps.SkillAt(f, agent, d) : null;
        if (damage != null)
        {
            // A poke skill needs no partner, so it goes out before any companion is sought.
            if (BotSkillCategory_ext.HasFlag(damage.BotSkillInfo.SkillCategory, BotSkillCategory.POKE_SKILL))
                return (short)d;
            if (CompanionSlot(f, agent, heroBrain, damage, d) is var companion && companion != NoCompanion)
                return companion;
        }
        var cc = BotExtension.GetBotSkillIndexAvaiable(world.commonInfo.SkillCrowdControlState);
        // Only for an enemy with a TeamAround of 3 or more, and not while the bot's own state says
        // that it needs its team around.
        if (infoEnemy->commonInfo.TeamAround >= 3 && !HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.NEED_TEAM_AROUND_STATE))
        {
            if (BotQueries.GetHPLeftWhenAddDamage(world.commonInfo.TotalDamageCanDealInCC, focusEnemy) < FP.Zero)
                return -1;
            var hook = BotExtension.GetBotSkillIndexAvaiable(world.commonInfo.SkillHookState);
            var wp = world.commonInfo.WPRange;
            // Without a damage skill the hook is pressed only at an enemy beyond weapon range; a
            // closer one is left to the checks below.
            if (damage == null && hook >= 0 && squareDistance > wp * wp)
                return (short)hook;
            if (damage != null && BotBestWithSkill_ext.HasFlag(damage.BotSkillInfo.BestSkillUseWith, BotBestWithSkill.CC_SKILL))
            {
                // A damage skill that wants crowd control goes at once at an enemy already under
                // it. Otherwise the bot's own control skill goes first, and failing that a team
                // mate is asked; if that call succeeds, -1 makes the bot wait for it.
                if (infoEnemy->IsUnderCrowndControl)
                    return (short)d;
                if (cc >= 0)
                    return (short)cc;
                if (BotExtension.GetBotSkillIndexAvaiable(world.TeamHasCCSkill) >= 0 && CallTeamUseCC(f, agent, heroBrain, focusEnemy, d))
                    return -1;
            }
            if (damage != null && BotBestWithSkill_ext.HasFlag(damage.BotSkillInfo.BestSkillUseWith, BotBestWithSkill.MOVE_NEAREST)
                && BotExtension.GetBotSkillIndexAvaiable(world.commonInfo.SkillMoveState) >= 0)
                return (short)d;
        }
        // Against the super star's holder the bot does not wait for a pairing: crowd control if
        // ready, else the damage slot. That slot can be negative too, which again means press
        // nothing.
        if (focusEnemy->HeroScore.isHoldingSuper)
            return (short)(cc >= 0 ? cc : d);
        return -1;
    }

    /// <summary>Answers a team mate's request for crowd control with the bot's own crowd-control slot.</summary>
    public virtual short ShouldUseSkillCCToHelpTeam(Frame f, QHeroBrain* heroBrain, Hero* agent, EnemyInformation* infoEnemy)
    {
        // The bot's own ally record carries the request, so without a record or without the
        // USE_SKILL_CC flag there is nothing to answer.
        var own = BotSensorOps.GetPlayerInfoAlly(heroBrain, agent);
        if (own == null || !TeamWorkInfo_ext.HasFlag(own->TeamInformation.teamWorkType, TeamWorkInfo.USE_SKILL_CC))
            return -1;
        var c = BotExtension.GetBotSkillIndexAvaiable(heroBrain->BotWorldState.commonInfo.SkillCrowdControlState);
        if (c < 0)
        {
            // With no control skill ready the flag is withdrawn, so the request does not stay open
            // on this bot.
            own->TeamInformation.teamWorkType = TeamWorkInfo_ext.ClearFlag(own->TeamInformation.teamWorkType, TeamWorkInfo.USE_SKILL_CC);
            return -1;
        }
        for (var i = 0; i < BotSensor.teamInMapsSize; i++)
        {
            var mate = BotQueries.TeamMate(f, heroBrain, agent, i);
            var record = BotSensorOps.GetPlayerInfoAlly(heroBrain, mate);
            // Compared with == and not by flag: a mate whose work type holds any other bit as well
            // does not count here. The reach test can also clear the mate's stale request.
            if (record != null && record->TeamInformation.teamWorkType == TeamWorkInfo.USE_DMG_SKILL && DamageRequestInReach(f, mate, record))
                return (short)c;
        }
        // With no mate in position the skill is still offered, unless the bot itself needs its
        // team around first.
        return HasFlag(heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState, GOAPWorldState.NEED_TEAM_AROUND_STATE) ? (short)-1 : (short)c;
    }

    /// <summary>
    /// A mate's request for a stun before its damage skill: true when the mate stands within its requested skill's reach
    /// of its target. A request whose skill is no longer ready is dropped whole, so no stale call is left behind.
    /// </summary>
    public static bool DamageRequestInReach(Frame f, Hero* mate, AllyInformation* record)
    {
        // Taken by reference, so clearing the request changes the mate's record itself and not a
        // copy.
        ref var info = ref record->TeamInformation;
        var s = BotExtension.GetBotSkillIndexAvaiable(info.nextSkillWillUse);
        if (s < 0)
        {
            info.teamWorkType = 0;
            info.nextSkillWillUse = 0;
            return false;
        }
        var target = f.GetHero(info.enemyFocus);
        // Two units of slack for movement: a skill range of 5 accepts a squared distance up to 49.
        // If the skill is not found, only the 2 units remain.
        var reach = (SkillButtonControllerOps.SkillAt(f, mate, s)?.BotGetRealRangeCanAttack() ?? FP.Zero) + FP._2;
        return target != null && FPVector2.DistanceSquared(mate->Transform2D.Position, target->Transform2D.Position) <= reach * reach;
    }

    /// <summary>
    /// Returns the given state with the approach flag updated and fires nothing itself. The cases
    /// are ordered, and the first that applies decides.
    /// </summary>
    public virtual ulong ShouldUseSkillMove(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, FP squareDistanceToEnemy, EnemyInformation* enemyInfo, ulong currentState)
    {
        const GOAPWorldState approach = GOAPWorldState.HAS_SKILL_MOVE_APPROACH;
        ref var world = ref heroBrain->BotWorldState;
        if (agent->HeroStats.IsUnderGroundState)
            return SetFlag(currentState, approach);
        // Without a ready move skill, or outside the attack state, the flag is cleared so that one
        // left from an earlier tick does not linger.
        if (BotExtension.GetBotSkillIndexAvaiable(world.commonInfo.SkillMoveState) < 0 || world.FuzzyLogic.currentFuzzyLogicState != FuzzyBotState.ATTACK_STATE)
            return ClearFlag(currentState, approach);
        var d2 = squareDistanceToEnemy;
        if (heroBrain->Fields.nextSkillIndex >= 0)
        {
            var skill = SkillButtonControllerOps.SkillAt(f, agent, heroBrain->Fields.nextSkillIndex);
            var reach = (skill?.BotSkillInfo.RangeMove ?? FP.Zero) + FP._2;
            // The queued skill must itself profit from closing in. The lower bound is a squared
            // distance, so 2 means about 1.4 units; with a RangeMove of 4 the window runs from
            // there to 6 units.
            var use = skill != null && d2 >= FP._2 && d2 <= reach * reach && BotBestWithSkill_ext.HasFlag(skill.BotSkillInfo.BestSkillUseWith, BotBestWithSkill.MOVE_NEAREST);
            return SetFlag(currentState, approach, use);
        }
        var solo = BotSoloKillStateType_ext.HasFlag(world.SoloStateType, BotSoloKillStateType.AGENT_SOLO_KILL_ENEMY_IN_CUR_DISTANCE);
        // A marksman closes in only on an enemy outside its weapon range that it can kill alone,
        // and not while it needs its team.
        if ((HeroRole)agent->Fields.HeroRole == HeroRole.MARKSMAN)
            return SetFlag(currentState, approach, !HasFlag(currentState, GOAPWorldState.ENEMY_IN_RANGE_WP) && solo && !HasFlag(currentState, GOAPWorldState.NEED_TEAM_AROUND_STATE));
        // The kill works only with the move skill added, so approaching is worthwhile at any
        // distance.
        if (!solo && BotSoloKillStateType_ext.HasFlag(world.SoloStateType, BotSoloKillStateType.AGENT_SOlO_KILL_WITH_SKILL_MOVE))
            return SetFlag(currentState, approach);
        var blocked = !world.commonInfo.IsProjectileAttk && enemyInfo->WasBlockByObstacle;
        // In the remaining cases the bot approaches when an obstacle blocks its weapon or the
        // enemy is more than 2 units away, a squared distance above 4.
        return SetFlag(currentState, approach, blocked || d2 > FP._4);
    }

    public virtual void ShouldUseSkillProtect(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus, ulong currenState)
    {
        ref var world = ref heroBrain->BotWorldState;
        var protect = BotExtension.GetBotSkillIndexAvaiable(world.SkillProtectState);
        // Used only during an attack, within the enemy's range and when the bot can win alone from
        // where it stands. The null test guards the position read below, as the skill is aimed at
        // the enemy.
        if (world.IsInAttack && protect >= 0 && HasFlag(currenState, GOAPWorldState.AGENT_IN_ENEMY_RANGE)
            && BotSoloKillStateType_ext.HasFlag(world.SoloStateType, BotSoloKillStateType.AGENT_SOLO_KILL_ENEMY_IN_CUR_DISTANCE) && enemyFocus != null)
            SkillButtonControllerOps.BotActiveSkill(f, agent, protect, enemyFocus->Transform2D.Position);
    }
}
