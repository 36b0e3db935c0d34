/*
 * Buys or claims something through the real screens, cuts the game off during the reveal, starts
 * it again and compares the wallet with what it should hold. StopAndStartAgain is the path shared
 * by all cases: it reads the wallet, lets Buy take one road, plays the reveal up to the stop,
 * restarts and reads again. Each road returns its content, its price and a check that runs after
 * the restart. The nested classes at the end only choose which roads they run.
 */
using System.Globalization;
using Client.BattleEnd;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Menu.Shop;
using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Rewards;
using Client.Tests.Menu.Shop;
using Client.Tests.Startup;
using Engine;
using Engine.UI;
using Engine.UI.Testing;
using Simulation.Core;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.BattleEnd;

/// <summary>
/// Every road that takes something and opens a reveal, bought through the real screens; the engine is then ended at
/// a frame of the reveal with no close path run (or after the reveal closed as a person closes it), the game started
/// again on the same data folder, and the wallet read back: the price paid once, the reward kept once.
/// </summary>
public abstract class RevealStopTests : StartupTest
{
    /// <summary>A frame past every reveal's end: the reveal is tapped through and closed with its own button.</summary>
    public const int ClosedNormally = -1;

    /// <summary>
    /// Set by ToMenu, so no road can be taken before it has run; it is replaced after a restart.
    /// </summary>
    private UiDriver _driver = null!;

    private static ApplicationUser User => ApplicationUser.Instance;

    /// <summary>Each road stopped at each frame; the roads are shared out over three classes, which run side by side.</summary>
    public static TheoryData<string, int> Roads(string first, string second, string third)
    {
        var rows = new TheoryData<string, int>();
        foreach (var road in new[] { first, second, third })
        {
            // At 60 frames a second these stop the reveal after its first frame, before any tap,
            // then at 0.3 and at 2 seconds, and finally once it has been closed. Three roads give
            // twelve rows.
            foreach (var frame in new[] { 1, 18, 120, ClosedNormally })
                rows.Add(road, frame);
        }
        return rows;
    }

    protected void StopAndStartAgain(string road, int stopAtFrame)
    {
        // Fixed, generous amounts let the priced roads be paid for. They are handed to the offline
        // account before the wallet is read, so the baseline and the stored data start out equal.
        ToMenu();
        (User.MainPlayer.coin, User.MainPlayer.gem) = (50_000, 2_000);
        DataOfflineManager.Instance.UpdateFromMain();
        var before = Wallet.Read();
        var (content, price, taken) = Buy(road);
        // Empty content would let the card loop below pass without checking anything.
        Assert.NotEmpty(content);

        // ClosedNormally is negative, so Drive would run no frames for it; it needs its own path.
        if (stopAtFrame == ClosedNormally)
            CloseTheReveal();
        else
            Drive(stopAtFrame);
        Restart();
        ToMenu();

        var after = Wallet.Read();
        // A reward may hold the currency it was paid with, so the price is taken off and the
        // content added in one sum. Paying twice, losing the reward or getting it twice each
        // breaks the equality.
        Assert.Equal(before.Coins - price.Coins + Sum(content, TypeItemInGame.COIN), after.Coins);
        Assert.Equal(before.Gems - price.Gems + Sum(content, TypeItemInGame.GEM), after.Gems);
        Assert.Equal(before.Tickets + Sum(content, TypeItemInGame.TICKET), after.Tickets);
        Assert.Equal((before.BattleKeys + Sum(content, TypeItemInGame.Battle_Key), before.PigKeys + Sum(content, TypeItemInGame.Pig_Key)), (after.BattleKeys, after.PigKeys));
        // The same card can appear more than once in a reveal, so quantities are summed per card
        // before comparing with the wallet.
        foreach (var card in content.Where(i => i.type is TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD).GroupBy(i => (i.type, i.itemId)))
            Assert.Equal(before.Cards(card.Key.type, card.Key.itemId) + card.Sum(i => i.quantity), after.Cards(card.Key.type, card.Key.itemId));
        // Called after the restart on purpose: the roads' checks look up live data when they run,
        // so they see what was loaded, not what was in memory at the purchase.
        Assert.True(taken(), "what the reward was bought with is back after the restart");
    }

    private void ToMenu()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // The driver is built on the current Host, so this has to be repeated for each start of
        // the game.
        _driver = new UiDriver(Host);
        _driver.Seconds(1f);
    }

    /// <summary>
    /// The default value means free; roads that cost nothing return it.
    /// </summary>
    private readonly record struct Price(int Coins, int Gems);

    /// <summary>Takes the road up to the first frame of its reveal: what it gives, what it cost and whether it stays taken.</summary>
    private (IReadOnlyList<ItemCollectModel> Content, Price Price, Func<bool> Taken) Buy(string road) => road switch
    {
        "battle box" => OpenBattleBox(),
        "pinata" => BuyPinata(),
        "event deal" => BuyEventDeal(),
        "pass tier" => ClaimPassTier(),
        "daily deal" => BuyDailyDeal(),
        "welcome gift" => ClaimWelcomeGift(),
        "level-up gift" => ClaimLevelUpGift(),
        "quest claim" => ClaimQuest(),
        "daily gift box" => ClaimDailyGiftBox(),
        _ => throw new ArgumentOutOfRangeException(nameof(road), road, "no such road"),
    };

    private (IReadOnlyList<ItemCollectModel>, Price, Func<bool>) OpenBattleBox()
    {
        var button = TabHome.Instance!.btnBattleKey;
        // Filled after the wallet was read, so these keys are not in the baseline. Opening the box
        // must spend them all, which the check below confirms with a count of 0.
        User.MainPlayer.battleKey = BattleKeyButton.MAX_KEY;
        button.InitiateData(false);
        // A box has to be waiting before the click; -1 means none, and the same value later shows
        // it was taken.
        Assert.NotEqual(-1, User.DtPlayerItems.boxIdOfBattleKey);
        Assert.True(Reachable("BattleKeyButton"), "the key button cannot be clicked: " + _driver.ObjectAt(_driver.CenterOf("BattleKeyButton"))?.name);
        _driver.Click("BattleKeyButton");
        var box = Engine.Object.FindObjectOfType<POpenBox>() ?? throw new InvalidOperationException("the key button opened no box: " + button.LastToast);
        // ToList copies the content, so the expectation does not change as the reveal goes on.
        return (box.Content.ToList(), default, () => User.DtPlayerItems.boxIdOfBattleKey == -1 && User.MainPlayer.battleKey == 0);
    }

    private (IReadOnlyList<ItemCollectModel>, Price, Func<bool>) BuyPinata()
    {
        var shop = ShopOpening.Open(_driver);
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
        ScrollTo("Pinata_PYGG");
        // The price is taken from the shop configuration by the same name the button carries, and
        // charged as gems.
        var price = Client.Config.Shop.ShopDataMgr.Instance.ShopConfig!.arrayPigItem.First(r => "Pinata_" + r.pigType == "Pinata_PYGG").gemPrice;
        _driver.Click("Pinata_PYGG");
        _driver.Click("Confirm");
        var pinata = shop.PinataOpening ?? throw new InvalidOperationException("the pinata never opened");
        // The pinata has no sold state to look up, so the wallet comparison alone decides this
        // road.
        return (pinata.Content.ToList(), new Price(0, price), () => true);
    }

    private (IReadOnlyList<ItemCollectModel>, Price, Func<bool>) BuyEventDeal()
    {
        ShopOpening.Open(_driver);
        Assert.True(Host.RunUntil(() => Reachable("BuyEventDealShop"), 600), "the shop shows no event deal");
        // Read before the click, while the button still shows the price to be paid.
        var price = ShownPrice(GameObject.Find("BuyEventDealShop")!);
        _driver.Click("BuyEventDealShop");
        _driver.Click("Confirm");
        var reveal = Engine.Object.FindObjectOfType<POpenCard>() ?? throw new InvalidOperationException("the deal opened no reveal");
        return (reveal.Content.ToList(), new Price(0, price), () => true);
    }

    private (IReadOnlyList<ItemCollectModel>, Price, Func<bool>) ClaimPassTier()
    {
        Assert.True(Host.RunUntil(() => _driver.IsReachable("SeasonReward"), 600), "the season chip never came up");
        // The pass and enough applied season points have to be in place before the season screen
        // opens, so that its first free tier can be claimed.
        User.SetBattlePass(true);
        User.AddSeasonPoint(100);
        User.ApplySeasonPoint();
        _driver.Click("SeasonReward");
        _driver.Frames(3);
        _driver.Click("Free_1");
        _driver.Frames(2);
        _driver.Click("Confirm");
        var popup = Engine.Object.FindObjectOfType<PCollectItemView>() ?? throw new InvalidOperationException("the claim opened no collection");
        // The tier is looked up again by its key after the restart and must be marked as sold.
        return (popup.Logic.Content.ToList(), default, () => User.DtPlayerItems.arrayTierUnlocked[0].tierItemUnlocked.Single(p => p.key == "1_0_1").isSoldOut == 1);
    }

    private (IReadOnlyList<ItemCollectModel>, Price, Func<bool>) BuyDailyDeal()
    {
        var shop = ShopOpening.Open(_driver);
        Assert.True(Host.RunUntil(() => shop.isShowing, 120), "the shop tab never showed");
        _driver.Seconds(1f);
        // Takes the first deal that is unsold and has a price of more than one character, since
        // the first character names the currency and an amount must follow.
        var deal = User.DtShop.dailyDeal.arrayItem.First(i => i.isSoldOut == 0 && i.price.Length > 1);
        var index = Array.IndexOf(User.DtShop.dailyDeal.arrayItem, deal);
        ShopPurchases.Extract(deal);
        var amount = ShopPurchases.Amount(deal.price)!.Value;
        ScrollTo("Deal_" + index);
        _driver.Click("Deal_" + index);
        _driver.Click("Confirm");
        // The expected content is built from the deal itself, not read from the reveal, so this
        // road also checks that the shop hands over what it advertised.
        var bought = new ItemCollectModel(deal.type, deal.itemId, deal.quantity, Rare.NONE);
        // A leading & means coins; any other first character is counted as gems.
        var price = deal.price[0] == '&' ? new Price(amount, 0) : new Price(0, amount);
        return ([bought], price, () => User.DtShop.dailyDeal.arrayItem[index].isSoldOut == 1);
    }

    private (IReadOnlyList<ItemCollectModel>, Price, Func<bool>) ClaimWelcomeGift()
    {
        // Puts the tutorial at the step just before the gift. The check afterwards wants a step
        // beyond the one where the gift is done, so a claim that was not saved fails.
        DataOfflineManager.Instance.AccountCurrent!.stepTutorial = (int)StepTutorial.STEP_6_BEFORE_RECIEVE_TUTORIAL_BOX;
        Client.Engagement.Ads.UserAdsManager.Instance.Model.dateStartPlayGame = 0;
        // A second menu start is triggered by adding the component by hand, because the menu was
        // already up when the tutorial step was changed.
        new GameObject("MenuStartAgain").AddComponent<Client.Startup.MenuSceneLoaded>().Rewards = Scenes.Rewards;
        Assert.True(Host.RunUntil(() => PNewPlayerGift.Current is not null, 600), "the welcome gift never showed");
        _driver.Click(PNewPlayerGift.ClaimName);
        var box = Engine.Object.FindObjectOfType<POpenBox>() ?? throw new InvalidOperationException("the gift opened no box");
        return (box.Content.ToList(), default, () => DataOfflineManager.Instance.TutorialCurrentStep() > (int)StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX);
    }

    private (IReadOnlyList<ItemCollectModel>, Price, Func<bool>) ClaimLevelUpGift()
    {
        User.MainPlayer.level = 3;
        TopBarManager.Instance.ShowLevelUpReward(1);
        Assert.True(Host.RunUntil(() => PGiftOfLevelUp.Current is { CanClaim: true }, 1200), "the level-up gift never took a claim");
        // Kept in a local so the key amounts can still be read after the click, when Current may
        // no longer point to this gift.
        var gift = PGiftOfLevelUp.Current!;
        _driver.Click("ClaimGift");
        return ([new ItemCollectModel(TypeItemInGame.Battle_Key, 0, gift.BattleKeys, Rare.NONE), new ItemCollectModel(TypeItemInGame.Pig_Key, 0, gift.PigKeys, Rare.NONE)], default, () => PGiftOfLevelUp.Current is null);
    }

    private (IReadOnlyList<ItemCollectModel>, Price, Func<bool>) ClaimQuest()
    {
        // the home shows quest rows only from the quests' opening level
        User.MainPlayer.level = Math.Max(User.MainPlayer.level, HomeQuests.Service!.UnlockLevel);
        TabHome.Instance!.RefreshQuestsAfterLevelUp();
        Assert.True(Host.RunUntil(() => Engine.Object.FindObjectsOfType<Client.Tutorial.DailyQuests.DailyQuest>().Any(q => q.DailyQuestModel is not null), 120), "no quest rows at the opening level");
        var slot = Engine.Object.FindObjectsOfType<Client.Tutorial.DailyQuests.DailyQuest>().First(q => q.DailyQuestModel is not null);
        // The quest is completed directly instead of being played. The change event is then raised
        // by hand and two frames pass, so the row can offer its claim button before it is clicked.
        var quest = slot.DailyQuestModel!;
        (quest.count, quest.status) = (quest.max, (int)Client.PlayerData.Records.QuestStatus.DONE);
        quest.OnDataChangedEvt?.Invoke();
        _driver.Frames(2);
        _driver.Click(slot.GetComponentsInChildren<Button>(true).First(b => b.name.StartsWith("QuestClaim_", StringComparison.Ordinal)).gameObject);
        // The type and id are copied because this quest object belongs to the run about to end;
        // the check finds its counterpart in the reloaded list. A quest that is gone or no longer
        // DONE counts as claimed.
        var (type, id) = (quest.type, quest.id);
        return ([new ItemCollectModel(TypeItemInGame.Battle_Key, 0, quest.rewardBK, Rare.NONE)], default,
            () => Client.Tutorial.DailyQuests.DailyQuestManager.Instance.CurrentQuestsData.Find(q => q.type == type && q.id == id) is not { status: (int)Client.PlayerData.Records.QuestStatus.DONE });
    }

    private (IReadOnlyList<ItemCollectModel>, Price, Func<bool>) ClaimDailyGiftBox()
    {
        User.MainPlayer.level = Math.Max(User.MainPlayer.level, HomeQuests.Service!.UnlockLevel);
        var gifts = Client.Tutorial.DailyQuests.DailyQuestManager.Instance.DailyGiftData!;
        // A negative idCur would not be a valid index, so the first gift is used then.
        var index = Math.Max(0, gifts.idCur);
        gifts.idCur = index;
        // Forces the kind of gift that opens a box, since the road waits for a POpenBox.
        gifts.listGift[index].type = (int)Client.Config.Quests.GiftType.PAPER_BOX;
        gifts.DoneGift();
        _driver.Click("DailyQuestButton");
        Assert.True(Host.RunUntil(() => Reachable("Gift_" + index), 120), "the daily quests never showed their gift: ");
        _driver.Click("Gift_" + index);
        var box = Engine.Object.FindObjectOfType<POpenBox>() ?? throw new InvalidOperationException("the gift opened no box");
        // Claimed means that the set has moved on to another gift or that this one is no longer
        // DONE. Missing gift data fails the check.
        return (box.Content.ToList(), default, () => Client.Tutorial.DailyQuests.DailyQuestManager.Instance.DailyGiftData is { } set && (set.idCur != index || set.status != (int)Client.PlayerData.Records.QuestStatus.DONE));
    }

    /// <summary>Plays the reveal as a person would, a tap every tenth of a second, for <paramref name="frames"/> frames.</summary>
    private void Drive(int frames)
    {
        // Counting from 1 puts the first tap on frame 6, so a stop at frame 1 sees an untouched
        // reveal and one at 18 has had three taps.
        for (var f = 1; f <= frames; f++)
        {
            Host.Step(1.0 / 60.0);
            if (f % 6 == 0)
                Tap();
        }
    }

    /// <summary>
    /// Plays on in rounds of six frames with one tap each, and presses Collect when it can be
    /// reached. The limit of 200 rounds, 20 simulated seconds, turns a stuck reveal into a failure
    /// instead of an endless loop.
    /// </summary>
    private void CloseTheReveal()
    {
        for (var i = 0; i < 200 && Open(); i++)
        {
            Drive(6);
            if (Reachable("Collect"))
                _driver.Click("Collect");
        }
        Assert.False(Open(), "the reveal never closed");
    }

    /// <summary>
    /// Most reveal objects may still exist once closed, so their own flags are asked; a
    /// PCollectItemView counts as open for as long as it exists.
    /// </summary>
    private static bool Open() =>
        Engine.Object.FindObjectOfType<POpenCard>() is { IsClosed: false } || Engine.Object.FindObjectOfType<PCollectItemView>() is not null
        || Engine.Object.FindObjectOfType<POpenBox>() is { IsOpen: true } || Engine.Object.FindObjectOfType<OBOpenPigBox>() is { IsOpen: true };

    private void Tap()
    {
        // The pinata and the card reveal are touched when they say they are ready, so a tap during
        // an animation is dropped.
        if (Engine.Object.FindObjectOfType<OBOpenPigBox>() is { IsOpen: true, canBreak: true } pinata)
            pinata.OnTouchHandle();
        if (Engine.Object.FindObjectOfType<POpenCard>() is { IsClosed: false, canNext: true } reveal)
        {
            // the mystery card waits for its video, which the player lets go with the back key
            if (reveal.Shown?.type == TypeItemInGame.MYSTERRY_AD_ITEM)
                _driver.Press(Utils.BackKey);
            else
                reveal.OnTouchHandle();
        }
        if (Reachable("Presenter"))
            _driver.Click("Presenter");
    }

    /// <summary>
    /// The object is looked up first, so the driver is not asked about a name that does not exist
    /// or is inactive.
    /// </summary>
    private bool Reachable(string name) => GameObject.Find(name) is { activeInHierarchy: true } && _driver.IsReachable(name);

    private void ScrollTo(string name)
    {
        // Scrolls in small steps and stops as soon as the item can be clicked; after 40 steps the
        // assertion reports it by name.
        for (var i = 0; i < 40 && !_driver.IsReachable(name); i++)
            _driver.Scroll("ShopScroll", -2f);
        Assert.True(_driver.IsReachable(name), name + " never came into view");
    }

    /// <summary>The price on a buy button, as the player reads it ("#617").</summary>
    private static int ShownPrice(GameObject button)
    {
        // The first text with a digit is taken as the price, and its digits are joined, so "#617"
        // becomes 617 and a separator as in "1,250" would be dropped.
        var text = button.GetComponentsInChildren<Text>(true).Select(t => t.text).First(t => t.Any(char.IsDigit));
        var digits = new string([.. text.Where(char.IsDigit)]);
        return int.Parse(digits, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gives 0 when the content has nothing of this type, which lets the wallet checks run
    /// unchanged for every road.
    /// </summary>
    private static int Sum(IEnumerable<ItemCollectModel> content, TypeItemInGame type) => content.Where(i => i.type == type).Sum(i => i.quantity);

    private sealed record Wallet(int Coins, int Gems, int Tickets, Dictionary<(TypeItemInGame, int), int> CardCounts)
    {
        /// <summary>
        /// Takes a snapshot of the live player, with every hero and skill listed. One the player
        /// does not own counts as 0 cards, so a card won for the first time compares correctly.
        /// </summary>
        public static Wallet Read()
        {
            var cards = new Dictionary<(TypeItemInGame, int), int>();
            foreach (var hero in Enum.GetValues<HeroType>())
                cards[(TypeItemInGame.HERO_CARD, (int)hero)] = User.GetHeroDataModel(hero)?.Cards ?? 0;
            foreach (var skill in Enum.GetValues<SkillType>())
                cards[(TypeItemInGame.SKILL_CARD, (int)skill)] = User.GetSkillCardModel(skill)?.Cards ?? 0;
            var main = User.MainPlayer;
            return new Wallet(main.coin, main.gem, main.ticket, cards) { BattleKeys = main.battleKey, PigKeys = main.pigGKey };
        }

        public int BattleKeys { get; init; }

        public int PigKeys { get; init; }

        /// <summary>
        /// An unknown card gives 0 instead of throwing.
        /// </summary>
        public int Cards(TypeItemInGame type, int id) => CardCounts.GetValueOrDefault((type, id));
    }

    public sealed class ShopRoads : RevealStopTests
    {
        /// <summary>
        /// Roads is declared on the base class, where xUnit also looks for member data; the names
        /// must match the cases in Buy or the test throws.
        /// </summary>
        [Theory]
        [MemberData(nameof(Roads), "battle box", "pinata", "event deal")]
        public void AStopAtAnyFrameOfARevealKeepsTheRewardOnceAndThePriceOnce(string road, int stopAtFrame) => StopAndStartAgain(road, stopAtFrame);
    }

    public sealed class PassAndDealRoads : RevealStopTests
    {
        /// <summary>
        /// The daily deal is the one road here with a price; the other two are claims, so coins and
        /// gems may change only by their content.
        /// </summary>
        [Theory]
        [MemberData(nameof(Roads), "pass tier", "daily deal", "welcome gift")]
        public void AStopAtAnyFrameOfARevealKeepsTheRewardOnceAndThePriceOnce(string road, int stopAtFrame) => StopAndStartAgain(road, stopAtFrame);
    }

    public sealed class GiftRoads : RevealStopTests
    {
        /// <summary>
        /// All three roads are free, and the first two give keys alone, so for them coins and gems
        /// must come back unchanged.
        /// </summary>
        [Theory]
        [MemberData(nameof(Roads), "level-up gift", "quest claim", "daily gift box")]
        public void AStopAtAnyFrameOfARevealKeepsTheRewardOnceAndThePriceOnce(string road, int stopAtFrame) => StopAndStartAgain(road, stopAtFrame);
    }
}
