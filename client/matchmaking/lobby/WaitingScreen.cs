using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.PlayerData.Profiles;
using Client.PlayerData.State;
using Client.Startup;
using Engine;
using Engine.UI;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The waiting screen of the search scene "FindMatch": one slot per seat grouped by team, the local player first in
/// its team, the other slots waiting until the room has arranged its teams; each slot's bar rises with its player's
/// loading and never goes down. It closes (the search scene unloads) when the battle starts.
/// </summary>
public sealed class WaitingScreen : MonoBehaviour
{
    public static readonly Color Mine = new(0.45f, 0.95f, 0.55f), Ally = new(0.45f, 0.7f, 1f), Enemy = new(1f, 0.45f, 0.4f), Waiting = new(0.6f, 0.63f, 0.7f);

    public sealed class Slot
    {
        public Text Name = null!;
        public RectTransform Bar = null!;
        public float Fill;
        public OtherPlayer? Player;

        /// <summary>The bar takes <paramref name="value"/> when it is higher: loading never goes back.</summary>
        public void Raise(float value)
        {
            if (value <= Fill)
                return;
            Fill = Math.Clamp(value, 0f, 1f);
            Bar.sizeDelta = new Vector2(BarWidth * Fill, Bar.sizeDelta.y);
        }
    }

    public const float BarWidth = 300f;

    private MatchMakingManager? _manager;
    private Text _status = null!;
    private Button _cancel = null!;
    private readonly Signal.SignalListener _startGame, _matchFound, _findAgain;

    public WaitingScreen()
    {
        _startGame = _ => ProcessStartGame();
        _matchFound = _ => ProcessMatchFound();
        _findAgain = _ => waitingTime = 0f;
    }

    public Dictionary<TeamId, List<Slot>> Teams { get; } = [];

    public bool isMatchFound { get; private set; }

    public float waitingTime;

    /// <summary>The teams the room arranged; absent until it reports them.</summary>
    public Dictionary<TeamId, List<OtherPlayer>>? TeamMembers { get; private set; }

    public string Status => _status.text;

    public static WaitingScreen Build()
    {
        var canvas = UiFactory.Canvas("FindMatchCanvas", sortingOrder: 20);
        var panel = UiFactory.Stretch(canvas.transform, "Waiting");
        panel.gameObject.AddComponent<Image>().color = LobbyScreen.Base;
        var screen = canvas.gameObject.AddComponent<WaitingScreen>();
        screen._status = UiFactory.Label(panel, "Status", "", 56, new Vector2(1400f, 90f), new Vector2(0f, 440f), TextAnchor.MiddleCenter);
        screen._status.color = LobbyScreen.Accent;
        var tip = UiFactory.Label(panel, "Tip", LoadingScene.IsAlive ? LoadingScene.Instance.Context.LoadingTip() : "", 30, new Vector2(1600f, 80f), new Vector2(0f, -470f), TextAnchor.MiddleCenter);
        tip.color = new Color(0.8f, 0.85f, 0.95f);
        var cancel = UiFactory.Button(panel, "CancelSearch", LocalizeQeMgr.GetWork(ELQe.FB_FINDBTN_CANCEL), new Vector2(420f, 96f), LobbyScreen.Card, new Vector2(0f, -370f));
        cancel.onClick.AddListener(screen.Cancel);
        screen._cancel = cancel;
        screen.BuildSlots(panel);
        return screen;
    }

    protected override void Awake()
    {
        Foundation.Util.Utils.PushUIPanel(this);
        GameSignals.START_GAME.AddListener(_startGame);
        GameSignals.MATCH_FOUND.AddListener(_matchFound);
        GameSignals.FIND_MATCH_AGAIN.AddListener(_findAgain);
    }

    private void BuildSlots(RectTransform panel)
    {
        _manager = NetManager.IsAlive ? NetManager.Instance.matchMakingManager : null;
        _status.text = LocalizeQeMgr.GetWork(_manager?.currentGameMode == Client.Foundation.Util.GameMode.CUSTOM_MODE ? ELQe.PREPARE_BATTLE : ELQe.FB_MATCHMAKING_FINDING);
        if (_manager is null)
            return;
        _manager.onDoneSettingTeam = OnDoneSettingTeam;
        _manager.onPlayerChangeLoadingPercentage = OnPlayerChangeLoadingPercentage;
        var perTeam = _manager.MAX_PLAYER_IN_TEAM;
        var teams = perTeam == 0 ? 0 : _manager.MAX_PLAYER / perTeam;
        var columns = Math.Min(teams, 4);
        for (var t = 0; t < teams; t++)
        {
            var list = new List<Slot>();
            for (var i = 0; i < perTeam; i++)
            {
                var x = columns == 1 ? 0f : -720f + (t % columns) * (1440f / (columns - 1));
                var y = 300f - (t / columns) * (perTeam * 90f + 40f) - i * 90f;
                var card = UiFactory.Panel(panel, $"Slot_{t + 1}_{i}", new Vector2(340f, 80f), LobbyScreen.Card, 14f, new Vector2(x, y));
                var name = UiFactory.Label(card.transform, "Name", "", 22, new Vector2(330f, 44f), new Vector2(0f, 12f), TextAnchor.MiddleCenter);
                name.color = Waiting;
                var bar = UiFactory.Panel(card.transform, "Bar", new Vector2(0f, 10f), LobbyScreen.Accent, 0f, new Vector2(-BarWidth / 2f, -24f));
                bar.rectTransform.pivot = new Vector2(0f, 0.5f);
                // A waiting slot shows no bar until its player is known.
                bar.gameObject.SetActive(false);
                list.Add(new Slot { Name = name, Bar = bar.rectTransform });
            }
            Teams[(TeamId)(t + 1)] = list;
        }
        ShowMode(panel, _manager.partyController?.inGameMode ?? _manager.currentInGameMode, columns);
        if (ApplicationUser.IsAlive && Teams.TryGetValue(TeamId.BLUE, out var mine) && mine.Count > 0)
            SetPlayer(mine[0], ApplicationUser.Instance.MainPlayer.CopyProfile(), Mine);
        foreach (var slot in Teams.Values.SelectMany(s => s).Where(s => s.Player is null))
            slot.Name.text = "...";
    }

    /// <summary>The mode's emblem beside the title and, where the slots leave the middle free, a preview of its map.</summary>
    private static void ShowMode(RectTransform panel, InGameMode mode, int columns)
    {
        Client.Pictures.ModePictures.ShowEmblem(panel, mode, 110f, new Vector2(-560f, 440f));
        if (columns <= 2)
            Client.Pictures.ModePictures.ShowMap(panel, mode, new Vector2(560f, 520f), new Vector2(0f, 20f));
    }

    private static void SetPlayer(Slot slot, OtherPlayer player, Color color)
    {
        slot.Player = player;
        slot.Name.text = player.playerName + " - " + LocalizeVubMgr.GetWork(Client.Config.Catalogue.CatalogueTexts.HeroNameKey((HeroType)player.heroUsing));
        slot.Name.color = color;
        slot.Bar.gameObject.SetActive(true);
        // Offline every seat is loaded the moment it is known.
        slot.Raise(1f);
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

    /// <summary>The menu the search left: still there before its room was made, loaded again after.</summary>
    public static bool MenuLoaded => SceneManager.GetSceneByName(Constant.SCENE_NAME_MENU).isLoaded;

    /// <summary>
    /// The cancel button and the back key: the search is dropped while its match has not started, and the player is
    /// back in the lobby, the menu loaded again when the match found had unloaded it.
    /// </summary>
    public void Cancel()
    {
        if (!NetManager.IsAlive || _manager is null || _manager.isStarted || (LoadingScene.IsAlive && LoadingScene.Instance.currentLoading is not null))
            return;
        _cancel.interactable = false;
        LobbyScreen.DropSearch(NetManager.Instance);
        if (MenuLoaded)
        {
            SceneManager.UnloadSceneAsync(Constant.SCENE_NAME_FINMATCH);
            return;
        }
        NetManager.Instance.ReopenLobby = true;
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.LoadingGameToMenu();
    }

    /// <summary>The room reports its teams: every slot is filled from them, the local player's team in blue.</summary>
    public void OnDoneSettingTeam(Dictionary<TeamId, List<OtherPlayer>> teams)
    {
        TeamMembers = teams;
        _status.text = LocalizeQeMgr.GetWork(ELQe.PREPARE_BATTLE);
        var myId = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayerId : "";
        var myTeam = _manager?.myTeamId ?? TeamId.BLUE;
        foreach (var (team, members) in teams)
        {
            if (!Teams.TryGetValue(team, out var slots))
                continue;
            var ordered = members.OrderByDescending(m => m.id == myId).ToList();
            for (var i = 0; i < ordered.Count && i < slots.Count; i++)
                SetPlayer(slots[i], ordered[i], ordered[i].id == myId ? Mine : team == myTeam ? Ally : Enemy);
        }
    }

    /// <summary>A slot follows its own player's loading, or any while it has none, or a bot's.</summary>
    public void OnPlayerChangeLoadingPercentage(string playerId, float percentage)
    {
        foreach (var slot in Teams.Values.SelectMany(s => s))
        {
            if (slot.Player is null || slot.Player.id == playerId || slot.Player.isBot)
                slot.Raise(percentage);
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
        if (Foundation.Util.Utils.IsPressedBackButton(this))
            Cancel();
        _cancel.gameObject.SetActive(_manager is { isStarted: false });
        // A search dropped while the scene was still loading leaves no waiting screen behind.
        if (_manager is { IsSearching: false, isStarted: false } && SceneManager.GetSceneByName(Constant.SCENE_NAME_FINMATCH).isLoaded)
            SceneManager.UnloadSceneAsync(Constant.SCENE_NAME_FINMATCH);
    }

    protected override void OnDestroy()
    {
        Foundation.Util.Utils.PopUIPanel(this);
        GameSignals.START_GAME.RemoveListener(_startGame);
        GameSignals.MATCH_FOUND.RemoveListener(_matchFound);
        GameSignals.FIND_MATCH_AGAIN.RemoveListener(_findAgain);
        if (_manager is not null)
        {
            if (_manager.onDoneSettingTeam == OnDoneSettingTeam)
                _manager.onDoneSettingTeam = null;
            _manager.onPlayerChangeLoadingPercentage = null;
        }
    }
}
