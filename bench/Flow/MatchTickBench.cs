/*
 * Times a match tick and a frame checksum on one match that Setup brings into play.
 * TwelveBotPractice builds that match's config from the asset database, and FiringTickBench starts
 * from the same config.
 */
using BenchmarkDotNet.Attributes;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Bench.Flow;

/// <summary>One tick of play of a twelve-bot practice match (play never ends there) on the fixture content, and the checksum the runner takes after it.</summary>
[MemoryDiagnoser]
public class MatchTickBench
{
    private LocalMatch _match = null!;

    [GlobalCleanup]
    public void Cleanup() => _match.Dispose();

    [GlobalSetup]
    public void Setup()
    {
        var db = SimContent.LoadFixtures(SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content"));
        _match = new LocalMatch(TwelveBotPractice(db), db);
        // Ticks through whatever precedes play, so the benchmarks start in the PLAYING state.
        while (MatchSummary.StateOf(_match.Frame) != GameState.PLAYING)
            _match.Tick();
    }

    /// <summary>Twelve fixture bots, alternating teams, in practice on its content map.</summary>
    public static RuntimeConfig TwelveBotPractice(AssetDB db)
    {
        var mode = db.FindAssets<BaseGameData>().First(m => m.gameMode == InGameMode.TRY_HERO_SKILL_MODE);
        var heroes = db.FindAssets<HeroConfig>().ToArray();
        var bots = new RuntimePlayer[12];
        for (var i = 0; i < bots.Length; i++)
        {
            // Heroes repeat in database order: with five of them, bot 7 takes heroes[2] and, being
            // odd, joins RED. An empty hero list would fail here on the remainder by zero.
            bots[i] = new RuntimePlayer
            {
                index = i,
                heroType = heroes[i % heroes.Length].heroType,
                teamId = i % 2 == 0 ? TeamId.BLUE : TeamId.RED,
                isBot = true,
                heroLevel = 1,
            };
        }
        return new RuntimeConfig
        {
            Seed = 1,
            heroConfigs = [.. heroes.Select(h => new HeroConfigLink(h.Guid))],
            skillConfigs = [],
            gameConfig = new BaseGameDataLink(mode.Guid),
            Map = new MapLink(SimContent.MapFor(db, mode.gameMode)!.Guid),
            countBot = 12,
            bots = bots,
            players = [],
        };
    }

    /// <summary>
    /// Each call advances the same match, so later calls time later ticks.
    /// </summary>
    [Benchmark]
    public void TickOfPlay() => _match.Tick();

    /// <summary>
    /// Does not tick, so repeated calls hash the same frame.
    /// </summary>
    [Benchmark]
    public ulong Checksum() => _match.Frame.CalculateChecksum();
}
