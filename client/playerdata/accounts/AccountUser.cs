/*
 * Holds an account's identity, credential and login state in mutable fields.
 */
namespace Client.PlayerData.Accounts;

/// <summary>The identity of one account.</summary>
public class AccountUser
{
    public string userId = "";
    public string userName = "";
    // a credential: never logged
    public string pwd = "";
    public string email = "";
    public AccountType type = AccountType.DEVICE;
    public LoginStatus status = LoginStatus.LOGIN;
    public double lastTime;

    /// <summary>
    /// Replaces name, password and type only; userId, email and lastTime stay, and a logged-out
    /// account keeps its LOGOUT status.
    /// </summary>
    public void Update(string username, string password, AccountType accountType)
    {
        userName = username;
        pwd = password;
        type = accountType;
    }

    public void Logout() => status = LoginStatus.LOGOUT;
}
