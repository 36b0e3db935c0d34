using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The mode a set-up plays, read from its game-mode asset; a set-up without one plays under the fallback schedule.</summary>
internal static class ScheduleMode
{
    public static InGameMode Of(RuntimeConfig runtimeConfig, AssetDB assets)
        => assets.FindAsset<BaseGameData>(runtimeConfig.gameConfig.Guid)?.gameMode ?? InGameMode.NONE;
}
