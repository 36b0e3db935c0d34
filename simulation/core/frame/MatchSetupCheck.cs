/*
 * Checks a match configuration and gathers the problems as text, then throws them together in one
 * exception, so a caller sees them all at once. Only a null configuration throws straight away.
 * Asset GUIDs are checked only when the caller supplies a lookup.
 */
namespace Simulation.Core;

// A set-up that would fail later in the match (a missing asset, no hero configuration, more
// seats than hero slots, counts that disagree with their arrays) is refused when the frame is built.
internal static class MatchSetupCheck
{
    public static void Validate(RuntimeConfig config, Func<string, bool>? isKnownGuid)
    {
        ArgumentNullException.ThrowIfNull(config);
        var problems = new List<string>();
        if (config.heroConfigs == null || config.heroConfigs.Length == 0) problems.Add("heroConfigs is empty: the match needs at least one hero configuration");
        CheckSeats(problems, "countPlayer", config.countPlayer, "players", config.players);
        CheckSeats(problems, "countBot", config.countBot, "bots", config.bots);
        // The byte counts are added as int, so the sum cannot wrap: 200 + 100 gives 300, not 44.
        if (config.countPlayer + config.countBot > Hero.MAX_COUNT)
        {
            problems.Add("countPlayer + countBot is " + (config.countPlayer + config.countBot) + ", more than the " + Hero.MAX_COUNT + " hero slots");
        }
        if (isKnownGuid != null) CheckGuids(problems, config, isKnownGuid);
        if (problems.Count > 0) throw new InvalidMatchSetupException(problems);
    }

    private static void CheckSeats(List<string> problems, string countName, byte count, string arrayName, RuntimePlayer[]? seats)
    {
        // A missing array counts as zero seats, so null passes when its count is 0.
        var length = seats?.Length ?? 0;
        if (length != count) problems.Add(countName + " is " + count + " but " + arrayName + " holds " + length + " records");
    }

    private static void CheckGuids(List<string> problems, RuntimeConfig config, Func<string, bool> isKnownGuid)
    {
        void Check(string what, string? guid)
        {
            // An empty GUID is reported here without asking the lookup.
            if (string.IsNullOrEmpty(guid)) problems.Add(what + " names no asset");
            else if (!isKnownGuid(guid)) problems.Add(what + " names unknown asset " + guid);
        }
        Check("Map", config.Map.Guid);
        Check("gameConfig", config.gameConfig.Guid);
        // A null array gives no passes; Validate has already reported that case for heroes.
        for (var i = 0; i < (config.heroConfigs?.Length ?? 0); i++) Check("heroConfigs[" + i + "]", config.heroConfigs![i].Guid);
        // Skill configurations may be null or empty without being a problem; only listed entries
        // are checked.
        for (var i = 0; i < (config.skillConfigs?.Length ?? 0); i++) Check("skillConfigs[" + i + "]", config.skillConfigs![i].Guid);
    }
}
