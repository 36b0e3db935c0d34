using Lockstep;
using Simulation.Core;

namespace Simulation.Bots;

/// <summary>One mode family's weights, turned into the bot's fuzzy state and points.</summary>
public abstract unsafe class BaseFuzzyLogicCalculate : AssetObject
{
    public abstract void CaculateFuzzyPoint(Frame f, QHeroBrain* heroBrain, Hero* agent, Hero* enemyFocus);
}
