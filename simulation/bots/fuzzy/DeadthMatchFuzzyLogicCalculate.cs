/*
 * Scores death match for one bot and stores the outcome in the brain's FuzzyLogic. The attack
 * weight's CalculateFuzzyPoint has to run first, because its result is handed to all three
 * GetFuzzyPoint calls, and Choose then turns the three points into the state.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>Death match: attack, retreat or go for experience.</summary>
public sealed unsafe class DeadthMatchFuzzyLogicCalculate : BaseFuzzyLogicCalculate
{
    public DeathMatchAttackWeight AttackStateWeightPoint = new();
    public DeathMatchRetreatWeight RetreatStateWeightPoint = new();
    public DeathMatchCollectExpWeight CollectExpWeight = new();

    public override void CaculateFuzzyPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
    {
        var fap = AttackStateWeightPoint.CalculateFuzzyPoint(f, heroBrain, agent, enemyFocus, default);
        ref var fuzzy = ref heroBrain->BotWorldState.FuzzyLogic;
        // Cleared before the weights are scored, so a marker from the previous calculation cannot
        // linger and steer later movement.
        fuzzy.highestRetreatPoint = fuzzy.lowestAttackPoint = FuzzyPointType.NONE;
        var a = AttackStateWeightPoint.GetFuzzyPoint(f, fap, heroBrain, agent);
        var r = RetreatStateWeightPoint.GetFuzzyPoint(f, fap, heroBrain, agent);
        var e = CollectExpWeight.GetFuzzyPoint(f, fap, heroBrain, agent);
        // Experience is tested first: attack 5, retreat 9 and experience 6 give COLLECT_EXP_STATE,
        // and equal points stay with attack.
        fuzzy.currentFuzzyLogicState = Choose(a, r, e);
        fuzzy.attackPoint = a;
        fuzzy.retreatPoint = r;
    }

    /// <summary>Experience is weighed against the attack point only.</summary>
    public static FuzzyBotState Choose(int attack, int retreat, int exp)
        => exp > attack ? FuzzyBotState.COLLECT_EXP_STATE : retreat > attack ? FuzzyBotState.RETREAT_STATE : FuzzyBotState.ATTACK_STATE;
}
