/*
 * Follows a graphics choice from the settings popup to the battle that is started next. Each case
 * starts the game, presses one graphics button, closes the settings, and goes through Play and
 * FindBattle until a battle has its runner. It then compares the level held by the match's asset
 * loads with the level the bundle manager's context reports. Battle statics are cleared before and
 * after each case, so one battle leaves nothing for the next.
 */
using Client.Battle.Flow.Start;
using Client.Bundles;
using Client.Bundles.Loaders;
using Engine;

namespace Client.Tests.Startup;

/// <summary>The graphics level chosen in the settings is the one a battle started from the menu loads its heroes at.</summary>
public sealed class GraphicsLevelTests : LobbyTest
{
    /// <summary>
    /// The test framework makes a new instance for each case, so this reset runs before both the
    /// low and the high one.
    /// </summary>
    public GraphicsLevelTests() => BattleStatics.ResetAll();

    public override void Dispose()
    {
        // Clears the battle's statics before the base class takes its own set-up down.
        BattleStatics.ResetAll();
        base.Dispose();
    }

    /// <summary>
    /// The button number is the suffix of the clicked object's name: 0 presses "Graphics0" and
    /// expects LOW, 2 presses "Graphics2" and expects HIGH. Using two different levels keeps a
    /// fixed default from passing both cases.
    /// </summary>
    [Theory]
    [InlineData(0, GraphicsType.LOW)]
    [InlineData(2, GraphicsType.HIGH)]
    public void TheBattlesHeroLoadsAskForTheGraphicsLevelOfTheSettings(int button, GraphicsType expected)
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new Engine.UI.Testing.UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsReachable("HomeSettings"), 600), "the settings button never came up");
        driver.Click("HomeSettings");
        driver.Click("Graphics" + button);
        driver.Press(KeyCode.Escape);
        driver.Frames(2);
        // The settings must really be gone before the lobby is entered, or the popup could still
        // lie over the Play button.
        Assert.Null(Engine.Object.FindObjectOfType<Client.Menu.Home.Settings.SettingManager>());

        Assert.True(Host.RunUntil(() => driver.IsReachable("Play"), 600), "the lobby's entry never came up");
        driver.Click("Play");
        driver.Click("FindBattle");
        // A controller on screen is not enough; its Runner must exist too, which shows that the
        // match has started. The limit is 60 * 30 = 1800, larger than the 600 of the menu waits
        // because a whole match start lies in between.
        Assert.True(Host.RunUntil(() => Client.Battle.Flow.Start.NewGameController.OnScreen is { Runner: not null }, 60 * 30), "the battle never started");

        // The type check makes sure the match used the loads that go through the bundle manager,
        // since the level is read from that type's Graphics.
        var loads = Assert.IsType<Client.MatchMaking.BundleBattleAssetLoads>(Client.MatchMaking.NetManager.Instance.matchMakingManager.AssetLoads);
        Assert.Equal(expected, loads.Graphics);
        // The same choice is read a second time through the context's GraphicsLevel hook, which
        // answers with a number, hence the cast.
        Assert.Equal((int)expected, AssetBundleManager.Instance.Context.GraphicsLevel());
    }
}
