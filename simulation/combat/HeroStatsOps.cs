/*
 * Builds a hero's base stats from asset values and menu-level rates, then derives the live ones
 * from them. InitStats fills the Start fields and copies them to the live values; afterwards the
 * Update methods rebuild health, damage, armour and the two speeds from Start fields, level
 * bonuses, temporary multipliers and HeroAttr through HeroStatFormulas. Nothing recomputes on
 * read, so code that changes one of these inputs must call the matching Update. Regeneration,
 * state tests and damage records work on the live values.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The stat block of a hero: base values from its assets and menu level, level bonuses, derived values and regeneration.</summary>
public static unsafe class HeroStatsOps
{
    /// <summary>Fraction of maximum health a regeneration step restores unless a late joiner's equipment raises it.</summary>
    public static readonly FP DefaultPercentRegen3s = FP._0_10;

    /// <summary>Health fraction at or below which a hero counts as in danger (0.5 while it carries the super star).</summary>
    public static readonly FP DangerHealthFraction = FP._0_20;

    public static void InitStats(this ref Hero hero, Frame f, HeroStatsData heroStats, in HeroUpgradeEquipment heroUpgrade, int heroLvMenuUp)
    {
        ref var s = ref hero.HeroStats;
        s.BonusMaxHealthLV = s.BonusDamageLV = s.BonusMoveSpeedLV = s.BonusArmorLV = s.BonusAtkSpeedLV = FP.Zero;
        s.tempBonus.ResetToNeutral();
        s.CurrentAutoRegen = Constant.TIME_AUTO_REGEN;
        // Must run before the copies below, which read the Start fields it fills. Those copies
        // bypass the Update formulas, so HeroAttr and the weapon's timing come in with ResetStats
        // or a later Update.
        s.InitUpgradeEquipment(heroStats, heroUpgrade, heroLvMenuUp);
        s.PercentRegen3s = DefaultPercentRegen3s;
        ref var health = ref hero.EntityHealthComponent;
        health.MaxHealth = s.MaxHealthStart;
        s.MoveSpeed = s.MoveSpeedStart;
        s.RotateSpeed = heroStats.RotateSpeed;
        s.Armor = s.ArmorStart;
        s.Damage = s.DamageStart;
        health.CurrentHealth = health.MaxHealth;
        s.IsDie = false;
        _ = f;
    }

    /// <summary>
    /// Overwrites the base fields and leaves the live values to the caller. Stats with an asset
    /// base grow as base × (1 + n·rate), so 200 at rate 0.05 and n = 3 gives 230; critical chance,
    /// armour penetration and attack speed are just rate × n, and critical damage adds rate × n to
    /// its base.
    /// </summary>
    public static void InitUpgradeEquipment(this ref HeroStats s, HeroStatsData heroStats, in HeroUpgradeEquipment up, int n)
    {
        s.DamageStart = HeroStatFormulas.ScaleByMenuLevel(n, up.PercentDamage, heroStats.Damage);
        s.CriticalChance = up.PercentCriticalChance * n;
        s.CriticalDmg = heroStats.CriticalDmg + up.PercentCriticalDmg * n;
        s.ArmorPen = up.PercentArmorPen * n;
        s.PercentAtkSpeedStart = up.PercentAttackSpeed * n;
        s.MaxHealthStart = HeroStatFormulas.ScaleByMenuLevel(n, up.PercentMaxHealth, heroStats.MaxHealth);
        s.MoveSpeedStart = HeroStatFormulas.ScaleByMenuLevel(n, up.PercentMoveSpeed, heroStats.MoveSpeed);
        s.ArmorStart = HeroStatFormulas.ScaleByMenuLevel(n, up.PercentArmor, heroStats.Armor);
    }

    /// <summary>A player's data arrived for a hero that already plays: the new base applies, the health lost so far stays lost.</summary>
    public static void ApplyUpgradeForLate(this ref Hero hero, in HeroUpgradeEquipment up, int n)
    {
        // Reads the Start fields as they stand, so InitUpgradeEquipment must already have stored
        // the new ones.
        ref var s = ref hero.HeroStats;
        ref var health = ref hero.EntityHealthComponent;
        var oldMax = health.MaxHealth;
        health.MaxHealth = s.MaxHealthStart;
        // Moves health by the change in maximum: 700 of 1000 becomes 900 of 1200, still 300 short.
        health.CurrentHealth = FP.Min(s.MaxHealthStart, health.CurrentHealth + s.MaxHealthStart - oldMax);
        // Adds in place, so a repeated call would raise the rate again.
        s.PercentRegen3s += up.PercentRegen3s * n;
        s.MoveSpeed = s.MoveSpeedStart;
        s.Damage = s.DamageStart;
    }

    public static void UpdateMaxHealth(this ref Hero hero)
    {
        ref var s = ref hero.HeroStats;
        ref var health = ref hero.EntityHealthComponent;
        var newMax = HeroStatFormulas.MaxHealth(s.MaxHealthStart, s.BonusMaxHealthLV, s.tempBonus.TempBonusMaxHealth);
        // Needs the old maximum, so it runs before the overwrite below: 500 of 1000 becomes 600 of
        // 1200. The old maximum is a divisor and must not be zero.
        health.CurrentHealth = HeroStatFormulas.HealthKeepingFraction(health.CurrentHealth, health.MaxHealth, newMax);
        health.MaxHealth = newMax;
    }

    /// <summary>
    /// With start 100, level bonus 0.1, attribute 0.2 and a neutral multiplier the result is 1.2 ×
    /// 110 = 132.
    /// </summary>
    public static void UpdateDamage(this ref Hero hero)
    {
        ref var s = ref hero.HeroStats;
        s.Damage = HeroStatFormulas.Damage(s.DamageStart, s.BonusDamageLV, hero.HeroAttr.PercentDamage, s.tempBonus.TempBonusDamage);
    }

    public static void UpdateArmor(this ref Hero hero)
    {
        ref var s = ref hero.HeroStats;
        ref var a = ref hero.HeroAttr;
        s.Armor = HeroStatFormulas.Armor(a.Armor, a.PercentArmorUp, s.ArmorStart, s.BonusArmorLV, s.tempBonus.TempBonusArmor);
    }

    public static void UpdateMoveSpeed(this ref Hero hero)
    {
        ref var s = ref hero.HeroStats;
        s.MoveSpeed = HeroStatFormulas.MoveSpeed(s.MoveSpeedStart, s.BonusMoveSpeedLV, hero.HeroAttr.PercentSpeed, s.tempBonus.TempBonusMoveSpeed);
    }

    /// <summary>
    /// The bonus is not stored in the stats but handed straight to the weapon. The temporary
    /// multiplier scales the whole sum: 1.5 × (0.1 + 0.2 + 0) = 0.45.
    /// </summary>
    public static void UpdateAttackSpeed(this ref Hero hero, Frame f)
    {
        ref var s = ref hero.HeroStats;
        var bonus = HeroStatFormulas.AttackSpeedBonus(s.tempBonus.TempBonusAtkSpeed, s.PercentAtkSpeedStart, hero.HeroAttr.PercentAtkSpeedUp, s.BonusAtkSpeedLV);
        // The weapon's trigger and reload times follow the attack-speed bonus.
        fixed (Weapon* weapon = &hero.Weapon)
            WeaponOps.UpdateByAttackSpeed(f, weapon, bonus);
    }

    /// <summary>Spawn and respawn: full health, flags cleared, every derived stat recomputed.</summary>
    public static void ResetStats(this ref Hero hero, Frame f)
    {
        ref var s = ref hero.HeroStats;
        s.CurentMoveSpeed = FP.Zero;
        // Filling up first makes the health fraction 1, which UpdateMaxHealth then carries to the
        // new maximum; a dead hero at 0 would otherwise stay at 0.
        hero.EntityHealthComponent.CurrentHealth = hero.EntityHealthComponent.MaxHealth;
        s.IsDie = s.IsInvisible = s.IsSpecialMove = false;
        s.IsCanFire = s.IsCanUseSkill = s.IsCanMove = s.IsCanTakeItem = true;
        hero.UpdateMaxHealth();
        hero.UpdateDamage();
        hero.UpdateArmor();
        hero.UpdateAttackSpeed(f);
        hero.UpdateMoveSpeed();
    }

    /// <summary>
    /// Level bonuses stay, and health keeps its fraction when a raised maximum falls back.
    /// </summary>
    public static void ResetAllTempBonus(this ref Hero hero, Frame f)
    {
        hero.HeroStats.tempBonus.ResetToNeutral();
        hero.UpdateAttackSpeed(f);
        hero.UpdateDamage();
        hero.UpdateMaxHealth();
        hero.UpdateArmor();
        hero.UpdateMoveSpeed();
    }

    /// <summary>Drops the in-match level bonuses (attack speed is left alone).</summary>
    public static void ResetToDefault(this ref Hero hero)
    {
        ref var s = ref hero.HeroStats;
        s.BonusMaxHealthLV = s.BonusDamageLV = s.BonusMoveSpeedLV = s.BonusArmorLV = FP.Zero;
        hero.UpdateMaxHealth();
        hero.UpdateDamage();
        hero.UpdateMoveSpeed();
        hero.UpdateArmor();
    }

    /// <summary>
    /// Rates add up on the base instead of compounding: two levels of 0.05 give +10 %. Current
    /// health rises with the maximum because its fraction is kept.
    /// </summary>
    public static void LevelUpStats(this ref Hero hero, BaseGameData gameData)
    {
        ref var s = ref hero.HeroStats;
        s.BonusMaxHealthLV += gameData.percentBonusMaxHealth;
        s.BonusDamageLV += gameData.percentBonusDmg;
        s.BonusMoveSpeedLV += gameData.percentUpgradeMoveSpeed;
        s.BonusArmorLV += gameData.percentUpgradeArmor;
        hero.UpdateMaxHealth();
        hero.UpdateDamage();
        hero.UpdateMoveSpeed();
        hero.UpdateArmor();
    }

    /// <summary>Out-of-combat regeneration: PercentRegen3s of the maximum every TIME_AUTO_REGEN seconds.</summary>
    public static void UpdateRegen(this ref Hero hero, Frame f, EntityRef self)
    {
        // Leaving here pauses the countdown without restarting it; HeroOps.ResetStatus is what
        // restarts the wait.
        if (!hero.CanRegenerate((InGameMode)f.Global->gameController.gameMode))
            return;
        ref var s = ref hero.HeroStats;
        s.CurrentAutoRegen -= f.DeltaTime;
        if (s.CurrentAutoRegen > FP.Zero)
            return;
        // Restarts the full wait; any overshoot below zero is dropped, not carried into the next
        // step.
        s.CurrentAutoRegen = Constant.TIME_AUTO_REGEN;
        EntityHealthOps.AddHPByPercent(f, s.PercentRegen3s, self, SkillTypeCodes.NONE, EntityRef.None);
    }

    public static bool CanRegenerate(this ref Hero hero, InGameMode mode)
    {
        var wounded = hero.EntityHealthComponent.CurrentHealth < hero.EntityHealthComponent.MaxHealth;
        if (!wounded || !hero.HeroStats.IsCanUseSkill)
            return false;
        // King mode skips the base-zone and super-star conditions that apply to the modes below.
        if (mode == InGameMode.KING)
            return true;
        var regenerates = mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.DEATH_MATCH or InGameMode.TRY_HERO_SKILL_MODE;
        return regenerates && !hero.HeroAttr.IsInBaseZone && !hero.HeroScore.isHoldingSuper;
    }

    public static bool IsNormal(this in HeroStats s) => !s.IsDie && !s.IsSpecialMove;

    /// <summary>
    /// Looks at health alone, so a hero at 0 passes too; whether it is dead is for IsNormal to
    /// tell.
    /// </summary>
    public static bool CanHeal(this ref Hero hero) => hero.EntityHealthComponent.CurrentHealth < hero.EntityHealthComponent.MaxHealth;

    /// <summary>
    /// At 30 % health a hero is in danger while it holds the super star, but not without it.
    /// </summary>
    public static bool IsInDanger(this ref Hero hero)
    {
        var fraction = hero.EntityHealthComponent.GetPercentHp();
        return fraction <= DangerHealthFraction || (hero.HeroScore.isHoldingSuper && fraction <= FP._0_50);
    }

    public static FP BotGetDamageCanDeal(this in HeroStats s) => s.Damage;

    /// <summary>The record of one weapon hit by this hero, at full fury rate.</summary>
    public static DamageDetail GetDamageDetail(this in HeroStats s, EntityRef heroFire)
    {
        var detail = default(DamageDetail);
        detail.SetData(heroFire, s.Damage, FP.One);
        return detail;
    }

    /// <summary>The record of one weapon hit of a bullet fired by a skill: the charge bonus of the bullet's level included.</summary>
    public static DamageDetail GetDamageDetail(this in HeroStats s, Frame f, EntityRef heroFire, Bullet* b, Skill* skill)
    {
        var detail = default(DamageDetail);
        detail.SetData(heroFire, s.GetDamage(f, b, skill), FP.One);
        return detail;
    }

    /// <summary>The hero's damage, plus Damage × the skill's charge bonus at the bullet's level when both are given.</summary>
    public static FP GetDamage(this in HeroStats s, Frame f, Bullet* b, Skill* skill)
    {
        // The null tests come first because the lookup dereferences the skill; a missing bullet,
        // skill or data entry means plain damage.
        if (b == null || skill == null || skill->Fields.GetSkillData(f.Assets) is not { } data)
            return s.Damage;
        return s.Damage + s.Damage * data.PercentDamageOnCharge(b->Fields.Level);
    }

    /// <summary>
    /// Here the stats belong to the hero being hit: 100 damage against armour 500 is 100000 ÷ 1500,
    /// rounded up to 67.
    /// </summary>
    public static FP GetDamageDetailWithHeroArmor(this in HeroStats s, in DamageDetail damageDetail)
        => HeroStatFormulas.ArmorReducedDamage(damageDetail.Damage, s.Armor);

    /// <summary>
    /// Neutral is 1 because these fields multiply; a zero would wipe out maximum health, which
    /// UpdateMaxHealth later divides by.
    /// </summary>
    private static void ResetToNeutral(this ref TempBonus t)
    {
        t.TempBonusMaxHealth = t.TempBonusDamage = t.TempBonusAtkSpeed = FP.One;
        t.TempBonusArmor = t.TempBonusReduceCountDown = t.TempBonusMoveSpeed = FP.One;
    }
}
