using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.GOAPWorldState_ext;

namespace Simulation.Bots;

/// <summary>Keeps a bot near its focused team mate: steps aside from a mate on the same spot, heals a mate who asks, else holds between mate and enemy.</summary>
public sealed unsafe class MoveToTeamWhenNeedTeamAroundAction : AIAction
{
    /// <summary>How near (squared) the mate must be for the heal to be cast.</summary>
    public static readonly FP HealReachSquared = FP._2;

    public const int MinSpreadDegrees = 20;
    public const int MaxSpreadDegrees = 40;

    private static readonly FP ForwardStep = FP._2;
    private static readonly FP EnemyReachMargin = FP._2;

    public override void OnUpdateInterval(Frame f, Hero* agent, QHeroBrain* heroBrain, int indexAction)
    {
        ref var world = ref heroBrain->BotWorldState;
        if ((world.BotTeamType & BotTeamType.SAME_POSITION) != 0)
        {
            MoveOutTeamWhenSamePositionWithTeam(f, agent, heroBrain);
            return;
        }
        var team = f.GetHero(heroBrain->Fields.teamFocus);
        var enemy = f.GetHero(heroBrain->Fields.enemyFocus);
        if (team == null || enemy == null)
            return;
        if (team->HeroStats.IsDie && f.GameData()?.gameMode == InGameMode.DUAL_SURVIVAL)
        {
            QHeroBrainOps.SetDestination(f, agent, heroBrain, team->Transform2D.Position);
            return;
        }
        if (HealTeam(f, agent, heroBrain, team))
            return;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, GetPosToMoveNear(f, agent, heroBrain, enemy, team));
    }

    /// <summary>When the mates ask this bot for a heal: walk to the mate, casting the heal once within reach; false without a heal to give.</summary>
    private static bool HealTeam(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* team)
    {
        var own = BotSensorOps.GetPlayerInfoAlly(heroBrain, agent);
        if (own == null || (own->TeamInformation.teamWorkType & TeamWorkInfo.USE_SKILL_HEAL) == 0)
            return false;
        ref var heal = ref heroBrain->BotWorldState.SkillHealState;
        if ((heal & BotSkillState.IS_USING) == 0)
        {
            var slot = BotExtension.GetBotSkillIndexAvaiable(heal);
            if (slot < 0)
                return false;
            if (FPVector2.DistanceSquared(agent->Transform2D.Position, team->Transform2D.Position) <= HealReachSquared)
            {
                SkillButtonControllerOps.BotActiveSkill(f, agent, slot, agent->Transform2D.Position);
                heal |= BotSkillState.IS_USING;
            }
        }
        QHeroBrainOps.SetDestination(f, agent, heroBrain, team->Transform2D.Position);
        return true;
    }

    /// <summary>
    /// Where to hold near the mate: at the opening skill's reach while it cools down, out of the enemy's reach when inside it,
    /// else at the bot's own reach from the enemy toward the mate.
    /// </summary>
    public static FPVector2 GetPosToMoveNear(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* focusEnemy, Hero* focusTeam)
    {
        ref var world = ref heroBrain->BotWorldState;
        var state = heroBrain->SDKGOAPAgent.GOAPAgent.CurrentState;
        var e = focusEnemy->Transform2D.Position;
        var toTeam = (focusTeam->Transform2D.Position - e).Normalized;
        if (!HasFlag(state, GOAPWorldState.READY_FOR_COMBAT_STATE) && world.IsWaitingCDSkillOpenCombat && world.NextSkillOpenCombat != 0
            && SkillButtonControllerOps.SkillAt(f, agent, world.NextSkillOpenCombat - 1) is { } opening)
            return e + toTeam * opening.BotGetRealRangeCanAttack();
        var info = BotSensorOps.GetPlayerInfoEnemy(heroBrain, focusEnemy);
        if (info != null && HasFlag(state, GOAPWorldState.AGENT_IN_ENEMY_RANGE))
            return e + (agent->Transform2D.Position - e).Normalized * (info->commonInfo.WPRange + EnemyReachMargin);
        var u = FPVector2.Rotate(toTeam, BotQueries.RandomAngle(f, 10, 0, true));
        return e + u * HoldRange(f, agent, heroBrain);
    }

    /// <summary>The weapon's reach; heroes that are not long-range stretch it to a ready move or crowd-control skill's.</summary>
    private static FP HoldRange(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        var m = own.WPRange;
        if (agent->Fields.HeroRange == HeroRange.LONG_RANGE)
            return m;
        if (SkillButtonControllerOps.SkillAt(f, agent, BotExtension.GetBotSkillIndexAvaiable(own.SkillMoveState)) is { } move)
            m = FP.Max(m, move.BotSkillInfo.RangeMove);
        if (SkillButtonControllerOps.SkillAt(f, agent, BotExtension.GetBotSkillIndexAvaiable(own.SkillCrowdControlState)) is { } cc)
            m = FP.Max(m, cc.BotGetRealRangeCanAttack());
        return m;
    }

    /// <summary>Two on one spot: each steps forward turned 20 to 39 degrees, the two bots to opposite sides by their seat.</summary>
    public static void MoveOutTeamWhenSamePositionWithTeam(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var other = f.GetHero(heroBrain->Fields.nearestTeamFocus);
        if (other == null)
            return;
        var forward = getForwardToMoveOutTeam(agent);
        var g = f.RNG.Next(MinSpreadDegrees, MaxSpreadDegrees);
        var turn = other->Fields.IsBot && agent->Fields.index >= other->Fields.index ? -g : g;
        QHeroBrainOps.SetDestination(f, agent, heroBrain, agent->Transform2D.Position + FPVector2.Rotate(forward, FP.FromInt(turn) * FP.Deg2Rad));
    }

    public static FPVector2 getForwardToMoveOutTeam(Hero* agent) => AttackMoves.Facing(agent) * ForwardStep;
}
