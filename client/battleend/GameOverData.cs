using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Simulation.Core;
using PlayerQuestData = Client.Battle.Presentation.Heroes.PlayerQuestData;

namespace Client.BattleEnd;

/// <summary>The awards a battle can give: most valuable player, triple kill, mega kill.</summary>
public enum ERewardCollection
{
    MVP = 0,
    TRIPLE = 1,
    MEGA = 2,
}

/// <summary>What the result screen adds to the player's statistics: each counter 0 or 1.</summary>
public record struct LeaderboardTrackingModel(int like, int mvp, int triple, int mega);

/// <summary>One player's figures at the end of the match.</summary>
public sealed class PlayerScoreModel
{
    public string playerId = "";
    public int seat;
    public string playerName = "";
    public HeroType heroType;
    public TeamId teamId;
    public bool isMain;
    public bool isTeamWithMain;
    public bool isBot;
    public int killCount;
    public int deadCount;
    public int assistCount;
    public int TotalStar;
    public int scoreInDeadMatch;
    public int totalScoreFinish;
    public int maxConsecutiveKill;
    public int maxStreakKill;
    public int totalScoreInteam;
    public int totalExpTaked;
    public bool hasSuperStar;
    public int Rank;
    public int levelCur;
    public float percentLVCur;
    public SkillType skillFury;
    public SkillType skill1;
    public SkillType skill2;
    public readonly HashSet<ECollection> collections = [];
    public PlayerQuestData questData = new();
}

/// <summary>The match's score store as the battle end reads it: the players' records and the team scores.</summary>
public sealed class BaseScoreMode
{
    public readonly List<PlayerScoreModel> listScore = [];
    public readonly Dictionary<TeamId, int> teamScores = [];
    public InGameMode mode;

    public int ScoreOf(TeamId team) => teamScores.GetValueOrDefault(team);

    public PlayerScoreModel? GetMainData() => listScore.Find(p => p.isMain);

    /// <summary>The local player's team, display name to hero, in record order (the local player included).</summary>
    public List<KeyValuePair<string, HeroType>> GetMyTeammatesHeroDict() =>
        [.. listScore.Where(p => p.isTeamWithMain).Select(p => new KeyValuePair<string, HeroType>(p.playerName, p.heroType))];
}

/// <summary>The result of the last battle, kept for the result and reward screens.</summary>
public sealed class GameOverData
{
    public BattleEndResult Result { get; init; }
    public TeamId TeamId { get; init; }
    public BaseScoreMode BaseScoreMode { get; init; } = new();
}
