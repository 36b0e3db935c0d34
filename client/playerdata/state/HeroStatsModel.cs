/*
 * Turns a hero's base stat row and its per-level upgrade row into the figures shown at a level.
 * The first Of looks both rows up in the hub and hands them to the second, which gathers the level
 * bonuses in the percent fields and then combines them with the base. The two Parse methods pack
 * bonuses into HeroUpgradeCustom: one reads the percent fields of a filled model, the other works
 * straight from a row and multiplies by the level it is given, without taking one off.
 */
using Client.Config.Catalogue;
using Client.Config.Hub;
using Simulation.Core;

namespace Client.PlayerData.State;

/// <summary>
/// A hero's shown statistics at a level: the base of its stat row grown by its per-level bonuses × (level − 1),
/// the same bonuses the match set-up's hero level gives the hero in battle.
/// </summary>
public sealed class HeroStatsModel
{
    public int damage;
    public float speed;
    public float attackSpeed;
    public int health;
    public float range;
    public float armor;
    public float percentHpRegen;
    public float criticalChance;
    public float criticalDmg;
    public float armorPen;

    /// <summary>
    /// Level bonuses held as fractions, so 0.25 means a quarter more. They start at zero and must
    /// be filled before the final figures are worked out from them.
    /// </summary>
    public float percentMaxHealth;
    public float percentMoveSpeed;
    public float percentHpRegenUpgrade;
    public float percentArmor;
    public float percentArmorPen;
    public float percentDamage;
    public float percentCriticalChance;
    public float percentCriticalDmg;
    public float percentAttackSpeed;

    public int Damage { get => damage; set => damage = value; }

    public float Speed { get => speed; set => speed = value; }

    public float AttackSpeed { get => attackSpeed; set => attackSpeed = value; }

    public int Health { get => health; set => health = value; }

    public float Range { get => range; set => range = value; }

    public float Armor { get => armor; set => armor = value; }

    public float PercentHpRegen { get => percentHpRegen; set => percentHpRegen = value; }

    public float CriticalChance { get => criticalChance; set => criticalChance = value; }

    public float CriticalDmg { get => criticalDmg; set => criticalDmg = value; }

    public float ArmorPen { get => armorPen; set => armorPen = value; }

    /// <summary>The statistics of a hero at a level from the hub's tables; zeros where a table lacks the hero.</summary>
    public static HeroStatsModel Of(HeroType hero, int level)
    {
        // With no live hub, or a table missing, the null-conditional chain passes null rows on
        // instead of throwing.
        var hub = GameDataConfig.IsAlive ? GameDataConfig.Instance : null;
        return Of(hub?.Tables?.heroStatDriven.GetHeroStatEntity(hero), hub?.heroDataConfig?.GetHeroConfig(hero)?.heroUpgrade, level);
    }

    public static HeroStatsModel Of(HeroStatEntity? stats, HeroUpLvEntity? perLevel, int level)
    {
        // A fresh model is needed for each calculation because the bonuses are added to, not
        // replaced.
        var model = new HeroStatsModel();
        if (perLevel is not null)
            model.ApplyAttributeByLevel(perLevel, level);
        // Without a base row the final figures stay at zero, though the bonuses gathered above are
        // kept.
        if (stats is null)
            return model;
        // Damage and health round up to a whole number: base 101 with a bonus of 0.5 gives 151.5,
        // shown as 152.
        model.damage = (int)MathF.Ceiling((1f + model.percentDamage) * stats.wpDmg);
        // Critical chance has no base in the stat row, so it is the level bonus alone and is 0 at
        // level 1.
        model.criticalChance = model.percentCriticalChance;
        // Critical damage and armour penetration add the bonus to the base, whereas attack speed,
        // armour and move speed scale the base by 1 + bonus; range ignores the level.
        model.criticalDmg = stats.criticalDmg + model.percentCriticalDmg;
        model.attackSpeed = stats.attackSpeed * (1f + model.percentAttackSpeed);
        model.armorPen = stats.armorPen + model.percentArmorPen;
        model.health = (int)MathF.Ceiling((1f + model.percentMaxHealth) * stats.hp);
        model.armor = stats.armor * (1f + model.percentArmor);
        model.speed = stats.moveSpeed * (1f + model.percentMoveSpeed);
        model.range = stats.wpRange;
        return model;
    }

    /// <summary>Each bonus grows by its per-level fraction × (level − 1); level 1 and a locked hero get none.</summary>
    public void ApplyAttributeByLevel(HeroUpLvEntity row, int level)
    {
        var steps = level - 1;
        if (steps < 1)
            return;
        // Adds to what is there, so a second call on the same model stacks. At level 3 steps is 2,
        // and a row value of 0.25 adds 0.5.
        percentMaxHealth += row.maxHp * steps;
        percentMoveSpeed += row.moveSpeed * steps;
        percentHpRegenUpgrade += row.hpRegen * steps;
        percentArmor += row.armor * steps;
        percentArmorPen += row.armorPen * steps;
        percentDamage += row.dmg * steps;
        percentCriticalChance += row.criticalChance * steps;
        percentCriticalDmg += row.criticalDmg * steps;
        percentAttackSpeed += row.atkSpeed * steps;
    }

    /// <summary>The accumulated bonuses in ten-thousandths, truncated; a value that is not finite is 0.</summary>
    public HeroUpgradeCustom ParseHeroUpgradeCustom() => new()
    {
        percentMaxHealth = TenThousandths(percentMaxHealth),
        percentMoveSpeed = TenThousandths(percentMoveSpeed),
        percentRegen3s = TenThousandths(percentHpRegenUpgrade),
        percentArmor = TenThousandths(percentArmor),
        percentArmorPen = TenThousandths(percentArmorPen),
        percentDamage = TenThousandths(percentDamage),
        percentCriticalChance = TenThousandths(percentCriticalChance),
        percentCriticalDmg = TenThousandths(percentCriticalDmg),
        percentAttackSpeed = TenThousandths(percentAttackSpeed),
    };

    /// <summary>A hero's per-level fractions × <paramref name="level"/> in ten-thousandths, truncated.</summary>
    public static HeroUpgradeCustom ParseHeroUpgradeMaxLevel(HeroUpLvEntity row, int level) => new()
    {
        percentMaxHealth = TenThousandths(row.maxHp * level),
        percentMoveSpeed = TenThousandths(row.moveSpeed * level),
        percentRegen3s = TenThousandths(row.hpRegen * level),
        percentArmor = TenThousandths(row.armor * level),
        percentArmorPen = TenThousandths(row.armorPen * level),
        percentDamage = TenThousandths(row.dmg * level),
        percentCriticalChance = TenThousandths(row.criticalChance * level),
        percentCriticalDmg = TenThousandths(row.criticalDmg * level),
        percentAttackSpeed = TenThousandths(row.atkSpeed * level),
    };

    private static short TenThousandths(float fraction)
    {
        // 0.25 becomes 2500. The clamp keeps large bonuses from wrapping in the cast: 4.0 would be
        // 40000 and stays at 32767. The finite check comes first because Clamp lets NaN through.
        var value = fraction * 10000f;
        return float.IsFinite(value) ? (short)Math.Clamp(MathF.Truncate(value), short.MinValue, short.MaxValue) : (short)0;
    }
}
