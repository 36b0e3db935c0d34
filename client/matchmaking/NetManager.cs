using System.Collections;
using Client.Foundation.Core;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Services.Rooms;

namespace Client.MatchMaking;

/// <summary>
/// The front to the room client: it keeps the client in its offline mode, owns the parties and the match-making
/// managers, makes one of them current per game mode, steps it every frame and hands it the room's events.
/// </summary>
public sealed class NetManager : MonoSingleton<NetManager>, IRoomCallbacks
{
    public const int MaxSilentConnectionFails = 3;
    public const int RegionNone = 4;

    private MatchWorld _world = new();

    public RoomClient Client { get; private set; } = new();

    public NewMatchMakingManager FindMatchManager { get; private set; } = null!;

    /// <summary>The custom rooms' and practice's manager.</summary>
    public NewMatchMakingManager CustomModeManager { get; private set; } = null!;

    public NewMatchMakingManager matchMakingManager { get; private set; } = null!;

    public NewPartyManager Parties { get; private set; } = null!;

    /// <summary>The mode the lobby plays; kept for the whole run, so the menu built again after a battle offers it again.</summary>
    public Simulation.Core.InGameMode LobbyMode = Simulation.Core.InGameMode.TEAM_COLLECT_STAR;

    /// <summary>The menu built next opens its lobby: a search was cancelled after its menu had been unloaded.</summary>
    public bool ReopenLobby;

    public bool hasConnected;
    public bool isReconnecting;
    public int countConnectionFail;
    public int currentWantToChange = RegionNone;
    public bool IsDisconnect;

    /// <summary>The status the connection failures read; the player data keeps the main player's.</summary>
    public Func<PlayerStatus> Status { get; set; } = () => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.status : PlayerStatus.NONE;

    /// <summary>Shows a dialog by id with its one action; the dialog system's by default.</summary>
    public Action<string, Action?> ShowDialog { get; set; } = (id, ok) =>
    {
        if (DialogSystem.IsAlive && Enum.TryParse<EDialogType>(id, out var type))
            DialogSystem.Instance.ShowDialog(type).SetEvent(ok);
    };

    /// <summary>Where a started search and a built match go; the battle start listens.</summary>
    public IMatchStartSink? StartSink
    {
        get => FindMatchManager.StartSink;
        set => FindMatchManager.StartSink = CustomModeManager.StartSink = value;
    }

    protected override void Initialize() => Build(new MatchWorld(), new Random());

    /// <summary>Builds the front on a world; the run's random draws come from <paramref name="random"/>.</summary>
    public void Build(MatchWorld world, Random random)
    {
        _world = world;
        Client = new RoomClient();
        PlayerNetPropsWire.Register(Client);
        Client.AddCallbackTarget(this);
        var bots = new ApplicationBot();
        world.WirePlayerData(bots.FinishBattle, name => Client.NickName = name, () => this ? GetCurrentRegion() : null, EndRejoin);
        FindMatchManager = new NewFindMatchMMM(Client, world, bots, random);
        CustomModeManager = new CustomModeMMM(Client, world, bots, random);
        foreach (var manager in new[] { FindMatchManager, CustomModeManager })
            manager.ShowDialog = (id, ok) => ShowDialog(id, ok);
        matchMakingManager = FindMatchManager;
        Parties = new NewPartyManager(world, random) { CurrentManager = () => matchMakingManager, SetMatchMakingManager = SetMatchMakingManager };
        Parties.onFindMatchStart = OnFindingBattle;
    }

    /// <summary>The lobby's answer to the find-match event: the current manager searches.</summary>
    public void OnFindingBattle() => matchMakingManager.FindRoom();

    /// <summary>Ranked, events and the tutorial find matches; custom rooms and practice have their own manager; other modes keep the one in use.</summary>
    public void SetMatchMakingManager(GameMode mode)
    {
        matchMakingManager = mode switch
        {
            GameMode.RANKED or GameMode.SPECIAL_EVENT or GameMode.TUTORIAL => FindMatchManager,
            GameMode.CUSTOM_MODE => CustomModeManager,
            _ => matchMakingManager,
        };
        matchMakingManager.partyController = Parties.partyController;
        _world.FollowParty(() => Parties.partyController);
        _world.FollowRoom(() => matchMakingManager);
        matchMakingManager.ResetData();
        currentWantToChange = RegionNone;
    }

    public void ConnectOfflineMode() => matchMakingManager.ConnectOffline();

    /// <summary>The home's connection when the menu opens: the offline mode, there being no server to sign in to.</summary>
    public void ConnectByPlayerId() => ConnectOfflineMode();

    private void EndRejoin()
    {
        isReconnecting = false;
        if (Client.IsConnectedAndReady && Client.InRoom)
            Client.LeaveRoom();
    }

    /// <summary>A fresh start for the connection checks: the reconnect flags and the failure count of the last session are gone.</summary>
    public void ResetWhenReconnect()
    {
        isReconnecting = false;
        IsDisconnect = false;
        countConnectionFail = 0;
    }

    public void ResetOfflineMode(bool isNeedConnect)
    {
        Client.OfflineMode = false;
        Client.NickName = _world.MainPlayer.playerName;
        hasConnected = false;
        if (isNeedConnect)
            ConnectOfflineMode();
    }

    public string GetCurrentRegion() => !Client.IsConnectedAndReady ? "Disconnect" : Client.OfflineMode ? "OfflineMode" : Client.CloudRegion;

    protected override void Update() => matchMakingManager?.SelfUpdate(Time.deltaTime);

    void IRoomCallbacks.OnConnectedToMaster()
    {
        hasConnected = true;
        isReconnecting = false;
        IsCheckingDisconnect = false;
        playerWantsToChangeRegion = false;
    }

    /// <summary>The room a rejoin asks for by name; a joined room ends the wish.</summary>
    public string roomNameWantReconnect = "";

    void IRoomCallbacks.OnJoinedRoom()
    {
        roomNameWantReconnect = "";
        _world.SavePartyStatus(Parties.partyController);
        matchMakingManager.OnMatchingJoinedRoom();
    }

    void IRoomCallbacks.OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => matchMakingManager.UpdateListRoomInLobby();

    void IRoomCallbacks.OnRoomPropertiesUpdate(Hashtable changed)
    {
        if (Client.InRoom)
            matchMakingManager.OnMatchingRoomChangeProperties(changed);
    }

    void IRoomCallbacks.OnPlayerPropertiesUpdate(RoomPlayer player, Hashtable changed)
    {
        if (Client.InRoom && !_world.IsWaitingReconnect)
            matchMakingManager.OnMatchingPlayerChangeProperties(player, changed);
    }

    void IRoomCallbacks.OnMasterClientSwitched(RoomPlayer newMaster)
    {
        if (newMaster.IsLocal && Client.IsMasterClient && !matchMakingManager.isStarted)
            matchMakingManager.OnMasterClientSwitch();
    }

    void IRoomCallbacks.OnCreateRoomFailed(short code, string message)
    {
        if (Status() is PlayerStatus.IN_PARTY or PlayerStatus.IN_PARTY_READY or PlayerStatus.FINDING_BATTLE)
            matchMakingManager.CreateRoomError();
    }

    void IRoomCallbacks.OnJoinRoomFailed(short code, string message)
    {
        if (Status() is PlayerStatus.IN_PARTY or PlayerStatus.IN_PARTY_READY or PlayerStatus.FINDING_BATTLE)
            matchMakingManager.JoinRoomError();
    }

    /// <summary>A region change under way waits for the disconnection itself.</summary>
    public bool playerWantsToChangeRegion;

    /// <summary>The saved flag that keeps a disconnection from being handled twice.</summary>
    public bool IsCheckingDisconnect;

    /// <summary>The battle's end state and whether a match is running, as the disconnection report reads them.</summary>
    public Func<(bool BattleEnded, bool GameRunning)> BattleState { get; set; } = () =>
        (UserStatusDataManager.IsAlive && UserStatusDataManager.Instance.battleEndState != BattleEndState.none, GameSignals.IsGameRunning);

    void IRoomCallbacks.OnDisconnected(string cause) => HandleDisconnected();

    /// <summary>
    /// A disconnection outside a battle reconnects offline; one before any connection reconnects at once; inside a
    /// running battle the lost-connection dialog shows once.
    /// </summary>
    public void HandleDisconnected()
    {
        if (isReconnecting)
        {
            isReconnecting = false;
            return;
        }
        if (!hasConnected)
        {
            ConnectOfflineMode();
            return;
        }
        if (playerWantsToChangeRegion)
            return;
        hasConnected = false;
        if (IsCheckingDisconnect)
            return;
        IsCheckingDisconnect = true;
        var (ended, _) = BattleState();
        if (Status() != PlayerStatus.IN_BATTLE)
        {
            if (ended)
                return;
            IsCheckingDisconnect = false;
            ConnectOfflineMode();
            return;
        }
        if (ended || IsDisconnect)
            return;
        IsDisconnect = true;
        ShowDialog("DIALOG_825", RestartAfterLostConnection);
    }

    /// <summary>The first two failures reconnect offline unseen; from the third, while searching or in a battle, the lost-connection dialog shows once.</summary>
    public void HandleDisconnect(string cause)
    {
        if (IsDisconnect)
            return;
        var status = Status();
        var (battleEnded, gameRunning) = BattleState();
        if (status is PlayerStatus.NONE or PlayerStatus.IN_BATTLE && (battleEnded || !gameRunning))
            return;
        countConnectionFail++;
        if (countConnectionFail < MaxSilentConnectionFails)
        {
            ConnectOfflineMode();
            return;
        }
        if (status is not (PlayerStatus.FINDING_BATTLE or PlayerStatus.IN_BATTLE) || isReconnecting)
            return;
        IsDisconnect = true;
        ShowDialog("DIALOG_825", RestartAfterLostConnection);
    }

    /// <summary>The lost-connection dialog's OK: the room, party and match-making go and the start-up runs again.</summary>
    private static void RestartAfterLostConnection() => global::Client.Foundation.Core.ClientRoot.Find().ForceDisconnect(true);

    /// <summary>Places the front among the run-long managers.</summary>
    public static void Install(GameObject managers) => managers.AddComponent<NetManager>();
}
