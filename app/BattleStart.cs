using Client.Battle.Flow.Start;
using Client.Battle.Flow.Controls;
using Client.MatchBuilding;
using Lockstep.Maps;
using Simulation.Core;

namespace App;

/// <summary>
/// <c>--battle MODE</c>: the match the menu goes into, built by the offline room exactly as the match command builds it; the person
/// plays the local seat (seat 0), or with <c>--watch</c> a bot does and the camera follows it.
/// </summary>
public static class BattleStart
{
    /// <summary>The battle, or null with the exit code after the problem was written.</summary>
    public static BattleOrder? Prepare(AppOptions options, TextWriter errors, out int exitCode)
    {
        exitCode = ExitCodes.Done;
        ModeNames.TryMode(options.Battle!, out var mode);
        try
        {
            var setup = MatchSetup.Load(GameRunner.ContentPath, mode, new List<MapFormatException>());
            if (!MatchCommand.TryResolveHeroes(setup, options.BattleHeroes, out var heroes, out var unknown))
            {
                errors.WriteLine($"kestrivane: --heroes: unknown hero \"{unknown}\"");
                exitCode = ExitCodes.BadArguments;
                return null;
            }
            if (MatchCommand.RoomPlan(setup, mode, options.Battle!, options.BattleSeed, heroes, null, out var problem, out var refusal) is not { } plan)
            {
                errors.WriteLine($"kestrivane: {problem}");
                exitCode = refusal == MatchStart.Refusal.BadArguments ? ExitCodes.BadArguments : ExitCodes.ContentError;
                return null;
            }
            InputScript? script = null;
            if (options.InputScript is { } path)
            {
                try
                {
                    script = InputScript.Parse(File.ReadAllText(path));
                }
                catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
                {
                    errors.WriteLine($"kestrivane: --input {path}: {e.Message}");
                    exitCode = ExitCodes.BadArguments;
                    return null;
                }
            }
            return new BattleOrder(plan, mode, options.Watch ? LocalPlay.Bot : LocalPlay.Person) { Script = script };
        }
        catch (Exception e) when (e is FormatException or MapFormatException or IOException or UnauthorizedAccessException
            or ArgumentException or InvalidMatchSetupException or Client.Config.Hub.TableLoadException)
        {
            errors.WriteLine($"kestrivane: content error: {e.Message}");
            exitCode = ExitCodes.ContentError;
            return null;
        }
    }
}
