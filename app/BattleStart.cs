using Client.Battle.Flow.Start;
using Client.BotMatch;
using Lockstep.Maps;
using Simulation.Core;

namespace App;

/// <summary>
/// <c>--battle MODE</c>: the match the menu goes into, built by the offline room exactly as the match command builds it; a bot plays
/// the local seat (seat 0), which the camera follows.
/// </summary>
public static class BattleStart
{
    /// <summary>The match, or null with the exit code after the problem was written.</summary>
    public static BattleMatch? Prepare(AppOptions options, TextWriter errors, out int exitCode)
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
            return new BattleMatch(plan, mode, watchedSeat: 0);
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
