namespace Client.DevTools.Migration;

/// <summary>A login of one game in the account service's user record.</summary>
#pragma warning disable IDE1006 // the record's member names are the cloud's keys
public sealed class GameUserModel
{
    public string password { get; set; } = "";

    public string userName { get; set; } = "";

    /// <summary>The login as written: the password only as its hash.</summary>
    public Dictionary<string, object?> ParseData() => new() { ["password"] = CredentialHash.Of(password), ["userName"] = userName };
}
