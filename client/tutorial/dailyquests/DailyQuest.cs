/*
 * Shows one daily quest record and handles its claim, its replacement and the wait for the next
 * quest. Build lays out both faces of the slot, quest and waiting, and binds the record last; the
 * record's change event then drives UpdateView, which picks the face from the status. Update
 * counts down while the record is WAITING and calls FetchQuestsData at zero. A replacement starts
 * at the button, passes through a dialog for a free or a paid one, and ends in OnReplaceQuest. New
 * quests are copied into existing records, so views keep the object they are bound to.
 */
using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Menu.Home;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Tutorial.DailyQuests;

/// <summary>
/// One daily quest slot, on the home tab and in the daily quest pop-up: its progress, its claim and replace buttons,
/// and, while it shows a claimed quest, the countdown to the quest that replaces it.
/// </summary>
public sealed class DailyQuest : MonoBehaviour
{
    /// <summary>
    /// Upper bound of the try number in FetchQuestsData; a starting count of 3 or more makes no
    /// draw.
    /// </summary>
    public const int RefreshTries = 3;
    public static readonly Color colorDone = new(0.3f, 0.75f, 0.45f);

    /// <summary>
    /// Parts may be null, and UpdateView tests each before use: Build sets no
    /// seasonPointRewardText, and questDescription just when a description is wanted.
    /// </summary>
    public GameObject? nonEmptyQuest, emptyQuest, inProgressQuest, completedQuest, objDone, btnReplaceQuest;
    public Text? battleKeyRewardText, seasonPointRewardText, progressText, questDescription, questName, timeNextQuestText;
    public Image? progressImage, questIcon, imgItemBg;
    /// <summary>
    /// Set when the countdown ends and cleared by a successful draw. If all tries fail it stays
    /// true, which stops Update from drawing again on each frame.
    /// </summary>
    public bool fetchingQuestData;
    private DTDailyQuest? dailyQuestModel;
    private DailyQuestManager manager = null!;

    /// <summary>
    /// Binding moves the subscription from the old record to the new one and repaints. Binding null
    /// just unsubscribes, leaving the last picture in place.
    /// </summary>
    public DTDailyQuest? DailyQuestModel
    {
        get => dailyQuestModel;
        set
        {
            if (dailyQuestModel is not null)
                dailyQuestModel.OnDataChangedEvt -= UpdateView;
            dailyQuestModel = value;
            if (value is null)
                return;
            // Removing the handler before adding it keeps a single subscription, so one change
            // causes one repaint.
            value.OnDataChangedEvt -= UpdateView;
            value.OnDataChangedEvt += UpdateView;
            UpdateView();
        }
    }

    /// <summary>The slot's own name part: collect, kill or adventure.</summary>
    public static string Kind(DTDailyQuest quest) => quest.type.ToString().ToLowerInvariant();

    /// <summary>A slot of the given width bound to the quest; the names of its buttons end with the quest's kind.</summary>
    public static DailyQuest Build(Transform parent, DailyQuestManager manager, DTDailyQuest quest, Vector2 size, Vector2 at, bool withDescription)
    {
        var kind = Kind(quest);
        var bg = UiFactory.Panel(parent, "Quest_" + kind, size, HomeLook.CardLight, 16f, at);
        var slot = bg.gameObject.AddComponent<DailyQuest>();
        slot.manager = manager;
        slot.imgItemBg = bg;
        // Positions are measured from the centre, so the left edge is minus half the width: -350
        // for a row 700 wide.
        var left = -size.x / 2f;
        var full = UiFactory.Rect(bg.transform, "Quest", size);
        slot.nonEmptyQuest = full.gameObject;
        slot.questIcon = MenuIcons.Icon(full, "QuestIcon", MenuIcons.Quest, 64f, new Vector2(left + 46f, 0f));
        // The text starts 90 from the left edge, and the other 200 are kept for the reward and the
        // button. A row 700 wide has 410 for text.
        var textWidth = size.x - 290f;
        var nameY = withDescription ? 26f : 22f;
        // A narrow row puts the reward beside the bar, so the name has the row's whole width.
        var nameWidth = withDescription ? textWidth : size.x - 230f;
        slot.questName = HomeLook.Label(full, "QuestName", "", withDescription ? 26 : 20, new Vector2(nameWidth, 36f), new Vector2(left + 90f + nameWidth / 2f, nameY), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        if (withDescription)
            slot.questDescription = HomeLook.Label(full, "QuestDescription", "", 20, new Vector2(textWidth, 28f), new Vector2(left + 90f + textWidth / 2f, -4f), HomeLook.InkSoft, TextAnchor.MiddleLeft);
        // The narrow bar ends 240 from the right edge, just short of the reward, whose box starts
        // at 230.
        var barWidth = withDescription ? textWidth : textWidth - 40f;
        var bar = UiFactory.Panel(full, "QuestBar", new Vector2(barWidth, 22f), HomeLook.Bar, 11f, new Vector2(left + 90f + barWidth / 2f, withDescription ? -32f : -22f));
        slot.progressImage = UiFactory.Panel(bar.transform, "Fill", new Vector2(barWidth, 22f), HomeLook.Gold, 11f);
        // fillAmount has an effect only on a Filled image; with another type the bar would look
        // full at any progress.
        slot.progressImage.type = Image.Type.Filled;
        slot.progressImage.fillMethod = Image.FillMethod.Horizontal;
        slot.progressText = HomeLook.Label(bar.transform, "Progress", "", 18, new Vector2(barWidth, 22f), Vector2.zero, HomeLook.Ink, bold: true);
        var right = size.x / 2f;
        var reward = UiFactory.Rect(full, "Reward", new Vector2(100f, 40f), new Vector2(right - 180f, withDescription ? 22f : -22f));
        MenuIcons.Icon(reward, "KeyIcon", MenuIcons.Key, 36f, new Vector2(-30f, 0f));
        slot.battleKeyRewardText = HomeLook.Label(reward, "BattleKeys", "", 22, new Vector2(60f, 36f), new Vector2(22f, 0f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        slot.inProgressQuest = UiFactory.Rect(full, "InProgress", new Vector2(120f, 60f), new Vector2(right - 70f, 0f)).gameObject;
        var replace = UiFactory.Button(slot.inProgressQuest.transform, "QuestReplace_" + kind, LocalizeDrelMgr.GetWork(ELDrel.DQ_REPLACE), new Vector2(116f, 52f), HomeLook.TabIdle);
        replace.onClick.AddListener(slot.OnBtnClicked_RefreshQuest);
        slot.btnReplaceQuest = replace.gameObject;
        // Takes the same place as the in-progress part; UpdateView shows one of the two according
        // to the status.
        slot.completedQuest = UiFactory.Rect(full, "Completed", new Vector2(120f, 60f), new Vector2(right - 70f, 0f)).gameObject;
        var claim = UiFactory.Button(slot.completedQuest.transform, "QuestClaim_" + kind, LocalizeVubMgr.GetWork(ELVub.DQ_CLAIM), new Vector2(116f, 52f), HomeLook.Confirm);
        claim.onClick.AddListener(slot.OnBtnClicked_ClaimRewards);
        slot.objDone = MenuIcons.Icon(full, "Done", MenuIcons.QuestDone, 40f, new Vector2(left + 70f, -26f)).gameObject;
        var empty = UiFactory.Rect(bg.transform, "Waiting", size);
        slot.emptyQuest = empty.gameObject;
        MenuIcons.Icon(empty, "WaitIcon", MenuIcons.QuestWaiting, 56f, new Vector2(left + 46f, 0f));
        HomeLook.Label(empty, "NextQuest", LocalizeVubMgr.GetWork(ELVub.DQ_NEXT_QUEST), 24, new Vector2(size.x - 260f, 36f), new Vector2(left + 90f + (size.x - 260f) / 2f, 16f), HomeLook.InkSoft, TextAnchor.MiddleLeft);
        slot.timeNextQuestText = HomeLook.Label(empty, "NextQuestTime", "", 26, new Vector2(size.x - 260f, 36f), new Vector2(left + 90f + (size.x - 260f) / 2f, -18f), HomeLook.Gold, TextAnchor.MiddleLeft, bold: true);
        // Binding repaints at once and skips parts that are still null, so it has to follow the
        // creation of all of them.
        slot.DailyQuestModel = quest;
        return slot;
    }

    public void UpdateView()
    {
        if (dailyQuestModel is not { } q)
            return;
        var status = (QuestStatus)q.status;
        emptyQuest?.SetActive(status == QuestStatus.WAITING);
        nonEmptyQuest?.SetActive(status != QuestStatus.WAITING);
        // A waiting slot shows the other face, so the hidden quest texts are left as they are
        // until a new quest arrives.
        if (status == QuestStatus.WAITING)
            return;
        inProgressQuest?.SetActive(status == QuestStatus.DOING);
        completedQuest?.SetActive(status == QuestStatus.DONE);
        var culture = NumberCulture.Current;
        if (battleKeyRewardText is not null)
            battleKeyRewardText.text = "X" + q.rewardBK.ToString(culture);
        if (seasonPointRewardText is not null)
            seasonPointRewardText.text = "X" + q.rewardPerSP.ToString(culture);
        if (progressText is not null)
            progressText.text = string.Format(culture, "{0}/{1}", q.count, q.max);
        // The cast keeps the fraction: 3 of 10 gives 0.3, where integer division would give 0. A
        // target of zero shows an empty bar instead of dividing by it.
        if (progressImage is not null)
            progressImage.fillAmount = q.max > 0 ? (float)q.count / q.max : 0f;
        objDone?.SetActive(status == QuestStatus.DONE);
        if (status == QuestStatus.DONE)
        {
            if (progressImage is not null)
                progressImage.color = colorDone;
            if (imgItemBg is not null)
                imgItemBg.color = Color.Lerp(HomeLook.CardLight, colorDone, 0.35f);
        }
        else
        {
            // The slot is reused for the next quest, so the colours of a finished one have to be
            // set back.
            if (progressImage is not null)
                progressImage.color = HomeLook.Gold;
            if (imgItemBg is not null)
                imgItemBg.color = HomeLook.CardLight;
        }
        DailyQuestManager.GetNameAndDesc(q.id, out var name, out var desc);
        if (questName is not null)
            questName.text = name;
        if (questDescription is not null)
            questDescription.text = Format(desc, q.max);
        btnReplaceQuest?.SetActive(status == QuestStatus.DOING && q.CanReplace);
    }

    /// <summary>A description with the target as its "{0}"; a text without a place for it stays as it is.</summary>
    public static string Format(string desc, int max)
    {
        // A stray brace or an index such as "{1}" makes string.Format throw; the raw text is then
        // shown, and the repaint goes on.
        try
        {
            return string.Format(NumberCulture.Current, desc, max);
        }
        catch (FormatException)
        {
            return desc;
        }
    }

    protected override void Update()
    {
        if (dailyQuestModel is not { status: (int)QuestStatus.WAITING } q || fetchingQuestData)
            return;
        // Seconds left until the claim time plus the refresh time. Claimed at 5000 with a refresh
        // of 1800, the slot shows 800 at 6000 and draws at 6800.
        var left = q.timeClaim - manager.Now() + manager.QuestRefreshTime;
        if (left <= 0)
        {
            // Has to be set before the call: a successful fetch clears it, and setting it
            // afterwards would block the next countdown.
            fetchingQuestData = true;
            left = 0;
            FetchQuestsData(0);
        }
        if (timeNextQuestText is not null)
            timeNextQuestText.text = PUDailyQuest.TotalSecsToFormattedTime(left);
    }

    /// <summary>Draws a quest of the slot's kind for a claimed one; three tries, after which the slot stays waiting.</summary>
    public void FetchQuestsData(int count)
    {
        if (dailyQuestModel is not { } q)
            return;
        // The argument counts tries already used, so 0 allows three draws and 2 allows one.
        for (var tryNo = count; tryNo < RefreshTries; tryNo++)
        {
            // The draws are lazy: kinds 1, 2 and 3 are drawn in turn until one matches the slot's
            // type and is not WAITING, and the kinds after it are not drawn.
            var drawn = new[] { 1, 2, 3 }.Select(t => manager.NewQuest(t, -1)).FirstOrDefault(n => n.type == q.type && n.status != (int)QuestStatus.WAITING);
            if (drawn is null)
                continue;
            // The drawn record just carries values into q; without handlers, the change of
            // CanReplace below is not announced from it.
            drawn.OnDataChangedEvt = null;
            drawn.CanReplace = true;
            // Copying into q, rather than binding the drawn record, lets this slot and other
            // holders of q go on with the same object.
            q.CopyValues(drawn);
            fetchingQuestData = false;
            return;
        }
    }

    public void OnBtnClicked_RefreshQuest()
    {
        if (dailyQuestModel is not { } q || !DialogSystem.IsAlive)
            return;
        if (manager.ReplaceQuestFreeSlots < 1)
        {
            // The cost is read once, so the price shown in the dialog is the price charged, even
            // if the manager's value changes while it is open.
            var cost = manager.ReplaceQuestCost;
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_402).SetCurrency(() => PayAndReplace(cost), "#" + cost.ToString(CultureInfo.InvariantCulture));
            return;
        }
        DailyQuestManager.GetNameAndDesc(manager.dailyQuestDatabase.SearchQuest(q.id)?.id ?? q.id, out var name, out _);
        DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_401, name).SetEvent(() =>
        {
            // A free slot is used up on confirmation, not on the first click. It is counted down
            // before the replacement, so code that reads the count during the save sees the new
            // number.
            manager.ReplaceQuestFreeSlots--;
            OnReplaceQuest();
        }, null);
    }

    /// <summary>A paid replacement: too few gems shows the not-enough-gems dialog and changes nothing.</summary>
    public void PayAndReplace(int cost)
    {
        // With no player object alive, the purchase is turned down in the same way as with too few
        // gems.
        if (!ApplicationUser.IsAlive || ApplicationUser.Instance.MainPlayer.gem < cost)
        {
            DialogSystem.ShowNotEnoughGemDialog();
            return;
        }
        // Stays open until the method returns, so the debit and the replacement both run inside
        // it.
        using var oneWrite = Client.PlayerData.Save.SaveScope.Open();
        // A failed debit ends here, so no quest is replaced without payment.
        if (!EventUtils.EventDebitGem(cost, "Refresh_DailyQuest", "Popup_Daily_Quest_Refresh"))
            return;
        OnReplaceQuest();
    }

    /// <summary>
    /// Checks neither free slots nor gems; the dialog callback and PayAndReplace settle that before
    /// calling it.
    /// </summary>
    public void OnReplaceQuest()
    {
        if (dailyQuestModel is not { } q)
            return;
        // Keeps the slot's type and passes the current id, so that the draw can avoid the same
        // quest; the timed refresh passes -1 instead.
        var fresh = manager.NewQuest((int)q.type, q.id);
        fresh.OnDataChangedEvt = null;
        manager.ReplaceQuest(fresh);
        DailyQuestManager.SaveAccounts();
    }

    /// <summary>
    /// Does not check the status itself: the claim button sits in completedQuest, which is shown
    /// for DONE quests. The effect reads the rewards after ClaimQuest, which therefore has to leave
    /// both amounts unchanged.
    /// </summary>
    public void OnBtnClicked_ClaimRewards()
    {
        if (dailyQuestModel is not { } q)
            return;
        q.ClaimQuest();
        PUDailyQuest.PlayClaimEffect(q.rewardBK, q.rewardPerSP);
    }

    protected override void OnDestroy()
    {
        // The record can outlive the slot, so the handler is taken off to keep later changes from
        // repainting a destroyed object.
        if (dailyQuestModel is not null)
            dailyQuestModel.OnDataChangedEvt -= UpdateView;
        base.OnDestroy();
    }
}
