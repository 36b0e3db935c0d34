/*
 * Plays a new player's first minutes at the menu through simulated keys and clicks. Each test runs
 * the real start, wraps the host in a UI driver and lets some time pass after an input before it
 * looks at the dialog, the mode choice or the lobby. The window-size test restarts the host first,
 * so that the menu comes up in the size under test.
 */
using Client.Startup;
using Client.Foundation.UI.Dialogs;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Startup;

/// <summary>The menu a new player reaches through the real start answers the back key and the mode cards.</summary>
public sealed class MenuInputTests : StartupTest
{
    private void Start()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
    }

    private UiDriver StartToMenu()
    {
        Start();
        var driver = new UiDriver(Host);
        // One second passes so the menu can settle before the first input.
        driver.Seconds(1f);
        return driver;
    }

    [Fact]
    public void EscapeAsksWhetherToQuitNoClosesTheQuestionAndYesQuits()
    {
        var driver = StartToMenu();

        driver.Press(KeyCode.Escape);
        driver.Seconds(0.5f);
        var dialog = DialogSystem.Instance;
        Assert.True(dialog.IsShown);
        Assert.Equal("Leave Kestrivane?", dialog.txtTitle);
        driver.Click("No");
        driver.Seconds(0.5f);
        Assert.False(dialog.IsShown);
        Assert.False(Host.QuitRequested);

        // Asking a second time shows that answering No leaves the back key working, and it reopens
        // the same dialog instance.
        driver.Press(KeyCode.Escape);
        driver.Seconds(0.5f);
        Assert.True(dialog.IsShown);
        driver.Click("Yes");
        Assert.True(Host.QuitRequested);
    }

    [Fact]
    public void EscapeWithTheQuestionOpenClosesIt()
    {
        var driver = StartToMenu();

        driver.Press(KeyCode.Escape);
        // No time passes between the two presses, so the second one must find the question already
        // open and close it rather than ask again or quit.
        driver.Press(KeyCode.Escape);
        driver.Seconds(0.5f);

        Assert.False(DialogSystem.Instance.IsShown);
        Assert.False(Host.QuitRequested);
    }

    /// <summary>
    /// An empty toast marks a mode that is open to the player; any other text is the refusal
    /// expected for a locked one.
    /// </summary>
    [Theory]
    [InlineData(Simulation.Core.InGameMode.TEAM_COLLECT_STAR, "")]
    [InlineData(Simulation.Core.InGameMode.KING, "This feature opens after 4 battles.")]
    [InlineData(Simulation.Core.InGameMode.DEATH_MATCH, "This feature opens after 4 battles.")]
    public void TheHomeTabsModeButtonOpensTheModeChoiceWhichTakesAnOpenModeOrSaysHowManyBattlesItNeeds(Simulation.Core.InGameMode mode, string toast)
    {
        var driver = StartToMenu();
        var lobby = Engine.Object.FindObjectOfType<Client.MatchMaking.Lobby.PartyHudsManager>()!;
        // The button can come up later than the menu itself, so the test waits until a click would
        // really reach it.
        Assert.True(Host.RunUntil(() => driver.IsReachable("GameMode"), 600), "the home tab's mode button never came up");

        driver.Click("GameMode");
        driver.Seconds(0.2f);
        Assert.NotNull(Client.Menu.Shop.PUGameMode.Current);
        driver.Click("ModeEntry_" + Client.MatchMaking.Lobby.LobbyModes.ShortName(mode));
        driver.Seconds(0.2f);

        // A new player has played no battle: only star collection is open to it.
        Assert.Equal(toast.Length == 0 ? mode : Simulation.Core.InGameMode.TEAM_COLLECT_STAR, lobby.Mode);
        // An accepted mode closes the choice by itself, while a refused one leaves it open with
        // the toast showing. That is why only the refused rows click the close button, without
        // which the popup would still be up for the checks below.
        Assert.Equal(toast.Length == 0, Client.Menu.Shop.PUGameMode.Current is null);
        if (toast.Length > 0)
        {
            Assert.Equal(toast, Client.Rewards.ConfirmMgr.Instance.ToastText);
            driver.Click("CloseGameModes");
            driver.Seconds(0.3f);
        }
        Assert.False(lobby.IsOpen);
        Assert.False(DialogSystem.Instance.IsShown);
        Assert.True(driver.IsReachable("Play"), "the lobby's entry is not on the home tab again");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1920, 720)]
    [InlineData(800, 900)]
    public void TheTabBarAndTheLobbysEntryStayInsideTheWindowWhateverItsSize(int width, int height)
    {
        // The restart comes before the menu is built and before the driver is made, so both belong
        // to the host of this size.
        Restart(width, height);
        var driver = StartToMenu();

        foreach (var name in new[] { "Tab_0", "Tab_2", "Tab_4", "Play", "GameMode" })
        {
            var at = driver.CenterOf(name);
            // The edges themselves count as outside. Only the centre is tested, so a control may
            // still overhang the border; the reachability check below adds that a click gets
            // through to it.
            Assert.True(at.x > 0 && at.x < width && at.y > 0 && at.y < height, $"{name} at {at} in {width}x{height}");
            Assert.True(driver.IsReachable(name), name + " cannot be clicked");
        }
        // Tabs must also keep their left-to-right order, which the bounds check alone would not
        // notice if they were squeezed onto one spot.
        Assert.True(driver.CenterOf("Tab_0").x < driver.CenterOf("Tab_2").x && driver.CenterOf("Tab_2").x < driver.CenterOf("Tab_4").x);
    }
}
