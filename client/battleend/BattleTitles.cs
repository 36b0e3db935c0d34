using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Presentation.Heroes;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>
/// The end-of-battle totals and titles: each record's total with and without the super-star part, then MVP to the
/// best total of the winning side, team MVP to the best of the losing side, and the most kills, experience and stars.
/// </summary>
public static class BattleTitles
{
    /// <summary>A record's total; <paramref name="withSuperStar"/> adds the super star's 600 (never in death match).</summary>
    public static int Total(PlayerScoreModel p, InGameMode partyMode, bool withSuperStar)
    {
        var deathMatch = partyMode == InGameMode.DEATH_MATCH;
        var streak = p.maxStreakKill < 2 ? 0 : Math.Min(p.maxStreakKill * 100, 600);
        var total = p.totalExpTaked / 10 + p.TotalStar * (deathMatch ? 110 : 40) + p.assistCount * 50 + p.killCount * 100 + streak - p.deadCount * 30;
        if (withSuperStar && !deathMatch && p.hasSuperStar)
            total += 600;
        return total;
    }

    /// <summary>Sets the totals of every record and hands out the titles by the local player's result.</summary>
    public static void Decide(BaseScoreMode store, BattleEndResult result, InGameMode partyMode)
    {
        var allies = new List<PlayerScoreModel>();
        var opponents = new List<PlayerScoreModel>();
        PlayerScoreModel? kills = null, exp = null, stars = null;
        foreach (var p in store.listScore)
        {
            (p.isTeamWithMain ? allies : opponents).Add(p);
            p.totalScoreFinish = Total(p, partyMode, true);
            p.totalScoreInteam = Total(p, partyMode, false);
            if (kills is null || p.killCount > kills.killCount)
                kills = p;
            if (exp is null || p.totalExpTaked > exp.totalExpTaked)
                exp = p;
            if (stars is null || p.TotalStar > stars.TotalStar)
                stars = p;
        }
        switch (result)
        {
            case BattleEndResult.LOSE:
                Best(opponents, p => p.totalScoreFinish)?.collections.Add(ECollection.MVP);
                Best(allies, p => p.totalScoreInteam)?.collections.Add(ECollection.TEAMMVP);
                break;
            case BattleEndResult.WIN:
                Best(allies, p => p.totalScoreFinish)?.collections.Add(ECollection.MVP);
                Best(opponents, p => p.totalScoreInteam)?.collections.Add(ECollection.TEAMMVP);
                break;
            default:
                Best(store.listScore, p => p.totalScoreFinish)?.collections.Add(ECollection.MVP);
                break;
        }
        kills?.collections.Add(ECollection.SERIALKILLER);
        exp?.collections.Add(ECollection.NANNY);
        stars?.collections.Add(ECollection.ROCKSTAR);
    }

    private static PlayerScoreModel? Best(List<PlayerScoreModel> side, Func<PlayerScoreModel, int> total) =>
        side.Count == 0 ? null : side.MaxBy(total);
}
