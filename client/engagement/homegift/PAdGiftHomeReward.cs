/*
 * Builds a three-slot gift choice in code and hands the player's decision back through callbacks.
 * Show creates the layout and links each slot to the pop-up; InitAllGiftsContent must follow,
 * because it stores the callbacks, fills the slots and makes the first selection. A slot press
 * travels from GiftHomeRewardVideoContent to OnChooseGift, which tells the caller and moves the
 * marker. The watch press then either confirms and plays a video, or closes the pop-up and reports
 * failure. The selected index links these steps: while it is negative, the watch button does
 * nothing.
 */
using System.Globalization;
using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Popups;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Engagement.HomeGift;

/// <summary>
/// The gift-choice pop-up of the home gift: three gift slots, one selected, and a watch button. It only collects
/// the choice and calls back; the caller registers the reward. Confirming with a video ready runs the confirm
/// action once and plays the video; with none ready it says so, closes and reports the failure.
/// </summary>
public sealed class PAdGiftHomeReward : StackedPanel<PAdGiftHomeReward>
{
    public const string WatchButton = "AdGiftChoiceWatch", CloseButton = "AdGiftChoiceClose", SlotPrefix = "AdGiftSlot";
    /// <summary>
    /// NormalAdGiftPicker draws this many gifts, and InitAllGiftsContent compares it with the pool
    /// through the array length. The slot positions in Show are centred on index 1, so they assume
    /// three.
    /// </summary>
    public const int SlotCount = 3;

    private Action? onConfirmWatchRewardEvent, onFailedWatchRewarededVideo;
    private Action<int>? onChangeGiftType;
    /// <summary>
    /// A single marker that moves from slot to slot; it is never instantiated again.
    /// </summary>
    private RectTransform SeletectPrefab = null!;

    public GiftHomeRewardVideoContent[] rewardGifts { get; private set; } = [];

    /// <summary>
    /// Stays at -1 until a pool of matching size arrives.
    /// </summary>
    public int indexGiftSelected { get; private set; } = -1;


    /// <summary>Run once when the pop-up closes without a confirmed gift.</summary>
    /// <summary>Run once as the pop-up closes, unless a confirm dropped it.</summary>
    public Action? onCloseEvent { get; set; }

    /// <summary>
    /// Returns the pop-up with empty amounts and no selection; the caller still has to supply
    /// content and any close action.
    /// </summary>
    public static PAdGiftHomeReward Show()
    {
        var canvas = UiFactory.Canvas("AdGiftHomeReward", sortingOrder: 40);
        if (NewHomeScreen.Instance is { } home)
            canvas.transform.SetParent(home.transform.parent, false);
        UiFactory.Stretch(canvas.transform, "Dim").gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var popup = canvas.gameObject.AddComponent<PAdGiftHomeReward>();
        var card = HomeLook.CardPanel(canvas.transform, "GiftChoicePopup", new Vector2(1000f, 640f), Vector2.zero, HomeLook.CardColor, 30f);
        HomeLook.Label(card.transform, "GiftChoiceTitle", LocalizeDrelMgr.GetWork(ELDrel.HOME_GIFT_CHOOSE), 46, new Vector2(900f, 70f), new Vector2(0f, 250f), HomeLook.Gold, bold: true);
        var body = HomeLook.Label(card.transform, "GiftChoiceBody", LocalizeDrelMgr.GetWork(ELDrel.HOME_GIFT_CHOOSE_BODY), 28, new Vector2(900f, 70f), new Vector2(0f, 185f), HomeLook.InkSoft);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The marker is 20 units larger than a slot in both directions, so 10 units show as a
        // frame on each side. Its glow takes no raycasts, which leaves presses to the slots.
        popup.SeletectPrefab = UiFactory.Rect(card.transform, "GiftChoiceMarker", new Vector2(270f, 300f));
        UiFactory.Panel(popup.SeletectPrefab, "MarkerGlow", new Vector2(270f, 300f), new Color(1f, 0.8f, 0.25f, 0.9f), 26f).raycastTarget = false;
        popup.rewardGifts = new GiftHomeRewardVideoContent[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            // The centres fall at x = -300, 0 and 300; with slots 250 wide, that leaves gaps of
            // 50.
            var slot = UiFactory.Button(card.transform, SlotPrefix + i.ToString(CultureInfo.InvariantCulture), "", new Vector2(250f, 280f), HomeLook.CardLight, new Vector2((i - 1) * 300f, 10f));
            popup.rewardGifts[i] = GiftHomeRewardVideoContent.Build(slot);
        }
        var close = UiFactory.Button(card.transform, CloseButton, "X", new Vector2(72f, 72f), HomeLook.Warn, new Vector2(455f, 275f));
        close.onClick.AddListener(popup.ClosePopup);
        var watch = UiFactory.Button(card.transform, WatchButton, LocalizeDrelMgr.GetWork(ELDrel.RV_WATCH_AD), new Vector2(340f, 90f), HomeLook.Confirm, new Vector2(0f, -240f));
        MenuIcons.Icon(watch.transform, "WatchIcon", MenuIcons.Video, 40f, new Vector2(-130f, 0f));
        watch.onClick.AddListener(popup.OnClickBtnWatch);
        for (var i = 0; i < SlotCount; i++)
            popup.rewardGifts[i].Init(popup, i);
        card.transform.localScale = Vector3.one * 0.8f;
        card.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack);
        Opened(popup);
        return popup;
    }

    /// <summary>Keeps the callbacks; fills the slots only when the pool has one entry per slot, then selects the first.</summary>
    public void InitAllGiftsContent(IReadOnlyList<HomeRewardGiftConfig> typesContent, Action<int>? onChangeGiftType, Action? onClickConfirmWatchReward, Action? onFailedWatchRewardedVideo)
    {
        this.onChangeGiftType = onChangeGiftType;
        onConfirmWatchRewardEvent = onClickConfirmWatchReward;
        onFailedWatchRewarededVideo = onFailedWatchRewardedVideo;
        // The callbacks are already stored here, but on a fresh pop-up a pool of the wrong size
        // leaves the index at -1, so only closing works.
        if (rewardGifts.Length != typesContent.Count)
            return;
        // Without a live user the level counts as 1, where the bonus is small: 20 becomes 20.2 and
        // rounds back to 20.
        var level = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.level : 1;
        for (var i = 0; i < rewardGifts.Length; i++)
            rewardGifts[i].InitGift(typesContent[i], level);
        // The initial selection does not call onChangeGiftType, so the caller must itself start
        // from slot 0.
        indexGiftSelected = 0;
        SetSeletectedReward();
    }

    public void OnChooseGift(int indexSlot)
    {
        // Runs before the index changes, so a callback that reads indexGiftSelected still sees the
        // previous slot; the new one is the argument.
        onChangeGiftType?.Invoke(indexSlot);
        indexGiftSelected = indexSlot;
        SetSeletectedReward();
    }

    /// <summary>The marker goes behind the selected slot.</summary>
    public void SetSeletectedReward()
    {
        if (indexGiftSelected < 0 || indexGiftSelected >= rewardGifts.Length || !SeletectPrefab)
            return;
        var slot = (RectTransform)rewardGifts[indexGiftSelected].transform;
        SeletectPrefab.anchoredPosition = slot.anchoredPosition;
        // Later siblings draw on top, so the marker takes an index below the slot's. The check for
        // zero avoids asking for index -1.
        SeletectPrefab.SetSiblingIndex(slot.GetSiblingIndex() > 0 ? slot.GetSiblingIndex() - 1 : 0);
    }

    public void OnClickBtnWatch()
    {
        if (indexGiftSelected < 0 || IsClosing)
            return;
        var ads = UserAdsManager.IsAlive ? UserAdsManager.Instance : null;
        if (ads is not null && ads.CurMobileAds.Length > 0 && ads.IsRewardedVideoReady())
        {
            // Both fields are cleared before the call, so a repeated press cannot confirm twice
            // and a later close does not count as cancelling. The confirm action runs before the
            // video starts, and this path does not close the pop-up.
            var confirm = onConfirmWatchRewardEvent;
            onConfirmWatchRewardEvent = null;
            onCloseEvent = null;
            confirm?.Invoke();
            ads.ShowRewardedVideo();
            return;
        }
        if (ConfirmMgr.IsAlive)
            ConfirmMgr.Instance.PushNoti(LocalizeDrelMgr.GetWork(ELDrel.RV_AD_NOT_READY), false);
        onConfirmWatchRewardEvent = null;
        // Dropped before closing, so this path reports only the failure and not a cancel as well.
        onCloseEvent = null;
        ClosePopup();
        var failed = onFailedWatchRewarededVideo;
        onFailedWatchRewarededVideo = null;
        failed?.Invoke();
    }

    public void ClosePopup() => Close();

    protected override void OnClosed()
    {
        // Taken and cleared before the call, so a handler that closes the pop-up again cannot run
        // it twice.
        var closed = onCloseEvent;
        onCloseEvent = null;
        closed?.Invoke();
    }
}

/// <summary>
/// One slot of the choice: it shows a gift's picture and amount and forwards its press with its own
/// index.
/// </summary>
public sealed class GiftHomeRewardVideoContent : MonoBehaviour
{
    private RectTransform imgReward = null!;
    private Text txtValue = null!;
    private Button btn = null!;

    public PAdGiftHomeReward? homeRewardController { get; private set; }

    public int indexSlot { get; private set; } = -1;

    public string AmountText => txtValue.text;

    public static GiftHomeRewardVideoContent Build(Button button)
    {
        var slot = button.gameObject.AddComponent<GiftHomeRewardVideoContent>();
        slot.btn = button;
        // An empty picture that holds the place; InitGift reads its position when it draws the
        // real one.
        slot.imgReward = GiftPile.Draw(button.transform, TypeItemInGame.NONE, 0, 150f, new Vector2(0f, 35f));
        slot.txtValue = HomeLook.Label(button.transform, "GiftSlotAmount", "", 40, new Vector2(230f, 60f), new Vector2(0f, -95f), HomeLook.Ink, bold: true);
        return slot;
    }

    /// <summary>
    /// Call once per slot: each call adds another listener, and a second would report each press
    /// twice.
    /// </summary>
    public void Init(PAdGiftHomeReward controller, int index)
    {
        indexSlot = index;
        homeRewardController = controller;
        btn.onClick.AddListener(OnClickGift);
    }

    public void OnClickGift() => homeRewardController?.OnChooseGift(indexSlot);

    public void InitGift(HomeRewardGiftConfig giftContent, int level)
    {
        txtValue.text = SlotText(giftContent, level, NumberCulture.Current);
        // The position is read before the old picture is destroyed, so the replacement lands in
        // the same place.
        var at = imgReward.anchoredPosition;
        Destroy(imgReward.gameObject);
        IconAmount = IconAmountOf(giftContent, level);
        imgReward = GiftPile.Draw(transform, giftContent.itemType, IconAmount, 150f, at);
        // Moved to the back of the slot's children, so the amount label draws over the picture.
        imgReward.SetSiblingIndex(0);
    }

    /// <summary>The amount the slot's picture is drawn for; coins and gems show a bigger pile for a bigger amount.</summary>
    public int IconAmount { get; private set; }

    /// <summary>80 coins stand for an entry without an amount (other kinds 0); else the slot's amount, level bonus included.</summary>
    public static int IconAmountOf(HomeRewardGiftConfig gift, int level)
    {
        var q = gift.value;
        if (q < 1)
            return gift.itemType == TypeItemInGame.COIN ? 80 : 0;
        // The same three kinds get the bonus in SlotText; keep both lists equal, or picture and
        // text will disagree. Gems keep their plain value.
        if (gift.itemType is TypeItemInGame.COIN or TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD)
            q = bonusValuePerLevel(q, level);
        // A value of at least 1 reaches zero only at a negative level: 1 at level -60 gives 0.4,
        // which rounds to 0.
        return q == 0 && gift.itemType == TypeItemInGame.COIN ? 80 : q;
    }

    /// <summary>"Xn" for an entry without an amount; else "X" and the amount, cards and coins grown by the level.</summary>
    public static string SlotText(HomeRewardGiftConfig gift, int level, IFormatProvider culture)
    {
        var q = gift.value;
        if (q < 1)
            return "Xn";
        if (gift.itemType is TypeItemInGame.COIN or TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD)
            q = bonusValuePerLevel(q, level);
        // At level 10, 20 coins read "X22" while 20 gems read "X20"; the culture decides how the
        // number is formatted.
        return "X" + q.ToString(culture);
    }

    /// <summary>q × 0.01 × level + q in single precision, rounded half to even: level 10 turns 20 into 22.</summary>
    public static int bonusValuePerLevel(int quantity, int level) =>
        (int)MathF.Round(quantity * 0.01f * level + quantity, MidpointRounding.ToEven);

    /// <summary>
    /// GiftPile.Draw uses this for kinds other than coins and gems, which it draws as piles.
    /// </summary>
    public static string IconOf(TypeItemInGame kind) => kind switch
    {
        TypeItemInGame.HERO_CARD => MenuIcons.TabHero,
        TypeItemInGame.SKILL_CARD => MenuIcons.TabSkill,
        _ => RewardVideoAtHomeManager.IconOf(kind),
    };
}
