/*
 * Covers when the home screen asks for a rating, and the notice about an ended event round. The
 * rule is checked as a table on HomeRating.ShouldAsk. The other tests start the game, set fields
 * on ApplicationUser and call OnScreenShow to act out a return from a battle, then look for the
 * dialog.
 */
using Client.Foundation.UI.Dialogs;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Home;

/// <summary>The rating ask of the home screen, by its rule and through the real start.</summary>
public sealed class HomeRatingTests : StartupTest
{
    private UiDriver StartToHome()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        return driver;
    }

    /// <summary>
    /// Four battles since the last ask are the least, and a rated game, a loss or a draw rules the
    /// ask out. With the forced-ads value at 1, 12 battles pass and 13 do not; at 0 even 30 pass.
    /// </summary>
    [Theory]
    [InlineData(false, 4, BattleEndResult.WIN, 0, 30, true)]
    [InlineData(false, 3, BattleEndResult.WIN, 0, 30, false)]
    [InlineData(true, 9, BattleEndResult.WIN, 0, 30, false)]
    [InlineData(false, 9, BattleEndResult.LOSE, 0, 30, false)]
    [InlineData(false, 9, BattleEndResult.DRAW, 0, 30, false)]
    [InlineData(false, 4, BattleEndResult.WIN, 1, 12, true)]
    [InlineData(false, 4, BattleEndResult.WIN, 1, 13, false)]
    public void TheRatingIsAskedAfterAWinOnlyWhenUnratedWithFourBattlesSinceTheLastAskAndForcedAdsAllowIt(
        bool rated, int since, BattleEndResult last, int forcedAds, int battles, bool asked) =>
        Assert.Equal(asked, HomeRating.ShouldAsk(rated, since, last, forcedAds, battles));

    [Fact]
    public void ReturningHomeAfterAFourthBattleWonAsksAndASendThroughTheReviewFlowMarksTheGameRatedAndNeverAsksAgain()
    {
        var driver = StartToHome();
        Assert.False(DialogSystem.Instance.IsShown);

        var user = ApplicationUser.Instance;
        user.battlesCountToRating = 4;
        user.lastBattleResult = BattleEndResult.WIN;
        // Showing the screen by hand replaces the battle, so the two fields above are all that the
        // rule sees of it.
        NewHomeScreen.Instance!.OnScreenShow();
        driver.Seconds(0.3f);

        var ask = Engine.Object.FindObjectOfType<Client.Menu.Home.Settings.PURatingGGAPI>();
        Assert.True(ask is { IsOpen: true });
        Assert.Equal("Enjoying Kestrivane?", driver.TextOf("Rating/Title"));
        Assert.False(UserStatusDataManager.Instance.DataModel!.hasRatedGame);
        driver.Click("Rating/Send");
        driver.Frames(1);
        Assert.Equal(1, ask!.Reviews!.LaunchCount);
        Assert.True(UserStatusDataManager.Instance.DataModel!.hasRatedGame);
        // Sending clears the counter as well as setting the rated flag.
        Assert.Equal(0, user.battlesCountToRating);
        Assert.False(driver.Exists("RatingCanvas"));

        // Eight battles would satisfy the count and the last result is still a win, so only the
        // rated flag can hold the ask back.
        user.battlesCountToRating = 8;
        NewHomeScreen.Instance!.OnScreenShow();
        driver.Seconds(0.3f);
        Assert.False(driver.Exists("RatingCanvas"));
    }
    [Fact]
    public void ReturningHomeAfterAnEventRoundEndedSaysSoOnceInThePlayersWords()
    {
        var driver = StartToHome();

        ApplicationUser.Instance.hasJustEndedEventRound = true;
        NewHomeScreen.Instance!.OnScreenShow();
        driver.Seconds(0.3f);

        Assert.True(DialogSystem.Instance.IsShown);
        Assert.Equal(("Round over", "This event round has ended. The next one opens in 3 days."),
            (DialogSystem.Instance.txtTitle, DialogSystem.Instance.txtContent));
        // The flag is used up when the notice is shown, which is why the second show below stays
        // quiet.
        Assert.False(ApplicationUser.Instance.hasJustEndedEventRound);

        DialogSystem.Instance.OnClickOk();
        NewHomeScreen.Instance!.OnScreenShow();
        driver.Seconds(0.3f);
        Assert.False(DialogSystem.Instance.IsShown);
    }
}
