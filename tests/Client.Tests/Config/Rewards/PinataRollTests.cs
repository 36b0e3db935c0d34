/*
 * Tests how a pinata decides between a new card and one the player already has. GenBoxContent
 * rolls the contents and updates the opening and unlock counters in the player's profile, and
 * HasNewCard reads those counters against a schedule for the pinata kind. From the seventieth
 * opening on, rateNewCard decides instead. Tests preset the counters to reach a given opening and
 * seed EngineRandom where the roll matters.
 */
using Client.Config.Rewards;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Tests.Foundation;
using Engine;

namespace Client.Tests.Config.Rewards;

public sealed class PinataRollTests : FoundationTest
{
    public PinataRollTests() => ClientRoot.Install(Client.Tests.QuietRoot.Services() with { PlayerLevel = () => 0 });

    /// <summary>
    /// With rateNewCard at 0, a new card can come from the schedule but not from the rate. The
    /// single hero entry makes a box hold one hero stack.
    /// </summary>
    private static PyggItemConfig Common() => new()
    {
        pigType = PyggeType.PYGG,
        coinReceive = 300,
        rateNewCard = 0,
        arrayHeroInfo = [new PyggeInfoItem { rare = Rare.COMMON, quantity = 20 }],
        arraySkillInfo = [],
    };

    /// <summary>
    /// Hero 1 is the only locked hero, so getting id 1 proves that a new card was chosen. Both
    /// counters move from 0 to 1.
    /// </summary>
    [Fact]
    public void TheFirstCommonPinataGivesALockedCommonHeroAndCountsIt()
    {
        var player = new FakeRewardPlayer().Hero(0, Rare.COMMON, true).Hero(1, Rare.COMMON, false);
        EngineRandom.InitState(3);
        var box = Common().GenBoxContent(player);
        Assert.Equal(1, Assert.Single(box.heroCards).id);
        Assert.Equal(1, player.Profile.cPiggNumHeroCardUnlock);
        Assert.Equal(1, player.Profile.cPiggNumBoxOpen);
    }

    /// <summary>
    /// One opening and one new hero are already counted, so none is due and the roll gives hero 0,
    /// which is unlocked.
    /// </summary>
    [Fact]
    public void TheSecondOpeningHasNoGuaranteedNewHero()
    {
        var player = new FakeRewardPlayer().Hero(0, Rare.COMMON, true).Hero(1, Rare.COMMON, false);
        player.Profile.cPiggNumBoxOpen = 1;
        player.Profile.cPiggNumHeroCardUnlock = 1;
        Assert.False(Common().HasNewCard(true, Rare.COMMON, player));
        Assert.Equal(0, Assert.Single(Common().GenBoxContent(player).heroCards).id);
    }

    /// <summary>
    /// The profile stores finished openings, so opening 47 is preset as 46. With three heroes given
    /// a fourth is due by then; with four given the next is not yet due at 65; with five given, 66
    /// and 69 must answer false instead of running past the schedule.
    /// </summary>
    [Theory]
    [InlineData(47, 3, true)]
    [InlineData(65, 4, false)]
    [InlineData(66, 5, false)]
    [InlineData(69, 5, false)]
    public void LegendaryScheduleEndsAtItsLastEntry(int opened, int given, bool expected)
    {
        var player = new FakeRewardPlayer();
        player.Profile.lPiggNumBoxOpen = opened - 1;
        player.Profile.lPiggNumHeroCardUnlock = given;
        var pig = new PyggItemConfig { pigType = PyggeType.PYGG_LEGENDARY, rateNewCard = 0 };
        Assert.Equal(expected, pig.HasNewCard(true, Rare.LEGENDARY, player));
    }

    /// <summary>
    /// Sixty-nine finished openings make this the seventieth. Rates of 100 and 0 leave nothing to
    /// chance, so no seed is needed.
    /// </summary>
    [Fact]
    public void FromTheSeventiethOpeningTheNewCardRateDecides()
    {
        var player = new FakeRewardPlayer();
        player.Profile.cPiggNumBoxOpen = 69;
        Assert.True((Common() with { rateNewCard = 100 }).HasNewCard(true, Rare.COMMON, player));
        Assert.False(Common().HasNewCard(true, Rare.COMMON, player));
    }

    [Fact]
    public void TheKingPinataHasNoScheduleAndSaysSo()
    {
        var pig = new PyggItemConfig { pigType = PyggeType.PYGG_KING };
        var e = Assert.Throws<InvalidOperationException>(() => pig.HasNewCard(true, Rare.NONE, new FakeRewardPlayer()));
        Assert.Contains("PYGG_KING", e.Message);
    }

    [Fact]
    public void TheSameSeedAndCountersGiveTheSamePinata()
    {
        var (tables, _) = ShippedContentTables.Load();
        string Roll()
        {
            // Each roll needs a new player, because the first opening changes the counters the
            // second would read. The seed is set after the set-up, right before the roll.
            var player = ShippedContentTables.Starter(tables);
            player.Profile.ePiggNumBoxOpen = 4;
            EngineRandom.InitState(9);
            var box = tables.shopConfig.GetPigGConfig(PyggeType.PYGG_EPIC).GenBoxContent(player);
            return $"{box.coin} {string.Join(",", box.heroCards.Select(c => $"{c.id}x{c.amount}"))} {string.Join(",", box.skillCards.Select(c => $"{c.id}x{c.amount}"))}";
        }
        Assert.Equal(Roll(), Roll());
    }

    /// <summary>
    /// The total is passed by reference and grows by 2 epic and 1 legendary to 3. EndsWith leaves
    /// the words before the card list unchecked.
    /// </summary>
    [Fact]
    public void TheAtLeastTextNamesTheEpicThenTheLegendaryCards()
    {
        var pig = new PyggItemConfig { arrayHeroInfo = [new() { rare = Rare.EPIC, quantity = 2 }, new() { rare = Rare.LEGENDARY, quantity = 1 }] };
        var total = 0;
        Assert.True(pig.GetAtleastInfo(ref total, out var epic, out var legendary, out var text, 0.05f));
        Assert.Equal((3, 2, 1), (total, epic, legendary));
        Assert.EndsWith(RewardTextColours.Paint(RewardTextColours.Epic, "2 " + LocalizationUtils.GetSHRare(Rare.EPIC)) + ", "
            + RewardTextColours.Paint(RewardTextColours.Legendary, "1 " + LocalizationUtils.GetSHRare(Rare.LEGENDARY)), text);
    }

    /// <summary>
    /// No king record exists, so the lookup falls back to the array's first entry, which makes the
    /// order of arrayPigItem matter.
    /// </summary>
    [Fact]
    public void AMissingPinataKindGivesTheFirstRecord()
    {
        var shop = new Client.Config.Shop.ShopConfig { arrayPigItem = [Common(), Common() with { pigType = PyggeType.PYGG_EPIC }] };
        Assert.Equal(PyggeType.PYGG, shop.GetPigGConfig(PyggeType.PYGG_KING).pigType);
    }
}
