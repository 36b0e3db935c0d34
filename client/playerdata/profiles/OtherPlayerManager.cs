using Client.Foundation.Core;
using Client.PlayerData.State;

namespace Client.PlayerData.Profiles;

/// <summary>The profile records of the other players the client knows; nothing of it is saved.</summary>
public sealed class OtherPlayerManager : MonoSingleton<OtherPlayerManager>
{
    public const int MaxRecentPlayers = 20;

    private readonly Dictionary<string, OtherPlayer> recentPlayersDict = [];
    private readonly List<string> recentOrder = [];
    private readonly Dictionary<string, OtherPlayer> allOtherPlayersDict = [];

    public IReadOnlyDictionary<string, OtherPlayer> RecentPlayers => recentPlayersDict;

    public IReadOnlyDictionary<string, OtherPlayer> OtherPlayers => allOtherPlayersDict;

    /// <summary>Registers a record unless it is the main player's; a registered record is kept, not replaced.</summary>
    public void AddOtherPlayer(OtherPlayer player)
    {
        if (player.id == ApplicationUser.Instance.MainPlayerId)
            return;
        player.LoadMoreData();
        allOtherPlayersDict.TryAdd(player.id, player);
    }

    public void GetOtherPlayer(string id, Action<OtherPlayer>? callback)
    {
        if (allOtherPlayersDict.TryGetValue(id, out var player))
            callback?.Invoke(player);
    }

    /// <summary>Adds new recent players (never bots or the main player), keeps the last 20 and returns every id added.</summary>
    public List<string> AddRecentPlayersOnClient(IEnumerable<OtherPlayer?> others)
    {
        var added = new List<string>();
        var mainId = ApplicationUser.Instance.MainPlayerId;
        foreach (var other in others)
        {
            if (other is null || recentPlayersDict.ContainsKey(other.id) || other.id == mainId || other.id.Contains("BOT", StringComparison.Ordinal))
                continue;
            recentPlayersDict[other.id] = other;
            recentOrder.Add(other.id);
            AddOtherPlayer(other);
            added.Add(other.id);
        }
        while (recentOrder.Count > MaxRecentPlayers)
        {
            recentPlayersDict.Remove(recentOrder[0]);
            recentOrder.RemoveAt(0);
        }
        return added;
    }
}
