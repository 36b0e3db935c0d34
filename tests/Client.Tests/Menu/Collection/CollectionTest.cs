using Client.Battle.Flow.Start;
using Client.Menu.Collection;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Collection;

/// <summary>The collection in the real start: each test begins and ends with no battle left over, and reaches the menu.</summary>
public abstract class CollectionTest : StartupTest
{
    protected CollectionTest() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        BattleStatics.ResetAll();
        base.Dispose();
    }

    protected static CollectionScreen Screen => Engine.Object.FindObjectOfType<CollectionScreen>()!;

    protected static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>The game's start to the menu, with the collection's entry reachable.</summary>
    protected UiDriver OpenMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsReachable("Tab_0"), 600), "the collection's entry never came up");
        return driver;
    }
}
