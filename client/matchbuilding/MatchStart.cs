using Lockstep;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace Client.MatchBuilding;

/// <summary>
/// A command-line match made ready to tick: the mode's game data and map from the tables, the seats filled, bots
/// seated where the mode has a planner vocabulary and scripted players elsewhere (practice).
/// </summary>
public sealed class MatchStart : IDisposable
{
    private MatchStart(LocalMatch match, RuntimeConfig config, BaseGameData mode, Map map, bool bots)
    {
        Match = match;
        Config = config;
        Mode = mode;
        Map = map;
        Bots = bots;
    }

    public LocalMatch Match { get; }
    public RuntimeConfig Config { get; }
    public BaseGameData Mode { get; }
    public Map Map { get; }

    /// <summary>Bots play the seats; false where the mode has no planner vocabulary and a scripted stick plays.</summary>
    public bool Bots { get; }

    public int SeatCount => Bots ? Config.countBot : Config.countPlayer;

    /// <summary>Why a match could not be opened.</summary>
    public enum Refusal
    {
        None,

        /// <summary>The content lacks what the mode needs.</summary>
        Content,

        /// <summary>The seats asked for do not fit the mode.</summary>
        BadArguments,
    }

    /// <summary>The match started headless, or null with the problem: one bot seat per hero, seat i in team <paramref name="teams"/>[i].</summary>
    /// <param name="levelOf">The bot level a team's seats take; bronze without it.</param>
    /// <param name="recycler">Where the match's frame takes its blocks from and leaves them at <see cref="Dispose"/>; with one, nothing may read the frame after it.</param>
    public static MatchStart? Open(MatchSetup setup, InGameMode gameMode, int seed, IReadOnlyList<HeroType> heroes, IReadOnlyList<TeamId> teams, out string problem,
        Func<TeamId, BotLevel>? levelOf = null, RecordingFlags recording = RecordingFlags.None, FrameRecycler? recycler = null)
    {
        if (Prepare(setup, gameMode, seed, heroes, teams, out problem, levelOf) is not { } plan)
            return null;
        var match = new LocalMatch(plan.Config, plan.Database, input: MatchPlan.Input(), recording: recording, recycler: recycler);
        plan.SendPlayerData(match.Runner);
        return new MatchStart(match, plan.Config, plan.Mode, plan.Map, plan.Bots);
    }

    /// <summary>
    /// The match set up and not started, or null with the problem: the headless match ticks it itself, the battle in
    /// the window starts its runner through the battle start.
    /// </summary>
    /// <param name="levelOf">The bot level a team's seats take; bronze without it.</param>
    public static MatchPlan? Prepare(MatchSetup setup, InGameMode gameMode, int seed, IReadOnlyList<HeroType> heroes, IReadOnlyList<TeamId> teams, out string problem,
        Func<TeamId, BotLevel>? levelOf = null)
        => PlanOf(setup.Database, setup.Convert(gameMode, seed, heroes, teams, levelOf), out problem);

    /// <summary>
    /// A filled set-up made a plan: its game data and map found in the database, and in a mode without bot vocabulary
    /// every seat handed to the scripted stick; null with the problem when the content lacks either.
    /// </summary>
    public static MatchPlan? PlanOf(AssetDB db, RuntimeConfig config, out string problem)
    {
        if (db.FindAsset<BaseGameData>(config.gameConfig.Guid) is not { } mode)
        {
            problem = $"content error: the content has no game data {config.gameConfig.Guid}";
            return null;
        }
        if (db.FindAsset<Map>(config.Map.Guid) is not { } map)
        {
            problem = $"content error: the content has no {SimContent.FamilyOf(mode.gameMode)} map for {mode.gameMode}";
            return null;
        }
        var bots = HasVocabulary(db, mode);
        if (!bots)
            SeatScriptedPlayers(config);
        problem = "";
        return new MatchPlan(db, config, mode, map, bots);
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
