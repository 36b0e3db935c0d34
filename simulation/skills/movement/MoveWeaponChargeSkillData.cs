using Lockstep;
using Simulation.Core;

namespace Simulation.Skills;

/// <summary>A weapon dash whose range grows with the trigger's charge, from its least range to the full one.</summary>
public sealed unsafe class MoveWeaponChargeSkillData : MoveWeaponSkillData
{
    /// <summary>The range of a dash at no charge.</summary>
    public FP minRange;

    public override FP GetRangeMove(Frame f, Hero* hero, FPVector2 dirToMove)
        => KeepInBaseZone(f, hero, dirToMove, FPMath.Lerp(minRange, Range, hero->Weapon.WPRange));
}
