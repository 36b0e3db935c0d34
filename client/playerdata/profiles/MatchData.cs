namespace Client.PlayerData.Profiles;

/// <summary>The current match of the main player; local play keeps it empty.</summary>
public sealed class MatchData
{
    public string matchId = "";
}
