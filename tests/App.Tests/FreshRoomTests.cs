/*
 * Checks the bots FreshRoom gives a new player's match, on tables loaded from the content folder
 * beside the test binaries. One theory builds a whole match config from a fixed seed and reads the
 * bots' names and hero levels. The other only seats the room, once for each of 200 seeds, and
 * measures how the bot seats are shared among the heroes.
 */
using Client.MatchBuilding;
using Client.MatchMaking;
using Simulation.Core;

namespace App.Tests;

/// <summary>The fresh player's room the command line seats, on the shipped tables.</summary>
public class FreshRoomTests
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

        var config = FreshRoom.Match(setup, mode, seed: 7, HeroType.SERPENT_0b);

        // Index 0 is left out of the checks. A null bot list becomes an empty one, which NotEmpty
        // must catch, as Assert.All passes on an empty list.
        var bots = (config.bots ?? []).Where(b => b.index != 0).ToList();
        Assert.NotEmpty(bots);
        Assert.All(bots, b => Assert.Contains(names.Adjectives, a => b.PlayerName.StartsWith(a, StringComparison.Ordinal)));
        Assert.All(bots, b => Assert.Contains(names.Nouns, n => b.PlayerName.EndsWith(n, StringComparison.Ordinal)));
        Assert.All(bots, b => Assert.True(b.heroLevel >= 1, $"{b.PlayerName} has no hero card"));
    }

    // Before the draw kept its range preference to where it left a choice, every king and survival bot of a new
    // player's first battles played the one starter hero of reach.
    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4)]
    [InlineData(InGameMode.KING)]
    [InlineData(InGameMode.DEATH_MATCH)]
    [InlineData(InGameMode.SOLO_SURVIVAL)]
    [InlineData(InGameMode.DUAL_SURVIVAL)]
    public void NoHeroTakesMostOfTheBotSeatsOverManySeeds(InGameMode mode)
    {
        var setup = MatchSetup.Load(Path.Combine(AppContext.BaseDirectory, "content"), mode, []);

        var heroes = Enumerable.Range(1, 200)
            .SelectMany(seed => FreshRoom.Seat(setup, mode, seed, setup.DefaultLineUp(1, seed)[0]).Seats.Where(s => s.IsBot).Select(s => s.Value.info.heroType))
            .ToList();

        var shares = heroes.GroupBy(h => h).ToDictionary(g => g.Key, g => (double)g.Count() / heroes.Count);
        // This comes before MaxBy so that an empty draw fails here. The cap below needs three
        // heroes too: of two, one would hold at least half the seats.
        Assert.True(shares.Count >= 3, $"{mode}: the bots play only {string.Join(", ", shares.Keys)}");
        var most = shares.MaxBy(p => p.Value);
        // Of 1000 bot seats, 450 for one hero pass and 451 fail.
        Assert.True(most.Value <= 0.45, $"{mode}: {most.Key} takes {most.Value:P0} of the bot seats");
    }
}
