/*
 * Shows the outcome of opening a streamer's link on one of two panels that share the same place on
 * the card. Show only builds the panels, so SetData has to follow it; the sign of the error code
 * then decides which panel is active and whether the pop-up may be dismissed. Claim closes this
 * pop-up and hands the bundle's items to a POpenCard reveal, and the pending credit for
 * RevealSource is applied when that reveal has closed.
 */
using Client.Engagement.Analytics;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home.Profile;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Engagement.Social;

/// <summary>
/// The gift a viewer receives through a streamer's link: the gift and its amount, or the reason there is none.
/// Only a failure may be closed by the back key; a gift is taken with the claim button, which reveals it.
/// </summary>
public sealed class PUReceiveStreamerGift : MenuPopup
{
    public const string RevealSource = "StreamerGift";

    private GameObject objHaveGift = null!, objHaveError = null!;
    private Text txtErrorMsg = null!, txtAmount = null!;
    private Transform imgIcon = null!;
    /// <summary>
    /// False until SetData reports a failure, so a pop-up that has no data yet cannot be dismissed
    /// by key either.
    /// </summary>
    private bool canClose;

    public RewardBundle? rewardModel { get; private set; }

    public string ErrorText => txtErrorMsg.text;

    public string AmountText => txtAmount.text;

    public bool GiftShown => objHaveGift.activeSelf;

    public TypeItemInGame ShownKind { get; private set; } = TypeItemInGame.NONE;

    public POpenCard? Reveal { get; private set; }

    public static PUReceiveStreamerGift Show()
    {
        var popup = Create<PUReceiveStreamerGift>(LocalizeDrelMgr.GetWork(ELDrel.RG_TITLE), new Vector2(1000f, 600f), 46);
        popup.Build();
        return popup;
    }

    private void Build()
    {
        objHaveGift = UiFactory.Rect(CardRect, "ReceiveGiftHave", new Vector2(900f, 420f), new Vector2(0f, -30f)).gameObject;
        imgIcon = UiFactory.Rect(objHaveGift.transform, "ReceiveGiftIcon", new Vector2(160f, 160f), new Vector2(0f, 90f));
        txtAmount = UiFactory.Label(objHaveGift.transform, "ReceiveGiftAmount", "", 44, new Vector2(400f, 70f), new Vector2(0f, -30f), TextAnchor.MiddleCenter);
        txtAmount.color = Color.white;
        var claim = UiFactory.Button(objHaveGift.transform, "ReceiveGiftClaim", LocalizeDrelMgr.GetWork(ELDrel.SR_CLAIM), new Vector2(300f, 80f), Accent, new Vector2(0f, -150f), Ink);
        claim.onClick.AddListener(Claim);
        objHaveError = UiFactory.Rect(CardRect, "ReceiveGiftError", new Vector2(900f, 420f), new Vector2(0f, -30f)).gameObject;
        UiFactory.Label(objHaveError.transform, "ReceiveGiftFailTitle", LocalizeDrelMgr.GetWork(ELDrel.RG_FAIL_TITLE), 36, new Vector2(860f, 60f), new Vector2(0f, 100f), TextAnchor.MiddleCenter).color = Accent;
        txtErrorMsg = UiFactory.Label(objHaveError.transform, "ReceiveGiftErrorText", "", 30, new Vector2(860f, 120f), new Vector2(0f, 0f), TextAnchor.MiddleCenter);
        txtErrorMsg.color = Color.white;
        txtErrorMsg.horizontalOverflow = HorizontalWrapMode.Wrap;
        objHaveError.SetActive(false);
    }

    public PUReceiveStreamerGift SetData(RewardBundle reward, int errorCode, string linkRef)
    {
        rewardModel = reward;
        // Only negative codes are failures: -1 shows the error panel, while 0 or any positive code
        // shows the gift.
        var failed = errorCode < 0;
        canClose = failed;
        objHaveError.SetActive(failed);
        objHaveGift.SetActive(!failed);
        // a gift is only taken with the claim button
        transform.Find("Backdrop/ReceiveGift/Close")?.gameObject.SetActive(failed);
        if (failed)
        {
            // A code for which GiftError has no text leaves the message as it was, which is empty
            // on a first call.
            if (StreamerRules.GiftError(errorCode) is { } text)
                txtErrorMsg.text = text;
            return this;
        }
        var (kind, unit, amount, _) = StreamerRewards.ShownGift(reward);
        ShownKind = kind;
        // Icons from an earlier SetData are removed first, otherwise a second call would stack a
        // new icon on the old one.
        foreach (Transform child in imgIcon)
            Destroy(child.gameObject);
        if (kind != TypeItemInGame.NONE)
            StreamerRewards.Icon(imgIcon, kind, 150f);
        txtAmount.text = "x" + amount.ToString(NumberCulture.Current);
        // A gift without a unit name is still shown but is not logged.
        if (unit is not null && AnalyticManager.IsAlive)
            AnalyticManager.Instance.LogGiftLink("VideoCreator", unit, amount, linkRef);
        return this;
    }

    /// <summary>The gift is taken: the pop-up closes and the reveal shows (and credits) the bundle.</summary>
    public void Claim()
    {
        // With no bundle set the list is empty rather than null, so the reveal still opens, with
        // nothing in it.
        var items = rewardModel?.GetList() ?? [];
        Close();
        // The close callback is attached before SetData hands over the items, and both use
        // RevealSource, so the crediting step asks for the same source the reveal was given.
        Reveal = POpenCard.Create().OnTotalClosePopup(() => ItemCrediting.ApplyPending(RevealSource)).SetData(items, RevealSource, false);
    }

    protected override void Update()
    {
        // Skipping the base update is what blocks the back key while a gift waits to be claimed.
        if (canClose)
            base.Update();
    }
}
