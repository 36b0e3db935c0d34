using Client.PlayerData.Accounts;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

public sealed class LoginScreenTests : StartupTest
{
    private LoginScreenManager Scene()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGGING);
        Host.RunFrames(2);
        return LoginScreenManager.Instance;
    }

    private static bool[] Shown(LoginScreenManager m) => [m.pUVXID!.activeSelf, m.inputCode!.activeSelf, m.confirmUse!.activeSelf];

    [Fact]
    public void ThePanelsStartHiddenAndEachShowLeavesOnlyItsPanelUp()
    {
        var screen = Scene();
        Assert.Equal([false, false, false], Shown(screen));

        screen.ShowLogin();
        Assert.Equal([true, false, false], Shown(screen));
        screen.ShowVerify("ana@example.test");
        Assert.Equal([false, true, false], Shown(screen));
        Assert.Contains("ana@example.test", screen.txtSenderMail!.text);
        screen.ShowConfirm(new UserInfoAuthen { email = "bo@example.test" });
        Assert.Equal([false, false, true], Shown(screen));
        Assert.Contains("bo@example.test", screen.txtLoggingInfo!.text);
        screen.HideAll();
        Assert.Equal([false, false, false], Shown(screen));
    }

    [Fact]
    public void TheGameServiceIsNeverConnectedWithoutAKnownEmailEvenWhenTheAccountHasNone()
    {
        var games = new GameObject("games").AddComponent<PlayGamesManager>();
        new GameObject("status").AddComponent<UserStatusDataManager>();
        var accounts = new GameObject("accounts").AddComponent<AccountManager>();
        accounts.accountUser = new AccountUser { email = "" };

        Assert.False(games.IsConnected());
    }

    [Fact]
    public void AFailedGameServiceSignInAnswersFalseOnceAndMarksTheServiceDisconnected()
    {
        var games = new GameObject("games").AddComponent<PlayGamesManager>();
        var status = new GameObject("status").AddComponent<UserStatusDataManager>();
        Host.RunFrames(2);
        var answers = new List<bool>();

        games.RealLogin(answers.Add);

        Assert.Equal([false], answers);
        Assert.Null(games.callBackLoginService);
        Assert.True(status.IsDisconnectedService());
        Assert.False(status.IsServicePause);
    }
}
