using System.Globalization;
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Client.Menu.Home;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop;

/// <summary>
/// The shop tab: one scrolled list of sections, built on the first show. The static sections (daily deals, pinatas,
/// coins for gems, other items) stand in that order; the timed ones the player's shop state holds are made once, each
/// moved to the top, so the last made stands first. Each timed section counts down and hides at its end.
/// </summary>
public sealed class ShopManager : HomeContentBase, IShopTab
{
    /// <summary>Seconds between a deal purchase and the rebuild of the row.</summary>
    public const float WaitToRefreshView = 0.6f;

    private readonly List<ShopContentBase> _sections = [];
    private SDaylySaleManager? _deals;
    private readonly Timeline _timeline = new();
    private RectTransform _content = null!;
    private ScrollRect _scroll = null!;
    private VerticalRectr _snap = null!;
    private Home.Kit.UIPageManager? _pages;
    private bool _pageFromScroll;

    /// <summary>The running shop tab, while one exists.</summary>
    public static ShopManager? instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<ShopManager?> InstanceSlot = new();

    /// <summary>The sections in list order, top first.</summary>
    public IReadOnlyList<ShopContentBase> arrayStaticPack => _sections;

    private List<ShopContentBase> _active = [];

    /// <summary>The sections shown in the list, top first, as they stood when the list was last built or a section made.</summary>
    public IReadOnlyList<ShopContentBase> activeContentManager => _active;

    private void RebuildActiveContent() => _active = [.. _sections.Where(s => s.IsShown)];

    public bool isShowing { get; private set; }

    /// <summary>The shown section the scroll has reached, for the shop badge; -1 before the first look.</summary>
    public int currentPosition { get; private set; } = -1;

    /// <summary>The list's snapping scroll.</summary>
    public VerticalRectr Snap => _snap;

    /// <summary>The slot count at the player's level, the free slot included.</summary>
    public int numPremiumItems => _deals?.numPremiumItems ?? 0;

    /// <summary>The opening of the last pinata bought, while it shows.</summary>
    public OBOpenPigBox? PinataOpening => _sections.OfType<BuyPyggManager>().Select(p => p.PinataOpening).FirstOrDefault(o => o is not null);

    /// <summary>How far the list is scrolled down from its top.</summary>
    public float ScrollY => _content.anchoredPosition.y;

    /// <summary>The shop tab's page, filling the home screen's content area.</summary>
    public static ShopManager Build(HomeTabSlot slot)
    {
        var root = UiFactory.Stretch(slot.Parent, "Shop");
        var shop = root.gameObject.AddComponent<ShopManager>();
        shop.tabIndex = slot.TabIndex;
        shop.strName = HomeLayout.TabName(slot.TabIndex);
        shop.BuildFrame(root);
        shop.BuildPages(root);
        // the first live tab wins; one left from an unloaded menu no longer counts
        if (instance is null || !instance)
            instance = shop;
        return shop;
    }

    /// <summary>A shop list outside the tab (the promotion popup's), under <paramref name="parent"/>; never the tab's instance.</summary>
    public static ShopManager BuildDetached(RectTransform parent)
    {
        var root = UiFactory.Stretch(parent, "PromotedShop");
        var shop = root.gameObject.AddComponent<ShopManager>();
        shop.BuildFrame(root);
        shop.isShowing = true;
        return shop;
    }

    static ShopManager() => Foundation.Core.SingletonRegistry.Register(() => instance = null);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void BuildFrame(RectTransform root)
    {
        _scroll = UiFactory.ScrollView(root, "ShopScroll", Vector2.zero, new Color(0f, 0f, 0f, 0.15f), 24f);
        UiFactory.Fill((RectTransform)_scroll.transform, 12f);
        _content = _scroll.content!;
        _scroll.scrollSensitivity = 60f;
        _snap = _scroll.gameObject.AddComponent<VerticalRectr>();
        _snap.scrRect = _scroll;
        _snap.rectrRoot = _content;
    }

    /// <summary>The page buttons beside the tab's list: one per section; a tap snaps the list to it, a scroll lights the one it reached.</summary>
    public Home.Kit.UIPageManager? Pages => _pages;

    private void BuildPages(RectTransform root)
    {
        // a column in the margin the sections leave on the right, so it covers none of them
        _pages = Home.Kit.UIPageManager.Build(root, "ShopPages", Vector2.zero, new Vector2(46f, 700f), new Vector2(0f, -56f), 46f);
        HomeLook.Anchored((RectTransform)_pages.transform, new Vector2(1f, 0.5f), new Vector2(-8f, 0f));
        // the column stands over the list, not in it: a drag that starts on it still scrolls the list
        _pages.gameObject.AddComponent<Home.Kit.CardsDragPanel>().DragTarget = new Home.Kit.ScrollDragTarget(_scroll);
        _snap.onChangeIndex = OnSectionReached;
    }

    private void OnPageSelected(int page)
    {
        if (!_pageFromScroll)
            _snap.SetIndex(page);
    }

    private void OnSectionReached(int section)
    {
        if (_pages?.Buttons.ElementAtOrDefault(section) is not { } button)
            return;
        _pageFromScroll = true;
        _pages.OnSelectPageHandle(button);
        _pageFromScroll = false;
    }

    /// <summary>The tab comes up: the list is built on its first show (the tab's show loads it), then fades in.</summary>
    public override void OnShowTab()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_touch_openshop);
        base.OnShowTab();
        isShowing = true;
        foreach (var section in _sections)
            section.OnShow();
        PlayAppearEffect();
    }

    /// <summary>The menu came back with the shop open: the deal row and the prices' wallet are read again.</summary>
    public void RefreshOnReturn()
    {
        if (!isLoadData)
            return;
        RefreshDeals();
        UpdateWallet();
    }

    public override void OnHideTab()
    {
        base.OnHideTab();
        isShowing = false;
        foreach (var section in _sections)
            section.OnHide();
        ShopBadgeNotify.Instance?.CheckNumberNotify();
    }

    /// <summary>Builds the list once: the static sections, then the timed ones on top.</summary>
    public override void LoadData()
    {
        if (isLoadData)
            return;
        base.LoadData();
        var user = ApplicationUser.Instance;
        var shop = user.DtShop ?? new DTShopModel();
        BuildStatic(ShopPackType.DAILY_DEAL_PACK, shop);
        BuildStatic(ShopPackType.BUY_PINATA_PACK, shop);
        BuildStatic(ShopPackType.BUY_GEM_PACK, shop);
        BuildStatic(ShopPackType.BUY_OTHER_ITEMS_PACK, shop);
        foreach (var kind in TimedSections(shop))
            SpawnPack(kind, shop);
        RebuildActiveContent();
        _snap.rectransChild = [.. _sections.Select(s => s.Root)];
        // the list starts at its top, so page 1 is lit without a snap
        _pageFromScroll = true;
        _pages?.Initiate(_sections.Count, OnPageSelected);
        _pageFromScroll = false;
        UpdateWallet();
    }

    /// <summary>The section of one kind alone, as the promotion popup shows it; null for a kind the shop has no section of now.</summary>
    public ShopContentBase? BuildSection(ShopPackType type)
    {
        var shop = ApplicationUser.IsAlive ? ApplicationUser.Instance.DtShop ?? new DTShopModel() : new DTShopModel();
        try
        {
            if (BuildStatic(type, shop) is { } section)
                return section;
            return TimedSections(shop).Contains(type) ? SpawnPack(type, shop) : null;
        }
        catch (KeyNotFoundException e)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    /// <summary>A static section, made at the end of the list; null for a kind that is not static.</summary>
    private ShopContentBase? BuildStatic(ShopPackType type, DTShopModel shop)
    {
        ShopContentBase? section = type switch
        {
            ShopPackType.DAILY_DEAL_PACK => _deals = NewSection<SDaylySaleManager>(type, ShopLook.Text(ELDrel.SH_DAILY_DEAL_TITLE)),
            ShopPackType.BUY_PINATA_PACK => NewSection<BuyPyggManager>(type, ShopLook.Text(ELDrel.SH_PIGG_TITLE)),
            ShopPackType.BUY_GEM_PACK => NewSection<ChangeCoinManager>(type, ShopLook.Text(ELDrel.SH_GEM_TO_COIN_TITLE)),
            ShopPackType.BUY_OTHER_ITEMS_PACK => NewSection<BuyItemManager>(type, ShopLook.Text(ELDrel.SH_OTHER_ITEM_TITLE)),
            _ => null,
        };
        section?.Initiate(this, shop);
        return section;
    }

    /// <summary>The timed sections a shop state makes, in the order they are made (each then goes to the top).</summary>
    public static List<ShopPackType> TimedSections(DTShopModel shop)
    {
        var kinds = new List<ShopPackType>();
        // made first, so it stands lowest of the timed sections, just above the daily deals
        if (Events.SpecialEventPackManager.OpenPacks(shop).Count > 0)
            kinds.Add(ShopPackType.SPECIAL_EVENT_PACK);
        if (shop.newSkinPack is { isActive: not 0, arrayItem.Length: > 0 })
            kinds.Add(ShopPackType.SKIN_PACK);
        if (IsActive(shop.boosterPack))
            kinds.Add(ShopPackType.BOOSTER_PACK);
        if (IsActive(shop.monthPack))
            kinds.Add(ShopPackType.MONTH_PACK);
        if (shop.specialOfferPack is { } offer && OfferViews.IsActive(offer))
            kinds.Add(ShopPackType.SPECIAL_OFFER_PACK);
        if (shop.newArrivalPack is { isActive: 1 })
            kinds.Add(ShopPackType.NEW_ARRIVAL_PACK);
        if (shop.luckyPack is { isActive: 1 })
            kinds.Add(ShopPackType.LUCKY_PACK);
        return kinds;
    }

    /// <summary>On sale: flagged so, with at least one entry not sold out.</summary>
    public static bool IsActive(BasePackData? pack) => pack?.IsActive == true;

    private T NewSection<T>(ShopPackType type, string title) where T : ShopContentBase, new()
    {
        var copy = Instantiate(GetPackPrefab(type).gameObject, _content, false);
        copy.name = "Section_" + type;
        copy.SetActive(true);
        var section = copy.GetComponent<T>()
            ?? throw new InvalidOperationException($"the shop pack template of {type} holds no {typeof(T).Name}: register it with ShopSectionTemplates");
        section.SetTitle(title);
        _sections.Add(section);
        return section;
    }

    /// <summary>The section templates looked up so far, by kind; they belong to the menu bundles and go with them.</summary>
    public static Dictionary<ShopPackType, Transform> dicPackPrefabs => PackPrefabsSlot.Value;
    private static readonly HostLocal<Dictionary<ShopPackType, Transform>> PackPrefabsSlot = new(() => []);

    /// <summary>The section template of a kind: the one looked up before while it lives, else the one the popup table names, from the menu popup bundle.</summary>
    public static Transform GetPackPrefab(ShopPackType type)
    {
        if (dicPackPrefabs.TryGetValue(type, out var cached) && cached)
            return cached;
        var bundles = Bundles.AssetBundleManager.IsAlive ? Bundles.AssetBundleManager.Instance : null;
        var table = bundles?.popupPrefabConfig
            ?? throw new InvalidOperationException($"no popup template table to find the {type} section in: the start-game bundles load it before the menu");
        var name = table.GetShopPackABName(type);
        var template = bundles!.GetPopupPrefab(name)
            ?? throw new KeyNotFoundException($"Shop pack item prefab config don't have config: {type} (no template '{name}' in the menu popup bundle)");
        dicPackPrefabs[type] = template.transform;
        return template.transform;
    }

    /// <summary>Forgets the section templates, when the menu bundles that hold them are unloaded.</summary>
    public static void ClearPackPrefabsCache() => dicPackPrefabs.Clear();

    /// <summary>A timed section of kind <typeparamref name="T"/>, filled from the shop state.</summary>
    private T Timed<T>(ShopPackType type, string title, DTShopModel shop, Action<T>? before = null) where T : ShopContentBase, new()
    {
        var section = NewSection<T>(type, title);
        before?.Invoke(section);
        section.Initiate(this, shop);
        return section;
    }

    /// <summary>A timed section, made at the top of the list.</summary>
    public ShopContentBase? SpawnPack(ShopPackType type, DTShopModel shop)
    {
        if (type == ShopPackType.SPECIAL_EVENT_PACK)
        {
            // one section per deal on sale, the last made first in the list
            ShopContentBase? last = null;
            foreach (var pack in Events.SpecialEventPackManager.OpenPacks(shop))
                last = ToTop(Timed<Events.SpecialEventPackManager>(type, Events.SpecialEventPackManager.Title(pack), shop, s => s.Pack = pack));
            RebuildActiveContent();
            return last;
        }
        ShopContentBase? section = type switch
        {
            ShopPackType.SKIN_PACK => Timed<SkinPackManager>(type, ShopLook.Text(ELDrel.SH_SKIN_PACK_NAME), shop),
            ShopPackType.SPECIAL_OFFER_PACK => Timed<SpecialOfferPackManager>(type, ShopLook.Text(ELDrel.SH_OFFER_TITLE), shop),
            ShopPackType.BOOSTER_PACK => Timed<BuyBooterManager>(type, ShopLook.Text(ELDrel.SH_BOOSTER_PACK_TITLE), shop),
            ShopPackType.MONTH_PACK => Timed<MonthPackManager>(type, ShopLook.Text(ELDrel.SH_SPECIAL_OFFER_PACK_NAME_1), shop),
            ShopPackType.NEW_ARRIVAL_PACK => Timed<NewArrivalPackManager>(type, ShopLook.Text(ELDrel.SH_OFFER_TITLE), shop),
            ShopPackType.LUCKY_PACK => Timed<LuckyPackManager>(type, ShopLook.Text(ELDrel.BE_WHEEL_TITLE), shop),
            _ => null,
        };
        if (section is null)
            return null;
        ToTop(section);
        RebuildActiveContent();
        return section;
    }

    private ShopContentBase ToTop(ShopContentBase section)
    {
        section.Root.SetAsFirstSibling();
        _sections.Remove(section);
        _sections.Insert(0, section);
        return section;
    }

    /// <summary>Builds the deal row again from the deal's sold-out marks.</summary>
    public void RefreshDeals() => _deals?.RefreshDeals();

    /// <summary>What battle keys, the season-point boost and tickets are for, hanging leftwards from the section's info button.</summary>
    public static void ShowInfoItemShop(Transform at)
    {
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.GetToastInfoItemShop()?.SetupToastInfo(at, 0.9f);
    }

    // ---- timed packs ----

    /// <summary>The skin spin screen over the shop; closing it comes back to the shop with the wallet rewritten.</summary>
    public void OnBtnClicked_SkinPack()
    {
        Sound(MenuSfxType.snd_gui_touch_normal);
        SkinSpin = PULuckySkin.Open(() =>
        {
            SkinSpin = null;
            UpdateWallet();
        });
    }

    /// <summary>The skin spin screen opened from the shop, while it is up.</summary>
    public PULuckySkin? SkinSpin { get; private set; }

    /// <summary>The skin's own name, else its hero's name: a skin the catalogue has no name for still says whose it is.</summary>
    public static string SkinName(int skinId)
    {
        var name = LocalizationMgr.IsAlive ? LocalizationMgr.Instance.GetCatalogueWord("SKIN_NAME_" + skinId.ToString(CultureInfo.InvariantCulture)) : "";
        return string.IsNullOrWhiteSpace(name) || name.StartsWith("SKIN_NAME_", StringComparison.Ordinal)
            ? LocalizeVubMgr.GetWork(Config.Catalogue.CatalogueTexts.HeroNameKey((HeroType)(skinId / 100)))
            : name;
    }

    // ---- frame ----

    /// <summary>Scrolls the list so the section of <paramref name="packType"/> stands at the top; the top when none has it.</summary>
    public void MoveToBuyResources(ShopPackType packType)
    {
        SetVerticalLayoutPosY(0f);
        StartCoroutine(SlideToSection(packType));
    }

    // two frames first, so a tab shown this frame is laid out before its sections are measured
    private System.Collections.IEnumerator SlideToSection(ShopPackType packType)
    {
        var frame = Time.frameCount;
        while (Time.frameCount <= frame + 1)
            yield return null;
        ShopContentBase? found = null;
        foreach (var section in _sections)
        {
            if (section.Type == packType && section.IsShown)
                found = section;
        }
        if (found is null)
            yield break;
        var y = 0f;
        foreach (var section in _sections)
        {
            if (section == found)
                break;
            if (section.IsShown)
                y += ShopContentBase.Height + 24f;
        }
        _timeline.Tween(0f, 0.5f, t => SetVerticalLayoutPosY(y * t));
    }

    public void SetVerticalLayoutPosY(float y) => _content.anchoredPosition = new Vector2(_content.anchoredPosition.x, y);

    /// <summary>The first section's items fade in one after another, 0.4 s, 0.5 s … after the show, when the list holds two sections or more.</summary>
    public void PlayAppearEffect()
    {
        var shown = _active.Where(s => s.IsShown).ToList();
        if (shown.Count < 2)
            return;
        var delay = 0.4f;
        foreach (var item in shown[0].AppearItems)
        {
            var canvas = item.Content;
            canvas.alpha = 0f;
            var target = item.IsSoldOut || item.IsUnavailable ? 0.6f : 1f;
            _timeline.Tween(delay, 0.2f, t => canvas.alpha = target * t);
            delay += 0.1f;
        }
    }

    /// <summary>The top bar's wallet, after a purchase changed it.</summary>
    public static void UpdateWallet()
    {
        if (TopBarManager.IsAlive)
            TopBarManager.Instance.Refresh();
    }

    /// <summary>Where the home screen sends the player for currency: coins to the coins-for-gems section, anything else the top.</summary>
    public void MoveToShop(string packType)
    {
        if (packType == nameof(ShopPackType.BUY_OTHER_ITEMS_PACK))
            MoveToBuyResources(ShopPackType.BUY_GEM_PACK);
        else
            SetVerticalLayoutPosY(0f);
    }

    // a section whose end hid it since the list was built leaves the walk, so the focus never rests on a hidden one
    private List<ShopContentBase> ActiveSections() => [.. _active.Where(s => s.IsShown)];

    /// <summary>Moves the focus at most one section a frame towards where the list is scrolled, while the badge wants to know.</summary>
    private void TrackFocus()
    {
        if (!isLoadData || !isShowing)
            return;
        var active = ActiveSections();
        if (active.Count == 0)
            return;
        if (currentPosition == -1)
        {
            UpdateFocusPosition(0, active);
            return;
        }
        var y = ScrollY;
        if (ShopBadgeNotify.Instance is not { } badge || !badge.DoesNeedToCheckScrool())
            return;
        if (currentPosition < active.Count - 1 && y >= (int)Math.Abs(active[currentPosition + 1].Root.localPosition.y))
        {
            UpdateFocusPosition(currentPosition + 1, active);
            return;
        }
        // the focus never goes back from the second section to the first
        if (currentPosition >= 2 && y < (int)Math.Abs(active[currentPosition - 1].Root.localPosition.y))
            UpdateFocusPosition(currentPosition - 1, active);
    }

    private void UpdateFocusPosition(int position, List<ShopContentBase> active)
    {
        currentPosition = Math.Clamp(position, 0, active.Count - 1);
        if (active[currentPosition].Type == ShopPackType.DAILY_DEAL_PACK && ShopBadgeNotify.Instance is { } badge
            && (!badge.HasScrolledToNewDailyDeal || badge.HasVideoToWatch))
            badge.HasScrolledToNewDailyDeal = true;
    }

    protected override void Update()
    {
        TrackFocus();
        _timeline.Advance(Time.unscaledDeltaTime);
    }

    private static void Sound(MenuSfxType sound) => ShopContentBase.Sound(sound);

    /// <summary>An item kind's name in the shop's sheet; a kind without one keeps its member name.</summary>
    public static string KindName(TypeItemInGame kind) =>
        (int)kind is >= 0 and <= 12 ? LocalizeDrelMgr.GetWork("SH_ITEM_TYPE_" + ((int)kind).ToString(CultureInfo.InvariantCulture)) : kind.ToString();
}
