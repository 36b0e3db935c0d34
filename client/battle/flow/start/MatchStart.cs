using Lockstep;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Start;

/// <summary>
/// A match made ready to tick: the mode's game data and map from the tables, the seats filled, bots seated where the
/// mode has a planner vocabulary and scripted players elsewhere (practice). The headless match command ticks it
/// itself; the battle in the window starts its runner through the battle start from the same <see cref="MatchPlan"/>.
/// </summary>
public sealed class MatchStart : IDisposable
{
    private MatchStart(LocalMatch match, MatchPlan plan)
    {
        Match = match;
        Plan = plan;
    }

    public LocalMatch Match { get; }
    public MatchPlan Plan { get; }
    public RuntimeConfig Config => Plan.Config;
    public BaseGameData Mode => Plan.Mode;
    public Map Map => Plan.Map;

    /// <summary>Bots play the seats; false where the mode has no planner vocabulary and a scripted stick plays.</summary>
    public bool Bots => Plan.Bots;

    public int SeatCount => Plan.SeatCount;

    /// <summary>The set-up of a match without starting it, or null with the problem; <paramref name="badArguments"/> tells a refused line-up from broken content.</summary>
    public static MatchPlan? Prepare(MatchSetup setup, InGameMode gameMode, int seed, List<HeroType>? heroes, out string problem, out bool badArguments)
    {
        badArguments = false;
        var probe = setup.Convert(gameMode, seed, [], (_, _) => TeamId.BLUE);
        if (setup.Database.FindAsset<BaseGameData>(probe.gameConfig.Guid) is not { } mode)
        {
            problem = $"content error: the content has no game data for {gameMode}";
            return null;
        }
        if (setup.Database.FindAsset<Map>(probe.Map.Guid) is not { } map)
        {
            problem = $"content error: the content has no {SimContent.FamilyOf(gameMode)} map for {gameMode}";
            return null;
        }
        var seats = MatchSeats.Of(mode);
        if (heroes is not null && seats.Refuse(heroes.Count) is { } refusal)
        {
            problem = refusal;
            badArguments = true;
            return null;
        }
        var config = setup.Convert(gameMode, seed, heroes ?? setup.DefaultLineUp(seats.Max, seed), (_, seat) => seats.TeamOf(seat));
        var bots = HasVocabulary(setup.Database, mode);
        if (!bots)
            SeatScriptedPlayers(config);
        problem = "";
        return new MatchPlan(setup.Database, config, mode, map, bots);
    }

    /// <summary>The match started headless, or null with the problem.</summary>
    public static MatchStart? Open(MatchSetup setup, InGameMode gameMode, int seed, List<HeroType>? heroes, out string problem, out bool badArguments)
    {
        if (Prepare(setup, gameMode, seed, heroes, out problem, out badArguments) is not { } plan)
            return null;
        var match = new LocalMatch(plan.Config, plan.Database, input: MatchPlan.Input());
        plan.SendPlayerData(match.Runner);
        return new MatchStart(match, plan);
    }

    public void Dispose() => Match.Dispose();

    /// <summary>Bots play the modes whose planner vocabulary the content has, with the rules that drive them.</summary>
    private static bool HasVocabulary(AssetDB db, BaseGameData mode)
        => mode.BotRules is not null && db.FindAsset<AssetObject>(mode.goapRootLink.Guid) is not null;

    /// <summary>In a mode without bot vocabulary, every seat is a player driven by the scripted input.</summary>
    private static void SeatScriptedPlayers(RuntimeConfig config)
    {
        var seated = config.bots ?? [];
        foreach (var seat in seated)
            seat.isBot = false;
        config.players = seated;
        config.countPlayer = (byte)seated.Length;
        config.bots = [];
        config.countBot = 0;
    }
}
