using Lockstep;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>Death match: how hard to press the focused enemy, with a push when the team trails late.</summary>
public sealed unsafe class DeathMatchAttackWeight : BaseAttackWeight
{
    public override int GetFuzzyPoint(Frame f, FuzzyAttackPoint fuzzyAttkPoint, QHeroBrain* heroBrain, Hero* agent)
    {
        var t = GetTeamLosingLateGame(f, heroBrain, agent);
        fuzzyAttkPoint.TeamWinningLateGamePoint = t;
        var total = Floor(W(TeamLosingLateWeight, t));
        var enemy = Focus(f, heroBrain, agent, out var rec);
        if (rec == null || enemy->HeroStats.IsDie)
            return total;
        total += Floor(W(TeamInAttacStatekWeight, GetTeamAttackStatePoint(f, agent, heroBrain)));
        if (rec->commonInfo.squareDistance > FP.FromInt(111))
            return total;
        return total + Floor(W(HPPoint_Weight, CalculateHPPoint(f, heroBrain, agent, enemy))
            + W(TeamPoint_Weight, CalculateTeamFriendZone(f, heroBrain, agent, enemy))
            + InReachTerms(f, heroBrain, agent, enemy, rec, fuzzyAttkPoint.OneShotKillPoint));
    }

    /// <summary>Late in play and behind: 2 to 5 by the gap, 10 when far behind or in the last 15 seconds.</summary>
    public override int GetTeamLosingLateGame(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        if (!SecondsLeft(f, out var left) || left > lateGameTime)
            return 0;
        var ds = ScoreDifference(f, agent);
        if (ds > 1)
            return 0;
        if ((left <= FP.FromInt(15) && ds < 0) || ds < -4)
            return 10;
        return LerpInt(2, 5, FP.FromInt(-ds) / 4);
    }
}
