using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>The stronger bots' brain: a calculator sets the fuzzy state; the bot remembers enemies and dodges in time.</summary>
public abstract unsafe partial class QBotBasicBrainWithFuzzyLogic : QBotBrainLogic
{
    /// <summary>Half-width of the corridor in which a bullet counts as aimed at the bot (6 × 0.1, just under 0.6).</summary>
    public FP fp0_6 = FP._0_10 * 6;
    public FuzzyCalculateConfig[] fuzzyCaculateConfigs = [];
    private LoadedLink<BaseFuzzyLogicCalculate>?[] _calculatorLinks = [];

    public override void Loaded(AssetDB db)
    {
        base.Loaded(db);
        _calculatorLinks = [.. fuzzyCaculateConfigs.Select(c => c is null ? null : new LoadedLink<BaseFuzzyLogicCalculate>(db, c.baseFuzzyLogic.Guid))];
    }

    public override void UpdateFuzzyLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        var enemy = f.GetHero(heroBrain->Fields.enemyFocus);
        if (enemy != null)
            CalculatorFor(f, agent)?.CaculateFuzzyPoint(f, heroBrain, agent, enemy);
    }

    /// <summary>The first configuration of the agent's role; survival brains match on range instead.</summary>
    public virtual BaseFuzzyLogicCalculate? CalculatorFor(Frame f, Hero* agent)
    {
        var configs = fuzzyCaculateConfigs;
        for (var i = 0; i < configs.Length; i++)
        {
            if ((int)configs[i].HeroRole == agent->Fields.HeroRole)
                return Calculator(f, i);
        }
        return null;
    }

    /// <summary>The calculator configuration i names, as the frame's database resolves it, found once at load.</summary>
    protected BaseFuzzyLogicCalculate? Calculator(Frame f, int i)
    {
        var guid = fuzzyCaculateConfigs[i].baseFuzzyLogic.Guid;
        return i < _calculatorLinks.Length && _calculatorLinks[i] is { } link ? link.In(f.Assets, guid) : f.FindAsset<BaseFuzzyLogicCalculate>(guid);
    }

    public override FuzzyBotState GetFuzzyState(Frame f, QHeroBrain* heroBrain, Hero* agent) => heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState;

    public override bool ShouldAttack(QHeroBrain* heroBrain, int bonousTeamPoint) => heroBrain->BotWorldState.FuzzyLogic.currentFuzzyLogicState == FuzzyBotState.ATTACK_STATE;

    /// <summary>Without an enemy the sight looks again after half a second.</summary>
    public override void UpdateHeroLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        base.UpdateHeroLogic(f, agent, heroBrain);
        if (f.GetHero(heroBrain->Fields.enemyFocus) == null)
            heroBrain->Fields.currentTimeUpdateHero = FP._0_50;
    }

    public override bool DoChooseCollectExp(Frame f, QHeroBrain* heroBrain, Hero* agent)
        => base.DoChooseCollectExp(f, heroBrain, agent) || FallBackToPoints(heroBrain);

    public override bool DoChooseGoalCollectItem(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
        => base.DoChooseGoalCollectItem(f, agent, heroBrain, enemyFocus) || FallBackToPoints(heroBrain);

    /// <summary>No item to take: attack when the attack point beats the retreat point, else retreat.</summary>
    private static bool FallBackToPoints(QHeroBrain* heroBrain)
    {
        ref var fuzzy = ref heroBrain->BotWorldState.FuzzyLogic;
        fuzzy.currentFuzzyLogicState = fuzzy.attackPoint > fuzzy.retreatPoint ? FuzzyBotState.ATTACK_STATE : FuzzyBotState.RETREAT_STATE;
        return false;
    }

    /// <summary>While an enemy carries the super star and the team is not ahead, a bot holds on until 0.2 health.</summary>
    public override bool IsInDanger(Frame f, Hero* hero)
    {
        var holder = f.GetHero(f.Global->gameController.HeroHolding);
        if (holder != null && holder->EntityHealthComponent.TeamId != hero->EntityHealthComponent.TeamId && !BotQueries.IsMyScoreTeamWinning(f, hero))
            return hero->EntityHealthComponent.GetPercentHp() <= FP._0_20;
        return base.IsInDanger(f, hero);
    }

    public override void OnUpdateMediumStateLogic(Frame f, Hero* agent, QHeroBrain* heroBrain, Hero* enemyFocus)
        => EnemyMemoryRing.Advance(f, heroBrain);

    public override void OnUpdateLongStateLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        for (var i = 0; i < BotSensor.enemiesInSightSize; i++)
        {
            if (SeenEnemy(f, heroBrain, i, out var rec) != null)
                rec->IsFocusingAgent = false;
        }
    }

    protected static Hero* SeenEnemy(Frame f, QHeroBrain* heroBrain, int slot, out EnemyInformation* rec)
        => EnemyMemoryRing.SeenEnemy(f, heroBrain, slot, out rec);
}
