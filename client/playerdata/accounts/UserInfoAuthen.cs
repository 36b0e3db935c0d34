namespace Client.PlayerData.Accounts;

/// <summary>A sign-in credential as typed by the player; held in memory only.</summary>
public sealed class UserInfoAuthen
{
    public string userName = "";
    public string password = "";
    public string email = "";
    public int authenType;

    public UserInfoAuthen()
    {
    }

    public UserInfoAuthen(string userName, string password, AuthenType authenType)
    {
        this.userName = userName;
        this.password = password;
        this.authenType = (int)authenType;
    }

    public bool IsCanLogin() => !string.IsNullOrEmpty(userName) && !string.IsNullOrEmpty(password);
}
