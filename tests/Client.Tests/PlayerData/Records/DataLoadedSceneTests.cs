/*
 * Checks how the bundle of loaded data is carried over into the ApplicationUser state. Each test
 * builds a bundle with Bundle, applies it with ApplyToApplicationUser and reads the result back
 * from the user or from the shop config. The bundle holds one recognisable value per area, and its
 * single active event decides which special deals survive. Tests that don't look at the shop
 * version pass null for the config.
 */
using Client.Config.Content;
using Client.Config.Shop;
using Client.PlayerData.Records;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Simulation.Core;
using Client.Foundation.Util;
using Client.Config.Rewards;

namespace Client.Tests.PlayerData.Records;

public class DataLoadedSceneTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// All deals carry the same item, so the restriction is what sets them apart.
    /// </summary>
    private static DTSpecialEventPackItem Deal(EventHeroAndSkillRestrictionType restriction) =>
        new() { restrictionId = restriction, arrayItem = [new DTDealItemModel { key = "3_0" }] };

    private static DTDataLoadedSceneModel Bundle(int shopVersion = 0)
    {
        var shop = new DTShopModel();
        // The bundle's active event has restriction MASKSMAN_2, so the first and third deals match
        // it and the middle one doesn't. The gap shows that filtering goes through the whole array
        // and keeps the order.
        shop.specialEventPack!.arrayItem = [Deal(EventHeroAndSkillRestrictionType.MASKSMAN_2), Deal(EventHeroAndSkillRestrictionType.MASKSMAN_1), Deal(EventHeroAndSkillRestrictionType.MASKSMAN_2)];
        return new DTDataLoadedSceneModel
        {
            dataShop = shop,
            dtPlayerItem = new DTPlayerItemModel { changeNameTicket = 4 },
            dtPlayerHero = [new DTPlayerHeroModel { typeID = 1, level = 3, state = 1 }],
            dtPlayerSkill = [new DTPlayerSkillModel { typeID = 4, level = 2, state = 1 }],
            dtSpecialEvents = new DTSpecialEvent
            {
                currentlyActiveEvents = [new DTSpecialEventModel { id = "ev", heroAndSkillRestriction = EventHeroAndSkillRestrictionType.MASKSMAN_2 }],
                minLevelToJoin = 5,
                listEventTypesJoined = ["challenge"],
            },
            seasonInfo = new DTSeasonInfoModel { id = 9 },
            dtDataKey = new DTKeyModel { battleKey = 6 },
            shopConfigServer = new ShopConfigServer { version = shopVersion },
        };
    }

    [Fact]
    public void ApplyingTheBundleFillsThePlayerStateAndMarksItLoaded()
    {
        // Starts at -1 so that a callback that never ran can't be taken for the expected level 5.
        var joinLevel = -1;
        // Has to be set before the bundle is applied, because applying it is what raises the
        // callback.
        Context.OnSpecialEventsLoaded = level => joinLevel = level;
        var bundle = Bundle();

        bundle.ApplyToApplicationUser(User, null);

        // The user takes over the bundle's own shop and item objects, not copies, so a later
        // change to either side shows on the other.
        Assert.Same(bundle.dataShop, User.DtShop);
        Assert.Same(bundle.dtPlayerItem, User.DtPlayerItems);
        Assert.Equal(9, User.SeasonInfo!.id);
        Assert.Equal(["ev"], User.DicActiveSpecialEvents.Keys);
        Assert.Equal(["challenge"], User.listEventTypesJoined);
        Assert.Equal(5, joinLevel);
        Assert.Equal(3, User.GetHeroDataModel((HeroType)1).Level);
        Assert.Equal(2, User.GetSkillCardModel((SkillType)4)!.Level);
        // The key count of dtDataKey ends up in BKRewardDaily, under a different name.
        Assert.Equal(6, User.BKRewardDaily);
        Assert.True(User.allDataLoaded);
    }

    [Fact]
    public void OnlyTheDealsOfCurrentEventsStayInTheirOrder()
    {
        var bundle = Bundle();
        // Picked out before applying: the user takes over this same shop object, and its array is
        // already filtered afterwards, so index 2 would no longer exist.
        var kept = new[] { bundle.dataShop!.specialEventPack!.arrayItem![0], bundle.dataShop.specialEventPack.arrayItem[2] };

        bundle.ApplyToApplicationUser(User, null);

        Assert.Equal(kept, User.DtShop.specialEventPack!.arrayItem);
    }

    [Fact]
    public void ThePlayerGetsThirtyEmotesWithTheFirstThreeOnTheWheel()
    {
        Bundle().ApplyToApplicationUser(User, null);

        var emoji = User.Emoji;
        Assert.Equal(30, emoji.Length);
        // The second argument of Range is a count, so the ids run from 11 to 40.
        Assert.Equal(Enumerable.Range(11, 30).Select(i => (byte)i), emoji.Select(e => e.id));
        Assert.All(emoji, e => Assert.Equal(1, e.remain));
        // The fourth emote has useIndex 0 just like the first, so the index means a wheel slot
        // only where isUse is true.
        Assert.Equal([(true, 0), (true, 1), (true, 2), (false, 0)], emoji.Take(4).Select(e => (e.isUse, (int)e.useIndex)));
        Assert.DoesNotContain(emoji.Skip(3), e => e.isUse);
    }

    /// <summary>
    /// The config ends with the higher of the two versions: 3 is raised to 4, while 5 is not pulled
    /// down to 4.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4)]
    [InlineData(4, 4, 4)]
    [InlineData(5, 4, 5)]
    public void TheShopTakesOnlyNewerServerValues(int configVersion, int bundleVersion, int expected)
    {
        var config = new ShopConfig { version = configVersion };

        Bundle(bundleVersion).ApplyToApplicationUser(User, config);

        Assert.Equal(expected, config.version);
    }
}
