/*
 * Follows each roster hero's weapon to its shot and on to its bullet, and compares range and speed
 * with the hero's stat row. A theory runs once per hero in the shipped hero list, and a separate
 * fact compares the shots across heroes. Both read one statically loaded set of tables and assets.
 */
using Client.Config.Catalogue;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Tests.Config.Catalogue;

/// <summary>Every roster hero's weapon casts a shot of its own that fires bullets as the stat tables say.</summary>
public class RosterWeaponTests
{
    /// <summary>
    /// Static because the static `Heroes` reads it to list the theory's cases before any test
    /// instance exists.
    /// </summary>
    private static readonly (Client.Config.Hub.ConfigTables Tables, AssetDB Db) Content = ShippedContent.Load();

    public static TheoryData<string> Heroes() => [.. Content.Tables.heroDataConfig.listHeroItemConfigs.Select(h => h.heroType.ToString())];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void AHerosWeaponFiresBulletsOfItsTablesRangeAndSpeed(string heroName)
    {
        var hero = Enum.Parse<HeroType>(heroName);
        var row = Content.Tables.heroStatDriven.GetHeroStatEntity(hero)!;
        var db = Content.Db;
        var weapon = db.FindAssetByName<WeaponData>(RosterAssets.WeaponKey(hero))!;

        var shot = Assert.IsAssignableFrom<GunSkillData>(weapon.skillWeapon.Resolve(db));
        var bullet = shot.bulletData.Resolve(db);

        Assert.Equal(SkillType.WEAPON_SKILL, shot.skillType);
        Assert.Equal(RosterAssets.ShotKey(hero), shot.Name);
        Assert.Equal(weapon.Range, shot.Range);
        // With the check above, weapon, shot and table row must all hold the same range.
        Assert.Equal(FPConvert.FromFloat(row.wpRange), shot.Range);
        Assert.NotNull(bullet);
        Assert.Equal(RosterAssets.BulletKey(hero), bullet.Name);
        Assert.Equal(FPConvert.FromFloat(row.wpSpeed), bullet.StartSpeed);
        Assert.Equal(bullet.StartSpeed, bullet.MaxSpeed);
        Assert.True(bullet.ShapeConfig.CircleRadius > FP.Zero, "the bullet has no hit radius");
    }

    [Fact]
    public void EveryHeroHasAShotAndBulletOfItsOwn()
    {
        var shots = Content.Tables.heroDataConfig.listHeroItemConfigs
            .Select(h => Content.Db.FindAssetByName<WeaponData>(RosterAssets.WeaponKey(h.heroType))!.skillWeapon.Guid).ToList();

        // Two heroes sharing a shot would repeat its guid and make the distinct count smaller.
        Assert.Equal(shots.Count, shots.Distinct().Count());
    }
}
