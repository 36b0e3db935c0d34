using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Engine;
using Client.Battle.Presentation.Heroes;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.Scores;

public enum ScoreByType
{
    SCORE_SOLO_TYPE = 0,
    SCORE_TEAM_TYPE = 1,
    SCORE_FOOTBALL_TYPE = 2,
    NONE = 3,
}

/// <summary>
/// The records of one match keyed by player id, the shown team scores, the result rule and the battle log. The
/// battle end keeps its final records in one too (<see cref="listScore"/>, <see cref="teamScores"/>).
/// </summary>
public class BaseScoreMode
{
    public InGameMode mode;
    public float percent = 1f;
    public readonly Dictionary<byte, PlayerScoreModel> dicPlayerScore = [];
    public List<PlayerScoreModel> listScore = [];
    public PlayerScoreModel? mainPlayer;
    public ScoreByType type;
    public readonly Dictionary<TeamId, int> teamScores = [];
    public bool needUpdate;
    public int score;

    /// <summary>Where changed team scores are drawn (blue, red).</summary>
    public Action<int, int>? ShowScores { get; set; }

    /// <summary>Reads one player's log line; a reader that throws skips that player.</summary>
    public Func<PlayerScoreModel, BattleLogPlayerModel> ReadLogPlayer { get; set; } = DefaultLogPlayer;

    public BaseScoreMode() : this(2, 1f)
    {
    }

    protected BaseScoreMode(int teamCount, float superBonus)
    {
        for (var t = 1; t <= teamCount; t++)
            teamScores[(TeamId)t] = 0;
        percent = superBonus;
    }

    public void AddNewPlayer(PlayerScoreModel record) => dicPlayerScore[record.PlayerID] = record;

    public void ModifyPlayerID(PlayerScoreModel record, byte oldPlayerID)
    {
        dicPlayerScore.Remove(oldPlayerID);
        dicPlayerScore[record.PlayerID] = record;
    }

    public PlayerScoreModel? GetPlayerScoreModel(byte id) => dicPlayerScore.GetValueOrDefault(id);

    public PlayerScoreModel? GetMainData() =>
        mainPlayer ?? listScore.Find(p => p.isMain) ?? dicPlayerScore.Values.FirstOrDefault(r => r.player is { IsMainPlayer: true });

    public int ScoreOf(TeamId team) => teamScores.GetValueOrDefault(team);

    public int GetScoreByTeam(TeamId team) => score = ScoreOf(team);

    /// <summary>The local player's team, display name to hero, in record order (the local player included).</summary>
    public List<KeyValuePair<string, HeroType>> GetMyTeammatesHeroDict() =>
        [.. listScore.Where(p => p.isTeamWithMain).Select(p => new KeyValuePair<string, HeroType>(p.playerName, p.heroType))];

    public virtual void UpdateKDA_ScoreWhenKillOther(byte killerID, byte dierID)
    {
        if (GetPlayerScoreModel(killerID) is { } killer)
        {
            killer.score++;
            killer.killCount++;
        }
    }

    public void UpdateKDA_ScoreWhenDead(byte dierID)
    {
        if (GetPlayerScoreModel(dierID) is { } dier)
            dier.deadCount++;
    }

    public virtual void UpdateScoreWhenDie(byte dier, byte killer)
    {
        UpdateKDA_ScoreWhenKillOther(killer, dier);
        UpdateKDA_ScoreWhenDead(dier);
    }

    /// <summary>The side holding the super star shows its score times <see cref="percent"/>, halves to even; the board redraws on a change only.</summary>
    public virtual void UpdateScore(int blueScore, int redScore, TeamId superTeam)
    {
        needUpdate = false;
        if (superTeam == TeamId.RED)
            redScore = (int)Math.Round(percent * redScore, MidpointRounding.ToEven);
        else if (superTeam == TeamId.BLUE)
            blueScore = (int)Math.Round(percent * blueScore, MidpointRounding.ToEven);
        if (teamScores.TryGetValue(TeamId.BLUE, out var blue) && blue != blueScore)
        {
            teamScores[TeamId.BLUE] = blueScore;
            needUpdate = true;
        }
        if (teamScores.TryGetValue(TeamId.RED, out var red) && red != redScore)
        {
            teamScores[TeamId.RED] = redScore;
            needUpdate = true;
        }
        if (needUpdate)
            ShowScores?.Invoke(teamScores[TeamId.BLUE], teamScores.GetValueOrDefault(TeamId.RED));
    }

    public BattleLogModel SaveBattleCurrent()
    {
        listScore = [.. dicPlayerScore.Values];
        return ParseBattleLog();
    }

    public virtual BattleLogModel ParseBattleLog() => new() { listPlayers = [.. ReadPlayers()] };

    /// <summary>The side with the lower shown score loses; equal scores draw.</summary>
    public virtual BattleEndResult GetResultEndGame(TeamId mainTeam, int heroViews, int playersPerTeam)
    {
        var blue = GetScoreByTeam(TeamId.BLUE);
        var red = GetScoreByTeam(TeamId.RED);
        if (blue == red)
            return BattleEndResult.DRAW;
        var loser = blue < red ? TeamId.BLUE : TeamId.RED;
        return mainTeam == loser ? BattleEndResult.LOSE : BattleEndResult.WIN;
    }

    /// <summary>The log lines of every record; a record that cannot be read is logged and skipped, the rest stay.</summary>
    protected List<BattleLogPlayerModel> ReadPlayers()
    {
        var players = new List<BattleLogPlayerModel>();
        foreach (var record in listScore)
        {
            try
            {
                players.Add(ReadLogPlayer(record));
            }
            catch (Exception e)
            {
                Debug.LogError("battle log: player " + record.PlayerID + " skipped: " + e);
            }
        }
        return players;
    }

    public static BattleLogPlayerModel DefaultLogPlayer(PlayerScoreModel r) => new()
    {
        playerId = "",
        displayName = r.player?.playerName ?? r.playerName,
        teamId = r.TeamID,
        heroId = (int)r.heroType,
        s1 = (int)r.skill1,
        s2 = (int)r.skill2,
        star = r.TotalStar,
        kill = r.killCount,
        die = r.deadCount,
        assist = r.assistCount,
        isSuperStar = r.hasSuperStar,
        rank = r.Rank,
        collections = [.. r.collections.Select(c => (int)c)],
        isBot = r.player?.IsBot ?? false,
        isControlByBot = r.isControlByBot,
    };

    /// <summary>Refreshes every record, then awards the titles by the result.</summary>
    public void ParseAndCheckCollection(BattleEndResult result)
    {
        mainPlayer = null;
        listScore = [.. dicPlayerScore.Values];
        foreach (var r in listScore)
        {
            if (r.player is { } view && view)
                r.isTeamWithMain = view.isTeamWithMain || view.IsMainPlayer;
            if (r.player is { IsMainPlayer: true })
                mainPlayer = r;
        }
        DecideTitles(result, PlayerScores.PartyMode());
    }

    /// <summary>
    /// Sets the totals of every record and hands out the titles by the local player's result: MVP to the best total
    /// of the winning side, team MVP to the best of the losing side (MVP to the best of all on a draw), then the most
    /// kills, experience and stars.
    /// </summary>
    public void DecideTitles(BattleEndResult result, InGameMode partyMode)
    {
        var allies = new List<PlayerScoreModel>();
        var opponents = new List<PlayerScoreModel>();
        PlayerScoreModel? mostKills = null, mostExp = null, mostStars = null;
        foreach (var r in listScore)
        {
            (r.isTeamWithMain ? allies : opponents).Add(r);
            r.totalScoreFinish = r.Total(partyMode, true);
            r.totalScoreInteam = r.Total(partyMode, false);
            if (mostKills is null || r.killCount > mostKills.killCount)
                mostKills = r;
            if (mostExp is null || r.totalExpTaked > mostExp.totalExpTaked)
                mostExp = r;
            if (mostStars is null || r.TotalStar > mostStars.TotalStar)
                mostStars = r;
        }
        static PlayerScoreModel? Best(List<PlayerScoreModel> list, Func<PlayerScoreModel, int> by) =>
            list.Count == 0 ? null : list.MaxBy(by);
        switch (result)
        {
            case BattleEndResult.LOSE:
                Best(opponents, r => r.totalScoreFinish)?.AddCollection(ECollection.MVP);
                Best(allies, r => r.totalScoreInteam)?.AddCollection(ECollection.TEAMMVP);
                break;
            case BattleEndResult.WIN:
                Best(allies, r => r.totalScoreFinish)?.AddCollection(ECollection.MVP);
                Best(opponents, r => r.totalScoreInteam)?.AddCollection(ECollection.TEAMMVP);
                break;
            default:
                Best(listScore, r => r.totalScoreFinish)?.AddCollection(ECollection.MVP);
                break;
        }
        mostKills?.AddCollection(ECollection.SERIALKILLER);
        mostExp?.AddCollection(ECollection.NANNY);
        mostStars?.AddCollection(ECollection.ROCKSTAR);
    }

    /// <summary>Every record refreshed from the heroes of the frame.</summary>
    public void UpdateAssistScoreBattleEnd(Simulation.Core.Frame? frame, InGameMode mode)
    {
        foreach (var r in dicPlayerScore.Values)
            r.UpdateScoreWhenGameOver(frame, mode);
    }
}

/// <summary>The score mode of the team modes (stars, king, death match, practice).</summary>
public sealed class TeamSuperStarScoreMode : BaseScoreMode
{
    public TeamSuperStarScoreMode(InGameMode mode, float superBonus = 1f) : base(2, superBonus)
    {
        type = ScoreByType.SCORE_TEAM_TYPE;
        this.mode = mode;
    }

    public override BattleLogModel ParseBattleLog()
    {
        var players = ReadPlayers();
        int blue = 0, red = 0;
        bool blueSuper = false, redSuper = false;
        foreach (var p in players)
        {
            if (p.teamId == TeamId.BLUE)
            {
                blue += p.star;
                blueSuper |= p.isSuperStar;
            }
            else if (p.teamId == TeamId.RED)
            {
                red += p.star;
                redSuper |= p.isSuperStar;
            }
        }
        if (blueSuper)
            blue = (int)Math.Round(blue * percent, MidpointRounding.ToEven);
        if (redSuper)
            red = (int)Math.Round(red * percent, MidpointRounding.ToEven);
        return new BattleLogModel { listPlayers = [.. players], totalScoreBlue = blue, totalScoreRed = red, inGameMode = mode };
    }

    /// <summary>King: the better half of the ranks wins; else the side with the lower shown score loses.</summary>
    public override BattleEndResult GetResultEndGame(TeamId mainTeam, int heroViews, int playersPerTeam)
    {
        if (mode == InGameMode.KING)
            return GetMainData() is { } me && me.Rank <= heroViews / 2 ? BattleEndResult.WIN : BattleEndResult.LOSE;
        return base.GetResultEndGame(mainTeam, heroViews, playersPerTeam);
    }
}

/// <summary>The score mode of the survival modes: the better half of the places win.</summary>
public sealed class SurvivalScoreMode : BaseScoreMode
{
    /// <summary>The local hero's survival place, when it is in the current frame.</summary>
    public Func<int?> LocalPlace { get; set; } = () => null;

    public SurvivalScoreMode() : base(2, 1f) => type = ScoreByType.SCORE_SOLO_TYPE;

    public override BattleEndResult GetResultEndGame(TeamId mainTeam, int heroViews, int playersPerTeam)
    {
        if (LocalPlace() is not { } place)
            return BattleEndResult.LOSE;
        var divisor = 2 * playersPerTeam;
        var n = divisor == 0 ? 0 : heroViews / divisor;
        return place <= n ? BattleEndResult.WIN : BattleEndResult.LOSE;
    }
}
