/*
 * Checks the season information from its parts up to the whole list. The first tests use the item
 * model and the reward text alone, without starting the menu. The last one starts the game, sets
 * the player's arena, opens the list through the league widget and compares its cells with that
 * arena before closing it again.
 */
using Client.Config.Modes;
using Client.Menu.Shop;
using Client.PlayerData.State;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;

namespace Client.Tests.Menu.Shop;

/// <summary>The season information opened from the home's league widget.</summary>
public sealed class SeasonInfoTests : StartupTest
{
    /// <summary>
    /// With no divisions the text ends at the colon, with no trailing space.
    /// </summary>
    [Theory]
    [InlineData(3, "Divisions : I/II/III")]
    [InlineData(1, "Divisions : I")]
    [InlineData(0, "Divisions :")]
    public void TheDivisionsTextListsRomanNumerals(int divisions, string text)
    {
        var model = new SeasonItemModel { DevisionNum = divisions };

        Assert.Equal(text, model.devisionStr);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(999)]
    public void ARankIndexOutsideTheLeagueLeavesNoRankPicture(int arena)
    {
        // The model starts with a picture, so null afterwards shows that setting an index outside
        // the league clears it.
        var model = new SeasonItemModel { rankSpr = Sprite.Create(new Texture2D(1, 1), new Rect(0, 0, 1, 1), Vector2.zero) };

        model.RankIndex = arena;

        Assert.Null(model.rankSpr);
    }

    /// <summary>
    /// Slot 2 adds up the three card amounts, 4 + 1 + 4 = 9, and a slot past it, such as 5, reads
    /// the same total.
    /// </summary>
    [Theory]
    [InlineData(0, "X1,200")]
    [InlineData(1, "X30")]
    [InlineData(2, "X9")]
    [InlineData(5, "X9")]
    public void SlotsShowCoinsGemsThenTheTotalOfCards(int slot, string text)
    {
        Assert.Equal(text, SeasonItemRewardInfo.Text(slot, new ArenaReward { coin = 1200, gem = 30, heroCards = 4, equips = 1, skillCards = 4 }));
    }

    [Fact]
    public void TheListOpensAtThePlayersArenaWithTheCardsOfHigherArenasGreyed()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var driver = new UiDriver(Host);
        Assert.True(Host.RunUntil(() => driver.IsReachable("League"), 600));
        // The arena is set before the click because the list takes its opening position from it.
        ApplicationUser.Instance.MainPlayer.arena = 3;

        driver.Click("League");
        driver.Frames(2);
        var info = PSeasonInfo.Current!;

        // Arenas count from 1 and the list from 0, so arena 3 stands at index 2.
        Assert.Equal(2, info.TopIndex);
        Assert.All(info.Cells.Where(c => c.arena <= 3).SelectMany(c => c.Parts), p => Assert.False(p.Disabled));
        Assert.All(info.Cells.Where(c => c.arena > 3).SelectMany(c => c.Parts), p => Assert.True(p.Disabled));
        Assert.NotEmpty(info.Cells[0].Parts);
        Assert.StartsWith("X", info.Cells[0].RewardTexts[2], StringComparison.Ordinal);
        // each slot carries its model and shows the currency's own icon
        var slots = info.Cells[0].GetComponentsInChildren<SeasonItemRewardInfo>();
        Assert.Equal([0, 1, 2], slots.Select(r => r.Model.RewardId));
        Assert.Equal(["currency:COIN", "currency:GEM", "box:BOX"], slots.Select(r => r.seasonItemRewardInfoView.rewardIconImg.sprite!.name));
        Assert.Equal(info.infoView.seasonTxt.text, info.infoModel.SeasonStr);
        // the player's arena stands in the list's view, the last arena far below it does not
        driver.Frames(1);
        // A cell out of view is inactive, which is how the test tells where the list stands.
        Assert.True(info.Cells[2].isActive);
        Assert.False(info.Cells[^1].isActive);
        driver.Click("CloseSeasonInfo");
        driver.Frames(2);
        Assert.Null(PSeasonInfo.Current);
    }
}
