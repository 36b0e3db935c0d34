using Client.Battle.Presentation.Views;
using Client.Foundation.Util;
using Client.Battle.Presentation.Heroes;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.Scores;

/// <summary>Owns the score mode of the match and routes kills, deaths and stars to it.</summary>
public sealed class ScoreManager
{
    public BaseScoreMode? scoreDataManager;
    public int totalKill;
    public InGameMode mode;

    /// <summary>The super-star bonus of the star mode's asset.</summary>
    public float SuperBonus { get; set; } = 1f;

    public ScoreManager(InGameMode mode) => this.mode = mode;

    /// <summary>
    /// Hands the battle log of the score mode to the current-match cache (which keeps it only for a match with real
    /// players); false when there is no score mode or no player data.
    /// </summary>
    public bool SaveBattleCur(bool isStartGame, bool isSyncServer)
    {
        if (scoreDataManager is null || !Client.PlayerData.Accounts.UserDataFakeManager.IsAlive)
            return false;
        Client.PlayerData.Accounts.UserDataFakeManager.Instance.SaveBattleCur(scoreDataManager.SaveBattleCurrent(), isStartGame, isSyncServer);
        return true;
    }

    public void Initiate(IReadOnlyList<PlayerScoreModel>? players)
    {
        if (players is null || players.Count == 0)
            return;
        InitScoreDataManager();
        foreach (var p in players)
            scoreDataManager?.AddNewPlayer(p);
    }

    public void InitScoreDataManager()
    {
        if (scoreDataManager is not null)
            return;
        scoreDataManager = ModeFor(mode, SuperBonus);
    }

    public static BaseScoreMode? ModeFor(InGameMode mode, float superBonus) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.KING or InGameMode.DEATH_MATCH
            or InGameMode.TRY_HERO_SKILL_MODE => new TeamSuperStarScoreMode(mode, superBonus),
        InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL => new SurvivalScoreMode { mode = mode },
        _ => null,
    };

    /// <summary>The players a survival team holds: two in dual survival, else one.</summary>
    public static int PlayersPerTeam(InGameMode mode) => mode == InGameMode.DUAL_SURVIVAL ? 2 : 1;

    public void AddPlayerToList(PlayerScoreModel record) => scoreDataManager?.AddNewPlayer(record);

    public void OnPlayerChangeID(PlayerScoreModel record, byte oldPlayerID) => scoreDataManager?.ModifyPlayerID(record, oldPlayerID);

    public void UpdateWhenPlayerDead(byte killer, byte playerDie)
    {
        totalKill++;
        scoreDataManager?.UpdateScoreWhenDie(playerDie, killer);
    }

    public void AddStarScore(byte player)
    {
        if (scoreDataManager?.GetPlayerScoreModel(player) is { } r)
            r.TotalStar++;
    }

    public int GetStarById(byte player) => scoreDataManager?.GetPlayerScoreModel(player)?.Star ?? 0;

    public BattleEndResult GetResultEndGame(TeamId mainTeam, int heroViews, int playersPerTeam) =>
        scoreDataManager?.GetResultEndGame(mainTeam, heroViews, playersPerTeam) ?? BattleEndResult.DRAW;
}
