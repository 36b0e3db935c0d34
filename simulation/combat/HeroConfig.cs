using Lockstep;
using Simulation.Combat;

namespace Simulation.Core;

/// <summary>One hero kind: its stats, weapon and bot skill-position assets, its per-menu-level upgrade rates and its fury skill.</summary>
public partial class HeroConfig : AssetObject
{
    public HeroStatsDataLink statsData;
    public HeroUpgradeEquipment heroUpgrade;
    public WeaponDataLink weaponData;
    public HeroPosSkillDataLink heroPosSkillData;
    public FuryInfo furyInfo;
    public HeroRole heroRole;
    public HeroRange HeroRange;
    public FP HeroRotateDefault = FP.FromInt(20);

    /// <summary>The stats asset in that database (the frame's); a configuration without one cannot spawn a hero.</summary>
    public HeroStatsData? GetStats(AssetDB? db) => db?.FindAsset<HeroStatsData>(statsData.Guid);
}
