using Client.Bundles;
using Client.Startup;
using Client.Tutorial.Menu;
using Engine;
using Engine.UI;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>The skill tutorial after the first menu's pinata, made from the tutorial bundle by the real start.</summary>
public sealed class MenuTutorialLoadTests : StartupTest
{
    [Fact]
    public void AfterThePinataTheSkillTutorialShowsOnACanvasOfTheMainCamera()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());

        Object.FindObjectOfType<MenuSceneLoaded>()!.OnDoneRecievePinata();
        Host.Step();

        var overlay = AssetBundleManager.Instance.tutorialLoader!.menuTutorial!;
        var tutorial = overlay.GetComponent<MenuTutorialStarter>()!.Tutorial!;
        var canvas = tutorial.thisCanvas!;
        Assert.True(tutorial.gameObject.activeInHierarchy);
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.renderMode);
        Assert.Same(Camera.main, canvas.worldCamera);
    }
}
