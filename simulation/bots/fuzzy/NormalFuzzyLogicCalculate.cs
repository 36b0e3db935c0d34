using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Star modes: attack, retreat, or go for the focused star or experience item.</summary>
public sealed unsafe class NormalFuzzyLogicCalculate : BaseFuzzyLogicCalculate
{
    public SStarWeightRetreatPoint RetreatPoint = new();
    public SSAttackWeightPoint AttackPoint = new();
    public WeightCollectStarPoint CollectStarStateWeightPoint = new();
    public WeightCollectExpPoint CollectExpWeightPoint = new();

    public override void CaculateFuzzyPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
    {
        var fap = AttackPoint.CalculateFuzzyPoint(f, heroBrain, agent, enemyFocus, default);
        ref var fuzzy = ref heroBrain->BotWorldState.FuzzyLogic;
        fuzzy.highestRetreatPoint = fuzzy.lowestAttackPoint = FuzzyPointType.NONE;
        fuzzy.currentFuzzyLogicState = 0;
        var a = AttackPoint.GetFuzzyPoint(f, fap, heroBrain, agent);
        var r = RetreatPoint.GetFuzzyPoint(f, fap, heroBrain, agent);
        int? s = TakeableItem(f, agent, heroBrain->Fields.starFocus, out var starPos)
            ? CollectStarStateWeightPoint.FuzzyLogicCaculateCollectScoreItemPoint(f, heroBrain, fap, agent, starPos, enemyFocus)
            : null;
        int? x = TakeableItem(f, agent, heroBrain->Fields.expFocus, out var expPos)
            ? CollectExpWeightPoint.FuzzyLogicCaculateCollectExpPoint(f, heroBrain, fap, agent, expPos, enemyFocus)
            : null;
        fuzzy.currentFuzzyLogicState = Choose(a, r, s, x);
        fuzzy.attackPoint = a;
        fuzzy.retreatPoint = r;
        fuzzy.collectItemPoint = s ?? 0;
    }

    /// <summary>The item exists, the agent may take items and the item may be taken.</summary>
    private static bool TakeableItem(Frame f, Hero* agent, EntityRef item, out FPVector2 position)
    {
        var info = BrainLookup.Item(f, item, out position);
        return info != null && agent->HeroAttr.IsCanTakeItem && info->canTakeItem;
    }

    /// <summary>
    /// A star point beats the attack point even when the retreat scored higher; an experience point must beat the
    /// best of the two. A missing target (null) takes no part; all points 0 leave no state.
    /// </summary>
    public static FuzzyBotState Choose(int attack, int retreat, int? star, int? exp)
    {
        FuzzyBotState state = 0;
        if (attack >= 1)
            state = FuzzyBotState.ATTACK_STATE;
        if (retreat > attack)
            state = FuzzyBotState.RETREAT_STATE;
        var best = attack;
        if (star is { } s && s > attack)
        {
            state = FuzzyBotState.COLLECT_STAR_STATE;
            best = s;
        }
        if (exp is { } x && x > best)
            state = FuzzyBotState.COLLECT_EXP_STATE;
        return state;
    }
}
