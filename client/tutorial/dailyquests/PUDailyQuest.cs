using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Tutorial.DailyQuests;

/// <summary>
/// The daily quest pop-up: the gift set's three tiles over the three quest slots (done first, then in progress, then
/// waiting). While every gift of the set is claimed it counts down to the next set and draws it.
/// </summary>
public sealed class PUDailyQuest : Client.Foundation.UI.Popups.StackedPanel
{
    public Text? giftCountdownText;
    public bool fetchingQuestData;
    private DailyQuestManager manager = null!;
    private Action? onClose;

    public static PUDailyQuest? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<PUDailyQuest?> InstanceSlot = new();

    public List<DailyGiftView> Gifts { get; } = [];
    public List<DailyQuest> Quests { get; } = [];

    /// <summary>Two units of a span of seconds through the localised time formats.</summary>
    public static string TotalSecsToFormattedTime(double secs) => Utils.ToStringTime(TimeSpan.FromSeconds(Math.Max(0, secs)), false);

    /// <summary>Keeps the quest's keys and points in the saved account, and has the home tab fly them in.</summary>
    public static void PlayClaimEffect(int bk, int sp)
    {
        if (!ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        user.AddBattleKey(bk);
        user.AddSeasonPoint(sp);
        // the home's flies keep the keys and points before they show them; without the home they are kept here
        if (TabHome.Instance is { } home)
        {
            home.AddBattleKeyEffect(false);
            home.AddSeasonPointEffect(false);
        }
        if (user.battleKeyTemp != 0)
            user.ApplyBattleKey();
        user.ApplySeasonPoint();
    }

    public static PUDailyQuest Show(DailyQuestManager manager, Action? onClose = null)
    {
        var canvas = UiFactory.Canvas("PUDailyQuest", sortingOrder: 30);
        if (NewHomeScreen.Instance is { } home)
            canvas.transform.SetParent(home.transform.parent, false);
        var dim = UiFactory.Stretch(canvas.transform, "Dim");
        dim.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var popup = canvas.gameObject.AddComponent<PUDailyQuest>();
        popup.manager = manager;
        popup.onClose = onClose;
        Instance = popup;
        var card = HomeLook.CardPanel(canvas.transform, "DailyQuestCard", new Vector2(1180f, 960f), Vector2.zero, HomeLook.CardColor, 30f);
        HomeLook.Label(card.transform, "GiftTitle", LocalizeVubMgr.GetWork(ELVub.DQ_DAILY_GIFTS), 40, new Vector2(700f, 56f), new Vector2(-200f, 430f), HomeLook.Gold, TextAnchor.MiddleLeft, bold: true);
        popup.giftCountdownText = HomeLook.Label(card.transform, "NextGifts", "", 26, new Vector2(460f, 44f), new Vector2(300f, 430f), HomeLook.InkSoft, TextAnchor.MiddleRight);
        var close = UiFactory.Button(card.transform, "CloseDailyQuest", "X", new Vector2(70f, 70f), HomeLook.Warn, new Vector2(545f, 435f));
        close.onClick.AddListener(popup.Close);
        HomeLook.Label(card.transform, "QuestTitle", LocalizeVubMgr.GetWork(ELVub.DQ_DAILY_QUESTS), 40, new Vector2(1100f, 56f), new Vector2(0f, 70f), HomeLook.Gold, TextAnchor.MiddleLeft, bold: true);
        if (manager.DailyGiftData is { } set)
        {
            for (var i = 0; i < set.listGift.Count; i++)
                popup.Gifts.Add(DailyGiftView.Build(card.transform, manager, i, new Vector2(-260f + i * 260f, 250f)));
        }
        var ordered = HomeQuests.Pick(manager.CurrentQuestsData, q => (QuestStatus)q.status);
        for (var i = 0; i < ordered.Count; i++)
            popup.Quests.Add(DailyQuest.Build(card.transform, manager, ordered[i], new Vector2(1100f, 130f), new Vector2(0f, -40f - i * 145f), withDescription: true));
        if (AudioManager.IsAlive)
        {
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.LOWPASS, 0f, 0.3f);
            AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_touch_openmission);
        }
        popup.PushOnStack();
        return popup;
    }

    protected override void Tick()
    {
        if (manager.DailyGiftData is not { } set || giftCountdownText is null)
            return;
        if (set.idCur >= 0)
        {
            if (giftCountdownText.gameObject.activeSelf)
                giftCountdownText.gameObject.SetActive(false);
            return;
        }
        giftCountdownText.gameObject.SetActive(true);
        var left = 0;
        if (!fetchingQuestData)
        {
            left = set.lastTime - manager.Now() + manager.GiftTimeResetAll;
            if (left <= 0)
            {
                left = 0;
                FetchQuestsData();
            }
        }
        giftCountdownText.text = LocalizeVubMgr.GetWork(ELVub.DQ_NEXT_GIFTS) + " " + TotalSecsToFormattedTime(left);
    }

    /// <summary>Draws a new gift set and copies it into the live set, which saves it and redraws every tile.</summary>
    public void FetchQuestsData()
    {
        fetchingQuestData = true;
        if (manager.DailyGiftData is { } set)
        {
            var fresh = new DailyQuestManager.DailyQuestJSONQuest.DailyGift(manager.NewGiftSet(), manager);
            fresh.OnDataChangedEvt = null;
            set.CopyValues(fresh);
        }
        fetchingQuestData = false;
    }

    protected override void OnClosing()
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.TransitAudioSnapshot(AudioSnapshot.NORMAL, 0f, 0.3f);
    }

    protected override void OnLeft()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnClosed() => onClose?.Invoke();
}
