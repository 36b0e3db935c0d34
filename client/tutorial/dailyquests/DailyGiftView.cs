/*
 * Draws one tile of the daily gift set, runs its countdown and pays out its gift. Build creates
 * the tile, subscribes UpdateView to the set held by DailyQuestManager and paints it once; from
 * then on the set's change event repaints it. The set's idCur and status, compared with the tile's
 * giftId, decide what is shown and whether a click pays. Update ends the wait of the current gift
 * through DoneGift, while a click on a ready gift credits the player, calls ClaimGift on the set
 * and then notifies the manager's listeners.
 */
using System.Globalization;
using Client.Config.Hub;
using Client.Config.Quests;
using Client.Config.Rewards;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Tutorial.DailyQuests;

/// <summary>One gift tile of the daily gift set; the tile of the current gift counts down to its readiness.</summary>
public sealed class DailyGiftView : MonoBehaviour
{
    public enum GiftStatus
    {
        /// <summary>
        /// The current gift's record is neither WAITING nor DONE; UpdateView then leaves most of
        /// the tile as it was.
        /// </summary>
        None = 0,
        Unavailable = 1,
        Locked = 2,
        WaitToCollect = 3,
        ReadyToCollect = 4,
    }

    public static readonly Color colorGreen = Rgba(54, 72, 95, 255);
    public static readonly Color colorYellow = Rgba(254, 202, 46, 255);
    public static readonly Color colorBlack = Rgba(0, 0, 0, 64);
    public static readonly Color colorGrey = Rgba(69, 69, 69, 255);

    public GameObject? unavailableGift, waitToCollectGift, objOpenTxt, shine;
    public Image? imgBgColorStatus, imgBgBoderBot, giftIcon;
    public Text? rewardAmountText, countdownText;
    public DTDailyGift? dailyGiftData;
    /// <summary>
    /// Position of the tile in listGift, counted from zero; comparing it with the set's idCur tells
    /// past, current and later gifts apart.
    /// </summary>
    public int giftId;
    /// <summary>
    /// True while DoneGift runs, so an Update entered in the meantime does not finish the same gift
    /// twice.
    /// </summary>
    public bool gettingGiftDone;
    private DailyQuestManager manager = null!;

    public GiftStatus Status { get; private set; }

    private static Color Rgba(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static DailyGiftView Build(Transform parent, DailyQuestManager manager, int index, Vector2 at)
    {
        var size = new Vector2(220f, 250f);
        var bg = UiFactory.Panel(parent, "Gift_" + index, size, colorGrey, 18f, at);
        var view = bg.gameObject.AddComponent<DailyGiftView>();
        view.manager = manager;
        view.giftId = index;
        view.imgBgColorStatus = bg;
        bg.gameObject.AddComponent<Button>().onClick.AddListener(view.OnBtnClicked_Claim);
        view.shine = UiFactory.Panel(bg.transform, "Shine", size + new Vector2(16f, 16f), new Color(1f, 0.95f, 0.6f, 0.35f), 24f).gameObject;
        // Siblings draw in order, so as first child the glow stays behind the icon and the labels.
        view.shine.transform.SetAsFirstSibling();
        view.imgBgBoderBot = UiFactory.Panel(bg.transform, "Border", new Vector2(size.x, 10f), Color.black, 5f, new Vector2(0f, -size.y / 2f + 5f));
        view.giftIcon = MenuIcons.Icon(bg.transform, "GiftIcon", MenuIcons.Gift, 110f, new Vector2(0f, 30f));
        view.rewardAmountText = HomeLook.Label(bg.transform, "Amount", "", 30, new Vector2(200f, 40f), new Vector2(0f, -60f), HomeLook.Ink, bold: true);
        view.unavailableGift = MenuIcons.Icon(bg.transform, "Collected", MenuIcons.QuestDone, 70f, new Vector2(0f, 30f)).gameObject;
        var wait = UiFactory.Rect(bg.transform, "Waiting", new Vector2(200f, 40f), new Vector2(0f, -100f));
        view.waitToCollectGift = wait.gameObject;
        view.countdownText = HomeLook.Label(wait, "Countdown", "", 24, new Vector2(200f, 36f), Vector2.zero, HomeLook.Gold, bold: true);
        view.objOpenTxt = HomeLook.Label(bg.transform, "Open", LocalizeVubMgr.GetWork(ELVub.DQ_CLAIM), 30, new Vector2(200f, 44f), new Vector2(0f, -80f), HomeLook.Base, bold: true).gameObject;
        // The manager needs its gift set before Build runs: without one the tile is not
        // subscribed, and no change event repaints it later.
        if (manager.DailyGiftData is { } set)
        {
            set.OnDataChangedEvt += view.UpdateView;
            if (index < set.listGift.Count)
                view.dailyGiftData = set.listGift[index];
        }
        view.UpdateView();
        return view;
    }

    /// <summary>
    /// Works from its arguments alone. With activeId 2, gifts 0 and 1 are Unavailable, gift 3 is
    /// Locked, and gift 2 follows activeGiftStatus. A negative activeId means no gift is current,
    /// which makes the whole set Unavailable.
    /// </summary>
    public static GiftStatus IdentifyStatus(int id, int activeId, int activeGiftStatus)
    {
        if (activeId < 0 || id < activeId)
            return GiftStatus.Unavailable;
        if (id > activeId)
            return GiftStatus.Locked;
        return activeGiftStatus switch
        {
            (int)QuestStatus.WAITING => GiftStatus.WaitToCollect,
            (int)QuestStatus.DONE => GiftStatus.ReadyToCollect,
            _ => GiftStatus.None,
        };
    }

    public void UpdateView()
    {
        if (manager.DailyGiftData is not { } set)
            return;
        // The record is looked up again on each repaint, so a changed list reaches the tile; if
        // the list is too short for giftId, the earlier record stays.
        if (giftId < set.listGift.Count)
            dailyGiftData = set.listGift[giftId];
        if (dailyGiftData is { } gift && rewardAmountText is not null)
            rewardAmountText.text = "X" + gift.amount.ToString(NumberCulture.Current);
        if (giftIcon is not null && dailyGiftData is { } g)
            giftIcon.sprite = MenuIcons.Get(IconOf((GiftType)g.type));
        Status = IdentifyStatus(giftId, set.idCur, set.status);
        var (bgColor, border) = Status switch
        {
            GiftStatus.Unavailable => (new Color(0.5f, 0.5f, 0.5f, 1f), Color.black),
            GiftStatus.Locked => (colorGrey, Color.black),
            GiftStatus.WaitToCollect => (colorBlack, Color.black),
            GiftStatus.ReadyToCollect => (colorYellow, new Color(0f, 1f, 0f, 1f)),
            _ => (imgBgColorStatus?.color ?? colorGrey, imgBgBoderBot?.color ?? Color.black),
        };
        // With no known state, just the collected mark is hidden; colours, countdown, open label
        // and shine keep their last look.
        if (Status == GiftStatus.None)
        {
            unavailableGift?.SetActive(false);
            return;
        }
        if (imgBgColorStatus is not null)
            imgBgColorStatus.color = bgColor;
        if (imgBgBoderBot is not null)
            imgBgBoderBot.color = border;
        unavailableGift?.SetActive(Status == GiftStatus.Unavailable);
        waitToCollectGift?.SetActive(Status == GiftStatus.WaitToCollect);
        objOpenTxt?.SetActive(Status == GiftStatus.ReadyToCollect);
        // The amount and the open label overlap at the bottom of the tile, so one gives way to the
        // other.
        rewardAmountText?.gameObject.SetActive(Status != GiftStatus.ReadyToCollect);
        shine?.SetActive(Status == GiftStatus.ReadyToCollect);
    }

    public static string IconOf(GiftType type) => type switch
    {
        GiftType.COIN => MenuIcons.Coin,
        GiftType.GEM => MenuIcons.Gem,
        GiftType.TICKET => MenuIcons.Ticket,
        GiftType.PAPER_BOX => MenuIcons.Box,
        _ => MenuIcons.Gift,
    };

    protected override void Update()
    {
        // Of all the tiles, the one whose giftId equals idCur runs the timer, and just while that
        // gift is waiting.
        if (manager.DailyGiftData is not { } set || set.idCur != giftId || set.status != (int)QuestStatus.WAITING || gettingGiftDone)
            return;
        // Seconds left until lastTime plus the interval. With lastTime 1000, an interval of 3600
        // and a clock at 2800, 1800 seconds remain; at 4600 the result is 0 and the gift is done.
        var left = set.lastTime - manager.Now() + manager.GiftTimeNextGift;
        if (left <= 0)
        {
            gettingGiftDone = true;
            left = 0;
            set.DoneGift();
            gettingGiftDone = false;
        }
        if (countdownText is not null)
            countdownText.text = PUDailyQuest.TotalSecsToFormattedTime(left);
    }

    public void OnBtnClicked_Claim()
    {
        if (manager.DailyGiftData is not { } set || dailyGiftData is not { } gift)
            return;
        // A gift before the current one, or a set with no current gift, counts as collected: the
        // player gets a notice and nothing is paid.
        if (set.idCur < 0 || giftId < set.idCur)
        {
            if (ConfirmMgr.IsAlive)
                ConfirmMgr.Instance.PushNoti(LocalizeVubMgr.GetWork(ELVub.DQ_GIFT_COLLECTED), false);
            return;
        }
        // Clicks on a later gift, or on the current one before it is DONE, are ignored without a
        // notice.
        if (giftId > set.idCur || set.status != (int)QuestStatus.DONE)
            return;
        // Credit checks nothing itself, so the guards above must stay in front of it. The callback
        // comes last so that its listeners run after ClaimGift has returned.
        Credit(gift);
        set.ClaimGift(giftId);
        manager.OnClaimedDailyGift?.Invoke();
    }

    private void Credit(DTDailyGift gift)
    {
        switch ((GiftType)gift.type)
        {
            case GiftType.COIN:
                EventUtils.EventCreditCoin(gift.amount, true, "Claim_Daily_Gift", "Claim_Daily_Gift");
                break;
            case GiftType.GEM:
                EventUtils.EventCreditGem(gift.amount, true, "Claim_Daily_Gift", "Claim_Daily_Gift");
                break;
            // The box ignores gift.amount: one box is opened whatever the number says.
            case GiftType.PAPER_BOX:
                OpenPaperBox();
                break;
            case GiftType.TICKET:
                if (ApplicationUser.IsAlive)
                    ApplicationUser.Instance.CreditTicket(gift.amount, true, "no reason");
                break;
        }
    }

    /// <summary>The paper box of a gift, drawn from the configured box rates and opened in the box pop-up.</summary>
    private void OpenPaperBox()
    {
        if (!GameDataConfig.IsAlive || GameDataConfig.Instance.dataLocalConfig is not { } table)
            return;
        var content = table.GeneareteBoxContent(BoxType.PAPER_BOX, true);
        // Opening this box also goes out as a quest report, with the group and sub-group passed on
        // as text.
        if (ApplicationUser.IsAlive)
            RequestUtils.DoQuestOpenBox(BoxType.PAPER_BOX, (g, s, n, _) => ApplicationUser.Instance.Context.Reports.DoQuest(g.ToString(), s.ToString(), n));
        POpenBox.Create(transform.root).OpenBattleBox((int)BoxType.PAPER_BOX, RewardBundle.From(content).GetList());
    }

    protected override void OnDestroy()
    {
        // The set can outlive the tile, and a handler left on it would repaint a destroyed object.
        // IsAlive is tested first because the manager may already be gone when the scene is torn
        // down.
        if (DailyQuestManager.IsAlive && manager.DailyGiftData is { } set)
            set.OnDataChangedEvt -= UpdateView;
        base.OnDestroy();
    }
}
