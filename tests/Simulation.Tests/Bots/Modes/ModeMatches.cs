using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Bots.Modes;

/// <summary>
/// One bot match per mode on the fixture content with the shipped vocabularies and bot set-ups and the shipped play
/// time, played to its end twice; every match starts side by side when the fixture is made (each on its own content,
/// as the planner lives there) and is shared by every test after.
/// </summary>
public sealed class ModeMatches
{
    public const int TickLimit = 60 * 60 * 10;

    public sealed record Played(MatchEnd End, string Winner, int Blue, int Red, int Ticks, int Stars, int SuperStarTakes, int Items, int Kills, int Boxes,
        int ZoneReturns, int SkillsCast, int Seats, ulong Checksum);

    /// <summary>Mode asset, its planner root, its bot set-up and its seats.</summary>
    private static readonly Dictionary<string, (string Mode, string Root, string Setup, int Seats, int Seed)> Modes = new()
    {
        ["star"] = (FixtureContent.StarMode, "6b4f000c-0000-4000-8000-000000000200", "5a3e000b-0000-4000-8000-000000000005", 6, 5),
        ["star4v4"] = (FixtureContent.Star4v4Mode, "6b4f000c-0000-4000-8000-000000000200", "5a3e000b-0000-4000-8000-000000000005", 8, 5),
        ["king"] = (FixtureContent.KingMode, "6b4f000c-0000-4000-8000-000000001200", "5a3e000b-0000-4000-8000-000000000002", 6, 5),
        ["deathmatch"] = (FixtureContent.DeathMatchMode, "6b4f000c-0000-4000-8000-000000002200", "5a3e000b-0000-4000-8000-000000000003", 6, 5),
        ["solo"] = (FixtureContent.SoloSurvivalMode, "6b4f000c-0000-4000-8000-000000003200", "5a3e000b-0000-4000-8000-000000000004", 10, 2),
        ["dual"] = (FixtureContent.DualSurvivalMode, "6b4f000c-0000-4000-8000-000000003201", "5a3e000b-0000-4000-8000-000000000004", 10, 2),
    };

    /// <summary>The play time of the shipped timed modes, so a match has time to be decided.</summary>
    private static readonly FP PlayingTime = FP.FromInt(150);

    /// <summary>The zone closes in soon after play starts, so the bots are caught outside it while they fight.</summary>
    private static readonly ShrinkingDataPerTime[] EarlyShrinks =
    [
        new() { timeWaitNextShrinking = FP._3, timeShriking = FP._5, percentDistanceToShriking = FP._0_50 },
        new() { timeWaitNextShrinking = FP._3, timeShriking = FP._5, percentDistanceToShriking = FP._0_25 },
    ];

    private readonly Dictionary<string, (Task<Played> First, Task<Played> Second)> _played =
        Modes.Keys.ToDictionary(m => m, m => (Task.Run(() => Play(m)), Task.Run(() => Play(m))));

    public static IEnumerable<object[]> Names => Modes.Keys.Select(k => new object[] { k });

    public (Played First, Played Second) Of(string mode)
    {
        var (first, second) = _played[mode];
        return (first.GetAwaiter().GetResult(), second.GetAwaiter().GetResult());
    }

    private static Played Play(string name) => Play(name, Modes[name].Seed);

    public static Played Play(string name, int seed)
    {
        var (modeGuid, root, setup, seats, _) = Modes[name];
        var db = FixtureContent.Load();
        var mode = db.FindAsset<BaseGameData>(modeGuid)!;
        mode.goapRootLink = new GOAPRootLink(root);
        mode.botSetupLink = new DataBotLink(setup);
        mode.PlayingTime = PlayingTime;
        if (mode is BasicSurvivalGameData zoned)
            zoned.ShrinkingInfo = EarlyShrinks;
        var config = FixtureContent.Config(modeGuid, Seats(mode, seats), seed: seed);
        config.Map = new MapLink(SimContent.MapFor(db, mode.gameMode)!.Guid);
        using var match = new FixtureMatch(config, db);
        var tally = new ModeTally(match.Match);
        tally.PlayToTheEnd(TickLimit);
        var f = match.Frame;
        return new Played(MatchSummary.EndOf(f), MatchSummary.WinnerOf(f), MatchSummary.ScoreOf(f, TeamId.BLUE), MatchSummary.ScoreOf(f, TeamId.RED),
            tally.Ticks, tally.StarsPicked, tally.SuperStarTakes, tally.ItemsPicked, tally.Kills, tally.BoxesBroken, tally.ZoneReturns, tally.SkillsCast, seats, f.CalculateChecksum());
    }

    /// <summary>Two-team modes alternate blue and red; survival fills its teams in seat order.</summary>
    private static RuntimePlayer[] Seats(BaseGameData mode, int count)
    {
        var heroes = new[] { HeroType.VAN_GUARD_0c, HeroType.SERPENT_0b, HeroType.STEEL_SHOT_0f };
        var perTeam = mode is BasicSurvivalGameData survival ? Math.Max(1, (int)survival.playerPerTeam) : 0;
        var seats = new RuntimePlayer[count];
        for (var i = 0; i < count; i++)
        {
            var team = perTeam == 0 ? (i % 2 == 0 ? TeamId.BLUE : TeamId.RED) : (TeamId)(i / perTeam + 1);
            seats[i] = FixtureContent.Seat(i, heroes[i % heroes.Length], team, true);
        }
        return seats;
    }
}
