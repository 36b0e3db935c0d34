using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>In-match experience, levels and skill points.</summary>
public static unsafe class HeroUpgradeOps
{
    public const int BaseEXPNeed = 320;
    public const int DefaultTakenExp = 100;

    public static void InitUpgrade(this ref HeroUpgrade u)
    {
        u.Level = 1;
        u.UpgradeSkillPoint = 0;
        u.Exp = 0;
        u.threshHoldEXP = BaseEXPNeed;
        u.takenFromMap = DefaultTakenExp;
    }

    /// <summary>Experience beyond the level threshold is dropped at the level-up.</summary>
    public static void AddExp(this ref Hero hero, Frame f, int exp, bool isFromMap)
    {
        var gameData = f.GameData();
        ref var u = ref hero.HeroUpgrade;
        if (gameData is null || u.Level >= gameData.HeroMaxLevel)
            return;
        if (isFromMap)
            u.takenFromMap += exp;
        u.Exp += exp;
        // Loading refuses a mode whose table is too short, so a level without an entry never levels up rather than always.
        if (gameData.TryGetExpNeeded(u.Level, out var need) && u.Exp >= need)
        {
            hero.LevelUp(f, gameData);
            u.Exp = 0;
        }
        f.Events.OnAddExp(hero.Ref, FP.FromInt(u.Exp) / need);
    }

    public static void LevelUp(this ref Hero hero, Frame f, BaseGameData gameData)
    {
        ref var u = ref hero.HeroUpgrade;
        u.UpgradeSkillPoint++;
        if (hero.Fields.IsBot)
            hero.DoBotUpgradeSkill(f);
        u.Level++;
        ref var controller = ref f.Global->gameController;
        if (controller.MaxHeroLevelInMap < u.Level)
            controller.MaxHeroLevelInMap = u.Level;
        hero.LevelUpStats(gameData);
        ref var health = ref hero.EntityHealthComponent;
        f.Events.OnLevelUp(hero.Ref, FP.CeilToInt(health.MaxHealth), FP.CeilToInt(health.CurrentHealth));
    }

    /// <summary>
    /// A bot spends its point by level: early levels unlock a movement skill, then any locked skill; the fury skill
    /// at 4, 8 and 12; otherwise a random slot of the two skills.
    /// </summary>
    public static void DoBotUpgradeSkill(this ref Hero hero, Frame f)
    {
        switch (hero.HeroUpgrade.Level)
        {
            case 4:
            case 8:
            case 12:
                hero.UpgradeFurrySKill(f);
                return;
            case 1:
                hero.UpgradeButtonSKill(f, SkillButtonHooks.FirstLockedMoveSkillSlot(f, ref hero) ?? f.RNG.Next(1, 3));
                return;
            case 2:
                hero.UpgradeButtonSKill(f, SkillButtonHooks.FirstLockedSkillSlot(f, ref hero) ?? f.RNG.Next(1, 3));
                return;
            default:
                hero.UpgradeButtonSKill(f, f.RNG.Next(1, 3));
                return;
        }
    }

    public static void UpgradeFurrySKill(this ref Hero hero, Frame f) => hero.UpgradeButtonSKill(f, 0);

    /// <summary>Spends one point on slot <paramref name="index"/> (0 the fury skill, 1 and 2 the skills); nothing without a point.</summary>
    public static void UpgradeButtonSKill(this ref Hero hero, Frame f, int index)
    {
        if (hero.HeroUpgrade.UpgradeSkillPoint == 0)
            return;
        hero.HeroUpgrade.UpgradeSkillPoint--;
        SkillButtonHooks.UpgradeSkill(f, ref hero, index);
    }
}
