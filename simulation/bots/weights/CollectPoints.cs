using Lockstep;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>The distance and team-focus points both collect weights share.</summary>
public static unsafe class CollectPoints
{
    private static readonly FP FarSquared = FP.FromInt(64);

    /// <summary>
    /// 2 to 8 by closeness inside 8, 10 within 1, 0 beyond; 10 anywhere once the enemy is dead. The record copy's attack
    /// distance turns into "far from the enemy" on the way.
    /// </summary>
    public static int DistancePoint(Hero* agent, FPVector2 itemPos, Hero* enemyFocus, ref FuzzyAttackPoint fuzzyPoint)
    {
        if (enemyFocus == null || enemyFocus->HeroStats.IsDie)
        {
            fuzzyPoint.DistanceAttackPoint = 10;
            return 10;
        }
        fuzzyPoint.DistanceAttackPoint = 10 - fuzzyPoint.DistanceAttackPoint;
        return DistancePoint(FPVector2.DistanceSquared(agent->Transform2D.Position, itemPos));
    }

    public static int DistancePoint(FP squareDistance)
    {
        if (squareDistance <= FP._1)
            return 10;
        if (squareDistance > FarSquared)
            return 0;
        return LerpInt(2, 8, (FP.FromInt(65) - squareDistance) / 65);
    }

    /// <summary>10 when no team mate goes for the item, 0 when a tanker does, else 2 to 5 by the bot's health against the mate's.</summary>
    public static int TeamFocusPoint(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 itemPos)
    {
        var mate = BotQueries.FindTeamFocusItem(f, heroBrain, agent, itemPos);
        if (mate == null)
            return 10;
        if ((HeroRole)mate->Fields.HeroRole == HeroRole.TANKER)
            return 0;
        var theirs = HealthFraction(mate);
        return LerpInt(2, 5, theirs == FP.Zero ? FP.Zero : HealthFraction(agent) / theirs);
    }
}
