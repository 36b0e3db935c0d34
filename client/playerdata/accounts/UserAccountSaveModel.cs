using Client.PlayerData.Save;

namespace Client.PlayerData.Accounts;

/// <summary>The credential accounts signed in on this device ("userAccount.dat").</summary>
public sealed class UserAccountSaveModel : BaseUserDataModel
{
    public List<AccountUserSave>? accountUserSaves = [];

    public override void OnInit() => accountUserSaves = [];
}
