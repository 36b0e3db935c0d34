namespace Simulation.Combat;

/// <summary>Every hero for itself until one is left.</summary>
public sealed class SoloSuvrivalGameData : BasicSurvivalGameData
{
}
