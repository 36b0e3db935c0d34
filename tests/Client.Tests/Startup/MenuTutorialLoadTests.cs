/*
 * Covers what follows the first menu's pinata reward. One test reports the pinata as received and
 * looks at the tutorial overlay that the bundle loader creates; the other replays the menu's
 * opening choice for an account set back to the reward step, and reads the save file while the
 * pinata is still open. Both begin with the real start, which supplies the loader, the accounts
 * and the rewards they use.
 */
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

        // Calling the handler directly skips the reward itself; one host step is then enough for
        // the overlay to exist.
        Object.FindObjectOfType<MenuSceneLoaded>()!.OnDoneRecievePinata();
        Host.Step();

        var overlay = AssetBundleManager.Instance.tutorialLoader!.menuTutorial!;
        var tutorial = overlay.GetComponent<MenuTutorialStarter>()!.Tutorial!;
        var canvas = tutorial.thisCanvas!;
        Assert.True(tutorial.gameObject.activeInHierarchy);
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.renderMode);
        Assert.Same(Camera.main, canvas.worldCamera);
    }

    [Fact]
    public void TheFirstMenusPinataRecordsItsStepsOnceItsRewardIsKeptSoAStopBeforeItsRevealClosesGivesNoSecondPinata()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new Engine.UI.Testing.UiDriver(Host);
        var accounts = Client.PlayerData.Accounts.AccountManager.Instance;
        var list = Client.PlayerData.Accounts.DataOfflineManager.Instance;
        accounts.isPlayWithFakeData = true;
        // The account is put back to the reward step in memory, so the next menu start has to
        // choose the pinata.
        list.AccountCurrent!.stepTutorial = (int)Client.PlayerData.Accounts.StepTutorial.STEP_4_START_MENU_TUTORIAL;
        // Coins are taken from the file rather than from memory, because the later comparison is
        // about what has been kept on disk.
        var coins = Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder).mainDataFake.coin;

        // A second menu starter makes the opening choice again without reloading the scene. It
        // gets its rewards before the host runs another frame.
        var start = new GameObject("MenuStartAgain").AddComponent<MenuSceneLoaded>();
        start.Rewards = Scenes.Rewards;
        Assert.True(Host.RunUntil(() => driver.Exists("OpenPinata") && driver.IsReachable("OpenPinata"), 300), "the first reward never showed");
        Assert.Equal(MenuStartChoice.RewardTutorial, start.Choice);
        driver.Click("OpenPinata");
        Assert.True(Host.RunUntil(() => Object.FindObjectOfType<Client.Rewards.OBOpenPigBox>() is { IsOpen: true }, 120), "the pinata never hung");

        // the game stopped here would read this back: the reward kept once and the lesson next, not the pinata again
        var saved = Client.Tests.BattleEnd.SaveFiles.CurrentAccount(DataFolder);
        Assert.Equal((int)Client.PlayerData.Accounts.StepTutorial.STEP_4_START_MENU_TUTORIAL + 1, saved.stepTutorial);
        Assert.True(saved.mainDataFake.coin > coins, "the pinata's coins were not kept as it showed");
        // Feeding the saved step back into the decision shows what a restart would do: the step is
        // now one further, so the choice is the menu tutorial.
        Assert.Equal(MenuStartChoice.MenuTutorial, MenuSceneLoaded.Decide(0, true, saved.stepTutorial));
    }
}
