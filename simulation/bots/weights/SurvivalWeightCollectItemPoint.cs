/*
 * Scores a walk to the focused upgrade item from two weighted terms: how near the item is, and
 * whether enemies cover it. A focus that is not an existing dynamic item with a known position
 * scores 0.
 */
using Lockstep;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>Survival: how much the focused upgrade item is worth walking to.</summary>
public sealed unsafe class SurvivalWeightCollectItemPoint : WeightPoint
{
    public FP DistanceToItemWeight = FP._1;
    public FP TeamFocusPointWeight = FP._1;
    public FP AgentNotInRangeWeight = FP._1;

    public override int GetFuzzyPoint(Frame f, FuzzyAttackPoint fuzzyAttkPoint, QHeroBrain* heroBrain, Hero* agent)
    {
        var star = heroBrain->Fields.starFocus;
        // The type is checked before the cast, and short-circuiting keeps the lookup from running
        // on another kind of entity.
        if (star.Type != EntityTypes.BaseItemDynamic || f.GetBaseItemDynamic((EntityRefBaseItemDynamic)star) == null || !PositionOf(f, star, out var itemPos))
            return 0;
        return Floor(W(DistanceToItemWeight, GetDistanceToItemPoint(agent, itemPos))
            + W(AgentNotInRangeWeight, GetAgentNotInRangePoint(f, heroBrain, agent, itemPos)));
    }

    public static int GetDistanceToItemPoint(Hero* agent, FPVector2 itemPos)
    {
        var s = FPVector2.DistanceSquared(agent->Transform2D.Position, itemPos);
        // Works on squared distance: beyond 8 units gives 0 and within 1 unit gives 10. Between
        // them the score slides from 8 towards 2, so a squared distance of 32.5 gives a factor of
        // 0.5 and a score of about 5.
        return s > FP.FromInt(64) ? 0 : s <= FP._1 ? 10 : LerpInt(8, 2, s / 65);
    }

    /// <summary>An item no enemy weapon covers is worth 10.</summary>
    public static int GetAgentNotInRangePoint(Frame f, QHeroBrain* heroBrain, Hero* agent, FPVector2 itemPos)
    {
        // This cut-off is 9 units, one more than in the distance term, so an item 8.5 units away
        // can still score here.
        if (FPVector2.DistanceSquared(agent->Transform2D.Position, itemPos) > FP.FromInt(81))
            return 0;
        return EnemyCovers(f, heroBrain, itemPos) ? 0 : 10;
    }
}
