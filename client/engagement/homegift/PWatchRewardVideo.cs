using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Rewards;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Engagement.HomeGift;

/// <summary>
/// The watch-video pop-up, in one of three layouts: the video box's coin bonus (shop), a surprise gift or the gift
/// picked in advance (home). It only takes the player's decision: confirming runs the confirm action once and greys
/// the button, and the caller decides whether the pop-up stays behind its video; closing runs the close action once.
/// While no video is loaded the button wears its waiting look, lit again as soon as one is.
/// </summary>
public sealed class PWatchRewardVideo : StackedPanel<PWatchRewardVideo>
{
    public const string WatchButton = "GiftWatchVideo", LaterButton = "GiftLater";
    public const string ShopLayout = "WatchShopLayout", HomeLayout = "WatchHomeLayout", SurpriseContent = "WatchSurpriseGift", PickedContent = "WatchPickedGift";

    private Button btnConfirm = null!;
    private Text txtOfBtn = null!, txtCoin = null!, txtRewardCount = null!, _title = null!;
    private Image imgItem = null!;
    private RectTransform? _coinPile;
    private GameObject parentVideoConfirmGO = null!, parentClaimConfirmGO = null!, parentRandomGift = null!, parentShowingGift = null!;

    /// <summary>Run when the player confirms with a video ready; it stays set, the greyed button keeps a second run away.</summary>
    public Action? OnConfirm { get; set; }

    /// <summary>Run once as the pop-up closes.</summary>
    public Action? onCloseEvent { get; set; }

    public TypeItemInGame Gift { get; private set; }

    /// <summary>The button's effect: 0 lit, 1 the waiting look of a gift whose video has not loaded yet.</summary>
    public float btnWatchEffect { get; private set; }

    public bool IsConfirmEnabled => btnConfirm.interactable;

    public string CoinText => txtCoin.text;

    public bool IsShopLayout => parentVideoConfirmGO.activeSelf;

    public bool IsSurpriseShown => parentClaimConfirmGO.activeSelf && parentRandomGift.activeSelf;

    public bool IsPickedGiftShown => parentClaimConfirmGO.activeSelf && parentShowingGift.activeSelf;

    private static UserAdsManager? Ads => UserAdsManager.IsAlive ? UserAdsManager.Instance : null;

    /// <summary>The pop-up over the menu with every layout built and none shown; a SetData call picks one.</summary>
    public static PWatchRewardVideo Show()
    {
        var canvas = UiFactory.Canvas("WatchRewardVideo", sortingOrder: 40);
        if (NewHomeScreen.Instance is { } home)
            canvas.transform.SetParent(home.transform.parent, false);
        var dim = UiFactory.Stretch(canvas.transform, "Dim");
        dim.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var popup = canvas.gameObject.AddComponent<PWatchRewardVideo>();
        var card = HomeLook.CardPanel(canvas.transform, "GiftPopup", new Vector2(820f, 600f), Vector2.zero, HomeLook.CardColor, 30f);
        popup._title = HomeLook.Label(card.transform, "GiftPopupTitle", "", 48, new Vector2(760f, 70f), new Vector2(0f, 230f), HomeLook.Gold, bold: true);
        popup.BuildShopLayout(card.transform);
        popup.BuildHomeLayout(card.transform);
        var later = UiFactory.Button(card.transform, LaterButton, LocalizeDrelMgr.GetWork(ELDrel.HOME_GIFT_LATER), new Vector2(280f, 86f), HomeLook.CardLight, new Vector2(-170f, -225f));
        later.onClick.AddListener(popup.OnCloseBtnConfirm);
        popup.btnConfirm = UiFactory.Button(card.transform, WatchButton, "", new Vector2(280f, 86f), HomeLook.Confirm, new Vector2(170f, -225f));
        popup.txtOfBtn = popup.btnConfirm.GetComponentInChildren<Text>()!;
        popup.txtOfBtn.rectTransform.anchoredPosition = new Vector2(24f, 0f);
        MenuIcons.Icon(popup.btnConfirm.transform, "WatchIcon", MenuIcons.Video, 40f, new Vector2(-100f, 0f));
        popup.btnConfirm.onClick.AddListener(popup.OnClickBtnWatchConfirm);
        card.transform.localScale = Vector3.one * 0.8f;
        card.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack);
        Opened(popup);
        return popup;
    }

    private void BuildShopLayout(Transform card)
    {
        var shop = UiFactory.Rect(card, ShopLayout, new Vector2(760f, 300f), new Vector2(0f, 40f));
        parentVideoConfirmGO = shop.gameObject;
        var body = HomeLook.Label(shop, "WatchShopBody", LocalizeDrelMgr.GetWork(ELDrel.WATCH_SHOP_BODY), 30, new Vector2(740f, 80f), new Vector2(0f, 110f), HomeLook.InkSoft);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        UiFactory.Panel(shop, "WatchCoinGlow", new Vector2(200f, 200f), new Color(1f, 0.85f, 0.3f, 0.2f), 100f, new Vector2(-90f, -20f)).raycastTarget = false;
        txtCoin = HomeLook.Label(shop, "WatchCoinAmount", "", 48, new Vector2(260f, 70f), new Vector2(130f, -20f), HomeLook.Gold, TextAnchor.MiddleLeft, bold: true);
        parentVideoConfirmGO.SetActive(false);
    }

    private void BuildHomeLayout(Transform card)
    {
        var home = UiFactory.Rect(card, HomeLayout, new Vector2(760f, 300f), new Vector2(0f, 40f));
        parentClaimConfirmGO = home.gameObject;
        UiFactory.Panel(home, "GiftGlow", new Vector2(220f, 220f), new Color(1f, 0.85f, 0.3f, 0.2f), 110f, new Vector2(0f, 30f)).raycastTarget = false;
        var surprise = UiFactory.Rect(home, SurpriseContent, new Vector2(760f, 300f), Vector2.zero);
        parentRandomGift = surprise.gameObject;
        MenuIcons.Icon(surprise, "SurpriseGiftPicture", MenuIcons.Gift, 170f, new Vector2(0f, 30f));
        HomeLook.Label(surprise, "SurpriseGiftMark", "?", 64, new Vector2(90f, 90f), new Vector2(70f, 90f), HomeLook.Gold, bold: true);
        var surpriseBody = HomeLook.Label(surprise, "SurpriseGiftBody", LocalizeDrelMgr.GetWork(ELDrel.WATCH_SURPRISE_BODY), 28, new Vector2(740f, 80f), new Vector2(0f, -120f), HomeLook.InkSoft);
        surpriseBody.horizontalOverflow = HorizontalWrapMode.Wrap;
        var picked = UiFactory.Rect(home, PickedContent, new Vector2(760f, 300f), Vector2.zero);
        parentShowingGift = picked.gameObject;
        imgItem = MenuIcons.Icon(picked, "GiftPicture", MenuIcons.Gift, 170f, new Vector2(0f, 30f));
        var body = HomeLook.Label(picked, "GiftBody", LocalizeDrelMgr.GetWork(ELDrel.HOME_GIFT_BODY), 28, new Vector2(740f, 80f), new Vector2(0f, -120f), HomeLook.InkSoft);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        // the home layout's amount stays empty: the gift's amount is rolled only after the video
        txtRewardCount = HomeLook.Label(home, "GiftAmount", "", 40, new Vector2(300f, 56f), new Vector2(0f, -60f), HomeLook.Ink, bold: true);
        parentRandomGift.SetActive(false);
        parentShowingGift.SetActive(false);
        parentClaimConfirmGO.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (Ads is { } ads)
            ads.OnRewardedVideoReady += OnRewardedReady;
    }

    protected override void OnDisable()
    {
        if (Ads is { } ads)
            ads.OnRewardedVideoReady -= OnRewardedReady;
    }

    // a spent button keeps its grey when the next video loads behind it
    private void OnRewardedReady()
    {
        if (btnConfirm && btnConfirm.interactable)
            SetBtnWatchEffect(0f);
    }

    /// <summary>The video box's layout: the coins a watched video pays.</summary>
    public void SetDataForConfirmWatchVideoAdsInShop(int coin)
    {
        SetBtnWatchEffect(0f);
        btnConfirm.interactable = true;
        _title.text = LocalizeDrelMgr.GetWork(ELDrel.WATCH_SHOP_TITLE);
        txtCoin.text = "+" + coin.ToString(NumberCulture.Current);
        if (_coinPile)
            Destroy(_coinPile!.gameObject);
        _coinPile = GiftPile.Draw(parentVideoConfirmGO.transform, TypeItemInGame.COIN, coin, 150f, new Vector2(-90f, -20f));
        txtOfBtn.text = GetButtonText();
        parentVideoConfirmGO.SetActive(true);
        parentClaimConfirmGO.SetActive(false);
    }

    /// <summary>The home gift's surprise layout.</summary>
    public void SetDataForConfirmWatchVideoAdsInHome(bool isPremium) => SetHome(isPremium, surprise: true);

    /// <summary>The home gift's layout with the gift picked in advance.</summary>
    public void SetDataForConfirmWatchVideoAdsInHome(TypeItemInGame gift, bool isPremium)
    {
        Gift = gift;
        MenuIcons.Apply(imgItem, RewardVideoAtHomeManager.IconOf(gift));
        SetHome(isPremium, surprise: false);
    }

    private void SetHome(bool isPremium, bool surprise)
    {
        SetBtnWatchEffect(Ads is { } ads && ads.IsRewardedVideoReady() ? 0f : 1f);
        parentRandomGift.SetActive(surprise);
        parentShowingGift.SetActive(!surprise);
        btnConfirm.interactable = true;
        txtRewardCount.text = "";
        _title.text = LocalizeDrelMgr.GetWork(surprise ? ELDrel.WATCH_SURPRISE_TITLE : isPremium ? ELDrel.HOME_GIFT_PREMIUM : ELDrel.HOME_GIFT_TITLE);
        txtOfBtn.text = GetButtonText();
        parentVideoConfirmGO.SetActive(false);
        parentClaimConfirmGO.SetActive(true);
    }

    public static string GetButtonText() => LocalizeDrelMgr.GetWork(ELDrel.RV_WATCH_AD);

    public void SetBtnWatchEffect(float factor)
    {
        btnWatchEffect = factor;
        if (btnConfirm && btnConfirm.targetGraphic is Image image)
            image.color = factor >= 1f ? HomeLook.Grey : HomeLook.Confirm;
    }

    /// <summary>The watch button: with no video ready a toast; else the button greys and the confirm action runs.</summary>
    public void OnClickBtnWatchConfirm()
    {
        if (IsClosing || !btnConfirm.interactable)
            return;
        if (Ads is not { } ads || !ads.IsRewardedVideoReady())
        {
            if (ConfirmMgr.IsAlive)
                ConfirmMgr.Instance.PushNoti(LocalizeInfoitemMgr.GetWork(ELInfoitem.FAIL_LOAD_ADS), false);
            return;
        }
        btnConfirm.interactable = false;
        SetBtnWatchEffect(1f);
        if (OnConfirm is { } confirm)
        {
            onCloseEvent = null;
            confirm();
        }
    }

    public void OnCloseBtnConfirm() => ClosePopup();

    /// <summary>Hides the pop-up, runs the close action once, and switches both home contents off.</summary>
    public void ClosePopup() => Close();

    protected override void OnClosed()
    {
        var closed = onCloseEvent;
        onCloseEvent = null;
        closed?.Invoke();
        parentRandomGift.SetActive(false);
        parentShowingGift.SetActive(false);
    }
}

/// <summary>A gift's picture for an amount: coins and gems as a pile that grows by the shop's amount steps, other kinds their own icon.</summary>
public static class GiftPile
{
    private static readonly Client.Config.Shop.SprType[] GemSteps =
    [
        Client.Config.Shop.SprType.GEM_1, Client.Config.Shop.SprType.GEM_2_159, Client.Config.Shop.SprType.GEM_160_649, Client.Config.Shop.SprType.GEM_650_1499,
        Client.Config.Shop.SprType.GEM_1500_4999, Client.Config.Shop.SprType.GEM_4999_8000, Client.Config.Shop.SprType.GEM_12000,
    ];

    public const int MaxPieces = 4;

    /// <summary>How many pieces the pile of an amount shows: one per amount step of the shop's pictures, at most four.</summary>
    public static int Pieces(TypeItemInGame kind, int amount)
    {
        var step = kind switch
        {
            TypeItemInGame.COIN => Client.Config.Shop.ShopSpr.CoinStep(amount) - Client.Config.Shop.SprType.COIN_1,
            TypeItemInGame.GEM => Array.IndexOf(GemSteps, Client.Config.Shop.ShopSpr.GemStep(amount)),
            _ => 0,
        };
        return Math.Clamp(step + 1, 1, MaxPieces);
    }

    /// <summary>The picture of <paramref name="kind"/> for <paramref name="amount"/> at a point of its parent.</summary>
    public static RectTransform Draw(Transform parent, TypeItemInGame kind, int amount, float size, Vector2 at)
    {
        var pieces = Pieces(kind, amount);
        RectTransform root;
        if (kind is TypeItemInGame.COIN or TypeItemInGame.GEM)
            root = Client.Menu.Home.Kit.ItemPictures.Pile(parent, kind, pieces, size, at);
        else
        {
            root = UiFactory.Rect(parent, "Picture", new Vector2(size, size), at);
            MenuIcons.Icon(root, "Piece0", GiftHomeRewardVideoContent.IconOf(kind), size, Vector2.zero);
        }
        root.gameObject.name = $"GiftPile_{kind}_{pieces}";
        if (kind != TypeItemInGame.NONE)
            Debug.Log($"ad gift picture: {kind} for {amount} as {pieces} of {MaxPieces}");
        return root;
    }
}
