/*
 * Checks the level-up gift first as a model and then as a popup in the started game.
 * GiftOfLevelUpModel.From turns the number of levels gained and a profile row into keys and a
 * features line. The popup tests compare the sum of battleKeyTemp and the player's battleKey
 * before and after, because claimed keys may sit in either. A claim takes effect only after the
 * time given by LevelUpFlow.ButtonReady.
 */
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Screens;
using Client.Menu.Home;
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Shop;

/// <summary>The level-up gift: its keys, its features line and when it can be closed.</summary>
public sealed class LevelUpGiftTests : StartupTest
{
    /// <summary>
    /// Gives the key's own name as its text, so the expected lines don't depend on the chosen
    /// language.
    /// </summary>
    private static string Name(ELVub key) => key.ToString();

    /// <summary>
    /// Level 3 with SHOP shows the full order: the row's feature, the level's own two, then the
    /// daily deal. The deal is named for counts of 2 and 3 but not for 0, and CLUB_ROYALE at level
    /// 9 adds no text, which leaves the line empty.
    /// </summary>
    [Theory]
    [InlineData(2, FeatureID.GIFT, 0, "LU_GIFT, LU_SURVIVAL_MODE")]
    [InlineData(3, FeatureID.NONE, 0, "LU_GAME_MODE, LU_KING_MODE")]
    [InlineData(3, FeatureID.SHOP, 3, "LU_SHOP, LU_GAME_MODE, LU_KING_MODE, LU_DAILY_DEAL")]
    [InlineData(4, FeatureID.NONE, 0, "LU_CREATE_GUILD")]
    [InlineData(7, FeatureID.NONE, 2, "LU_DAILY_DEAL")]
    [InlineData(9, FeatureID.CLUB_ROYALE, 0, "")]
    public void TheFeaturesLineNamesTheRowsFeatureThenTheLevelsOwnThenTheDailyDeal(int level, FeatureID feature, int dailyDeal, string line)
    {
        var model = GiftOfLevelUpModel.From(1, new ProfileItem { level = level, featureUnlockID = feature, dailyDeal = dailyDeal, battleKey = 5 });

        Assert.Equal(line, model.FeaturesLine(level, Name));
    }

    [Fact]
    public void TwoLevelsGainedAtOnceGiveTwiceTheRowsBattleKeys()
    {
        var model = GiftOfLevelUpModel.From(2, new ProfileItem { level = 3, battleKey = 6, pigKey = 1 });

        // Each key count is multiplied by the levels gained: 2 × 6 = 12 and 2 × 1 = 2. The text
        // shows the battle keys.
        Assert.Equal((12, 2, "x12"), (model.battleKey, model.pigKey, model.RewardText));
        // Without a profile row the model is still made, with zero keys.
        Assert.Equal((0, 0), (GiftOfLevelUpModel.From(2, null).battleKey, GiftOfLevelUpModel.From(2, null).pigKey));
    }

    [Fact]
    public void TheGiftShowsItsFeaturesInNormalPlayAndItsButtonTakesNoPressBeforeItsFadeHasEnded()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        var user = ApplicationUser.Instance;
        user.MainPlayer.level = 3;
        var keys = user.battleKeyTemp + user.MainPlayer.battleKey;

        TopBarManager.Instance.ShowLevelUpReward(1);
        driver.Seconds(0.6f);
        var gift = PGiftOfLevelUp.Current!;
        Assert.True(gift.FeaturesShown);
        Assert.Contains(LocalizeVubMgr.GetWork(ELVub.LU_KING_MODE), gift.FeaturesLine, StringComparison.Ordinal);
        Assert.Same(gift.Model, gift.RewardView.dataModel);
        // The expected feature is a new object, so the search relies on FeatureInfo comparing by
        // value.
        Assert.Contains(new FeatureInfo(FeatureID.KING_MODE), gift.Model.Features(3));
        Assert.False(gift.CanClaim);
        // Called directly, past the button, to show that Claim itself refuses while CanClaim is
        // false.
        gift.Claim();
        Assert.NotNull(PGiftOfLevelUp.Current);

        driver.Seconds(LevelUpFlow.ButtonReady(gift.flowConfig));
        Assert.True(gift.CanClaim);
        driver.Click("ClaimGift");
        driver.Frames(2);
        Assert.Null(PGiftOfLevelUp.Current);
        // the keys are pending, or already flown into the balance by the home tab
        Assert.Equal(keys + gift.BattleKeys, user.battleKeyTemp + user.MainPlayer.battleKey);
    }

    [Fact]
    public void TheBackKeyOnTheGiftAsksWhetherToQuitAndTheGiftWaitsForItsClaim()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        var user = ApplicationUser.Instance;
        var keys = user.battleKeyTemp + user.MainPlayer.battleKey;
        var gift = PGiftOfLevelUp.Show(GiftOfLevelUpModel.From(1, new ProfileItem { level = 5, battleKey = 7 }));
        // Waits until the gift could be claimed, so that what follows can't be put down to the
        // fade still running.
        driver.Seconds(LevelUpFlow.ButtonReady(gift.flowConfig));

        driver.Press(KeyCode.Escape);
        driver.Frames(2);

        var dialogs = Client.Foundation.UI.Dialogs.DialogSystem.Instance;
        Assert.True(dialogs.IsShown, "the back key asked nothing");
        Assert.Equal("Leave Kestrivane?", dialogs.txtTitle);
        Assert.NotNull(PGiftOfLevelUp.Current);
        // The back key must neither close the gift nor credit its keys.
        Assert.Equal(keys, user.battleKeyTemp + user.MainPlayer.battleKey);
        driver.Click("No");
        driver.Frames(2);
        Assert.NotNull(PGiftOfLevelUp.Current);
        driver.Click("ClaimGift");
        driver.Frames(2);
        Assert.Equal(keys + 7, user.battleKeyTemp + user.MainPlayer.battleKey);
    }
}
