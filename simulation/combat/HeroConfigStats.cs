using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>A hero configuration's stats asset.</summary>
public static class HeroConfigStats
{
    /// <summary>The stats asset in that database (the frame's); a configuration without one cannot spawn a hero.</summary>
    public static HeroStatsData? GetStats(this HeroConfig config, AssetDB? db) => db?.FindAsset<HeroStatsData>(config.statsData.Guid);
}
