namespace Simulation.Bots;

/// <summary>The plain fuzzy brain of the star modes.</summary>
public sealed class QBotBrainLogicWithFuzzyLogic : QBotBasicBrainWithFuzzyLogic
{
}
