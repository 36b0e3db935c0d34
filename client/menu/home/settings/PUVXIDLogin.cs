/*
 * Asks for an e-mail address and requests a log-in code for it. Show builds the field and the
 * button, then calls Refresh once and again after each edit. A tap on the button goes through
 * OnClickLogin, which hands the address and the manager's LoginFunction to RequestCode.
 */
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Cloud;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>The log-in popup: a valid address, then a code is mailed to it.</summary>
public sealed class PUVXIDLogin : PUVXIDBase
{
    private InputField _email = null!;

    public static PUVXIDLogin Show()
    {
        var popup = Create<PUVXIDLogin>(LocalizeVubMgr.GetWork(ELVub.VXID_LOGIN), new Vector2(1000f, 600f), 47);
        popup.AddLabel("Desc", LocalizeVubMgr.GetWork(ELVub.VXID_LOGIN_DESC), 30, new Vector2(880f, 80f), new Vector2(0f, 140f), TextAnchor.MiddleCenter);
        popup._email = UiFactory.InputField(popup.CardRect, "Email", LocalizeVubMgr.GetWork(ELVub.VXID_ENTER_MAIL), new Vector2(760f, 80f), new Vector2(0f, 30f));
        popup.Action = popup.AddButton("Login", LocalizeVubMgr.GetWork(ELVub.VXID_CONTINUE), new Vector2(360f, 84f), new Vector2(0f, -160f), popup.OnClickLogin, accent: true);
        // The listener goes on after the field and Action are set, as Allowed reads _email, which
        // is null until then.
        popup._email.onValueChanged.AddListener(_ => popup.Refresh());
        popup.Refresh();
        return popup;
    }

    protected override bool Allowed() => EmailRules.IsEmailValid(_email.text);

    public void OnClickLogin()
    {
        // The address is tested again at the tap, so a call with an invalid one requests nothing.
        if (Allowed())
            RequestCode(_email.text, VexmoraIdManager.Instance.LoginFunction, EDialogType.DIALOG_404);
    }
}
