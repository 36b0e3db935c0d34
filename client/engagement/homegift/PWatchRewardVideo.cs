using System.Globalization;
using Client.BattleEnd;
using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Engagement.HomeGift;

/// <summary>
/// The watch-video pop-up of the home gift: the gift on offer with its picture and amount, a watch button and a
/// later button. Confirming runs the confirm action once; closing any other way runs the close action once.
/// </summary>
public sealed class PWatchRewardVideo : MonoBehaviour
{
    public const string WatchButton = "GiftWatchVideo", LaterButton = "GiftLater";

    private bool _done;

    public Action? OnConfirm { get; set; }

    public Action? OnClosed { get; set; }

    public TypeItemInGame Gift { get; private set; }

    public static PWatchRewardVideo? Current { get; private set; }

    public static PWatchRewardVideo Show(TypeItemInGame gift, int value, bool isPremium)
    {
        var canvas = UiFactory.Canvas("WatchRewardVideo", sortingOrder: 40);
        if (NewHomeScreen.Instance is { } home)
            canvas.transform.SetParent(home.transform.parent, false);
        var dim = UiFactory.Stretch(canvas.transform, "Dim");
        dim.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var popup = canvas.gameObject.AddComponent<PWatchRewardVideo>();
        popup.Gift = gift;
        var card = HomeLook.CardPanel(canvas.transform, "GiftPopup", new Vector2(820f, 600f), Vector2.zero, HomeLook.CardColor, 30f);
        HomeLook.Label(card.transform, "GiftPopupTitle", LocalizeDrelMgr.GetWork(isPremium ? ELDrel.HOME_GIFT_PREMIUM : ELDrel.HOME_GIFT_TITLE), 48, new Vector2(760f, 70f), new Vector2(0f, 230f), HomeLook.Gold, bold: true);
        UiFactory.Panel(card.transform, "GiftGlow", new Vector2(220f, 220f), new Color(1f, 0.85f, 0.3f, 0.2f), 110f, new Vector2(0f, 70f)).raycastTarget = false;
        MenuIcons.Icon(card.transform, "GiftPicture", RewardVideoAtHomeManager.IconOf(gift), 170f, new Vector2(0f, 70f));
        var amount = value > 0 ? "x" + value.ToString(NumberCulture.Current) : "";
        HomeLook.Label(card.transform, "GiftAmount", amount, 40, new Vector2(300f, 56f), new Vector2(0f, -50f), HomeLook.Ink, bold: true);
        var body = HomeLook.Label(card.transform, "GiftBody", LocalizeDrelMgr.GetWork(ELDrel.HOME_GIFT_BODY), 28, new Vector2(740f, 80f), new Vector2(0f, -120f), HomeLook.InkSoft);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        var later = UiFactory.Button(card.transform, LaterButton, LocalizeDrelMgr.GetWork(ELDrel.HOME_GIFT_LATER), new Vector2(280f, 86f), HomeLook.CardLight, new Vector2(-170f, -225f));
        later.onClick.AddListener(popup.Close);
        var watch = UiFactory.Button(card.transform, WatchButton, LocalizeDrelMgr.GetWork(ELDrel.ADS_WATCH_VIDEO), new Vector2(280f, 86f), HomeLook.Confirm, new Vector2(170f, -225f));
        MenuIcons.Icon(watch.transform, "WatchIcon", MenuIcons.Video, 40f, new Vector2(-110f, 0f));
        watch.onClick.AddListener(popup.Confirm);
        card.transform.localScale = Vector3.one * 0.8f;
        card.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack);
        Utils.PushUIPanel(popup);
        Current = popup;
        return popup;
    }

    /// <summary>The watch button: with no video ready a toast and the pop-up stays; else the confirm action, once.</summary>
    public void Confirm()
    {
        if (_done)
            return;
        if (!UserAdsManager.IsAlive || !UserAdsManager.Instance.IsRewardedVideoReady())
        {
            if (ConfirmMgr.IsAlive)
                ConfirmMgr.Instance.PushNoti(LocalizeInfoitemMgr.GetWork(ELInfoitem.FAIL_LOAD_ADS), false);
            return;
        }
        var confirm = OnConfirm;
        OnConfirm = null;
        confirm?.Invoke();
        Close();
    }

    public void Close()
    {
        if (_done)
            return;
        _done = true;
        Utils.PopUIPanel(this);
        if (Current == this)
            Current = null;
        Destroy(gameObject);
        var closed = OnClosed;
        OnClosed = null;
        closed?.Invoke();
    }

    protected override void Update()
    {
        if (Utils.IsPressedBackButton(this))
            Close();
    }
}
