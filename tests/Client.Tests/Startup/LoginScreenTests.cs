/*
 * Covers the login screen's captions and panels, and the game service sign-in beside it. The
 * screen tests load the login scene alone through Scene, while the service tests build only the
 * components they need on new game objects.
 */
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
        LoadSceneAlone(Constant.SCENE_NAME_LOGGING);
        Host.RunFrames(2);
        return LoginScreenManager.Instance;
    }

    /// <summary>
    /// The order is login, code, confirm, so one array comparison checks both the panel that is up
    /// and the two that must be hidden.
    /// </summary>
    private static bool[] Shown(LoginScreenManager m) => [m.pUVXID!.activeSelf, m.inputCode!.activeSelf, m.confirmUse!.activeSelf];

    [Fact]
    public void EveryButtonCaptionOfTheLoginSceneIsReadableOnItsButton()
    {
        var screen = Scene();
        // Inactive children are included because the panels start hidden, and their buttons would
        // otherwise be missed.
        var buttons = screen.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true);
        Assert.NotEmpty(buttons);

        Assert.All(buttons, b =>
        {
            var ratio = Contrast(b.GetComponent<Engine.UI.Image>()!.color, b.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)!.color);
            Assert.True(ratio >= 4.5, $"{b.name}: caption contrast {ratio:0.0}:1");
        });
    }

    // The contrast of two colours as the usual readability rule measures it, from 1:1 to 21:1.
    private static double Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve so that brightness can be summed linearly. A grey of 0.5 becomes
        // about 0.214, and against white that gives 1.05 / 0.264, roughly 4.0, which is below the
        // 4.5 asked for above.
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);
        // The brighter colour goes on top, so the order of the arguments does not matter and the
        // ratio is at least 1.
        var (hi, lo) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (hi + 0.05) / (lo + 0.05);
    }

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
        // No panel is hidden by hand between the calls, so each Show has to close the one before
        // it.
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
        // The account exists but its e-mail is empty, which must count as unknown just like a
        // missing account.
        accounts.accountUser = new AccountUser { email = "" };

        Assert.False(games.IsConnected());
    }

    [Fact]
    public void AFailedGameServiceSignInAnswersFalseOnceAndMarksTheServiceDisconnected()
    {
        var games = new GameObject("games").AddComponent<PlayGamesManager>();
        var status = new GameObject("status").AddComponent<UserStatusDataManager>();
        // Lets the new components go through their first frames before the sign-in uses them.
        Host.RunFrames(2);
        var answers = new List<bool>();

        // Every answer is collected in the list, so a second callback would show up as a second
        // entry. No frame runs afterwards, so the answer must come within the call.
        games.RealLogin(answers.Add);

        Assert.Equal([false], answers);
        // The stored callback must be cleared after the answer, or a later result could call it
        // again.
        Assert.Null(games.callBackLoginService);
        Assert.True(status.IsDisconnectedService());
        Assert.False(status.IsServicePause);
    }
}
