/*
 * Drives the home's start-up to its end and checks whether the update dialog appears, depending on
 * the version list in RemoteConfigManager. A second test calls HomeVersionCheck directly for the
 * case of no list.
 */
using Client.Config.Hub;
using Client.Foundation.UI.Dialogs;
using Client.Menu.Home;
using Client.PlayerData.Accounts;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Home;

/// <summary>The version check at the end of the home's start-up, through the real start.</summary>
public sealed class HomeVersionCheckTests : StartupTest
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheStartUpEndsQuietlyOnTheBuildsOwnVersionAndAsksForAnUpdateWhenAServedListLacksIt(bool served, bool asked)
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        new UiDriver(Host).Seconds(1f);
        var build = AccountManager.Instance.clientVersion;
        // The one listed version is the build's plus one, so the running build is missing from the
        // list and the dialog is due. The list is put in place before IsDoneFetch is raised below.
        if (served)
            RemoteConfigManager.Instance.listVersion = new Client.Config.Hub.ListGameVersion { listVersions = [new Client.Config.Hub.NewGameVersion { version = build + 1 }] };

        RemoteConfigManager.Instance.IsDoneFetch = true;
        Assert.True(Host.RunUntil(() => NewHomeScreen.Instance!.StartUpDone, 600), "the home's start-up never ended");

        Assert.Equal(asked, DialogSystem.Instance.IsShown && DialogSystem.Instance.txtTitle == "Update available");
    }

    [Fact]
    public void WithoutAServedListTheBuildsOwnVersionIsTheList()
    {
        // A null list yields one entry carrying the build's own number and no maintenance, so the
        // build finds itself listed.
        var list = HomeVersionCheck.Versions(null, 1000);
        Assert.Equal((1000, false), (Assert.Single(list).version, list[0].isMaintenance));
    }
}
