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
    private Text _toast = null!, _walletCoins = null!, _walletGems = null!;
    private RectTransform _wallet = null!;
    private float _toastLeft;

    private PHeroesManager _heroPanel = null!;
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
    public int ViewingSkin => _heroPanel.currViewingSkinId;

    /// <summary>The panel beside the hero grid.</summary>
    public PHeroesManager HeroPanel => _heroPanel;

    /// <summary>Whether the hero or skin to use differs from the player's; set by a difference, never cleared on close.</summary>
    public bool HasChanged { get; private set; }

    public IReadOnlyList<HeroItemView> HeroCards => _heroCards;

    /// <summary>The skins of the hero the panel shows, in skin table order.</summary>
    public IReadOnlyList<int> SkinIds => _heroPanel.SkinIds;
    public IReadOnlyList<SkillCardItemView> SkillCards => _skillCards;
    public bool CanSelectHero => _heroPanel.btnSelect.interactable;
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
        Unlock = new UnlockPopup(canvas);
        _toast = CollectionLook.Label(canvas, "CollectionToast", "", 36, new Vector2(1400f, 70f), new Vector2(0f, -470f), TextAnchor.MiddleCenter, CollectionLook.Accent);
        _toast.gameObject.SetActive(false);
        // the top bar stands down on these tabs, so the wallet the prices ask about shows here
        _wallet = UiFactory.Rect(canvas, "CollectionWallet", new Vector2(640f, 70f), new Vector2(560f, 480f));
        Home.TopBarManager.Pill(_wallet, "WalletCoins", Home.MenuIcons.Coin, new Vector2(-160f, 0f), out _walletCoins);
        Home.TopBarManager.Pill(_wallet, "WalletGems", Home.MenuIcons.Gem, new Vector2(170f, 0f), out _walletGems);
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
        _heroPanel = PHeroesManager.Build(_heroTab.transform, this);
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
        _heroPanel.SetReferenceCard(card);
        _heroPanel.SetOnChangeViewingSkinCallback(OnSkinSelected);
        _heroPanel.ShowSkin(SelectedSkin(hero));
    }

    /// <summary>The hero's two battle skills, as the next battle plays them.</summary>
    public SkillType[] SkillPair(HeroType hero)
    {
        var skills = User.DicHeroDataModel.GetValueOrDefault(hero)?.SkillBattle ?? User.Context.Tables.SkillBattle(hero);
        return skills.Length >= 2 ? [(SkillType)skills[0], (SkillType)skills[1]] : [SkillType.SHIELD, SkillType.SUPER_ROCKET];
    }

    /// <summary>The panel came to show a skin: whether the select button may take it.</summary>
    public void OnSkinSelected(int skinId)
    {
        if (CurrentHeroCard?.Model is not { } model)
            return;
        var party = User.Context.Party();
        var selectable = model.IsUnlock && (SkinOwned(skinId) || party.inGameMode == InGameMode.TRY_HERO_SKILL_MODE) && (skinId != User.MainPlayer.skinUsing);
        CollectionLook.SetUsable(_heroPanel.btnSelect, selectable);
        if (selectable)
            HasChanged = true;
    }

    /// <summary>The select button: the viewed skin becomes the hero's, and the collection closes with the hero in use.</summary>
    public void OnClickSelect()
    {
        if (CurrentHeroCard?.Model is { } model && _heroPanel.btnSelect.interactable)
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

    /// <summary>The hero's level-up popup; what it changed is drawn on the panel when it closes.</summary>
    public void ShowHeroDetails()
    {
        if (CurrentHeroCard?.Model is not { } model)
            return;
        HeroLevelUp.Open(model, () =>
        {
            _heroPanel.UpdateView();
            DrawWallet();
        }, () =>
        {
            _heroPanel.UpdateView();
            _heroPanel.ShowSkin(HeroLevelUp.SkinShown);
            DrawWallet();
        });
    }

    public void OpenSkillChoice(int slot)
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
        _heroPanel.UpdateView();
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
        if (!ApplicationUser.IsAlive)
            return;
        _walletCoins.text = Home.TopBarManager.Amount(User.Coins);
        _walletGems.text = Home.TopBarManager.Amount(User.Gems);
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
