/*
 * Goes from the menu into a battle and back, comparing the open asset bundles at three moments: at
 * the menu, in battle and after the return. The differences between these lists show what the
 * battle opened and what it left behind.
 */
using Client.Bundles;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>
/// Stands in for the battle's own start-up by requesting the bundles and ending the loading screen
/// itself.
/// </summary>
public sealed class BattleRoundTripTests : StartupTest
{
    /// <summary>
    /// Sorted folder paths, copied into an array so that later loads cannot change a list taken
    /// earlier.
    /// </summary>
    private static string[] OpenBundles() => [.. AssetBundle.GetAllLoadedAssetBundles().Select(b => b.Folder).Order()];

    [Fact]
    public void ABattleFromTheMenuLoadsTheGameSceneWithItsBundlesAndTheReturnUnloadsThemAgain()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // Lets the menu finish opening its bundles; any that came later would be counted as the
        // battle's.
        Host.RunFor(3.0);
        var atMenu = OpenBundles();
        var screen = LoadingScene.Instance;
        var inGame = AssetBundleManager.Instance.ManagerIngame!;

        inGame.LoadInGameAssetBundle(false);
        screen.LoadingMenuToGame();
        // The loading waits at step 4 until DoneLoading is called, so both the scene and that step
        // must be reached first.
        Assert.True(Host.RunUntil(() => SceneManager.GetSceneByName(Constant.SCENE_NAME_GAME).isLoaded && screen.currentLoading?.CurrentStep == 4, 1200));
        // the battle's own start ends the loading, as the menu screen does for the menu
        screen.DoneLoading(null);
        Assert.True(Host.RunUntil(() => screen.currentLoading is null, 600));
        var inBattle = OpenBundles();

        Assert.True(SceneManager.GetSceneByName(Constant.SCENE_NAME_MENU).isLoaded, "the battle scene is loaded beside the menu");
        Assert.True(inGame.DoneLoadIngameAssetBundle && inGame.IsDoneLoadAssetByMode);
        Assert.NotNull(inGame.GameCTroller);
        var opened = inBattle.Except(atMenu).ToList();
        Assert.Contains(opened, b => b.EndsWith("game", StringComparison.Ordinal));
        Assert.True(opened.Count >= 3, "the battle opened only " + string.Join(", ", opened));

        screen.LoadingGameToMenu();
        // Bundles are still being unloaded after the loading screen has finished, so both
        // conditions are needed.
        Assert.True(Host.RunUntil(() => screen.currentLoading is null && !AssetBundleManager.Instance.isUnloadingAssetBundle, 1200));
        Host.RunFor(1.0);

        Assert.False(SceneManager.GetSceneByName(Constant.SCENE_NAME_GAME).isLoaded);
        Assert.Equal(Constant.SCENE_NAME_MENU, SceneManager.GetActiveScene().name);
        Assert.Null(inGame.GameCTroller);
        // the game-scene bundle stays open for the run; every other bundle the battle opened is closed again
        Assert.Equal(["game"], OpenBundles().Except(atMenu).Select(Path.GetFileName));
    }
}
