using System.Collections;
using Client.Foundation.Core;
using Client.PlayerData.Status;
using Engine;

namespace Client.PlayerData.Accounts;

/// <summary>
/// The platform's game-service sign-in. The desktop has no game service: the sign-in answers no, achievements go
/// nowhere, and <see cref="Login"/> does nothing.
/// </summary>
public sealed class PlayGamesManager : MonoSingleton<PlayGamesManager>
{
    public bool isCallLogin;
    public bool isFinishWelcome;
    public bool isHaveAccountService;
    public string email = "";
    public Action<bool>? callBackLoginService;

    /// <summary>The platform's authentication of the local user; answers on the main thread.</summary>
    public Action<Action<bool>> Authenticate { get; set; } = answer => answer(false);

    /// <summary>True when the platform reports a local game-service user.</summary>
    public Func<bool> HasLocalUser { get; set; } = () => false;

    /// <summary>Reports an achievement's progress in percent.</summary>
    public Action<string, double> ReportProgress { get; set; } = (_, _) => { };

    /// <summary>The id of the welcome achievement.</summary>
    public string WelcomeAchievementId { get; set; } = "welcome";

    public bool IsCallLogin { get => isCallLogin; set => isCallLogin = value; }

    public bool IsHaveAccountService { get => isHaveAccountService; set => isHaveAccountService = value; }

    public string Email { get => email; set => email = value; }

    private static UserStatusDataManager? Status => UserStatusDataManager.IsAlive ? UserStatusDataManager.Instance : null;

    private static AccountManager? Accounts => AccountManager.IsAlive ? AccountManager.Instance : null;

    public void Login(Action<bool>? callback)
    {
    }

    public IEnumerator WaitToLogin(Action<bool>? callback)
    {
        yield return new WaitUntil(HasLocalUser);
        RealLogin(callback);
    }

    public void RealLogin(Action<bool>? callback)
    {
        callBackLoginService = callback;
        isCallLogin = true;
        if (Status is { } status)
            status.IsServicePause = true;
        Authenticate(success =>
        {
            if (Status is { } paused)
                paused.IsServicePause = false;
            if (success)
            {
                Status?.DisconnectedService(false);
                CheckPlayGamesStatus();
                return;
            }
            Logout();
            var kept = callBackLoginService;
            callBackLoginService = null;
            kept?.Invoke(false);
            if (Accounts is { } accounts && accounts.CheckPlayingTutorialOpening())
                accounts.LoadOldAccount();
        });
    }

    /// <summary>Signed in only with a known e-mail that is the account in play's, and the service not marked disconnected.</summary>
    public bool IsConnected()
    {
        if (string.IsNullOrEmpty(email))
            return false;
        return Accounts?.accountUser is { } user && user.email == email && Status is { } status && !status.IsDisconnectedService();
    }

    public void Logout() => Status?.DisconnectedService(true);

    public void CheckPlayGamesStatus()
    {
    }

    public void AuthenByService()
    {
    }

    public void GetAchivement() => LoadAchivement([]);

    public void LoadAchivement(IReadOnlyList<string> achievements)
    {
    }

    public void AchivementWelcome()
    {
        if (Accounts?.accountUser is { email: { Length: > 0 } mail } && mail == email)
            return;
        if (!isFinishWelcome)
            ReportProgress(WelcomeAchievementId, 100.0);
    }

    public void UnlockhAchivement(string achiveId) => ReportProgress(achiveId, 100.0);
}
