using Client.Foundation.Localisation;
using Client.Foundation.UI.Tabs;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The hero tab of the lobby's picker: one card per hero, usable heroes first by rarity, two columns collapsed and
/// four extended. The extend button widens the grid's background over a moment; once wide, the role filter and the
/// close button show. Collapsing hides them at once and shows every hero again. The cards are made once, so the
/// tab's state holds while the picker reopens; they grey while the party is ready.
/// </summary>
public sealed class FBHeroContent : BaseTabContent
{
    private const float CardStep = 390f, GridLeft = -790f, GridTop = 270f, GridHeight = 570f, GridMargin = 20f;

    private readonly List<FBHeroCardView> arrayItemView = [];
    private readonly Dictionary<HeroType, FBHeroCardView> heroCardViewsDict = [];
    private readonly List<Image> _roleButtons = [];
    private HeroGrid? _grid;
    private CanvasGroup canvasGroup = null!;
    private Image backgroundRect = null!;
    private Button btnExtend = null!, objBtnCloseExtendedHero = null!;
    private Text extendArrowRect = null!;
    private float _extendLeft;
    private NewPartyManager? _listenedParties;
    private Func<bool> _isReady = () => false;
    private Func<bool> _isCustom = () => false;
    private Action<string> _toast = _ => { };
    private Action<HeroType> _onSelected = _ => { };

    /// <summary>The tab on <paramref name="parent"/>: a card press goes to <paramref name="onSelected"/>; a refusal to <paramref name="toast"/>.</summary>
    public static FBHeroContent Create(Transform parent, Action<HeroType> onSelected, Func<bool> isReady, Func<bool> isCustom, Action<string> toast)
    {
        var rect = UiFactory.Rect(parent, "HeroContent", ((RectTransform)parent).sizeDelta);
        var tab = rect.gameObject.AddComponent<FBHeroContent>();
        tab.canvasGroup = rect.gameObject.AddComponent<CanvasGroup>();
        (tab._onSelected, tab._isReady, tab._isCustom, tab._toast) = (onSelected, isReady, isCustom, toast);
        return tab;
    }

    /// <summary>The hero grid, once the tab has loaded.</summary>
    public HeroGrid? Grid => _grid;

    /// <summary>The cards, in grid order.</summary>
    public IReadOnlyList<FBHeroCardView> Cards => arrayItemView;

    /// <summary>The hero the tab shows chosen.</summary>
    public HeroType currentHeroUsing { get; private set; }

    public FBHeroCardView? currHeroItemView { get; private set; }

    /// <summary>The heroes the tab shows now, in order.</summary>
    public IReadOnlyList<HeroType> ShownHeroes => _grid is null ? [] : [.. _grid.Shown.Select(e => e.Hero)];

    /// <summary>The grid background's width now: it moves between the widths of two and four columns.</summary>
    public float GridWidth => ((RectTransform)backgroundRect.transform).sizeDelta.x;

    /// <summary>The extend arrow points back once the grid is wide.</summary>
    public bool ArrowFlipped { get; private set; }

    public bool isExtended => _grid?.IsExtended ?? false;

    private static float WidthFor(int columns) => columns * CardStep + GridMargin;

    /// <summary>
    /// The tab follows the party's ready change; the cards are made the first time, then each card's lock and
    /// caption are brought up to date with the hero in use marked (a hero the player may not play is hero 0 outside
    /// an event).
    /// </summary>
    public override void LoadData()
    {
        ListenToReady();
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        currentHeroUsing = (HeroType)user.MainPlayer.heroUsing;
        if (!IsEventParty() && !user.CheckHeroCanUsing(currentHeroUsing))
            currentHeroUsing = 0;
        FillHeroes();
        SetItemSelected(currentHeroUsing);
    }

    /// <summary>The options of the hero challenge the party plays, or null outside one.</summary>
    private static Config.Content.HeroChallengeOptionConfig[]? ChallengeOptions() =>
        NetManager.IsAlive && NetManager.Instance.Parties.partyController is { gameMode: GameMode.SPECIAL_EVENT, specialEventType: SpecialEventType.hero_challenge } party
            ? PartyMainPlayerHud.ChallengeOptions(party.eventId)
            : null;

    private static bool IsEventParty() =>
        NetManager.IsAlive && NetManager.Instance.Parties.partyController.gameMode == GameMode.SPECIAL_EVENT;

    private void ListenToReady()
    {
        if (_listenedParties is not null || !NetManager.IsAlive)
            return;
        _listenedParties = NetManager.Instance.Parties;
        _listenedParties.onChangeReady += OnChangeReadyParty;
    }

    /// <summary>Shown: the hero in use (hero 0 for one a ranked party may not play) is the chosen card.</summary>
    public override void OnShowTab()
    {
        base.OnShowTab();
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var hero = (HeroType)user.MainPlayer.heroUsing;
        if (NetManager.IsAlive && NetManager.Instance.Parties.partyController.gameMode == GameMode.RANKED && !user.CheckHeroCanUsing(hero))
            hero = 0;
        SetItemSelected(hero);
    }

    public override void SetActive(bool isActive)
    {
        canvasGroup.alpha = isActive ? 1f : 0f;
        canvasGroup.blocksRaycasts = canvasGroup.interactable = isActive;
    }

    /// <summary>Each card's lock and caption, the hero in use marked; a ready party keeps the cards greyed.</summary>
    public void SetItemSelected(HeroType hero)
    {
        currentHeroUsing = hero;
        var custom = _isCustom();
        var challenge = ChallengeOptions();
        foreach (var card in arrayItemView)
        {
            card.InitDataChange(custom, challenge);
            card.SetSelected(card.Hero == hero);
        }
        currHeroItemView = heroCardViewsDict.GetValueOrDefault(hero);
        if (_isReady())
            OnChangeReadyParty(true);
    }

    /// <summary>A card's press: the chosen card moves to it and the lobby takes the hero.</summary>
    public void OnSelectedHandle(FBHeroCardView card, bool hasCallback)
    {
        if (currHeroItemView is not null && currHeroItemView != card)
            currHeroItemView.SetSelected(false);
        currHeroItemView = card;
        currentHeroUsing = card.Hero;
        _onSelected(card.Hero);
    }

    /// <summary>The party's ready change: ready greys every usable card, not ready gives them back.</summary>
    public void OnChangeReadyParty(bool isReady)
    {
        foreach (var card in arrayItemView)
            card.SetAvailibilityWhileReady(!isReady);
    }

    /// <summary>A press the ready party refuses: the unable sound and the toast that says why.</summary>
    private bool RefusedWhileReady()
    {
        if (!_isReady())
            return false;
        if (Foundation.Audio.AudioManager.IsAlive)
            Foundation.Audio.AudioManager.Instance.PlayFX(Foundation.Audio.MenuSfxType.snd_gui_unableaction);
        _toast(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY));
        return true;
    }

    protected override void Update() => StepExtend(Time.deltaTime);

    protected override void OnDestroy()
    {
        if (_listenedParties is not null)
            _listenedParties.onChangeReady -= OnChangeReadyParty;
    }

    /// <summary>The hero cards, by rarity with the usable ones first, the role filter and the extend controls; made when the tab first loads.</summary>
    private void FillHeroes()
    {
        if (arrayItemView.Count > 0 || !ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var tables = user.Context.Tables;
        _grid = new HeroGrid(user.DicHeroDataModel.Select(h =>
            new HeroGridEntry(h.Key, h.Value.IsUnlock || h.Value.IsTrial, (int)h.Value.Rare, tables.HeroFilter(h.Key))));
        backgroundRect = UiFactory.Panel(transform, "HeroGridBack", new Vector2(WidthFor(HeroGrid.CollapsedColumns), GridHeight), PartyHudsManager.Base, 16f);
        foreach (var entry in _grid.Order)
        {
            var card = FBHeroCardView.Create(transform, entry.Hero, RefusedWhileReady);
            card.InitCommonData((Rare)entry.Rarity);
            card.onClickEvent = OnSelectedHandle;
            card.DeActive();
            arrayItemView.Add(card);
            heroCardViewsDict.TryAdd(entry.Hero, card);
        }
        BuildFilterAndExtend();
        ShowWideControls(false);
        LayOutHeroes();
    }

    private void BuildFilterAndExtend()
    {
        string[] roles = [LocalizeQeMgr.GetWork(ELQe.LOBBY_ALL_ROLES), LocalizeVubMgr.GetWork(ELVub.UH_FILTER_MASKSMAN), LocalizeVubMgr.GetWork(ELVub.UH_FILTER_ASSASSIN), LocalizeVubMgr.GetWork(ELVub.UH_FILTER_TANK)];
        for (var r = 0; r < roles.Length; r++)
        {
            var role = r;
            var button = UiFactory.Button(transform, "Role_" + role, roles[r], new Vector2(300f, 64f), PartyHudsManager.Choice, new Vector2(-495f + r * 330f, -320f));
            button.onClick.AddListener(() => FilterHero(role));
            _roleButtons.Add(button.GetComponent<Image>()!);
        }
        btnExtend = UiFactory.Button(transform, "HeroExtend", "»", new Vector2(56f, 140f), PartyHudsManager.Accent, Vector2.zero, PartyHudsManager.Base);
        btnExtend.onClick.AddListener(OnClickExtend);
        extendArrowRect = btnExtend.GetComponentInChildren<Text>(true)!;
        extendArrowRect.fontSize = 48;
        objBtnCloseExtendedHero = UiFactory.Button(transform, "HeroCloseExtended", ControlsText(ELXo.CONTROLS_CLOSE), new Vector2(220f, 64f), PartyHudsManager.Choice, new Vector2(680f, 330f));
        objBtnCloseExtendedHero.onClick.AddListener(OnClickExtend);
    }

    private static string ControlsText(ELXo key) => LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(key) : key.ToString();

    /// <summary>The role filter: 0 shows every hero in grid order.</summary>
    public void FilterHero(int filter)
    {
        if (_grid is null)
            return;
        _grid.FilterHero(filter);
        LayOutHeroes();
    }

    /// <summary>The extend button and the close button: refused while the party is ready, else the grid changes width.</summary>
    public void OnClickExtend()
    {
        if (_grid is null || RefusedWhileReady())
            return;
        DOExtended();
    }

    /// <summary>The grid takes its other column count at once and its background starts moving to the new width; collapsing hides the wide controls at once.</summary>
    public void DOExtended()
    {
        if (_grid is null || !_grid.ToggleExtend(false))
            return;
        if (!_grid.IsExtended)
            ShowWideControls(false);
        _extendLeft = HeroGrid.ExtendSeconds;
        LayOutHeroes();
    }

    /// <summary>The background's move; at its end the arrow turns and, once wide, the filter and close button show.</summary>
    public void StepExtend(float dt)
    {
        if (_grid is null || _extendLeft <= 0f)
            return;
        _extendLeft = Math.Max(0f, _extendLeft - dt);
        var from = WidthFor(_grid.IsExtended ? HeroGrid.CollapsedColumns : HeroGrid.ExtendedColumns);
        var to = WidthFor(_grid.Columns);
        SetGridWidth(to + (from - to) * (_extendLeft / HeroGrid.ExtendSeconds));
        if (_extendLeft > 0f)
            return;
        ArrowFlipped = _grid.IsExtended;
        extendArrowRect.text = ArrowFlipped ? "«" : "»";
        if (_grid.IsExtended)
            ShowWideControls(true);
    }

    private void SetGridWidth(float width)
    {
        var rect = (RectTransform)backgroundRect.transform;
        rect.sizeDelta = new Vector2(width, GridHeight);
        rect.anchoredPosition = new Vector2(GridLeft + width / 2f, GridTop - GridHeight / 2f);
        ((RectTransform)btnExtend.transform).anchoredPosition = new Vector2(GridLeft + width + 36f, GridTop - GridHeight / 2f);
    }

    /// <summary>The role filter and the close button, shown only while the grid is wide.</summary>
    private void ShowWideControls(bool shown)
    {
        foreach (var role in _roleButtons)
            role.gameObject.SetActive(shown);
        objBtnCloseExtendedHero.gameObject.SetActive(shown);
    }

    /// <summary>The heroes the filter shows, in grid order, in the grid's columns and as many rows as they need; the others hidden.</summary>
    private void LayOutHeroes()
    {
        if (_grid is null)
            return;
        if (_extendLeft <= 0f)
            SetGridWidth(WidthFor(_grid.Columns));
        var shown = _grid.Shown.Select(e => e.Hero).ToList();
        var columns = _grid.Columns;
        var rows = Math.Max(1, (shown.Count + columns - 1) / columns);
        var step = Math.Min(104f, (GridHeight - GridMargin) / rows);
        foreach (var card in arrayItemView)
        {
            var i = shown.IndexOf(card.Hero);
            card.gameObject.SetActive(i >= 0);
            if (i < 0)
                continue;
            var rect = card.Rect;
            rect.sizeDelta = new Vector2(CardStep - 30f, Math.Min(84f, step - 8f));
            rect.anchoredPosition = new Vector2(GridLeft + GridMargin / 2f + CardStep / 2f + i % columns * CardStep, GridTop - GridMargin / 2f - step / 2f - i / columns * step);
        }
        for (var r = 0; r < _roleButtons.Count; r++)
            _roleButtons[r].color = r == _grid.Filter ? PartyHudsManager.Chosen : PartyHudsManager.Choice;
    }
}
