using Client.Pictures;
using System.Globalization;
using Client.Config.Hub;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.MatchMaking.Lobby;
using Client.PlayerData.Heroes;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Engine;
using Engine.UI;
using Client.Menu.Home.Kit;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// The hero and skill tabs of the menu. The hero tab is a grid of every hero (three to a row, unlocked first in
/// rarity order) beside the panel of the picked hero: its statistics, card bar, portrait and skins, its two battle
/// skills and the select button that makes hero and skin the next battle's. The skill tab is the grid of every
/// skill beside the picked skill's panel. Both open the level-up popups; the unlock popups show from here too.
/// </summary>
public sealed class CollectionScreen : MonoBehaviour
{
    public const int HeroTabIndex = 0, SkillTabIndex = 1;

    private GameObject? _heroTab, _skillTab;
    private RectTransform _heroContent = null!, _skillContent = null!;
    private readonly List<HeroItemView> _heroCards = [];
    private readonly List<SkillCardItemView> _skillCards = [];
    private SelectedUI _heroHighlight = null!, _skillHighlight = null!;
    private UISortButton _heroSort = null!, _skillSort = null!;
    private Text _toast = null!, _wallet = null!;
    private float _toastLeft;

    // hero panel
    private Text _heroName = null!, _heroType = null!, _heroLevel = null!, _heroSeason = null!;
    private RawImage _heroPortrait = null!;
    private readonly Text[] _heroStats = new Text[4];
    private (Image Fill, Text Caption) _heroBar;
    private UpgradeButton _heroUpgrade = null!;
    private Button _heroDetails = null!, _heroSelect = null!;
    private readonly Button[] _heroSkills = new Button[2];
    private readonly (Image Frame, RawImage Portrait, Text Caption, Button Buy)[] _skinItems = new (Image, RawImage, Text, Button)[3];
    private List<int> _skinIds = [];

    private SkillSelectedInfoView _skillPanel = null!;

    public PHeroLevelUp HeroLevelUp { get; private set; } = null!;
    public PSkillLevelUp SkillLevelUp { get; private set; } = null!;
    public SkillChoicePopup SkillChoice { get; private set; } = null!;
    public UnlockPopup Unlock { get; private set; } = null!;

    public bool IsOpen => CurrentTab >= 0;
    public int CurrentTab { get; private set; } = -1;
    public HeroItemView? CurrentHeroCard { get; private set; }
    public SkillCardItemView? CurrentSkillCard { get; private set; }

    /// <summary>The panel beside the skill grid.</summary>
    public SkillSelectedInfoView SkillPanel => _skillPanel;

    /// <summary>The skin the hero panel shows.</summary>
    public int ViewingSkin { get; private set; }

    /// <summary>Whether the hero or skin to use differs from the player's; set by a difference, never cleared on close.</summary>
    public bool HasChanged { get; private set; }

    public IReadOnlyList<HeroItemView> HeroCards => _heroCards;

    /// <summary>The skins of the hero the panel shows, in skin table order.</summary>
    public IReadOnlyList<int> SkinIds => _skinIds;
    public IReadOnlyList<SkillCardItemView> SkillCards => _skillCards;
    public bool CanSelectHero => _heroSelect.interactable;
    public string ToastText => _toast.gameObject.activeSelf ? _toast.text : "";

    /// <summary>Starts a practice try of a hero (with a skin) or a skill; the lobby's practice by default.</summary>
    public Action<CardModel, bool, int>? TryOut { get; set; }

    /// <summary>The collection's canvas in the menu scene, for its popups; the tabs' pages are attached by the home screen's tab host.</summary>
    public static CollectionScreen Build(GameObject menuRoot)
    {
        var canvas = UiFactory.Canvas("CollectionCanvas", sortingOrder: 15);
        // scaled as the home's canvas, whose pages it sits over: other window shapes give it more room, never less
        canvas.GetComponent<CanvasScaler>()!.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        canvas.transform.SetParent(menuRoot.transform, false);
        var screen = canvas.gameObject.AddComponent<CollectionScreen>();
        screen.BuildPopups(canvas.transform);
        return screen;
    }

    private void BuildPopups(Transform canvas)
    {
        HeroLevelUp = new PHeroLevelUp(this, canvas);
        SkillLevelUp = new PSkillLevelUp(this, canvas);
        SkillChoice = new SkillChoicePopup(this, canvas);
        Unlock = new UnlockPopup(this, canvas);
        _toast = CollectionLook.Label(canvas, "CollectionToast", "", 36, new Vector2(1400f, 70f), new Vector2(0f, -470f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _toast.gameObject.SetActive(false);
        // the top bar stands down on these tabs, so the wallet the prices ask about shows here
        _wallet = CollectionLook.Label(canvas, "CollectionWallet", "", 34, new Vector2(800f, 70f), new Vector2(500f, 480f), TextAnchor.MiddleRight, CollectionLook.Accent);
        _wallet.gameObject.SetActive(false);
    }

    /// <summary>Builds tab 0 (heroes) or 1 (skills) into a page of the home screen, scaled to fit its content area.</summary>
    public void Attach(int tab, RectTransform page)
    {
        var area = UiFactory.Rect(page, "CollectionArea", new Vector2(1920f, 900f));
        area.localScale = Vector3.one * AreaScale;
        if (tab == HeroTabIndex)
            BuildHeroTab(area);
        else
            BuildSkillTab(area);
    }

    /// <summary>The collection's 1920 × 900 layout in the home screen's content area (800 high).</summary>
    public const float AreaScale = 0.88f;

    /// <summary>A grid of cards under its sort switcher; its scroll goes back to the top whenever the tab hides.</summary>
    private RectTransform Grid(Transform parent, string name, out UISortButton sort, out SelectedUI highlight)
    {
        var content = CollectionLook.GridScroll(parent, name, new Vector2(880f, 820f), new Vector2(-470f, -35f));
        content.parent!.parent!.gameObject.AddComponent<ResetScrollRect>();
        highlight = CardView.Highlight(content, name + "Selected");
        sort = UISortButton.Build(parent, name.Replace("Grid", "Sort", StringComparison.Ordinal), SortNames(), new Vector2(440f, 56f), new Vector2(-470f, 416f));
        return content;
    }

    /// <summary>The orders of the grids' sort switchers, as <see cref="CollectionGrid.Sorts"/> counts them.</summary>
    public static string[] SortNames() =>
        [LocalizeDrelMgr.GetWork(ELDrel.KIT_SORT_RARITY), LocalizeDrelMgr.GetWork(ELDrel.KIT_SORT_LEVEL), LocalizeDrelMgr.GetWork(ELDrel.KIT_SORT_NAME)];

    /// <summary>The hero grid's order: 0 by rarity, 1 by level, 2 by name.</summary>
    public int HeroSortIndex => _heroSort.CurrentIndex;

    public int SkillSortIndex => _skillSort.CurrentIndex;

    private void BuildHeroTab(Transform root)
    {
        _heroTab = UiFactory.Stretch(root, "HeroTab").gameObject;
        _heroContent = Grid(_heroTab.transform, "HeroGrid", out _heroSort, out _heroHighlight);
        _heroSort.SetEventChange(_ => SortHeroCards());
        var panel = UiFactory.Panel(_heroTab.transform, "HeroPanel", new Vector2(940f, 890f), CollectionLook.Panel, 24f, new Vector2(470f, 0f)).transform;
        _heroName = CollectionLook.Label(panel, "Name", "", 48, new Vector2(880f, 64f), new Vector2(0f, 395f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _heroType = CollectionLook.Label(panel, "Type", "", 28, new Vector2(880f, 40f), new Vector2(0f, 345f), TextAnchor.MiddleCenter);
        _heroLevel = CollectionLook.Label(panel, "Level", "", 30, new Vector2(420f, 40f), new Vector2(-230f, 300f), TextAnchor.MiddleCenter);
        _heroSeason = CollectionLook.Label(panel, "Season", "", 26, new Vector2(420f, 40f), new Vector2(230f, 300f), TextAnchor.MiddleCenter);
        var seasonInfo = UiFactory.Button(_heroSeason.transform, "SeasonInfo", "", new Vector2(44f, 44f), CollectionLook.Cell, new Vector2(235f, 0f));
        Home.MenuIcons.Icon(seasonInfo.transform, "Icon", Home.MenuIcons.Info, 38f, Vector2.zero);
        seasonInfo.onClick.AddListener(() => ShowSeasonInfo(seasonInfo.transform));
        UiFactory.Panel(panel, "PortraitBack", new Vector2(360f, 400f), CollectionLook.Back, 20f, new Vector2(-230f, 70f));
        _heroPortrait = UiFactory.Rect(panel, "Portrait", new Vector2(330f, 385f), new Vector2(-230f, 70f)).gameObject.AddComponent<RawImage>();
        for (var i = 0; i < 3; i++)
        {
            var index = i;
            var x = -350f + i * 120f;
            var frame = UiFactory.Panel(panel, "Skin_" + i, new Vector2(110f, 120f), CollectionLook.Cell, 12f, new Vector2(x, -205f));
            frame.gameObject.AddComponent<Button>().onClick.AddListener(() => PreviewSkin(index));
            var portrait = UiFactory.Rect(frame.transform, "Portrait", new Vector2(92f, 108f)).gameObject.AddComponent<RawImage>();
            portrait.raycastTarget = false;
            var caption = CollectionLook.Label(panel, "SkinCaption_" + i, "", 16, new Vector2(118f, 30f), new Vector2(x, -282f), TextAnchor.MiddleCenter);
            var buy = CollectionLook.Button(panel, "SkinBuy_" + i, LocalizeVubMgr.GetWork(ELVub.COL_BUY), new Vector2(110f, 44f), new Vector2(x, -325f), onClick: () => OnBuySkin(index));
            _skinItems[i] = (frame, portrait, caption, buy);
        }
        string[] stats = ["HSNAME_DAMAGE", "HSNAME_HEALTH", "HSNAME_SPEED", "HSNAME_ATTACK_SPEED"];
        for (var i = 0; i < 4; i++)
        {
            var y = 220f - i * 62f;
            UiFactory.Panel(panel, "Stat_" + i, new Vector2(420f, 54f), CollectionLook.Cell, 12f, new Vector2(220f, y));
            // the names take the room the short values leave, so the longer Spanish ones stay on one line
            CollectionLook.Label(panel, "StatName_" + i, LocalizeVubMgr.GetWork(stats[i]), 26, new Vector2(280f, 50f), new Vector2(160f, y));
            _heroStats[i] = CollectionLook.Label(panel, "StatValue_" + i, "", 26, new Vector2(110f, 50f), new Vector2(355f, y), TextAnchor.MiddleRight);
        }
        _heroBar = CollectionLook.Bar(panel, "CardBar", new Vector2(400f, 36f), new Vector2(220f, -30f));
        _heroUpgrade = UpgradeButton.Build(panel, "HeroUpgrade", new Vector2(300f, 80f), new Vector2(220f, -110f), CollectionLook.Green);
        _heroDetails = CollectionLook.Button(panel, "HeroDetails", LocalizeVubMgr.GetWork(ELVub.COL_DETAILS), new Vector2(300f, 80f), new Vector2(220f, -110f), onClick: ShowHeroDetails);
        _heroSelect = CollectionLook.Button(panel, "HeroSelect", LocalizeVubMgr.GetWork(ELVub.COL_SELECT), new Vector2(300f, 80f), new Vector2(220f, -210f), CollectionLook.Accent, OnClickSelect);
        CollectionLook.Label(panel, "SkillsTitle", LocalizeVubMgr.GetWork(ELVub.COL_HERO_SKILLS), 26, new Vector2(880f, 36f), new Vector2(0f, -365f), TextAnchor.MiddleCenter);
        for (var i = 0; i < 2; i++)
        {
            var slot = i;
            _heroSkills[i] = CollectionLook.Button(panel, "HeroSkill_" + i, "", new Vector2(420f, 56f), new Vector2(-220f + i * 440f, -412f), onClick: () => OpenSkillChoice(slot));
        }
    }

    private void BuildSkillTab(Transform root)
    {
        _skillTab = UiFactory.Stretch(root, "SkillTab").gameObject;
        _skillContent = Grid(_skillTab.transform, "SkillGrid", out _skillSort, out _skillHighlight);
        _skillSort.SetEventChange(_ => SortSkillCards());
        _skillPanel = SkillSelectedInfoView.Build(_skillTab.transform, this);
    }

    /// <summary>The home screen shows tab 0 (heroes) or 1 (skills): its grid is built or re-sorted, and queued unlocks show.</summary>
    public void ShowTab(int tab)
    {
        if (CurrentTab < 0)
            Utils.PushUIPanel(this);
        CurrentTab = tab;
        if (tab == HeroTabIndex && _heroTab is not null)
            LoadHeroGrid();
        else if (tab == SkillTabIndex && _skillTab is not null)
            LoadSkillGrid();
        PlayEffectAppear(tab);
        DrawWallet();
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.CheckAndShowAllUnlock(null);
    }

    public const float AppearStep = 0.05f, TabFade = 0.2f;

    // once a run for each tab the cards come in one after another; later showings only fade the tab in
    private static bool[] PlayedAppearEffect => PlayedAppearEffectSlot.Value;
    private static readonly HostLocal<bool[]> PlayedAppearEffectSlot = new(() => new bool[2]);

    /// <summary>Whether this run already played the tab's card-by-card appearance.</summary>
    public static bool HasPlayedAppearEffect(int tab) => PlayedAppearEffect[tab];

    private void PlayEffectAppear(int tab)
    {
        var root = tab == HeroTabIndex ? _heroTab : _skillTab;
        if (root is null || tab is < 0 or > 1)
            return;
        if (!PlayedAppearEffect[tab])
        {
            PlayedAppearEffect[tab] = true;
            var delay = 0f;
            foreach (var card in tab == HeroTabIndex ? _heroCards.Cast<CardView>() : _skillCards)
            {
                card.PlayEffectAppear(delay);
                delay += AppearStep;
            }
            return;
        }
        var group = root.GetComponent<CanvasGroup>() ?? root.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        Services.Tweening.UiTweens.DOFade(group, 1f, TabFade);
    }

    /// <summary>The home screen leaves the tab: open popups close; the hero in use changes only by the select button.</summary>
    public void HideTab(int tab)
    {
        if (tab != CurrentTab)
            return;
        HeroLevelUp.Close();
        SkillLevelUp.Close();
        SkillChoice.Close();
        CurrentTab = -1;
        DrawWallet();
        Utils.PopUIPanel(this);
    }

    /// <summary>Leaves the collection for the home tab.</summary>
    public void Close()
    {
        if (Home.NewHomeScreen.Instance is { } home && CurrentTab >= 0)
            home.MoveToMenu();
        else
            HideTab(CurrentTab);
    }

    private static ApplicationUser User => ApplicationUser.Instance;

    private static UserInGameHeroInfoManager? Heroes => UserInGameHeroInfoManager.IsAlive && UserInGameHeroInfoManager.Instance.DataModel is not null ? UserInGameHeroInfoManager.Instance : null;

    public int SelectedSkin(HeroType hero) => Heroes?.GetSelectingSkinByHero(hero) ?? (int)hero * 100;

    /// <summary>Whether the player owns the skin: the default skin always, others once unlocked in the skin table.</summary>
    public static bool SkinOwned(int skinId) =>
        skinId % 100 == 0 || (GameDataConfig.IsAlive && GameDataConfig.Instance.skinConfig?.GetSkinConfig(skinId) is { isUnlocked: true });

    private static List<int> NewList(bool isHero) =>
        UserStatusDataManager.IsAlive && UserStatusDataManager.Instance.DataModel is { } status ? (isHero ? status.newHeros ??= [] : status.newSkills ??= []) : [];

    // ---------------------------------------------------------------- hero tab

    private void LoadHeroGrid()
    {
        CardView.Place(_heroHighlight, null, _heroContent);
        foreach (var card in _heroCards)
        {
            card.Unbind();
            Destroy(card.Root);
        }
        _heroCards.Clear();
        var models = User.DicHeroDataModel.Values.ToList();
        var byRare = models.OrderBy(m => (int)m.Rare).ToList();
        var isNew = NewList(true);
        var cells = CollectionGrid.Cells(models.Count);
        for (var i = 0; i < cells; i++)
        {
            var card = new HeroItemView(_heroContent, i < models.Count ? "HeroCard_" + (HeroType)models[i].Type : "HeroCard_Empty_" + i, OnSelectedHeroHandle);
            FillCell(card, i, models, isNew, () => card.SetData(models[i]), card.OnShowNewHeroNotify);
            _heroCards.Add(card);
        }
        _heroContent.sizeDelta = new Vector2(0f, CardView.GridHeight(cells));
        SortHeroCards();
        // the tab opens on the hero in use, so a glance at it shows the player's own choice
        var inUse = _heroCards.FirstOrDefault(c => c.Model is { IsUnlock: true } m && m.Type == User.MainPlayer.heroUsing);
        if (inUse is not null)
            OnSelectedHeroHandle(inUse);
        else if (byRare.Count > 0)
            OnSelectedHeroHandle(_heroCards.First(c => c.Model == byRare[0]));
    }

    /// <summary>Cell <paramref name="i"/> of a grid: a card for the model there, with its new mark, or an empty cell past the last model.</summary>
    private static void FillCell(CardView card, int i, IReadOnlyList<CardModel> models, List<int> isNew, Action bind, Action<bool> showNew)
    {
        card.PlaceInGrid(i);
        if (i >= models.Count)
        {
            card.SetEmtry(true);
            return;
        }
        bind();
        showNew(isNew.Contains(models[i].Type));
    }

    /// <summary>Shows a hero card in the panel: its selected skin, the new mark cleared.</summary>
    public void OnSelectedHeroHandle(HeroItemView card)
    {
        if (card.Model is not { } model)
            return;
        CurrentHeroCard = card;
        CardView.Place(_heroHighlight, card, _heroContent);
        var hero = (HeroType)model.Type;
        var list = NewList(true);
        if (list.Remove(model.Type))
        {
            card.OnShowNewHeroNotify(false);
            Home.HeroBadgeNotify.Instance?.UpdateNewCardsBardgeNotify();
        }
        _skinIds = [.. PHeroLevelUp.Skins(hero)];
        DrawHeroPanel();
        OnSkinSelected(SelectedSkin(hero));
    }

    private void DrawHeroPanel()
    {
        if (CurrentHeroCard?.Model is not { } model)
            return;
        var hero = (HeroType)model.Type;
        var tables = User.Context.Tables;
        var max = CardRules.MaxLevel(true, model.Rare);
        _heroName.text = CollectionLook.HeroName(hero).ToUpperInvariant();
        _heroType.text = CollectionLook.RoleName(tables.HeroFilter(hero)) + "  ·  " + CollectionLook.RareName(model.Rare);
        _heroType.color = CollectionLook.RareColor(model.Rare);
        _heroLevel.text = model.IsUnlock ? LocalizeGorthMgr.GetWork(ELGorth.GM_Level) + " " + CollectionLook.LevelText(model.Level, max) : LocalizeVubMgr.GetWork(ELVub.UH_LOCKED);
        _heroSeason.gameObject.SetActive(model.IsUnlock);
        _heroSeason.text = LocalizeVubMgr.GetWork(ELVub.UH_SEASON_LEVEL) + " " + Home.ToastInfoViewSeasonLevel.SeasonLevel(hero).ToString(CultureInfo.InvariantCulture);
        var stats = HeroStatsModel.Of(hero, model.Level);
        _heroStats[0].text = StatText.Hero(stats.damage, 0f, true);
        _heroStats[1].text = StatText.Hero(stats.health, 0f, true);
        _heroStats[2].text = StatText.Hero(stats.speed, 0f, false);
        _heroStats[3].text = StatText.Hero(stats.attackSpeed, 0f, false);
        var atMax = model.IsUnlock && model.Level >= max;
        CollectionLook.SetBar(_heroBar, atMax ? 1f : model.CardNeed <= 0 ? 1f : (float)model.Cards / model.CardNeed,
            atMax ? LocalizeVubMgr.GetWork(ELVub.UH_MAX_LEVEL) : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", model.Cards, model.CardNeed), !model.IsUnlock);
        // the price shows only while the hero can go up; otherwise the details button leads to the same popup
        var canUpgrade = model.IsUnlock && CardRules.CanUpgrade(true, model);
        SetPriceButton(_heroUpgrade, true, model, (_, _) => ShowHeroDetails());
        _heroUpgrade.gameObject.SetActive(canUpgrade);
        _heroDetails.gameObject.SetActive(!canUpgrade);
        var pair = SkillPair(hero);
        for (var i = 0; i < 2; i++)
        {
            CollectionLook.SetCaption(_heroSkills[i], CollectionLook.SkillName(pair[i]));
            CollectionLook.SetUsable(_heroSkills[i], model.IsUnlock);
        }
    }

    /// <summary>The hero's two battle skills, as the next battle plays them.</summary>
    public SkillType[] SkillPair(HeroType hero)
    {
        var skills = User.DicHeroDataModel.GetValueOrDefault(hero)?.SkillBattle ?? User.Context.Tables.SkillBattle(hero);
        return skills.Length >= 2 ? [(SkillType)skills[0], (SkillType)skills[1]] : [SkillType.SHIELD, SkillType.SUPER_ROCKET];
    }

    /// <summary>A skin the panel shows changed: the portrait, the skin strip and whether the select button may take it.</summary>
    public void OnSkinSelected(int skinId)
    {
        ViewingSkin = skinId;
        if (CurrentHeroCard?.Model is not { } model)
            return;
        var hero = (HeroType)model.Type;
        Portraits.Show(_heroPortrait, hero, skinId);
        var owned = SkinOwned(skinId);
        var effect = _heroPortrait.GetComponent<UIEffect>() ?? _heroPortrait.gameObject.AddComponent<UIEffect>();
        effect.effectFactor = owned && model.IsUnlock ? 0f : 1f;
        DrawSkinItems(model);
        var party = User.Context.Party();
        var selectable = model.IsUnlock && (owned || party.inGameMode == InGameMode.TRY_HERO_SKILL_MODE) && (skinId != User.MainPlayer.skinUsing);
        CollectionLook.SetUsable(_heroSelect, selectable);
        if (selectable)
            HasChanged = true;
    }

    /// <summary>The skin strip: exactly three items, the hero's first three skins, empty cells where it has fewer.</summary>
    private void DrawSkinItems(CardModel model)
    {
        var hero = (HeroType)model.Type;
        var selected = SelectedSkin(hero);
        for (var i = 0; i < 3; i++)
        {
            var (frame, portrait, caption, buy) = _skinItems[i];
            var has = i < _skinIds.Count;
            frame.gameObject.SetActive(has);
            caption.gameObject.SetActive(has);
            buy.gameObject.SetActive(false);
            if (!has)
                continue;
            var skin = _skinIds[i];
            var owned = SkinOwned(skin);
            var available = owned && model.IsUnlock;
            Portraits.Show(portrait, hero, skin);
            var effect = portrait.GetComponent<UIEffect>() ?? portrait.gameObject.AddComponent<UIEffect>();
            effect.effectFactor = available ? 0f : 1f;
            frame.color = skin == ViewingSkin ? CollectionLook.Accent : CollectionLook.Cell;
            var rare = GameDataConfig.IsAlive ? GameDataConfig.Instance.skinConfig?.GetSkinConfig(skin)?.skinRare : null;
            caption.text = skin == selected && available ? LocalizeVubMgr.GetWork(ELVub.UH_SELECTED)
                : skin == ViewingSkin && !model.IsUnlock ? LocalizeVubMgr.GetWork(ELVub.UH_LOCKED)
                : skin == ViewingSkin && !owned && rare == SkinRare.EVENT ? LocalizeVubMgr.GetWork(ELVub.UH_BATTLE_PASS_SKIN)
                : PHeroLevelUp.SkinName(skin);
            buy.gameObject.SetActive(!owned && model.IsUnlock && rare != SkinRare.EVENT);
        }
    }

    private void PreviewSkin(int index)
    {
        if (index < _skinIds.Count)
            OnSkinSelected(_skinIds[index]);
    }

    /// <summary>The skin items' buy button: skins are not sold in this screen, and it says so rather than taking anything.</summary>
    private void OnBuySkin(int index) => Toast(LocalizeVubMgr.GetWork(ELVub.COL_SKIN_NOT_SOLD));

    /// <summary>The select button: the viewed skin becomes the hero's, and the collection closes with the hero in use.</summary>
    public void OnClickSelect()
    {
        if (CurrentHeroCard?.Model is { } model && _heroSelect.interactable)
        {
            PlaySound("snd_gui_touch_changeitem");
            if (Heroes is { } heroes)
            {
                heroes.SetSelectingSkinByHero((HeroType)model.Type, ViewingSkin);
                heroes.Save();
            }
            UseViewedHero();
        }
        ClosTab();
    }

    /// <summary>The select button closes the collection for the home tab, with the hero in use it left.</summary>
    public void ClosTab() => Close();

    /// <summary>The select button makes the shown hero the one in use, with its battle skills and selected skin.</summary>
    private void UseViewedHero()
    {
        if (CurrentHeroCard?.Model is not { IsUnlock: true } model)
            return;
        var main = User.MainPlayer;
        if (model.Type != main.heroUsing || SelectedSkin((HeroType)model.Type) != main.skinUsing)
            HasChanged = true;
        if (model.Type == main.heroUsing && !HasChanged)
            return;
        if (!HasChanged)
            return;
        PartyHudsManager.UseHero((HeroType)model.Type);
    }

    private void ShowHeroDetails()
    {
        if (CurrentHeroCard?.Model is not { } model)
            return;
        HeroLevelUp.Open(model, () =>
        {
            DrawHeroPanel();
            DrawWallet();
        }, () =>
        {
            DrawHeroPanel();
            OnSkinSelected(HeroLevelUp.SkinShown);
            DrawWallet();
        });
    }

    private void OpenSkillChoice(int slot)
    {
        if (CurrentHeroCard?.Model is not { IsUnlock: true } model)
            return;
        var hero = (HeroType)model.Type;
        SkillChoice.Open(SkillPair(hero), slot, (skill, index) => ChangeSkill(hero, skill, index));
    }

    /// <summary>A slot of a hero takes a new skill: the hero's battle pair for the run and its saved pair, so the next battle plays it.</summary>
    public void ChangeSkill(HeroType hero, SkillType skill, int index)
    {
        var pair = SkillPair(hero).Select(s => (int)s).ToArray();
        pair[index] = (int)skill;
        if (User.DicHeroDataModel.GetValueOrDefault(hero) is { } card)
            card.SkillBattle = pair;
        User.Context.Tables.SetSkillBattle(hero, pair);
        if (Heroes is { } heroes)
        {
            heroes.SetSkillsByHero(hero, [.. pair]);
            heroes.Save();
        }
        var main = User.MainPlayer;
        if (main.heroUsing == (int)hero)
            (main.skillOne, main.skillTwo) = (pair[0], pair[1]);
        DrawHeroPanel();
    }

    // ---------------------------------------------------------------- skill tab

    private void LoadSkillGrid()
    {
        if (_skillCards.Count > 0)
        {
            // built once; later showings only re-sort
            SortSkillCards();
            return;
        }
        var models = User.DicSkillDataModel.Values.ToList();
        var isNew = NewList(false);
        var cells = CollectionGrid.Cells(models.Count);
        for (var i = 0; i < cells; i++)
        {
            var card = new SkillCardItemView(_skillContent, i < models.Count ? "SkillCard_" + (SkillType)models[i].Type : "SkillCard_Empty_" + i, OnSelectedHandle);
            FillCell(card, i, models, isNew, () => card.SetData(models[i], false), card.OnShowNewSkillNotify);
            _skillCards.Add(card);
        }
        _skillContent.sizeDelta = new Vector2(0f, CardView.GridHeight(cells));
        SortSkillCards();
        _skillCards.FirstOrDefault(c => c.Model is not null)?.OnClickItem();
    }

    /// <summary>The skill grid in the order of its switcher, unlocked skills first; empty cells last.</summary>
    public void SortSkillCards() => Place(_skillCards, false, _skillSort.CurrentIndex);

    /// <summary>The hero grid in the order of its switcher, unlocked heroes first; empty cells last.</summary>
    public void SortHeroCards() => Place(_heroCards, true, _heroSort.CurrentIndex);

    /// <summary>A grid in the order of its switcher; empty cells last.</summary>
    private static void Place<T>(List<T> cards, bool isHero, int sort) where T : CardView
    {
        var filled = CollectionGrid.Sorted(cards.Where(c => c.Model is not null), sort, c => c.Model!, m => isHero ? CollectionLook.HeroName((HeroType)m.Type) : CollectionLook.SkillName((SkillType)m.Type));
        var ordered = filled.Concat(cards.Where(c => c.Model is null)).ToList();
        cards.Clear();
        cards.AddRange(ordered);
        for (var i = 0; i < cards.Count; i++)
            cards[i].PlaceInGrid(i);
    }

    /// <summary>A skill card was picked: the one before is clickable again, the panel shows this one, its new mark goes.</summary>
    public void OnSelectedHandle(SkillCardItemView card)
    {
        if (card.Model is not { } model)
            return;
        if (CurrentSkillCard is { } previous && previous != card)
            previous.SetSelected(false);
        _skillPanel.SetData(card);
        CurrentSkillCard = card;
        CardView.Place(_skillHighlight, card, _skillContent);
        if (NewList(false).Remove(model.Type))
        {
            card.OnShowNewSkillNotify(false);
            Home.SkillBadgeNotify.Instance?.UpdateNewCardsBardgeNotify();
        }
    }

    /// <summary>The hero's season level and what a win, a draw and a loss bring at it; the bubble hangs leftwards from the panel's right edge.</summary>
    private void ShowSeasonInfo(Transform at)
    {
        if (CurrentHeroCard?.Model is { } model && Home.TopBarManager.IsAlive)
            Home.TopBarManager.Instance.GetToastInfoSP()?.SetupToastInfo(at, 0.85f, model);
    }

    // ---------------------------------------------------------------- shared

    /// <summary>The price button of a card: locked, at the top, or the coin price in red when the wallet is short.</summary>
    public void SetPriceButton(UpgradeButton button, bool isHero, CardModel card, Action<UpgradeState, int> onClick)
    {
        if (!card.IsUnlock)
            button.Lock();
        else if (CardRules.IsMaxLevel(isHero, card))
            button.Max();
        else
            button.SetCoinNeed(card.CoinNeed).SetState(CardRules.GetUpgradeState(isHero, card, User.Coins), onClick);
    }

    public void DrawWallet()
    {
        _wallet.gameObject.SetActive(IsOpen);
        if (ApplicationUser.IsAlive)
            _wallet.text = LocalizeDrelMgr.GetWork(ELDrel.SH_COIN) + " " + CollectionLook.Thousands(User.Coins) + "    " + LocalizeDrelMgr.GetWork(ELDrel.SH_GEM) + " " + CollectionLook.Thousands(User.Gems);
    }

    public void Toast(string text)
    {
        _toast.text = text;
        _toast.gameObject.SetActive(true);
        _toast.transform.SetAsLastSibling();
        _toastLeft = 3f;
    }

    public void PlaySound(string sound)
    {
        if (AudioManager.IsAlive && Enum.TryParse<MenuSfxType>(sound, out var type))
            AudioManager.Instance.PlayFX(type);
    }

    /// <summary>A try in a practice battle, through the hook the start gives.</summary>
    public void Try(CardModel? card, bool isHero, int skin)
    {
        if (card is not null && TryOut is { } tryOut)
            tryOut(card, isHero, skin);
    }

    /// <summary>The try after a rewarded video: nothing hands the collection a video, so it is refused with its notice.</summary>
    public void TryWithAd() => Toast(LocalizeInfoitemMgr.GetWork(ELInfoitem.FAIL_LOAD_ADS));

    protected override void Update()
    {
        var dt = Time.deltaTime;
        HeroLevelUp.Step(dt);
        SkillLevelUp.Step(dt);
        if (_toastLeft > 0f && (_toastLeft -= dt) <= 0f)
            _toast.gameObject.SetActive(false);
        if (!IsOpen || !Utils.IsPressedBackButton(this))
            return;
        if (Unlock.IsOpen)
            Unlock.Close();
        else if (SkillChoice.IsOpen)
            SkillChoice.Close();
        else if (HeroLevelUp.IsOpen)
            HeroLevelUp.Close();
        else if (SkillLevelUp.IsOpen)
            SkillLevelUp.Close();
        else
            Close();
    }

    protected override void OnDestroy()
    {
        foreach (var card in _heroCards.Cast<CardView>().Concat(_skillCards))
            card.Unbind();
        Utils.PopUIPanel(this);
    }
}
