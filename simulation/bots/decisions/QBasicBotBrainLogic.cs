using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>A brain that decides by fixed rules, without a fuzzy calculator.</summary>
public abstract unsafe class QBasicBotBrainLogic : QBotBrainLogic
{
    public abstract bool ShouldCollectStar(Frame f, QHeroBrain* heroBrain, Hero* agent);

    public abstract bool ShoudDoRegenGoal(Frame f, QHeroBrain* heroBrain, Hero* agent);

    public abstract bool ShouldCollectExp(Frame f, QHeroBrain* heroBrain, Hero* agent);

    /// <summary>In weapon range it fires; just outside it holds off an enemy sheltering at its own base unless that enemy is worth the chase.</summary>
    public virtual bool ShouldWeaponAttack(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus)
    {
        if (enemyFocus == null || enemyFocus->HeroStats.IsDie || IsInDanger(f, agent))
            return false;
        var d = FPVector2.Distance(agent->Transform2D.Position, enemyFocus->Transform2D.Position);
        var range = heroBrain->BotWorldState.commonInfo.WPRange;
        if (d <= range)
            return true;
        if (d > range + FP._2)
            return false;
        return !(BotQueries.IsPlayerInDefendsiveZone(f, enemyFocus, this, FP.Zero, true)
            && !enemyFocus->HeroScore.isHoldingSuper && !enemyFocus->IsInDanger());
    }
}
