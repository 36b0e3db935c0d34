/*
 * Runs the real start against a cloud kept in the data folder, then checks how the account check,
 * the cloud and the remote configuration ended up. The override supplies that cloud, because the
 * fixture starts without one by default.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.Startup;
using Engine;
using Services.Cloud;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

public sealed class StartCloudTests : StartupTest
{
    protected override StartupCloud MakeCloud(string dataFolder) => StoreCloud(dataFolder);

    [Fact]
    public void AFreshStartWithTheCloudReachesTheMenuAndFindsNoOldAccount()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);

        Assert.True(RunToMenu());
        // The menu can be up before the cloud has answered on its own threads, so the account
        // check is waited for in real time before its flags are read.
        RealTimeUntil(() => AccountManager.Instance.isDoneCheckOldAccount);

        Assert.True(DatabaseManager.Instance.isCloudInit);
        Assert.True(AccountManager.Instance.isDatabaseLoaded);
        Assert.False(AccountManager.Instance.isHaveOldAccount);
        Assert.True(DatabaseManager.Instance.isGetAccountDone);
    }

    [Fact]
    public void TheAccountServiceIsOfflineWithoutAnAddressAndTheRemoteConfigurationStarts()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);

        Assert.True(RunToMenu());
        RealTimeUntil(() => DatabaseManager.Instance.isCloudInit);

        Assert.Equal("", VexmoraIdManager.Instance.url);
        Assert.True(Client.Config.Hub.RemoteConfigManager.Instance.IsDoneFetch);
    }
}
