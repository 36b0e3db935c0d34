using Client.Config.Modes;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.MatchMaking.Lobby;
using Client.Menu.Home;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Startup;
using Engine;
using Engine.UI;
using Services.Tweening;
using Simulation.Core;
using System.Globalization;

namespace Client.Menu.Shop;

/// <summary>
/// The choice of what the home's battle button starts: the ranked modes of the rotation (current, then upcoming or
/// locked), the practice mode, and in its second tab the running special events. A chosen entry goes to the home
/// tab's action and closes the popup; a refused one says why and keeps it open. The rotation here is the fixed
/// default one, so its countdown and its claim button stay hidden.
/// </summary>
public sealed class PUGameMode : StackedPanel<PUGameMode>
{
    public const int ModesTab = 0, EventsTab = 1;

    /// <summary>How long a claim of a new rotation may hold the screen before it is given back.</summary>
    public const float ClaimTimeOut = 10f;

    private readonly List<GameModeChoiceItemView> _entries = [];
    private RectTransform _currentModes = null!, _nextModes = null!, _customModes = null!;
    private CanvasGroup[] _arrayTabsContent = [];
    private Image[] _tabButtons = [];
    private GameObject _btnClaimNewEventRewards = null!, _objTimeToNextModes = null!;
    private Text _txtNewEventRewards = null!, _txtTimeToNextModes = null!;
    private Action<InGameMode, GameMode, string, SpecialEventType>? _onChangeMode;
    private Action<int>? _onClaimNewModeRewards;
    private int _timeToNextModes;
    private float _deltaTime, _claimHeld = -1f;

    /// <summary>Where the special events list of the event tab is laid out.</summary>
    public RectTransform EventsContent { get; private set; } = null!;

    public IReadOnlyList<GameModeChoiceItemView> Entries => _entries;

    /// <summary>The entries the opening pops in, and the tween of each, paused until <see cref="ShowAnimation"/>.</summary>
    public List<Transform> itemMode { get; } = [];
    public List<Tweener<Vector3>> listTween { get; } = [];

    /// <summary>The pop-in: each entry from <see cref="itemScale"/> to full size, one <see cref="delayTime"/> after another.</summary>
    public float delayTime = 0.04f, itemScale = 0.8f, durationTime = 0.25f;
    public Ease easeType = Ease.OutBack;

    /// <summary>The running events of the event tab.</summary>
    public Events.SpecialEventItemsListManager specialEventsListManager { get; private set; } = null!;

    public int CurrentTab { get; private set; } = -1;

    /// <summary>Set after a watched video: the cards poll until the next one has loaded.</summary>
    public bool IsCheckingAdAvailability { get; set; }

    public bool CountdownShown => _objTimeToNextModes.activeSelf;

    public bool ClaimShown => _btnClaimNewEventRewards.activeSelf;

    /// <summary>The choice action the event list of the event tab gives its events (kind <c>SPECIAL_EVENT</c>).</summary>
    public Action<InGameMode, GameMode, string, SpecialEventType>? onChooseEventCallback => _onChangeMode;

    public static PUGameMode Show()
    {
        Current?.Close();
        var (popup, backdrop) = ShopLook.Overlay<PUGameMode>(35);
        Opened(popup);
        popup.Build(backdrop);
        return popup;
    }

    private void Build(RectTransform backdrop)
    {
        var card = UiFactory.Panel(backdrop, "GameModes", new Vector2(1560f, 940f), HomeLook.CardColor, 26f);
        var c = card.transform;
        HomeLook.Label(c, "Title", ShopLook.Text(ELDrel.GM_TITLE), 46, new Vector2(900f, 70f), new Vector2(0f, 420f), HomeLook.Gold, bold: true);
        UiFactory.Button(c, "CloseGameModes", "X", new Vector2(76f, 76f), HomeLook.Base, new Vector2(720f, 420f)).onClick.AddListener(Close);
        var tabs = new[] { (ModesTab, "ModesTabButton", ELDrel.GM_TAB_MODES), (EventsTab, "EventsTabButton", ELDrel.GM_TAB_EVENTS) };
        _arrayTabsContent = new CanvasGroup[tabs.Length];
        _tabButtons = new Image[tabs.Length];
        foreach (var (index, name, key) in tabs)
        {
            var tab = UiFactory.Button(c, name, ShopLook.Text(key), new Vector2(320f, 64f), HomeLook.CardLight, new Vector2(-170f + index * 340f, 345f));
            tab.onClick.AddListener(() => OnTabChanged(index));
            _tabButtons[index] = tab.GetComponent<Image>()!;
            var content = UiFactory.Rect(c, index == ModesTab ? "ModesContent" : "EventsContent", new Vector2(1500f, 760f), new Vector2(0f, -70f));
            _arrayTabsContent[index] = content.gameObject.AddComponent<CanvasGroup>();
        }
        var modes = _arrayTabsContent[ModesTab].transform;
        _currentModes = Group(modes, "CurrentModes", ELDrel.GM_CURRENT, new Vector2(0f, 200f), 6);
        _nextModes = Group(modes, "NextModes", ELDrel.GM_NEXT, new Vector2(-370f, -100f), 3);
        _customModes = Group(modes, "CustomModes", ELDrel.GM_CUSTOM, new Vector2(560f, -100f), 1);
        EventsContent = (RectTransform)_arrayTabsContent[EventsTab].transform;
        var noEvents = HomeLook.Label(EventsContent, "NoEvents", ShopLook.Text(ELDrel.GM_NO_EVENTS), 30, new Vector2(1200f, 60f), Vector2.zero, HomeLook.InkSoft);
        specialEventsListManager = Events.SpecialEventItemsListManager.Build(EventsContent, noEvents);
        _objTimeToNextModes = UiFactory.Rect(c, "TimeToNextModes", new Vector2(500f, 50f), new Vector2(480f, 345f)).gameObject;
        _txtTimeToNextModes = HomeLook.Label(_objTimeToNextModes.transform, "Countdown", "", 26, new Vector2(500f, 50f), Vector2.zero, HomeLook.InkSoft);
        var claim = UiFactory.Button(c, "ClaimNewModes", "", new Vector2(220f, 64f), HomeLook.Confirm, new Vector2(-560f, 345f));
        claim.onClick.AddListener(OnClickClaimNewEventRewards);
        _btnClaimNewEventRewards = claim.gameObject;
        _txtNewEventRewards = claim.GetComponentInChildren<Text>()!;
        _btnClaimNewEventRewards.SetActive(false);
        OnTabChanged(ModesTab);
    }

    private static RectTransform Group(Transform parent, string name, ELDrel title, Vector2 at, int columns)
    {
        var width = columns * (GameModeChoiceItemView.Width + 16f);
        var group = UiFactory.Rect(parent, name, new Vector2(width, 320f), at);
        HomeLook.Label(group, "GroupTitle", ShopLook.Text(title), 30, new Vector2(Math.Max(width, 340f), 44f), new Vector2(0f, 145f), HomeLook.Ink, bold: true);
        return group;
    }

    /// <summary>The home tab's two actions: the mode or event chosen, and the battle keys of a claimed rotation.</summary>
    public void SetCallbackEvents(Action<InGameMode, GameMode, string, SpecialEventType> onChangeModeCallback, Action<int> onClaimNewModeRewardsCallback)
    {
        _onChangeMode = onChangeModeCallback;
        _onClaimNewModeRewards = onClaimNewModeRewardsCallback;
    }

    /// <summary>Opens on the rotation's entries; the claim shows only for a new rotation not yet claimed.</summary>
    public void Init()
    {
        var rotation = GameModeManager.IsAlive ? GameModeManager.Instance : null;
        SetActiveButtonReward(rotation is not null && rotation.gameModeData.eventIdCur != rotation.gameModeData.data.eventId);
        SpawnAllModeItems();
        ShowAnimation();
        specialEventsListManager.SetOnChooseEventCallback(_onChangeMode);
        specialEventsListManager.LoadEvents();
        TimeToNextModes = rotation is null ? -1 : rotation.gameModeData.data.timeExpired - (int)(ApplicationUser.IsAlive ? ApplicationUser.Instance.ServerTime : 0);
    }

    public int TimeToNextModes
    {
        get => _timeToNextModes;
        set
        {
            _timeToNextModes = value;
            if (value >= 0)
                _txtTimeToNextModes.text = LocalizeQeMgr.GetWork(ELQe.CHANGE_IN) + ": " + Utils.ToStringTime(value, false);
        }
    }

    public void SpawnAllModeItems()
    {
        foreach (var entry in _entries)
            Destroy(entry.gameObject);
        _entries.Clear();
        foreach (var tween in listTween)
            tween.Kill();
        listTween.Clear();
        itemMode.Clear();
        var rotation = GameModeManager.Instance;
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        var newPlayer = battles <= rotation.countBattleNewPlayer;
        var local = !AccountManager.IsAlive || AccountManager.Instance.CheckPlayingFakeOrDataLocal();
        IReadOnlyList<InGameMode> current = newPlayer ? rotation.listModeNewUser : rotation.listMode;
        IReadOnlyList<InGameMode> next = newPlayer ? rotation.listNextModeNewUser : rotation.listNextMode;
        var groups = GameModeGroups.Build(newPlayer, battles, local, current, next, rotation.GetDefaultGameModes);
        _objTimeToNextModes.SetActive(!groups.UsesDefaults);
        Place(_currentModes, groups.Current, 6);
        Place(_nextModes, groups.Next, 3);
        Place(_customModes, [groups.Custom], 1);
    }

    private void Place(RectTransform group, IReadOnlyList<GameModeEntry> entries, int columns)
    {
        var width = group.sizeDelta.x;
        for (var i = 0; i < entries.Count; i++)
        {
            var at = new Vector2(-width / 2f + GameModeChoiceItemView.Width / 2f + 8f + i % columns * (GameModeChoiceItemView.Width + 16f), 0f - i / columns * (GameModeChoiceItemView.Height + 16f));
            var view = GameModeChoiceItemView.Build(group, at);
            view.SetData(this, entries[i], _onChangeMode);
            _entries.Add(view);
            var item = view.transform;
            itemMode.Add(item);
            var tween = item.DOScale(Vector3.one, durationTime).From(Vector3.one * itemScale).SetDelay(listTween.Count * delayTime).SetEase(easeType).SetAutoKill(false);
            tween.Pause();
            item.localScale = Vector3.one;
            listTween.Add(tween);
        }
    }

    /// <summary>Pops the entries in: each set to <see cref="itemScale"/> and its tween played again from the start.</summary>
    public void ShowAnimation()
    {
        if (listTween.Count == 0)
            return;
        for (var i = 0; i < itemMode.Count && i < listTween.Count; i++)
        {
            itemMode[i].localScale = Vector3.one * itemScale;
            listTween[i].Restart();
        }
    }

    /// <summary>A tap on an entry: refused with its notice, or handed to the home tab and the popup closes.</summary>
    public void Choose(GameModeEntry entry)
    {
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        var newPlayerBattles = GameModeManager.IsAlive ? GameModeManager.Instance.countBattleNewPlayer : 15;
        switch (GameModeGroups.Refusal(entry, battles))
        {
            case GameModeRefusal.Locked:
                ConfirmMgr.Push(LobbyModes.LockText(newPlayerBattles));
                return;
            case GameModeRefusal.NotYet:
                ConfirmMgr.Push(ShopLook.Text(ELDrel.GM_STARTS_IN) + " " + Utils.ToStringTime(Math.Max(0, TimeToNextModes), false));
                return;
            case GameModeRefusal.FewBattles:
                ConfirmMgr.Push(LobbyModes.LockText(Client.MatchMaking.FindMatchConst.MAX_BATTLE_PLAY_WITH_BOT));
                return;
        }
        _onChangeMode?.Invoke(entry.Mode, entry.Kind, "none", SpecialEventType.none);
        Close();
    }

    /// <summary>Shows tab <paramref name="tabIndex"/> and hides the one shown before.</summary>
    public void OnTabChanged(int tabIndex)
    {
        for (var i = 0; i < _arrayTabsContent.Length; i++)
        {
            var shown = i == tabIndex;
            _arrayTabsContent[i].alpha = shown ? 1f : 0f;
            _arrayTabsContent[i].blocksRaycasts = _arrayTabsContent[i].interactable = shown;
            _tabButtons[i].color = shown ? HomeLook.Gem : HomeLook.CardLight;
        }
        CurrentTab = tabIndex;
    }

    public bool TabShown(int tabIndex) => _arrayTabsContent[tabIndex].alpha > 0f;

    public void SetActiveButtonReward(bool active)
    {
        _btnClaimNewEventRewards.SetActive(active);
        var keys = GameModeManager.IsAlive ? GameModeManager.Instance.gameModeData.data.keyReward : 0;
        _txtNewEventRewards.text = "+" + keys.ToString(CultureInfo.CurrentCulture);
    }

    public void OnCurrentGameModesExpired() => SetActiveButtonReward(true);

    /// <summary>
    /// Claims a new rotation's battle keys. The screen is held until the rotation answers, and given back after
    /// <see cref="ClaimTimeOut"/> seconds at most, so a rotation that never answers cannot lock it for ever.
    /// </summary>
    public void OnClickClaimNewEventRewards()
    {
        if (_claimHeld >= 0f)
            return;
        _claimHeld = 0f;
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.LockScreen(true);
        if (GameModeManager.IsAlive)
        {
            GameModeManager.Instance.ClaimNewGameMode(keys =>
            {
                _onClaimNewModeRewards?.Invoke(keys);
                SetActiveButtonReward(false);
                ReleaseScreen();
            });
        }
        SpawnAllModeItems();
    }

    private void ReleaseScreen()
    {
        if (_claimHeld < 0f)
            return;
        _claimHeld = -1f;
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.UnlockScreen();
    }

    protected override void OnClosing() => ReleaseScreen();

    protected override void Tick()
    {
        var dt = Time.unscaledDeltaTime;
        if (_claimHeld >= 0f && (_claimHeld += dt) >= ClaimTimeOut)
            ReleaseScreen();
        _deltaTime += dt;
        if (_deltaTime < 1f)
            return;
        _deltaTime = 0f;
        if (TimeToNextModes > 0)
            TimeToNextModes--;
    }
}
