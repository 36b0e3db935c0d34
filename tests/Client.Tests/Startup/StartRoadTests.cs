/*
 * Follows the start from the splash through preloading to the menu and checks the scenes, the
 * bundles and the loading panel on the way. Most tests load the logo scene and step the engine
 * until a condition holds, then look at the state reached. The class asks for its own bundle
 * build, so the test that deletes a bundle cannot disturb starts that share the common one.
 */
using Client.Bundles;
using Client.Foundation.Core;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

public sealed class StartRoadTests : StartupTest
{
    // One case takes a bundle away.
    protected override bool OwnBundles => true;

    [Fact]
    public void AFirstStartGoesFromTheSplashThroughPreloadingToTheMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);

        Assert.True(RunToMenu());
        Assert.True(SceneManager.GetSceneByName(Constant.SCENE_NAME_MENU).isLoaded);
        Assert.False(SceneManager.GetSceneByName(Constant.SCENE_NAME_LOGO).isLoaded);
    }

    [Fact]
    public void TheRealStartPointsThePresentationHelpersAtTheHubsPictureTables()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        var services = ClientRoot.Find();
        var shop = new Client.Config.Shop.ShopSpr();
        // The table is put into the hub after the start has finished, so the helper passes only if
        // it asks the hub at each call and keeps no earlier reference.
        Client.Config.Hub.GameDataConfigMenu.Instance.shopSpr = shop;
        Assert.Same(shop, services.ShopLooks());
        // Checked before the comparison below, which would also hold if both sides were null.
        Assert.NotNull(services.SpriteLooks());
        Assert.Same(Client.Config.Hub.GameDataConfig.Instance.spriteConfig, services.SpriteLooks());
    }

    [Fact]
    public void TheSplashHandsOverOnTheFirstFrameAtThreeSecondsWhenTheCoreBundlesCameEarlier()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Host.RunUntil(() => GameSignals.IsAssetBundleDoneLoadCore, 600);
        // Makes sure the bundles are ready well before three seconds; otherwise the time measured
        // below could be that of the loading and not of the splash.
        Assert.True(Time.realtimeSinceStartup < 1f);

        Host.RunUntil(() => SceneManager.GetActiveScene().name == Constant.SCENE_NAME_PRELOADING, 600);

        // The first frame at or after 3 s can be up to 1/60 s late. The range allows one and a
        // half frames, up to 3.025 s, which leaves half a frame for rounding but fails a hand-over
        // one full frame later.
        Assert.InRange(Time.realtimeSinceStartup, 3f, 3f + 1.5f / 60f);
    }

    [Fact]
    public void EveryStartGameBundleOpensAndNoneIsMissing()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        var manager = AssetBundleManager.Instance;
        Assert.Empty(manager.MissingBundles);
        Assert.True(manager.DoneLoadGeneralAssetBundle);
        Assert.True(manager.LoadedMenuBundle);
    }

    [Fact]
    public void TheLoadingPanelHasFadedOutOnceTheMenuIsUp()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // RunToMenu returns as soon as the loading has ended, so the panel gets another second of
        // game time to fade.
        Host.RunFor(1.0);

        var screen = LoadingScene.Instance;
        Assert.False(screen.IsLoading);
        Assert.False(screen.canvasUI!.gameObject.activeSelf);
    }

    [Fact]
    public void TheLoadingPanelOfTheStartShowsATip()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);

        // IsAlive is asked first so that Instance is not touched on the frames before the panel
        // exists.
        Assert.True(Host.RunUntil(() => LoadingScene.IsAlive && LoadingScene.Instance.IsLoadingSceneActive, 600));
        Host.Step();

        Assert.NotEqual("", LoadingScene.Instance.loadingObject!.txtTip!.text);
    }

    [Fact]
    public void TheLoadingPanelCoversTheWholeScreen()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(Host.RunUntil(() => LoadingScene.IsAlive && LoadingScene.Instance.IsLoadingSceneActive, 600));
        Host.Step();

        var canvas = LoadingScene.Instance.GetComponentInChildren<Engine.UI.Canvas>()!;

        // Compared with the current screen size and not with fixed numbers, so the check holds for
        // any window the fixture opens.
        Assert.Equal(new Rect(0, 0, Screen.width, Screen.height), canvas.pixelRect);
    }

    [Fact]
    public void AMissingStartGameBundleIsAFatalErrorThatNamesItAndEndsTheGame()
    {
        // The constructor has already built the bundles and no scene is loaded yet, so the start
        // meets the gap when it opens them. A bundle is a folder here, hence the recursive delete.
        Directory.Delete(Path.Combine(BundleFolder, "backendmanager"), true);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);

        // The result is not needed: if the limit runs out, the assertion on QuitRequested below
        // fails.
        Host.RunUntil(() => Host.QuitRequested, 600);

        Assert.True(Host.QuitRequested);
        Assert.Contains(Host.Log.Entries, e => e.Type == LogType.Error && e.Message.Contains("backendmanager", StringComparison.Ordinal));
    }
}
