namespace Client.PlayerData.Account;

/// <summary>A sign-in credential as the player typed it or the account service returned it; held in memory only.</summary>
#pragma warning disable IDE1006 // the record's member names are the save files'
[Serializable]
public sealed class UserInfoAuthen
{
    public UserInfoAuthen()
    {
    }

    public UserInfoAuthen(string userName, string password, int authenType)
    {
        this.userName = userName;
        this.password = password;
        this.authenType = authenType;
    }

    public string userName { get; set; } = "";

    public string password { get; set; } = "";

    public string email { get; set; } = "";

    public int authenType { get; set; }

    /// <summary>True when both the user name and the password are there.</summary>
    public bool IsCanLogin() => !string.IsNullOrEmpty(userName) && !string.IsNullOrEmpty(password);

    /// <summary>Never shows the password, so a log line of a credential is safe.</summary>
    public override string ToString() => $"{userName} ({(AuthenType)authenType})";
}
