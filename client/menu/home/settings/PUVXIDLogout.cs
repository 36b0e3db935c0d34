/*
 * Shows the address of the signed-in e-mail account with a log-out button. Show picks the address
 * once, when the popup is built, and the button's handler calls the account manager and then fills
 * the notice label, leaving the popup open.
 */
using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Client.PlayerData.Cloud;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>The signed-in e-mail account: its address; log-out only says that the account stays linked.</summary>
public sealed class PUVXIDLogout : MenuPopup
{
    private Text _notice = null!;

    public string Notice => _notice.text;

    public string Email { get; private set; } = "";

    public static PUVXIDLogout Show(SettingManager settings)
    {
        var popup = Create<PUVXIDLogout>(LocalizeVubMgr.GetWork(ELVub.ST_EMAIL_ACCOUNT), new Vector2(1000f, 560f), 45);
        // The account record comes first; without one the settings' own text is used, which is the
        // unlinked caption while their e-mail switch is off.
        popup.Email = SettingManager.CurrentAccountRecord() is { } account ? SettingManager.Address(account) : settings.EmailText;
        popup.AddLabel("Email", popup.Email, 34, new Vector2(880f, 70f), new Vector2(0f, 100f), TextAnchor.MiddleCenter);
        // Built empty, so Notice reads "" until the first tap on log-out.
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
