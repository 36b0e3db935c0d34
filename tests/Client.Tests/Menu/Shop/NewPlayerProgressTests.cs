/*
 * Checks the track of rewards a new player earns by battles played, first as the progress formula
 * alone and then as the popup in the started game. The popup test loads the logo scene, runs to
 * the menu, sets the battle count and only then shows the popup with its own steps, so the claims
 * are judged against that count. It ends by reading the stored account, which must agree with the
 * player in memory.
 */
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.BattleEnd;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;

namespace Client.Tests.Menu.Shop;

/// <summary>The new player's track of rewards by battles played, shown over the started menu.</summary>
public sealed class NewPlayerProgressTests : StartupTest
{
    /// <summary>
    /// Progress is the share of the way from start to need, held within 0 and 1: with start 5 and
    /// need 10, 8 battles give (8 - 5) / (10 - 5) = 0.6, 4 battles give 0 and 30 give 1.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 0f)]
    [InlineData(5, 10, 4, 0f)]
    [InlineData(5, 10, 8, 0.6f)]
    [InlineData(5, 10, 10, 1f)]
    [InlineData(5, 10, 30, 1f)]
    [InlineData(0, 3, 0, 0f)]
    public void AStepsProgressRunsFromItsStartToItsNeed(int start, int need, int battles, float progress) =>
        Assert.Equal(progress, NewPlayerProgressItemController.GetCurProgress(start, need, battles), 3);

    [Fact]
    public void AReachedStepIsClaimedOnceIntoTheSaveAndLaterStepsWaitForTheirBattles()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        driver.Seconds(1f);
        var user = ApplicationUser.Instance;
        // Three battles pass the first step's need of 2 but fall short of the second's 5, which
        // gives one claimable and one waiting cell.
        user.MainPlayer.playerMatch.battle = 3;
        var cards = user.GetHeroDataModel(HeroType.VAN_GUARD_0c).Cards;
        var steps = new List<NewPlayerRewardModel>
        {
            new() { itemType = nameof(HeroType.VAN_GUARD_0c), battleStart = 0, battleNeed = 2, quantity = 20 },
            new() { itemType = nameof(SkillType.SHIELD), battleStart = 2, battleNeed = 5, quantity = 10 },
        };

        var popup = PNewPlayerProgress.Show();
        popup.InitData(steps, 1);
        driver.Frames(2);
        Assert.Equal(0, popup.curIndex);
        var cells = popup.newPlayerProgressScroll.Cells.OfType<NewPlayerProgressItemController>().Where(c => c.gameObject.activeSelf).OrderBy(c => c.dataIndex).ToList();
        Assert.Equal(2, cells.Count);
        Assert.Equal(NewPlayerProgressCardView.colorClaim, cells[0].heroItemView.Tint);
        Assert.Equal(NewPlayerProgressCardView.colorNomal, cells[1].skillItemView.Tint);
        Assert.Equal("Battles played: 3", cells[1].newPlayerProgressItemView.progressTxt.text);

        // The second click must add nothing, and the click on the waiting step must be ignored;
        // the card count below would show 40 more if a repeat paid.
        cells[0].heroItemView.claimBtn.onClick.Invoke();
        cells[0].heroItemView.claimBtn.onClick.Invoke();
        cells[1].skillItemView.claimBtn.onClick.Invoke();
        driver.Frames(2);

        Assert.True(steps[0].hasClaimed);
        Assert.False(steps[1].hasClaimed);
        Assert.Single(Object.FindObjectsOfType<POpenCard>());
        Assert.Equal(cards + 20, user.GetHeroDataModel(HeroType.VAN_GUARD_0c).Cards);
        Assert.Equal(NewPlayerProgressCardView.colorGray, cells[0].heroItemView.Tint);
        Assert.Contains(SaveFiles.CurrentAccount(DataFolder).heroes, h => h.typeID == (int)HeroType.VAN_GUARD_0c && h.cards == cards + 20);
    }
}
