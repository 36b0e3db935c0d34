/*
 * Asks for an e-mail address twice and requests a registration code for it. Show builds both
 * fields and the button, and an edit in either field calls Refresh. OnClickRegister passes the
 * address to RequestCode with the manager's RegisterFunction, where the log-in popup passes
 * LoginFunction.
 */
using Client.Foundation.Localisation;
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Cloud;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>The register popup: the address twice, exactly alike, then a code is mailed to it.</summary>
public sealed class PUVXIDRegister : PUVXIDBase
{
    private InputField _email = null!, _again = null!;

    public static PUVXIDRegister Show()
    {
        var popup = Create<PUVXIDRegister>(LocalizeVubMgr.GetWork(ELVub.VXID_REGISTER), new Vector2(1000f, 640f), 47);
        popup._email = UiFactory.InputField(popup.CardRect, "Email", LocalizeVubMgr.GetWork(ELVub.VXID_ENTER_MAIL), new Vector2(760f, 80f), new Vector2(0f, 110f));
        popup._again = UiFactory.InputField(popup.CardRect, "EmailAgain", LocalizeVubMgr.GetWork(ELVub.VXID_REENTER_MAIL), new Vector2(760f, 80f), new Vector2(0f, 0f));
        popup.Action = popup.AddButton("Register", LocalizeVubMgr.GetWork(ELVub.VXID_REGISTER), new Vector2(360f, 84f), new Vector2(0f, -180f), popup.OnClickRegister, accent: true);
        // Both fields need the listener: the verdict rests on the pair, so an edit in either one
        // can change it.
        popup._email.onValueChanged.AddListener(_ => popup.Refresh());
        popup._again.onValueChanged.AddListener(_ => popup.Refresh());
        popup.Refresh();
        return popup;
    }

    protected override bool Allowed() => EmailRules.CanRegister(_email.text, _again.text);

    public void OnClickRegister()
    {
        // Allowed is asked again at the tap; once it has passed, the first field alone is sent.
        if (Allowed())
            RequestCode(_email.text, VexmoraIdManager.Instance.RegisterFunction, EDialogType.DIALOG_405);
    }
}
