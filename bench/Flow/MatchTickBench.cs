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
        var mode = db.FindAssets<BaseGameData>().First(m => m.gameMode == InGameMode.TRY_HERO_SKILL_MODE);
        var heroes = db.FindAssets<HeroConfig>().ToArray();
        var bots = new RuntimePlayer[12];
        for (var i = 0; i < bots.Length; i++)
        {
            bots[i] = new RuntimePlayer
            {
                index = i,
                heroType = heroes[i % heroes.Length].heroType,
                teamId = i % 2 == 0 ? TeamId.BLUE : TeamId.RED,
                isBot = true,
                heroLevel = 1,
            };
        }
        var config = new RuntimeConfig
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
        _match = new LocalMatch(config, db);
        while (MatchSummary.StateOf(_match.Frame) != GameState.PLAYING)
            _match.Tick();
    }

    [Benchmark]
    public void TickOfPlay() => _match.Tick();

    [Benchmark]
    public ulong Checksum() => _match.Frame.CalculateChecksum();
}
