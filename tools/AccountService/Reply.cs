using System.Text.Json.Nodes;

namespace AccountService;

/// <summary>The result object of a function: an error code, a message, and what the function gives back.</summary>
public static class Reply
{
    /// <summary>Done.</summary>
    public const int Ok = 0;
    /// <summary>A body key is missing or of the wrong form.</summary>
    public const int BadArgument = -1;
    /// <summary>"register" of an e-mail that already has an account.</summary>
    public const int AlreadyRegistered = -2;
    /// <summary>"login" of an e-mail without an account.</summary>
    public const int UnknownEmail = -3;
    /// <summary>The code is wrong, expired, or was never sent.</summary>
    public const int WrongCode = -4;
    /// <summary>Too many wrong codes: ask for a new one.</summary>
    public const int TooManyAttempts = -5;
    /// <summary>"updateAccount" without the link token of a recent verify of that e-mail.</summary>
    public const int NotVerified = -6;
    /// <summary>The e-mail already has a game account, or the referral was already recorded.</summary>
    public const int AlreadyDone = -7;
    /// <summary>Too many codes asked for, or too many wrong codes for the e-mail: "retryAfter" says in how many seconds to try again.</summary>
    public const int LockedOut = -8;

    /// <summary>A result with a code and a message.</summary>
    public static JsonObject Of(int code, string msg) => new() { ["errorCode"] = code, ["msg"] = msg };

    /// <summary>A <see cref="BadArgument"/> result naming the body key <paramref name="field"/> that is missing or of the wrong form.</summary>
    public static JsonObject Invalid(string field, string need)
    {
        var result = Of(BadArgument, $"{field}: {need}");
        result["field"] = field;
        return result;
    }

    /// <summary>A <see cref="LockedOut"/> result that may be retried after <paramref name="seconds"/>.</summary>
    public static JsonObject Locked(string msg, long seconds)
    {
        var result = Of(LockedOut, msg);
        result["retryAfter"] = Math.Max(1, seconds);
        return result;
    }
}
