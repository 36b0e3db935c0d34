using Client.PlayerData.Cloud;
using Engine;

using Client.Foundation.Core;

namespace Client.PlayerData.Accounts;

/// <summary>
/// What the account start-up needs from outside the player data: the start-up flow it drives, the cloud reads, the
/// device's memory and the account apply. The composition root fills it; shared by every copy of the manager.
/// </summary>
public sealed class AccountStartupContext
{
    public IStartupFlow? Flow { get; set; }

    public IAccountCloud Cloud { get; set; } = new DatabaseAccountCloud();

    /// <summary>True once the cloud service has started, which may come before the manager is made.</summary>
    public Func<bool> IsDatabaseLoaded { get; set; } = Unwired.Func<bool>("AccountStartupContext.IsDatabaseLoaded", false);

    /// <summary>The device's system memory in megabytes.</summary>
    public Func<int> SystemMemoryMb { get; set; } = () => SystemInfo.systemMemorySize;

    /// <summary>Applies a local account to the player state.</summary>
    public Action<DataOffline> ApplyAccount { get; set; } = Unwired.Action<DataOffline>("AccountStartupContext.ApplyAccount");

    /// <summary>A saved account's new name, kind or logout, for the cloud's live index; handed to the save manager at wake.</summary>
    public Action<AccountUserSave> CloudAccountChanged { get; set; } = Unwired.Action<AccountUserSave>("AccountStartupContext.CloudAccountChanged");

    /// <summary>The analytics event of a passed tutorial.</summary>
    public Action LogPassTutorial { get; set; } = Unwired.Action("AccountStartupContext.LogPassTutorial");
}
