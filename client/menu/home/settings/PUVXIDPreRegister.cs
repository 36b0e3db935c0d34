/*
 * Explains registering and leads on to PUVXIDRegister, which asks for the address and requests the
 * code; with no input of its own, this popup sets no Action and calls no Refresh.
 */
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>What registering means, before the register popup.</summary>
public sealed class PUVXIDPreRegister : PUVXIDBase
{
    public static PUVXIDPreRegister Show()
    {
        var popup = Create<PUVXIDPreRegister>(LocalizeVubMgr.GetWork(ELVub.VXID_REGISTER), new Vector2(1000f, 600f), 46);
        popup.AddLabel("Desc", LocalizeVubMgr.GetWork(ELVub.VXID_PRE_REGISTER_DESC), 30, new Vector2(880f, 180f), new Vector2(0f, 90f), TextAnchor.MiddleCenter);
        // The register popup is made at the tap, so each tap builds a new one.
        popup.AddButton("Continue", LocalizeVubMgr.GetWork(ELVub.VXID_CONTINUE), new Vector2(360f, 84f), new Vector2(0f, -160f), () => PUVXIDRegister.Show(), accent: true);
        return popup;
    }
}
