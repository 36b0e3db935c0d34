using Client.Engagement.Videos;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Menu.Home;
using Client.Menu.Home.Profile;
using Client.PlayerData.Cloud;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Engagement.Social;

/// <summary>
/// The video submission: a link of the video site, sent to the account service at most once a day. The link must
/// name a valid video id (after "v=" on the site, after "be/" on its short host), so nothing else is sent.
/// </summary>
public sealed class PUSubmitVideo : MenuPopup
{
    private InputField inputLink = null!;
    private Transform posTipBtn = null!;
    private VideoSubmission _submission = null!;

    public string Link
    {
        get => inputLink.text;
        set => inputLink.text = value;
    }

    /// <summary>The last notice this pop-up pushed.</summary>
    public string LastNotice { get; private set; } = "";

    public static PUSubmitVideo Show()
    {
        var popup = Create<PUSubmitVideo>(LocalizeDrelMgr.GetWork(ELDrel.SV_TITLE), new Vector2(1100f, 560f), 46);
        popup.Build();
        return popup;
    }

    private void Build()
    {
        var body = AddLabel("SubmitBody", LocalizeDrelMgr.GetWork(ELDrel.SV_BODY), 30, new Vector2(960f, 100f), new Vector2(0f, 110f), TextAnchor.MiddleCenter);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        inputLink = UiFactory.InputField(CardRect, "SubmitLink", LocalizeDrelMgr.GetWork(ELDrel.SV_PLACEHOLDER), new Vector2(860f, 80f), new Vector2(-50f, -10f));
        var tip = AddButton("SubmitTips", "?", new Vector2(80f, 80f), new Vector2(440f, -10f), OnTips);
        posTipBtn = tip.transform;
        AddButton("SubmitSend", LocalizeDrelMgr.GetWork(ELDrel.SV_SUBMIT), new Vector2(300f, 80f), new Vector2(0f, -160f), OnBtnClicked_SubmitLink, accent: true);
        _submission = new VideoSubmission(ServerNow, IsVideoLink, Send);
    }

    private static long ServerNow() => ApplicationUser.IsAlive ? (long)ApplicationUser.Instance.ServerTime : DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>A link of the video site or its short host that names a valid video id.</summary>
    public static bool IsVideoLink(string link)
    {
        if (!VexmoraIdManager.IsAlive || !SafeLinks.CanOpen(link))
            return false;
        var ids = VexmoraIdManager.Instance;
        var separator = link.Contains(ids.VideoWebHost, StringComparison.Ordinal) ? "v="
            : link.Contains(ids.VideoShortHost, StringComparison.Ordinal) ? "be/" : null;
        return separator is not null && VideoIds.IsValid(VexmoraIdManager.ExtractVID(link, separator));
    }

    private static void Send(string link, Action<int> answered)
    {
        if (VexmoraIdManager.IsAlive)
            VexmoraIdManager.Instance.SubmitVideoLinks(link, reply => answered(reply.errorCode));
    }

    public void OnBtnClicked_SubmitLink()
    {
        var outcome = _submission.Submit(Link.Trim(), ok =>
        {
            if (!ok || !this)
                return;
            Link = "";
            Notice(ELDrel.SV_SENT);
        });
        if (outcome == VideoSubmission.Outcome.InvalidLink)
            Notice(ELDrel.SV_INVALID);
        else if (outcome == VideoSubmission.Outcome.TooSoon)
            Notice(ELDrel.SV_TOO_SOON);
    }

    private void Notice(ELDrel key)
    {
        LastNotice = LocalizeDrelMgr.GetWork(key);
        Debug.Log("video submission: " + key);
        ClientRoot.Find().PushNoti(LastNotice);
    }

    public void OnTips() => SocialToast.Show(posTipBtn, 0.5f, ToastTypeInfo.UP, LocalizeDrelMgr.GetWork(ELDrel.SV_TIP_CONTENT));
}

/// <summary>The top bar's information toast beside a social pop-up's info button, 700 wide.</summary>
public static class SocialToast
{
    public const int Width = 700;

    public static string LastText { get => LastTextSlot.Value; private set => LastTextSlot.Value = value; }
    private static readonly HostLocal<string> LastTextSlot = new(() => "");

    public static void Show(Transform at, float pivotX, ToastTypeInfo side, string text)
    {
        LastText = text;
        if (TopBarManager.IsAlive && TopBarManager.Instance.GetToastInfo() is { } toast)
            toast.SetupToastInfo(at, pivotX, text, side, Width);
    }
}
