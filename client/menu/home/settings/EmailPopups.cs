using System.Globalization;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.Menu.Home.Profile;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>The e-mail account's first popup: log in to an account, or register one.</summary>
public sealed class EmailHomePopup : MenuPopup
{
    public static EmailHomePopup Show()
    {
        var popup = Create<EmailHomePopup>(LocalizeVubMgr.GetWork(ELVub.ST_EMAIL_ACCOUNT), new Vector2(1000f, 600f), 45);
        popup.AddLabel("Desc", LocalizeVubMgr.GetWork(ELVub.VXID_DESC), 30, new Vector2(880f, 140f), new Vector2(0f, 110f), TextAnchor.MiddleCenter);
        popup.AddButton("EmailLogin", LocalizeVubMgr.GetWork(ELVub.VXID_LOGIN), new Vector2(420f, 84f), new Vector2(-220f, -120f), () => EmailLoginPopup.Show(), accent: true);
        popup.AddButton("EmailRegister", LocalizeVubMgr.GetWork(ELVub.VXID_REGISTER_NOW), new Vector2(420f, 84f), new Vector2(220f, -120f), () => EmailPreRegisterPopup.Show());
        return popup;
    }
}

/// <summary>What registering means, before the register popup.</summary>
public sealed class EmailPreRegisterPopup : MenuPopup
{
    public static EmailPreRegisterPopup Show()
    {
        var popup = Create<EmailPreRegisterPopup>(LocalizeVubMgr.GetWork(ELVub.VXID_REGISTER), new Vector2(1000f, 600f), 46);
        popup.AddLabel("Desc", LocalizeVubMgr.GetWork(ELVub.VXID_PRE_REGISTER_DESC), 30, new Vector2(880f, 180f), new Vector2(0f, 90f), TextAnchor.MiddleCenter);
        popup.AddButton("Continue", LocalizeVubMgr.GetWork(ELVub.VXID_CONTINUE), new Vector2(360f, 84f), new Vector2(0f, -160f), () => EmailRegisterPopup.Show(), accent: true);
        return popup;
    }
}

/// <summary>
/// Shared by the popups that send a request: the action button stays locked while a request runs and while the
/// input does not allow it.
/// </summary>
public abstract class EmailRequestPopup : MenuPopup
{
    protected Button Action { get; set; } = null!;

    protected bool Sending { get; set; }

    public bool CanSend => Action.interactable;

    /// <summary>Locks or unlocks a button: greyed when locked.</summary>
    public static void SetBtnLocked(Button button, bool isLocked)
    {
        button.interactable = !isLocked;
        button.GetComponent<Image>()!.color = isLocked ? Locked : Accent;
    }

    protected void Refresh() => SetBtnLocked(Action, Sending || !Allowed());

    protected abstract bool Allowed();

    protected void Send(Action<Action<FunctionDataReturn>> request, Action<FunctionDataReturn> answer)
    {
        Sending = true;
        Refresh();
        request(reply =>
        {
            if (!this)
                return;
            Sending = false;
            Refresh();
            answer(reply);
        });
    }
}

/// <summary>The register popup: the address twice, exactly alike, then a code is mailed to it.</summary>
public sealed class EmailRegisterPopup : EmailRequestPopup
{
    private InputField _email = null!, _again = null!;

    public static EmailRegisterPopup Show()
    {
        var popup = Create<EmailRegisterPopup>(LocalizeVubMgr.GetWork(ELVub.VXID_REGISTER), new Vector2(1000f, 640f), 47);
        popup._email = UiFactory.InputField(popup.CardRect, "Email", LocalizeVubMgr.GetWork(ELVub.VXID_ENTER_MAIL), new Vector2(760f, 80f), new Vector2(0f, 110f));
        popup._again = UiFactory.InputField(popup.CardRect, "EmailAgain", LocalizeVubMgr.GetWork(ELVub.VXID_REENTER_MAIL), new Vector2(760f, 80f), new Vector2(0f, 0f));
        popup.Action = popup.AddButton("Register", LocalizeVubMgr.GetWork(ELVub.VXID_REGISTER), new Vector2(360f, 84f), new Vector2(0f, -180f), popup.OnClickRegister, accent: true);
        popup._email.onValueChanged.AddListener(_ => popup.Refresh());
        popup._again.onValueChanged.AddListener(_ => popup.Refresh());
        popup.Refresh();
        return popup;
    }

    protected override bool Allowed() => EmailRules.CanRegister(_email.text, _again.text);

    public void OnClickRegister()
    {
        if (!Allowed())
            return;
        var mail = _email.text;
        Send(cb => VexmoraIdManager.Instance.RegisterFunction(mail, cb), reply =>
        {
            if (reply.IsSuccess)
                EmailCodePopup.Show(mail);
            else
                DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_405, mail);
        });
    }
}

/// <summary>The log-in popup: a valid address, then a code is mailed to it.</summary>
public sealed class EmailLoginPopup : EmailRequestPopup
{
    private InputField _email = null!;

    public static EmailLoginPopup Show()
    {
        var popup = Create<EmailLoginPopup>(LocalizeVubMgr.GetWork(ELVub.VXID_LOGIN), new Vector2(1000f, 600f), 47);
        popup.AddLabel("Desc", LocalizeVubMgr.GetWork(ELVub.VXID_LOGIN_DESC), 30, new Vector2(880f, 80f), new Vector2(0f, 140f), TextAnchor.MiddleCenter);
        popup._email = UiFactory.InputField(popup.CardRect, "Email", LocalizeVubMgr.GetWork(ELVub.VXID_ENTER_MAIL), new Vector2(760f, 80f), new Vector2(0f, 30f));
        popup.Action = popup.AddButton("Login", LocalizeVubMgr.GetWork(ELVub.VXID_CONTINUE), new Vector2(360f, 84f), new Vector2(0f, -160f), popup.OnClickLogin, accent: true);
        popup._email.onValueChanged.AddListener(_ => popup.Refresh());
        popup.Refresh();
        return popup;
    }

    protected override bool Allowed() => EmailRules.IsEmailValid(_email.text);

    public void OnClickLogin()
    {
        if (!Allowed())
            return;
        var mail = _email.text;
        Send(cb => VexmoraIdManager.Instance.LoginFunction(mail, cb), reply =>
        {
            if (reply.IsSuccess)
                EmailCodePopup.Show(mail);
            else
                DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_404, mail);
        });
    }
}

/// <summary>
/// The code popup: six boxes fed by a hidden input that takes digits only; the complete code is sent as one number. The
/// address shows in green in the prompt.
/// </summary>
public sealed class EmailCodePopup : EmailRequestPopup
{
    private readonly InputCodeField _field = new();
    private InputField _hidden = null!;
    private readonly List<(Button Box, Text Digit)> _boxes = [];
    private static readonly Color BoxNormal = new(0.86f, 0.88f, 0.92f), BoxHighlight = new(1f, 0.9f, 0.55f);

    public string SenderMail { get; private set; } = "";

    public string Prompt { get; private set; } = "";

    public InputCodeField Field => _field;

    public static EmailCodePopup Show(string mail)
    {
        var popup = Create<EmailCodePopup>(LocalizeVubMgr.GetWork(ELVub.VXID_VERIFY), new Vector2(1100f, 640f), 48);
        popup.SenderMail = mail;
        popup.Prompt = string.Format(CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.VXID_VERIFY_CODE_DESC).Replace("{0}", "<color=green>{0}</color>", StringComparison.Ordinal), mail);
        popup.AddLabel("Prompt", popup.Prompt, 28, new Vector2(1000f, 80f), new Vector2(0f, 160f), TextAnchor.MiddleCenter);
        // The hidden input takes the keyboard; the boxes show what it took.
        popup._hidden = UiFactory.InputField(popup.CardRect, "Code", "", new Vector2(760f, 110f), new Vector2(0f, 20f));
        popup._hidden.textComponent!.color = Color.clear;
        popup._hidden.GetComponent<Image>()!.color = Color.clear;
        popup._hidden.onValueChanged.AddListener(popup.OnTextChanged);
        for (var i = 0; i < InputCodeField.Boxes; i++)
        {
            var id = i;
            var box = UiFactory.Button(popup.CardRect, "Digit" + i, "", new Vector2(100f, 110f), BoxNormal, new Vector2(-300f + i * 120f, 20f), Ink);
            box.onClick.AddListener(() => popup.OnClickDigit(id));
            popup._boxes.Add((box, box.GetComponentInChildren<Text>()!));
        }
        popup.Action = popup.AddButton("Submit", LocalizeVubMgr.GetWork(ELVub.VXID_SUBMIT), new Vector2(360f, 84f), new Vector2(0f, -200f), popup.OnClickSubmit, accent: true);
        popup.Refresh();
        popup.Highlight();
        popup._hidden.ActivateInputField();
        return popup;
    }

    protected override bool Allowed() => _field.Code is not null;

    private void OnTextChanged(string text)
    {
        _field.OnTextChanged(text);
        for (var i = 0; i < _boxes.Count; i++)
            _boxes[i].Digit.text = _field.Digits[i];
        Highlight();
        Refresh();
    }

    /// <summary>A tapped box is typed into next: the hidden input takes the keyboard again, empty.</summary>
    public void OnClickDigit(int id)
    {
        _field.OnClickDigit(id);
        _hidden.text = "";
        _hidden.ActivateInputField();
        Highlight();
    }

    private void Highlight()
    {
        for (var i = 0; i < _boxes.Count; i++)
            _boxes[i].Box.GetComponent<Image>()!.color = i == _field.ActiveId ? BoxHighlight : BoxNormal;
    }

    public void OnClickSubmit()
    {
        if (_field.CodeNumber is not { } code)
            return;
        var mail = SenderMail;
        Send(cb => VexmoraIdManager.Instance.VerifyFunction(mail, code, cb), reply =>
        {
            if (reply.IsSuccess)
                EmailConfirmPopup.Show(reply.dataGame ?? new UserInfoAuthen());
            else
                DialogSystem.Instance.ShowDialog(EDialogType.DIALOG_406);
        });
    }
}

/// <summary>
/// The confirm popup: the player takes the account found for the address (a sign-in as that account) or, when the
/// address has none yet, links the current player to it. The sign-in pair stays in memory only for that call.
/// </summary>
public sealed class EmailConfirmPopup : MenuPopup
{
    private UserInfoAuthen _loggingInfo = new();

    /// <summary>True when the verified address has a game account to sign in as.</summary>
    public bool FoundAccount => _loggingInfo.IsCanLogin();

    public static EmailConfirmPopup Show(UserInfoAuthen loggingInfo)
    {
        var popup = Create<EmailConfirmPopup>(LocalizeVubMgr.GetWork(ELVub.VXID_CONFIRM), new Vector2(1000f, 600f), 49);
        popup._loggingInfo = loggingInfo;
        var text = loggingInfo.IsCanLogin()
            ? string.Format(CultureInfo.CurrentCulture, LocalizeVubMgr.GetWork(ELVub.VXID_LOGGED_IN_AS), loggingInfo.userName)
            : LocalizeVubMgr.GetWork(ELVub.VXID_CONFIRM_DESC);
        popup.AddLabel("Desc", text, 30, new Vector2(880f, 160f), new Vector2(0f, 90f), TextAnchor.MiddleCenter);
        popup.AddButton("Confirm", LocalizeVubMgr.GetWork(ELVub.VXID_CONFIRM), new Vector2(360f, 84f), new Vector2(0f, -160f), popup.OnClickSubmit, accent: true);
        return popup;
    }

    public void OnClickSubmit()
    {
        if (ApplicationUser.IsAlive)
            ApplicationUser.Instance.Context.Reports.DoQuest("LOGIN_VEXMORA", "NONE", 1);
        var info = _loggingInfo;
        _loggingInfo = new UserInfoAuthen();
        HideAllVXIDPopups();
        if (info.IsCanLogin())
            VexmoraIdManager.Instance.Login(info);
        else
            VexmoraIdManager.Instance.LinkVexmoraID();
    }

    /// <summary>Closes the e-mail popups from the top down to the settings.</summary>
    public static void HideAllVXIDPopups()
    {
        foreach (var popup in FindObjectsOfType<MenuPopup>())
        {
            if (popup is EmailHomePopup or EmailPreRegisterPopup or EmailRequestPopup or EmailConfirmPopup)
                popup.Close();
        }
    }
}

/// <summary>The signed-in e-mail account: its address; log-out only says that the account stays linked.</summary>
public sealed class EmailLogoutPopup : MenuPopup
{
    private Text _notice = null!;

    public string Notice => _notice.text;

    public string Email { get; private set; } = "";

    public static EmailLogoutPopup Show(SettingsPopup settings)
    {
        var popup = Create<EmailLogoutPopup>(LocalizeVubMgr.GetWork(ELVub.ST_EMAIL_ACCOUNT), new Vector2(1000f, 560f), 45);
        popup.Email = SettingsPopup.CurrentAccountRecord() is { } account ? SettingsPopup.Address(account) : settings.EmailText;
        popup.AddLabel("Email", popup.Email, 34, new Vector2(880f, 70f), new Vector2(0f, 100f), TextAnchor.MiddleCenter);
        popup._notice = popup.AddLabel("Notice", "", 28, new Vector2(880f, 60f), new Vector2(0f, 10f), TextAnchor.MiddleCenter);
        popup.AddButton("Logout", LocalizeVubMgr.GetWork(ELVub.VXID_LOG_OUT), new Vector2(360f, 84f), new Vector2(0f, -150f), popup.OnClickLogout);
        return popup;
    }

    private void OnClickLogout()
    {
        VexmoraIdManager.Instance.Logout();
        _notice.text = "This feature is lock";
    }
}
