/*
 * Builds and runs the battle-pass purchase popup, whose card holds two overlapping views, one for
 * buying tiers and one for buying the pass, with only one shown at a time. Show creates both
 * views, links them to the popup and lets UpdateUI choose between them. In the tier view, a change
 * of selection passes through TierCount into SetTierPurchase, which clamps it and redraws the
 * price, the texts and both reward grids from the same number. Confirming debits the gems before
 * any tier is unlocked, then saves and closes the popup. Closing deactivates both views, which
 * resets the tier selection, and then runs the popup's Closed callback.
 */
using System.Globalization;
using Client.Config.Content;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Foundation.UI.Popups;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Home.Kit;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Shop;

/// <summary>The purchase popup over the battle pass: its title and, by the pass flag, the tier purchase view or the pass purchase view.</summary>
public sealed class PBuyBattlePass : StackedPanel<PBuyBattlePass>
{
    /// <summary>
    /// Both strings go with the gem debit in OnClickPurchase to label what the gems were spent on.
    /// </summary>
    public const string Reason = "Buy_Tier", Source = "BattlePass";

    private Text _txtTitle = null!;
    /// <summary>
    /// Looked up once in Show, so UpdateUI can put the tier title back after the pass title has
    /// replaced it.
    /// </summary>
    private string _strPurchaseTierTitle = "";

    public PurchaseTierMgr purchaseTierMgr { get; private set; } = null!;

    public PurchaseBattlePassMgr purchaseBattlePassMgr { get; private set; } = null!;

    public string Title => _txtTitle.text;

    /// <summary>Runs once the popup has closed.</summary>
    public Action? Closed { get; set; }

    /// <summary>
    /// Order matters here: UpdateUI, reached through OnShowPopup, writes to the title and to both
    /// views, so all three must exist and both views must know their popup before it runs.
    /// </summary>
    public static PBuyBattlePass Show()
    {
        var (popup, backdrop) = ShopLook.Overlay<PBuyBattlePass>(45, 0.7f);
        var card = UiFactory.Panel(backdrop, "BuyTiers", new Vector2(1300f, 940f), HomeLook.CardColor, 26f);
        popup._strPurchaseTierTitle = ShopLook.Text(ELDrel.BP_PURCHASE_TIER);
        popup._txtTitle = HomeLook.Label(card.transform, "Title", popup._strPurchaseTierTitle, 46, new Vector2(1000f, 70f), new Vector2(0f, 420f), HomeLook.Gold, bold: true);
        UiFactory.Button(card.transform, "CloseBuyTiers", "X", new Vector2(76f, 76f), HomeLook.Base, new Vector2(590f, 420f)).onClick.AddListener(popup.ClosePopup);
        popup.purchaseTierMgr = PurchaseTierMgr.Build(card.rectTransform);
        popup.purchaseTierMgr.Initiate(popup);
        popup.purchaseBattlePassMgr = PurchaseBattlePassMgr.Build(card.rectTransform);
        popup.purchaseBattlePassMgr.Initiate(popup);
        Opened(popup);
        popup.OnShowPopup();
        return popup;
    }

    public void OnShowPopup()
    {
        // Paired with OnHidePopup, which OnClosing calls to bring the normal snapshot back; a new
        // way of hiding the popup has to call it too, or the low-pass sound stays on.
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.LOWPASS, 0f, 0.3f);
        try
        {
            // With no live user the flag is false, so the pass view is shown. An exception while
            // filling a view is logged and the popup stays open, so it can still be closed.
            UpdateUI(ApplicationUser.IsAlive && ApplicationUser.Instance.IsPurchaseBattlePass);
        }
        catch (Exception e)
        {
            Debug.LogError("the tier purchase could not be shown: " + e.Message);
        }
    }

    public void OnHidePopup()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.NORMAL, 0f, 0.3f);
    }

    /// <summary>A pass holder buys tiers; a player without the pass sees the pass itself.</summary>
    public void UpdateUI(bool isPurchaseTier)
    {
        // Activating the tier view restarts it at one tier with a fresh gem balance, so calling
        // this again with true discards the player's selection.
        purchaseTierMgr.OnActive(isPurchaseTier);
        purchaseBattlePassMgr.OnActive(!isPurchaseTier);
        _txtTitle.text = isPurchaseTier ? _strPurchaseTierTitle : ShopLook.Text(ELDrel.BP_BATTLE_PASS);
    }

    public void ClosePopup() => Close();

    protected override void OnClosing()
    {
        // Restores the sound, then turns off both views whichever was showing; for the tier view
        // this also clears the selection and the flag that its opening animation has played.
        OnHidePopup();
        purchaseTierMgr.OnActive(false);
        purchaseBattlePassMgr.OnActive(false);
    }

    protected override void OnClosed()
    {
        // The callback is cleared before it runs, so it fires once at most, and a handler that
        // assigns a new Closed does not have it wiped afterwards.
        var closed = Closed;
        Closed = null;
        closed?.Invoke();
    }
}

/// <summary>
/// The tier purchase view: the number of tiers chosen with its arrows, the price at 160 gems a tier, the tier
/// reached, and the grids of the rewards the purchase unlocks at once and of those still to come. Buying debits
/// the gems through the currency operations, unlocks the tiers and saves them; their rewards are then ready to
/// collect on the battle pass.
/// </summary>
public sealed class PurchaseTierMgr : BasePurchaseBattlepass
{
    public const int MIN_TIER_PURCHASE = TierPurchaseRules.MIN_TIER_PURCHASE, PRICE_PER_TIER = TierPurchaseRules.PRICE_PER_TIER, MIN_ITEM_COUT__ = TierPurchaseRules.MIN_ITEM_COUT__;

    /// <summary>
    /// Index 0 colours the tiles unlocked by the purchase, index 1 those still to come.
    /// </summary>
    public static readonly Color[] colorBg = [new(0.25f, 0.45f, 0.62f), new(0.25f, 0.28f, 0.38f)];
    public static readonly Color White = Color.white;

    private Text _txtTierSelected = null!, _txtTierAfterPurchase = null!, _txtPurchasePrice = null!, _txtUnlockedImmediately = null!, _txtUnlockedWhenTiersPassed = null!;
    private Button _btnPrev = null!, _btnNext = null!, _btnPurchase = null!;
    private GameObject _objBtnBack = null!, _imgGemIcon = null!;
    private ScrollRect _scrRect = null!;
    private RectTransform _itemPurchasePool = null!, _itemRemainPool = null!;
    private readonly List<TierInfoView> _purchaseTiles = [], _remainTiles = [];
    private string _strTierAfterPurchaseLocalize = "", _strUnlockedImmediately = "", _strUnlockedWhenTiersPassed = "";
    /// <summary>
    /// -1 means no selection: the state before the first activation and after each deactivation.
    /// OnClickPurchase refuses anything below 1.
    /// </summary>
    private int _tierCount = -1;
    private readonly Timeline _timeline = new();

    public string strCurrentPriceSale { get; private set; } = "";

    /// <summary>The selection text at the view's creation ("+1 tier").</summary>
    public string strTierLocalize { get; private set; } = "";
    /// <summary>
    /// Read when the view is activated and not again when the selection changes, so enoughGem
    /// compares against the balance at that moment.
    /// </summary>
    public int currentGemHas { get; private set; }
    public bool enoughGem { get; private set; }
    public int maxTierCanBuy { get; private set; }
    /// <summary>
    /// True once the view has been filled since its activation. Fill reads it to animate the
    /// remaining-rewards grid on the first fill only, not on each press of an arrow.
    /// </summary>
    public bool hasEffect { get; private set; }

    /// <summary>What runs when the player goes back from the tier purchase to the pass purchase.</summary>
    public Action? OnCloseEvent { get; set; }

    public bool PrevUsable => _btnPrev.interactable;
    public bool NextUsable => _btnNext.interactable;
    public string SelectedText => _txtTierSelected.text;
    public string AfterPurchaseText => _txtTierAfterPurchase.text;
    public string PriceCaption => _txtPurchasePrice.text;
    public Color PriceColour => _txtPurchasePrice.color;
    public string UnlockedImmediatelyText => _txtUnlockedImmediately.text;
    public string UnlockedLaterText => _txtUnlockedWhenTiersPassed.text;
    public IReadOnlyList<TierInfoView> PurchaseTiles => _purchaseTiles;
    public IReadOnlyList<TierInfoView> RemainTiles => _remainTiles;

    public int TierCount
    {
        get => _tierCount;
        // The raw value is stored first, but SetTierPurchase then clamps it, stores the result and
        // sets the arrows again. When clamping changes the number, that second pass decides what
        // the player sees.
        set
        {
            _tierCount = value;
            Arrows(value);
            SetTierPurchase(value);
        }
    }

    public static PurchaseTierMgr Build(RectTransform card)
    {
        var root = UiFactory.Rect(card, "PurchaseTier", new Vector2(1260f, 820f), new Vector2(0f, -40f));
        var view = root.gameObject.AddComponent<PurchaseTierMgr>();
        // The base class shows and hides the view through this group, so it must be set before the
        // first OnActive call.
        view._canvasGroup = root.gameObject.AddComponent<CanvasGroup>();
        var r = root.transform;
        view._btnPrev = UiFactory.Button(r, "TierPrev", "<", new Vector2(90f, 90f), HomeLook.CardLight, new Vector2(-520f, 330f));
        view._btnPrev.onClick.AddListener(() => view.OnClickChangeSelected(false));
        view._txtTierSelected = HomeLook.Label(r, "TierSelected", "", 40, new Vector2(300f, 80f), new Vector2(-330f, 330f), HomeLook.Ink, bold: true);
        view._btnNext = UiFactory.Button(r, "TierNext", ">", new Vector2(90f, 90f), HomeLook.CardLight, new Vector2(-140f, 330f));
        view._btnNext.onClick.AddListener(() => view.OnClickChangeSelected(true));
        view._txtTierAfterPurchase = HomeLook.Label(r, "TierAfterPurchase", "", 30, new Vector2(400f, 60f), new Vector2(130f, 330f), HomeLook.InkSoft);
        // Needed for the colour tags that SetTierPurchase puts around the number; without it they
        // would show as plain text.
        view._txtTierAfterPurchase.supportRichText = true;
        view._btnPurchase = UiFactory.Button(r, "BuyTiersConfirm", "", new Vector2(260f, 90f), HomeLook.Confirm, new Vector2(480f, 330f));
        view._btnPurchase.onClick.AddListener(view.OnClickPurchase);
        view._imgGemIcon = MenuIcons.Icon(view._btnPurchase.transform, "GemIcon", MenuIcons.Gem, 56f, new Vector2(-70f, 0f)).gameObject;
        // The price is the button's own label, created empty and moved right to make room for the
        // gem icon on its left.
        view._txtPurchasePrice = view._btnPurchase.GetComponentInChildren<Text>()!;
        view._txtPurchasePrice.fontSize = 34;
        view._txtPurchasePrice.rectTransform.anchoredPosition = new Vector2(30f, 0f);
        view._objBtnBack = UiFactory.Button(r, "TierBack", "<", new Vector2(76f, 76f), HomeLook.Base, new Vector2(-590f, 440f)).gameObject;
        view._objBtnBack.GetComponent<Button>()!.onClick.AddListener(view.OnClickBack);
        view._scrRect = UiFactory.ScrollView(r, "TierRewards", new Vector2(1220f, 640f), new Color(0.06f, 0.08f, 0.13f, 0.6f), 10f, new Vector2(0f, -80f));
        var content = view._scrRect.content!;
        view._txtUnlockedImmediately = Heading(content, "UnlockedImmediately");
        view._itemPurchasePool = Grid(content, "PurchaseGrid");
        view._txtUnlockedWhenTiersPassed = Heading(content, "UnlockedLater");
        view._itemRemainPool = Grid(content, "RemainGrid");
        view._strTierAfterPurchaseLocalize = ShopLook.Text(ELDrel.CT_TIER_AFTER_PURCHASE);
        view.strTierLocalize = TierText(1);
        view._strUnlockedImmediately = ShopLook.Text(ELDrel.BP_UNLOCKED_IMMEDIATELY);
        view._strUnlockedWhenTiersPassed = ShopLook.Text(ELDrel.BP_UNLOCKED_WHEN_TIERS_PASSED);
        view._tierCount = -1;
        return view;
    }

    private static Text Heading(RectTransform content, string name)
    {
        var label = HomeLook.Label(content, name, "", 30, new Vector2(1160f, 50f), Vector2.zero, HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        label.supportRichText = true;
        label.gameObject.AddComponent<LayoutElement>().preferredHeight = 50f;
        return label;
    }

    private static RectTransform Grid(RectTransform content, string name)
    {
        var grid = UiFactory.Rect(content, name, new Vector2(1160f, 0f));
        // Starts at zero height; Fill sets both this and the rectangle's size once it knows the
        // number of rows.
        grid.gameObject.AddComponent<LayoutElement>().preferredHeight = 0f;
        return grid;
    }

    public override void OnActive(bool active)
    {
        base.OnActive(active);
        if (active)
        {
            // Must come before InitiatePurchaseTierOnly, whose first selection already compares
            // the price with this balance. Without a live user the balance is 0.
            currentGemHas = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.gem : 0;
            InitiatePurchaseTierOnly();
        }
        else
        {
            hasEffect = false;
            _tierCount = -1;
        }
    }

    public void InitiatePurchaseTierOnly()
    {
        try
        {
            _objBtnBack.SetActive(false);
            _scrRect.content!.anchoredPosition = Vector2.zero;
            // The limit has to be known before TierCount is set on the next line, because both the
            // clamp and the arrows use it.
            maxTierCanBuy = SeasonRewardConfigs.GetTierRemainCount;
            TierCount = 1;
            UpdateLayoutUI();
        }
        catch (Exception e)
        {
            Debug.LogError("the tier purchase could not start: " + e.Message);
        }
    }

    private void Arrows(int count)
    {
        _btnPrev.interactable = TierPurchaseRules.CanGoBack(count);
        _btnNext.interactable = TierPurchaseRules.CanGoOn(count, maxTierCanBuy);
    }

    public void SetTierPurchase(int count)
    {
        try
        {
            // Everything below uses the clamped n, never the requested count, so the price, the
            // texts and the grids agree with the number OnClickPurchase will later buy.
            var n = TierPurchaseRules.Clamp(count, maxTierCanBuy);
            _tierCount = n;
            Arrows(n);
            _txtTierSelected.text = TierText(n);
            var price = TierPurchaseRules.Price(n);
            strCurrentPriceSale = TierPurchaseRules.PriceText(n);
            _txtPurchasePrice.text = Utils.FormatUnitInteger(price);
            // A balance exactly equal to the price is enough. The flag drives the price colour
            // here and the first check in OnClickPurchase.
            enoughGem = currentGemHas >= price;
            _txtPurchasePrice.color = enoughGem ? White : ParamMgr.Inst.Param.COLOR_WARNING_GEM;
            _imgGemIcon.SetActive(true);
            _txtTierAfterPurchase.text = string.Format(CultureInfo.CurrentCulture, "{0} <color=#40CDF1>{1}</color>", _strTierAfterPurchaseLocalize, AfterTier(n));
            var gained = SeasonRewardConfigs.GetItemsPurchase(n);
            SpawnItemPurchase(gained);
            // Shows the number of rewards, not of tiles: the grid may hold extra empty tiles that
            // are not counted.
            _txtUnlockedImmediately.text = string.Format(CultureInfo.CurrentCulture, "{0} <color=#40CDF1>{1}</color>", _strUnlockedImmediately, gained.Count);
            var remain = SeasonRewardConfigs.GetItemsRemain(n);
            SpawnItemRemain(remain);
            _txtUnlockedWhenTiersPassed.text = string.Format(CultureInfo.CurrentCulture, "{0} <color=#40CDF1>{1}</color>", _strUnlockedWhenTiersPassed, remain.Count);
            UpdateLayoutUI();
            // Set only after both grids are filled, because Fill must still see false during the
            // first fill for the remaining tiles to animate.
            hasEffect = true;
        }
        catch (Exception e)
        {
            Debug.LogError("the tier purchase could not be shown: " + e.Message);
        }
    }

    /// <summary>"+" and the count of tiers, in the singular for one.</summary>
    public static string TierText(int n) => "+" + ShopLook.Format(n == 1 ? ELDrel.BP_TIER_ONE : ELDrel.BP_TIER_NUM, Utils.FormatUnitInteger(n));

    /// <summary>The tier reached, or "Max" past the last; in the player's digits.</summary>
    private static string AfterTier(int n)
    {
        var after = SeasonRewardConfigs.GetTierAfter(n);
        // GetTierAfter answers text. If it parses as a whole number it is written again in the
        // current culture; anything else, such as the word for the maximum, passes through
        // unchanged.
        return int.TryParse(after, NumberStyles.Integer, CultureInfo.InvariantCulture, out var tier) ? tier.ToString(CultureInfo.CurrentCulture) : after;
    }

    public void SpawnItemPurchase(IReadOnlyList<DTTierItemModel> items) => Fill(_itemPurchasePool, _purchaseTiles, items, colorBg[0], true);

    public void SpawnItemRemain(IReadOnlyList<DTTierItemModel> items) => Fill(_itemRemainPool, _remainTiles, items, colorBg[1], false);

    /// <summary>
    /// Rebuilds one grid from nothing on each call. The parameter first means that every tile
    /// animates on every fill, as the purchase grid asks; otherwise only the first ten do, and only
    /// before hasEffect is set.
    /// </summary>
    private void Fill(RectTransform grid, List<TierInfoView> tiles, IReadOnlyList<DTTierItemModel> items, Color colour, bool first)
    {
        foreach (var tile in tiles)
            Destroy(tile.gameObject);
        tiles.Clear();
        // May be larger than the number of items; the surplus positions become empty tiles in the
        // loop below.
        var count = TierPurchaseRules.TileCount(items.Count);
        const float step = 220f;
        // Integer division rounded up: one tile more than a full row gives two rows, and zero
        // tiles give zero rows and a grid of no height.
        var rows = (count + TierPurchaseRules.TilesPerRow - 1) / TierPurchaseRules.TilesPerRow;
        grid.sizeDelta = new Vector2(1160f, rows * step);
        grid.GetComponent<LayoutElement>()!.preferredHeight = rows * step;
        var delay = 0f;
        for (var i = 0; i < count; i++)
        {
            // Positions are tile centres measured from the grid's middle. With two rows the height
            // is 440, so the first row sits at 220 - 110 = 110 and the second at -110. Columns
            // start at -440 and step by 220. The row index relies on integer division happening
            // before the multiplication by step.
            var at = new Vector2(-440f + i % TierPurchaseRules.TilesPerRow * step, rows * step / 2f - step / 2f - i / TierPurchaseRules.TilesPerRow * step);
            var tile = TierInfoView.Build(grid, i, at);
            if (i < items.Count)
                tile.SetData(items[i], colour);
            else
                tile.SetEmpty(colour);
            // Tiles that skip the effect are fully visible at once. The delay restarts at zero for
            // each grid, so both grids begin to appear together.
            if (first || (i < 10 && !hasEffect))
                tile.EffectAppear(ref delay, _timeline);
            tiles.Add(tile);
        }
    }

    public void UpdateLayoutUI() => _scrRect.content!.anchoredPosition = Vector2.zero;

    /// <summary>
    /// Does no range check of its own; the TierCount setter leads to the clamp.
    /// </summary>
    public void OnClickChangeSelected(bool isNext) => TierCount = _tierCount + (isNext ? 1 : -1);

    /// <summary>Too few gems: the not-enough-gems dialog and nothing changes. Else the gems go, the tiers unlock and are saved.</summary>
    public void OnClickPurchase()
    {
        if (_tierCount < 1)
            return;
        if (!enoughGem)
        {
            DialogSystem.ShowNotEnoughGemDialog();
            return;
        }
        var count = _tierCount;
        // Stays open until the method returns, so the debit, the unlock and the save all happen
        // inside the one scope.
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        // A second guard after enoughGem, which rests on the balance read at activation. A refused
        // debit returns before any tier is unlocked.
        if (!EventUtils.EventDebitGem(TierPurchaseRules.Price(count), PBuyBattlePass.Reason, PBuyBattlePass.Source))
        {
            DialogSystem.ShowNotEnoughGemDialog();
            return;
        }
        // Unlock first, then save, so that the save includes the new tiers. Without a live user
        // the save is skipped.
        SeasonRewardConfigs.UnlockNewTier(count);
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.SaveSeasonTiers();
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_battlepass_unlock);
        ConfirmMgr.Push(LocalizeVubMgr.GetWork(ELVub.BP_CONGRA_UNLOCK));
        _controller?.ClosePopup();
    }

    public void OnClickBack()
    {
        try
        {
            // Runs while the tier view is still showing. If the handler throws, the error is
            // logged and the switch to the pass view does not happen.
            OnCloseEvent?.Invoke();
            _controller?.UpdateUI(false);
        }
        catch (Exception e)
        {
            Debug.LogError("the tier purchase could not go back: " + e.Message);
        }
    }

    /// <summary>
    /// Uses unscaled time, so the tiles keep animating when the game's time scale is slowed or
    /// zero.
    /// </summary>
    protected override void Update() => _timeline.Advance(Time.unscaledDeltaTime);
}

/// <summary>One reward tile of the tier purchase: its picture and quantity on the grid's colour, or empty.</summary>
public sealed class TierInfoView : MonoBehaviour
{
    private Image _imgBg = null!;
    private RectTransform _card = null!;
    private CanvasGroup _group = null!;

    public bool IsEmpty { get; private set; } = true;

    public Color Colour => _imgBg.color;

    public static TierInfoView Build(RectTransform grid, int index, Vector2 at)
    {
        var bg = UiFactory.Panel(grid, "Tile_" + index.ToString(CultureInfo.InvariantCulture), new Vector2(200f, 200f), Color.white, 18f, at);
        // The background ignores the pointer, so a decorative tile does not intercept touches.
        bg.raycastTarget = false;
        var view = bg.gameObject.AddComponent<TierInfoView>();
        view._imgBg = bg;
        view._group = bg.gameObject.AddComponent<CanvasGroup>();
        view._card = UiFactory.Rect(bg.transform, "Card", new Vector2(200f, 200f), Vector2.zero);
        return view;
    }

    public void SetData(DTTierItemModel item, Color colour)
    {
        try
        {
            _imgBg.color = colour;
            // Set before the picture is built, so a tile whose picture fails still counts as
            // holding a reward.
            IsEmpty = false;
            var kind = (TypeItemInGame)item.typeId;
            // Big pictures are drawn at 150 with no quantity label below; other kinds are drawn at
            // 120 and get the label from the next step.
            ItemPictures.Picture(_card, kind, new Vector2(0f, 16f), BattlePassRules.IsBigPicture(kind) ? 150f : 120f, (Rare)item.rareId, BPGiftItemBase.CardMark(item), item.quantity);
            if (!BattlePassRules.IsBigPicture(kind))
                HomeLook.Label(_card, "Quantity", ShopLook.Quantity(BattlePassRules.ShownQuantity(item)), 26, new Vector2(190f, 36f), new Vector2(0f, -76f), HomeLook.Ink, bold: true);
            transform.SetAsLastSibling();
        }
        catch (Exception e)
        {
            Debug.LogError($"the tier reward '{item.key}' could not be shown: {e.Message}");
        }
    }

    public void SetEmpty(Color colour)
    {
        IsEmpty = true;
        // Only the inner card is hidden; the coloured background stays, so the place in the row
        // remains visible.
        _card.gameObject.SetActive(false);
        _imgBg.color = colour;
    }

    /// <summary>Fades in over 0.12 s and settles from 1.2 to 1 over 0.25 s after the delay; the next tile waits 0.05 s more.</summary>
    public void EffectAppear(ref float delay, Timeline timeline)
    {
        try
        {
            // The starting look is applied at once rather than by the tween, so a tile waiting for
            // its turn is invisible instead of flashing at full size.
            _group.alpha = 0f;
            transform.localScale = Vector3.one * 1.2f;
            var group = _group;
            var t = transform;
            timeline.Tween(delay, 0.12f, u => group.alpha = u);
            // u runs from 0 to 1, giving scales of 1.2, 1.1 at the halfway point, and 1 at the
            // end.
            timeline.Tween(delay, 0.25f, u => t.localScale = Vector3.one * (1.2f - 0.2f * u));
            // Passed by reference so that the loop in Fill staggers the tiles: the fourth one has
            // a delay of 0.15 s and has settled at 0.40 s.
            delay += 0.05f;
        }
        catch (Exception e)
        {
            Debug.LogError("a tier tile could not appear: " + e.Message);
        }
    }
}

/// <summary>A view of the battle-pass purchase popup: shown and hidden with its canvas group, kept by the popup.</summary>
public abstract class BasePurchaseBattlepass : MonoBehaviour
{
    /// <summary>
    /// Null until Initiate is called; the tier view uses it with a null check, so without it buying
    /// or going back leaves the popup as it is.
    /// </summary>
    protected PBuyBattlePass? _controller;
    protected CanvasGroup _canvasGroup = null!;

    public bool IsActive { get; private set; }

    public void Initiate(PBuyBattlePass controller) => _controller = controller;

    /// <summary>Shows the view and lets it take touches, or hides it.</summary>
    public virtual void OnActive(bool active)
    {
        IsActive = active;
        // Hiding changes only the canvas group; the object stays active, and in the tier view
        // Update goes on advancing the timeline.
        _canvasGroup.alpha = active ? 1f : 0f;
        // Both views lie on the same card, so the hidden one must stop blocking touches or it
        // could take presses meant for the visible one.
        _canvasGroup.blocksRaycasts = _canvasGroup.interactable = active;
    }
}
