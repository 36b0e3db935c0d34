using Lockstep;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>How much the focused experience item is worth walking to.</summary>
public sealed unsafe class WeightCollectExpPoint
{
    public FP DistanceToAttackPoint_Weight = FP._1;
    public FP DistanceToExpPoint_Weight = FP._1;
    public FP FocusExpTeamPoint_Weight = FP._1;
    public FP LevelThreshHoldPoint = FP._1;
    public int totalWeight = 2;

    /// <summary>Nothing while the super star is carried; nothing for distance once the hero has outgrown the map.</summary>
    public int FuzzyLogicCaculateCollectExpPoint(Frame f, QHeroBrain* heroBrain, FuzzyAttackPoint fuzzyPoint, Hero* agent, FPVector2 itemFocusPos, Hero* enemyFocus)
    {
        if (f.GetHero(f.Global->gameController.HeroHolding) != null)
            return 0;
        int level = agent->HeroUpgrade.Level;
        var outgrown = level >= 4 && (level >= f.Global->gameController.MaxHeroLevelInMap || level > 6);
        var dp = outgrown ? 0 : CollectPoints.DistancePoint(agent, itemFocusPos, enemyFocus, ref fuzzyPoint);
        return Floor(W(FocusExpTeamPoint_Weight, CaculateCollectExpFocusPoint(f, agent, heroBrain, itemFocusPos)))
            + Floor(W(DistanceToExpPoint_Weight, dp));
    }

    public int CaculateCollectExpFocusPoint(Frame f, Hero* agent, QHeroBrain* heroBrain, FPVector2 starFocusPos)
        => CollectPoints.TeamFocusPoint(f, agent, heroBrain, starFocusPos);
}
