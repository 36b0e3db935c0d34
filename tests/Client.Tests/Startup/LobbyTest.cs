using Client.MatchMaking.Lobby;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>The real start run to the menu, and its lobby opened by its entry button.</summary>
public abstract class LobbyTest : StartupTest
{
    protected (UiDriver Driver, PartyHudsManager Lobby) OpenLobby()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsReachable("Play"), 600), "the lobby's entry never came up");
        driver.Click("Play");
        var lobby = Engine.Object.FindObjectOfType<PartyHudsManager>()!;
        Assert.True(lobby.IsOpen);
        return (driver, lobby);
    }
}
