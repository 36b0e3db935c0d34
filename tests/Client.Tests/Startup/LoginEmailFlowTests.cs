/*
 * Walks the login popup from an e-mail address to the account it belongs to. Scene loads the login
 * scene on its own and opens the popup, TypeInto fills a field, and Until steps frames while an
 * answer is awaited. The failure cases run without a configured service; the success case starts
 * one on loopback and prepares an account in it first.
 */
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Cloud;
using Client.Startup;
using Engine;
using Engine.UI.Testing;
using Kestrivane.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>The login scene's e-mail popup, clicked and typed through the real input path.</summary>
public sealed class LoginEmailFlowTests : StartupTest
{
    private (LoginScreenManager Screen, UiDriver Driver) Scene()
    {
        LoadSceneAlone(Constant.SCENE_NAME_LOGGING);
        var driver = new UiDriver(Host);
        driver.Frames(2);
        driver.Click("Login");
        return (LoginScreenManager.Instance, driver);
    }

    private static void TypeInto(UiDriver driver, string field, string text)
    {
        // The click gives the field the focus; typed text goes to whichever field has it.
        driver.Click(field);
        driver.Type(text);
    }

    /// <summary>Steps frames until <paramref name="done"/>; the service answers on loopback in real time.</summary>
    private void Until(UiDriver driver, Func<bool> done)
    {
        // After 20 seconds the loop ends without failing, so callers must assert the condition
        // themselves afterwards.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done() && DateTime.UtcNow < deadline)
        {
            driver.Frames(1);
            // Frames advance game time only; the short sleep gives the service real time to
            // answer.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// A valid address, a malformed one and an empty one all have to end in the same dialog.
    /// </summary>
    [Theory]
    [InlineData("ana@example.org")]
    [InlineData("not an address")]
    [InlineData("")]
    public void WithoutTheServiceOrWithNoAddressTheRequestSaysItFailedAndThePopupStaysUp(string typed)
    {
        var (screen, driver) = Scene();
        Assert.True(screen.pUVXID!.activeSelf);

        TypeInto(driver, "Email", typed);
        driver.Click("Action");
        // IsAlive is asked first, so that Instance is not touched before a dialog system exists.
        Until(driver, () => DialogSystem.IsAlive && DialogSystem.Instance.IsShown);

        Assert.True(DialogSystem.Instance.IsShown);
        Assert.Equal("E-mail log-in failed", DialogSystem.Instance.txtTitle);
        Assert.True(screen.pUVXID.activeSelf);
    }

    [Fact]
    public void AnAccountsAddressGetsACodeAndTheRightCodeOffersThatAccount() => OnThisThread.Run(async () =>
    {
        const string mail = "ana@example.org";
        await using var service = await RunningAccountService.StartAsync();
        var (screen, driver) = Scene();
        var accounts = VexmoraIdManager.Instance;
        accounts.Configure(service.Address, new Client.Tests.PlayerData.Cloud.FakeAccountServiceHost());
        var registered = false;
        // The account is set up through the manager, not the popup. Each step waits for its
        // callback, because verifying needs the code that registering caused to be sent.
        accounts.RegisterFunction(mail, _ => registered = true);
        Until(driver, () => registered);
        var first = false;
        accounts.VerifyFunction(mail, service.LastCode(mail), _ => first = true);
        Until(driver, () => first);
        accounts.UpdateAccountFunction(mail, mail, "GENERATED19CHARSXXX");

        TypeInto(driver, "Email", mail);
        driver.Click("Action");
        Until(driver, () => screen.inputCode!.activeSelf);
        Assert.True(screen.inputCode!.activeSelf, "no code panel after a known address");
        // The code is read only once the code panel is up, so it is the one this log-in requested
        // and not the earlier registration code.
        TypeInto(driver, "Code", service.LastCode(mail).ToString(System.Globalization.CultureInfo.InvariantCulture));
        driver.Click("Action");
        Until(driver, () => screen.confirmUse!.activeSelf);

        Assert.True(screen.confirmUse!.activeSelf, "no confirm panel after the right code");
        Assert.Equal(mail, screen.LoggingInfo!.userName);
    });
}
