namespace Simulation.Combat;

/// <summary>King mode: every hero starts with one star and a kill takes the victim's stars.</summary>
public sealed class KingModeGameData : BaseStarGameData
{
}
