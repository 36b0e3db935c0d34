using System.Globalization;
using Client.Foundation.Localisation;
using Engine;

namespace Client.Engagement.Social;

/// <summary>Addresses from the account service or a table are opened only when they are absolute http or https links.</summary>
public static class SafeLinks
{
    public static bool CanOpen(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    /// <summary>Addresses written without a scheme are taken as https; the rest stand as they are.</summary>
    public static List<string> Absolute(IEnumerable<string> links) => [.. links.Select(l => l.Contains("://", StringComparison.Ordinal) ? l : "https://" + l)];

    /// <summary>Opens the link outside the game; false (and nothing opened) for any other kind of address.</summary>
    public static bool Open(string? url)
    {
        if (!CanOpen(url))
        {
            Debug.LogWarning($"not opening '{url}': only http and https links are opened");
            return false;
        }
        Debug.Log("opening link " + url);
        Application.OpenURL(url!);
        return true;
    }
}

/// <summary>The icon of a community page, told by a word in its address; the first rule that matches wins.</summary>
public enum CommunityIcon
{
    Social,
    CommunityA,
    CommunityC,
    Unknown,
}

/// <summary>The community pop-up's rows and icons, and the invite milestones' progress.</summary>
public static class CommunityRules
{
    public static readonly IReadOnlyList<(string Word, CommunityIcon Icon)> IconRules =
        [("social", CommunityIcon.Social), ("community", CommunityIcon.CommunityA), ("chat", CommunityIcon.CommunityC)];

    public static CommunityIcon IconOf(string link)
    {
        foreach (var (word, icon) in IconRules)
        {
            if (link.Contains(word, StringComparison.OrdinalIgnoreCase))
                return icon;
        }
        return CommunityIcon.Unknown;
    }

    /// <summary>
    /// Which rows show: parents in order, each of its rows taking the next link; a parent reached with no link left
    /// is hidden, and a row past the last link is hidden. The answer gives each parent's shown flag and its rows' links
    /// (null for a hidden row).
    /// </summary>
    public static List<(bool Shown, string?[] Rows)> Distribute(IReadOnlyList<int> rowsPerParent, IReadOnlyList<string> links)
    {
        var result = new List<(bool, string?[])>();
        var index = 0;
        foreach (var rows in rowsPerParent)
        {
            if (index >= links.Count)
            {
                result.Add((false, new string?[rows]));
                continue;
            }
            var slots = new string?[rows];
            for (var r = 0; r < rows; r++, index++)
                slots[r] = index < links.Count ? links[index] : null;
            result.Add((true, slots));
        }
        return result;
    }

    /// <summary>The query of a player's referral link; parameters are separated by "?", as the link receiver reads them.</summary>
    public static string ReferralQuery(string playerId) => "?type=referFriend?refererId=" + playerId;

    public static string StreamerGiftQuery(string playerId) => "?type=streamerGift?streamerId=" + playerId;

    /// <summary>The text shown for a short link, or "error={0}" with the negative code.</summary>
    public static string LinkText(string link, int errorCode) => errorCode < 0 ? string.Format(CultureInfo.InvariantCulture, "error={0}", errorCode) : link;

    /// <summary>
    /// The progress slider for n invited friends: between the markers of the milestone before the first one that
    /// needs at least n friends (or the last) and that one.
    /// </summary>
    public static float InviteSlider(IReadOnlyList<int> friends, IReadOnlyList<float> markers, int n)
    {
        if (friends.Count == 0)
            return 0f;
        var i = 0;
        while (i < friends.Count && friends[i] < n)
            i++;
        if (i == friends.Count)
            i = friends.Count - 1;
        var lower = i == 0 ? 0 : friends[i - 1];
        var upper = friends[i];
        var from = i == 0 ? 0f : markers[i - 1];
        var to = markers[i];
        var part = upper == lower ? 1f : Math.Clamp((n - lower) / (float)(upper - lower), 0f, 1f);
        return from + part * (to - from);
    }

    /// <summary>A milestone row's state: claimed shows the check; not claimed and enough friends shows the claim.</summary>
    public static (bool Check, bool Claim) MilestoneState(bool isClaimed, int friendsNeeded, int invited) => (isClaimed, !isClaimed && invited >= friendsNeeded);
}

/// <summary>The streamer and video rules: the experience phase, one submission a day, the gift error texts.</summary>
public static class StreamerRules
{
    public const int AdvanceFromBattles = 50;
    public const int SubmitGapSeconds = 86400;
    public const string PREF_KEY_TIME_SUBMIT_VIDEO_LINK = "PREF_KEY_TIME_SUBMIT_VIDEO_LINK";

    /// <summary>"BEGIN" below 50 battles, else "ADVANCE".</summary>
    public static string BattlePhase(int battles) => battles < AdvanceFromBattles ? "BEGIN" : "ADVANCE";

    /// <summary>The phase as the account service keys its lists: 0 for "BEGIN", 1 for "ADVANCE".</summary>
    public static int PhaseIndex(string phase) => phase == "ADVANCE" ? 1 : 0;

    /// <summary>A second submission within 24 hours of the last accepted one is refused.</summary>
    public static bool CanSubmit(long lastSubmit, long now) => lastSubmit <= 0 || now - lastSubmit >= SubmitGapSeconds;

    /// <summary>The text of a refused gift claim; null for a code with no text of its own.</summary>
    public static string? GiftError(int errorCode) => errorCode switch
    {
        -4 => Format(LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_MAX_DAILY_CLAIMED), 2),
        -3 => Format(LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_MAX_STREAMER_CLAIMED), 1),
        -2 => LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_STREAMER_CLAIM),
        -1 => LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_OUT_OF_GIFT),
        _ => null,
    };

    private static string Format(string format, int value)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}

/// <summary>
/// The once-a-day video submission: a link of the video site only, refused within 24 hours of the last one that the
/// account service accepted. The stamp is written on success, so a failed send does not block the next try.
/// </summary>
public sealed class VideoSubmission(Func<long> serverNow, Func<string, bool> isVideoSiteLink, Action<string, Action<int>> send)
{
    public enum Outcome
    {
        InvalidLink,
        TooSoon,
        Sent,
    }

    public Outcome Submit(string link, Action<bool>? answered = null)
    {
        if (!isVideoSiteLink(link))
            return Outcome.InvalidLink;
        var now = serverNow();
        if (!StreamerRules.CanSubmit(PlayerPrefs.GetInt(StreamerRules.PREF_KEY_TIME_SUBMIT_VIDEO_LINK, 0), now))
            return Outcome.TooSoon;
        send(link, code =>
        {
            var ok = code >= 0;
            if (ok)
            {
                PlayerPrefs.SetInt(StreamerRules.PREF_KEY_TIME_SUBMIT_VIDEO_LINK, (int)now);
                PlayerPrefs.Save();
            }
            answered?.Invoke(ok);
        });
        return Outcome.Sent;
    }
}
