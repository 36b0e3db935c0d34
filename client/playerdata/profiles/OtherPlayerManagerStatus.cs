using Client.PlayerData.Status;

namespace Client.PlayerData.Profiles;

/// <summary>Status changes, online counts and the clan reset of the registry.</summary>
public sealed partial class OtherPlayerManager
{
    public const string MenuSceneName = "MenuGame";

    public void ChangeFriendOnlineStatus(string id, bool online)
    {
        if (friendsDict.TryGetValue(id, out var friend))
            friend.isOnline = online;
        if (allOtherPlayersDict.TryGetValue(id, out var known))
            known.isOnline = online;
    }

    /// <summary>Sets the status wherever the id is held; the listener hears of it only in the menu scene.</summary>
    public void UpdateOtherPlayerStatus(string id, PlayerStatus status)
    {
        foreach (var map in new[] { friendsDict, socialFriendsDict, guildPlayersDict, recentPlayersDict, allOtherPlayersDict })
        {
            if (map.TryGetValue(id, out var player))
                (player.statusPlaying, player.status) = ((int)status, status);
        }
        if (Engine.SceneManager.GetActiveScene().name == MenuSceneName)
            onOtherChangeStatusCallback?.Invoke(id, status);
    }

    public int GetOnlineOtherPlayerCount(OtherPlayerType type)
    {
        IEnumerable<OtherPlayer> records = type switch
        {
            OtherPlayerType.FRIEND => friendsDict.Values,
            OtherPlayerType.CLAN => guildPlayersDict.Values,
            OtherPlayerType.RECENT => recentPlayersDict.Values,
            _ => [],
        };
        return records.Count(p => p.statusPlaying is (int)PlayerStatus.ONLINE or (int)PlayerStatus.IN_PARTY);
    }

    /// <summary>The kind with the most online players; ties go to friends, then clan.</summary>
    public OtherPlayerType GetMostOnlinePlayersCount()
    {
        var best = OtherPlayerType.FRIEND;
        foreach (var type in new[] { OtherPlayerType.CLAN, OtherPlayerType.RECENT })
        {
            if (GetOnlineOtherPlayerCount(type) > GetOnlineOtherPlayerCount(best))
                best = type;
        }
        return best;
    }

    public void ResetClanPlayersData()
    {
        foreach (var id in guildPlayersDict.Keys)
        {
            allOtherPlayersDict.Remove(id);
            allFullProfileOtherPlayersDict.Remove(id);
        }
        guildPlayersDict.Clear();
    }
}
