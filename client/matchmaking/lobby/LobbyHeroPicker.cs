using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>
/// The hero picker's grid: one card per hero with its level line, two columns collapsed and four extended. The extend
/// button widens the grid's background over a moment; once wide, the role filter and the close button show. Collapsing
/// hides them at once and shows every hero again. The grid is made once, so its state holds while the picker reopens.
/// </summary>
public sealed partial class LobbyScreen
{
    private const float CardStep = 390f, GridLeft = -790f, GridTop = 270f, GridHeight = 570f, GridMargin = 20f;

    private Image _gridBack = null!;
    private Button _extend = null!, _closeExtended = null!;
    private Text _extendArrow = null!;
    private float _extendLeft;

    /// <summary>The hero grid, once the picker has opened.</summary>
    public HeroGrid? Grid => _grid;

    /// <summary>The grid background's width now: it moves between the widths of two and four columns.</summary>
    public float GridWidth => ((RectTransform)_gridBack.transform).sizeDelta.x;

    /// <summary>The extend arrow points back once the grid is wide.</summary>
    public bool ArrowFlipped { get; private set; }

    private static float WidthFor(int columns) => columns * CardStep + GridMargin;

    /// <summary>The hero cards, by rarity with the usable ones first, the role filter and the extend controls; made when the picker first opens.</summary>
    private void FillHeroes()
    {
        if (_heroButtons.Count > 0 || !ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        var tables = user.Context.Tables;
        _grid = new HeroGrid(user.DicHeroDataModel.Select(h =>
            new HeroGridEntry(h.Key, h.Value.IsUnlock || h.Value.IsTrial, (int)h.Value.Rare, (Config.Catalogue.EHeroFilter)(int)tables.HeroFilter(h.Key))));
        _gridBack = UiFactory.Panel(_heroes.transform, "HeroGridBack", new Vector2(WidthFor(HeroGrid.CollapsedColumns), GridHeight), Base, 16f);
        foreach (var entry in _grid.Order)
        {
            var h = entry.Hero;
            var button = UiFactory.Button(_heroes.transform, "Hero_" + h, "", new Vector2(360f, 84f), Choice, Vector2.zero);
            button.onClick.AddListener(() => ChooseHero(h));
            Client.Pictures.PictureLook.OnButton(button, h, (int)h * 100, (Client.Foundation.Util.Rare)entry.Rarity, 72f);
            _heroButtons.Add((h, button.GetComponent<Image>()!));
        }
        string[] roles = [LocalizeQeMgr.GetWork(ELQe.LOBBY_ALL_ROLES), LocalizeVubMgr.GetWork(ELVub.UH_FILTER_MASKSMAN), LocalizeVubMgr.GetWork(ELVub.UH_FILTER_ASSASSIN), LocalizeVubMgr.GetWork(ELVub.UH_FILTER_TANK)];
        for (var r = 0; r < roles.Length; r++)
        {
            var role = r;
            var button = UiFactory.Button(_heroes.transform, "Role_" + role, roles[r], new Vector2(300f, 64f), Choice, new Vector2(-495f + r * 330f, -320f));
            button.onClick.AddListener(() => FilterHeroes(role));
            _roleButtons.Add(button.GetComponent<Image>()!);
        }
        _extend = UiFactory.Button(_heroes.transform, "HeroExtend", "»", new Vector2(56f, 140f), Accent, Vector2.zero, Base);
        _extend.onClick.AddListener(OnClickExtend);
        _extendArrow = _extend.GetComponentInChildren<Text>(true)!;
        _extendArrow.fontSize = 48;
        _closeExtended = UiFactory.Button(_heroes.transform, "HeroCloseExtended", ControlsText(ELXo.CONTROLS_CLOSE), new Vector2(220f, 64f), Choice, new Vector2(680f, 330f));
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
        var custom = Net?.matchMakingManager.currentGameMode == Client.Foundation.Util.GameMode.CUSTOM_MODE;
        foreach (var (h, look) in _heroButtons)
        {
            var card = user.GetHeroDataModel(h);
            var level = HeroGrid.LevelText(card.Level, user.Context.Tables.GetLevelMax(card.Rare), card.IsUnlock, card.IsTrial, custom,
                LocalizeQeMgr.GetWork(ELQe.FB_SKILL_MAX_LEVEL), LocalizeVubMgr.GetWork(ELVub.UH_TRIAL), LocalizeQeMgr.GetWork(ELQe.FB_SKILL_CHANGE_LOCKED));
            look.GetComponentInChildren<Text>(true)!.text = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(h)) + "  " + level;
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
        if (!_grid.ToggleExtend(IsSearching))
        {
            ShowToast(LocalizeQeMgr.GetWork(ELQe.PARTY_ACTIONS_ERROR_READY));
            return;
        }
        if (!_grid.IsExtended)
            ShowWideControls(false);
        _extendLeft = HeroGrid.ExtendSeconds;
        LayOutHeroes();
    }

    /// <summary>The background's move; at its end the arrow turns and, once wide, the filter and close button show.</summary>
    private void StepExtend(float dt)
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
        foreach (var (h, look) in _heroButtons)
        {
            var i = shown.IndexOf(h);
            look.gameObject.SetActive(i >= 0);
            if (i < 0)
                continue;
            var rect = (RectTransform)look.transform;
            rect.sizeDelta = new Vector2(CardStep - 30f, Math.Min(84f, step - 8f));
            rect.anchoredPosition = new Vector2(GridLeft + GridMargin / 2f + CardStep / 2f + i % columns * CardStep, GridTop - GridMargin / 2f - step / 2f - i / columns * step);
        }
        for (var r = 0; r < _roleButtons.Count; r++)
            _roleButtons[r].color = r == _grid.Filter ? Chosen : Choice;
    }
}
