using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Engine;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.Scores;

public enum ScoreByType
{
    SCORE_SOLO_TYPE = 0,
    SCORE_TEAM_TYPE = 1,
    SCORE_FOOTBALL_TYPE = 2,
    NONE = 3,
}

/// <summary>The records of one match keyed by player id, the shown team scores, the result rule and the battle log.</summary>
public abstract class BaseScoreMode
{
    public float percent = 1f;
    public readonly Dictionary<byte, PlayerScoreRecord> dicPlayerScore = [];
    public List<PlayerScoreRecord> listScore = [];
    public PlayerScoreRecord? mainPlayer;
    public ScoreByType type;
    public readonly Dictionary<byte, int> dicTeamScore = [];
    public bool needUpdate;
    public int score;

    /// <summary>Where changed team scores are drawn (blue, red).</summary>
    public Action<int, int>? ShowScores { get; set; }

    /// <summary>Reads one player's log line; a reader that throws skips that player.</summary>
    public Func<PlayerScoreRecord, BattleLogPlayerModel> ReadLogPlayer { get; set; } = DefaultLogPlayer;

    protected BaseScoreMode(int teamCount, float superBonus)
    {
        for (var t = 1; t <= teamCount; t++)
            dicTeamScore[(byte)t] = 0;
        percent = superBonus;
    }

    public void AddNewPlayer(PlayerScoreRecord record) => dicPlayerScore[record.PlayerID] = record;

    public void ModifyPlayerID(PlayerScoreRecord record, byte oldPlayerID)
    {
        dicPlayerScore.Remove(oldPlayerID);
        dicPlayerScore[record.PlayerID] = record;
    }

    public PlayerScoreRecord? GetPlayerScoreModel(byte id) => dicPlayerScore.GetValueOrDefault(id);

    public PlayerScoreRecord? GetMainData() => mainPlayer ?? dicPlayerScore.Values.FirstOrDefault(r => r.player is { IsMainPlayer: true });

    public int GetScoreByTeam(TeamId team) => score = dicTeamScore.GetValueOrDefault((byte)team);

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
        if (dicTeamScore.TryGetValue(1, out var blue) && blue != blueScore)
        {
            dicTeamScore[1] = blueScore;
            needUpdate = true;
        }
        if (dicTeamScore.TryGetValue(2, out var red) && red != redScore)
        {
            dicTeamScore[2] = redScore;
            needUpdate = true;
        }
        if (needUpdate)
            ShowScores?.Invoke(dicTeamScore[1], dicTeamScore.GetValueOrDefault((byte)2));
    }

    public BattleLogModel SaveBattleCurrent()
    {
        listScore = [.. dicPlayerScore.Values];
        return ParseBattleLog();
    }

    public abstract BattleLogModel ParseBattleLog();

    public abstract BattleEndResult GetResultEndGame(TeamId mainTeam, int heroViews, int playersPerTeam);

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

    public static BattleLogPlayerModel DefaultLogPlayer(PlayerScoreRecord r) => new()
    {
        playerId = "",
        displayName = r.player?.playerName ?? r.playerName,
        teamId = r.TeamID,
        heroId = r.heroType,
        s1 = r.skill1,
        s2 = r.skill2,
        star = r.TotalStar,
        kill = r.killCount,
        die = r.deadCount,
        assist = r.assistCount,
        isSuperStar = r.hasSuperStar,
        rank = r.Rank,
        collections = [.. r.dicCollection.Select(c => (int)c)],
        isBot = r.player?.IsBot ?? false,
        isControlByBot = r.isControlByBot,
    };

    /// <summary>Refreshes every record, then awards the titles by the result.</summary>
    public void ParseAndCheckCollection(BattleEndResult result)
    {
        mainPlayer = null;
        listScore = [.. dicPlayerScore.Values];
        var allies = new List<PlayerScoreRecord>();
        var opponents = new List<PlayerScoreRecord>();
        PlayerScoreRecord? mostKills = null, mostExp = null, mostStars = null;
        foreach (var r in listScore)
        {
            if (r.player is { } view && view)
                (view.isTeamWithMain || view.IsMainPlayer ? allies : opponents).Add(r);
            r.OnBattleEnd();
            if (mostKills is null || r.killCount > mostKills.killCount)
                mostKills = r;
            if (mostExp is null || r.totalExpTaked > mostExp.totalExpTaked)
                mostExp = r;
            if (mostStars is null || r.TotalStar > mostStars.TotalStar)
                mostStars = r;
            if (r.player is { IsMainPlayer: true })
                mainPlayer = r;
        }
        static PlayerScoreRecord? Best(List<PlayerScoreRecord> list, Func<PlayerScoreRecord, int> by) =>
            list.OrderByDescending(by).FirstOrDefault();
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
    public InGameMode mode;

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
        var blue = GetScoreByTeam(TeamId.BLUE);
        var red = GetScoreByTeam(TeamId.RED);
        if (blue == red)
            return BattleEndResult.DRAW;
        var loser = blue < red ? TeamId.BLUE : TeamId.RED;
        return mainTeam == loser ? BattleEndResult.LOSE : BattleEndResult.WIN;
    }
}

/// <summary>The score mode of the survival modes: the better half of the places win.</summary>
public sealed class SurvivalScoreMode : BaseScoreMode
{
    /// <summary>The local hero's survival place, when it is in the current frame.</summary>
    public Func<int?> LocalPlace { get; set; } = () => null;

    public SurvivalScoreMode() : base(2, 1f) => type = ScoreByType.SCORE_SOLO_TYPE;

    public override BattleLogModel ParseBattleLog() => new() { listPlayers = [.. ReadPlayers()] };

    public override BattleEndResult GetResultEndGame(TeamId mainTeam, int heroViews, int playersPerTeam)
    {
        if (LocalPlace() is not { } place)
            return BattleEndResult.LOSE;
        var divisor = 2 * playersPerTeam;
        var n = divisor == 0 ? 0 : heroViews / divisor;
        return place <= n ? BattleEndResult.WIN : BattleEndResult.LOSE;
    }
}
