using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The command types a match accepts: practice takes only its own command, every other mode the cheat and reconnect commands.</summary>
public static class CommandSetup
{
    /// <summary>The command types of the mode the set-up's game-mode asset (in that database) plays.</summary>
    public static Type[] CreateCommands(RuntimeConfig runtimeConfig, AssetDB assets)
        => CreateCommands(ScheduleMode.Of(runtimeConfig, assets));

    public static Type[] CreateCommands(InGameMode mode)
    {
        var registry = new CommandRegistry();
        Register(registry, mode);
        var types = new Type[registry.Count];
        for (var i = 0; i < types.Length; i++)
            types[i] = registry.TypeAt(i);
        return types;
    }

    /// <remarks>Reads the mode unfolded: no variant folds onto practice.</remarks>
    public static void Register(CommandRegistry commands, InGameMode mode)
    {
        if (mode == InGameMode.TRY_HERO_SKILL_MODE)
        {
            commands.Register<PracticeCommand>();
            return;
        }
        commands.Register<CheatCommand>().Register<PlayerConnectCommand>();
    }
}
