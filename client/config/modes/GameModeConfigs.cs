using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Config.Modes;

/// <summary>The look of every mode; four against four shares three against three's entry, dual survival solo's.</summary>
public sealed class GameModeConfigs
{
    public List<GameModeConfig> gameModeConfigs = [];

    public GameModeConfig? GetGameModeConfig(InGameMode mode)
    {
        var folded = Utils.ClampSameGameMode(mode);
        var entry = gameModeConfigs.Find(c => c.modeKey == folded);
        if (entry is null)
            Debug.LogError("Error - Cannot get config of game mode: " + folded);
        return entry;
    }
}
