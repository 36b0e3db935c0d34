using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.DataProtection;

namespace AccountService;

/// <summary>
/// The service's functions, by name. Each takes the "data" object of a request and gives the "result" object of its reply.
/// Codes are e-mailed through the mail drop and kept only as salted hashes; game passwords are kept protected by the key ring.
/// A verify hands out a link token, kept only as a hash, without which no game account is linked to the e-mail.
/// </summary>
public sealed partial class Functions(AccountStore store, MailDrop mail, IDataProtector protector, AccountServiceOptions options, TimeProvider clock)
{
    /// <summary>The function names the service answers.</summary>
    public static readonly IReadOnlyList<string> Names =
        ["register", "login", "verify", "updateAccount", "uploadVideoLink", "getReccomendVideos", "getCommunityLink", "userReferFriend", "claimGiftCode"];

    // One function runs at a time, so a check and the write it allows cannot be split by another request.
    private readonly Lock _gate = new();

    /// <summary>Runs the function <paramref name="name"/> for the client at <paramref name="client"/>; null when there is no such function.</summary>
    public JsonObject? Run(string name, JsonObject data, string client)
    {
        lock (_gate)
        {
            return name switch
            {
                "register" => SendCode(data, client, mustExist: false),
                "login" => SendCode(data, client, mustExist: true),
                "verify" => Verify(data),
                "updateAccount" => UpdateAccount(data),
                "uploadVideoLink" => UploadVideo(data),
                "getReccomendVideos" => RecommendVideos(data),
                "getCommunityLink" => CommunityLinks(data),
                "userReferFriend" => ReferFriend(data),
                "claimGiftCode" => ClaimGiftCode(data),
                _ => null,
            };
        }
    }

    private JsonObject SendCode(JsonObject data, string client, bool mustExist)
    {
        // Every request of a client counts, so that asking about many e-mails is slowed as much as asking for many codes.
        if (Throttled("client:" + client, options.MaxCodeRequestsPerClient, options.RequestWindow) is { } clientWait)
            return Reply.Locked("too many codes asked for from this address: try again later", clientWait);
        Count("client:" + client);
        if (Email(data) is not { } address)
            return Reply.Invalid("email", "an e-mail address is needed");
        if (LockedFor(address) is { } lockWait)
            return Reply.Locked("too many wrong codes for this e-mail: try again later", lockWait);
        var known = store.Scalar("SELECT 1 FROM email WHERE address = $a", ("$a", address)) is not null;
        if (mustExist && !known)
            return Reply.Of(Reply.UnknownEmail, "no account has this e-mail");
        if (!mustExist && known)
            return Reply.Of(Reply.AlreadyRegistered, "this e-mail already has an account");
        if (Throttled("sent:" + address, options.MaxCodeRequestsPerEmail, options.RequestWindow) is { } sentWait)
            return Reply.Locked("too many codes sent to this e-mail: try again later", sentWait);
        if (!known)
            store.Execute("INSERT INTO email(address, registered) VALUES($a, $t)", ("$a", address), ("$t", Now()));
        Count("sent:" + address);
        var code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", CultureInfo.InvariantCulture);
        var salt = RandomNumberGenerator.GetBytes(16);
        store.Execute("INSERT OR REPLACE INTO code(address, salt, hash, expires, attempts) VALUES($a, $s, $h, $e, 0)",
            ("$a", address), ("$s", salt), ("$h", HashCode(code, salt)), ("$e", Now() + Seconds(options.CodeLifetime)));
        mail.Send(address, "Your Kestrivane code", $"Your code is {code}. It is good for {(int)options.CodeLifetime.TotalMinutes} minutes.");
        return Reply.Of(Reply.Ok, "a code was sent");
    }

    private JsonObject Verify(JsonObject data)
    {
        if (Email(data) is not { } address)
            return Reply.Invalid("email", "an e-mail address is needed");
        if (Int(data, "code") is not { } code)
            return Reply.Invalid("code", "the mailed code, a whole number, is needed");
        if (Int(data, "gameId") is not { } gameId)
            return Reply.Invalid("gameId", "a game id, a whole number, is needed");
        if (LockedFor(address) is { } lockWait)
            return Reply.Locked("too many wrong codes for this e-mail: try again later", lockWait);
        var row = store.Rows("SELECT salt, hash, expires, attempts FROM code WHERE address = $a", ("$a", address)).FirstOrDefault();
        if (row is null || (long)row[2]! < Now())
            return Reply.Of(Reply.WrongCode, "the code is wrong or has expired");
        if ((long)row[3]! >= options.MaxCodeAttempts)
            return Reply.Of(Reply.TooManyAttempts, "too many wrong codes: ask for a new one");
        var typed = code.ToString("D6", CultureInfo.InvariantCulture);
        if (!CryptographicOperations.FixedTimeEquals(HashCode(typed, (byte[])row[0]!), (byte[])row[1]!))
        {
            store.Execute("UPDATE code SET attempts = attempts + 1 WHERE address = $a", ("$a", address));
            // Wrong codes are counted per e-mail as well as per code, so asking for a new code gives no new guesses.
            Count("failed:" + address);
            if (Throttled("failed:" + address, options.MaxFailuresPerEmail, options.FailureWindow) is not null)
            {
                store.Execute("INSERT OR REPLACE INTO lockout(address, until) VALUES($a, $u)", ("$a", address), ("$u", Now() + Seconds(options.LockOut)));
                store.Execute("DELETE FROM code WHERE address = $a", ("$a", address));
                store.Execute("DELETE FROM attempt WHERE key = $k", ("$k", "failed:" + address));
            }
            return Reply.Of(Reply.WrongCode, "the code is wrong or has expired");
        }
        store.Execute("DELETE FROM code WHERE address = $a", ("$a", address));
        var token = RandomNumberGenerator.GetBytes(32);
        store.Execute("UPDATE email SET verified = $t, link_hash = $h WHERE address = $a",
            ("$a", address), ("$t", Now()), ("$h", SHA256.HashData(token)));
        var result = Reply.Of(Reply.Ok, "verified");
        result["linkToken"] = Base64Url.EncodeToString(token);
        var account = store.Rows("SELECT user_name, password FROM game_account WHERE address = $a AND game_id = $g",
            ("$a", address), ("$g", gameId)).FirstOrDefault();
        if (account is not null)
        {
            // The reply form carries the game's sign-in pair as JSON text.
            var pair = new JsonObject { ["userName"] = (string)account[0]!, ["password"] = protector.Unprotect((string)account[1]!) };
            result["dataGame"] = pair.ToJsonString();
        }
        return result;
    }

    private JsonObject UpdateAccount(JsonObject data)
    {
        if (Email(data) is not { } address)
            return Reply.Invalid("email", "an e-mail address is needed");
        if (Int(data, "gameId") is not { } gameId)
            return Reply.Invalid("gameId", "a game id, a whole number, is needed");
        if (Text(data, "userName") is not { Length: > 0 and <= 254 } userName)
            return Reply.Invalid("userName", "a user name of 1 to 254 characters is needed");
        if (Text(data, "password") is not { Length: >= 6 and <= 128 } password)
            return Reply.Invalid("password", "a password of 6 to 128 characters is needed");
        // Only the one who verified holds the token: knowing the e-mail is not enough to link it.
        var row = store.Rows("SELECT verified, link_hash FROM email WHERE address = $a", ("$a", address)).FirstOrDefault();
        if (row is not [long verified, byte[] linkHash] || verified + Seconds(options.LinkWindow) < Now()
            || LinkToken(data) is not { } token || !CryptographicOperations.FixedTimeEquals(SHA256.HashData(token), linkHash))
            return Reply.Of(Reply.NotVerified,
                $"linkToken: verify the e-mail on this device and link with that verify's token within {(int)options.LinkWindow.TotalMinutes} minutes");
        if (store.Scalar("SELECT 1 FROM game_account WHERE address = $a AND game_id = $g", ("$a", address), ("$g", gameId)) is not null)
            return Reply.Of(Reply.AlreadyDone, "this e-mail already has a game account");
        store.Execute("INSERT INTO game_account(address, game_id, user_name, password, updated) VALUES($a, $g, $u, $p, $t)",
            ("$a", address), ("$g", gameId), ("$u", userName), ("$p", protector.Protect(password)), ("$t", Now()));
        // The link is spent: a second update needs a second verify.
        store.Execute("UPDATE email SET verified = NULL, link_hash = NULL WHERE address = $a", ("$a", address));
        return Reply.Of(Reply.Ok, "linked");
    }

    /// <summary>Seconds until <paramref name="address"/> is no longer locked out; null when it is not.</summary>
    private long? LockedFor(string address)
    {
        var until = store.Scalar("SELECT until FROM lockout WHERE address = $a", ("$a", address)) as long?;
        if (until is null)
            return null;
        if (until > Now())
            return until - Now();
        store.Execute("DELETE FROM lockout WHERE address = $a", ("$a", address));
        return null;
    }

    /// <summary>Seconds until <paramref name="key"/> has fewer than <paramref name="limit"/> counts within <paramref name="window"/>; null when it has.</summary>
    private long? Throttled(string key, int limit, TimeSpan window)
    {
        var since = Now() - Seconds(window);
        var times = store.Rows("SELECT at FROM attempt WHERE key = $k AND at > $s ORDER BY at DESC LIMIT $n",
            ("$k", key), ("$s", since), ("$n", limit)).Select(r => (long)r[0]!).ToList();
        return times.Count < limit ? null : times[^1] - since;
    }

    /// <summary>Counts one more for <paramref name="key"/>, dropping every count and lock-out that no longer matters.</summary>
    private void Count(string key)
    {
        var oldest = Now() - Seconds(options.RequestWindow > options.FailureWindow ? options.RequestWindow : options.FailureWindow);
        store.Execute("DELETE FROM attempt WHERE at <= $s", ("$s", oldest));
        store.Execute("DELETE FROM lockout WHERE until <= $t", ("$t", Now()));
        store.Execute("INSERT INTO attempt(key, at) VALUES($k, $t)", ("$k", key), ("$t", Now()));
    }

    private static byte[]? LinkToken(JsonObject data)
    {
        try
        {
            return Text(data, "linkToken") is { Length: > 0 and <= 64 } text ? Base64Url.DecodeFromChars(text) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static long Seconds(TimeSpan span) => (long)span.TotalSeconds;

    private JsonObject UploadVideo(JsonObject data)
    {
        if (Text(data, "vid") is not { } vid || !VideoId().IsMatch(vid))
            return Reply.Invalid("vid", "a video id of 6 to 20 letters, digits, - or _ is needed");
        store.Execute("INSERT OR IGNORE INTO video(vid, submitted) VALUES($v, $t)", ("$v", vid), ("$t", Now()));
        return Reply.Of(Reply.Ok, "thanks");
    }

    private JsonObject RecommendVideos(JsonObject data)
    {
        var lang = Text(data, "lang") ?? "";
        var phase = Int(data, "battlePhase") ?? 0;
        var list = new JsonArray();
        foreach (var row in store.Rows("SELECT vid FROM recommend WHERE lang = $l AND phase = $p ORDER BY rowid", ("$l", lang), ("$p", phase)))
            list.Add((string)row[0]!);
        var result = Reply.Of(Reply.Ok, "");
        result["listResult"] = list;
        return result;
    }

    private JsonObject CommunityLinks(JsonObject data)
    {
        var country = Text(data, "countryCode") ?? "";
        var links = options.CommunityLinks.TryGetValue(country, out var own) ? own : options.CommunityLinks.GetValueOrDefault("", []);
        var result = Reply.Of(Reply.Ok, "");
        result["listResult"] = new JsonArray(links.Select(l => (JsonNode)l).ToArray());
        return result;
    }

    private JsonObject ReferFriend(JsonObject data)
    {
        if (Text(data, "refererId") is not { } referer || !PlayerId().IsMatch(referer))
            return Reply.Invalid("refererId", "a player id of 1 to 64 letters, digits, - or _ is needed");
        if (Text(data, "refereeId") is not { } referee || !PlayerId().IsMatch(referee) || referer == referee)
            return Reply.Invalid("refereeId", "a player id of 1 to 64 letters, digits, - or _, not the referrer's, is needed");
        var name = Text(data, "refereeName") ?? "";
        var synced = data["refereeIsSynAcc"] is JsonValue v && v.TryGetValue<bool>(out var b) && b;
        var added = store.Execute("INSERT OR IGNORE INTO referral(referee_id, referer_id, referee_name, is_synced, created) VALUES($e, $r, $n, $s, $t)",
            ("$e", referee), ("$r", referer), ("$n", name.Length > 64 ? name[..64] : name), ("$s", synced ? 1 : 0), ("$t", Now()));
        return added == 1 ? Reply.Of(Reply.Ok, "recorded") : Reply.Of(Reply.AlreadyDone, "this player was already referred");
    }

    /// <summary>Grants a gift code's coins, gems and tickets to a player once; the code must have been authored with the admin command.</summary>
    private JsonObject ClaimGiftCode(JsonObject data)
    {
        if (Text(data, "code") is not { } code || !GiftCodes.IsWellFormed(code))
            return Reply.Invalid("code", $"a code of {GiftCodes.Length} letters and digits is needed");
        if (Text(data, "playerId") is not { } player || !PlayerId().IsMatch(player))
            return Reply.Invalid("playerId", "a player id of 1 to 64 letters, digits, - or _ is needed");
        var row = store.Rows("SELECT coin, gem, ticket FROM gift_code WHERE code = $c", ("$c", code)).FirstOrDefault();
        if (row is null)
            return Reply.Of(GiftCodes.NotFound, "no such code");
        var added = store.Execute("INSERT OR IGNORE INTO gift_claim(code, player_id, at) VALUES($c, $p, $t)", ("$c", code), ("$p", player), ("$t", Now()));
        if (added == 0)
            return Reply.Of(GiftCodes.AlreadyClaimed, "this code was already claimed");
        var result = Reply.Of(Reply.Ok, "claimed");
        result["coin"] = (long)row[0]!;
        result["gem"] = (long)row[1]!;
        result["ticket"] = (long)row[2]!;
        return result;
    }

    private static string? Email(JsonObject data)
    {
        var address = Text(data, "email")?.Trim().ToLowerInvariant();
        return address is { Length: > 2 and <= 254 } && EmailForm().IsMatch(address) ? address : null;
    }

    private static string? Text(JsonObject data, string key) =>
        data[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    private static int? Int(JsonObject data, string key) => data[key] switch
    {
        JsonValue v when v.TryGetValue<int>(out var i) => i,
        JsonValue v when v.TryGetValue<string>(out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) => p,
        _ => null,
    };

    private static byte[] HashCode(string code, byte[] salt) => Rfc2898DeriveBytes.Pbkdf2(code, salt, 10_000, HashAlgorithmName.SHA256, 32);

    private long Now() => clock.GetUtcNow().ToUnixTimeSeconds();

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+$")]
    private static partial Regex EmailForm();

    [GeneratedRegex("^[A-Za-z0-9_-]{6,20}$")]
    private static partial Regex VideoId();

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex PlayerId();
}
