using Client.Foundation.Util;
using System.Reflection;
using Client.Config.Hub;
using Lockstep;
using Lockstep.Maps;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue;

/// <summary>
/// Builds the simulation's asset database of the shipped content: the authored assets of <c>content/sim/</c>, one
/// configuration, stats, weapon, weapon shot and bullet kind per catalogue hero and one asset per catalogue skill
/// (numbers from the stat tables; the shot and bullet copied from the authored templates <see cref="ShotTemplate"/>
/// and <see cref="BulletTemplate"/>), and the maps. Generated assets take GUIDs derived from their name keys
/// ("hero-config:REDEMPTION_0a", "skill:SHIELD"), so tables can link to them by name.
/// </summary>
public static class RosterAssets
{
    public static string ConfigKey(HeroType hero) => "hero-config:" + hero;

    public static string StatsKey(HeroType hero) => "hero-stats:" + hero;

    public static string WeaponKey(HeroType hero) => "hero-weapon:" + hero;

    public static string ShotKey(HeroType hero) => "hero-shot:" + hero;

    public static string BulletKey(HeroType hero) => "hero-bullet:" + hero;

    /// <summary>The authored weapon skill every hero's shot is a copy of.</summary>
    public const string ShotTemplate = "roster_weapon_shot";

    /// <summary>The authored table of where the heroes' casts fire from.</summary>
    public const string FireOffsets = "roster_fire_offsets";

    /// <summary>The authored bullet kind every hero's bullet is a copy of.</summary>
    public const string BulletTemplate = "roster_weapon_bullet";

    /// <exception cref="FormatException">An authored asset or map is malformed.</exception>
    /// <param name="family">With <paramref name="skipped"/>: broken maps of other families are left out and listed.</param>
    public static AssetDB Build(ConfigTables tables, string contentRoot, string? family = null, ICollection<MapFormatException>? skipped = null)
    {
        var db = new AssetDB();
        AuthoredFolder.Load(db, Path.Combine(contentRoot, "sim"));
        if (Directory.Exists(Path.Combine(contentRoot, "sim", "bots")))
            AuthoredFolder.Load(db, Path.Combine(contentRoot, "sim", "bots"));
        var shot = Template<SkillData>(db, ShotTemplate);
        var bullet = Template<BulletData>(db, BulletTemplate);
        foreach (var hero in tables.heroDataConfig.listHeroItemConfigs)
            AddHero(db, hero, tables, shot, bullet);
        RosterSkills.Add(db, tables, Path.Combine(contentRoot, "sim", "skills"));
        SimContent.AddMaps(db, SimContent.MapsFolder(contentRoot), family, skipped);
        var tool = new DataDrivenManager
        {
            heroStatDriven = tables.heroStatDriven,
            heroUpLvDriven = tables.heroUpLvDriven,
            heroDataConfig = tables.heroDataConfig,
            Database = db,
        };
        tool.ApplyHeroData();
        db.Load();
        tables.runtimeConfig.Database = db;
        return db;
    }

    private static void AddHero(AssetDB db, HeroItemConfig hero, ConfigTables tables, SkillData shotTemplate, BulletData bulletTemplate)
    {
        var row = tables.heroStatDriven.GetHeroStatEntity(hero.heroType);
        var stats = new HeroStatsData { Name = StatsKey(hero.heroType), MaxHealth = FP._1 };
        var bullet = CopyOf(db, bulletTemplate, BulletKey(hero.heroType));
        var shot = CopyOf(db, shotTemplate, ShotKey(hero.heroType));
        if (shot is GunSkillData gun)
            gun.bulletData = new BulletDataLink(bullet.Guid);
        var weapon = new NormalWeaponData
        {
            Name = WeaponKey(hero.heroType),
            rangeType = RangeOf(row?.wpRange ?? 0f) == HeroRange.LONG_RANGE ? RangeType.POSITION : RangeType.DIRECTION_SIMPLE,
            skillWeapon = new SkillDataLink(shot.Guid),
        };
        db.Add(stats, AssetGuid.FromName(stats.Name));
        db.Add(weapon, AssetGuid.FromName(weapon.Name));
        var config = new HeroConfig
        {
            Name = ConfigKey(hero.heroType),
            heroType = hero.heroType,
            statsData = new HeroStatsDataLink(stats.Guid),
            weaponData = new WeaponDataLink(weapon.Guid),
            heroRole = RoleOf(hero.heroFilter),
            HeroRange = RangeOf(row?.wpRange ?? 0f),
            furyInfo = new FuryInfo { skillType = hero.furySkill },
            heroPosSkillData = new HeroPosSkillDataLink(db.FindAssetByName<HeroPosSkillData>(FireOffsets)?.Guid),
        };
        db.Add(config, AssetGuid.FromName(config.Name));
        hero.heroConfigAsset = new HeroConfigAsset { Settings = config, heroName = row?.name ?? hero.heroType.ToString(), Database = db };
    }

    /// <exception cref="FormatException">The content has no such template.</exception>
    private static T Template<T>(AssetDB db, string name) where T : AssetObject
        => db.FindAssetByName<T>(name)
            ?? throw new FormatException($"content/sim has no {typeof(T).Name} named \"{name}\" to copy for the heroes' weapons");

    /// <summary>A new asset of the template's class with its public fields, added under a GUID derived from <paramref name="name"/>.</summary>
    private static T CopyOf<T>(AssetDB db, T template, string name) where T : AssetObject
    {
        var copy = (T)Activator.CreateInstance(template.GetType())!;
        foreach (var field in template.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(copy, field.GetValue(template));
        copy.Name = name;
        db.Add(copy, AssetGuid.FromName(name));
        return copy;
    }

    private static HeroRole RoleOf(EHeroFilter filter) => filter switch
    {
        EHeroFilter.TANK => HeroRole.TANKER,
        EHeroFilter.ASSASSIN => HeroRole.ASSASIN,
        EHeroFilter.MASKSMAN => HeroRole.MARKSMAN,
        _ => HeroRole.None,
    };

    /// <summary>Reach in map units: under 4.5 is short range, under 7 medium, beyond that long.</summary>
    private static HeroRange RangeOf(float range) =>
        range < 4.5f ? HeroRange.SHORT_RANGE : range < 7f ? HeroRange.MEDIUM_RANGE : HeroRange.LONG_RANGE;
}
