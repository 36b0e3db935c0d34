/*
 * Offers two ways into the e-mail flow, logging in or registering, and sends nothing itself. Each
 * button opens its popup while this one stays open beneath.
 */
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>The e-mail account's first popup: log in to an account, or register one.</summary>
public sealed class PUVXIDHome : PUVXIDBase
{
    public static PUVXIDHome Show()
    {
        var popup = Create<PUVXIDHome>(LocalizeVubMgr.GetWork(ELVub.ST_EMAIL_ACCOUNT), new Vector2(1000f, 600f), 45);
        popup.AddLabel("Desc", LocalizeVubMgr.GetWork(ELVub.VXID_DESC), 30, new Vector2(880f, 140f), new Vector2(0f, 110f), TextAnchor.MiddleCenter);
        // Neither handler closes this popup; being a PUVXIDBase, it goes when HideAllVXIDPopups
        // ends the flow.
        popup.AddButton("EmailLogin", LocalizeVubMgr.GetWork(ELVub.VXID_LOGIN), new Vector2(420f, 84f), new Vector2(-220f, -120f), () => PUVXIDLogin.Show(), accent: true);
        popup.AddButton("EmailRegister", LocalizeVubMgr.GetWork(ELVub.VXID_REGISTER_NOW), new Vector2(420f, 84f), new Vector2(220f, -120f), () => PUVXIDPreRegister.Show());
        return popup;
    }
}
