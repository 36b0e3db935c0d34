/*
 * Checks the shop records of a player by building each record directly, calling one method and
 * reading its fields back. The cases cover the contents of a new shop, the in-place update of the
 * arena pack, the active state of an event pack while its deals sell out, and the order of sorted
 * daily deals. Several asserts compare identity rather than values, because holders of the same
 * pack or array must see the change.
 */
using Client.Config.Content;
using Client.PlayerData.Shop;
using Client.Foundation.Util;
using Client.Config.Rewards;
using Client.Config.Shop;

namespace Client.Tests.PlayerData.Shop;

public class ShopRecordTests
{
    [Fact]
    public void ANewShopHasEveryPackEmptyAndItsOwnLists()
    {
        var shop = new DTShopModel();

        Assert.Equal(default, shop.skinPack);
        Assert.Empty(shop.boosterPack.arrayItem);
        Assert.Empty(shop.monthPack.arrayItem);
        Assert.Equal(0, shop.battlePassPack.isActive);
        Assert.NotNull(shop.luckyPack);
        Assert.NotNull(shop.newArrivalPack);
        Assert.NotNull(shop.flashSalePack);
        Assert.Empty(shop.arraySkinSelected);
    }

    [Fact]
    public void AnArenaPackUpdateKeepsTheShopsPackAndTellsItsListener()
    {
        var shop = new DTShopModel();
        // Captured before the update, so that Assert.Same can show the values were copied into
        // this object and that the listener received it rather than the argument.
        var own = shop.arenaPack;
        DTArenaPackModel? told = null;
        shop.OnUpdateArenaPack = p => told = p;
        var items = new[] { new PackItemParams { packId = 7, numBuyLeft = 1 } };

        shop.UpdateArenaPack(new DTArenaPackModel { isActive = 1, timeExpired = 500, arrayItem = items });

        Assert.Same(own, shop.arenaPack);
        Assert.Same(own, told);
        Assert.Equal((1, 500), (own.isActive, own.timeExpired));
        Assert.Same(items, own.arrayItem);
    }

    [Fact]
    public void AnEventDealSoldOutByKeyLeavesThePackActiveOnlyWhileAnItemIsUnsold()
    {
        var pack = new DTSpecialEventPackModel
        {
            isActive = 1,
            arrayItem =
            [
                new DTSpecialEventPackItem { restrictionId = EventHeroAndSkillRestrictionType.MASKSMAN_1, arrayItem = [new DTDealItemModel { key = "3_1" }] },
                new DTSpecialEventPackItem { restrictionId = EventHeroAndSkillRestrictionType.MASKSMAN_2, arrayItem = [new DTDealItemModel { key = "3_1" }, new DTDealItemModel { key = "4_2" }] },
            ],
        };

        // Key 3_1 stands in both entries and one call marks both. The unsold 4_2 in the second
        // entry keeps IsActive true until the next call.
        pack.DoSoldOut("3_1");
        Assert.True(pack.IsActive);
        pack.DoSoldOut("4_2");

        Assert.False(pack.IsActive);
        Assert.Same(pack.arrayItem[1], pack.GetPackByRestrictionId(EventHeroAndSkillRestrictionType.MASKSMAN_2));
        Assert.Null(pack.GetPackByRestrictionId(EventHeroAndSkillRestrictionType.NONE));
    }

    [Fact]
    public void SortingADealOrdersItsItemsByKindInPlaceSoACopySeesIt()
    {
        DTDealItemModel Item(TypeItemInGame type, string key) => new() { type = type, key = key };
        var deal = new DTDailyDealModel { arrayItem = [Item(TypeItemInGame.SKILL_CARD, "2_1"), Item(TypeItemInGame.HERO_CARD, "1_3"), Item(TypeItemInGame.SKILL_CARD, "2_5"), Item(TypeItemInGame.HERO_CARD, "1_0")] };
        var copy = deal;

        deal.Sort();

        // Heroes come before skills, and within a kind the input order stays: 1_3 still precedes
        // 1_0, so the keys are not compared.
        Assert.Equal(["1_3", "1_0", "2_1", "2_5"], copy.arrayItem.Select(i => i.key));
    }
}
