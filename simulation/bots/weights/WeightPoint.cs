using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>One intention's weight: turns what the bot knows into one whole-number point.</summary>
public abstract unsafe class WeightPoint
{
    public abstract int GetFuzzyPoint(Frame f, FuzzyAttackPoint fuzzyAttkPoint, QHeroBrain* heroBrain, Hero* agent);

    /// <summary>The focused enemy and the bot's record of it (null when it has none).</summary>
    protected static Hero* Focus(Frame f, QHeroBrain* heroBrain, Hero* agent, out EnemyInformation* rec)
    {
        var enemy = f.GetHero(QHeroBrainOps.GetEnemyFocus(heroBrain, agent));
        rec = BotSensorOps.GetPlayerInfoEnemy(heroBrain, enemy);
        return enemy;
    }
}
