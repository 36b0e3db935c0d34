/*
 * Builds the login canvas in code and connects it to a LoginScreenManager, which does the work
 * behind the clicks. Login opens the e-mail panel, a sent code leads to the code panel, and a
 * verified code leads to the confirm panel. Dialog makes the card the three panels share, while
 * Build adds the input fields and stores the references the manager needs to switch between them.
 */
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Startup;

/// <summary>The login scene: its two buttons and the three panels of the e-mail login, all hidden at first.</summary>
public static class LoginSceneBuilder
{
    private static readonly Color Base = new(0.09f, 0.12f, 0.19f);
    private static readonly Color Card = new(0.16f, 0.21f, 0.32f);
    private static readonly Color Accent = new(1f, 0.78f, 0.3f);

    public static LoginScreenManager Build()
    {
        var canvas = UiFactory.Canvas("LoginCanvas");
        var panel = UiFactory.Stretch(canvas.transform, "Backdrop");
        panel.gameObject.AddComponent<Image>().color = Base;
        var title = UiFactory.Label(panel, "Title", "KESTRIVANE", 112, new Vector2(1400f, 150f), new Vector2(0f, 240f), TextAnchor.MiddleCenter);
        title.color = Accent;
        // Added before the buttons and dialogs because their listeners are bound to its methods;
        // its panel fields are filled further down.
        var manager = canvas.gameObject.AddComponent<LoginScreenManager>();
        // Dark ink on the gold button: white on gold is too faint to read.
        var login = UiFactory.Button(panel, "Login", LocalizeVubMgr.GetWork(ELVub.LOGIN), new Vector2(520f, 110f), Accent, new Vector2(0f, -80f), Base);
        login.onClick.AddListener(manager.OnBtnClicked_Login);
        var guest = UiFactory.Button(panel, "Guest", LocalizeVubMgr.GetWork(ELVub.PLAY_WITHOUT), new Vector2(520f, 110f), Card, new Vector2(0f, -230f), Color.white);
        guest.onClick.AddListener(manager.OnBtnClicked_PlayAsGuest);
        // This body text is fixed, so its Text is discarded. The other two dialogs start with an
        // empty body and keep the Text for the manager to fill.
        manager.pUVXID = Dialog(panel, manager, "EmailLogin", ELVub.VXID_LOGIN, LocalizeVubMgr.GetWork(ELVub.VXID_LOGIN_DESC), out _,
            (ELVub.VXID_CONTINUE, manager.OnBtnClicked_SendCode));
        manager.inputMail = UiFactory.InputField(manager.pUVXID.transform, "Email", LocalizeVubMgr.GetWork(ELVub.VXID_ENTER_MAIL), new Vector2(700f, 80f), new Vector2(0f, -20f));
        // inputCode is the whole panel, and inputCodeField is the field typed into.
        manager.inputCode = Dialog(panel, manager, "CodeEntry", ELVub.VXID_VERIFY, "", out manager.txtSenderMail,
            (ELVub.VXID_VERIFY, manager.OnBtnClicked_Verify));
        manager.inputCodeField = UiFactory.InputField(manager.inputCode.transform, "Code", "", new Vector2(400f, 80f), new Vector2(0f, -20f));
        manager.VerifyFormat = LocalizeVubMgr.GetWork(ELVub.VXID_VERIFY_CODE_DESC);
        manager.confirmUse = Dialog(panel, manager, "ConfirmUse", ELVub.VXID_CONFIRM, "", out manager.txtLoggingInfo,
            (ELVub.VXID_CONFIRM, manager.OnBtnClicked_Confirm));
        // Here {0} takes the account's e-mail, or its user name when the e-mail is empty.
        manager.ConfirmFormat = LocalizeVubMgr.GetWork(ELVub.VXID_LOGGED_IN_AS);
        // Started on its own (--scene LoginScene) the scene brings the message dialog its failures are told in.
        if (!Client.Foundation.UI.Dialogs.DialogSystem.IsAlive)
            new GameObject("DialogManager").AddComponent<DialogManagerStart>();
        return manager;
    }

    /// <summary>A panel with its title, body, the action it is for and Cancel.</summary>
    private static GameObject Dialog(RectTransform parent, LoginScreenManager manager, string name, ELVub title, string body, out Text bodyText,
        (ELVub Caption, Action Click) action)
    {
        var card = UiFactory.Panel(parent, name, new Vector2(900f, 560f), Card, 24f);
        var heading = UiFactory.Label(card.transform, "Title", LocalizeVubMgr.GetWork(title), 52, new Vector2(820f, 80f), new Vector2(0f, 200f), TextAnchor.MiddleCenter);
        heading.color = Accent;
        // Taking offsets as centres, the body spans 30 to 150 in height and an input field at -20
        // spans -60 to 20, so a taller body would run into the field.
        bodyText = UiFactory.Label(card.transform, "Body", body, 30, new Vector2(820f, 120f), new Vector2(0f, 90f), TextAnchor.MiddleCenter);
        bodyText.color = Color.white;
        var go = UiFactory.Button(card.transform, "Action", LocalizeVubMgr.GetWork(action.Caption), new Vector2(300f, 80f), Accent, new Vector2(-170f, -200f), Base);
        go.onClick.AddListener(action.Click);
        var cancel = UiFactory.Button(card.transform, "Cancel", LocalizeVubMgr.GetWork(ELVub.VXID_CANCEL), new Vector2(300f, 80f), Base, new Vector2(170f, -200f), Color.white);
        // Cancel only deactivates the panels; typed text and the remembered address stay.
        cancel.onClick.AddListener(manager.HideAll);
        card.gameObject.SetActive(false);
        // The manager's Show compares this very object with the panel to open, so the card itself
        // must be returned, not a child of it.
        return card.gameObject;
    }
}
