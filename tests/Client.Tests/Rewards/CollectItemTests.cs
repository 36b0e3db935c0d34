/*
 * Drives the collection popup's logic without its view and compares the live wallet with the saved
 * account. SetData credits the collectable tiers at once, while opening tiles, collecting all and
 * closing only move the display along, so each test reads its starting amounts before SetData. The
 * last class checks the key by which collected items are merged in the confirmation.
 */
using Client.Config.Content;
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.BattleEnd;
using Client.Startup;
using Client.Tests.PlayerData;

namespace Client.Tests.Rewards;

/// <summary>The season tiers' collection popup, by direct calls (no battle pass opens it in this edition).</summary>
public class CollectItemTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// Tier 4 of the six gives cards of hero 12, so the player must own that hero before the cards
    /// can be counted.
    /// </summary>
    public CollectItemTests() => User.AddHeroesData([new DTPlayerHeroModel { typeID = 12, level = 1, state = 1 }]);

    /// <summary>
    /// The key's first part is the tier number: "2_0_1" is read back as TierId 2.
    /// </summary>
    private static DTTierItemModel Tier(int tier, TypeItemInGame type, int id, int quantity) =>
        new() { key = $"{tier}_0_1", typeId = (int)type, itemId = id, quantity = quantity, canCollected = true };

    /// <summary>
    /// Coins add up to 100 + 50 = 150, gems to 5 + 7 = 12, and hero 12 gets 3 cards. The box tier
    /// counts towards none of these totals.
    /// </summary>
    private static DTTierItemModel[] SixTiers() =>
    [
        Tier(1, TypeItemInGame.COIN, 0, 100), Tier(2, TypeItemInGame.GEM, 0, 5), Tier(3, TypeItemInGame.COIN, 0, 50),
        Tier(4, TypeItemInGame.HERO_CARD, 12, 3), Tier(5, TypeItemInGame.BATTLE_BOX, 2, 1), Tier(6, TypeItemInGame.GEM, 0, 7),
    ];

    [Fact]
    public void CollectAllCreditsEveryTierAndGivesTheScreenBack()
    {
        StartAccountStores();
        // Placed so that the test can see at the end that the loading lock is not left on.
        var loading = new Engine.GameObject("Loading").AddComponent<LoadingScene>();
        var (coins, gems, cards) = (User.MainPlayer.coin, User.MainPlayer.gem, User.GetHeroDataModel((Simulation.Core.HeroType)12).Cards);
        var closed = 0;
        var popup = new PCollectItem().WhenClosed(() => closed++).SetData(SixTiers());
        Assert.True(popup.CollectAllShown);
        Assert.Equal(1, popup.CurrentItemClaimed);

        // The second call and the Close after it must neither credit again nor run the close
        // handler again: the handler count stays 1 and the sums stay single.
        popup.CollectAll();
        popup.CollectAll();
        popup.Close();

        Assert.False(loading.isLocked);
        Assert.True(popup.Closed);
        Assert.Equal(1, closed);
        Assert.Equal(6, popup.CurrentItemClaimed);
        Assert.Equal((coins + 150, gems + 12, cards + 3), (User.MainPlayer.coin, User.MainPlayer.gem, User.GetHeroDataModel((Simulation.Core.HeroType)12).Cards));
        // The account held in memory must agree with the wallet too, or a later save could write
        // the old amount.
        Assert.Equal(coins + 150, DataOfflineManager.Instance.AccountCurrent!.mainDataFake.coin);
    }

    [Fact]
    public void TilesOpenOneAfterAnotherMergeEqualKindsAndAreCreditedOnceBeforeTheFirstShows()
    {
        StartAccountStores();
        var coins = User.MainPlayer.coin;
        // The third tier cannot be collected, so its gem must not reach the confirmation. The two
        // coin tiers give 20 + 30 = 50.
        var popup = new PCollectItem().SetData(Tier(1, TypeItemInGame.COIN, 0, 20), Tier(2, TypeItemInGame.COIN, 0, 30), Tier(3, TypeItemInGame.GEM, 0, 1) with { canCollected = false });
        // Read back from the save before any tile is opened, so leaving the popup early loses
        // nothing.
        Assert.Equal(coins + 50, SaveFiles.CurrentAccount(Engine.Application.persistentDataPath).mainDataFake.coin);

        Assert.False(popup.CollectAllShown);
        popup.DoOpenOneCard();
        // The strip moves left by one card and one gap for each tile opened, which brings tier 2
        // into focus.
        Assert.Equal(-(PCollectItem.WIDTH_TEMP_CARD + PCollectItem.SPACE), popup.StripX);
        Assert.Equal(2, popup.InFocus!.Value.TierId);
        // Only two tiers are collectable, so these calls run past the end. The extra ones must
        // change nothing: there is still one merged entry and 50 coins credited.
        popup.DoOpenOneCard();
        popup.DoOpenOneCard();
        popup.DoOpenOneCard();

        Assert.True(popup.IsShowAll);
        var merged = Assert.Single(popup.Confirmed);
        Assert.Equal((TypeItemInGame.COIN, 50), (merged.type, merged.quantity));
        popup.Close();
        Assert.Equal(coins + 50, User.MainPlayer.coin);
    }
}

/// <summary>One season tier collected alone: credited by its own rules, the battle pass's key tiers included.</summary>
public class OneTierCollectTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    [Theory]
    [InlineData(TypeItemInGame.TICKET, 4)]
    [InlineData(TypeItemInGame.Battle_Key, 25)]
    [InlineData(TypeItemInGame.Pig_Key, 2)]
    [InlineData(TypeItemInGame.COIN, 110)]
    public void AOneTierCollectionKeepsItsItemInTheWalletAndTheSaveBeforeTheFirstTap(TypeItemInGame type, int quantity)
    {
        StartAccountStores();
        // Reads the live wallet at each call, so the same function gives the amount before and
        // after. The last arm serves the coin case.
        long Held() => type switch
        {
            TypeItemInGame.TICKET => User.MainPlayer.ticket,
            TypeItemInGame.Battle_Key => User.MainPlayer.battleKey,
            TypeItemInGame.Pig_Key => User.MainPlayer.pigGKey,
            _ => User.MainPlayer.coin,
        };
        var before = Held();

        var popup = new PCollectItem().SetData(new DTTierItemModel { key = "3_0_1", typeId = (int)type, quantity = quantity, canCollected = true });

        // No confirmation has been shown yet, so the credit checked next cannot come from it.
        Assert.False(popup.HasShowConfirm);
        Assert.Equal(before + quantity, Held());
        var saved = SaveFiles.CurrentAccount(Engine.Application.persistentDataPath).mainDataFake;
        // the account keeps no pinata keys of its own
        if (type != TypeItemInGame.Pig_Key)
            Assert.Equal(before + quantity, type switch
            {
                TypeItemInGame.TICKET => saved.ticket,
                TypeItemInGame.Battle_Key => saved.battleKey,
                _ => saved.coin,
            });
        // closing moves nothing more
        popup.Close();
        Assert.Equal(before + quantity, Held());
    }
}

/// <summary>A collected item's shown form: its key tells apart what must not merge.</summary>
public sealed class CollectedItemKeyTests
{
    /// <summary>
    /// The id is part of the key for skins, avatars and hero cards, but not for SPACE_SHIP: ids 3
    /// and 4 share a key there and would merge into one entry.
    /// </summary>
    [Theory]
    [InlineData(TypeItemInGame.SKIN, 1201, 1202, false)]
    [InlineData(TypeItemInGame.AVATAR, 3, 4, false)]
    [InlineData(TypeItemInGame.HERO_CARD, 3, 4, false)]
    [InlineData(TypeItemInGame.HERO_CARD, 3, 3, true)]
    [InlineData(TypeItemInGame.SPACE_SHIP, 3, 4, true)]
    [InlineData(TypeItemInGame.COIN, 0, 0, true)]
    public void TwoCollectedItemsShareAKeyOnlyWhereTheyAreOneKind(TypeItemInGame type, int first, int second, bool merged)
    {
        var a = ItemCollectedModel.SetData(new DTItemCollectedModel((int)type, first, 1));
        var b = ItemCollectedModel.SetData(new DTItemCollectedModel((int)type, second, 1));
        Assert.Equal(merged, a.myKey == b.myKey);
        Assert.StartsWith(type.ToString(), a.myKey, StringComparison.Ordinal);
    }
}
