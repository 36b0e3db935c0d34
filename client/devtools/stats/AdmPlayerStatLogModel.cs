using Client.PlayerData.Profiles;

namespace Client.DevTools.Stats;

/// <summary>The player's match statistics as the stats panel shows them; the same shape holds the pending values.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdmPlayerStatLogModel
{
    public int tutorialStep, rankingStar, tripleKill, mvp, battle, highestRanking, maxArena, segment, eventTrophie, win, winStreak, heroCount, skinCount;

    /// <summary>The segment is 1 for a spender; without an ad service to say so every player counts as a non-spender (0).</summary>
    public static AdmPlayerStatLogModel ConvertMainToModel(MainPlayer player)
    {
        var match = player.playerMatch;
        return new AdmPlayerStatLogModel
        {
            rankingStar = player.totalStar,
            tripleKill = match.tripleKill,
            mvp = match.mvp,
            highestRanking = match.historyArena,
            battle = match.battle,
            win = match.win,
            winStreak = match.winStreak,
            heroCount = match.heroCount,
            skinCount = match.skinCount,
        };
    }

    /// <summary>Every field 0 but the hero and skin counts.</summary>
    public void Reset() =>
        tutorialStep = rankingStar = tripleKill = mvp = battle = highestRanking = maxArena = segment = eventTrophie = win = winStreak = 0;
}
