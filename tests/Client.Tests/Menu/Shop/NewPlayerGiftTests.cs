/*
 * Follows the new-player gift by two saved marks: the account's tutorial step, and
 * dateStartPlayGame, which stays zero until the gift counts as opened. Adding a MenuSceneLoaded
 * component runs the menu start again without reloading the scene, so a test can set the marks
 * first and see whether the gift comes. A claim closes the popup and opens a box, and the close of
 * that box's reveal moves the step from 7 to 8. The item list and the claim without a box are
 * tested directly, without going to the menu.
 */
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Engagement.Ads;
using Client.Foundation.Util;
using Client.Menu.Shop;
using Client.PlayerData.Accounts;
using Client.Rewards;
using Client.Startup;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Menu.Shop;

/// <summary>The new-player gift in the started game: when the menu start gives it, its one claim, and never twice.</summary>
public sealed class NewPlayerGiftTests : StartupTest
{
    private UiDriver _driver = null!;

    private void ToMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        _driver = new UiDriver(Host);
    }

    /// <summary>The menu start again, on an account that has just ended its first battle after the tutorial.</summary>
    private void MenuStartAfterTheFirstBattle()
    {
        // Both marks have to be set back, since the first menu start has already moved the step to
        // 8 and filled the date. Step 6 with a zero date is the state in which the menu start
        // shows the gift.
        DataOfflineManager.Instance.AccountCurrent!.stepTutorial = (int)StepTutorial.STEP_6_BEFORE_RECIEVE_TUTORIAL_BOX;
        UserAdsManager.Instance.Model.dateStartPlayGame = 0;
        new GameObject("MenuStartAgain").AddComponent<MenuSceneLoaded>().Rewards = Scenes.Rewards;
    }

    [Fact]
    public void TheWelcomeGiftsMysteryCardGivesAfterItsVideoTheKindAndCountItShows()
    {
        ToMenu();
        var local = GameDataConfig.Instance.dataLocalConfig!;
        // The mystery card is the last item of the list, which the type check below confirms.
        var mystery = NewPlayerGiftInstall.Items(local.rewardPassTutorial, local.MysteryBonusPasstutorial)[^1];
        Assert.Equal(TypeItemInGame.MYSTERRY_AD_ITEM, mystery.type);

        var bonus = new GameObject("Bonus").AddComponent<Client.Engagement.HomeGift.AdBonusManager>();
        // Only the card's id and count are handed over, so the bonus manager has to find the kind
        // from the id. That kind is then compared with the configured one.
        bonus.InitData(mystery.itemId, mystery.quantity);
        var given = bonus.GetRewardAfterWatchRewardedVideo();

        Assert.Equal(local.MysteryBonusPasstutorial.typeItem, given.type);
        Assert.Equal(mystery.quantity, given.quantity);
    }

    [Fact]
    public void AnOpeningThatCountsAsDoneAtOnceCountsTheGiftAsOpenedAndTheMenuNeverShowsIt()
    {
        ToMenu();
        _driver.Seconds(2f);

        Assert.Null(PNewPlayerGift.Current);
        // Though no gift was shown, the date is set and the step stands at 8, the same state that
        // a claimed and collected gift leaves.
        Assert.True(UserAdsManager.Instance.Model.dateStartPlayGame > 0);
        Assert.Equal((int)StepTutorial.STEP_8_PREPARE_SYNC_DATA, DataOfflineManager.Instance.TutorialCurrentStep());
    }

    [Fact]
    public void AfterTheFirstBattleTheMenuShowsTheGiftWhichOnlyItsClaimClosesAndWhichOpensTheSpecialEventBoxOnceWhoseRevealHandsOver()
    {
        ToMenu();
        _driver.Seconds(2f);
        MenuStartAfterTheFirstBattle();
        // The gift comes with a delay: it is absent half a second after the menu start and present
        // a second later.
        _driver.Seconds(0.5f);
        Assert.Null(PNewPlayerGift.Current);
        _driver.Seconds(1f);

        var gift = PNewPlayerGift.Current;
        Assert.NotNull(gift);
        // Showing the gift already moves the step from 6 to 7, before any claim.
        Assert.Equal((int)StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX, DataOfflineManager.Instance.TutorialCurrentStep());
        _driver.Press(Utils.BackKey);
        _driver.Frames(3);
        Assert.NotNull(PNewPlayerGift.Current);
        // The date is still zero, so the back key has not counted the gift as opened either.
        Assert.Equal(0, UserAdsManager.Instance.Model.dateStartPlayGame);

        _driver.Click(PNewPlayerGift.ClaimName);
        _driver.Frames(2);

        Assert.Null(PNewPlayerGift.Current);
        Assert.True(UserAdsManager.Instance.Model.dateStartPlayGame > 0);
        var box = Object.FindObjectOfType<POpenBox>();
        Assert.NotNull(box);
        Assert.Equal(BoxType.BOX_SPECIAL_EVENT, box!.boxType);
        // Waits out the box's drop and opening, with 0.2 s to spare, because the reveal read below
        // exists only afterwards.
        _driver.Seconds(POpenBox.DropDelay + POpenBox.OpenSeconds + 0.2f);
        var tutorialBox = GameDataConfig.Instance.dataLocalConfig!.rewardPassTutorial;
        var reveal = box.Reveal!;
        // The reveal must hold one card for each item in the list, the mystery card included.
        Assert.Equal(NewPlayerGiftInstall.Items(tutorialBox, GameDataConfig.Instance.dataLocalConfig!.MysteryBonusPasstutorial).Length, reveal.maxCard);

        // the tutorial box counts as received when its reveal closes, not before
        Client.Tests.Rewards.RevealRoad.ToCollect(_driver, reveal);
        Assert.Equal((int)StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX, DataOfflineManager.Instance.TutorialCurrentStep());
        Assert.True(Client.Tests.Rewards.RevealRoad.CollectThroughUnlocks(_driver, () => DataOfflineManager.Instance.TutorialCurrentStep() == (int)StepTutorial.STEP_8_PREPARE_SYNC_DATA),
            "the reveal's close never counted the tutorial box as received");
        Assert.True(DataOfflineManager.Instance.AccountCurrent!.isPassTutorial);
        Assert.True(AccountManager.Instance.isPlayingDataLocal);

        // the next menu start of the same account gives nothing more
        new GameObject("MenuStartLater").AddComponent<MenuSceneLoaded>().Rewards = Scenes.Rewards;
        _driver.Seconds(2f);
        Assert.Null(PNewPlayerGift.Current);
    }

    [Fact]
    public void AGameStoppedDuringTheGiftsRevealCountsTheTutorialBoxAsReceivedAtTheNextMenuStart()
    {
        ToMenu();
        _driver.Seconds(2f);
        // the gift claimed and its box credited, then the game stopped before the reveal closed
        DataOfflineManager.Instance.AccountCurrent!.stepTutorial = (int)StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX;
        // Uses the same action as a claim, so the next menu start finds step 7 with the gift
        // already opened. It must then finish the tutorial and not show the gift again.
        Scenes.Rewards.MarkNewPlayerGiftOpened();

        new GameObject("MenuStartAgain").AddComponent<MenuSceneLoaded>().Rewards = Scenes.Rewards;
        _driver.Seconds(1.5f);

        Assert.Null(PNewPlayerGift.Current);
        Assert.Equal((int)StepTutorial.STEP_8_PREPARE_SYNC_DATA, DataOfflineManager.Instance.TutorialCurrentStep());
        Assert.True(DataOfflineManager.Instance.AccountCurrent!.isPassTutorial);
    }

    [Fact]
    public void TheClaimButtonWorksOncePerOpening()
    {
        ToMenu();
        var claims = 0;
        // The handler doesn't call close, so the popup stays open and the second press reaches the
        // same button.
        var gift = PNewPlayerGift.Show(close => claims++);

        gift.newPlayerGiftView.claimBtn.onClick.Invoke();
        gift.newPlayerGiftView.claimBtn.onClick.Invoke();
        Assert.Equal(1, claims);

        // Init makes the button ready again with the new handler only: 1 + 10 = 11. A total of 12
        // would mean the old handler still ran, and 21 that the second press counted.
        gift.Init(close => claims += 10);
        gift.newPlayerGiftView.claimBtn.onClick.Invoke();
        gift.newPlayerGiftView.claimBtn.onClick.Invoke();
        Assert.Equal(11, claims);
    }

    [Fact]
    public void TheGiftBoxRevealsItsContentThenTheMysteryCardCarryingTheConfiguredBonus()
    {
        // Only three contents are filled, and the expected list has just these three before the
        // mystery card, so empty contents give no items.
        var box = new DTBattleBoxModel { coin = 100, gem = 10, heroCards = [new DTBattleBoxModel.Params { id = 1, amount = 10 }] };
        var bonus = new Client.Config.Rewards.ItemCollectModel { typeItem = TypeItemInGame.GEM, itemId = 7, quantity = 5 };

        var items = NewPlayerGiftInstall.Items(box, bonus);

        Assert.Equal([TypeItemInGame.COIN, TypeItemInGame.GEM, TypeItemInGame.HERO_CARD, TypeItemInGame.MYSTERRY_AD_ITEM], items.Select(i => i.type));
        // The last card carries the bonus's id and count, while its own type hides that the bonus
        // is gems.
        Assert.Equal((7, 5), (items[^1].itemId, items[^1].quantity));
        Assert.Equal(100, items[0].quantity);
    }

    [Fact]
    public void WithoutAConfiguredBoxTheClaimClosesTheGiftAndStillCountsItAsOpened()
    {
        // No box is set on these rewards, so the open action must not run, while closing and
        // marking each happen once. Marking matters because an unmarked gift would count as not
        // yet opened at the next menu start.
        var rewards = new MenuStartRewards();
        var closed = 0;
        var marked = 0;
        var opened = 0;
        rewards.MarkNewPlayerGiftOpened = () => marked++;
        rewards.OpenNewPlayerGiftBox = _ => opened++;

        MenuSceneLoaded.ClaimNewPlayerGift(rewards, () => closed++);

        Assert.Equal((1, 1, 0), (closed, marked, opened));
    }
}
