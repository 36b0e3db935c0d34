using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.Startup;
using Engine;
using Engine.UI;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The waiting screen of the search scene "FindMatch": one slot per seat grouped by team, the local party placed
/// first, the other slots waiting until the room has arranged its teams, then every seat's card; each bar rises
/// with its player's loading and never goes down. It closes (the search scene unloads) when the battle starts.
/// </summary>
public sealed class WaitingMatchManager : MonoBehaviour
{
    public static readonly Color Mine = new(0.45f, 0.95f, 0.55f), Ally = new(0.45f, 0.7f, 1f), Enemy = new(1f, 0.45f, 0.4f), Waiting = new(0.6f, 0.63f, 0.7f);

    private NewMatchMakingManager? newMatchMaking;
    private PartyController? partyController;
    private Text txtMatchmakingStatus = null!;
    private Button btnCancel = null!;
    private readonly Signal.SignalListener _startGame, _matchFound, _findAgain;

    public WaitingMatchManager()
    {
        _startGame = _ => ProcessStartGame();
        _matchFound = _ => ProcessMatchFound();
        _findAgain = _ => ProcessFindMatchAgain();
    }

    /// <summary>The slots of each team, in seat order.</summary>
    public Dictionary<TeamId, List<PlayerMatchmakingItemView>> dictTeamPlayersItems { get; } = [];

    /// <summary>Slots that show no player yet, in creation order.</summary>
    public List<PlayerMatchmakingItemView> listEmptySlot { get; } = [];

    /// <summary>Slots marked joined: a player is on the way.</summary>
    public List<PlayerMatchmakingItemView> listJoinedSlot { get; } = [];

    /// <summary>Where each real party player was placed.</summary>
    public Dictionary<string, PlayerMatchmakingItemView> dictSetDataSlot { get; } = [];

    public bool isMatchFound { get; private set; }

    public bool isCustomBattle { get; private set; }

    public float waitingTime;

    /// <summary>The teams the room arranged; absent until it reports them.</summary>
    public Dictionary<TeamId, List<OtherPlayer>>? dictTeamMembers { get; private set; }

    public string Status => txtMatchmakingStatus.text;

    public static WaitingMatchManager Build()
    {
        var canvas = UiFactory.Canvas("FindMatchCanvas", sortingOrder: 20);
        var panel = UiFactory.Stretch(canvas.transform, "Waiting");
        panel.gameObject.AddComponent<Image>().color = PartyHudsManager.Base;
        var screen = canvas.gameObject.AddComponent<WaitingMatchManager>();
        screen.txtMatchmakingStatus = UiFactory.Label(panel, "Status", "", 56, new Vector2(1400f, 90f), new Vector2(0f, 440f), TextAnchor.MiddleCenter);
        screen.txtMatchmakingStatus.color = PartyHudsManager.Accent;
        var tip = UiFactory.Label(panel, "Tip", LoadingScene.IsAlive ? LoadingScene.Instance.Context.LoadingTip() : "", 30, new Vector2(1600f, 80f), new Vector2(0f, -470f), TextAnchor.MiddleCenter);
        tip.color = new Color(0.8f, 0.85f, 0.95f);
        var cancel = UiFactory.Button(panel, "CancelSearch", LocalizeQeMgr.GetWork(ELQe.FB_FINDBTN_CANCEL), new Vector2(420f, 96f), PartyHudsManager.Card, new Vector2(0f, -390f));
        cancel.onClick.AddListener(screen.Cancel);
        screen.btnCancel = cancel;
        screen.StartScreen(panel);
        return screen;
    }

    private StackSeat? _seat;

    protected override void Awake()
    {
        // shown once, with its scene: the seat takes it off the back key's stack when the scene goes
        _seat = StackSeat.On(gameObject, this);
        _seat.Show();
        GameSignals.START_GAME.AddListener(_startGame);
        GameSignals.MATCH_FOUND.AddListener(_matchFound);
        GameSignals.FIND_MATCH_AGAIN.AddListener(_findAgain);
    }

    /// <summary>The device stays awake and the menu's effects stop; the slots are made and the party placed in them.</summary>
    private void StartScreen(RectTransform panel)
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        if (Foundation.Audio.AudioManager.IsAlive)
        {
            Foundation.Audio.AudioManager.Instance.StopPlayingFX();
            Foundation.Audio.AudioManager.Instance.PauseMusic();
        }
        newMatchMaking = NetManager.IsAlive ? NetManager.Instance.matchMakingManager : null;
        partyController = NetManager.IsAlive ? NetManager.Instance.Parties.partyController : null;
        if (NetManager.IsAlive)
            NetManager.Instance.Parties.onAnotherCancelMatchmaking = OnPartyCancel;
        isCustomBattle = newMatchMaking?.currentGameMode == GameMode.CUSTOM_MODE;
        txtMatchmakingStatus.text = LocalizeQeMgr.GetWork(isCustomBattle ? ELQe.PREPARE_BATTLE : ELQe.FB_MATCHMAKING_FINDING);
        if (newMatchMaking is null)
            return;
        newMatchMaking.onDoneSettingTeam = OnDoneSettingTeam;
        CreateSlots(panel, newMatchMaking.MAX_PLAYER, newMatchMaking.MAX_PLAYER_IN_TEAM);
        if (isCustomBattle)
            PlaceCustomRoom();
        else
            PlaceParty();
    }

    /// <summary>A team's slots in a column, up to four columns a row of teams.</summary>
    private void CreateSlots(RectTransform panel, int maxPlayer, int perTeam)
    {
        var teams = perTeam == 0 ? 0 : maxPlayer / perTeam;
        var columns = Math.Min(teams, 4);
        const float Step = PlayerMatchmakingItemView.Height + 10f;
        for (var t = 0; t < teams; t++)
        {
            var list = new List<PlayerMatchmakingItemView>();
            for (var i = 0; i < perTeam; i++)
            {
                var x = columns == 1 ? 0f : -690f + (t % columns) * (1380f / (columns - 1));
                var y = 300f - (t / columns) * (perTeam * Step + 30f) - i * Step;
                var slot = PlayerMatchmakingItemView.Create(panel, $"Slot_{t + 1}_{i}", new Vector2(x, y));
                slot.Init(newMatchMaking);
                list.Add(slot);
                listEmptySlot.Add(slot);
            }
            dictTeamPlayersItems[(TeamId)(t + 1)] = list;
        }
        ShowMode(panel, partyController?.inGameMode ?? newMatchMaking!.currentInGameMode, columns);
    }

    /// <summary>The mode's emblem beside the title and, where the slots leave the middle free, a preview of its map.</summary>
    private static void ShowMode(RectTransform panel, InGameMode mode, int columns)
    {
        Client.Pictures.ModePictures.ShowEmblem(panel, mode, 110f, new Vector2(-560f, 440f));
        if (columns <= 2)
            Client.Pictures.ModePictures.ShowMap(panel, mode, new Vector2(560f, 520f), new Vector2(0f, 20f));
    }

    /// <summary>The local player takes the first team's first slot, the party's other players the next ones.</summary>
    private void PlaceParty()
    {
        if (!ApplicationUser.IsAlive || !dictTeamPlayersItems.TryGetValue(TeamId.BLUE, out var first) || first.Count == 0)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        Place(first[0], main.CopyProfile(), true);
        var others = partyController?.GetOtherPlayers().Values.ToList() ?? [];
        for (var i = 0; i < others.Count && i + 1 < first.Count; i++)
        {
            Place(first[i + 1], others[i], true);
            dictSetDataSlot[others[i].id] = first[i + 1];
        }
    }

    /// <summary>
    /// A custom room shows its teams as the party holds them: listed players in their slots, the team's bots as joined
    /// seats after them, the rest empty. Practice is the local player alone in blue.
    /// </summary>
    private void PlaceCustomRoom()
    {
        if (partyController is not CustomModePartyController party || !ApplicationUser.IsAlive)
            return;
        var main = ApplicationUser.Instance.MainPlayer;
        var lists = party.inGameMode == InGameMode.TRY_HERO_SKILL_MODE
            ? new Dictionary<TeamId, List<string>> { [TeamId.BLUE] = [main.id] }
            : party.allTeamListPlayersDict;
        var myTeam = party.inGameMode == InGameMode.TRY_HERO_SKILL_MODE ? TeamId.BLUE : (TeamId)main.currentCustomModeTeam;
        var others = party.GetOtherPlayers();
        foreach (var (team, ids) in lists)
        {
            if (!dictTeamPlayersItems.TryGetValue(team, out var slots))
                continue;
            for (var i = 0; i < ids.Count && i < slots.Count; i++)
            {
                if (ids[i] == main.id)
                    Place(slots[i], main.CopyProfile(), team == myTeam);
                else if (others.TryGetValue(ids[i], out var other))
                    Place(slots[i], other, team == myTeam);
            }
            var bots = party.inGameMode == InGameMode.TRY_HERO_SKILL_MODE ? 0 : party.GetTeamBotCount(team);
            foreach (var slot in slots.Skip(ids.Count).Take(bots))
            {
                slot.SetPlayerJoined();
                listEmptySlot.Remove(slot);
            }
        }
        foreach (var slot in listEmptySlot.ToList())
            slot.SetEmpty();
    }

    private void Place(PlayerMatchmakingItemView slot, PlayerInfo player, bool isMainPlayerTeam)
    {
        slot.SetPlayerData(player, player is OtherPlayer { isBot: true }, true, isMainPlayerTeam);
        listEmptySlot.Remove(slot);
    }

    /// <summary>
    /// Once per screen: the room is made, so the menu goes, with its bundles and the battle-end world's models; what
    /// they held is released while the battle's bundles load.
    /// </summary>
    public void ProcessMatchFound()
    {
        if (isMatchFound)
            return;
        isMatchFound = true;
        if (SceneManager.GetSceneByName(Constant.SCENE_NAME_MENU).isLoaded)
        {
            if (LoadingScene.IsAlive && LoadingScene.Instance.scenePathCurrent == Constant.SCENE_NAME_MENU)
                LoadingScene.Instance.scenePathCurrent = Constant.SCENE_NAME_FINMATCH;
            SceneManager.UnloadSceneAsync(Constant.SCENE_NAME_MENU);
        }
        if (Bundles.AssetBundleManager.IsAlive)
        {
            Bundles.AssetBundleManager.Instance.Context.DespawnWorldGameOver();
            Bundles.AssetBundleManager.Instance.UnloadMenuBundles();
        }
        Resources.UnloadUnusedAssets();
    }

    /// <summary>A search begun again: its clock starts over.</summary>
    public void ProcessFindMatchAgain() => waitingTime = 0f;

    /// <summary>The menu the search left: still there before its room was made, loaded again after.</summary>
    public static bool MenuLoaded => SceneManager.GetSceneByName(Constant.SCENE_NAME_MENU).isLoaded;

    /// <summary>
    /// The cancel button and the back key: the search is dropped while its match has not started, and the player is
    /// back in the lobby, the menu loaded again when the match found had unloaded it.
    /// </summary>
    public void Cancel()
    {
        if (!NetManager.IsAlive || newMatchMaking is null || newMatchMaking.isStarted || (LoadingScene.IsAlive && LoadingScene.Instance.currentLoading is not null))
            return;
        btnCancel.interactable = false;
        PartyHudsManager.DropSearch(NetManager.Instance);
        if (MenuLoaded)
        {
            SceneManager.UnloadSceneAsync(Constant.SCENE_NAME_FINMATCH);
            return;
        }
        NetManager.Instance.ReopenLobby = true;
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.LoadingGameToMenu();
    }

    /// <summary>A party member's cancel of the search cancels it here too.</summary>
    public void OnPartyCancel() => Cancel();

    /// <summary>The room reports its teams: the waiting slots turn joined, then every team's slots show its members, the local player first.</summary>
    public void OnDoneSettingTeam(Dictionary<TeamId, List<OtherPlayer>> teams)
    {
        txtMatchmakingStatus.text = LocalizeQeMgr.GetWork(ELQe.PREPARE_BATTLE);
        if (!isCustomBattle)
        {
            foreach (var slot in listEmptySlot.ToList())
            {
                slot.SetPlayerJoined();
                listEmptySlot.Remove(slot);
                listJoinedSlot.Add(slot);
            }
        }
        dictTeamMembers = teams;
        var myId = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayerId : "";
        var myTeam = newMatchMaking?.myTeamId ?? TeamId.BLUE;
        foreach (var (team, members) in teams)
        {
            if (!dictTeamPlayersItems.TryGetValue(team, out var slots))
                continue;
            var ordered = members.OrderByDescending(m => m.id == myId).ToList();
            for (var i = 0; i < ordered.Count && i < slots.Count; i++)
            {
                slots[i].SetPlayerData(ordered[i], ordered[i].isBot, true, team == myTeam);
                listEmptySlot.Remove(slots[i]);
            }
        }
    }

    private void ProcessStartGame()
    {
        if (SceneManager.GetSceneByName(Constant.SCENE_NAME_FINMATCH).isLoaded)
            SceneManager.UnloadSceneAsync(Constant.SCENE_NAME_FINMATCH);
    }

    protected override void Update()
    {
        waitingTime += Time.deltaTime;
        if (_seat is { BackPressed: true })
            Cancel();
        btnCancel.gameObject.SetActive(newMatchMaking is { isStarted: false });
        // A search dropped while the scene was still loading leaves no waiting screen behind.
        if (newMatchMaking is { IsSearching: false, isStarted: false } && SceneManager.GetSceneByName(Constant.SCENE_NAME_FINMATCH).isLoaded)
            SceneManager.UnloadSceneAsync(Constant.SCENE_NAME_FINMATCH);
    }

    protected override void OnDestroy()
    {
        GameSignals.START_GAME.RemoveListener(_startGame);
        GameSignals.MATCH_FOUND.RemoveListener(_matchFound);
        GameSignals.FIND_MATCH_AGAIN.RemoveListener(_findAgain);
        if (NetManager.IsAlive && NetManager.Instance.Parties.onAnotherCancelMatchmaking == OnPartyCancel)
            NetManager.Instance.Parties.onAnotherCancelMatchmaking = null;
        if (newMatchMaking is not null && newMatchMaking.onDoneSettingTeam == OnDoneSettingTeam)
            newMatchMaking.onDoneSettingTeam = null;
    }
}
