/*
 * Answers social sign-in requests without contacting a network. Login either parks the caller's
 * callback during the opening tutorial or shows a locked-feature notice. The remaining handlers
 * record SDK replies in public fields and open dialogs, and each dialog is shown only while
 * DialogSystem is alive.
 */
using Client.Config.Hub;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Status;
using Engine;

namespace Client.PlayerData.Accounts;

/// <summary>The social network's sign-in. It does not sign in: outside the opening tutorial it says the feature is locked.</summary>
public sealed class SocialManager : MonoSingleton<SocialManager>
{
    public const float OtherLinkDelaySeconds = 0.5f;

    public string status = "Ready";
    public string lastResponse = "";
    public Action<bool>? onLogin;
    public string accessToken = "";
    public string otherPlayerId = "";

    /// <summary>The cloud database client is made when missing; the social sign-in would hang on it.</summary>
    protected override void Start() => _ = Cloud.DatabaseManager.Instance;

    public void Init()
    {
    }

    /// <summary>
    /// Neither branch calls the callback here, so a caller must not wait for an immediate answer.
    /// </summary>
    public void Login(Action<bool>? callback)
    {
        if (AccountManager.IsAlive && AccountManager.Instance.CheckPlayingTutorialOpening())
        {
            // The tutorial branch marks the service as paused before it stores the callback in
            // onLogin.
            if (UserStatusDataManager.IsAlive)
                UserStatusDataManager.Instance.IsServicePause = true;
            onLogin = callback;
            return;
        }
        // The battle count fills the notice's placeholder and falls back to 0 when no remote
        // config manager is alive.
        var battles = RemoteConfigManager.IsAlive ? RemoteConfigManager.Instance.CountBattleDataLocal : 0;
        ClientRoot.Find().PushNoti(string.Format(System.Globalization.CultureInfo.CurrentCulture, LocalizeQeMgr.GetWork(ELQe.LOCK_FEATURE), battles));
    }

    public void Logout()
    {
    }

    public void OnInitComplete()
    {
    }

    public void EventOtherLinkedSocial(string otherId)
    {
    }

    /// <summary>The social SDK's hide-game callback.</summary>
    public void OnHideGame(bool isGameShown)
    {
        status = "Success - Check log for details";
        lastResponse = "Success Response: OnHideGame Called " + isGameShown;
    }

    public void AuthenticationToServer(SocialData data)
    {
        // The token is stored before the check, so an empty one replaces the earlier token and
        // then opens the dialog.
        accessToken = data.access_token;
        if (string.IsNullOrEmpty(accessToken) && DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_829);
    }

    public void HandleOtherPlayerLinkSocial(string otherId)
    {
        otherPlayerId = otherId;
        // The id is recorded at once, but the dialog follows OtherLinkDelaySeconds later, through
        // the coroutine.
        StartCoroutine(ShowLater());
    }

    private System.Collections.IEnumerator ShowLater()
    {
        yield return new WaitForSeconds(OtherLinkDelaySeconds);
        ShowDialogOtherLinkSocial();
    }

    public void ShowDialogOtherLinkSocial()
    {
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_830).SetActiveButtonClose(false);
    }
}
