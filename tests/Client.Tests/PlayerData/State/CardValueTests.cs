/*
 * Checks the value given to a player's cards: a base for the rarity, plus a rate for the coins
 * spent on levels and a rate for the cards, both spent and held. The first test calls Summary on a
 * single card; the others load or upgrade cards through ApplicationUser and read the totals in
 * assetOfPlayer.
 */
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Simulation.Core;

namespace Client.Tests.PlayerData.State;

public class CardValueTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    // the fake tables: heroes COMMON, skills EPIC; reaching level n costs 10n cards and 100n coins
    [Theory]
    [InlineData(true, 0, 40, 0f)]
    [InlineData(true, 1, 0, 25f + 0.0114f * 100 + 0.99f * 10)]
    [InlineData(true, 2, 5, 25f + 0.0114f * 300 + 0.99f * 35)]
    [InlineData(false, 1, 3, 154f + 0.0114f * 100 + 6.9f * 13)]
    public void ACardIsWorthItsRarityBasePlusTheCoinsAndCardsItsLevelsTook(bool isHero, int level, int cards, float expected)
    {
        // Level 2 with 5 cards took 100 + 200 coins and 10 + 20 cards, so it is worth 25 + 3.42 +
        // 34.65 = 63.07. At level 0 the value is 0, even with 40 cards held.
        var card = new CardModel(0, isHero ? Client.Foundation.Util.Rare.COMMON : Client.Foundation.Util.Rare.EPIC, level, cards, level > 0 ? 1 : 0, 10, false);

        var entry = card.Summary(isHero, Context.Tables);

        Assert.Equal(expected, entry.value, 3);
        Assert.Equal((cards, level), (entry.card, entry.level));
    }

    [Fact]
    public void TheAccountValueCountsTheCardsWithTheCurrencies()
    {
        User.MainPlayer.UpdateValuePoint();
        // Read before the cards are loaded, so the final total can be checked as this amount plus
        // both card values.
        var currencies = User.MainPlayer.assetOfPlayer.totalValuePoint;

        User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 2, state = 1, cards = 5 }]);
        User.AddSkillsData([new DTPlayerSkillModel { typeID = 1, level = 1, state = 1, cards = 3 }]);

        var asset = User.MainPlayer.assetOfPlayer;
        Assert.Equal(63.07f, asset.valueHeroes, 3);
        Assert.Equal(244.84f, asset.valueOfSkill, 3);
        Assert.Equal(currencies + 63.07f + 244.84f, asset.totalValuePoint, 2);
        Assert.Equal("1_0_0", asset.GetHeroOwnNum());
    }

    [Fact]
    public void AnUpgradeRaisesTheCardsValue()
    {
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 0, level = 1, state = 1, cards = 25 }]);
        User.MainPlayer.coin = 1000;
        var before = User.MainPlayer.assetOfPlayer.valueHeroes;

        User.UpgradeHeroData(0);

        // level 2 takes 20 of the 25 cards: 25 + 0.0114 × 300 + 0.99 × (30 + 5)
        Assert.True(User.MainPlayer.assetOfPlayer.valueHeroes > before);
        Assert.Equal(63.07f, User.MainPlayer.assetOfPlayer.valueHeroes, 3);
    }
}
