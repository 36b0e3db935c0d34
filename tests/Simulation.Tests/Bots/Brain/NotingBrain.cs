using Simulation.Bots;
using Simulation.Core;

namespace Simulation.Tests.Bots.Brain;

/// <summary>A brain that keeps the base rules and notes on which tick each bot thinks of heroes and chooses a goal.</summary>
public sealed unsafe class NotingBrain : QBotBrainLogic
{
    public List<(int Tick, int Index)> HeroLogic { get; } = [];

    public List<(int Tick, int Index)> Goals { get; } = [];

    public override void UpdateFuzzyLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
    }

    public override FuzzyBotState GetFuzzyState(Frame f, QHeroBrain* heroBrain, Hero* agent) => FuzzyBotState.ATTACK_STATE;

    public override void UpdateHeroLogic(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        HeroLogic.Add((f.Number, agent->Fields.index));
        base.UpdateHeroLogic(f, agent, heroBrain);
    }

    public override ulong GetCurrentGoal(Frame f, Hero* agent, QHeroBrain* heroBrain)
    {
        Goals.Add((f.Number, agent->Fields.index));
        return (ulong)GOAPWorldState.Root;
    }
}
