using Client.PlayerData.Accounts;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>The e-mail account's switch: on, with the address beside it, only for an e-mail account that is logged in.</summary>
public sealed class SliderCustomVexmoraId : SliderCustom
{
    public Text? txtEmail { get; set; }

    public void SetAccount(AccountUser? account)
    {
        var linked = account is { type: AccountType.ACCOUNT_VEXMORA, status: LoginStatus.LOGIN };
        SetStatus(linked);
        if (!txtEmail)
            return;
        txtEmail!.gameObject.SetActive(linked);
        txtEmail.text = linked ? SettingManager.Address(account!) : "";
    }
}
