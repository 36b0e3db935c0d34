using Client.Config.Hub;
using Simulation.Core;

namespace Client.Config.Modes;

/// <summary>
/// The seats of one in-match mode: how many heroes a match holds and how many a team, so its teams are the one
/// divided by the other.
/// </summary>
public sealed class ModeSeatsRow : ITableRow
{
    /// <summary>The most heroes any mode seats: the survival maps' spawn points.</summary>
    public const int MostSeats = 12;

    public InGameMode inGameMode = InGameMode.NONE;
    public int maxPlayer;
    public int maxPlayerInTeam;

    public int Teams => maxPlayerInTeam < 1 ? 0 : maxPlayer / maxPlayerInTeam;

    public (string Field, string Problem)? Check() =>
        inGameMode == InGameMode.NONE || !Enum.IsDefined(inGameMode) ? (nameof(inGameMode), "names no mode a match is played in")
        : maxPlayer is < 1 or > MostSeats ? (nameof(maxPlayer), $"a match seats 1 to {MostSeats} heroes (is {maxPlayer})")
        : maxPlayerInTeam < 1 || maxPlayerInTeam > maxPlayer ? (nameof(maxPlayerInTeam), $"a team holds 1 to the match's {maxPlayer} seats (is {maxPlayerInTeam})")
        : maxPlayer % maxPlayerInTeam != 0 ? (nameof(maxPlayerInTeam), $"the match's {maxPlayer} seats do not split into teams of {maxPlayerInTeam}")
        : null;
}

/// <summary>Every mode's seats, one row a mode.</summary>
public sealed class ModeSeatsConfig
{
    public List<ModeSeatsRow> rows = [];

    /// <summary>The seats of <paramref name="mode"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no row for the mode.</exception>
    public ModeSeatsRow Of(InGameMode mode) =>
        rows.Find(r => r.inGameMode == mode) ?? throw new KeyNotFoundException($"mode_seats.json has no row for {mode}");

    public bool Has(InGameMode mode) => rows.Exists(r => r.inGameMode == mode);
}
