using Client.Battle.Flow.Start;
using Client.Config.Catalogue;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Startup;
using Engine;
using Engine.UI;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The find-battle lobby on the menu's first screen: its entry button, the mode choice, the hero picker, the party
/// slot and the battle button, which readies the party of one and brings up the waiting screen; pressed again, or
/// with the back key, it cancels the search while the room has not started its match.
/// </summary>
public sealed partial class PartyHudsManager : MonoBehaviour
{
    public static readonly Color Base = new(0.09f, 0.12f, 0.19f);
    public static readonly Color Card = new(0.16f, 0.21f, 0.32f);
    public static readonly Color Accent = new(1f, 0.78f, 0.3f);
    public static readonly Color Locked = new(0.3f, 0.32f, 0.38f);
    public static readonly Color Chosen = new(0.35f, 0.75f, 0.5f);

    /// <summary>A choice on a choice panel, a step lighter than the panel.</summary>
    public static readonly Color Choice = new(0.24f, 0.31f, 0.46f);

    private GameObject _lobby = null!, _modes = null!, _heroes = null!;
    private Text _toast = null!;
    private readonly List<(InGameMode Mode, Image Look)> _modeButtons = [];
    private FBHeroManager fbHeroManager = null!;
    private float _toastLeft;
    private ButtonFindBattle buttonFind = null!;
    private GameObject? _eventHud;
    private string _eventHudId = "";

    /// <summary>
    /// The chosen special event's view in the party area, made from the area, the find-battle button and the party;
    /// the view decides whether the button takes touches.
    /// </summary>
    public static Func<RectTransform, Button, PartyController, GameObject?>? EventHud { get => Unwired.Assigned(EventHudSlot.Value); set => EventHudSlot.Value = value; }
    private static readonly HostLocal<Func<RectTransform, Button, PartyController, GameObject?>?> EventHudSlot = new(() => Unwired.Func<RectTransform, Button, PartyController, GameObject?>("PartyHudsManager.EventHud", null));

    /// <summary>The event view standing in the party area, while the party plays an event.</summary>
    public GameObject? EventHudShown => _eventHud;

    /// <summary>Loads the search scene; the scene system's additive load by default.</summary>
    public Action LoadWaitingScene { get; set; } = () => SceneManager.LoadScene(Constant.SCENE_NAME_FINMATCH, LoadSceneMode.Additive);

    private static NetManager? Net => NetManager.IsAlive ? NetManager.Instance : null;

    public bool IsOpen => _lobby.activeSelf;

    /// <summary>The party's search is under way and can still be cancelled.</summary>
    public bool IsSearching => Net is { } net && net.matchMakingManager.IsSearching;

    /// <summary>The mode the lobby plays, kept by the match-making's front for the whole run.</summary>
    public InGameMode Mode => Net?.LobbyMode ?? InGameMode.TEAM_COLLECT_STAR;

    /// <summary>The refusal last shown, while it shows.</summary>
    public string Toast => _toast.gameObject.activeSelf ? _toast.text : "";

    /// <summary>The lobby's canvas in the menu scene and its entry button on the first screen.</summary>
    public static PartyHudsManager Build(GameObject menuRoot)
    {
        // the menu built after a try-out shows the loadout the try replaced
        EndTry();
        var canvas = UiFactory.Canvas("LobbyCanvas", sortingOrder: 10);
        // scaled as the home's canvas is, so the entry the home places keeps its room at every window shape
        canvas.GetComponent<CanvasScaler>()!.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        canvas.transform.SetParent(menuRoot.transform, false);
        var lobby = canvas.gameObject.AddComponent<PartyHudsManager>();
        var entry = UiFactory.Button(canvas.transform, "Play", LocalizeQeMgr.GetWork(ELQe.LOBBY_PLAY), new Vector2(360f, 96f), Accent, new Vector2(690f, 360f), Base);
        // The entry plays what the home chose, an event included; the home puts its choice on the party.
        entry.onClick.AddListener(() => lobby.Open(null));
        lobby.BuildPanels(canvas.transform);
        // A search cancelled after the match found had unloaded the menu comes back to the lobby it left.
        if (Net is { ReopenLobby: true } net)
        {
            net.ReopenLobby = false;
            lobby.Open(null);
        }
        return lobby;
    }

    private void BuildPanels(Transform canvas)
    {
        var panel = UiFactory.Stretch(canvas, "Lobby");
        panel.gameObject.AddComponent<Image>().color = Base;
        _lobby = panel.gameObject;
        var back = UiFactory.Button(panel, "Back", LocalizeQeMgr.GetWork(ELQe.LOBBY_BACK), new Vector2(240f, 84f), Card, new Vector2(-800f, 460f));
        back.onClick.AddListener(Back);
        BuildBanners(panel);
        var mode = UiFactory.Button(panel, "Mode", LocalizeQeMgr.GetWork(ELQe.LOBBY_CHOOSE_MODE), new Vector2(420f, 90f), Card, new Vector2(-500f, -420f));
        mode.onClick.AddListener(() => ShowPanel(_modes));
        var hero = UiFactory.Button(panel, "Hero", LocalizeQeMgr.GetWork(ELQe.LOBBY_CHOOSE_HERO), new Vector2(420f, 90f), Card, new Vector2(-40f, -420f));
        hero.onClick.AddListener(ShowHeroChoice);
        arrayUIEffects.Add(mode.gameObject.AddComponent<UIEffect>());
        arrayUIEffects.Add(hero.gameObject.AddComponent<UIEffect>());
        BuildParty(panel);
        buttonFind = ButtonFindBattle.Create(panel, new Vector2(620f, -410f), () => Net?.Parties.partyController.GetPlayersCount() ?? 1);
        buttonFind.RealOnClick = RealOnClick;
        _modes = Choices(panel, "ModeChoice", ELQe.LOBBY_CHOOSE_MODE);
        for (var i = 0; i < LobbyModes.Offered.Count; i++)
        {
            var m = LobbyModes.Offered[i];
            var button = UiFactory.Button(_modes.transform, "Mode_" + LobbyModes.ShortName(m), LobbyModes.Name(m) + "  " + LobbyModes.Sub(m), new Vector2(700f, 84f), Choice,
                new Vector2(i % 2 == 0 ? -370f : 370f, 230f - i / 2 * 110f));
            button.onClick.AddListener(() => ChooseMode(m));
            Client.Pictures.ModePictures.OnButton(button, m);
            _modeButtons.Add((m, button.GetComponent<Image>()!));
        }
        _heroes = Choices(panel, "HeroChoice", ELQe.LOBBY_CHOOSE_HERO);
        fbHeroManager = FBHeroManager.Create(_heroes, ChooseHero, () => IsSearching, () => Net?.matchMakingManager.currentGameMode == GameMode.CUSTOM_MODE, ShowToast);
        _toast = UiFactory.Label(panel, "Toast", "", 36, new Vector2(1400f, 70f), new Vector2(0f, -300f), TextAnchor.MiddleCenter);
        _toast.color = Accent;
        _toast.gameObject.SetActive(false);
        _lobby.SetActive(false);
    }

    /// <summary>A choice panel over the lobby, with its heading; hidden at first.</summary>
    private static GameObject Choices(RectTransform parent, string name, ELQe heading)
    {
        var card = UiFactory.Panel(parent, name, new Vector2(1640f, 780f), Card, 24f, new Vector2(0f, 20f));
        var title = UiFactory.Label(card.transform, "Title", LocalizeQeMgr.GetWork(heading), 52, new Vector2(1500f, 80f), new Vector2(0f, 330f), TextAnchor.MiddleCenter);
        title.color = Accent;
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    /// <summary>The heroes the picker shows now, in order.</summary>
    public IReadOnlyList<HeroType> ShownHeroes => fbHeroManager.ShownHeroes;

    /// <summary>The hero picker over the lobby.</summary>
    public FBHeroManager HeroPicker => fbHeroManager;

    /// <summary>
    /// The lobby's entry: opens the menu's lobby, on <paramref name="mode"/> when given. The one call a screen of the
    /// menu makes to lead into a battle; the lobby reads the match-making front and the player it is handed.
    /// </summary>
    /// <remarks>A locked mode is refused with its toast, as when chosen in the lobby.</remarks>
    /// <returns>The lobby opened, or null when the menu holds none.</returns>
    public static PartyHudsManager? Show(NetManager net, InGameMode? mode = null)
    {
        if (!net || FindObjectOfType<PartyHudsManager>() is not { } lobby)
            return null;
        lobby.Open(mode);
        return lobby;
    }

    public void Open(InGameMode? mode)
    {
        _lobby.SetActive(true);
        Seat.Show();
        UseMainPlayersHero();
        if (mode is { } m)
            ChooseMode(m);
        Refresh();
    }

    /// <summary>
    /// Play again after a battle: the menu's lobby opens on its mode and presses its battle button. It always searches
    /// a ranked match: after an event battle the ranked party is taken, and the event party keeps its event.
    /// </summary>
    /// <returns>False when the menu has no lobby to search from.</returns>
    public static bool PlayAgain()
    {
        if (FindObjectOfType<PartyHudsManager>() is not { } lobby)
            return false;
        if (Net is { } net && net.Parties.partyController.gameMode == GameMode.SPECIAL_EVENT)
            net.Parties.SetPartyController(GameMode.RANKED);
        if (!lobby.IsOpen)
            lobby.Open(null);
        if (!lobby.IsSearching)
            lobby.RealOnClick();
        return true;
    }

    public void Close()
    {
        HideChoices();
        _lobby.SetActive(false);
        Seat.Hide();
    }

    /// <summary>The back key and the back button: a choice panel closes first, then a search is cancelled, then the lobby closes.</summary>
    public void Back()
    {
        if (_modes.activeSelf || _heroes.activeSelf || _skills.gameObject.activeSelf)
            HideChoices();
        else if (IsSearching)
            CancelSearch();
        else
            Close();
    }

    /// <summary>The lobby's battle button.</summary>
    public ButtonFindBattle ButtonFind => buttonFind;

    /// <summary>The hero picker over the lobby (its button and the tap on the main slot's model).</summary>
    public void ShowHeroChoice() => ShowPanel(_heroes);

    /// <summary>Opens the hero change popup over the lobby; the collection, later in the start, gives it.</summary>
    public static Action<PartyHudsManager>? ShowChangeHero { get => ShowChangeHeroSlot.Value; set => ShowChangeHeroSlot.Value = value; }
    private static readonly Engine.HostLocal<Action<PartyHudsManager>?> ShowChangeHeroSlot = new(() => Foundation.Core.Unwired.Action<PartyHudsManager>("PartyHudsManager.ShowChangeHero"));

    /// <summary>The main slot's model tapped: the hero change popup over the lobby.</summary>
    public void ShowPopupChangeHero()
    {
        if (IsSearching)
            return;
        HideChoices();
        ShowChangeHero?.Invoke(this);
    }

    /// <summary>The slots laid out for the party's mode and filled, the buttons set; the menu calls it when its mode changes.</summary>
    public void Init()
    {
        dictPlayerHuds.Clear();
        mainPlayerHud.DisposeHud();
        foreach (var hud in allOtherHuds)
            hud.DisposeHud();
        Refresh();
        SetUpButtons();
    }

    private void ShowPanel(GameObject panel)
    {
        if (IsSearching)
            return;
        HideChoices();
        panel.SetActive(true);
        if (panel == _heroes)
        {
            fbHeroManager.LoadData();
            fbHeroManager.LoadDefaultTab();
        }
        Refresh();
    }

    private void HideChoices()
    {
        _modes.SetActive(false);
        _heroes.SetActive(false);
        _skills.Close();
    }

    /// <summary>A locked mode is refused with the battles it needs; an open one becomes the lobby's mode.</summary>
    public bool ChooseMode(InGameMode mode)
    {
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        if (LobbyModes.BattlesToOpen(mode, battles) is { } needed)
        {
            ShowToast(LobbyModes.LockText(needed));
            return false;
        }
        if (Net is { } net)
        {
            if (net.Parties.partyController.gameMode == GameMode.SPECIAL_EVENT && net.Parties.partyController.inGameMode != mode)
                RoomMatch.LeaveEvent(net);
            net.LobbyMode = mode;
            SaveChoice(net.Parties.partyController, mode);
        }
        HideChoices();
        Init();
        return true;
    }

    /// <summary>The device keeps the mode as the player's last choice, with the event the party still plays in it.</summary>
    private static void SaveChoice(PartyController party, InGameMode mode)
    {
        if (!PlayerData.Status.UserStatusDataManager.IsAlive)
            return;
        var status = PlayerData.Status.UserStatusDataManager.Instance;
        if (party is { gameMode: GameMode.SPECIAL_EVENT, eventId.Length: > 0 } && party.inGameMode == mode)
            status.SaveLastChoseGameMode(GameMode.SPECIAL_EVENT, mode, party.eventId, party.specialEventType);
        else
            status.SaveLastChoseGameMode(RoomMatch.PartyModeOf(mode), mode, "none", SpecialEventType.none);
    }

    /// <summary>
    /// The player's hero set up for the lobby's slot, a try-out's loadout given back first; one the player cannot use
    /// (a save from another account, a trial run out) becomes hero 0.
    /// </summary>
    private void UseMainPlayersHero()
    {
        if (!ApplicationUser.IsAlive)
            return;
        EndTry();
        var user = ApplicationUser.Instance;
        var hero = (HeroType)user.MainPlayer.heroUsing;
        if (!user.CheckHeroCanUsing(hero))
            hero = 0;
        UseHero(hero);
    }

    /// <summary>The hero, skills and skin a try-out replaced are the player's again.</summary>
    public static void EndTry()
    {
        if (!ApplicationUser.IsAlive || ApplicationUser.Instance.MainPlayer is not { justPlayedDemo: true } main)
            return;
        main.ResetInfoAfterPlayedDemo();
        main.LoadMoreData();
    }

    /// <summary>
    /// A try-out from a card's popup: <paramref name="tryOut"/> sets the party's practice and starts its search (no
    /// battles needed, the lobby's mode kept for later), and the waiting screen comes up; refused while a search or
    /// match is under way.
    /// </summary>
    public void StartTry(Action<NewPartyManager> tryOut)
    {
        if (Net is not { } net || IsSearching || net.matchMakingManager.isStarted || (LoadingScene.IsAlive && LoadingScene.Instance.currentLoading is not null))
            return;
        HideChoices();
        tryOut(net.Parties);
        LoadWaitingScene();
    }

    /// <summary>The hero, its battle skills and a skin of its own become the player's choice for the next battle; a locked hero is refused.</summary>
    public void ChooseHero(HeroType hero)
    {
        if (ApplicationUser.IsAlive && !ApplicationUser.Instance.CheckHeroCanUsing(hero))
            return;
        UseHero(hero);
        HideChoices();
        Refresh();
    }

    /// <summary>The hero with its card's battle skills (the table's where the card has none) and a skin of its own on the player's choice.</summary>
    public static void UseHero(HeroType hero)
    {
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var main = user.MainPlayer;
        main.heroUsing = (int)hero;
        var mode = NetManager.IsAlive ? NetManager.Instance.LobbyMode : InGameMode.TEAM_COLLECT_STAR;
        // The pair the player keeps for the hero, repaired; the card's battle pair until one is kept.
        var skills = user.DicHeroDataModel.GetValueOrDefault(hero)?.SkillBattle ?? user.Context.Tables.SkillBattle(hero);
        if (skills is { Length: >= 2 })
            (main.skillOne, main.skillTwo) = (skills[0], skills[1]);
        if (PlayerData.Heroes.UserInGameHeroInfoManager.IsAlive && PlayerData.Heroes.UserInGameHeroInfoManager.Instance.DataModel is not null)
            (main.skillOne, main.skillTwo) = LobbySkills.PairFor(hero, mode) switch { var p => (p[0], p[1]) };
        if (PlayerData.Heroes.UserInGameHeroInfoManager.IsAlive && PlayerData.Heroes.UserInGameHeroInfoManager.Instance.DataModel is not null)
            main.skinUsing = PartyMainPlayerHud.RepairedSkin(hero);
        else
        {
            if (main.skinUsing / 100 != (int)hero)
                main.skinUsing = user.Context.Tables.Skins.SelectMany(s => s).Where(s => s.skinId / 100 == (int)hero).Select(s => s.skinId).DefaultIfEmpty(0).Min();
            main.skinUsing = PartySlotRules.RepairSkin(hero, main.skinUsing, mode, SkinUnlocked);
        }
        main.LoadMoreData();
        // kept in the account at once: a restart of the start-up (a language change, the welcome gift's hand-over)
        // reads the account again, and the player's choice must be there
        if (PlayerData.Accounts.DataOfflineManager.IsAlive && PlayerData.Accounts.DataOfflineManager.Instance.AccountCurrent is not null)
            PlayerData.Accounts.DataOfflineManager.Instance.ChangeInfoPlayer(main.heroUsing, main.skillOne, main.skillTwo, main.skinUsing);
    }

    /// <summary>Whether the player owns the skin; without the skin table loaded every skin stands.</summary>
    public static bool? SkinUnlocked(int skinId) =>
        Config.Hub.GameDataConfig.IsAlive && Config.Hub.GameDataConfig.Instance.skinConfig is { } skins ? skins.GetSkinConfig(skinId)?.isUnlocked : true;

    /// <summary>An event or season about to end refuses the press with its dialog.</summary>
    private bool RefusedByItsEndTime(PartyController party)
    {
        if (!ApplicationUser.IsAlive)
            return false;
        var user = ApplicationUser.Instance;
        var season = user.GetDurationSeason();
        var fakeOrLocal = !PlayerData.Accounts.AccountManager.IsAlive || PlayerData.Accounts.AccountManager.Instance.CheckPlayingFakeOrDataLocal();
        var refusal = LobbyBattleChecks.Refusal(party, user.DicActiveSpecialEvents, user.ServerTime, season, fakeOrLocal);
        if (refusal is null || !Enum.TryParse<Foundation.UI.Dialogs.EDialogType>(refusal, out var dialog))
        {
            buttonFind.SetInteractable(true);
            return refusal is not null;
        }
        if (Foundation.UI.Dialogs.DialogSystem.IsAlive)
        {
            var argument = dialog == Foundation.UI.Dialogs.EDialogType.DIALOG_604 ? LobbyBattleChecks.EventRefusalArgument : Utils.ToStringTime(Math.Max(season, 0), false);
            Foundation.UI.Dialogs.DialogSystem.Instance.ShowDialog(dialog, argument).SetEvent(() => buttonFind.SetInteractable(true));
        }
        else
            buttonFind.SetInteractable(true);
        return true;
    }

    /// <summary>
    /// The battle button: a search under way is cancelled; otherwise the party of one readies in the lobby's mode with
    /// the ready sound and the waiting screen comes up. The button takes no touches while the press is handled.
    /// </summary>
    public void RealOnClick()
    {
        if (Net is not { } net)
            return;
        if (IsSearching)
        {
            PlayReadySound(false);
            CancelSearch();
            return;
        }
        if (net.matchMakingManager.isStarted || (LoadingScene.IsAlive && LoadingScene.Instance.currentLoading is not null))
            return;
        HideChoices();
        buttonFind.SetInteractable(false);
        if (RefusedByItsEndTime(net.Parties.partyController))
            return;
        UseMainPlayersHero();
        PlayReadySound(true);
        RoomMatch.PressReady(net, Mode);
        buttonFind.SetInteractable(true);
        LoadWaitingScene();
        Refresh();
    }

    /// <summary>The search dropped: the cancel signal stops a room not yet made, a made room is left, the waiting screen goes.</summary>
    public void CancelSearch()
    {
        if (Net is not { } net)
            return;
        DropSearch(net);
        if (SceneManager.GetSceneByName(Constant.SCENE_NAME_FINMATCH).isLoaded)
            SceneManager.UnloadSceneAsync(Constant.SCENE_NAME_FINMATCH);
        Refresh();
    }

    /// <summary>The search stops: the cancel signal stops a room not yet made, a made room is left and the party resets.</summary>
    public static void DropSearch(NetManager net)
    {
        GameSignals.CANCLE_MATCH.Dispatch();
        GameSignals.CANCLE_MATCH.Clear();
        net.matchMakingManager.ForceDisconnect();
        net.matchMakingManager.ResetAndLeaveRoom(false);
        EndTry();
        ResumeMenuAudio();
    }

    private void ShowToast(string text)
    {
        _toast.text = text;
        _toast.gameObject.SetActive(true);
        _toastLeft = 3f;
    }

    private void Refresh()
    {
        SetModeInfo();
        buttonFind.IsReady = IsSearching;
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        foreach (var (m, look) in _modeButtons)
            look.color = m == Mode ? Chosen : LobbyModes.BattlesToOpen(m, battles) is null ? Choice : Locked;
        if (!ApplicationUser.IsAlive)
            return;
        fbHeroManager.SetItemSelected((HeroType)ApplicationUser.Instance.MainPlayer.heroUsing);
        // An event is played alone: its view stands where the member slots would.
        RefreshEventHud();
        RefreshParty();
    }

    /// <summary>The event view follows the party's kind: an event party shows its event, a ranked or custom one none, the tutorial's and practice leave it.</summary>
    private void RefreshEventHud()
    {
        var party = Net?.Parties.partyController;
        if (party is { gameMode: GameMode.SPECIAL_EVENT })
            SetActiveEventScreen(true, party.eventId, party.specialEventType);
        else if (party is not { gameMode: GameMode.TUTORIAL or GameMode.PRACTICE })
            SetActiveEventScreen(false, "none", SpecialEventType.none);
    }

    /// <summary>The event view: made when an event is shown, gone with it, the battle button given back.</summary>
    public void SetActiveEventScreen(bool isActive, string eventId, SpecialEventType eventType)
    {
        var id = isActive ? eventId : "";
        if (id == _eventHudId && (id.Length == 0 || _eventHud))
            return;
        if (_eventHud)
            Destroy(_eventHud);
        buttonFind.SetInteractable(true);
        _eventHudId = id;
        _eventHud = id.Length > 0 && Net?.Parties.partyController is { } party ? SpawnEventHud(party) : null;
    }

    /// <summary>The view of the party's event kind, standing in the party area with the battle button; none for a kind without one.</summary>
    private GameObject? SpawnEventHud(PartyController party) => EventHud?.Invoke((RectTransform)_lobby.transform, buttonFind.btnFindBattle, party);

    protected override void Update()
    {
        if (_toastLeft > 0f && (_toastLeft -= Time.deltaTime) <= 0f)
            _toast.gameObject.SetActive(false);
        if (IsOpen && Seat.BackPressed)
            Back();
        if (!IsOpen)
            return;
        // a search dropped elsewhere (the waiting screen's cancel) gives the lobby back its look too
        buttonFind.IsReady = IsSearching;
        FadeUI(IsSearching);
    }

    private StackSeat? _seat;

    // The menu is hidden, not unloaded, under a practice battle: a lobby out of sight must not keep the battle's back
    // key, so its seat leaves the stack while the menu is inactive.
    private StackSeat Seat => _seat ??= StackSeat.On(gameObject, this, offWhileInactive: true);

    protected override void OnDestroy() => UnregisterPartyHandlers();
}
