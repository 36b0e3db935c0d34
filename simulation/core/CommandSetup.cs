namespace Simulation.Core;

/// <summary>The command types a match accepts: practice takes only its own command, every other mode the cheat and reconnect commands.</summary>
public static class CommandSetup
{
    public static Type[] CreateCommands(RuntimeConfig runtimeConfig, object? simulationConfig = null)
        => CreateCommands(ScheduleMode.Of(runtimeConfig));

    /// <remarks>Reads the mode unfolded: no variant folds onto practice.</remarks>
    public static Type[] CreateCommands(InGameMode mode) => mode == InGameMode.TRY_HERO_SKILL_MODE
        ? [typeof(PracticeCommand)]
        : [typeof(CheatCommand), typeof(PlayerConnectCommand)];
}
