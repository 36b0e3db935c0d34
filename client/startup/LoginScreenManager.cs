using Client.Foundation.Core;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Engine;
using Engine.UI;

namespace Client.Startup;

/// <summary>
/// The login scene's panels: the e-mail login, the code entry and the confirm panel; at most one is shown through
/// these operations. The e-mail login asks the account service for a code, the code entry verifies it, and the
/// confirm panel signs in to the account it found; whatever does not go through says so in a dialog and leaves the
/// panel up to try again. When the scene's manager starts it ends the login loading.
/// </summary>
public sealed class LoginScreenManager : MonoSingleton<LoginScreenManager>
{
    public GameObject? pUVXID;
    public GameObject? inputCode;
    public GameObject? confirmUse;
    public InputField? inputMail;
    public InputField? inputCodeField;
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

    /// <summary>Asks for a login code for the address typed in; a text that is no address is refused before anything is sent.</summary>
    public void OnBtnClicked_SendCode()
    {
        var mail = (inputMail?.text ?? "").Trim();
        if (!IsAddress(mail))
        {
            Refused();
            return;
        }
        VexmoraIdManager.Instance.LoginFunction(mail, reply =>
        {
            if (reply.IsSuccess)
                ShowVerify(mail);
            else
                Refused();
        });
    }

    /// <summary>Verifies the code typed in; the reply's account goes to the confirm panel.</summary>
    public void OnBtnClicked_Verify()
    {
        if (!int.TryParse((inputCodeField?.text ?? "").Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var code))
        {
            Refused();
            return;
        }
        VexmoraIdManager.Instance.VerifyFunction(SenderMail, code, reply =>
        {
            if (reply.IsSuccess && reply.dataGame is { } account)
                ShowConfirm(account);
            else
                Refused();
        });
    }

    /// <summary>Signs in to the account the confirm panel offers.</summary>
    public void OnBtnClicked_Confirm()
    {
        if (LoggingInfo is not { } account)
            return;
        HideAll();
        VexmoraIdManager.Instance.Login(account);
    }

    /// <summary>Something that looks like an address: a name, one "@", and a domain with a dot, no spaces.</summary>
    public static bool IsAddress(string text)
    {
        var at = text.IndexOf('@');
        return at > 0 && at == text.LastIndexOf('@') && text.IndexOf('.', at) > at + 1 && !text.EndsWith('.') && !text.Any(char.IsWhiteSpace);
    }

    private static void Refused()
    {
        if (DialogSystem.IsAlive)
            DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_902);
    }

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
