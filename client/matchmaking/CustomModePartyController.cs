using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>What the change-team button of a custom room answers.</summary>
public enum ChangeTeamAnswer
{
    /// <summary>The player is ready: the button is ignored.</summary>
    Ignored,

    /// <summary>The other team has room; no change is made in this edition.</summary>
    Able,

    /// <summary>The other team is full: the full-team toast shows.</summary>
    TeamFull,
}

/// <summary>
/// The party of custom rooms and practice: two teams of up to three seats filled with players and bots, and a room size
/// that counts the whole room.
/// </summary>
public class CustomModePartyController : PartyController
{
    public const int MAX_PLAYER_PER_TEAM = 3;
    public const int FakeDataBattleKey = 100;
    public const int FakeDataExp = 10;

    public Dictionary<string, PlayerInfo> blueTeamPlayersDict = [];
    public Dictionary<string, PlayerInfo> redTeamPlayersDict = [];
    public readonly List<string> listPlayersBlueTeam = [];
    public readonly List<string> listPlayersRedTeam = [];
    public readonly Dictionary<TeamId, List<string>> allTeamListPlayersDict = [];
    public int botCountBlueTeam;
    public int botCountRedTeam;

    /// <summary>Arena of the room as the custom screen shows it; nothing sets it in this edition.</summary>
    public int mapId = 1;

    /// <summary>Raised with true when players plus bots fill the room, with false when a player leaves a team.</summary>
    public Action<bool>? onPartyFull;

    public CustomModePartyController()
        : this(GameMode.CUSTOM_MODE)
    {
    }

    protected CustomModePartyController(GameMode gameMode)
        : base(gameMode, InGameMode.TEAM_COLLECT_STAR)
    {
        blueTeamPlayersDict = [];
        redTeamPlayersDict = [];
        allTeamListPlayersDict[TeamId.BLUE] = listPlayersBlueTeam;
        allTeamListPlayersDict[TeamId.RED] = listPlayersRedTeam;
        MaxPlayers = 6;
    }

    public override void SetInGameModeForMatching(InGameMode mode)
    {
        inGameMode = mode;
        MaxPlayers = mode switch
        {
            InGameMode.TEAM_COLLECT_STAR => 6,
            InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL => 12,
            InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.KING or InGameMode.DEATH_MATCH => 8,
            InGameMode.TRY_HERO_SKILL_MODE => 1,
            _ => MaxPlayers,
        };
    }

    /// <summary>Every other member has readied and each team holds a player or a bot.</summary>
    public override bool AbleToFindMatch =>
        listPlayersReady.Count >= GetOtherPlayers().Count
        && blueTeamPlayersDict.Count + botCountBlueTeam > 0
        && redTeamPlayersDict.Count + botCountRedTeam > 0;

    public override int GetTeamPlayerCount(TeamId team) => GetTeamPlayersDict(team).Count;

    public int GetTeamBotCount(TeamId team) => team == TeamId.BLUE ? botCountBlueTeam : botCountRedTeam;

    public Dictionary<string, PlayerInfo> GetTeamPlayersDict(TeamId team) => team == TeamId.BLUE ? blueTeamPlayersDict : redTeamPlayersDict;

    private List<string> TeamList(TeamId team) => team == TeamId.BLUE ? listPlayersBlueTeam : listPlayersRedTeam;

    public int GetAllBotsCount() => botCountBlueTeam + botCountRedTeam;

    public int GetMapId() => mapId;

    /// <summary>Seats the player in the team once; the room-full notice when players and bots fill the room exactly.</summary>
    public void AddPlayerIntoTeam(PlayerInfo player, TeamId team)
    {
        player.currentCustomModeTeam = (int)team;
        GetTeamPlayersDict(team).TryAdd(player.id, player);
        var list = TeamList(team);
        if (!list.Contains(player.id))
            list.Add(player.id);
        if (GetPlayersCount() + GetAllBotsCount() == MaxPlayers)
            onPartyFull?.Invoke(true);
    }

    public void RemovePlayerFromTeam(string playerId, TeamId team)
    {
        GetTeamPlayersDict(team).Remove(playerId);
        TeamList(team).Remove(playerId);
        onPartyFull?.Invoke(false);
    }

    public override void RemoveLeftPartyPlayer(string playerId)
    {
        base.RemoveLeftPartyPlayer(playerId);
        if (!blueTeamPlayersDict.Remove(playerId))
            redTeamPlayersDict.Remove(playerId);
        if (!listPlayersBlueTeam.Remove(playerId))
            listPlayersRedTeam.Remove(playerId);
    }

    /// <summary>The party reset, then empty teams and no bots; a forced reset behaves as a plain one.</summary>
    public override void ResetData(bool forcedReset)
    {
        base.ResetData(false);
        blueTeamPlayersDict.Clear();
        redTeamPlayersDict.Clear();
        listPlayersBlueTeam.Clear();
        listPlayersRedTeam.Clear();
        botCountBlueTeam = 0;
        botCountRedTeam = 0;
    }

    /// <summary>Whether the other team has a seat left: its players and bots are not exactly three.</summary>
    public bool AbleToChangeTeam(PlayerInfo main)
    {
        var other = main.currentCustomModeTeam == (int)TeamId.BLUE ? TeamId.RED : TeamId.BLUE;
        return GetTeamPlayerCount(other) + GetTeamBotCount(other) != MAX_PLAYER_PER_TEAM;
    }

    /// <summary>The change-team button: ignored while ready; a full other team answers with its toast.</summary>
    public ChangeTeamAnswer ChangeTeam(PlayerInfo main)
    {
        if (main.status == PlayerData.Status.PlayerStatus.IN_PARTY_READY)
            return ChangeTeamAnswer.Ignored;
        return AbleToChangeTeam(main) ? ChangeTeamAnswer.Able : ChangeTeamAnswer.TeamFull;
    }

    /// <summary>The toast of a full other team.</summary>
    public static string TeamFullText() => LocalizeQeMgr.GetWork(ELQe.FB_CUSTOM_CHANGETEAM_ERROR_FULL);

    /// <summary>Arena change does nothing in this edition.</summary>
    public void ChangeArena(int id)
    {
    }

    /// <summary>Filling the room with bots does nothing in this edition.</summary>
    public virtual void FillPartyWithBots()
    {
    }

    /// <summary>Kicking a bot does nothing in this edition.</summary>
    public void KickBot(TeamId team, int slotIndex, bool hasUIUpdate)
    {
    }

    /// <summary>A notice of bots that filled the room: counted unless the party changed meanwhile.</summary>
    /// <returns>False when the party is no longer the one the bots were for.</returns>
    public bool ShowFilledBots(int blueBotsCount, int redBotsCount, string teamId)
    {
        if (PartyId != teamId)
            return false;
        botCountBlueTeam += blueBotsCount;
        botCountRedTeam += redBotsCount;
        return true;
    }

    /// <summary>A notice of a removed bot: one bot fewer in its team unless the party changed meanwhile.</summary>
    public bool ShowRemovedBot(TeamId botTeam, string teamId)
    {
        if (PartyId != teamId)
            return false;
        if (botTeam == TeamId.BLUE)
            botCountBlueTeam--;
        else
            botCountRedTeam--;
        return true;
    }

    /// <summary>The room name of a custom battle: host and party id.</summary>
    public string GetMatchId() => "CustomBattle_" + hostId + "_" + PartyId;

    /// <summary>A fresh room name for each ready step, so every practice gets a room of its own.</summary>
    public string RandomCustomMatchId(Random random) =>
        GetMatchId() + "_" + random.Next(0, 1_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The account's tutorial data earns a fixed record; everything else the common one. The backup is pushed either way.</summary>
    public override void NewBattleEnd(int result, int rank, int boostBattleKey, Config.Modes.GameModeRewardConfigs authored, Config.Modes.GameModeRewardConfigs? saved, bool hasSuperStar, bool tutorialPlaying)
    {
        if (FakeData())
            rewardBattleEnd = new RewardBattleEnd { battleKey = FakeDataBattleKey, exp = FakeDataExp };
        else
            base.NewBattleEnd(result, rank, boostBattleKey, authored, saved, hasSuperStar, tutorialPlaying);
        PushBackup();
    }

    /// <summary>Whether the account plays the tutorial's made-up data.</summary>
    public Func<bool> FakeData { get; set; } = () => PlayerData.Accounts.AccountManager.IsAlive && PlayerData.Accounts.AccountManager.Instance.isPlayWithFakeData;

    /// <summary>Pushes the account backup after a custom battle.</summary>
    public Action PushBackup { get; set; } = () =>
    {
        if (PlayerData.Cloud.DatabaseManager.IsAlive)
            PlayerData.Cloud.DatabaseManager.Instance.ApplyUserOfflineToServer();
    };
}
