using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Config.Catalogue;

/// <summary>
/// The client's wrapper of a hero's simulation configuration: the converted numbers live in the simulation's
/// assets, and the hero screens read them back through the display getters.
/// </summary>
public sealed class HeroConfigAsset
{
    public HeroConfig? Settings;
    public string heroName = "";
    public float attackSpeed;

    /// <summary>The database the configuration's links resolve in.</summary>
    public AssetDB? Database { get; set; }

    public AssetObject? AssetObject => Settings;

    /// <summary>A new wrapper gets an empty configuration; the database gives it its GUID when it is added.</summary>
    public void Reset() => Settings ??= new HeroConfig();

    /// <summary>Writes a hero's stat and upgrade rows into its stats, weapon and configuration assets.</summary>
    public void ApplyDataFromSheet(HeroStatEntity heroStats, HeroUpLvEntity heroUpLv)
    {
        var settings = Settings ?? throw new InvalidOperationException($"{heroName}: the hero asset has no configuration to write into");
        var stats = Stats();
        if (stats is not null)
        {
            stats.Armor = FPConvert.FromFloat(heroStats.armor);
            stats.MaxHealth = FPConvert.FromInt(heroStats.hp);
            stats.MoveSpeed = FPConvert.FromFloat(heroStats.moveSpeed);
            stats.CriticalDmg = FPConvert.FromFloat(heroStats.criticalDmg);
            stats.Damage = FPConvert.FromInt(heroStats.wpDmg);
        }
        settings.heroUpgrade = heroUpLv.ParseToUpgardeSim();
        settings.furyInfo.furyNeed = FPConvert.FromIntExact(heroStats.furyCost);
        settings.furyInfo.baseFuryRegen = FPConvert.FromFloat(heroStats.percentFuryRegen);
        var weapon = Weapon();
        if (weapon is not null)
        {
            weapon.Range = FPConvert.FromFloat(heroStats.wpRange);
            weapon.TotalTrigger = heroStats.totalTrigger;
            weapon.TriggerTime = FPConvert.FromFloat(heroStats.triggerTime);
            weapon.TimeReload = FPConvert.FromFloat(heroStats.reloadTime);
            ApplyShot(weapon, heroStats);
        }
        attackSpeed = heroStats.attackSpeed;
        if (stats is not null)
            settings.statsData = new HeroStatsDataLink(stats.Guid);
        if (weapon is not null)
            settings.weaponData = new WeaponDataLink(weapon.Guid);
    }

    /// <summary>The weapon's shot reaches as far as the weapon, and its bullets fly at the weapon's speed.</summary>
    private void ApplyShot(WeaponData weapon, HeroStatEntity heroStats)
    {
        var shot = Database?.FindAsset<SkillData>(weapon.skillWeapon.Guid);
        if (shot is null)
            return;
        shot.Range = weapon.Range;
        var bullet = shot is GunSkillData gun ? Database!.FindAsset<BulletData>(gun.bulletData.Guid) : null;
        if (bullet is null)
            return;
        bullet.StartSpeed = FPConvert.FromFloat(heroStats.wpSpeed);
        bullet.MaxSpeed = bullet.StartSpeed;
    }

    public float GetArmor() => FPConvert.ToFloat(Stats()?.Armor ?? FP.Zero);

    public float GetMoveSpeed() => FPConvert.ToFloat(Stats()?.MoveSpeed ?? FP.Zero);

    public float GetCriticalDmg() => FPConvert.ToFloat(Stats()?.CriticalDmg ?? FP.Zero);

    public int GetMaxHealth() => (int)((Stats()?.MaxHealth ?? FP.Zero).RawValue >> 16);

    public int GetAttackDmg() => (int)((Stats()?.Damage ?? FP.Zero).RawValue >> 16);

    public float GetRange() => FPConvert.ToFloat(Weapon()?.Range ?? FP.Zero);

    public float GetAttackSpeed() => attackSpeed;

    public float GetArmorPen() => 0f;

    public SkillType GetFuryType() => Settings?.furyInfo.skillType ?? SkillType.NONE;

    private HeroStatsData? Stats() => Settings is null ? null : Database?.FindAsset<HeroStatsData>(Settings.statsData.Guid);

    private WeaponData? Weapon() => Settings is null ? null : Database?.FindAsset<WeaponData>(Settings.weaponData.Guid);
}
