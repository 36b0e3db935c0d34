using Client.Battle.Flow.Hud.Scores;
using Client.MatchMaking;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>A teammate's answer on the reward screen.</summary>
public enum PlayAgainStatus
{
    waiting = -1,
    check = 0,
    uncheck = 1,
}

/// <summary>
/// The teammates of the battle and their play-again answers: every teammate (bots as "BOT_" and a counter), the
/// real ones apart, and who said yes or no with the request time.
/// </summary>
public sealed class PlayAgainBook
{
    public Dictionary<string, OtherPlayer> MyTeammatesDict { get; private set; } = [];
    public Dictionary<string, OtherPlayer> MyRealTeammatesDict { get; private set; } = [];
    public Dictionary<string, int> PlayersWillPlayAgainDict { get; private set; } = [];
    public Dictionary<string, int> PlayersWillNotPlayAgainDict { get; private set; } = [];

    /// <summary>The teammates of the score store, looked up by display name; the local player is left out.</summary>
    public void InitPlayAgainData(BaseScoreMode store, Func<string, OtherPlayer?> find, string mainPlayerId)
    {
        MyTeammatesDict = [];
        MyRealTeammatesDict = [];
        PlayersWillPlayAgainDict = [];
        PlayersWillNotPlayAgainDict = [];
        var bots = 0;
        foreach (var (name, hero) in store.GetMyTeammatesHeroDict())
        {
            if (find(name) is not { } found)
            {
                bots++;
                continue;
            }
            var copy = found.CopyProfile();
            if (copy.id.Length > 0 && copy.id == mainPlayerId)
                continue;
            if (copy.id.Length == 0)
            {
                copy.id = "BOT_" + bots.ToString(System.Globalization.CultureInfo.InvariantCulture);
                copy.heroUsing = (int)hero;
                MyTeammatesDict.TryAdd(copy.id, copy);
            }
            else
            {
                MyRealTeammatesDict.TryAdd(copy.id, copy);
                MyTeammatesDict.TryAdd(copy.id, copy);
            }
            bots++;
        }
    }

    /// <summary>A teammate's answer: a yes leaves the no list and joins the yes list once, and the other way round.</summary>
    public void OnAnotherClickAgain(string playerId, bool wantToPlayAgain, int requestTime)
    {
        var (into, outOf) = wantToPlayAgain ? (PlayersWillPlayAgainDict, PlayersWillNotPlayAgainDict) : (PlayersWillNotPlayAgainDict, PlayersWillPlayAgainDict);
        outOf.Remove(playerId);
        into.TryAdd(playerId, requestTime);
    }

    /// <summary>What a teammate's view shows, and its request time.</summary>
    public (PlayAgainStatus Status, int RequestTime) StatusOf(string id, IReadOnlyCollection<string> realPartyIds)
    {
        if (PlayersWillPlayAgainDict.TryGetValue(id, out var yes))
            return (PlayAgainStatus.check, realPartyIds.Contains(id) ? -1 : yes);
        if (PlayersWillNotPlayAgainDict.TryGetValue(id, out var no))
            return (PlayAgainStatus.uncheck, no);
        return id.Contains("BOT_", StringComparison.Ordinal) ? (PlayAgainStatus.uncheck, -1) : (PlayAgainStatus.waiting, -1);
    }

    /// <summary>Play again stays open unless a real party member said no.</summary>
    public bool AllowsPlayAgain(IEnumerable<string> realPartyIds) => !realPartyIds.Any(PlayersWillNotPlayAgainDict.ContainsKey);

    /// <summary>The match's record of a display name, from the match-making manager in use.</summary>
    public static OtherPlayer? FindInMatch(string displayName) =>
        NetManager.IsAlive && NetManager.Instance.matchMakingManager is { } manager ? manager.GetOtherPlayerByName(displayName) : null;
}
