using Client.Config.Hub;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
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
public sealed partial class CollectionScreen : MonoBehaviour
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
    public PSkillChange SkillChoice { get; private set; } = null!;
    public UnlockPopup Unlock { get; private set; } = null!;

    /// <summary>The hero change popup the lobby's own slot opens.</summary>
    public PUChangeHero HeroChange { get; private set; } = null!;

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
        // the unlock announcements stand over every reward screen they may follow (a spin, a reveal), under the dialogs
        var unlocks = UiFactory.Canvas("UnlockCanvas", sortingOrder: UnlockPopup.SortingOrder);
        unlocks.GetComponent<CanvasScaler>()!.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        unlocks.transform.SetParent(menuRoot.transform, false);
        screen.BuildPopups(canvas.transform, unlocks.transform);
        return screen;
    }

    private void BuildPopups(Transform canvas, Transform unlocks)
    {
        HeroLevelUp = new PHeroLevelUp(this, canvas);
        SkillLevelUp = new PSkillLevelUp(this, canvas);
        SkillChoice = new PSkillChange(this, canvas);
        Unlock = new UnlockPopup(unlocks);
        HeroChange = PUChangeHero.Build(this, canvas);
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
            Seat.Show();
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
        Seat.Hide();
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

    // Shared by both tabs.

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

    /// <summary>The try after a rewarded video: the hero is tried once the video was watched; without a video ready, its notice.</summary>
    public void TryWithAd(CardModel? hero, int skin)
    {
        if (hero is null)
            return;
        if (CollectionAdSpots.ShowHeroTryVideo is not { } show || !show(hero.Type, () => Try(hero, true, skin)))
            Toast(LocalizeInfoitemMgr.GetWork(ELInfoitem.FAIL_LOAD_ADS));
    }

    /// <summary>The skill popup's try after a rewarded video: the skill is tried once the video was watched; without a video ready, its notice.</summary>
    public void TryWithAd(CardModel? skill)
    {
        if (skill is null)
            return;
        if (CollectionAdSpots.ShowSkillTryVideo is not { } show || !show(skill.Type, () => Try(skill, false, 0)))
            Toast(LocalizeInfoitemMgr.GetWork(ELInfoitem.FAIL_LOAD_ADS));
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        HeroLevelUp.Step(dt);
        SkillLevelUp.Step(dt);
        if (_toastLeft > 0f && (_toastLeft -= dt) <= 0f)
            _toast.gameObject.SetActive(false);
        if (!IsOpen || !Seat.BackPressed)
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
    }

    private StackSeat? _seat;

    // the tabs are built once and shown again: the screen stands on the back key's stack through its seat
    private StackSeat Seat => _seat ??= StackSeat.On(gameObject, this);
}
