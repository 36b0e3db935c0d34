using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Where the hero rules reach the skill buttons. The buttons' own rules are not part of this build yet:
/// no slot reports itself locked, and an upgrade only spends the point.
/// </summary>
internal static class SkillButtonHooks
{
    public static int? FirstLockedMoveSkillSlot(ref Hero hero) => null;

    public static int? FirstLockedSkillSlot(ref Hero hero) => null;

    public static void UpgradeSkill(Frame f, ref Hero hero, int index)
    {
    }

    /// <summary>The fury button learns of damage dealt, so its cool-down shortens with Damage × RateForFury.</summary>
    public static void ReduceCoundownWhenDealDamage(Frame f, ref Hero attacker, in DamageDetail damageDetail)
    {
    }

    public static void OnGameStartFurySkill(Frame f, ref Hero hero)
    {
    }

    /// <summary>A spawning hero's two skill slots take the seat's skills at the seat's levels.</summary>
    public static void Init(Frame f, ref Hero hero, RuntimePlayer seat)
    {
    }

    /// <summary>A spawning hero's fury slot takes its configuration's fury skill at the hero's level, unlocked.</summary>
    public static void InitFurry(Frame f, ref Hero hero, FuryInfo furyInfo, byte heroLevel)
    {
    }
}
