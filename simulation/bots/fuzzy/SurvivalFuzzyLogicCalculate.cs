using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Survival: attack, retreat, go for an item or a box, or roam.</summary>
public sealed unsafe class SurvivalFuzzyLogicCalculate : BaseFuzzyLogicCalculate
{
    public SurvivalWeightAttackPoint WeightAttackPoint = new();
    public SurvivalWeightRetreatPoint WeightRetreatPoint = new();
    public SurvivalWeightFindBoxesPoint FindBoxesRetreatPoint = new();
    public SurvivalWeightCollectItemPoint CollectItemRetreatPoint = new();

    public override void CaculateFuzzyPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
    {
        var fap = WeightAttackPoint.CalculateFuzzyPoint(f, heroBrain, agent, enemyFocus, default);
        ref var fuzzy = ref heroBrain->BotWorldState.FuzzyLogic;
        fuzzy.highestRetreatPoint = fuzzy.lowestAttackPoint = FuzzyPointType.NONE;
        fuzzy.currentFuzzyLogicState = 0;
        var a = WeightAttackPoint.GetFuzzyPoint(f, fap, heroBrain, agent);
        int? r = f.Global->SurvivalGameController.TeamLeftInMaps >= 3 ? WeightRetreatPoint.GetFuzzyPoint(f, fap, heroBrain, agent) : null;
        int? i = QBotBrainLogic.CanTake(f, heroBrain->Fields.starFocus) ? CollectItemRetreatPoint.GetFuzzyPoint(f, fap, heroBrain, agent) : null;
        var b = FindBoxesRetreatPoint.GetFuzzyPoint(f, fap, heroBrain, agent);
        fuzzy.currentFuzzyLogicState = Choose(a, r, i, b);
        fuzzy.attackPoint = a;
        fuzzy.retreatPoint = r ?? 0;
        fuzzy.collectItemPoint = i ?? 0;
    }

    /// <summary>
    /// The best of attack, retreat, item and box wins; a winning box point of 0, or a best of 0, means roam. A retreat
    /// or item that was not weighed (null) takes no part.
    /// </summary>
    public static FuzzyBotState Choose(int attack, int? retreat, int? item, int box)
    {
        FuzzyBotState state = 0;
        if (attack >= 1)
            state = FuzzyBotState.ATTACK_STATE;
        var best = attack;
        if (retreat is { } r && r > best)
        {
            state = FuzzyBotState.RETREAT_STATE;
            best = r;
        }
        if (item is { } i && i > best)
        {
            state = FuzzyBotState.COLLECT_STAR_STATE;
            best = i;
        }
        if (box > best)
            return box == 0 ? FuzzyBotState.ROAMING_STATE : FuzzyBotState.COLLECT_EXP_STATE;
        return best == 0 ? FuzzyBotState.ROAMING_STATE : state;
    }
}
