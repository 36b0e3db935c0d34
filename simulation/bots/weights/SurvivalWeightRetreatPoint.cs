/*
 * Scores how strongly a survival bot should fall back. GetFuzzyPoint starts with the safe-zone
 * term, which needs no enemy, and adds the enemy terms only when the focused enemy is recorded,
 * alive and near enough. The enemy terms compare the bot's own combat figures with those in its
 * record of the enemy, covering damage, reach, obstacles and skills.
 */
using Lockstep;
using Simulation.Core;
using static Simulation.Bots.FuzzyMath;

namespace Simulation.Bots;

/// <summary>Survival: how strongly to fall back — out of the zone, out-gunned, or early while boxes still wait.</summary>
public sealed unsafe class SurvivalWeightRetreatPoint : WeightPoint
{
    public FP EnemyOneShotKillWeight;
    public FP HPPoint;
    public FP RangeAttackWeight;
    public FP SkillCDWeight;
    public FP ClearShotWeight;
    public FP EarlyCollectBoxesWeight;
    public FP BeingFocusButNotInRangeWeight;
    public FP OutSideSafezoneWeight;

    public override int GetFuzzyPoint(Frame f, FuzzyAttackPoint fuzzyAttkPoint, QHeroBrain* heroBrain, Hero* agent)
    {
        // Computed before the enemy checks so that a bot outside the zone still gets this score
        // when it has no enemy in focus.
        var total = heroBrain->BotWorldState.survivalInfo.IsOutSideSurvivalSafezone ? Floor(W(OutSideSafezoneWeight, GetOutsideSafezonePoint(heroBrain))) : 0;
        var enemy = Focus(f, heroBrain, agent, out var rec);
        // The limit of 100 is 10 units squared. Returning total rather than 0 keeps the safe-zone
        // part.
        if (rec == null || enemy->HeroStats.IsDie || rec->commonInfo.squareDistance > FP.FromInt(100))
            return total;
        // The two sums are floored separately, so their fractions never combine into an extra
        // point.
        return total + Floor(W(EnemyOneShotKillWeight, GetPointEnemyCanKillAgent(heroBrain, agent, enemy, rec))
            + W(ClearShotWeight, GetNotClearShotPoint(heroBrain, rec))
            + W(RangeAttackWeight, WeightTerms.GetRangeWPAttackPoint(heroBrain, rec))
            + W(SkillCDWeight, WeightTerms.WaitingSkillCDPoint(heroBrain, agent, rec))
            + W(EarlyCollectBoxesWeight, GetEarlyCollectBoxesPoint(f, heroBrain, agent, enemy, rec))
            + W(BeingFocusButNotInRangeWeight, GetBeingFocusButNotInRange(heroBrain, rec)));
    }

    public static int GetOutsideSafezonePoint(QHeroBrain* heroBrain) => heroBrain->BotWorldState.survivalInfo.IsOutSideSurvivalSafezone ? 10 : 0;

    /// <summary>The retreat's clear-shot rule: a shot the enemy has and the bot has not is a reason to leave.</summary>
    public static int GetNotClearShotPoint(QHeroBrain* heroBrain, EnemyInformation* rec) => WeightTerms.RetreatClearShotPoint(heroBrain, rec);

    /// <summary>The enemy kills the bot first → 10; the bot would survive → 0; both would die → 5.</summary>
    public static int GetPointEnemyCanKillAgent(QHeroBrain* heroBrain, Hero* agent, Hero* enemy, EnemyInformation* rec)
    {
        ref var theirs = ref rec->commonInfo;
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        var d2 = theirs.squareDistance;
        // The extra unit lets an enemy just outside its reach pass this check, but the skill
        // branch below still demands the exact reach.
        if (d2 > Square(theirs.RangeCanAttk + FP._1))
            return 0;
        FP a, b;
        // Inside the enemy's weapon range both sides are compared by the damage they can deal at
        // this distance. Farther out the crowd-control totals are used, and only if the enemy has
        // a move or hook skill ready.
        if (d2 <= Square(theirs.WPRange))
        {
            a = BotQueries.GetHPLeftWhenAddDamage(theirs.TotalDamagedCanDealInDistance, agent);
            b = BotQueries.GetHPLeftWhenAddDamage(own.TotalDamagedCanDealInDistance, enemy);
        }
        else
        {
            if (!WeightTerms.HasReadySlot(theirs.SkillMoveState, theirs.SkillHookState) || d2 > Square(theirs.RangeCanAttk))
                return 0;
            a = BotQueries.GetHPLeftWhenAddDamage(theirs.TotalDamageCanDealInCC, agent);
            b = BotQueries.GetHPLeftWhenAddDamage(own.TotalDamageCanDealInCC, enemy);
        }
        // Here a is the bot's health after the enemy's damage and b is the enemy's after the
        // bot's; zero counts as dead. With a = -20, b = 30 gives 10 and b = 0 gives 5, while a = 5
        // gives 0 whatever b is.
        return a > FP.Zero ? 0 : b > FP.Zero ? 10 : 5;
    }

    /// <summary>Early in the match boxes are worth more than a fight; the pull fades with each shrink.</summary>
    public static int GetEarlyCollectBoxesPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemy, EnemyInformation* rec)
    {
        // The longer of the two reaches plus 2 sets the limit: reaches of 6 and 8 make it 10
        // units. A more distant enemy adds nothing here.
        var reach = FP.Max(heroBrain->BotWorldState.commonInfo.RangeCanAttk, rec->commonInfo.RangeCanAttk) + FP._2;
        if (FPVector2.DistanceSquared(agent->Transform2D.Position, enemy->Transform2D.Position) > Square(reach))
            return 0;
        int shrinks = f.Global->SurvivalGameController.shrunkTimes;
        if (shrinks < 2)
            return 10;
        // The factor is the shrink count divided by 10, so 5 shrinks give 0.5 and a score of 4.
        return shrinks == 8 ? 0 : LerpInt(8, 0, FP.FromInt(shrinks) / 10);
    }

    /// <summary>
    /// Matters only when the enemy is focusing this bot, and grows as the bot's own answer gets
    /// weaker. With an attack range of 7 and a weapon range of 5, an enemy at 8.5 units gives 10,
    /// at 7 units 5, and at 5 units 3.
    /// </summary>
    public static int GetBeingFocusButNotInRange(QHeroBrain* heroBrain, EnemyInformation* rec)
    {
        if (!rec->IsFocusingAgent)
            return 0;
        ref var own = ref heroBrain->BotWorldState.commonInfo;
        var d2 = rec->commonInfo.squareDistance;
        return d2 > Square(own.RangeCanAttk + FP._1) ? 10 : d2 > Square(own.WPRange + FP._1) ? 5 : 3;
    }
}
