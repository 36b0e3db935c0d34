using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// A hero's weapon as authored: magazine, trigger interval, range, reload time and the skill one trigger casts.
/// The firing modes subclass it; their firing rules live with the weapon.
/// </summary>
public abstract class WeaponData : AssetObject
{
    public int TotalTrigger;

    /// <summary>Seconds between the end of one trigger and the next.</summary>
    public FP TriggerTime;

    public FP Range;

    /// <summary>Seconds to fill an empty magazine at no attack-speed bonus.</summary>
    public FP TimeReload;

    public SkillDataLink skillWeapon;
    public RangeType rangeType;
}
