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
        driver.Press(KeyCode.Escape);
        driver.Seconds(0.5f);

        Assert.False(DialogSystem.Instance.IsShown);
        Assert.False(Host.QuitRequested);
    }

    [Fact]
    public void EveryModeCardOpensTheLobbyOnItsModeOrSaysHowManyBattlesItNeeds()
    {
        var driver = StartToMenu();
        var menu = MenuScreen()!;
        var lobby = Engine.Object.FindObjectOfType<Client.MatchMaking.Lobby.LobbyScreen>()!;
        Assert.True(Host.RunUntil(() => driver.IsReachable("Play"), 600), "the lobby's entry never came up");
        Assert.Equal(4, menu.CardCount);

        for (var i = 0; i < menu.CardCount; i++)
        {
            driver.ClickAt(menu.CardRect(i, Screen.width, Screen.height).center);
            driver.Seconds(0.2f);
            Assert.True(lobby.IsOpen, $"card {i} opened no lobby");
            // A new player has played no battle: only star collection is open to it.
            if (MenuStartScreen.CardModes[i] == Simulation.Core.InGameMode.TEAM_COLLECT_STAR)
                Assert.Equal(("", MenuStartScreen.CardModes[i]), (lobby.Toast, lobby.Mode));
            else
                Assert.Equal(("This feature opens after 4 battles.", Simulation.Core.InGameMode.TEAM_COLLECT_STAR), (lobby.Toast, lobby.Mode));
            driver.Click("Back");
            Assert.False(lobby.IsOpen);
            Assert.False(DialogSystem.Instance.IsShown);
            driver.Seconds(3.5f);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 720)]
    [InlineData(800, 900)]
    public void TheModeCardsStayCentredAndInsideTheWindowWhateverItsSize(int width, int height)
    {
        Start();
        var menu = MenuScreen()!;

        var first = menu.CardRect(0, width, height);
        var last = menu.CardRect(menu.CardCount - 1, width, height);

        Assert.Equal(first.xMin, width - last.xMax, 2);
        Assert.True(first.yMin >= 0 && first.yMax <= height, $"cards from {first.yMin} to {first.yMax} in {height}");
        Assert.Equal(-1, menu.CardAt(new Vector2(2, 2), width, height));
        Assert.Equal(1, menu.CardAt(menu.CardRect(1, width, height).center, width, height));
    }
}
