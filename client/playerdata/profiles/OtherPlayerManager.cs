using Client.Foundation.Core;
using Client.PlayerData.State;
using Client.PlayerData.Status;

namespace Client.PlayerData.Profiles;

/// <summary>The profile records of the other players the client knows and their relations; nothing of it is saved.</summary>
public sealed partial class OtherPlayerManager : MonoSingleton<OtherPlayerManager>
{
    public const int MaxRecentPlayers = 20;

    /// <summary>The message names of a player's status change and of a recent player's removal.</summary>
    public const string MSG_OTHER_CHANGE_STATUS = "ChangeStatus";
    public const string MSG_REMOVE_RECENT_PLAYER = "RemoveRecent";

    private readonly Dictionary<string, OtherPlayer> recentPlayersDict = [];
    private readonly List<string> recentOrder = [];
    private readonly Dictionary<string, OtherPlayer> friendsDict = [];
    private readonly Dictionary<string, OtherPlayer> socialFriendsDict = [];
    private readonly Dictionary<string, OtherPlayer> friendRequestsDict = [];
    private readonly Dictionary<string, OtherPlayer> guildPlayersDict = [];
    private readonly Dictionary<string, OtherPlayer> allOtherPlayersDict = [];
    private readonly Dictionary<string, OtherPlayer> allFullProfileOtherPlayersDict = [];
    private readonly List<string> listOnlinePlayersIds = [];

    /// <summary>Listens to status changes of other players while the menu scene is active.</summary>
    public OnAnotherChangesStatusHandler? onOtherChangeStatusCallback;

    public IReadOnlyDictionary<string, OtherPlayer> RecentPlayers => recentPlayersDict;

    public IReadOnlyDictionary<string, OtherPlayer> Friends => friendsDict;

    public IReadOnlyDictionary<string, OtherPlayer> SocialFriends => socialFriendsDict;

    public IReadOnlyDictionary<string, OtherPlayer> FriendRequests => friendRequestsDict;

    public IReadOnlyDictionary<string, OtherPlayer> PlayerInGuild => guildPlayersDict;

    public IReadOnlyDictionary<string, OtherPlayer> OtherPlayers => allOtherPlayersDict;

    public IReadOnlyDictionary<string, OtherPlayer> FullProfileOtherPlayers => allFullProfileOtherPlayersDict;

    public IReadOnlyList<string> AllPlayersOnlineIds => listOnlinePlayersIds;

    /// <summary>The first online id is dropped: a party slot asked of it and found no one to offer.</summary>
    public void RemoveFirstOnlinePlayerId()
    {
        if (listOnlinePlayersIds.Count > 0)
            listOnlinePlayersIds.RemoveAt(0);
    }

    /// <summary>The friends, then every social-network friend not already among them.</summary>
    public List<OtherPlayer> AllFriends => [.. friendsDict.Values, .. socialFriendsDict.Values.Where(f => !friendsDict.ContainsKey(f.id))];

    private static string MainId => ApplicationUser.Instance.MainPlayerId;

    /// <summary>Registers a record unless it is the main player's; a registered record is kept, not replaced.</summary>
    public void AddOtherPlayer(OtherPlayer player) => Register(allOtherPlayersDict, player);

    public void AddFullProfileOtherPlayer(OtherPlayer player) => Register(allFullProfileOtherPlayersDict, player);

    public void RemoveOtherPlayer(string id)
    {
        allOtherPlayersDict.Remove(id);
        allFullProfileOtherPlayersDict.Remove(id);
        listOnlinePlayersIds.Remove(id);
    }

    public void GetOtherPlayer(string id, Action<OtherPlayer>? callback)
    {
        if (allOtherPlayersDict.TryGetValue(id, out var player))
            callback?.Invoke(player);
    }

    public void GetFullProfileOtherPlayer(string id, Action<OtherPlayer>? callback)
    {
        if (allFullProfileOtherPlayersDict.TryGetValue(id, out var player))
            callback?.Invoke(player);
    }

    /// <summary>A profile asked of the profile server: there is none here, so no answer comes.</summary>
    public void GetOtherPlayerProfile(string id, PlayerProfileMode mode, Action<OtherPlayer>? callback)
    {
    }

    /// <summary>Adds new recent players (never bots or the main player), keeps the last 20 and returns every id added.</summary>
    public List<string> AddRecentPlayersOnClient(IEnumerable<OtherPlayer?> others)
    {
        var added = new List<string>();
        var mainId = MainId;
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

    public void AddFriend(OtherPlayer friend) => AddRelation(friendsDict, friend, removeRequest: true, online: true);

    public void AddSocialFriend(OtherPlayer friend) => AddRelation(socialFriendsDict, friend, removeRequest: true, online: true);

    public void AddRequest(OtherPlayer player) => AddRelation(friendRequestsDict, player, removeRequest: false, online: false);

    public void AddGuildPlayer(OtherPlayer player) => AddRelation(guildPlayersDict, player, removeRequest: false, online: player.id != MainId);

    public void RemoveFriend(string id)
    {
        friendsDict.Remove(id);
        RemoveOtherPlayer(id);
    }

    public void RemoveRequest(string id)
    {
        friendRequestsDict.Remove(id);
        RemoveOtherPlayer(id);
    }

    public void LoadDataFriendSocial(IEnumerable<OtherPlayer> friends)
    {
        foreach (var friend in friends)
            AddSocialFriend(friend);
    }

    public void DisconnectSocial() => socialFriendsDict.Clear();

    private void Register(Dictionary<string, OtherPlayer> into, OtherPlayer player)
    {
        if (player.id == MainId)
            return;
        player.LoadMoreData();
        into.TryAdd(player.id, player);
    }

    private void AddRelation(Dictionary<string, OtherPlayer> relation, OtherPlayer player, bool removeRequest, bool online)
    {
        player.LoadMoreData();
        if (removeRequest)
            friendRequestsDict.Remove(player.id);
        relation[player.id] = player;
        if (online && player.status == PlayerStatus.ONLINE && !listOnlinePlayersIds.Contains(player.id))
        {
            if (recentPlayersDict.ContainsKey(player.id))
                listOnlinePlayersIds.Insert(0, player.id);
            else
                listOnlinePlayersIds.Add(player.id);
        }
        AddOtherPlayer(player);
    }
}
