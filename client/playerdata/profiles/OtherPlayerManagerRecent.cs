namespace Client.PlayerData.Profiles;

public sealed partial class OtherPlayerManager
{
    /// <summary>The players of a finished battle for the recent-players list; no server keeps one in this edition, so nothing is kept.</summary>
    public int AddRecentPlayersOnServer(IReadOnlyList<OtherPlayer> players) => 0;

    /// <summary>A developer's sample of recent players for the server; there is no server, so nothing is added.</summary>
    public void TestAddRecent()
    {
    }
}
