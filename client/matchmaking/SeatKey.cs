using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>One seat of the match as its room property's key names it: "BOT_team_name_seat_id", id "IsBot" for a bot.</summary>
public readonly record struct SeatKey(int Team, string Name, int Seat, string Id)
{
    public const string BotMark = "IsBot";

    public bool IsBot => Id == BotMark;

    public TeamId TeamId => (TeamId)Team;

    /// <summary>A player's name has every "_" made "-", so the key splits back into its parts.</summary>
    public static string Player(int team, string name, int seat, string id) =>
        Format(team, name.Replace('_', '-'), seat, id);

    public static string Bot(int team, string name, int seat) => Format(team, name, seat, BotMark);

    private static string Format(int team, string name, int seat, string id) => string.Format("{0}_{1}_{2}_{3}_{4}", PropertiesKey.KEY_BOT, team, name, seat, id);

    /// <summary>Seat keys start "BOT_"; the other keys of the protocol that merely hold "BOT" are no seats.</summary>
    public static bool IsSeatKey(string key) => key.StartsWith(PropertiesKey.KEY_BOT + "_", StringComparison.Ordinal);

    /// <summary>A team part that is not a number seats the holder in red; an id keeps any "_" it holds.</summary>
    /// <exception cref="FormatException">The key has fewer than five parts, or its seat is not a number.</exception>
    public static SeatKey Parse(string key)
    {
        var parts = key.Split('_', 5);
        if (parts.Length < 5)
            throw new FormatException($"seat key \"{key}\" has {parts.Length} parts, not five");
        var team = int.TryParse(parts[1], out var t) ? t : (int)TeamId.RED;
        if (!int.TryParse(parts[3], out var seat))
            throw new FormatException($"seat key \"{key}\" has no seat number");
        return new SeatKey(team, parts[2], seat, parts[4]);
    }
}
