namespace Client.DevTools.Backend;

/// <summary>The sign-in answer: the account, and the access token with its expiry in milliseconds since 1970 UTC.</summary>
#pragma warning disable IDE1006 // the answer's member names
public sealed class BackendUserInfo
{
    public string country { get; set; } = "";

    public string username { get; set; } = "";

    public long expiresAt { get; set; }

    public string XBackendAccessToken { get; set; } = "";

    /// <summary>The whole seconds until the token expires; negative once it has.</summary>
    public int TimeLeft(DateTimeOffset now) => (int)(expiresAt / 1000 - now.ToUnixTimeSeconds());

    public override string ToString() => $"{username}, token for {expiresAt} ms";
}
