/*
 * Plays a new player's path through the real menu and checks that the choices made on it outlive
 * the hand-over of the tutorial account. The test unlocks and picks a hero, then uses the helpers
 * to switch to Spanish, rename the player and claim the welcome gift, in that order, because the
 * claim is what moves the account. It then looks in three places: the save file read back from
 * disk, the live player object, and the menu after a restart. The helpers act through one
 * UiDriver, and the test replaces that driver after the restart.
 */
using Client.Engagement.Ads;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home.Settings;
using Client.Menu.Shop;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Client.PlayerData.State;
using Client.Startup;
using Client.Tests.Menu;
using Engine;
using Engine.UI.Testing;
using Services.Serialization;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;
using SystemLanguage = Client.Foundation.Localisation.SystemLanguage;

namespace Client.Tests.Startup;

/// <summary>
/// What a new player chose before the welcome gift hands the tutorial account over to a local one (the language, the
/// hero, its skin, the name) is still the player's after the claim, in the save files and on the next start.
/// </summary>
public sealed class ChoicesKeptTests : LobbyTest
{
    /// <summary>
    /// Typed in the rename popup and then expected unchanged in the save file, on the live player
    /// and on the restarted menu, so it has to be a name the popup accepts as typed.
    /// </summary>
    private const string ChosenName = "abZoKestrel99";

    /// <summary>
    /// Reads the account from the file on disk rather than from DataOfflineManager, so a choice
    /// that lives only in memory fails the test. It throws when the file is missing. The caller
    /// runs it after the claim, when the current account should be the local one.
    /// </summary>
    private DataOffline SavedAccount()
    {
        using var stream = File.OpenRead(Path.Combine(DataFolder, DataOfflineManager.FileName));
        return NrbfGraphReader.Read<DataOfflineModel>(stream, SaveClassList.Map).GetCurrentAccout()!;
    }

    /// <summary>
    /// Changing the language sends the game back through its start-up, so the helper has to wait
    /// for the menu before anything else is clicked.
    /// </summary>
    private void ChooseSpanish(UiDriver driver)
    {
        HomeProfile.OpenSettings(driver);
        driver.Click("Settings/Language");
        driver.Click("Language/Lang_Spanish");
        driver.Click("Language/Ok");
        // The three conditions belong together: the menu is shown, no loading is running, and the
        // old Settings popup is gone. With the first alone, the wait could end on the menu as it
        // stood before the reload.
        Assert.True(Host.RunUntil(() => MenuScreen() is { IsShown: true } && LoadingScene.Instance.currentLoading is null && !driver.Exists("Settings"), 3600), "the start-up did not come back");
        driver.Frames(5);
    }

    /// <summary>
    /// Goes through the profile popup as a player would. NewName is clicked before typing so that
    /// the text has a field to go to, and CloseAll clears the popups so that they don't cover the
    /// clicks that follow.
    /// </summary>
    private void ChooseName(UiDriver driver)
    {
        HomeProfile.OpenProfile(driver);
        driver.Click("Profile/Page0/Edits/ChangeName");
        driver.Click("ChangeName/NewName");
        driver.Type(ChosenName);
        driver.Click("ChangeName/Apply");
        HomeProfile.CloseAll();
        driver.Frames(2);
    }

    /// <summary>The menu start once more on an account that has just played its first battle, so the gift shows, its claim and its box's reveal collected.</summary>
    private void ClaimTheGiftOfTheFirstBattle(UiDriver driver)
    {
        // Puts the account at the step just before the tutorial box, in place of playing the
        // battle itself. The step, the zeroed start date and the new MenuSceneLoaded below make up
        // the state in which the gift is expected to show.
        DataOfflineManager.Instance.AccountCurrent!.stepTutorial = (int)StepTutorial.STEP_6_BEFORE_RECIEVE_TUTORIAL_BOX;
        UserAdsManager.Instance.Model.dateStartPlayGame = 0;
        new GameObject("MenuStartAfterTheFirstBattle").AddComponent<MenuSceneLoaded>().Rewards = Scenes.Rewards;
        Assert.True(Host.RunUntil(() => PNewPlayerGift.Current is not null, 600), "the gift never showed");
        driver.Click(PNewPlayerGift.ClaimName);
        driver.Frames(2);
        // The box is looked up only after the claim has been clicked and two frames have passed,
        // since the claim is what opens it. Its Reveal stays null until the box hands over, hence
        // the second wait.
        var box = Object.FindObjectOfType<Client.Rewards.POpenBox>();
        Assert.NotNull(box);
        Assert.True(Host.RunUntil(() => box!.Reveal is not null, 600), "the gift's box never handed over to its reveal");
        Client.Tests.Rewards.RevealRoad.ToCollect(driver, box!.Reveal!);
        // The claim counts as finished only when the tutorial step reads STEP_8_PREPARE_SYNC_DATA.
        // Returning earlier would let the caller read the save before the hand-over.
        Assert.True(Client.Tests.Rewards.RevealRoad.CollectThroughUnlocks(driver, () => DataOfflineManager.Instance.TutorialCurrentStep() == (int)StepTutorial.STEP_8_PREPARE_SYNC_DATA),
            "the gift's reveal never handed the account over");
    }

    /// <summary>
    /// The order matters: hero, language and name are all set before the gift is claimed, and
    /// nothing is chosen again afterwards. What is found later must therefore have been carried
    /// over.
    /// </summary>
    [Fact]
    public void TheLanguageHeroSkinAndNameChosenBeforeTheWelcomeGiftStayAfterItsHandOverAndOnTheNextStart()
    {
        var (driver, _) = OpenLobby();
        // The hero needs cards before it can be picked, so 1000 are granted directly instead of
        // being earned.
        ApplicationUser.Instance.AddCardForHero(HeroType.SERPENT_0b, 1000, "test");
        driver.Click("Hero");
        driver.Click("Hero_" + HeroType.SERPENT_0b);
        driver.Press(Utils.BackKey);
        driver.Frames(3);
        ChooseSpanish(driver);
        ChooseName(driver);
        var main = ApplicationUser.Instance.MainPlayer;
        // Copies the two values before the claim. Reading them from the player later would compare
        // the state after the hand-over with itself. No skin is clicked, so the skin compared is
        // the one in use once the hero is picked.
        var chosen = (main.heroUsing, main.skinUsing);
        // Proves that the hero click took effect. Otherwise an unchanged default hero would pass
        // the later comparisons.
        Assert.Equal((int)HeroType.SERPENT_0b, chosen.heroUsing);

        ClaimTheGiftOfTheFirstBattle(driver);
        driver.Seconds(1f);

        var saved = SavedAccount();
        Assert.Equal(ChosenName, saved.mainDataFake.playerName);
        Assert.Equal(chosen, (saved.mainDataFake.heroUsing, saved.mainDataFake.skinUsing));
        // Uses the player object fetched before the claim, so the name must still stand on that
        // same object and not just in the file.
        Assert.Equal(ChosenName, main.playerName);

        Restart();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // The driver has to be built on the Host as it stands after the restart; the earlier one
        // was made for the run that ended.
        driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => MenuScreen() is { IsShown: true }, 600));
        driver.Frames(5);
        Assert.Equal(ChosenName, MenuScreen()!.PlayerName);
        Assert.Equal(chosen, (ApplicationUser.Instance.MainPlayer.heroUsing, ApplicationUser.Instance.MainPlayer.skinUsing));
        Assert.Equal((int)SystemLanguage.Spanish, PlayerPrefs.GetInt(SettingParam.LANGUAGE));
        // The stored language number alone would not show that the language is in use, so the
        // title of the settings popup must read in Spanish too.
        Assert.Equal("Ajustes", HomeProfile.OpenSettings(driver).Title.text);
    }
}
