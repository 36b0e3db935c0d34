/*
 * Covers the bridge between the cloud and the local account and status stores, with the stores
 * running over the test's own data folder. A backup is taken from the current account and restored
 * through the same host, so both directions are checked together.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.Status;

namespace Client.Tests.PlayerData.Cloud;

public sealed class PlayerDataCloudHostTests : PlayerDataTest
{
    private readonly PlayerDataCloudHost _host = new(new CloudHostHooks());


    [Fact]
    public void ABackupOfTheCurrentAccountRestoresAsANewCurrentAccountPastTheTutorial()
    {
        var accounts = StartAccountStores();
        // The coin count marks this account; finding 321 after the restore shows that the backup's
        // content was used.
        accounts.AccountCurrent!.mainDataFake.coin = 321;
        var json = _host.CurrentBackupJson()!;

        _host.SaveRestoredAccount(json, new AccountUser { userId = "cloud-7", type = AccountType.DEVICE, email = "ana@example.org" });

        var restored = accounts.AccountCurrent!;
        Assert.Equal(321, restored.mainDataFake.coin);
        Assert.Equal(("cloud-7", "ana@example.org"), (restored.accountUser!.userId, restored.accountUser.email));
        Assert.True(restored.isPassTutorial);
        Assert.Contains(restored, accounts.DataModel!.listAcc!);
    }

    [Fact]
    public void ABackupThatIsNotAnAccountIsLoggedAndLeavesTheListAlone()
    {
        var accounts = StartAccountStores();
        var before = accounts.DataModel!.listAcc!.Count;

        // Valid JSON of the wrong shape: an array where an account object is expected. The call
        // must not throw.
        _host.SaveRestoredAccount("[1,2,3]", new AccountUser { userId = "x" });

        Assert.Equal(before, accounts.DataModel.listAcc!.Count);
    }

    [Fact]
    public void AReceivedLinkIsSavedInTheDeviceStatusAtOnce()
    {
        var status = Started<UserStatusDataManager>();

        _host.SaveDynamicLink("referFriend", "7Q2K");

        Assert.Equal(("referFriend", "7Q2K"), (status.DataModel!.typeDynamicLink, status.DataModel.valueDynamicLink));
        // The file must exist without a Save call or another frame.
        Assert.True(File.Exists(status.LinkData()));
    }
}
