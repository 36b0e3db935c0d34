/*
 * Plays the collection popup in the started game through real clicks, from the home screen to the
 * confirmation. The popup's view shows one item at a time in its presenter, while its Logic holds
 * the opened, confirmed and claimed state that the tests compare with the screen. Box and pinata
 * tiers are replaced by their rolled content. A click on the presenter acts only in two states,
 * canSkipping (hurry the flip) and canNextCard (go on), so the tests wait for one of them between
 * taps.
 */
using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Util;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.BattleEnd;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Rewards;

/// <summary>The season-tier collection popup in the real game on the shipped tiers, tapped through to its confirmation.</summary>
public sealed class CollectPopupRoadTests : StartupTest
{
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>The shipped free-track tiers 1 to 10: coins, cards and, at tier 10, a pinata.</summary>
    private static DTTierItemModel[] ShippedTiers() =>
        [.. GameDataConfig.Instance.Tables!.seasonTierItems.Where(t => t.key.Split('_')[1] == "0" && t.TierId <= 10).Select(t => t with { canCollected = true })];

    /// <summary>The real start to the home, its Play button free to be pressed (no start-up box over it).</summary>
    private UiDriver AtHome()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var ui = new UiDriver(Host);
        // Reaching the menu is not enough: a box lying over it would take the clicks, so this
        // waits until Play itself can be pressed.
        Assert.True(Host.RunUntil(() => ui.IsReachable("Play"), 60 * 30));
        return ui;
    }

    [Fact]
    public void TappingThroughTheTiersOpensThePinataIntoItsContentConfirmsEveryItemAndSavesThem()
    {
        var ui = AtHome();
        var tiers = ShippedTiers();
        // Guards the premise: without a pinata among the shipped tiers the checks on its content
        // would mean nothing.
        Assert.Contains(tiers, t => t.typeId == (int)TypeItemInGame.PIGG_BOX);
        // Must be read before Show, because the tiers are credited when the popup gets them.
        var coins = User.MainPlayer.coin;
        var closed = 0;
        var popup = PCollectItemView.Show(tiers, () => closed++);
        Assert.Equal("You have claimed 1/" + tiers.Length + " items", popup.ClaimedText);
        // The button to collect everything comes only with more than four tiers.
        Assert.Equal(tiers.Length > 4, ui.Exists("CollectAll"));

        var shown = new List<ItemCollectModel>();
        var pinataItems = 0;
        ItemCollectModel? last = null;
        // a tap during a card's flip hurries it; the next tap, once the card is ready, shows the next item
        for (var taps = 0; !popup.ConfirmShown && taps < 400; taps++)
        {
            // Read before the click, while the pinata tier is still in focus, since the tap may
            // move on to the next tier.
            if (popup.Logic.InFocus is { typeId: (int)TypeItemInGame.PIGG_BOX })
                pinataItems = popup.Logic.LastOpened.Count;
            // One item can stay on screen for two taps, one to hurry and one to go on, and must be
            // counted once. Comparing references rather than values still counts two separate
            // items of equal type and amount.
            if (popup.Shown is { } item && !ReferenceEquals(item, last))
                shown.Add(last = item);
            ui.Click("Presenter");
            // A click sent before the presenter is ready would be lost, so each round ends only
            // when the next tap can have an effect.
            Assert.True(Host.RunUntil(() => popup.ConfirmShown || popup.Presenter.canNextCard || popup.Presenter.canSkipping, 600), "the presenter never got ready for the next tap");
        }

        Assert.True(popup.ConfirmShown, "the popup never reached its confirmation");
        Assert.True(pinataItems > 1, "the pinata tier was not opened into its content");
        Assert.DoesNotContain(shown, i => i.type == TypeItemInGame.PIGG_BOX);
        var confirmed = popup.Logic.Confirmed.ToList();
        // The confirmation adds its tiles one after another, ConfirmDelay apart, so the wait grows
        // with their number; 0.2 s is the margin.
        ui.Seconds(0.2f + PCollectItemView.ConfirmDelay * confirmed.Count);
        Assert.Equal(confirmed.Count, popup.ConfirmTiles);
        // Distinct keys prove the merge: two coin entries would share a key and make the counts
        // differ.
        Assert.Equal(confirmed.Count, confirmed.Select(c => c.myKey).Distinct().Count());
        var coinTotal = confirmed.Where(c => c.type == TypeItemInGame.COIN).Sum(c => c.quantity);
        // Coins are summed over the single cards shown, those out of the pinata included, so
        // merging may neither lose nor double an amount.
        Assert.Equal(shown.Where(i => i.type == TypeItemInGame.COIN).Sum(i => i.quantity), coinTotal);

        ui.Click("ConfirmOk");
        Assert.Equal(1, closed);
        // The closed popup does not vanish at once; its reference tests false only when the object
        // is gone.
        Assert.True(Host.RunUntil(() => !popup, 5));
        Assert.Equal(coins + coinTotal, User.MainPlayer.coin);
        Assert.Equal(coins + coinTotal, SaveFiles.CurrentAccount(DataFolder).mainDataFake.coin);
    }

    [Fact]
    public void ABattleBoxTierOpensIntoTheBoxsRolledContent()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // For a box tier, itemId holds the box kind and not an item's id.
        var box = new DTTierItemModel { key = "5_0_1", typeId = (int)TypeItemInGame.BATTLE_BOX, itemId = (int)BoxType.GOLDEN_BOX, quantity = 1, canCollected = true };

        var popup = PCollectItemView.Show([box]);

        Assert.NotEmpty(popup.Logic.LastOpened);
        Assert.DoesNotContain(popup.Logic.LastOpened, i => i.type == TypeItemInGame.BATTLE_BOX);
        // the box falls and opens first, its kind on its front; its first item follows
        Assert.True(popup.boxCollectMgr.gameObject.activeSelf);
        // The content is already rolled here, but nothing may be shown until the box has finished
        // opening.
        Assert.Null(popup.Shown);
        Assert.True(Host.RunUntil(() => popup.Shown is not null, 600), "the box's items never followed its opening");
        Assert.False(popup.boxCollectMgr.gameObject.activeSelf);
        Assert.Equal(popup.Logic.LastOpened[0], popup.Shown);
    }

    [Fact]
    public void CollectAllWhileABoxTierIsOpeningKeepsTheBoxsItemsAndTheBoxsEndBringsNothingBack()
    {
        var ui = AtHome();
        DTTierItemModel Coins(int tier) => new() { key = tier + "_0_1", typeId = (int)TypeItemInGame.COIN, quantity = 10, canCollected = true };
        var box = new DTTierItemModel { key = "1_0_1", typeId = (int)TypeItemInGame.BATTLE_BOX, itemId = (int)BoxType.GOLDEN_BOX, quantity = 1, canCollected = true };
        // Five tiers, because the button clicked below is missing with four or fewer.
        var popup = PCollectItemView.Show([box, Coins(2), Coins(3), Coins(4), Coins(5)]);
        // Taken as keys, not items: the confirmation may merge the box's coins with those of the
        // coin tiers, so only the key is sure to be found again.
        var boxItems = popup.Logic.LastOpened.Select(i => ItemCollectedModel.CollectedKeyOf(i.type, i.itemId)).ToHashSet();
        Assert.True(popup.boxCollectMgr.gameObject.activeSelf);

        // Kept separately because the popup object is gone by the time the last checks run.
        var logic = popup.Logic;

        ui.Click("CollectAll");

        Assert.True(logic.Closed);
        // The first argument is the larger set: each key from the box must be among the confirmed
        // ones, which also hold the tiers' own coins.
        Assert.Subset(logic.Confirmed.Select(c => c.myKey).ToHashSet(), boxItems);
        // the box's end, later, brings nothing back
        ui.Seconds(BoxCollectMgr.OpenSeconds + 0.2f);
        // By now the box's opening time has run out. Its end must not bring the closed popup back
        // or show an item in it.
        Assert.False(popup);
        Assert.Null(logic.collectItemMgr!.Shown);
    }

    [Fact]
    public void ATapDuringACardsFlipHurriesItAndOnlyATapOnceItIsReadyShowsTheNextItem()
    {
        var ui = AtHome();
        var tiers = new[]
        {
            new DTTierItemModel { key = "1_0_1", typeId = (int)TypeItemInGame.COIN, quantity = 40, canCollected = true },
            new DTTierItemModel { key = "2_0_1", typeId = (int)TypeItemInGame.GEM, quantity = 3, canCollected = true },
        };
        var popup = PCollectItemView.Show(tiers);
        var presenter = popup.Presenter;
        var card = presenter.mainCardView!;
        Assert.Equal(TypeItemInGame.COIN, popup.Shown!.type);
        Assert.True(presenter.canSkipping);
        Assert.False(card.effectManager!.skiping);

        // The first tap falls within the flip, so it only sets the hurry flag; the coin card has
        // to stay.
        ui.Click("Presenter");

        Assert.True(card.effectManager.skiping, "the tap did not hurry the flip");
        Assert.Equal(TypeItemInGame.COIN, popup.Shown!.type);
        Assert.True(Host.RunUntil(() => presenter.canNextCard, 600), "the hurried card never got ready");
        // The two states exclude each other here: once the card is ready there is no flip left to
        // hurry.
        Assert.False(presenter.canSkipping);
        ui.Click("Presenter");
        Assert.Equal(TypeItemInGame.GEM, popup.Shown!.type);
        Assert.Equal(2, popup.Logic.CurrentItemClaimed);
        // the tile in focus stands raised, the one before goes back down
        Assert.Equal([false, true], popup.Tiles.Select(t => t.Selected));
        // Selected changes at once, but the tile needs RaiseSeconds to reach its height, so the
        // position is checked only after that.
        ui.Seconds(CardCollectTempView.RaiseSeconds + 0.05f);
        Assert.Equal([0f, CardCollectTempView.RaisedBy], popup.Tiles.Select(t => t.rectrContent.anchoredPosition.y));
        // the second card's flip is left to end by itself: then one tap is enough
        Assert.True(Host.RunUntil(() => presenter.canNextCard, 600), "the second card never got ready");
        ui.Click("Presenter");
        Assert.True(popup.ConfirmShown);
        // Sorted first, so the check does not depend on the order of the confirmed entries.
        Assert.Equal([TypeItemInGame.COIN, TypeItemInGame.GEM], popup.Logic.Confirmed.Select(c => c.type).Order());
        Assert.True(presenter.isDone);
    }

    [Fact]
    public void ASkinStandsAsItsHeroInsteadOfTheCardAndTapsWaitAMomentBeforeTheNextItem()
    {
        var ui = AtHome();
        var skins = GameDataConfig.Instance.Tables!.skinConfig;
        // Picks a skin the player does not own yet, so that finding it among the owned ones at the
        // end proves the unlock. Ids ending in 00 are passed over: 1201 qualifies, 1200 does not.
        var skin = skins.DicSkinInfo.Keys.First(id => id % 100 != 0 && !skins.Player.dtSkinPlayer.Contains(id));
        var tiers = new[]
        {
            new DTTierItemModel { key = "1_0_1", typeId = (int)TypeItemInGame.SKIN, itemId = skin, quantity = 1, canCollected = true },
            new DTTierItemModel { key = "2_0_1", typeId = (int)TypeItemInGame.COIN, quantity = 10, canCollected = true },
        };
        var popup = PCollectItemView.Show(tiers);
        var presenter = popup.Presenter;

        Assert.NotNull(presenter.characterManager);
        // A skin has a waiting time instead of a flip to hurry, so the tap below is ignored and
        // the skin stays in view.
        Assert.False(presenter.canNextCard);
        ui.Click("Presenter");
        Assert.Equal(TypeItemInGame.SKIN, popup.Shown!.type);
        Assert.True(Host.RunUntil(() => presenter.canNextCard, 600), "the skin never let the next item come");
        ui.Click("Presenter");

        Assert.Equal(TypeItemInGame.COIN, popup.Shown!.type);
        // The hero's figure must go when the next item comes, or it would stand over the coin
        // card.
        Assert.Null(presenter.characterManager);
        var kept = Assert.Single(popup.Logic.Confirmed, c => c.type == TypeItemInGame.SKIN);
        Assert.Equal(ItemCollectedModel.CollectedKeyOf(TypeItemInGame.SKIN, skin), kept.myKey);
        Assert.Contains(skin, skins.Player.dtSkinPlayer);
    }
}
