/*
 * Adds a shake to the single charged shot and takes its damage factor straight from the charge
 * table when the level allows it.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>The charge-step gun with a camera shake per bullet.</summary>
public sealed unsafe class GunChargeStepOneShotSkillDatacs : GunChargeStepSkillData
{
    public override void OnFireOneBullet(Frame f, Skill* skill, Hero* hero, FPVector2 position, FP angle, FPVector2 endPos)
    {
        if (!hero->HeroStats.IsDie)
            SkillAim.Shake(f, this, NewTimeToShake.WHEN_FIRE_ONE_BULLET, hero->EntityRef);
        base.OnFireOneBullet(f, skill, hero, position, angle, endPos);
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        if (isCaculateWithDistance && rangeToCheck < distance)
            return FP.Zero;
        var level = hero == null ? FP.Zero : hero->Weapon.levelCur;
        // With 4 factors, levels 1 to 3 use the table; level 0, a level of 4 or more, or a missing
        // hero falls through to the inherited rule.
        if (level > FP.Zero && level < FP.FromInt(chargeDameUpPercent.Length))
            return PercentDamageOnCharge(level);
        return base.PercentBonusDamage(f, hero, distance, rangeToCheck, isCaculateWithDistance);
    }
}
