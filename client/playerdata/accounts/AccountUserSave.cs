/*
 * Adds constructors to AccountUser, so a sign-in's details can be captured in one step.
 */
namespace Client.PlayerData.Accounts;

/// <summary>A credential account remembered on this device.</summary>
public sealed class AccountUserSave : AccountUser
{
    public AccountUserSave()
    {
    }

    /// <summary>
    /// lastTime is the caller's server time; the device clock is not read here.
    /// </summary>
    public AccountUserSave(string userId, UserInfoAuthen userInfo, AccountType accountType, LoginStatus status, double serverTime)
    {
        this.userId = userId;
        userName = userInfo.userName;
        pwd = userInfo.password;
        email = userInfo.email;
        type = accountType;
        this.status = status;
        lastTime = serverTime;
    }
}
