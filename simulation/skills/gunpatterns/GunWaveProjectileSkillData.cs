/*
 * Sets up the waves, shortens the aim at walls and leaves the firing to the inherited OnFiring.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>Lobbed waves aimed at a point that walls cut short; no shake.</summary>
public sealed unsafe class GunWaveProjectileSkillData : GunWaveSkillData
{
    public override FP GetImpactRadius() => FP.One;

    public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
    {
        WaveActivation(f, hero, skill);
        ClipAimAtWall(f, hero, skill);
    }

    public override FP PercentBonusDamage(Frame f, Hero* hero, FP distance, FP rangeToCheck, bool isCaculateWithDistance)
    {
        if (isCaculateWithDistance && rangeToCheck < distance)
            return FP.Zero;
        // Integer arithmetic, multiplied first: 4 waves give 8 / 3 = 2, and one wave gives 0.
        return FP.FromInt(2 * WaveCount / 3);
    }
}
