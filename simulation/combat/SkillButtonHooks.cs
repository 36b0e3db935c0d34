using Simulation.Core;

namespace Simulation.Combat;

/// <summary>Where the hero rules reach the skill slots: spawning, upgrades, the start of play and the fury charge.</summary>
internal static unsafe class SkillButtonHooks
{
    public static int? FirstLockedMoveSkillSlot(Frame f, ref Hero hero)
    {
        fixed (Hero* h = &hero)
            return SkillButtonControllerOps.GetSkillMoveIsLock(f, h) is var i and >= 0 ? i : null;
    }

    public static int? FirstLockedSkillSlot(Frame f, ref Hero hero)
    {
        fixed (Hero* h = &hero)
            return SkillButtonControllerOps.GetSkillIsLock(f, h) is var i and >= 0 ? i : null;
    }

    public static void UpgradeSkill(Frame f, ref Hero hero, int index)
    {
        if ((uint)index >= SkillButtonController.SkillsSize)
            return;
        fixed (Hero* h = &hero)
            h->SkillButtonController.Skills(index).UpgradeSkill(f, h);
    }

    /// <summary>The fury slot learns of damage dealt, so its cooldown shortens with Damage × RateForFury.</summary>
    public static void ReduceCoundownWhenDealDamage(Frame f, ref Hero attacker, in DamageDetail damageDetail)
        => attacker.SkillButtonController.Skills(0).ReduceCoundownWhenDealDamage(f, damageDetail);

    public static void OnGameStartFurySkill(Frame f, ref Hero hero) => hero.SkillButtonController.Skills(0).OnGameStartFurySkill(f);

    /// <summary>A spawning hero's two skill slots take the seat's skills at the seat's levels.</summary>
    public static void Init(Frame f, ref Hero hero, RuntimePlayer seat, in FuryInfo furyInfo)
    {
        fixed (Hero* h = &hero)
            SkillButtonControllerOps.Init(f, h, seat, furyInfo);
    }

    /// <summary>A spawning hero's fury slot takes its configuration's fury skill at the hero's level, unlocked.</summary>
    public static void InitFurry(Frame f, ref Hero hero, FuryInfo furyInfo, byte heroLevel)
    {
        fixed (Hero* h = &hero)
            SkillButtonControllerOps.InitFurry(f, h, furyInfo, heroLevel);
    }
}
