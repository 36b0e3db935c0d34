using Client.Battle.Flow.Start;
using Client.Bundles;
using Client.Config.Hub;
using Client.MatchMaking.Lobby;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.MatchMaking;

/// <summary>
/// The match-making's place in the running game: its front among the run-long managers, the lobby on the menu, the
/// waiting screen in the search scene, the loading's match hooks, and a built match handed to the battle scene.
/// </summary>
public static class MatchMakingInstall
{
    public static void Install(GameObject managers)
    {
        managers.AddComponent<NetManager>().StartSink = new LoadingStartSink();
        Client.PlayerData.Profiles.MainPlayer.PartyIdOf = () => NetManager.IsAlive ? NetManager.Instance.Parties.partyController?.PartyId ?? "" : "";
        // The saves cache a running match and its room only when it has real players.
        if (managers.GetComponent<Client.PlayerData.Accounts.UserDataFakeManager>() is { } legacy)
            legacy.IsMatchingRealPlayer = IsMatchingRealPlayer;
        if (managers.GetComponent<Client.PlayerData.Status.UserStatusDataManager>() is { } status)
            status.IsMatchingRealPlayer = IsMatchingRealPlayer;
    }

    private static bool IsMatchingRealPlayer() => Manager() is { isMatchingRealPlayer: true };

    /// <summary>The scenes and the loading's hooks the match-making fills in the start.</summary>
    public static void Wire(StartupScenes scenes)
    {
        var loading = scenes.Loading;
        loading.IsMatchReady = () => Manager() is not { } manager || manager.IsMatchReady;
        loading.IsMatchStarted = () => Manager() is not { } manager || manager.IsMatchStarted;
        loading.LoadMatchAssets = () =>
        {
            if (Manager() is { isStarted: true } manager)
                manager.LoadAssetInGame();
        };
        loading.LeavePartyAndRoom = () => Manager()?.ForceDisconnect();
        loading.ResetMatchAndLeaveRoom = inactive => Manager()?.ResetAndLeaveRoom(inactive);
        WireResumes(loading.Resume);
        scenes.FindMatchScene = _ => WaitingMatchManager.Build();
        scenes.MenuLobby = root => PartyHudsManager.Build(root);
    }

    /// <summary>A resume takes the match-making back to the saved match: the start-up one from the saved room, the menu one for the match's mode.</summary>
    private static void WireResumes(ResumeContext resume)
    {
        var startup = resume.PrepareStartupResume;
        resume.PrepareStartupResume = () =>
        {
            if (NetManager.IsAlive)
                NetManager.Instance.ResetWhenReconnect();
            startup();
            if (Manager() is not { } manager)
                return;
            // the resumed battle ends in the party it was played in, an event's with its event
            NetManager.Instance.Parties.RestoreInterruptedParty();
            manager.partyController = NetManager.Instance.Parties.partyController;
            manager.ResetData();
            var status = Client.PlayerData.Status.UserStatusDataManager.IsAlive ? Client.PlayerData.Status.UserStatusDataManager.Instance : null;
            manager.isMatchingRealPlayer = status?.DataModel?.roomStatus?.isMatchingRealPlayer ?? false;
        };
        var menu = resume.PrepareMenuResume;
        resume.PrepareMenuResume = match =>
        {
            menu(match);
            if (!NetManager.IsAlive)
                return;
            var net = NetManager.Instance;
            net.Parties.SetPartyController(match.gameMode);
            net.SetMatchMakingManager(match.gameMode);
            net.Parties.partyController?.SetInGameModeForMatching(match.inGameMode);
            // a saved match with a match id was made by the queue with other players
            net.matchMakingManager.isMatchingRealPlayer = true;
        };
    }

    /// <summary>Development samples may arrange a room's set-up (its bots' levels) before it is played; none in the game.</summary>
    public static Func<Simulation.Core.RuntimeConfig, Simulation.Core.RuntimeConfig>? ArrangeBattle { get => ArrangeBattleSlot.Value; set => ArrangeBattleSlot.Value = value; }
    private static readonly HostLocal<Func<Simulation.Core.RuntimeConfig, Simulation.Core.RuntimeConfig>?> ArrangeBattleSlot = new();

    private static NewMatchMakingManager? Manager() => NetManager.IsAlive ? NetManager.Instance.matchMakingManager : null;

    /// <summary>
    /// A built match becomes the battle scene's match, the person on the local seat and bots on the others, and the
    /// menu-to-battle loading begins; the loading waits on the manager through the match hooks.
    /// </summary>
    internal sealed class LoadingStartSink : IMatchStartSink
    {
        /// <summary>The match this sink handed to the battle and not yet taken back.</summary>
        public BattleMatch? Handed { get; set; }

        private BattleSlot? _battles;

        public void LoadingMenuToGame(NewMatchMakingManager manager)
        {
        }

        public void MatchReady(NewMatchMakingManager manager)
        {
            if (manager.config is not { } config || (GameDataConfig.IsAlive ? GameDataConfig.Instance.Database : null) is not { } db)
                return;
            if (ArrangeBattle is { } arrange)
                config = arrange(config);
            if (RoomMatch.Plan(config, db, SeedOf(manager.matchId), null, out var problem) is not { } plan)
            {
                Debug.LogError("the room's match cannot be played: " + problem);
                manager.ForceDisconnect();
                return;
            }
            var battles = LoadingScene.IsAlive ? LoadingScene.Instance.Context.Shared<BattleSlot>() : null;
            if (battles is not null)
                Listen(battles);
            Handed = BattleRoad.Enter(new BattleOrder(plan, manager.currentInGameMode, LocalPlay.Person) { LocalSeat = LocalSeatOf(config), RoomName = manager.GetRoomNameUnique(), Arena = (int)manager.arenaType, PublishLoadProgress = manager.PublishLoadProgress }, battles);
            if (AssetBundleManager.IsAlive && AssetBundleManager.Instance.ManagerIngame is { } inGame)
                inGame.LoadInGameAssetBundle(false);
            if (LoadingScene.IsAlive)
                LoadingScene.Instance.LoadingMenuToGame();
        }

        /// <summary>The seat the room gave this machine's player: its only real player offline.</summary>
        private static int LocalSeatOf(Simulation.Core.RuntimeConfig config) => config.players is { Length: > 0 } players ? players[0].index : 0;

        /// <summary>When the battle of the match handed to the slot has gone, the room is left.</summary>
        private void Listen(BattleSlot battles)
        {
            if (_battles != battles)
            {
                if (_battles is not null)
                    _battles.Ended -= OnBattleEnded;
                _battles = battles;
                battles.Ended += OnBattleEnded;
            }
        }

        private void OnBattleEnded(BattleContext battle)
        {
            if (Handed is null || battle.Match != Handed)
                return;
            Handed = null;
            if (LoadingScene.IsAlive)
                LoadingScene.Instance.Context.ResetMatchAndLeaveRoom(false);
            else
                Manager()?.ResetAndLeaveRoom(false);
        }

        /// <summary>A stable seed from the room's match id, so a match id always plays the same battle.</summary>
        public static int SeedOf(string matchId)
        {
            var hash = 2166136261u;
            foreach (var c in matchId)
                hash = (hash ^ c) * 16777619u;
            return (int)hash;
        }
    }
}
