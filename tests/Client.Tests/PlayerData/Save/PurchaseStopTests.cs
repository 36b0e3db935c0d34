/*
 * Runs the whole game headlessly through a purchase, a simulated stop and a second start.
 * StopBetweenWrites leads the way: reach the menu, let Prepare bring the purchase to its last
 * step, read the holdings, close the write gate after the allowed writes, buy, restart and read
 * again. Holdings turns the player's state into comparable text. The two nested classes supply the
 * purchase names, which must match the cases in Prepare.
 */
using Client.Menu.Collection;
using Client.Menu.Home.Profile;
using Client.Menu.Shop;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Client.PlayerData.State;
using Client.Tests.Menu.Shop;
using Client.Tests.Startup;
using Engine;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.PlayerData.Save;

/// <summary>
/// Each purchase bought as the player buys it, with the game stopped after the first, second or third file write the purchase
/// makes (every later write of that run, the quit's included, never reaches the disk), then started again on the same
/// data folder: what is read back is the wallet and goods from before the purchase or from after it, never the price
/// paid without the goods.
/// </summary>
public abstract class PurchaseStopTests : StartupTest
{
    /// <summary>
    /// Bound to one running host, so ToMenu makes a new one after each start; null until the first
    /// ToMenu.
    /// </summary>
    private UiDriver _driver = null!;

    /// <summary>
    /// Looked up on each use, so code after Restart doesn't hold on to the user from before it.
    /// </summary>
    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>Each purchase stopped after each write; the purchases are shared out over two classes, which run side by side.</summary>
    public static TheoryData<string, int> Purchases(string first, string second, string third, string fourth, string fifth)
    {
        // Five names times three write counts give 15 rows, each run as a separate test with its
        // own start of the game.
        var rows = new TheoryData<string, int>();
        foreach (var purchase in new[] { first, second, third, fourth, fifth })
        {
            foreach (var writes in new[] { 1, 2, 3 })
                rows.Add(purchase, writes);
        }
        return rows;
    }

    protected void StopBetweenWrites(string purchase, int writesKept)
    {
        // The wallet is set directly in memory and then passed on to the offline data. Without
        // that step a restart could read back an older wallet that matches neither state and fail
        // for the wrong reason.
        ToMenu();
        (User.MainPlayer.coin, User.MainPlayer.gem) = (50_000, 2_000);
        DataOfflineManager.Instance.UpdateFromMain();
        // Comes before the first reading and before the gate, because preparing may grant cards, a
        // pass or season points and may write files; none of that belongs to the purchase.
        var buy = Prepare(purchase);
        var before = Holdings.Read();

        var stopped = Host;
        var writes = 0;
        // Counts each write of the first host, refused ones included: with one write kept, the
        // first gives 1 <= 1 and passes, the second gives 2 <= 1 and is dropped. Once another host
        // is current the left side is true, so writes of the second run pass without being
        // counted.
        SaveScope.WriteGate = _ => EngineHost.Current != stopped || ++writes <= writesKept;
        try
        {
            buy();
            // Read from memory, so it shows the complete purchase even when some of its writes
            // were refused.
            var bought = Holdings.Read();
            // If nothing had changed, before and bought would be equal and the final check would
            // prove nothing.
            Assert.NotEqual(before, bought);
            Assert.True(writes >= 1, "the purchase wrote nothing");
            // The gate is still in place here, so saves made while the first host quits can't
            // complete the purchase on disk.
            Restart();
            ToMenu();
            var after = Holdings.Read();
            // Records compare by value, so all three strings must match one and the same state; a
            // wallet from one and goods from the other fail.
            Assert.True(after == before || after == bought,
                $"after a stop at write {writesKept + 1}:\n  read back {after}\n  before    {before}\n  bought    {bought}");
        }
        finally
        {
            // The gate is static and would go on filtering writes after this test, so it is
            // removed even when an assertion fails.
            SaveScope.WriteGate = null;
        }
    }

    private void ToMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        _driver = new UiDriver(Host);
        _driver.Seconds(1f);
    }

    /// <summary>Brings the purchase to its last tap and answers that tap.</summary>
    private Action Prepare(string purchase)
    {
        // The returned action holds just the paying step, so the caller can read the holdings and
        // set the gate in between. Names not listed here throw, so a misspelt row fails rather
        // than passing unnoticed.
        switch (purchase)
        {
            case "pinata":
            {
                OpenShop();
                ScrollTo("Pinata_PYGG");
                _driver.Click("Pinata_PYGG");
                return () => _driver.Click("Confirm");
            }
            case "event deal":
                ShopOpening.Open(_driver);
                Assert.True(Host.RunUntil(() => Reachable("BuyEventDealShop"), 600), "the shop shows no event deal");
                _driver.Click("BuyEventDealShop");
                return () => _driver.Click("Confirm");
            case "daily deal":
            {
                OpenShop();
                // Skips sold-out deals and prices of at most one character, which have no room for
                // a sign and an amount. First throws when no deal qualifies.
                var deal = User.DtShop.dailyDeal.arrayItem.First(i => i.isSoldOut == 0 && i.price.Length > 1);
                // The button is named after the position in the full array, not among the deals
                // that can be bought.
                var index = Array.IndexOf(User.DtShop.dailyDeal.arrayItem, deal);
                ScrollTo("Deal_" + index);
                _driver.Click("Deal_" + index);
                return () => _driver.Click("Confirm");
            }
            case "pass tier":
                // Tiers are bought by a player who already holds the pass; the battle pass case
                // below needs one who doesn't.
                OpenPass(holdsPass: true);
                _driver.Click("BuyTiers");
                _driver.Frames(3);
                return () => _driver.Click("BuyTiersConfirm");
            case "battle pass":
                OpenPass(holdsPass: false);
                _driver.Click("BuyBattlePass");
                _driver.Frames(3);
                return () => _driver.Click(PurchaseBattlePassMgr.BuyName);
            case "skin spin":
            {
                // Set before the shop opens, so that the screen finds an active pack. With a
                // single skin in it, the outcome of the spin doesn't depend on chance.
                User.DtShop.newSkinPack = new Client.PlayerData.Records.DTNewSkinPackModel
                {
                    isActive = 1, priceGem = 10, priceSkinCards = 3, timeExpired = (int)User.ServerTime + 86_400,
                    arrayItem = [new Client.PlayerData.Records.DTSkinModel { skinId = 1202, gemPrice = 10, rarity = 1 }],
                };
                OpenShop();
                _driver.Click("SkinSpin");
                _driver.Click("SpinGem");
                _driver.Frames(3);
                return () => _driver.Click("Ok");
            }
            case "gems for coins":
                // Calls the exchange without going through the screen; the assertion sits inside
                // the action, so a refused exchange fails at once.
                return () => Assert.Equal(ShopBuyResult.Bought, ShopPurchases.ExchangeGemToCoin(new Client.Config.Shop.GemToCoinItemConfig { id = 1, gemPrice = 100 }));
            case "hero level":
            {
                // Locked heroes, missing cards and levels from 3 up are passed over by the
                // pattern.
                var hero = Enum.GetValues<HeroType>().Select(h => User.GetHeroDataModel(h)).First(c => c is { IsUnlock: true, Level: < 3 })!;
                // The cards are granted and handed to the offline data before the first reading,
                // so they count as owned and only the level-up itself is measured.
                User.AddCardForHero((HeroType)hero.Type, 500, "test");
                DataOfflineManager.Instance.UpdateFromMain();
                return () => Assert.NotNull(LevelUpRequest.Run(true, hero));
            }
            case "quest swap":
            {
                // the home shows quest rows only from the quests' opening level
                User.MainPlayer.level = Math.Max(User.MainPlayer.level, Client.Menu.Home.HomeQuests.Service!.UnlockLevel);
                // The level was raised directly in memory, so the home has to be told to rebuild
                // its quest rows.
                Client.Menu.Home.TabHome.Instance!.RefreshQuestsAfterLevelUp();
                Assert.True(Host.RunUntil(() => Engine.Object.FindObjectsOfType<Client.Tutorial.DailyQuests.DailyQuest>().Any(q => q.DailyQuestModel is not null), 120), "no quest rows at the opening level");
                var slot = Engine.Object.FindObjectsOfType<Client.Tutorial.DailyQuests.DailyQuest>().First(q => q.DailyQuestModel is not null);
                return () => slot.PayAndReplace(50);
            }
            case "name change":
                // Assert.True serves as the result callback and fails the test if the purchase
                // reports false.
                return () => PUPlayerProfile.BuyCardChangeName(100, Assert.True);
            default:
                throw new ArgumentOutOfRangeException(nameof(purchase), purchase, "no such purchase");
        }
    }

    private ShopManager OpenShop()
    {
        var shop = ShopOpening.Open(_driver);
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
        _driver.Seconds(1f);
        return shop;
    }

    private void OpenPass(bool holdsPass)
    {
        Assert.True(Host.RunUntil(() => _driver.IsReachable("SeasonReward"), 600), "the season chip never came up");
        // The pass state and the points are put in place before the tap, so that the season screen
        // opens with them.
        User.SetBattlePass(holdsPass);
        User.AddSeasonPoint(100);
        User.ApplySeasonPoint();
        _driver.Click("SeasonReward");
        _driver.Frames(3);
    }

    /// <summary>
    /// Find gives null for a missing object and the pattern rejects that as well as an inactive
    /// one, so the driver is asked only about an object that is there and active.
    /// </summary>
    private bool Reachable(string name) => GameObject.Find(name) is { activeInHierarchy: true } && _driver.IsReachable(name);

    private void ScrollTo(string name)
    {
        // Stops as soon as the target is reachable and gives up after 40 scrolls; the assertion
        // after the loop tells the two endings apart.
        for (var i = 0; i < 40 && !_driver.IsReachable(name); i++)
            _driver.Scroll("ShopScroll", -2f);
        Assert.True(_driver.IsReachable(name), name + " never came into view");
    }

    /// <summary>What the player holds that a purchase takes or gives, as one comparable line.</summary>
    private sealed record Holdings(string Wallet, string Cards, string Items)
    {
        /// <summary>
        /// Everything is flattened to text because arrays inside a record would compare by
        /// reference. A purchase that moves something not listed here needs it added, or its loss
        /// would go unseen.
        /// </summary>
        public static Holdings Read()
        {
            var main = User.MainPlayer;
            var items = User.DtPlayerItems;
            // Each card reads type:level/cards, so 1:3/20 is type 1 at level 3 with 20 cards;
            // OfType drops types that have no card.
            var cards = string.Join(" ", Enum.GetValues<HeroType>().Select(h => User.GetHeroDataModel(h)).OfType<CardModel>().Select(c => $"{c.Type}:{c.Level}/{c.Cards}"))
                + " | " + string.Join(" ", Enum.GetValues<SkillType>().Select(s => User.GetSkillCardModel(s)).OfType<CardModel>().Select(c => $"{c.Type}:{c.Level}/{c.Cards}"));
            var tiers = string.Join(",", (items.arrayTierUnlocked ?? []).SelectMany(t => t.tierItemUnlocked ?? []).Select(p => p.key));
            var quests = string.Join(",", Client.Tutorial.DailyQuests.DailyQuestManager.Instance.CurrentQuestsData.Select(q => $"{q.type}/{q.id}"));
            // Skins come from the offline account, unlike the wallet and cards, which come from
            // the running user; no account counts as no skins.
            var skins = string.Join(",", DataOfflineManager.Instance.AccountCurrent?.dtSkinPlayer ?? []);
            return new Holdings(
                $"coins {main.coin} gems {main.gem} tickets {main.ticket} skin cards {main.skinCards} keys {main.battleKey}/{main.pigGKey}",
                cards,
                $"pass {User.IsPurchaseBattlePass} tiers [{tiers}] skins [{skins}] name tickets {items.changeNameTicket} quests [{quests}]");
        }
    }

    /// <summary>
    /// The abstract base has no runnable tests; the attribute finds Purchases there and passes it
    /// these five names.
    /// </summary>
    public sealed class ShopBuys : PurchaseStopTests
    {
        [Theory]
        [MemberData(nameof(Purchases), "pinata", "event deal", "daily deal", "pass tier", "battle pass")]
        public void AStopBetweenTheWritesOfAPurchaseKeepsBothItsPriceAndItsGoodsOrNeither(string purchase, int writesKept) => StopBetweenWrites(purchase, writesKept);
    }

    public sealed class UpgradesAndChanges : PurchaseStopTests
    {
        [Theory]
        [MemberData(nameof(Purchases), "skin spin", "gems for coins", "hero level", "name change", "quest swap")]
        public void AStopBetweenTheWritesOfAPurchaseKeepsBothItsPriceAndItsGoodsOrNeither(string purchase, int writesKept) => StopBetweenWrites(purchase, writesKept);
    }
}
