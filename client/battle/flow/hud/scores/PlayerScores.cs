/*
 * Fills a PlayerScoreModel from the view and the simulation frame and computes its points, as
 * extension methods that keep no state but the PartyMode delegate. Total holds the formula;
 * GetTotalStar and GetTotalStarAll call it with the party's mode, while BaseScoreMode passes its
 * own mode when it decides titles. Totals are computed from the record's current fields, so
 * refresh it with UpdateScoreWhenGameOver before storing or comparing them.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Heroes;
using Simulation.Core;

using Client.Foundation.Core;

namespace Client.Battle.Flow.Hud.Scores;

/// <summary>A score record as the HUD fills it from the simulation, and the score formula.</summary>
public static class PlayerScores
{
    /// <summary>The party's current match mode, which decides the death-match scoring.</summary>
    public static Func<InGameMode> PartyMode { get => PartyModeSlot.Value; set => PartyModeSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<InGameMode>> PartyModeSlot = new(() => Unwired.Func<InGameMode>("PlayerScores.PartyMode", InGameMode.TEAM_COLLECT_STAR));

    /// <summary>Copies the simulation's counters of the hero.</summary>
    public static void SyncState(this PlayerScoreModel r, in HudHero hero, InGameMode mode)
    {
        r.TotalStar = hero.TotalStar;
        r.scoreInDeadMatch = hero.Score;
        r.killCount = hero.Kill;
        r.deadCount = hero.Death;
        r.assistCount = hero.Assist;
        r.hasSuperStar = hero.IsHoldingSuper;
        r.totalExpTaked = hero.Exp;
        // Outside survival the record keeps the Rank it already had.
        if (mode.IsSurvivalMode())
            r.Rank = hero.State.CurrentPlace;
    }

    public static void UpdateScoreWhenGameOver(this PlayerScoreModel r, Frame? frame, InGameMode mode)
    {
        // On failure nothing is written, so a record whose hero is gone keeps its last values.
        if (r.player is not { } player || !player || !HudHero.TryGet(frame, player.EntityRef, out var hero))
            return;
        r.playerName = player.playerName;
        r.levelCur = hero.Level;
        r.percentLVCur = hero.ExpFraction;
        r.isMain = player.IsMainPlayer;
        // DecideTitles splits allies from opponents by this flag, so the local hero has to carry
        // it too.
        r.isTeamWithMain = player.isTeamWithMain || player.IsMainPlayer;
        r.teamId = player.teamID;
        r.isBot = player.IsBot;
        r.isControlByBot = hero.WasControlledByBot;
        r.SyncState(hero, mode);
    }

    public static void OnBattleEnd(this PlayerScoreModel r)
    {
        // The first total includes the super star's bonus and the second leaves it out;
        // DecideTitles ranks the winning side by the first and the losing side by the second.
        r.totalScoreFinish = r.GetTotalStarAll();
        r.totalScoreInteam = r.GetTotalStar();
    }

    private static bool IsDeathMatch => PartyMode() == InGameMode.DEATH_MATCH;

    public static int GetEXPScore(this PlayerScoreModel r) => (int)(r.totalExpTaked * 0.1);

    public static int GetStarScore(this PlayerScoreModel r) => r.TotalStar * 40;

    public static int GetScoreDeadMatch(this PlayerScoreModel r) => r.TotalStar * 110;

    public static int GetScoreSuperStar(this PlayerScoreModel r) => r.GetScoreSuperStar(IsDeathMatch);

    /// <summary>
    /// Takes the mode as an argument so that Total applies the mode it was given and does not ask
    /// PartyMode again.
    /// </summary>
    private static int GetScoreSuperStar(this PlayerScoreModel r, bool deathMatch) => r.hasSuperStar && !deathMatch ? 600 : 0;

    public static int GetScoreAssist(this PlayerScoreModel r) => r.assistCount * 50;

    public static int GetKillScore(this PlayerScoreModel r) => r.killCount * 100 + (r.maxStreakKill < 2 ? 0 : Math.Min(r.maxStreakKill * 100, 600));

    public static int GetScoreDead(this PlayerScoreModel r) => r.deadCount * -30;

    public static int GetTotalStar(this PlayerScoreModel r) => r.Total(PartyMode(), false);

    public static int GetTotalStarAll(this PlayerScoreModel r) => r.Total(PartyMode(), true);

    /// <summary>A record's total in the party's mode; <paramref name="withSuperStar"/> adds the super star's 600 (never in death match).</summary>
    public static int Total(this PlayerScoreModel r, InGameMode partyMode, bool withSuperStar)
    {
        var deathMatch = partyMode == InGameMode.DEATH_MATCH;
        // With 250 experience, 10 stars, 2 assists, 5 kills at a best run of 3 and 4 deaths: 25 +
        // 400 + 100 + 800 - 120 = 1205. In death match the stars give 1100 instead, making 1905.
        var total = r.GetEXPScore() + (deathMatch ? r.GetScoreDeadMatch() : r.GetStarScore()) + r.GetScoreAssist() + r.GetKillScore() + r.GetScoreDead();
        return withSuperStar ? total + r.GetScoreSuperStar(deathMatch) : total;
    }
}
