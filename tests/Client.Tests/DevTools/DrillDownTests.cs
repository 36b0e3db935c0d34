/*
 * Checks the figures behind the box-opening simulator: the base content of each box kind, the
 * quality per arena, and the summaries for currencies and cards, along with the request text for
 * glory boxes. No box is opened here. The tests fill a tally or a small shop configuration by hand
 * and pass it to SimBoxReport, whose summaries are text fields looked up by name. The expected
 * figures can be worked out from those few inputs.
 */
using Client.Config.Modes;
using Client.DevTools.Simulators;
using Client.Foundation.Util;

namespace Client.Tests.DevTools;

[Trait("Category", "DevTools")]
public sealed class DrillDownTests
{
    /// <summary>
    /// The tenth is cut to a whole number before it is multiplied. 30 at arena 3 gives 30 + 3 * 2 =
    /// 36, while 9 has a tenth of 0 and stays 9 at arena 5.
    /// </summary>
    [Theory]
    [InlineData(30, 1, 30)]
    [InlineData(30, 3, 36)]
    [InlineData(9, 5, 9)]
    [InlineData(100, 9, 180)]
    public void TheArenaQualityAddsAWholeTenthForEveryArenaAboveTheFirst(int q, int arena, int expected) =>
        Assert.Equal(expected, SimBoxReport.ArenaQuality(q, arena));

    /// <summary>
    /// The id is clamped to the range 8 to 10: 2 is raised to 8, 14 is lowered to 10, and 9 passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(9, 9)]
    [InlineData(2, 8)]
    [InlineData(14, 10)]
    public void AGloryBoxRequestAsksForAGloryKind(int asked, int sent) =>
        Assert.Equal($"{{\"boxId\":{sent}}}", AdmSimOpenBox.OpenGloryBoxRequest(asked));

    /// <summary>
    /// Only one battle box and one pig box are configured, with different amounts, so a lookup in
    /// the wrong list or field shows up in the expected number.
    /// </summary>
    private static Client.Config.Shop.ShopConfig Shop() => new()
    {
        arrayBattleBoxItem = [new() { boxType = BoxType.SILVER_BOX, coinInfo = new() { quanity = 20 }, heroInfo = new() { quanity = 6 } }],
        arrayPigItem = [new() { pigType = PyggeType.PYGG, coinReceive = 30, ticket = 4, arrayHeroInfo = [new() { quantity = 2 }, new() { quantity = 3 }] }],
    };

    /// <summary>
    /// A pig box without a gem amount and a glory box both give a base of 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(OPEN_BOX_TYPE.BATTLEBOXES, (int)BoxType.SILVER_BOX, NORMAL_DIALOG_TYPE.COIN, 20)]
    [InlineData(OPEN_BOX_TYPE.PIGGKEY, (int)PyggeType.PYGG, NORMAL_DIALOG_TYPE.COIN, 30)]
    [InlineData(OPEN_BOX_TYPE.PIGGKEY, (int)PyggeType.PYGG, NORMAL_DIALOG_TYPE.TICKET, 4)]
    [InlineData(OPEN_BOX_TYPE.PIGGKEY, (int)PyggeType.PYGG, NORMAL_DIALOG_TYPE.GEM, 0)]
    [InlineData(OPEN_BOX_TYPE.GLORYBOX, 9, NORMAL_DIALOG_TYPE.COIN, 0)]
    public void TheBaseQualityIsTheConfiguredContentOfTheBoxKind(OPEN_BOX_TYPE kind, int id, NORMAL_DIALOG_TYPE type, int expected) =>
        Assert.Equal(expected, SimBoxReport.BaseCurrency(kind, id, type, Shop()));

    /// <summary>
    /// The pig box lists its cards in two entries, 2 + 3 = 5, while the battle box holds a single
    /// amount of 6.
    /// </summary>
    [Fact]
    public void APigBoxsBaseCardsAreTheSumOfItsCardEntries() =>
        Assert.Equal((5, 6), (SimBoxReport.BaseCards(OPEN_BOX_TYPE.PIGGKEY, (int)PyggeType.PYGG, HERO_SKILL_DIALOG_TYPE.HERO, Shop()),
            SimBoxReport.BaseCards(OPEN_BOX_TYPE.BATTLEBOXES, (int)BoxType.SILVER_BOX, HERO_SKILL_DIALOG_TYPE.HERO, Shop())));

    /// <summary>
    /// Four boxes were opened: three held coins, 90 in total, and two held gems, 10 in total.
    /// </summary>
    private static SimBoxModel Tally()
    {
        var t = new SimBoxModel();
        t.Reset(3);
        t.boxTypeAppearCount = 4;
        t.coinAppearCount = 3;
        t.totalCoin = 90;
        t.gemAppearCount = 2;
        t.totalGem = 10;
        return t;
    }

    [Fact]
    public void TheCoinDialogComparesTheAverageWithTheBaseNotTheArenaQuality()
    {
        var t = SimBoxReport.Currency(Tally(), OPEN_BOX_TYPE.BATTLEBOXES, (int)BoxType.SILVER_BOX, NORMAL_DIALOG_TYPE.COIN, 3, 20);

        Assert.Equal("COIN ARENA 3 SILVER_BOX", t["Title"]);
        // The average is taken over the boxes that held coins, 90 / 3 = 30, not over all four. The
        // share is 3 / 4.
        Assert.Equal(("90", "30", "75.00 %", "3/4"), (t["Total"], t["Average"], t["Share"], t["Count"]));
        // The arena quality is 20 + 2 * 2 = 24, but the bonus is (30 - 20) / 20 = 50 %. Measured
        // against 24 it would be 25 %.
        Assert.Equal(("24", "50.0 %"), (t["ArenaQuality"], t["Bonus"]));
    }

    /// <summary>
    /// Gems show no bonus even with a base of 5. Coins with a base of 0 have nothing to divide by,
    /// so the quality reads NONE too.
    /// </summary>
    [Theory]
    [InlineData(NORMAL_DIALOG_TYPE.GEM, 5, "5", "NONE")]
    [InlineData(NORMAL_DIALOG_TYPE.COIN, 0, "NONE", "NONE")]
    public void GemsAndBoxesWithoutABaseShowNoBonus(NORMAL_DIALOG_TYPE type, int q, string arenaQuality, string bonus)
    {
        var t = SimBoxReport.Currency(Tally(), OPEN_BOX_TYPE.PIGGKEY, (int)PyggeType.PYGG, type, 1, q);

        Assert.StartsWith(type + " ARENA 1 PYGG", t["Title"], StringComparison.Ordinal);
        Assert.Equal((arenaQuality, bonus), (t["ArenaQuality"], t["Bonus"]));
    }

    [Fact]
    public void TheCardDialogSumsByRarityAndNamesTheArenaThatUnlocksEachCard()
    {
        var tally = new SimBoxModel();
        tally.Reset(2);
        (tally.boxTypeAppearCount, tally.heroCardAppearCount, tally.totalHeroCards, tally.boxHasEpicHero, tally.maxTypeHeroPerBox) = (4, 2, 30, 1, 2);
        // The two entries are indexed by hero id and add up to the 30 cards set above, so the
        // rarity shares come to 100 %.
        tally.heroCards[1] = 20;
        tally.heroCards[7] = 10;
        ArenaItemConfig[] arenas = [new() { strName = "First", arrayHeroUnlock = [1] }, new() { strName = "Second", arrayHeroUnlock = [7] }];

        // The lookup returns a rarity and a flag for each id. The flag comes out as YES or NO in
        // the detail rows, and the arena name comes from the entry that lists the id as unlocked.
        var (t, details) = SimBoxReport.Cards(tally, OPEN_BOX_TYPE.BATTLEBOXES, (int)BoxType.PAPER_BOX, HERO_SKILL_DIALOG_TYPE.HERO, 2, 5,
            id => id == 1 ? (Rare.COMMON, false) : (Rare.EPIC, true), id => "hero" + id, arenas);

        Assert.Equal("HERO Arena 2 BoxType PAPER_BOX", t["Title"]);
        Assert.Equal(("20 (66.7)%", "10 (33.3)%", "0 (0.0)%"), (t["Common"], t["Epic"], t["Legendary"]));
        // Two different averages are in play. PerBox is 30 cards over all 4 boxes, cut from 7.5 to
        // 7, while the bonus uses the 2 boxes with cards: 30 / 2 = 15 against a base of 5 gives
        // 200 %.
        Assert.Equal(("7", "50.0 %", "5", "200.0 %"), (t["PerBox"], t["BoxesWithCards"], t["ArenaQuality"], t["Bonus"]));
        Assert.Equal([new("hero1", "First", "COMMON", "66.7 %", 20, "NO"), new("hero7", "Second", "EPIC", "33.3 %", 10, "YES")], details);
    }

    [Fact]
    public void ATallyWithNoBoxesGivesAPerBoxCountOfNought()
    {
        // Nothing is counted after the reset, so both the box count and the base are zero, and
        // neither may be used as a divisor.
        var tally = new SimBoxModel();
        tally.Reset(1);
        var (t, details) = SimBoxReport.Cards(tally, OPEN_BOX_TYPE.GLORYBOX, 8, HERO_SKILL_DIALOG_TYPE.SKILL, 1, 0, _ => (Rare.COMMON, false), _ => "", []);

        Assert.Equal(("0", "NONE"), (t["PerBox"], t["Bonus"]));
        Assert.Empty(details);
    }
}
