using Simulation.Core;

namespace Simulation.Combat;

/// <summary>What a finished (or stopped) match shows: its state, the team scores and each hero's line, read from the frame.</summary>
public sealed record MatchSummary(GameState State, int BlueScore, int RedScore, IReadOnlyList<MatchSummary.HeroLine> Heroes)
{
    public sealed record HeroLine(int Seat, HeroType Hero, TeamId Team, Lockstep.FPVector2 Position, int Level, int Kills, int Deaths, int Assists, int Score);

    public static unsafe GameState StateOf(Frame f) => f.Global->gameController.State;

    /// <summary>Heroes in seat order.</summary>
    public static unsafe MatchSummary Of(Frame f)
    {
        var heroes = new List<HeroLine>();
        var it = f.GetAllHeroes();
        while (it.Next())
        {
            var hero = it.Current;
            ref var score = ref hero->HeroScore;
            heroes.Add(new HeroLine(hero->Fields.index, (HeroType)hero->Fields.HeroType, hero->EntityHealthComponent.TeamId, hero->Transform2D.Position,
                hero->HeroUpgrade.Level, score.Kill, score.Death, score.Assist, score.Score));
        }
        heroes.Sort((a, b) => a.Seat.CompareTo(b.Seat));
        return new MatchSummary(StateOf(f), GameControllerOps.GetCurrentScore(f, TeamId.BLUE), GameControllerOps.GetCurrentScore(f, TeamId.RED), heroes);
    }

    /// <summary>Survival: the team placed first; the timed modes: the team with more points, or a draw; "none" before the end.</summary>
    public static unsafe string WinnerOf(Frame f)
    {
        if (StateOf(f) != GameState.GameOver)
            return "none";
        var mode = (InGameMode)f.Global->gameController.gameMode;
        if (mode is InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL)
        {
            var it = f.GetAllHeroes();
            while (it.Next())
            {
                if (it.Current->SurvivalInfor.CurrentPlace == 1)
                    return "team " + it.Current->EntityHealthComponent.TeamId;
            }
            return "none";
        }
        var blue = GameControllerOps.GetCurrentScore(f, TeamId.BLUE);
        var red = GameControllerOps.GetCurrentScore(f, TeamId.RED);
        return blue == red ? "draw" : blue > red ? "team BLUE" : "team RED";
    }
}
