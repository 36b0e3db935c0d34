/*
 * Serves three HTTP routes over tables in the AccountStore. Map creates the tables and binds the
 * routes; SignIn checks a developer's password and issues a token, and Signed must accept that
 * token before Read or Patch runs. State is kept in the store, so a token is valid for as long as
 * its row is there and unexpired. Property values are stored as JSON text, which Patch writes and
 * Read parses back.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace AccountService;

/// <summary>
/// The game-configuration property store for developers: a developer signs in with Basic authentication
/// ("/restv2/auth/user") for an access token of an hour, then reads and patches properties by short code under
/// "/restv2/game/API_KEY/config/~properties/CODE". Developer passwords are kept only as salted hashes, tokens only as
/// their SHA-256.
/// </summary>
public static class Properties
{
    /// <summary>
    /// Names both the request header that Signed reads and the member of the sign-in answer that
    /// carries the token.
    /// </summary>
    public const string TokenHeader = "X-BackendAccessToken";
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);

    public static void CreateTables(AccountStore store) => store.Execute("""
        CREATE TABLE IF NOT EXISTS developer (email TEXT PRIMARY KEY, salt BLOB NOT NULL, hash BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS developer_token (hash BLOB PRIMARY KEY, email TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS property (api_key TEXT NOT NULL, short_code TEXT NOT NULL, id TEXT NOT NULL, name TEXT NOT NULL,
            description TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (api_key, short_code));
        """);

    /// <summary>Adds or replaces a developer account; the password is stored only as its salted hash.</summary>
    public static void AddDeveloper(AccountStore store, string email, string password)
    {
        // Repeating this is harmless because of IF NOT EXISTS, and it lets an account be added
        // before Map has ever run on the store.
        CreateTables(store);
        var salt = RandomNumberGenerator.GetBytes(16);
        store.Execute("INSERT OR REPLACE INTO developer (email, salt, hash) VALUES ($e, $s, $h)", ("$e", email), ("$s", salt), ("$h", Hash(password, salt)));
    }

    public static void Map(WebApplication app, AccountStore store, TimeProvider clock)
    {
        CreateTables(store);
        app.MapGet("/restv2/auth/user", (HttpContext context) => SignIn(store, clock, context));
        app.MapGet("/restv2/game/{apiKey}/config/~properties/{shortCode}", (string apiKey, string shortCode, HttpContext context) =>
            Signed(store, clock, context) ? Read(store, apiKey, shortCode) : Results.StatusCode(StatusCodes.Status401Unauthorized));
        app.MapMethods("/restv2/game/{apiKey}/config/~properties/{shortCode}", ["PATCH"], async (string apiKey, string shortCode, HttpContext context) =>
            Signed(store, clock, context) ? await Patch(store, apiKey, shortCode, context) : Results.StatusCode(StatusCodes.Status401Unauthorized));
    }

    private static IResult SignIn(AccountStore store, TimeProvider clock, HttpContext context)
    {
        // The three tests run in order and stop at the first failure: a readable header, exactly
        // one account row, then a matching hash made with that row's salt. Each failure gives the
        // same 401.
        if (Basic(context.Request.Headers.Authorization.ToString()) is not var (email, password)
            || store.Rows("SELECT salt, hash FROM developer WHERE email = $e", ("$e", email)) is not [var row]
            || !CryptographicOperations.FixedTimeEquals((byte[])row[1]!, Hash(password, (byte[])row[0]!)))
            return Results.StatusCode(StatusCodes.Status401Unauthorized);
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        var expires = clock.GetUtcNow() + TokenLifetime;
        // Clears expired tokens at each successful sign-in. The test is the exact opposite of the
        // one in Signed, so a token that is still accepted is not deleted.
        store.Execute("DELETE FROM developer_token WHERE expires < $n", ("$n", clock.GetUtcNow().ToUnixTimeSeconds()));
        store.Execute("INSERT INTO developer_token (hash, email, expires) VALUES ($h, $e, $x)",
            ("$h", SHA256.HashData(Encoding.UTF8.GetBytes(token))), ("$e", email), ("$x", expires.ToUnixTimeSeconds()));
        // The answer gives the expiry in milliseconds, while the table holds seconds.
        var answer = new JsonObject { ["country"] = "", ["username"] = email, ["expiresAt"] = expires.ToUnixTimeMilliseconds(), [TokenHeader] = token };
        return Results.Text(answer.ToJsonString(), "application/json");
    }

    private static (string Email, string Password)? Basic(string header)
    {
        if (!header.StartsWith("Basic ", StringComparison.Ordinal))
            return null;
        try
        {
            var pair = Encoding.UTF8.GetString(Convert.FromBase64String(header[6..].Trim()));
            // Splits at the first colon, so a password may contain colons: "a:b:c" gives e-mail
            // "a" and password "b:c". A missing colon or an empty e-mail gives null.
            var colon = pair.IndexOf(':', StringComparison.Ordinal);
            return colon > 0 ? (pair[..colon], pair[(colon + 1)..]) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static bool Signed(AccountStore store, TimeProvider clock, HttpContext context)
    {
        // An absent header reads as an empty string, which is refused without a query.
        var token = context.Request.Headers[TokenHeader].ToString();
        return token.Length > 0 && store.Scalar("SELECT 1 FROM developer_token WHERE hash = $h AND expires >= $n",
            ("$h", SHA256.HashData(Encoding.UTF8.GetBytes(token))), ("$n", clock.GetUtcNow().ToUnixTimeSeconds())) is not null;
    }

    private static IResult Read(AccountStore store, string apiKey, string shortCode)
    {
        // The primary key allows at most one row, so anything but a single row means the property
        // does not exist.
        if (store.Rows("SELECT id, description, name, value FROM property WHERE api_key = $k AND short_code = $c", ("$k", apiKey), ("$c", shortCode)) is not [var row])
            return Results.NotFound();
        var property = new JsonObject
        {
            ["id"] = (string)row[0]!, ["description"] = (string)row[1]!, ["name"] = (string)row[2]!, ["shortCode"] = shortCode,
            ["value"] = JsonNode.Parse((string)row[3]!),
        };
        return Results.Text(property.ToJsonString(), "application/json");
    }

    /// <summary>Takes the members the body has; a body that is no JSON object is refused and changes nothing.</summary>
    private static async Task<IResult> Patch(AccountStore store, string apiKey, string shortCode, HttpContext context)
    {
        JsonObject body;
        try
        {
            // Malformed JSON throws and is caught below; valid JSON of another kind, such as an
            // array or null, fails this pattern instead.
            if (await JsonNode.ParseAsync(context.Request.Body, cancellationToken: context.RequestAborted) is not JsonObject parsed)
                return Results.BadRequest();
            body = parsed;
        }
        catch (JsonException)
        {
            return Results.BadRequest();
        }
        // INSERT OR REPLACE rewrites the whole row, so the old one is read first to carry over
        // what the body omits. The column order here must match the indexes used below.
        var old = store.Rows("SELECT id, description, name, value FROM property WHERE api_key = $k AND short_code = $c", ("$k", apiKey), ("$c", shortCode));
        // A member that is not a string counts as absent: {"name": 5} keeps the old name, or
        // stores "" for a new property.
        string Text(string member, int column) => body[member] is JsonValue v && v.TryGetValue<string>(out var s) ? s : old is [var r] ? (string)r[column]! : "";
        // ContainsKey tells an explicit null from a missing member: {"value": null} stores the
        // text "null", while {} keeps the old value.
        var value = body.ContainsKey("value") ? body["value"]?.ToJsonString() ?? "null" : old is [var o] ? (string)o[3]! : "null";
        store.Execute("INSERT OR REPLACE INTO property (api_key, short_code, id, description, name, value) VALUES ($k, $c, $i, $d, $n, $v)",
            ("$k", apiKey), ("$c", shortCode), ("$i", Text("id", 0)), ("$d", Text("description", 1)), ("$n", Text("name", 2)), ("$v", value));
        return Results.NoContent();
    }

    /// <summary>
    /// Sign-in must repeat the hash made by AddDeveloper, so changing the iterations, algorithm or
    /// length makes stored passwords stop matching.
    /// </summary>
    private static byte[] Hash(string password, byte[] salt) => Rfc2898DeriveBytes.Pbkdf2(password, salt, 100_000, HashAlgorithmName.SHA256, 32);
}
