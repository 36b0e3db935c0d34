using Lockstep;

namespace Simulation.Core;

/// <summary>One hero kind: its stats, weapon and bot skill-position assets, its per-menu-level upgrade rates and its fury skill.</summary>
public sealed class HeroConfig : AssetObject
{
    public HeroType heroType;
    public HeroStatsDataLink statsData;
    public HeroUpgradeEquipment heroUpgrade;
    public WeaponDataLink weaponData;
    public HeroPosSkillDataLink heroPosSkillData;
    public FuryInfo furyInfo;
    public HeroRole heroRole;
    public HeroRange HeroRange;
    public FP HeroRotateDefault = FP.FromInt(20);
}
