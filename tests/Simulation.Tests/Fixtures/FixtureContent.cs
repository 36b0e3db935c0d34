using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Simulation.Tests.Fixtures;

/// <summary>
/// The small authored fixture set (three heroes with stats and a weapon each, one mode asset per mode) that ships
/// under content/sim/fixtures, and match set-ups built from it.
/// </summary>
public static class FixtureContent
{
    public const string StarMode = "5a3e0004-0000-4000-8000-000000000000";
    public const string SoloSurvivalMode = "5a3e0004-0000-4000-8000-000000000001";
    public const string DualSurvivalMode = "5a3e0004-0000-4000-8000-000000000002";
    public const string Star4v4Mode = "5a3e0004-0000-4000-8000-000000000003";
    public const string KingMode = "5a3e0004-0000-4000-8000-000000000005";
    public const string DeathMatchMode = "5a3e0004-0000-4000-8000-000000000006";
    public const string PracticeMode = "5a3e0004-0000-4000-8000-000000000099";

    public static readonly string[] HeroConfigs =
    [
        "5a3e0003-0000-4000-8000-000000000001",
        "5a3e0003-0000-4000-8000-000000000002",
        "5a3e0003-0000-4000-8000-000000000003",
    ];

    public static string ContentRoot { get; } = SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content");

    /// <summary>The map each mode plays on: the first map of the mode's family.</summary>
    private static readonly Dictionary<string, string> MapOfMode = new()
    {
        [StarMode] = "meadow_crossing.map",
        [Star4v4Mode] = "meadow_crossing.map",
        [KingMode] = "lantern_court.map",
        [DeathMatchMode] = "lantern_court.map",
        [SoloSurvivalMode] = "ashen_hollow.map",
        [DualSurvivalMode] = "ashen_hollow.map",
        [PracticeMode] = "training_yard.map",
    };

    /// <summary>
    /// A fresh database with the fixture set, then <paramref name="extra"/>, then the maps, loaded: what
    /// <see cref="SimContent.LoadFixtures"/> gives, made from a copy of the content read once per test run, so a test
    /// may change its assets freely. Extra map-object kinds change how the maps are baked, so those load afresh.
    /// </summary>
    public static AssetDB Load(params AssetObject[] extra)
    {
        if (extra.Any(e => e is BasicEnvirSpec))
            return SimContent.LoadFixtures(ContentRoot, extra);
        var db = new AssetDB();
        var (authored, maps) = Authored.Value.Copy();
        foreach (var asset in authored)
            db.Add(asset);
        foreach (var asset in extra)
            db.Add(asset);
        foreach (var asset in maps)
            db.Add(asset);
        db.Load();
        return db;
    }

    // PERF: reading the content is most of what a small test costs; copying what was read is a tenth of that.
    private static readonly Lazy<AuthoredContent> Authored = new(() => AuthoredContent.Read(ContentRoot));

    public static RuntimePlayer Seat(int index, HeroType hero, TeamId team, bool isBot, byte heroLevel = 1, BotLevel botLevel = BotLevel.BRONZE)
        => new() { index = index, heroType = hero, teamId = team, isBot = isBot, heroLevel = heroLevel, BotLevel = botLevel };

    public static RuntimeConfig Config(string modeGuid, RuntimePlayer[] bots, RuntimePlayer[]? players = null, int seed = 7)
    {
        players ??= [];
        return new RuntimeConfig
        {
            Seed = seed,
            heroConfigs = [.. HeroConfigs.Select(g => new HeroConfigLink(g))],
            skillConfigs = [],
            gameConfig = new BaseGameDataLink(modeGuid),
            Map = new MapLink(AssetGuid.FromName("map:" + MapOfMode.GetValueOrDefault(modeGuid, "training_yard.map"))),
            countBot = (byte)bots.Length,
            bots = bots,
            countPlayer = (byte)players.Length,
            players = players,
        };
    }

    /// <summary>Three against three bots, alternating teams, cycling the three heroes.</summary>
    public static RuntimePlayer[] SixBots()
    {
        var heroes = new[] { HeroType.VAN_GUARD_0c, HeroType.SERPENT_0b, HeroType.STEEL_SHOT_0f };
        var seats = new RuntimePlayer[6];
        for (var i = 0; i < seats.Length; i++)
            seats[i] = Seat(i, heroes[i % 3], i % 2 == 0 ? TeamId.BLUE : TeamId.RED, true);
        return seats;
    }
}
