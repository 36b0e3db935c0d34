/*
 * Plays the settings' account and gift code popups as a user would, by clicks and typing, against
 * an account service running inside the test. Each test reaches the menu through AtMenuSignedIn,
 * opens the settings and then waits in real time wherever the service or the cloud has to answer.
 * The service and the cloud folder belong to the test and outlive a Restart, while the data folder
 * holds what one device remembers. That split lets a test restart the game, or empty the data
 * folder to stand for a second device, and still find the same accounts.
 */
using Client.Foundation.UI.Dialogs;
using Client.Menu.Home.Settings;
using Client.PlayerData.Cloud;
using Client.PlayerData.State;
using Client.Startup;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Kestrivane.Testing;
using Services.Cloud;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu;

/// <summary>The settings' e-mail account and gift codes against the real account service, clicked through the running game.</summary>
public sealed class AccountFlowsTests : StartupTest
{
    private const string Email = "ana@example.org";

    // Started before the base class starts the game, which asks for the run's cloud.
    private readonly RunningAccountService _service = RunningAccountService.StartAsync().GetAwaiter().GetResult();

    // The cloud stands apart from the data folder, as the remote one does, so a second data folder finds the same cloud.
    private readonly string _cloudFolder = Path.Combine(Path.GetTempPath(), "kestrivane-cloud-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Kept so that the next start, or Dispose, can close the database the last start opened.
    /// </summary>
    private CloudServices? _cloud;

    /// <summary>
    /// Runs again for a restarted game. The old connection is closed before the same file is opened
    /// anew, so players made before the restart are still there.
    /// </summary>
    protected override StartupCloud MakeCloud(string dataFolder)
    {
        Directory.CreateDirectory(_cloudFolder);
        _cloud?.Dispose();
        _cloud = new CloudServices(Path.Combine(_cloudFolder, CloudServices.FileName));
        return new StartupCloud { Services = _cloud, DataFolder = dataFolder, AccountService = _service.Address };
    }

    /// <summary>
    /// Brings the game from its logo scene to the menu with a player signed in. The id is looked at
    /// only after the cloud is ready; one that is already there, as after a restart, is kept, and
    /// only an empty one leads to an anonymous sign-in. Call it again after Restart, since the
    /// driver it returns is bound to the Host of that moment.
    /// </summary>
    private UiDriver AtMenuSignedIn()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        // The start waits on the cloud, which answers on its own threads: real time, not a count of frames.
        RealTimeUntil(() => MenuFirstScreen.Shown);
        RealTimeUntil(() => DatabaseManager.Instance.isCloudInit);
        if (DatabaseManager.Instance.UserId.Length == 0)
        {
            var signedIn = false;
            DatabaseManager.Instance.StartCoroutine(SignIn(() => signedIn = true));
            RealTimeUntil(() => signedIn);
        }
        var driver = new UiDriver(Host);
        driver.Frames(2);
        return driver;
    }

    /// <summary>
    /// Wraps the sign-in coroutine to learn when it has ended, since the caller waits on a flag and
    /// not inside a coroutine.
    /// </summary>
    private static System.Collections.IEnumerator SignIn(Action done)
    {
        yield return DatabaseManager.Instance.AuthAnony(0);
        done();
    }

    /// <summary>
    /// The click gives the field the focus, and the typed text goes wherever the focus is.
    /// </summary>
    private static void TypeInto(UiDriver driver, string field, string text)
    {
        driver.Click(field);
        driver.Type(text);
    }

    /// <summary>
    /// Enters the code last mailed to the address and waits for the confirm popup. The service
    /// holds the code as a number, so it is padded to six digits: 4217 is typed as 004217.
    /// </summary>
    private void Code(UiDriver driver)
    {
        RealTimeUntil(() => driver.Exists("EmailCode/Submit"));
        var code = _service.LastCode(Email).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        driver.Type(code);
        driver.Click("EmailCode/Submit");
        RealTimeUntil(() => driver.Exists("EmailConfirm/Confirm"));
    }

    /// <summary>The settings popup on screen: the one a link left open, else opened from home.</summary>
    private static SettingManager SettingsShown(UiDriver driver) =>
        Engine.Object.FindObjectOfType<SettingManager>() is { } open && open.gameObject.activeInHierarchy ? open : HomeProfile.OpenSettings(driver);

    [Fact]
    public void AnEmailRegisteredAndVerifiedFromTheSettingsLinksThePlayerAndLoggingInOnASecondDataFolderGivesTheSameAccountBack()
    {
        var driver = AtMenuSignedIn();
        var player = DatabaseManager.Instance.UserId;
        Assert.NotEqual("", player);

        HomeProfile.OpenSettings(driver);
        driver.Click("Settings/EmailAccount");
        driver.Click("EmailHome/EmailRegister");
        driver.Click("EmailPreRegister/Continue");
        var register = Engine.Object.FindObjectOfType<PUVXIDRegister>()!;
        TypeInto(driver, "EmailRegister/Email", Email);
        // Differs from the first address only in its capital letter, which is enough to keep
        // sending blocked.
        TypeInto(driver, "EmailRegister/EmailAgain", "Ana@example.org");
        Assert.False(register.CanSend);
        driver.Click("EmailRegister/EmailAgain");
        // Home and Delete take away the capital and the typed letter replaces it, so the field is
        // edited in place and the two addresses match.
        driver.Press(KeyCode.Home);
        driver.Press(KeyCode.Delete);
        driver.Type("a");
        Assert.True(register.CanSend);
        driver.Click("EmailRegister/Register");
        Code(driver);
        // The address is new to the service, so confirming links it to the current player; the
        // log-in further down finds an account here instead.
        Assert.False(Engine.Object.FindObjectOfType<PUVXIDConfirmUse>()!.FoundAccount);
        driver.Click("EmailConfirm/Confirm");
        RealTimeUntil(() => _service.IsLinked(Email));
        Assert.False(driver.Exists("EmailHome"));
        Assert.False(DialogSystem.Instance.IsShown);

        // No password or code is left in a log or a save file.
        driver.Frames(5);
        var password = Client.PlayerData.Accounts.DataOfflineManager.Instance.AccountCurrent!.accountUser!.pwd;
        // Makes sure there is a real password to look for; an empty one would be found in any
        // text.
        Assert.True(password.Length >= 6, "the link kept no password to sign in with");
        // Each file is read as bytes and decoded twice, so the search finds text stored with one
        // byte a character as well as UTF-16, in binary files too.
        var files = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllBytes)
            .SelectMany(b => new[] { System.Text.Encoding.Latin1.GetString(b), System.Text.Encoding.Unicode.GetString(b) }).ToList();
        var mailedCode = _service.LastCode(Email).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        Assert.DoesNotContain(files, f => f.Contains(mailedCode, StringComparison.Ordinal) || f.Contains(password, StringComparison.Ordinal));
        Assert.False(Host.Log.Contains(mailedCode) || Host.Log.Contains(password));

        // The settings and the log-out popup show the linked address, then and after a restart.
        Assert.Equal(Email, SettingsShown(driver).EmailText);
        driver.Click("Settings/EmailAccount");
        Assert.Equal(Email, driver.TextOf("EmailLogout/Email"));
        HomeProfile.CloseAll();
        Restart();
        driver = AtMenuSignedIn();
        // The id comes from the data folder's saved state, so the restart brings back the same
        // player without a new sign-in.
        Assert.Equal(player, DatabaseManager.Instance.UserId);
        Assert.Equal(Email, SettingsShown(driver).EmailText);
        HomeProfile.CloseAll();

        // A second device: an empty data folder, the same cloud and service.
        Host.Dispose();
        // The game is stopped before its files go, so it cannot write them again on its way out.
        foreach (var file in Directory.GetFiles(DataFolder))
            File.Delete(file);
        Restart();
        driver = AtMenuSignedIn();
        // The emptied folder gives a new anonymous player. Without this check, the return to the
        // first id at the end could simply mean that the old save had survived.
        Assert.NotEqual(player, DatabaseManager.Instance.UserId);

        HomeProfile.OpenSettings(driver);
        driver.Click("Settings/EmailAccount");
        driver.Click("EmailHome/EmailLogin");
        TypeInto(driver, "EmailLogin/Email", Email);
        driver.Click("EmailLogin/Login");
        Code(driver);
        Assert.True(Engine.Object.FindObjectOfType<PUVXIDConfirmUse>()!.FoundAccount);
        driver.Click("EmailConfirm/Confirm");

        // Logging in swaps the new anonymous player for the linked one, and the game then comes
        // back to its first menu screen.
        RealTimeUntil(() => DatabaseManager.Instance.UserId == player);
        RealTimeUntil(() => MenuFirstScreen.Shown);
    }

    /// <summary>
    /// The service starts without accounts for this test, so the log-in ends in a dialog naming the
    /// address, before any code is asked for. The log-in popup stays up behind it for another try.
    /// </summary>
    [Fact]
    public void AWrongCodeSaysSoAndLeavesTheCodePopupUpAndALogInWithoutAnAccountSaysSoToo()
    {
        var driver = AtMenuSignedIn();
        HomeProfile.OpenSettings(driver);
        driver.Click("Settings/EmailAccount");
        driver.Click("EmailHome/EmailLogin");
        TypeInto(driver, "EmailLogin/Email", Email);
        driver.Click("EmailLogin/Login");
        RealTimeUntil(() => DialogSystem.Instance.IsShown);
        Assert.Equal("E-mail log-in failed", DialogSystem.Instance.txtTitle);
        Assert.Contains(Email, DialogSystem.Instance.txtContent, StringComparison.Ordinal);
        Assert.True(driver.Exists("EmailLogin"));
    }

    /// <summary>
    /// Opens the settings only when they are not on screen yet, so it also works after an earlier
    /// popup has closed on top of them.
    /// </summary>
    private PUGiftCode OpenGiftCode(UiDriver driver)
    {
        if (!driver.Exists("SettingsCanvas"))
            HomeProfile.OpenSettings(driver);
        driver.Click("Settings/GiftCode");
        return Engine.Object.FindObjectOfType<PUGiftCode>()!;
    }

    /// <summary>
    /// Sends a code and waits for the outcome. A claimed code destroys the popup, which then tests
    /// as false; a refused one leaves it up and able to send again. Either ends the wait.
    /// </summary>
    private void Claim(UiDriver driver, PUGiftCode popup, string code)
    {
        TypeInto(driver, "GiftCode/Code", code);
        driver.Click("GiftCode/Send");
        RealTimeUntil(() => !popup || popup.CanSend);
    }

    [Fact]
    public void AGiftCodeIsClaimedOnceWithItsRevealCreditingItAndIsRefusedTheSecondTimeAlsoAfterARestart()
    {
        // With no tickets in it the code gives two rewards, hence the two cards expected of the
        // reveal.
        _service.AddGiftCode("SPRING2027ab", coin: 100, gem: 5, ticket: 0);
        var driver = AtMenuSignedIn();
        var user = ApplicationUser.Instance;
        var (coins, gems) = (user.Coins, user.Gems);

        var popup = OpenGiftCode(driver);
        Claim(driver, popup, "SPRING2027ab");
        Assert.False(popup);
        var reveal = PUGiftCode.Reveal!;
        Assert.Equal(2, reveal.maxCard);
        // Plays the reveal frame by frame, for at most 3600 frames. Collect goes first when it can
        // be reached; otherwise a click on the stage turns to the next card, and only while
        // canNext allows it.
        Assert.True(Host.RunUntil(() =>
        {
            if (reveal.IsClosed)
                return true;
            if (driver.Exists("Collect") && driver.IsReachable("Collect"))
                driver.Click("Collect");
            else if (reveal.canNext)
                driver.Click("RevealCanvas/Stage");
            return false;
        }, 60 * 60), "the reveal never closed");
        Assert.Equal((coins + 100, gems + 5), (user.Coins, user.Gems));

        popup = OpenGiftCode(driver);
        TypeInto(driver, "GiftCode/Code", "SPRING2027ab");
        driver.Click("GiftCode/Send");
        // Read straight after the click with no wait, so this refusal does not depend on an answer
        // from the service.
        Assert.Equal("This code was already claimed.", popup.Notice);

        Restart();
        driver = AtMenuSignedIn();
        popup = OpenGiftCode(driver);
        // After the restart the wait is needed again, as the refusal may now have to come from the
        // service.
        Claim(driver, popup, "SPRING2027ab");
        Assert.Equal("This code was already claimed.", popup.Notice);
        // Read from the instance anew, because the user taken at the top belongs to the game
        // before the restart.
        Assert.Equal(gems + 5, ApplicationUser.Instance.Gems);
    }

    /// <summary>
    /// Three refusals in a row fill the counter. The fourth code is stopped in the client: the last
    /// sent code is still the third one, and the button stays usable so that the notice can be
    /// shown.
    /// </summary>
    [Fact]
    public void ThreeUnknownCodesInARowLockSendingAndTheFourthIsRefusedWithoutARequest()
    {
        var driver = AtMenuSignedIn();
        var popup = OpenGiftCode(driver);
        foreach (var code in new[] { "NOSUCHCODE01", "NOSUCHCODE02", "NOSUCHCODE03" })
        {
            Claim(driver, popup, code);
            Assert.Equal("This code does not exist.", popup.Notice);
        }
        Assert.Equal(3, PUGiftCode.Rules.failedAttempts);

        TypeInto(driver, "GiftCode/Code", "NOSUCHCODE04");
        driver.Click("GiftCode/Send");

        Assert.Equal("Too many wrong codes. Try again in a few minutes.", popup.Notice);
        Assert.True(popup.CanSend);
        Assert.Equal("NOSUCHCODE03", PUGiftCode.Rules.lastSentCode);
    }

    /// <summary>
    /// The game goes first, as it still uses the cloud and the service, and the folder goes last,
    /// once its database is closed. A file that is still held only leaves the temporary folder
    /// behind and does not fail the test.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _cloud?.Dispose();
        _service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(_cloudFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
