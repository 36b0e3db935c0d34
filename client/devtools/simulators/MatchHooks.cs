using Client.MatchMaking;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>
/// The match set-up hooks of a development run. With "bot plays the hero" on, the local player's seat is given to a
/// challenger bot (except in the hero-trial mode) and the battle runs locally at the simulated model's speed. Every
/// match of a development run allows the cheat commands, which the debug keys send.
/// </summary>
public static class MatchHooks
{
    /// <summary>The engine's time scale; a test reads what the hook set.</summary>
    public static float TimeScale => Time.timeScale;

    /// <summary>Marks the seat whose name is the local name ("_" read as "-") as a bot; false when nothing changed.</summary>
    public static bool ModifyRuntimePlayer(RuntimeConfig config, AdmBtleSimulateModel model, string localName, InGameMode mode)
    {
        if (!model.IsControlByBot || mode == InGameMode.TRY_HERO_SKILL_MODE || config.players is null)
            return false;
        var name = localName.Replace('_', '-');
        foreach (var player in config.players)
        {
            if (player.PlayerName != name)
                continue;
            player.isBot = true;
            player.BotLevel = BotLevel.CHALLENGER;
            return true;
        }
        return false;
    }

    /// <summary>With bot control on: the local run mode and the engine at the model's speed; otherwise <paramref name="mode"/> as it was.</summary>
    public static SimRunMode ModifyStarParams(SimRunMode mode, AdmBtleSimulateModel model)
    {
        if (!model.IsControlByBot)
            return mode;
        Time.timeScale = model.speed;
        return SimRunMode.Local;
    }

    /// <summary>The room's set-up in a development run, before it is played; <paramref name="model"/> is the battle-result panel's.</summary>
    public static RuntimeConfig Arrange(RuntimeConfig config, AdmBtleSimulateModel? model)
    {
        config.AllowCheats = true;
        if (model is null)
            return config;
        var net = NetManager.IsAlive ? NetManager.Instance : null;
        var mode = net?.Parties.partyController.inGameMode ?? InGameMode.TEAM_COLLECT_STAR;
        ModifyRuntimePlayer(config, model, net?.Client.NickName ?? "", mode);
        // The battle always runs its runner locally: only the speed of the start parameters applies.
        ModifyStarParams(SimRunMode.Local, model);
        return config;
    }
}
