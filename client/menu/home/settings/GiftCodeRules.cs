using System.Text.RegularExpressions;

namespace Client.Menu.Home.Settings;

/// <summary>What the gift-code popup decides before and after a claim.</summary>
public enum GiftCodeVerdict
{
    Send,
    InvalidFormat,
    AlreadyClaimed,
    AlreadySent,
    ReviewerClaimed,
    ConsecutiveFail,
}

/// <summary>
/// The gift-code popup's local checks: the code's form, codes already sent or claimed, and the lock after more than two
/// failures each within a minute of the one before, which refuses sends for five minutes after the last.
/// </summary>
public sealed partial class GiftCodeRules
{
    public const int CODE_LENGTH = 12;
    public const double MIN_DELAY_BETWEEN_FAIL = 60;
    public const double CONSECUTIVE_FAILS_PENALTY_TIME = 300;

    /// <summary>Codes that start so are reviewer codes, one per player.</summary>
    public const string ReviewerPrefix = "rvwr";

    public int failedAttempts { get; private set; }

    public string lastSentCode { get; private set; } = "";

    public string lastClaimSuccessCode { get; private set; } = "";

    /// <summary>Server seconds of the last failed claim; -1 after a success or before any failure.</summary>
    public double LastTimeFailed { get; set; } = -1;

    public static bool IsValidCodeFormat(string? code) => !string.IsNullOrEmpty(code) && code.Length == CODE_LENGTH && GiftCodePattern().IsMatch(code);

    /// <summary>Whether <paramref name="code"/> may be sent now; a lock that has run out restarts the count.</summary>
    public GiftCodeVerdict Check(string code, bool hasClaimedReviewerCode, double now)
    {
        if (!IsValidCodeFormat(code))
            return GiftCodeVerdict.InvalidFormat;
        if (code == lastClaimSuccessCode)
            return GiftCodeVerdict.AlreadyClaimed;
        if (code == lastSentCode)
            return GiftCodeVerdict.AlreadySent;
        if (code.StartsWith(ReviewerPrefix, StringComparison.Ordinal) && hasClaimedReviewerCode)
            return GiftCodeVerdict.ReviewerClaimed;
        if (failedAttempts > 2)
        {
            if (now - LastTimeFailed <= CONSECUTIVE_FAILS_PENALTY_TIME)
                return GiftCodeVerdict.ConsecutiveFail;
            failedAttempts = 0;
        }
        return GiftCodeVerdict.Send;
    }

    public void Sent(string code) => lastSentCode = code;

    public void Succeeded(string code)
    {
        lastClaimSuccessCode = code;
        failedAttempts = 0;
        LastTimeFailed = -1;
    }

    /// <summary>A failure within a minute of the one before adds to the count; any other starts it again at 1.</summary>
    public void Failed(double now)
    {
        failedAttempts = LastTimeFailed >= 0 && now - LastTimeFailed <= MIN_DELAY_BETWEEN_FAIL ? failedAttempts + 1 : 1;
        LastTimeFailed = now;
    }

    [GeneratedRegex("^[a-zA-Z0-9]+$")]
    private static partial Regex GiftCodePattern();
}
