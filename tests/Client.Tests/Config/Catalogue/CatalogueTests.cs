/*
 * Checks the lookup rules of the catalogue configs: upgrade costs, heroes, skills and play style
 * recommendations. Each test fills a config in code with the few rows it needs, so no result
 * depends on shipped tables. Hero and recommendation configs are indexed by ParseToDictionary or
 * Init, which must run after the lists are filled and before a lookup. The cases centre on
 * duplicates, inactive entries and lists too short to answer, where the lookups give null, a
 * default value or the first match.
 */
using Client.Config.Catalogue;
using Client.Config.Modes;
using Client.Foundation.Util;
using Client.Tests.Foundation;
using Simulation.Core;

namespace Client.Tests.Config.Catalogue;

public sealed class CatalogueTests : FoundationTest
{
    /// <summary>
    /// Only COMMON has rows, so other rarities exercise the missing case. The first three numbers
    /// of a row are level, cards and coins.
    /// </summary>
    private static UpgradeItemConfig Costs() => new()
    {
        heroesUpgrade =
        [
            new UpgradeByRare { rare = Rare.COMMON, upgradeByLevel = [new(1, 0, 0, 5), new(2, 10, 20, 10), new(3, 20, 50, 20)] },
        ],
    };

    /// <summary>
    /// Level 3 adds all three rows: 0 + 10 + 20 = 30 cards and 0 + 20 + 50 = 70 coins. Level 5 adds
    /// the last row twice more, giving 70 cards and 170 coins. The fourth number of a row is not
    /// summed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(3, 30, 70)]
    [InlineData(5, 70, 170)]
    public void TheTotalCostSumsTheRowsUpToTheLevelRepeatingTheLastPastTheTable(int level, int cards, int coins)
    {
        var total = Costs().GetTotalNeedUpgrade(Rare.COMMON, level);

        Assert.Equal(new UpgradeByLevel(0, cards, coins, 0), total);
    }

    [Fact]
    public void ARarityWithoutRowsCostsNothing() => Assert.Equal(default, Costs().GetUpgradeConfig(Rare.EPIC, 2));

    /// <summary>
    /// Read from a new UpgradeItemConfig with no rows added, so these limits do not come from the
    /// cost table.
    /// </summary>
    [Theory]
    [InlineData(Rare.COMMON, 11)]
    [InlineData(Rare.EPIC, 9)]
    [InlineData(Rare.LEGENDARY, 7)]
    [InlineData(Rare.NONE, 0)]
    public void EachRarityHasItsHighestLevel(Rare rare, int max) => Assert.Equal(max, new UpgradeItemConfig().GetLevelMax(rare));

    [Fact]
    public void TheFirstActiveEntryOfAHeroWins()
    {
        var config = new HeroDataConfig
        {
            listHeroItemConfigs =
            [
                new HeroItemConfig { heroType = HeroType.SERPENT_0b, IsActive = false, heroRare = Rare.COMMON },
                new HeroItemConfig { heroType = HeroType.SERPENT_0b, heroRare = Rare.EPIC },
                new HeroItemConfig { heroType = HeroType.SERPENT_0b, heroRare = Rare.LEGENDARY },
            ],
        };

        // List order decides here: the inactive COMMON entry is passed over, EPIC is taken, and
        // the later LEGENDARY must not replace it.
        config.ParseToDictionary();

        Assert.Equal(Rare.EPIC, config.GetHeroConfig(HeroType.SERPENT_0b)!.heroRare);
    }

    [Fact]
    public void ARandomActiveHeroIsNoneWhenNoPublishedHeroIsActive()
    {
        var config = new HeroDataConfig
        {
            listHeroItemConfigs = [new HeroItemConfig { heroType = HeroType.SERPENT_0b, IsActive = false }],
            listPublishHero = [HeroType.SERPENT_0b],
        };
        // The hero is published but inactive, so being on the publish list is not enough and there
        // is nothing to draw from.
        config.ParseToDictionary();

        Assert.Null(config.GetRandomeActiveHero());
    }

    /// <summary>
    /// Keeps repeated types as separate entries, which lets a test build a list of two skills with
    /// only one type.
    /// </summary>
    private static SkillDataConfig Skills(params SkillType[] types) =>
        new() { listSkillConfigs = [.. types.Select(t => new ClasslessSkillDataAsset { skillType = t })] };

    /// <summary>
    /// The last row has two entries but one type, so counting entries would not be enough to
    /// promise a pair.
    /// </summary>
    [Theory]
    [InlineData(new SkillType[0])]
    [InlineData(new[] { SkillType.SHIELD })]
    [InlineData(new[] { SkillType.SHIELD, SkillType.SHIELD })]
    public void TwoRandomSkillsAreNoneWithFewerThanTwoDifferentSkills(SkillType[] types) => Assert.Null(Skills(types).GetListRandomeSkill());

    [Fact]
    public void TwoRandomSkillsAreTwoDifferentNormalSkills()
    {
        var config = Skills(SkillType.SHIELD, SkillType.LASER);
        // The fury skill is a third candidate that must never be drawn. That leaves exactly two
        // normal skills, so the random pair is certain once sorted.
        config.listSkillConfigs.Add(new ClasslessSkillDataAsset { skillType = SkillType.SPREAD_SHOT, isFury = true });

        var pair = config.GetListRandomeSkill()!;

        Assert.Equal([SkillType.SHIELD, SkillType.LASER], pair.Order());
    }

    [Fact]
    public void TheDefaultSkillsNeedAtLeastThreeSkills()
    {
        // Two skills give null even though a pair could be made; with three, the first two in list
        // order are returned.
        Assert.Null(Skills(SkillType.SHIELD, SkillType.LASER).GetDefaultSkill());
        Assert.Equal([SkillType.SHIELD, SkillType.LASER], Skills(SkillType.SHIELD, SkillType.LASER, SkillType.BURROW).GetDefaultSkill()!.Select(s => s.skillType));
    }

    [Fact]
    public void TwoLabelsOfOneStatisticStopTheLoad()
    {
        var config = Skills(SkillType.SHIELD);
        config.infoDatas = [new SkillInfoConfig { type = SkillInfoType.DAMAGE }, new SkillInfoConfig { type = SkillInfoType.DAMAGE }];

        // Two infos with the type DAMAGE collide while the list is parsed, so a duplicate label
        // stops the load with an exception instead of one hiding the other.
        Assert.Throws<ArgumentException>(config.ParseToListConfig);
    }

    /// <summary>
    /// The hero's own pair starts with LASER and the default pair with SHIELD. Only a ranked game
    /// with an unusable card gives SHIELD; in practice the same unusable card is kept.
    /// </summary>
    [Theory]
    [InlineData(GameMode.RANKED, false, SkillType.SHIELD)]
    [InlineData(GameMode.RANKED, true, SkillType.LASER)]
    [InlineData(GameMode.PRACTICE, false, SkillType.LASER)]
    public void AnUnusableSkillCardFallsBackToTheDefaultPairInRankedOnly(GameMode mode, bool usable, SkillType first)
    {
        var hero = new HeroItemConfig { skillBattle = [SkillType.LASER, SkillType.BURROW], CurrentGameMode = () => mode, IsSkillCardUsable = _ => usable };

        Assert.Equal(first, hero.SkillBattle[0]);
    }

    [Fact]
    public void OnlyTheFirstRecommendationOfAPlayStyleIsKept()
    {
        var configs = new PlayStyleRecommendConfigs();
        // Both rows share hero, mode and play style and differ in skill1. Init keeps the SHIELD
        // row because it comes first, so the order of the data matters.
        configs.skillsRecommendDataDriven.skillsRecommends =
        [
            new() { heroType = HeroType.SERPENT_0b, gameMode = InGameMode.KING, playStyle = PlayStyleType.tanker, skill1 = SkillType.SHIELD, skill2 = SkillType.LASER },
            new() { heroType = HeroType.SERPENT_0b, gameMode = InGameMode.KING, playStyle = PlayStyleType.tanker, skill1 = SkillType.BURROW, skill2 = SkillType.LASER },
        ];

        configs.Init();

        var mode = configs.GetHeroPlayStyleConfig(HeroType.SERPENT_0b)!.GetGameModePlayStyleConfig(InGameMode.KING)!;
        Assert.Equal(SkillType.SHIELD, Assert.Single(mode.skillsRecommendsByPlayStyle).skill1);
    }
}
