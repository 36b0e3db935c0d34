using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>What the match-making answers of its room: a seat's record and profile, the room and party names, the map.</summary>
public abstract partial class NewMatchMakingManager
{
    /// <summary>The record of a seat: a player's before a bot's of the same index.</summary>
    public RuntimePlayer? GetPlayerByIndex(int index) =>
        Players.FirstOrDefault(p => p.index == index) ?? config?.bots?.FirstOrDefault(b => b.index == index);

    private readonly Dictionary<string, OtherPlayer> _dicBotProfiles = [];

    /// <summary>The profile of a seat's name; a name of no member gets a made-up profile, the same one each time.</summary>
    public OtherPlayer GetOtherPlayerByName(string displayName)
    {
        if (listRealPlayers.FirstOrDefault(p => p.playerName == displayName) is { } real)
            return real;
        foreach (var members in allTeamsMembersDict.Values)
            if (members.FirstOrDefault(p => p.playerName == displayName) is { } member)
                return member;
        if (_dicBotProfiles.TryGetValue(displayName, out var cached))
        {
            cached.playerName = displayName;
            return cached;
        }
        var avatars = _world.Tables?.avatarDatabase;
        var made = new OtherPlayer { playerName = displayName, avatar = avatars?.RandomAvatar() ?? 0, avatarFrame = avatars?.RandomAvatarFrame() ?? 0 };
        _dicBotProfiles[displayName] = made;
        return made;
    }

    public string GetRoomNameUnique() =>
        _client.CurrentRoom is not { } room ? "" : string.Format("{0}-{1}", room.Name, TryGetRoomProperty<int>(PropertiesKey.KEY_TIME_CREATE_GAME, out var created) ? created : 0);

    /// <summary>The second piece of the room name at "-"; empty when there is none.</summary>
    public string GetRealMatchId()
    {
        if (_client.CurrentRoom is not { Name.Length: > 0 } room)
            return "";
        var pieces = room.Name.Split('-');
        return pieces.Length > 1 ? pieces[1] : "";
    }

    public int GetPlayingMapId() => TryGetRoomProperty<int>(PropertiesKey.KEY_MAP, out var map) ? Math.Clamp(map, 1, 9) : 1;

    public static int GetCountOfTeam(string partyId)
    {
        var at = partyId.IndexOf('_', StringComparison.Ordinal);
        return at >= 0 && int.TryParse(partyId[(at + 1)..].Split('_')[0], out var count) ? count : 0;
    }

    public static string ParsePartyId(string partyId, int countTeam) => string.Format("{0}_{1}", partyId, countTeam);

    public int GetCountOtherPlayer() => listRealPlayers.Count;

    /// <summary>The real players of the match go to the recent players (the result screen calls it after a battle with a real account).</summary>
    public void AddRecentPlayers()
    {
        if (PlayerData.Profiles.OtherPlayerManager.IsAlive)
            PlayerData.Profiles.OtherPlayerManager.Instance.AddRecentPlayersOnServer(listRealPlayers);
    }

    public static RuntimePlayer ParseRuntinePlayer(PlayerNetProps value, string playerName, TeamId teamId, int index, bool isBot, BotLevel botLevel) => new()
    {
        PlayerName = playerName,
        teamId = teamId,
        isBot = isBot,
        BotLevel = botLevel,
        skill1Level = value.skill1Level,
        skill2Level = value.skill2Level,
        heroLevel = value.heroLevel,
        heroType = value.info.heroType,
        skillType1 = value.info.skill1,
        skillType2 = value.info.skill2,
        index = index,
        skinIndex = (byte)(value.info.skinId % 100),
    };
}
