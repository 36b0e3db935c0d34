namespace Simulation.Combat;

/// <summary>Teams of <see cref="BasicSurvivalGameData.playerPerTeam"/> until one team is left.</summary>
public sealed class TeamSurvivalGameData : BasicSurvivalGameData
{
    public TeamSurvivalGameData() => playerPerTeam = 2;
}
