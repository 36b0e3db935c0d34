using Simulation.Core;

namespace Client.DevTools.Simulators;

/// <summary>
/// The match set-up hook of bot-driven simulated battles: with "bot plays the hero" on, the local player's seat is
/// given to a challenger bot, except in the hero-trial mode.
/// </summary>
public static class MatchHooks
{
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
}
