using System.Globalization;
using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The confirm popup: the player takes the account found for the address (a sign-in as that account) or, when the
/// address has none yet, links the current player to it. The sign-in pair stays in memory only for that call.
/// </summary>
public sealed class PUVXIDConfirmUse : PUVXIDBase
{
    private UserInfoAuthen _loggingInfo = new();

    /// <summary>True when the verified address has a game account to sign in as.</summary>
    public bool FoundAccount => _loggingInfo.IsCanLogin();

    public static PUVXIDConfirmUse Show(UserInfoAuthen loggingInfo)
    {
        var popup = Create<PUVXIDConfirmUse>(LocalizeVubMgr.GetWork(ELVub.VXID_CONFIRM), new Vector2(1000f, 600f), 49);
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
            if (popup is PUVXIDBase)
                popup.Close();
        }
    }
}
