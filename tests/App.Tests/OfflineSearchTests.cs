/*
 * Loads the match setup from the content folder beside the test binaries, runs one offline search
 * per mode with a fixed seed, and checks the resulting bots against the name tables of that same
 * setup.
 */
using Client.BotMatch;
using Client.MatchMaking;
using Simulation.Core;

namespace App.Tests;

/// <summary>The offline room run by the command line on the shipped tables, as the game's own start gives them to it.</summary>
public class OfflineSearchTests
{
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR)]
    [InlineData(InGameMode.KING)]
    [InlineData(InGameMode.DEATH_MATCH)]
    [InlineData(InGameMode.SOLO_SURVIVAL)]
    public void TheRoomsBotsCarryNamesAndCardsOfTheShippedTables(InGameMode mode)
    {
        var setup = MatchSetup.Load(Path.Combine(AppContext.BaseDirectory, "content"), mode, []);
        var names = setup.Tables.botNamesConfig;

        var config = OfflineSearch.Find(setup, mode, seed: 7, HeroType.SERPENT_0b);

        Assert.NotNull(config);
        var bots = (config.bots ?? []).Where(b => b.index != 0).ToList();
        // Assert.All passes on an empty list, so this keeps the checks below from passing with no
        // bots.
        Assert.NotEmpty(bots);
        // Only the two ends of a name are matched, not what joins them.
        Assert.All(bots, b => Assert.Contains(names.Adjectives, a => b.PlayerName.StartsWith(a, StringComparison.Ordinal)));
        Assert.All(bots, b => Assert.Contains(names.Nouns, n => b.PlayerName.EndsWith(n, StringComparison.Ordinal)));
        Assert.All(bots, b => Assert.True(b.heroLevel >= 1, $"{b.PlayerName} has no hero card"));
    }
}
