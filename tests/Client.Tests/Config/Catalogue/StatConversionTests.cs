/*
 * Pins how authored floats and sheet rows become the fixed-point values the simulation reads.
 * FPConvert.FromFloat does the number conversion, ApplyDataFromSheet spreads a hero's stat and
 * upgrade rows over the linked stats asset and the hero configuration, and
 * DataDrivenManager.ApplyHeroData does so for a whole hero list. The tests compare raw values,
 * where one unit is 65536, because a rounding change of a single raw step could otherwise go
 * unnoticed.
 */
using Client.Config.Catalogue;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Config.Catalogue;

public class StatConversionTests
{
    /// <summary>
    /// The product with 65536 is cut toward zero: 0.1 gives 6553.6 and becomes 6553, and -0.1
    /// becomes -6553, where rounding down would give -6554.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 98304)]
    [InlineData(0.1f, 6553)]
    [InlineData(-0.1f, -6553)]
    [InlineData(0f, 0)]
    public void AuthoredFloatsTruncateTheirSinglePrecisionProduct(float value, long raw) => Assert.Equal(raw, FPConvert.FromFloat(value).RawValue);

    /// <summary>
    /// 1e15 * 65536 is about 6.6e19, beyond the 9.2e18 a 64-bit raw value can hold, so the
    /// conversion throws instead of wrapping.
    /// </summary>
    [Fact]
    public void AValueTooLargeForFixedPointIsRefused() => Assert.Throws<OverflowException>(() => FPConvert.FromFloat(1e15f));

    /// <summary>
    /// The configuration refers to its stats and weapon by Guid, so all three must be in the same
    /// database for the asset to resolve them. Turn speed and body radius get values that no sheet
    /// row carries, which lets a test see whether a conversion touches them.
    /// </summary>
    private static (HeroConfigAsset Asset, AssetDB Db) Hero()
    {
        var db = new AssetDB();
        var stats = new HeroStatsData { MaxHealth = FP._1, RotateSpeed = FP._7, BodyRadius = FP._0_50 };
        var weapon = new NormalWeaponData();
        db.Add(stats);
        db.Add(weapon);
        var config = new HeroConfig { statsData = new HeroStatsDataLink(stats.Guid), weaponData = new WeaponDataLink(weapon.Guid) };
        db.Add(config);
        return (new HeroConfigAsset { Settings = config, Database = db }, db);
    }

    private static HeroStatEntity Row() => new()
    {
        hp = 1200, wpDmg = 150, armor = 0.1f, moveSpeed = 3.5f, criticalDmg = 1.5f, furyCost = 3, percentFuryRegen = 0.1f,
        wpRange = 6.5f, totalTrigger = 3, triggerTime = 0.5f, reloadTime = 2.4f, attackSpeed = 1.2f,
    };

    [Fact]
    public void AHerosRowsGoIntoItsStatsWeaponAndConfiguration()
    {
        var (asset, db) = Hero();

        asset.ApplyDataFromSheet(Row(), new HeroUpLvEntity { maxHp = 0.05f });

        var stats = db.FindAsset<HeroStatsData>(asset.Settings!.statsData.Guid)!;
        Assert.Equal((1200, 150), (asset.GetMaxHealth(), asset.GetAttackDmg()));
        // Whole numbers convert exactly: 1200 shifted left by 16 bits.
        Assert.Equal(1200L << 16, stats.MaxHealth.RawValue);
        // Three fury points are 3 * 65536 = 196608.
        Assert.Equal(196608, asset.Settings.furyInfo.furyNeed.RawValue);
        Assert.Equal(6553, asset.Settings.furyInfo.baseFuryRegen.RawValue);
        // 0.05 * 65536 is 3276.8, cut to 3276.
        Assert.Equal(3276, asset.Settings.heroUpgrade.PercentMaxHealth.RawValue);
        Assert.Equal((6.5f, 1.2f, 0f), (asset.GetRange(), asset.GetAttackSpeed(), asset.GetArmorPen()));
    }

    [Fact]
    public void TheConversionLeavesTurnSpeedAndBodyAsTheyAre()
    {
        var (asset, db) = Hero();

        asset.ApplyDataFromSheet(Row(), new HeroUpLvEntity());

        var stats = db.FindAsset<HeroStatsData>(asset.Settings!.statsData.Guid)!;
        // The row has no column for these two, so they must keep the values set in Hero() and not
        // fall back to zero.
        Assert.Equal((FP._7, FP._0_50), (stats.RotateSpeed, stats.BodyRadius));
    }

    [Fact]
    public void AHeroWithoutAStatRowKeepsItsAssetsWhileTheOthersAreConverted()
    {
        var (first, db) = Hero();
        var second = new HeroItemConfig { heroType = HeroType.SERPENT_0b, heroConfigAsset = first };
        // THUNDER_0d comes first and has neither a stat row nor an asset, so the run must pass
        // over it and still reach SERPENT_0b.
        var tool = new DataDrivenManager
        {
            heroDataConfig = new HeroDataConfig { listHeroItemConfigs = [new HeroItemConfig { heroType = HeroType.THUNDER_0d }, second] },
            heroStatDriven = new HeroStatDriven { heroStats = [new HeroStatEntity { heroType = HeroType.SERPENT_0b, hp = 900, wpDmg = 10 }] },
            heroUpLvDriven = new HeroUpgradeDriven { listHero = [new HeroUpLvEntity { heroType = HeroType.SERPENT_0b }] },
            Database = db,
        };

        tool.ApplyHeroData();

        Assert.Equal(900, first.GetMaxHealth());
    }

    [Fact]
    public void ASkillStatRowKeepsItsIdRawAndConvertsTheRest()
    {
        var data = new SkillStatEntity { id = 7, skillType = SkillType.ICE_BALL, coolDown = 10, dmg = 150 }.ParseToSkillStatData();

        // The id stays a raw 7 because it is an identifier and not a quantity, while 10 and 150
        // are scaled by 65536.
        Assert.Equal((7L, 655360L, 9830400L), (data.id.RawValue, data.coolDown.RawValue, data.dmg.RawValue));
    }

    /// <summary>
    /// The skill is put in the fury lists alone, so a lookup that searched just the other lists
    /// would return null here.
    /// </summary>
    [Fact]
    public void ASkillOnlyInTheFuryListsIsFoundByBothLookups()
    {
        var stats = new SkillDataDriven { listSkillFurys = [new SkillStatEntity { skillType = SkillType.SPREAD_SHOT }] };
        var upgrades = new SkillUpgradeDataDriven { listSkillFurys = [new SkillUpgradeEntity { skillType = SkillType.SPREAD_SHOT }] };

        Assert.NotNull(stats.GetSkillData(SkillType.SPREAD_SHOT));
        Assert.NotNull(upgrades.GetSkillUpgrade(SkillType.SPREAD_SHOT));
    }
}
