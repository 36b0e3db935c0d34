using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Engine;
using Engine.UI;

namespace Client.Startup;

/// <summary>
/// The login scene's panels: the e-mail login, the code entry and the confirm panel; at most one is shown through
/// these operations. When the scene's manager starts it ends the login loading.
/// </summary>
public sealed class LoginScreenManager : MonoSingleton<LoginScreenManager>
{
    public GameObject? pUVXID;
    public GameObject? inputCode;
    public GameObject? confirmUse;
    public Text? txtSenderMail;
    public Text? txtLoggingInfo;

    /// <summary>The address the code was sent to.</summary>
    public string SenderMail { get; private set; } = "";

    /// <summary>The account the confirm panel offers to log in to.</summary>
    public UserInfoAuthen? LoggingInfo { get; private set; }

    /// <summary>The texts the code and confirm panels fill in: "{0}" takes the e-mail.</summary>
    public string VerifyFormat { get; set; } = "{0}";

    public string ConfirmFormat { get; set; } = "{0}";

    protected override void Start()
    {
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.DoneLoading(null);
    }

    public void OnBtnClicked_Login() => ShowLogin();

    public void OnBtnClicked_PlayAsGuest()
    {
        if (AccountManager.IsAlive)
            StartCoroutine(AccountManager.Instance.LoginWithout());
    }

    public void HideAll() => Show(null);

    public void ShowLogin() => Show(pUVXID);

    public void ShowVerify(string email)
    {
        SenderMail = email;
        if (txtSenderMail is not null)
            txtSenderMail.text = string.Format(System.Globalization.CultureInfo.CurrentCulture, VerifyFormat, email);
        Show(inputCode);
    }

    public void ShowConfirm(UserInfoAuthen userInfoAuthen)
    {
        LoggingInfo = userInfoAuthen;
        if (txtLoggingInfo is not null)
            txtLoggingInfo.text = string.Format(System.Globalization.CultureInfo.CurrentCulture, ConfirmFormat, userInfoAuthen.email.Length > 0 ? userInfoAuthen.email : userInfoAuthen.userName);
        Show(confirmUse);
    }

    private void Show(GameObject? panel)
    {
        foreach (var each in new[] { pUVXID, inputCode, confirmUse })
            each?.SetActive(each == panel);
    }
}
