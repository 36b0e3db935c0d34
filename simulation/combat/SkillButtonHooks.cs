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
}
