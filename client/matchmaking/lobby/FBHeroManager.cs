using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The lobby's hero picker: one card per hero with its level line, two columns collapsed and four extended. The extend
/// button widens the grid's background over a moment; once wide, the role filter and the close button show. Collapsing
/// hides them at once and shows every hero again. The grid is made once, so its state holds while the picker reopens.
/// </summary>
public sealed class FBHeroManager : MonoBehaviour
{
    private const float CardStep = 390f, GridLeft = -790f, GridTop = 270f, GridHeight = 570f, GridMargin = 20f;

    private readonly List<FBHeroCardView> _cards = [];
    private readonly List<Image> _roleButtons = [];
    private HeroGrid? _grid;
    private Image _gridBack = null!;
    private Button _extend = null!, _closeExtended = null!;
    private Text _extendArrow = null!;
    private float _extendLeft;
    private Func<bool> _isReady = () => false;
    private Func<bool> _isCustom = () => false;
    private Action<string> _toast = _ => { };
    private Action<HeroType> _onSelected = _ => { };

    /// <summary>The picker on its panel: a card press goes to <paramref name="onSelected"/>; a refusal to <paramref name="toast"/>.</summary>
    public static FBHeroManager Create(GameObject panel, Action<HeroType> onSelected, Func<bool> isReady, Func<bool> isCustom, Action<string> toast)
    {
        var picker = panel.AddComponent<FBHeroManager>();
        (picker._onSelected, picker._isReady, picker._isCustom, picker._toast) = (onSelected, isReady, isCustom, toast);
        return picker;
    }

    /// <summary>The hero grid, once the picker has opened.</summary>
    public HeroGrid? Grid => _grid;

    /// <summary>The cards, in grid order.</summary>
    public IReadOnlyList<FBHeroCardView> Cards => _cards;

    /// <summary>The heroes the picker shows now, in order.</summary>
    public IReadOnlyList<HeroType> ShownHeroes => _grid is null ? [] : [.. _grid.Shown.Select(e => e.Hero)];

    /// <summary>The grid background's width now: it moves between the widths of two and four columns.</summary>
    public float GridWidth => ((RectTransform)_gridBack.transform).sizeDelta.x;

    /// <summary>The extend arrow points back once the grid is wide.</summary>
    public bool ArrowFlipped { get; private set; }

    private static float WidthFor(int columns) => columns * CardStep + GridMargin;

    /// <summary>The cards made when the picker first opens, then their captions and locks brought up to date.</summary>
    public void LoadData()
    {
        FillHeroes();
        RefreshHeroCards();
    }

    /// <summary>Each card's lock, the hero in use marked.</summary>
    public void SetItemSelected(HeroType hero)
    {
        if (!ApplicationUser.IsAlive)
            return;
        foreach (var card in _cards)
            card.SetLock(ApplicationUser.Instance.CheckHeroCanUsing(card.Hero), card.Hero == hero);
    }

    protected override void Update() => StepExtend(Time.deltaTime);

    /// <summary>The hero cards, by rarity with the usable ones first, the role filter and the extend controls; made when the picker first opens.</summary>
    private void FillHeroes()
    {
        if (_cards.Count > 0 || !ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var tables = user.Context.Tables;
        _grid = new HeroGrid(user.DicHeroDataModel.Select(h =>
            new HeroGridEntry(h.Key, h.Value.IsUnlock || h.Value.IsTrial, (int)h.Value.Rare, tables.HeroFilter(h.Key))));
        _gridBack = UiFactory.Panel(transform, "HeroGridBack", new Vector2(WidthFor(HeroGrid.CollapsedColumns), GridHeight), PartyHudsManager.Base, 16f);
        foreach (var entry in _grid.Order)
        {
            var card = FBHeroCardView.Create(transform, entry.Hero, h => _onSelected(h));
            Client.Pictures.PictureLook.OnButton(card.Button, entry.Hero, (int)entry.Hero * 100, (Client.Foundation.Util.Rare)entry.Rarity, 72f);
            _cards.Add(card);
        }
        string[] roles = [LocalizeQeMgr.GetWork(ELQe.LOBBY_ALL_ROLES), LocalizeVubMgr.GetWork(ELVub.UH_FILTER_MASKSMAN), LocalizeVubMgr.GetWork(ELVub.UH_FILTER_ASSASSIN), LocalizeVubMgr.GetWork(ELVub.UH_FILTER_TANK)];
        for (var r = 0; r < roles.Length; r++)
        {
            var role = r;
            var button = UiFactory.Button(transform, "Role_" + role, roles[r], new Vector2(300f, 64f), PartyHudsManager.Choice, new Vector2(-495f + r * 330f, -320f));
            button.onClick.AddListener(() => FilterHeroes(role));
            _roleButtons.Add(button.GetComponent<Image>()!);
        }
        _extend = UiFactory.Button(transform, "HeroExtend", "»", new Vector2(56f, 140f), PartyHudsManager.Accent, Vector2.zero, PartyHudsManager.Base);
        _extend.onClick.AddListener(OnClickExtend);
        _extendArrow = _extend.GetComponentInChildren<Text>(true)!;
        _extendArrow.fontSize = 48;
        _closeExtended = UiFactory.Button(transform, "HeroCloseExtended", ControlsText(ELXo.CONTROLS_CLOSE), new Vector2(220f, 64f), PartyHudsManager.Choice, new Vector2(680f, 330f));
        _closeExtended.onClick.AddListener(OnClickExtend);
        ShowWideControls(false);
        RefreshHeroCards();
        LayOutHeroes();
    }

    private static string ControlsText(ELXo key) => LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(key) : key.ToString();

    /// <summary>Each card's caption: the hero's name and its level line.</summary>
    private void RefreshHeroCards()
    {
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var custom = _isCustom();
        foreach (var view in _cards)
        {
            var h = view.Hero;
            var card = user.GetHeroDataModel(h);
            var level = HeroGrid.LevelText(card.Level, user.Context.Tables.GetLevelMax(card.Rare), card.IsUnlock, card.IsTrial, custom,
                LocalizeQeMgr.GetWork(ELQe.FB_SKILL_MAX_LEVEL), LocalizeVubMgr.GetWork(ELVub.UH_TRIAL), LocalizeQeMgr.GetWork(ELQe.FB_SKILL_CHANGE_LOCKED));
            view.SetCaption(LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(h)) + "  " + level);
        }
    }

    /// <summary>The role filter of the hero picker: 0 shows every hero in grid order.</summary>
    public void FilterHeroes(int role)
    {
        if (_grid is null)
            return;
        _grid.FilterHero(role);
        LayOutHeroes();
    }

    /// <summary>
    /// The extend button and the close button: refused while the party is ready; otherwise the grid takes its other
    /// column count at once and its background starts moving to the new width.
    /// </summary>
    public void OnClickExtend()
    {
        if (_grid is null)
            return;
        if (!_grid.ToggleExtend(_isReady()))
        {
            _toast(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY));
            return;
        }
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
        _extendArrow.text = ArrowFlipped ? "«" : "»";
        if (_grid.IsExtended)
            ShowWideControls(true);
    }

    private void SetGridWidth(float width)
    {
        var rect = (RectTransform)_gridBack.transform;
        rect.sizeDelta = new Vector2(width, GridHeight);
        rect.anchoredPosition = new Vector2(GridLeft + width / 2f, GridTop - GridHeight / 2f);
        ((RectTransform)_extend.transform).anchoredPosition = new Vector2(GridLeft + width + 36f, GridTop - GridHeight / 2f);
    }

    /// <summary>The role filter and the close button, shown only while the grid is wide.</summary>
    private void ShowWideControls(bool shown)
    {
        foreach (var role in _roleButtons)
            role.gameObject.SetActive(shown);
        _closeExtended.gameObject.SetActive(shown);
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
        foreach (var card in _cards)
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
