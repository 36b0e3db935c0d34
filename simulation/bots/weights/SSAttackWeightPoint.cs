using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>Star modes: how hard to press the focused enemy, with a push when the team trails after the super star.</summary>
public sealed unsafe class SSAttackWeightPoint : BaseAttackWeight
{
    public FP ReadyForAttackWeightPoint;

    public override int GetFuzzyPoint(Frame f, FuzzyAttackPoint fuzzyAttkPoint, QHeroBrain* heroBrain, Hero* agent)
    {
        var t = GetTeamLosingLateGame(f, heroBrain, agent);
        fuzzyAttkPoint.TeamWinningLateGamePoint = t;
        var total = Floor(W(TeamLosingLateWeight, t));
        var enemy = Focus(f, heroBrain, agent, out var rec);
        if (rec == null || enemy->HeroStats.IsDie)
            return total;
        fuzzyAttkPoint.HPPoint = CalculateHPPoint(f, heroBrain, agent, enemy);
        var c = CalculateTeamFriendZone(f, heroBrain, agent, enemy);
        var r = CalculateReadyAttackPoint(f, heroBrain, agent, enemy, fuzzyAttkPoint);
        total += Floor(W(TeamPoint_Weight, c) + W(HPPoint_Weight, fuzzyAttkPoint.HPPoint) + W(ReadyForAttackWeightPoint, r));
        if (rec->commonInfo.squareDistance > FP.FromInt(111))
            return total;
        return total + Floor(InReachTerms(f, heroBrain, agent, enemy, rec, fuzzyAttkPoint.OneShotKillPoint));
    }

    /// <summary>Close fighters are ready with a move or hook skill; long-range ones with a skill or a loaded weapon.</summary>
    public static int CalculateReadyAttackPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* focusEnemy, FuzzyAttackPoint atkPoint)
    {
        if (focusEnemy->HeroStats.IsDie)
            return 0;
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        if (agent->Fields.HeroRange != HeroRange.LONG_RANGE)
            return WeightTerms.HasReadySlot(own.SkillMoveState, own.SkillHookState) ? atkPoint.OneShotKillPoint : 0;
        return heroBrain->Fields.nextSkillIndex < 0 && BotCombat.GetCurrentTrigger(agent->Weapon) < 1 ? 0 : atkPoint.HPPoint;
    }

    /// <summary>Once the super star is out, a team that is not ahead presses.</summary>
    public override int GetTeamLosingLateGame(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        if (!f.Global->gameController.wasSpawnedSuper)
            return 0;
        var team = agent->EntityHealthComponent.TeamId;
        return GameControllerOps.GetCurrentScore(f, team) - GameControllerOps.GetCurrentScoreEnemyScore(f, team) < 1 ? 10 : 0;
    }
}
