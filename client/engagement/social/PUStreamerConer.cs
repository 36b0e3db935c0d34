/*
 * Builds the streamer corner as a menu pop-up and keeps its gift link, progress bar, history rows
 * and reward button in step with one StreamerData record. Show is the way in: it creates the
 * pop-up, drops the reward choices if the saved claim flag is set, builds the widgets, then asks
 * for the link and fills the rest from the record. The link arrives through a callback, while
 * progress and history are drawn at once. The reward button hands the choices to PUStreamerReward,
 * which calls OnRewardClaimed back; that empties the choices, saves the flag and redraws the
 * progress.
 */
using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Home.Profile;
using Client.PlayerData.Cloud;
using Client.PlayerData.State;
using Client.Tutorial.DailyQuests;
using Engine;
using Engine.UI;

namespace Client.Engagement.Social;

/// <summary>
/// The streamer corner: the streamer's own gift link to copy or share, the gifts viewers claimed on a bar, who
/// claimed them, and the reward button that opens the reward choices.
/// </summary>
public sealed class PUStreamerConer : MenuPopup
{
    public const string ShareSubject = "Click the link to claim a gift or install Kestrivane";
    /// <summary>
    /// Preference that is 1 once a choice was claimed. Show reads it and OnRewardClaimed writes it,
    /// so the key must stay the same for earlier claims to be recognised.
    /// </summary>
    public const string ClaimedPref = "STREAMER_REWARD_CLAIMED";
    public const float pivotInfoBtn = 0.5f;
    public const int MaxHistoryRows = 4;
    private static readonly Color colorNormal = new(0.3f, 0.32f, 0.38f);
    private static readonly Color colorClaim = new(1f, 0.78f, 0.3f);

    private Text txtGiftLink = null!;
    private ProcessManager processKeyLeft = null!;
    private Button btnRewardStreamer = null!;
    private Image btnRewardBg = null!;
    private readonly List<StreamerGiftClaimerItem> lvHistory = [];
    private GameObject objNoHistory = null!;
    private Transform posProgressInfo = null!, posLinkInfo = null!;

    /// <summary>
    /// Each pop-up starts from a newly built record, so changes made here end with it; only the
    /// ClaimedPref flag carries a claim over to the next Show.
    /// </summary>
    public StreamerData data { get; private set; } = StreamerData.Authored();

    public string GiftLink => txtGiftLink.text;

    /// <summary>
    /// The button's colour doubles as the state: this holds only after UpdateRewardProgress has
    /// painted colorClaim, so painting the background elsewhere would change the answer.
    /// </summary>
    public bool RewardReady => btnRewardBg.color == colorClaim;

    public static PUStreamerConer Show()
    {
        var popup = Create<PUStreamerConer>(LocalizeDrelMgr.GetWork(ELDrel.RV_STREAMER), new Vector2(1400f, 800f), 44);
        // the shipped choices are given once
        if (PlayerPrefs.GetInt(ClaimedPref, 0) == 1)
            popup.data.streamerRewards = [];
        // Build must run before the three calls below, since they write to the label, bar, button
        // and rows it creates.
        popup.Build();
        popup.RequestLink(ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayerId : "");
        popup.UpdateRewardProgress();
        popup.UpdateListHistory();
        return popup;
    }

    private void Build()
    {
        AddLabel("StreamerLinkTitle", LocalizeDrelMgr.GetWork(ELDrel.SC_GIFT_LINK), 30, new Vector2(600f, 50f), new Vector2(-260f, 280f)).color = Accent;
        // The lambda reads posLinkInfo when the button is pressed, not when it is made, so the
        // field is already assigned by then.
        posLinkInfo = AddButton("StreamerLinkInfo", "?", new Vector2(60f, 60f), new Vector2(80f, 280f), () => ShowInfo(posLinkInfo, ELDrel.SC_INFO_LINK)).transform;
        UiFactory.Panel(CardRect, "StreamerLinkBack", new Vector2(820f, 70f), Ink, 12f, new Vector2(-160f, 205f)).raycastTarget = false;
        txtGiftLink = AddLabel("StreamerLink", "", 26, new Vector2(780f, 60f), new Vector2(-160f, 205f), TextAnchor.MiddleCenter);
        AddButton("StreamerCopy", LocalizeDrelMgr.GetWork(ELDrel.INVITE_COPY), new Vector2(200f, 70f), new Vector2(380f, 205f), Copy, accent: true);
        AddButton("StreamerShare", LocalizeDrelMgr.GetWork(ELDrel.SC_SHARE), new Vector2(200f, 70f), new Vector2(590f, 205f), Share, accent: true);

        AddLabel("StreamerProgressTitle", LocalizeDrelMgr.GetWork(ELDrel.SC_PROGRESS), 30, new Vector2(600f, 50f), new Vector2(-260f, 110f)).color = Accent;
        posProgressInfo = AddButton("StreamerProgressInfo", "?", new Vector2(60f, 60f), new Vector2(80f, 110f), () => ShowInfo(posProgressInfo, ELDrel.SC_INFO_PROGRESS)).transform;
        processKeyLeft = ProcessManager.Build(CardRect, "StreamerProgress", new Vector2(820f, 44f), new Vector2(-160f, 40f), Chosen, 26);
        btnRewardStreamer = AddButton("StreamerReward", LocalizeDrelMgr.GetWork(ELDrel.SC_REWARD), new Vector2(410f, 80f), new Vector2(485f, 40f), OpenReward);
        btnRewardBg = btnRewardStreamer.GetComponent<Image>()!;
        btnRewardStreamer.GetComponentInChildren<Text>()!.color = Ink;

        AddLabel("StreamerHistoryTitle", LocalizeDrelMgr.GetWork(ELDrel.SC_HISTORY), 30, new Vector2(600f, 50f), new Vector2(-260f, -60f)).color = Accent;
        objNoHistory = AddLabel("StreamerNoHistory", LocalizeDrelMgr.GetWork(ELDrel.SC_NO_HISTORY), 28, new Vector2(1200f, 60f), new Vector2(0f, -160f), TextAnchor.MiddleCenter).gameObject;
        // The rows are made once and reused, 64 units apart: y is -125, -189, -253 and -317 for
        // the four of them.
        for (var i = 0; i < MaxHistoryRows; i++)
            lvHistory.Add(StreamerGiftClaimerItem.Build(CardRect, "StreamerClaimer" + i, new Vector2(0f, -125f - i * 64f)));
    }

    private void RequestLink(string playerId)
    {
        // Without the database manager or a player id no request is made, and the link label reads
        // "error=-2".
        if (!DatabaseManager.IsAlive || playerId.Length == 0)
        {
            txtGiftLink.text = CommunityRules.LinkText("", -2);
            return;
        }
        DatabaseManager.Instance.CreateShortLink(CommunityRules.StreamerGiftQuery(playerId), (link, code) =>
        {
            // The answer may come after the pop-up was destroyed; the engine's object check is
            // then false and the label is left alone.
            if (this)
                txtGiftLink.text = CommunityRules.LinkText(link, code);
        });
    }

    /// <summary>No service keeps a streamer's record: the corner shows what it ships with.</summary>
    public void GetStreamerData()
    {
    }

    public void Copy() => Utils.CopyToClipboard(txtGiftLink.text);

    public void Share()
    {
        // Share returns false when the entry could not be written, and then no notice is pushed.
        if (SocialShare.Share(ShareSubject, txtGiftLink.text))
            Client.Foundation.Core.ClientRoot.Find().PushNoti(LocalizeDrelMgr.GetWork(ELDrel.SHARE_DONE));
    }

    public void UpdateRewardProgress()
    {
        processKeyLeft.SetValue(data.numGiftsClaimed, data.maxNumGifts);
        // The colour follows the choices left, not the gift count: with 0 of 10 gifts and three
        // choices the button is already in colorClaim.
        btnRewardBg.color = data.streamerRewards.Length > 0 ? colorClaim : colorNormal;
    }

    public void UpdateListHistory()
    {
        var claimers = data.listClaimers;
        objNoHistory.SetActive(claimers.Length == 0);
        var now = ApplicationUser.IsAlive ? ApplicationUser.Instance.ServerTime : DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // Walks the rows rather than the claimers, so spare rows get hidden and claimers past the
        // last row are not listed. With two claimers, rows 0 and 1 show and rows 2 and 3 hide.
        for (var i = 0; i < lvHistory.Count; i++)
        {
            var shown = i < claimers.Length;
            lvHistory[i].gameObject.SetActive(shown);
            if (shown)
                lvHistory[i].SetData(Format(ELDrel.SC_CLAIM_LOG, claimers[i].claimer),
                    string.Format(CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.BL_TIME_AGO), PUDailyQuest.TotalSecsToFormattedTime(now - claimers[i].timeClaim)));
        }
    }

    private static string Format(ELDrel key, string value)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, LocalizeDrelMgr.GetWork(key), value);
        }
        catch (FormatException)
        {
            // A translation with broken placeholders still gives a usable row: the bare claimer
            // name.
            return value;
        }
    }

    /// <summary>
    /// With no choices left the pop-up still opens, but SetData hides its claim button.
    /// </summary>
    public void OpenReward() => PUStreamerReward.Show().SetData(data.streamerRewards, OnRewardClaimed);

    /// <summary>A choice was claimed: nothing is left to pick and the count starts again.</summary>
    public void OnRewardClaimed()
    {
        // Runs before the reveal opens. The flag is saved whether or not the corner still exists;
        // only the redraw depends on it.
        data.streamerRewards = [];
        data.numGiftsClaimed = 0;
        PlayerPrefs.SetInt(ClaimedPref, 1);
        PlayerPrefs.Save();
        if (this)
            UpdateRewardProgress();
    }

    private void ShowInfo(Transform at, ELDrel key) => SocialToast.Show(at, pivotInfoBtn, ToastTypeInfo.DOWN, LocalizeDrelMgr.GetWork(key));
}

/// <summary>One row of the streamer corner's history: who claimed a gift, and how long ago.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class StreamerGiftClaimerItem : MonoBehaviour
{
    public Text? txtName, txtTime;

    public static StreamerGiftClaimerItem Build(Transform parent, string name, Vector2 at)
    {
        var row = UiFactory.Panel(parent, name, new Vector2(1200f, 56f), MenuPopup.Row, 12f, at);
        row.raycastTarget = false;
        var item = row.gameObject.AddComponent<StreamerGiftClaimerItem>();
        item.txtName = UiFactory.Label(row.transform, "txtName", "", 26, new Vector2(800f, 50f), new Vector2(-180f, 0f));
        item.txtName.color = Color.white;
        item.txtTime = UiFactory.Label(row.transform, "txtTime", "", 26, new Vector2(360f, 50f), new Vector2(400f, 0f), TextAnchor.MiddleRight);
        item.txtTime.color = Color.white;
        return item;
    }

    /// <summary>
    /// Needs a row made by Build, which assigns both labels; on a component added any other way
    /// they may still be null.
    /// </summary>
    public void SetData(string claim, string ago)
    {
        txtName!.text = claim;
        txtTime!.text = ago;
    }
}
#pragma warning restore IDE1006
