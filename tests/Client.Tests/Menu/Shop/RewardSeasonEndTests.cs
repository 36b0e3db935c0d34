/*
 * Checks when the season's end popup opens and how it may be closed. The test starts the game to
 * its menu, gives the player a season whose reward is due, and asks for the check twice: once on
 * local data, once with that condition switched off. The popup found after the second call is then
 * closed through its claim button.
 */
using Client.Menu.Shop;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Shop;

/// <summary>The season's end popup, as the player state opens it over the started menu.</summary>
public sealed class RewardSeasonEndTests : StartupTest
{
    [Fact]
    public void ADueSeasonRewardShowsThePlayersLeagueAndItsClaimClosesItButOrdinaryPlayOpensNothing()
    {
        Engine.SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        var user = ApplicationUser.Instance;
        user.SeasonInfo = new DTSeasonInfoModel { id = 1, isRewardSeason = true };

        // ordinary play on the local account: nothing opens
        Assert.False(user.CheckRewardSeason(null));
        Assert.Null(Object.FindObjectOfType<RewardSeasonEnd>());

        // Only this answer changes between the two calls, so it alone decides whether the due
        // reward opens the popup.
        user.Context.IsPlayingOnLocalData = () => false;
        Assert.True(user.CheckRewardSeason(null));
        driver.Frames(2);
        var popup = Object.FindObjectOfType<RewardSeasonEnd>();
        Assert.NotNull(popup);
        Assert.False(string.IsNullOrEmpty(popup.leagueManager!.DivisionName));
        Assert.Contains("The season is over", driver.VisibleTexts());

        // Escape must leave the popup standing, otherwise the reward could be dismissed unclaimed.
        driver.Press(KeyCode.Escape);
        driver.Frames(2);
        Assert.True(popup, "the back key closed the season's end without its claim");
        driver.Click(RewardSeasonEnd.ClaimName);
        driver.Frames(2);
        Assert.False(popup);
    }
}
