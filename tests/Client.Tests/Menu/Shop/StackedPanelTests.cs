/*
 * Opens the season, mode and pass panels in turn over the menu and checks that Escape removes the
 * one on top. Each case follows the panel in three places: the count in Utils, the panel type's
 * Current and the object itself.
 */
using Client.Foundation.Util;
using Client.Menu.Shop;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Shop;

/// <summary>The panels the menu opens over itself: the back key closes the top one, off the panel stack and forgotten.</summary>
public sealed class StackedPanelTests : StartupTest
{
    /// <summary>
    /// A name added here needs an arm in both switches below, or it falls through to the battle
    /// pass.
    /// </summary>
    public static TheoryData<string> Panels() => ["season", "modes", "pass"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void TheBackKeyClosesTheOpenPanelTakesItOffTheStackAndForgetsIt(string which)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Frames(30);
        // Taken before opening, so panels the menu already holds do not matter.
        var panels = Utils.UIPanelCount;
        MonoBehaviour panel = which switch
        {
            "season" => PSeasonInfo.Show(),
            "modes" => PUGameMode.Show(),
            _ => PBattlePass.Show(),
        };
        // A delegate, so that Current is read afresh before and after the key press.
        Func<MonoBehaviour?> current = which switch
        {
            "season" => () => PSeasonInfo.Current,
            "modes" => () => PUGameMode.Current,
            _ => () => PBattlePass.Current,
        };
        driver.Frames(5);
        Assert.Same(panel, current());
        Assert.Equal(panels + 1, Utils.UIPanelCount);

        driver.Press(KeyCode.Escape);
        driver.Frames(5);

        Assert.Null(current());
        Assert.Equal(panels, Utils.UIPanelCount);
        // An engine object converts to false once it is destroyed.
        Assert.False(panel);
    }
}
