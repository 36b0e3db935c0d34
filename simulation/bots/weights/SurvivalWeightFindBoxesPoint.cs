/*
 * Scores going for the nearest box, using the box stored in the brain's survival info.
 * GetFuzzyPoint first rejects a box that has no position, is too far away or lies outside the
 * zone, then floors the sum of four weighted terms. Those terms depend on the bot's current fuzzy
 * state and on how often the zone has shrunk, so the same box can change in worth without anything
 * moving.
 */
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>Survival: how much the nearest box inside the safe zone is worth breaking now.</summary>
public sealed unsafe class SurvivalWeightFindBoxesPoint : WeightPoint
{
    public FP ItemCollectedWeight = FP._1;
    public FP NearestBoxDistanceWeight = FP._1;
    public FP ClearShotBoxesPosWeigtht = FP._1;
    public FP BoxNotInFocusWeight = FP._1;
    public FP NearestBoxesInEnemyRange = -FP._1;

    public override int GetFuzzyPoint(Frame f, FuzzyAttackPoint fuzzyAttkPoint, QHeroBrain* heroBrain, Hero* agent)
    {
        var box = heroBrain->BotWorldState.survivalInfo.nearestBoxFocus;
        // PositionOf fills boxPos, so it has to run before the distance test. The limit of 81 is 9
        // units squared.
        if (!PositionOf(f, box, out var boxPos) || FPVector2.DistanceSquared(boxPos, agent->Transform2D.Position) > FP.FromInt(81))
            return 0;
        var zone = BoxItemData.FirstBaseZone(f);
        // Without a zone no box scores. Otherwise the box itself, not the bot, must lie within the
        // zone's radius.
        if (zone == null || FPVector2.DistanceSquared(boxPos, zone->Transform2D.Position) > Square(zone->Fields.radius))
            return 0;
        return Floor(W(ItemCollectedWeight, GetItemCollectPoint(f, heroBrain, agent))
            + W(NearestBoxDistanceWeight, GetNearestBoxDistanceWeight(f, heroBrain, agent, boxPos))
            + W(ClearShotBoxesPosWeigtht, GetClearShotPointWeight(f, heroBrain, boxPos))
            + W(BoxNotInFocusWeight, GetBoxNotInFocus(f, heroBrain, agent, box, boxPos)));
    }

    /// <summary>0 while an enemy in sight stands within its weapon's reach of the box, else 10.</summary>
    public static int GetClearShotPointWeight(Frame f, QHeroBrain* heroBrain, FPVector2 boxPos) => EnemyCovers(f, heroBrain, boxPos) ? 0 : 10;

    private static FuzzyBotState State(QHeroBrain* heroBrain) => heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState;

    public static int GetItemCollectPoint(Frame f, QHeroBrain* heroBrain, Hero* agent)
    {
        if (State(heroBrain) == FuzzyBotState.ATTACK_STATE || f.Global->SurvivalGameController.shrunkTimes >= 6)
            return 0;
        // Both limits must be met before the bot stops wanting items: level 3 with 10 stars still
        // gives 10, level 3 with 11 stars gives 0.
        return agent->HeroUpgrade.Level >= 3 && agent->HeroScore.currentStars >= 11 ? 0 : 10;
    }

    public static int GetNearestBoxDistanceWeight(Frame f, QHeroBrain* heroBrain, Hero* agent, FPVector2 boxPos)
    {
        // The limit is squared, so only a box within 2 units scores.
        if (FPVector2.DistanceSquared(agent->Transform2D.Position, boxPos) > FP._4)
            return 0;
        if (f.Global->SurvivalGameController.shrunkTimes < 6)
            return 10;
        // From the sixth shrink on, a close box still gives 6 to an attacking bot, although
        // GetItemCollectPoint is 0 by then.
        return State(heroBrain) == FuzzyBotState.ATTACK_STATE ? 6 : 0;
    }

    /// <summary>While retreating, boxes the nearby enemies are not after are the safer pick.</summary>
    public static int GetBoxNotInFocus(Frame f, QHeroBrain* heroBrain, Hero* agent, EntityRef box, FPVector2 boxPos)
    {
        if (State(heroBrain) != FuzzyBotState.RETREAT_STATE)
            return 0;
        var count = 0;
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
        {
            var enemy = BrainLookup.SeenHero(f, heroBrain, i);
            var rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
            // The null test comes first because the enemy is read right after it. The reach
            // compared with the box distance is the enemy's own attack range, not the bot's.
            if (rec == null || enemy->HeroStats.IsDie || FPVector2.DistanceSquared(enemy->Transform2D.Position, boxPos) > Square(rec->commonInfo.RangeCanAttk)
                || !CheckEnemyNotFocusBox(f, agent, enemy, box))
                continue;
            // Two matches already give the top score, so the loop stops there; a single match
            // gives 5.
            if (++count == 2)
                return 10;
        }
        return count == 1 ? 5 : 0;
    }

    public static bool CheckEnemyNotFocusBox(Frame f, Hero* agent, Hero* curEnemy, EntityRef nearestBoxes)
    {
        if (!agent->Fields.IsBot)
            return true;
        // Only a bot has its brain looked up, so for a bot agent a real player gives false. The
        // goal must equal COLLECT_EXP exactly, and the enemy's stored nearest box must be this
        // one.
        var brain = curEnemy->Fields.IsBot ? f.GetQHeroBrain(curEnemy->Fields.BrainInControl) : null;
        return brain != null && brain->SDKGOAPAgent.GOAPAgent.Goal.Positive == (ulong)GOAPWorldState.COLLECT_EXP
            && brain->BotWorldState.survivalInfo.nearestBoxFocus == nearestBoxes;
    }
}
