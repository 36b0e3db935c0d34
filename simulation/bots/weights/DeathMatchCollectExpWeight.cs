/*
 * Scores a trip to the focused experience item, or returns 0 when the bot should not bother.
 * GetFuzzyPoint first rules out a bot at top level, the last 60 seconds, a missing or distant item
 * and an enemy that is too close. What remains is scored by GetDistanceExpPoint, weighted and
 * floored.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>Death match: how much the focused experience item is worth picking up now.</summary>
public sealed unsafe class DeathMatchCollectExpWeight : WeightPoint
{
    public FP DistanceToExpWeight = FP._1;
    public FP ClearShotWeight = FP._1;

    public override int GetFuzzyPoint(Frame f, FuzzyAttackPoint fuzzyAttkPoint, QHeroBrain* heroBrain, Hero* agent)
    {
        var maxLevel = f.GameData()?.HeroMaxLevel ?? FP.Zero;
        // Missing game data makes maxLevel zero, which also ends here with 0.
        if (FP.FromInt(agent->HeroUpgrade.Level) >= maxLevel || f.Global->gameController.currentTimeStartGame <= FP.FromInt(60))
            return 0;
        var item = BrainLookup.Item(f, heroBrain->Fields.expFocus, out var itemPos);
        if (item == null || item->isDestroy || FPVector2.DistanceSquared(agent->Transform2D.Position, itemPos) > FP.FromInt(111))
            return 0;
        var nearest = f.GetHero(heroBrain->BotWorldState.nearestEnemy);
        var rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, nearest);
        // Dividing the squared range by 4 halves the range: with a range of 6 the enemy must be
        // more than 3 units away. The null check also covers nearest, which is dereferenced later.
        if (rec == null || rec->commonInfo.squareDistance <= Square(rec->commonInfo.RangeCanAttk) / 4)
            return 0;
        return Floor(W(DistanceToExpWeight, GetDistanceExpPoint(heroBrain, agent, nearest, rec, itemPos)));
    }

    /// <summary>Near items are worth it; farther ones only while no enemy in close sight covers them.</summary>
    public static int GetDistanceExpPoint(QHeroBrain* heroBrain, Hero* agent, Hero* focusEnemy, EnemyInformation* infoEnemy, FPVector2 expPos)
    {
        var s = FPVector2.DistanceSquared(agent->Transform2D.Position, expPos);
        if (s <= FP._2)
            return 10;
        if (s > FP.FromInt(9))
            return 0;
        if (BotQueries.PlayerInCloseSight(heroBrain, true) < 1)
            return 10;
        // Just the nearest enemy's attack range is checked, even when several are in close sight.
        return FPVector2.DistanceSquared(focusEnemy->Transform2D.Position, expPos) <= Square(infoEnemy->commonInfo.RangeCanAttk) ? 0 : 10;
    }
}
