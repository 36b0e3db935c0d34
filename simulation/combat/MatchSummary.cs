using Simulation.Core;

namespace Simulation.Combat;

/// <summary>What a finished (or stopped) match shows: its state, the team scores and each hero's line, read from the frame.</summary>
public sealed record MatchSummary(GameState State, InGameMode Mode, int BlueScore, int RedScore, IReadOnlyList<MatchSummary.HeroLine> Heroes)
{
    /// <summary>One hero at the end: its figures, what it gathered (stars, points or items by mode), its survival place (0 elsewhere).</summary>
    public sealed record HeroLine(int Seat, HeroType Hero, TeamId Team, Lockstep.FPVector2 Position, int Level, int Kills, int Deaths, int Assists,
        int Score, int DamageDealt, int SkillsCast, int Stars, int TotalStars, int ItemsPicked, int Place);

    public static unsafe GameState StateOf(Frame f) => f.Global->gameController.State;

    public static unsafe InGameMode ModeOf(Frame f) => (InGameMode)f.Global->gameController.gameMode;

    /// <summary>Heroes in seat order; damage and casts from <paramref name="tally"/>, 0 without it.</summary>
    public static unsafe MatchSummary Of(Frame f, HeroTally? tally = null)
    {
        var heroes = new List<HeroLine>();
        var it = f.GetAllHeroes();
        while (it.Next())
        {
            var hero = it.Current;
            ref var score = ref hero->HeroScore;
            ref var survival = ref hero->SurvivalInfor;
            var picked = survival.skillUpgradeItemsPicked + survival.atkSpeedItemsPicked + survival.dmgItemsPicked + survival.hpItemsPicked;
            var seat = hero->Fields.index;
            heroes.Add(new HeroLine(seat, (HeroType)hero->Fields.HeroType, hero->EntityHealthComponent.TeamId, hero->Transform2D.Position,
                hero->HeroUpgrade.Level, score.Kill, score.Death, score.Assist, score.Score, tally?.DamageDealt(seat) ?? 0, tally?.SkillsCast(seat) ?? 0,
                score.currentStars, score.totalStar, picked, survival.CurrentPlace));
        }
        heroes.Sort((a, b) => a.Seat.CompareTo(b.Seat));
        return new MatchSummary(StateOf(f), ModeOf(f), ScoreOf(f, TeamId.BLUE), ScoreOf(f, TeamId.RED), heroes);
    }

    /// <summary>A team's score; in king, where heroes are ranked by the stars they won, the sum of its heroes' totals.</summary>
    public static unsafe int ScoreOf(Frame f, TeamId team)
    {
        if (ModeOf(f) != InGameMode.KING)
            return GameControllerOps.GetCurrentScore(f, team);
        var sum = 0;
        var it = f.GetAllHeroes();
        while (it.Next())
        {
            if (it.Current->EntityHealthComponent.TeamId == team)
                sum += it.Current->HeroScore.totalStar;
        }
        return sum;
    }

    /// <summary>Survival: the team placed first; the timed modes: the team with more points, or a draw; "none" before the end.</summary>
    public static unsafe string WinnerOf(Frame f)
    {
        if (StateOf(f) != GameState.GameOver)
            return "none";
        if (ModeOf(f).IsSurvivalMode())
        {
            var it = f.GetAllHeroes();
            while (it.Next())
            {
                if (it.Current->SurvivalInfor.CurrentPlace == 1)
                    return "team " + it.Current->EntityHealthComponent.TeamId;
            }
            return "none";
        }
        var blue = ScoreOf(f, TeamId.BLUE);
        var red = ScoreOf(f, TeamId.RED);
        return blue == red ? "draw" : blue > red ? "team BLUE" : "team RED";
    }

    /// <summary>How the match came to its end: by its mode's rule with a winner, at its play time without a leader, or not at all.</summary>
    public static MatchEnd EndOf(Frame f)
    {
        if (StateOf(f) != GameState.GameOver)
            return MatchEnd.NotEnded;
        var winner = WinnerOf(f);
        return winner is "draw" or "none" ? MatchEnd.TimeWithoutLeader : MatchEnd.ModeRule;
    }

    /// <summary>The words of <paramref name="end"/> for a report line, with the mode's own rule spelt out.</summary>
    public static string Describe(MatchEnd end, InGameMode mode) => end switch
    {
        MatchEnd.ModeRule when mode.IsSurvivalMode() => "by the mode's rule: one team left standing in the zone",
        MatchEnd.ModeRule => "by the mode's rule: play time ran out with a leader",
        MatchEnd.TimeWithoutLeader => "on time: play time ran out with no leader",
        _ => "stopped at the tick limit before the end",
    };
}
