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
    public static int Total(PlayerScoreModel p, InGameMode partyMode, bool withSuperStar) => p.Total(partyMode, withSuperStar);

    /// <summary>Sets the totals of every record and hands out the titles by the local player's result.</summary>
    public static void Decide(BaseScoreMode store, BattleEndResult result, InGameMode partyMode) => store.DecideTitles(result, partyMode);
}
