using Simulation.Core;

namespace App;

/// <summary>What <c>kestrivane figures</c> was asked for: seeds 1 to <paramref name="Matches"/>, of one mode or all.</summary>
public sealed record FiguresArguments(int Matches, bool Bots, bool ByHero = false, InGameMode? Mode = null, LevelsArgument? Levels = null);

/// <summary>
/// Bot levels as typed: the first side's and every other side's (the same with <c>--level</c>), and the option that
/// gave them, for a refusal.
/// </summary>
public sealed record LevelsArgument(string Option, int First, int Others)
{
    /// <summary>The levels, when the bot set-ups know both; else writes the one line naming the known ones.</summary>
    public SideLevels? Check(Client.MatchBuilding.MatchSetup setup, TextWriter errors)
    {
        var known = setup.KnownBotLevels();
        int? unknown = new[] { First, Others }.Where(l => !known.Any(k => (int)k == l)).Cast<int?>().FirstOrDefault();
        if (unknown is null)
            return new SideLevels((BotLevel)First, (BotLevel)Others);
        var names = string.Join(", ", known.Select(k => $"{(int)k} {k}"));
        errors.WriteLine($"kestrivane: {Option}: the bot set-ups know no level {unknown}; known levels: {names}");
        return null;
    }
}

/// <summary>
/// The level of the first side's bots and of every other side's. The first side is blue on odd seeds and red on
/// even ones, so neither level keeps the side a map may favour.
/// </summary>
public sealed record SideLevels(BotLevel First, BotLevel Others)
{
    public static TeamId FirstSide(int seed) => seed % 2 != 0 ? TeamId.BLUE : TeamId.RED;

    public Func<TeamId, BotLevel> For(int seed)
    {
        var first = FirstSide(seed);
        return team => team == first ? First : Others;
    }
}
