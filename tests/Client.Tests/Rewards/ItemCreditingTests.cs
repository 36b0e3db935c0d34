/*
 * Checks how ItemCrediting turns one collected item into account changes, and how a RewardBundle
 * flattens into a list of items. The constructor gives the shared ApplicationUser two heroes and a
 * skill, and records skin unlocks through a Context hook. SetAndSaveData returns the quantity to
 * show and puts currencies into temp counters, which reach MainPlayer when ApplyPending runs.
 * Tests that read the saved account call StartAccountStores first.
 */
using Client.Foundation.Util;
using Client.PlayerData.Accounts;
using Client.PlayerData.Records;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.PlayerData;
using Simulation.Core;

namespace Client.Tests.Rewards;

/// <summary>The one crediting point and the bundles it is fed from.</summary>
public class ItemCreditingTests : PlayerDataTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>
    /// Filled by the UnlockedNewSkin hook, so an empty list means that no skin was unlocked.
    /// </summary>
    private readonly List<int> _skins = [];

    public ItemCreditingTests()
    {
        // A test may set this hook again before it credits, as the failing credit below does.
        Context.UnlockedNewSkin = (id, _) => _skins.Add(id);
        User.AddHeroesData([new DTPlayerHeroModel { typeID = 12, level = 1, state = 1 }, new DTPlayerHeroModel { typeID = 0, level = 1, state = 1 }]);
        User.AddSkillsData([new DTPlayerSkillModel { typeID = 3, level = 1, state = 1 }]);
    }

    private static ItemCollectedModel Item(TypeItemInGame type, int id, int quantity) => new(ItemCollectedModel.KeyOf(type, id), type, id, "", quantity, Rare.NONE, false);

    [Fact]
    public void ABundleFlattensToCoinsThenTheHeroCardThenTheLegendarySkillCard()
    {
        var bundle = new RewardBundle { coin = 100, heroCards = [(0, 2)], skillCards = [(3, 1)] };
        // The lookup would answer COMMON for coins too, yet the coin item is expected with NONE,
        // so coins do not take their rarity from it.
        Rare? Rares(TypeItemInGame type, int id) => type == TypeItemInGame.SKILL_CARD ? Rare.LEGENDARY : Rare.COMMON;

        var items = bundle.GetListItem(Rares);

        Assert.Equal([TypeItemInGame.COIN, TypeItemInGame.HERO_CARD, TypeItemInGame.SKILL_CARD], items.Select(i => i.type));
        Assert.Equal([Rare.NONE, Rare.COMMON, Rare.LEGENDARY], items.Select(i => i.rareId));
    }

    [Fact]
    public void AnEmptyBundleGivesNothingAndWithAVideoExactlyTheMysteryCard()
    {
        // None of these becomes an item: the key is not listed, the avatar's quantity is 0, and
        // hero cards in quantities of 0 and -2 are dropped.
        var bundle = new RewardBundle { key = 9, avatar = (4, 0), heroCards = [(0, 0), (1, -2)] };

        Assert.Empty(bundle.GetList());
        Assert.Equal([ItemCollectModel.Mystery()], bundle.GetList(hasAd: true));
        Assert.Equal(new ItemCollectModel(TypeItemInGame.MYSTERRY_AD_ITEM, 0, 0, Rare.MYSTERY_AD), bundle.GetList(true)[0]);
    }

    [Fact]
    public void ACardWithoutACardModelFlattensWithNoRarityInsteadOfLosingTheReward()
    {
        // Hero 77 is not among the heroes added and no rarity lookup is passed, so nothing can
        // supply a rarity.
        var bundle = new RewardBundle { coin = 5, heroCards = [(77, 3)] };

        var items = bundle.GetListItem();

        Assert.Equal(2, items.Count);
        Assert.Equal(Rare.NONE, items.Single(i => i.type == TypeItemInGame.HERO_CARD).rareId);
    }

    /// <summary>
    /// A skin id holds the hero and the look: 1203 is hero 12 in look 3, and 1200 is hero 12 in
    /// look 0. Look 0 unlocks no skin and adds one card to hero 12 instead. An unlocked value of -1
    /// means that no unlock is expected.
    /// </summary>
    [Theory]
    [InlineData(1203, 1203, 0)]
    [InlineData(1200, -1, 1)]
    public void ASkinUnlocksItselfAndAHeroLookGivesOneHeroCardNeitherShowingAQuantity(int skin, int unlocked, int heroCards)
    {
        var before = User.GetHeroDataModel((HeroType)12).Cards;

        var shown = ItemCrediting.SetAndSaveData(Item(TypeItemInGame.SKIN, skin, 1), "test", false);

        Assert.Equal(0, shown);
        Assert.Equal(unlocked < 0 ? [] : [unlocked], _skins);
        Assert.Equal(before + heroCards, User.GetHeroDataModel((HeroType)12).Cards);
    }

    [Fact]
    public void BeforeTheTutorialIsPassedCardsWaitInThePendingLists()
    {
        var list = StartAccountStores();
        // With the tutorial not passed, the cards go to heroCardTemps and skillCardTemps, and the
        // hero's own count stays at 0.
        list.AccountCurrent!.isPassTutorial = false;

        ItemCrediting.SetAndSaveData(Item(TypeItemInGame.HERO_CARD, 0, 4), "reveal", false);
        ItemCrediting.SetAndSaveData(Item(TypeItemInGame.SKILL_CARD, 3, 2), "reveal", false);

        Assert.Equal(0, User.GetHeroDataModel((HeroType)0).Cards);
        Assert.Equal((0, 4), (User.heroCardTemps.Single().itemId, User.heroCardTemps.Single().quantity));
        Assert.Single(User.skillCardTemps);
    }

    [Fact]
    public void AFakeItemCreditsNothingShowsItsQuantityAndStillSaves()
    {
        StartAccountStores();
        // The 41 coins are set by hand and not through a credit, so finding them in the stored
        // account shows that the save ran although the item itself gave nothing.
        User.MainPlayer.coin = 41;

        var shown = ItemCrediting.SetAndSaveData(Item(TypeItemInGame.SKIN, 1203, 3), "fake", isFake: true);

        Assert.Equal(3, shown);
        Assert.Empty(_skins);
        Assert.Equal(41, DataOfflineManager.Instance.AccountCurrent!.mainDataFake.coin);
    }

    [Fact]
    public void AFailedCreditStillSavesWhatWasCreditedBefore()
    {
        StartAccountStores();
        User.MainPlayer.coin = 77;
        // The exception must be caught and logged inside SetAndSaveData, with the save still
        // following; if it escaped, the call below would end the test.
        Context.UnlockedNewSkin = (_, _) => throw new InvalidOperationException("skin table broken");

        ItemCrediting.SetAndSaveData(Item(TypeItemInGame.SKIN, 1203, 1), "box", false);

        Assert.Equal(77, DataOfflineManager.Instance.AccountCurrent!.mainDataFake.coin);
        Assert.True(Logged("skin table broken"));
    }

    [Fact]
    public void TheFirstAvatarStartsTheProfileTutorialAndASecondChangesNothing()
    {
        StartAccountStores();
        var legacy = UserDataFakeManager.Instance.DataModel!;

        ItemCrediting.SetAndSaveData(Item(TypeItemInGame.AVATAR, 5, 1), "gift", false);
        // The step is moved to 9 between the two avatars to see whether the second one starts the
        // tutorial again. It must stay 9, and modelID must still be 5 from the first avatar, while
        // both ids join listAvatar.
        legacy.step = 9;
        ItemCrediting.SetAndSaveData(Item(TypeItemInGame.AVATAR, 6, 1), "gift", false);

        Assert.True(legacy.isFistOpenAvatar && legacy.isTutorialProfile);
        Assert.Equal((9, 200, 202, 5), (legacy.step, legacy.stepStart, legacy.stepAvatar, legacy.modelID));
        Assert.Equal([5, 6], User.DtPlayerItems.listAvatar);
    }

    [Theory]
    [InlineData(TypeItemInGame.COIN, 7)]
    [InlineData(TypeItemInGame.GEM, 8)]
    [InlineData(TypeItemInGame.TICKET, 9)]
    [InlineData(TypeItemInGame.Battle_Key, 10)]
    [InlineData(TypeItemInGame.Pig_Key, 11)]
    [InlineData(TypeItemInGame.Battle_Key_Boost, 12)]
    public void CurrenciesKeysAndBoostsGoToThePendingCountersAndReachTheAccountWhenApplied(TypeItemInGame type, int amount)
    {
        StartAccountStores();

        ItemCrediting.SetAndSaveData(Item(type, 0, amount), "reveal", false);
        // Read before ApplyPending, which empties the counters. Each row credits one type, so the
        // sum over the counters equals its amount: 9 tickets give 0 + 0 + 9 + 0 + 0 + 0.
        var pending = (User.tempCoin, User.tempGem, User.tempTicket, User.battleKeyTemp, User.pigGKeyTemp, User.tempBoostBtleKey);
        ItemCrediting.ApplyPending("reveal");
        var p = User.MainPlayer;

        Assert.Equal(amount, pending.tempCoin + pending.tempGem + pending.tempTicket + pending.battleKeyTemp + pending.pigGKeyTemp + pending.tempBoostBtleKey);
        Assert.Equal(amount, p.coin + p.gem + p.ticket + p.battleKey + p.pigGKey + p.boostData.boostBattleKey);
        // The counters must be back at zero, or a second ApplyPending would credit the same
        // amounts again.
        Assert.Equal((0, 0, 0, 0, 0, 0), (User.tempCoin, User.tempGem, User.tempTicket, User.battleKeyTemp, User.pigGKeyTemp, User.tempBoostBtleKey));
    }
}
