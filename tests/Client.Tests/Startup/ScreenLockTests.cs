using Client.Startup;
using Engine;

namespace Client.Tests.Startup;

/// <summary>The loading screen's two locks over the menu: the quiet one and the one that shows the screen it froze.</summary>
public sealed class ScreenLockTests : StartupTest
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void OnlyTheImmediateLockShowsTheCapturedScreenUnderItsPanel(bool now, bool shotShown)
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var screen = LoadingScene.Instance;

        if (now)
            screen.LockScreenNow();
        else
            screen.LockScreen(true);
        Host.RunFrames(2);

        Assert.True(screen.objBlockTouch!.activeSelf);
        Assert.Equal(shotShown, screen.uiLockScreenBG!.gameObject.activeInHierarchy);
        screen.UnlockScreen();
        Assert.False(screen.uiLockScreenBG.gameObject.activeInHierarchy);
    }
}
