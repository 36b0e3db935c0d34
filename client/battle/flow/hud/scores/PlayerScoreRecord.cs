/*
 * Collects one hero's match statistics and turns them into points. UpdateScoreWhenGameOver takes
 * identity and level from the view and the frame, then has SyncState overwrite the counters; kill
 * runs, damage and titles arrive through their own methods. The score methods compute from the
 * current fields on each call, and OnBattleEnd stores the two totals, so it must run after the
 * last sync and the last kill run. Death-match scoring follows the static PartyMode, not the mode
 * passed to SyncState.
 */
using System.Text;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.Foundation.UI.Presentation;
using Simulation.Core;
using PlayerQuestData = Client.Battle.Presentation.Heroes.PlayerQuestData;

namespace Client.Battle.Flow.Hud.Scores;

/// <summary>The statistics of one hero in one match, and the score formula.</summary>
public sealed class PlayerScoreRecord
{
    public const int WEAPON_SKILL = 254;

    /// <summary>The party's current match mode, which decides the death-match scoring.</summary>
    public static Func<InGameMode> PartyMode { get; set; } = () => BattleMatch.Current?.PartyMode ?? InGameMode.TEAM_COLLECT_STAR;

    public PlayerEntity? player;
    public bool isControlByBot;
    public string playerName = "";
    public int levelCur;
    public float percentLVCur;
    public bool isTeamWithMan;
    public int heroType;
    public int skinId;
    public int skill1, skill2, skillFury;
    public int score;
    public int scoreInDeadMatch;
    public int killCount, deadCount, assistCount;
    public int maxConsecutiveKill;
    public int maxStreakKill;
    public int TotalStar;
    public int Star;
    public int dealDamage;
    public bool hasSuperStar;
    public int totalScoreFinish;
    public int totalScoreInteam;
    public int totalExpTaked;
    public int Rank;
    public readonly List<ECollection> dicCollection = [];
    public readonly PlayerQuestData questData = new();

    public PlayerScoreRecord(PlayerEntity? view = null)
    {
        // Without a view the record stays at its defaults: PlayerID reads 255, TeamID reads NONE
        // and questData is not initialised.
        if (view is null)
            return;
        player = view;
        heroType = (int)view.heroType;
        isControlByBot = false;
        questData.InitData();
    }

    /// <summary>The record's key: the player's id, or for a hero without a player (a bot seat) 128 plus its hero index.</summary>
    public byte PlayerID => player is null ? byte.MaxValue : player.playerID != byte.MaxValue ? player.playerID : (byte)(128 + player.heroIndex);

    public TeamId TeamID => player?.teamID ?? TeamId.NONE;

    /// <summary>Copies the simulation's counters of the hero.</summary>
    public void SyncState(in HudHero hero, InGameMode mode)
    {
        // Counters are assigned, not added, so syncing the same hero twice does not count anything
        // double.
        TotalStar = hero.TotalStar;
        scoreInDeadMatch = hero.Score;
        killCount = hero.Kill;
        deadCount = hero.Death;
        assistCount = hero.Assist;
        hasSuperStar = hero.IsHoldingSuper;
        totalExpTaked = hero.Exp;
        if (mode.IsSurvivalMode())
            Rank = hero.State.CurrentPlace;
    }

    public void UpdateScoreWhenGameOver(Simulation.Core.Frame? frame, InGameMode mode)
    {
        // A missing player or a hero absent from the frame leaves the whole record as it was,
        // including values from an earlier sync.
        if (player is null || !player || !HudHero.TryGet(frame, player.EntityRef, out var hero))
            return;
        playerName = player.playerName;
        levelCur = hero.Level;
        percentLVCur = hero.ExpFraction;
        // The local hero counts as its own team even when its team flag is unset.
        isTeamWithMan = player.isTeamWithMain || player.IsMainPlayer;
        isControlByBot = hero.WasControlledByBot;
        SyncState(hero, mode);
    }

    public void AddMaxConsecutiveKill(int max)
    {
        if (max >= maxConsecutiveKill)
            maxConsecutiveKill = max;
    }

    public void AddkillStreak(int max)
    {
        // Keeps the longest run seen; GetKillScore pays its bonus from this value, while
        // maxConsecutiveKill stays out of the score.
        if (max >= maxStreakKill)
            maxStreakKill = max;
    }

    public void DoDealDamage(int damage, int skillType)
    {
        // The first match wins, so a fury id equal to skill1 counts as fury. Any id that matches
        // none of the three lands in the second skill's damage.
        if (skillType == WEAPON_SKILL)
            questData.weaponDamage += damage;
        else if (skillType == skillFury)
            questData.furyDamage += damage;
        else if (skillType == skill1)
            questData.skill_1Damage += damage;
        else
            questData.skill_2Damage += damage;
    }

    public void AddCollection(ECollection collection)
    {
        // Each title is held once, at the place of its first award, and that order shows in
        // CollectionTitle: values 3 then 1 give "3_1_".
        if (!dicCollection.Contains(collection))
            dicCollection.Add(collection);
    }

    /// <summary>The held titles' values in award order, each followed by "_".</summary>
    public string CollectionTitle()
    {
        var text = new StringBuilder();
        foreach (var c in dicCollection)
            text.Append((int)c).Append('_');
        return text.ToString();
    }

    public bool IsMVP() => dicCollection.Contains(ECollection.MVP);

    public bool IsTeamMVP() => dicCollection.Contains(ECollection.TEAMMVP);

    public bool IsSerialKiller() => dicCollection.Contains(ECollection.SERIALKILLER);

    public void OnBattleEnd()
    {
        totalScoreFinish = GetTotalStarAll();
        totalScoreInteam = GetTotalStar();
    }

    private static bool IsDeathMatch => PartyMode() == InGameMode.DEATH_MATCH;

    /// <summary>
    /// The cast drops the fraction: 259 experience gives 25 points.
    /// </summary>
    public int GetEXPScore() => (int)(totalExpTaked * 0.1);

    public int GetStarScore() => TotalStar * 40;

    public int GetScoreDeadMatch() => TotalStar * 110;

    public int GetScoreSuperStar() => hasSuperStar && !IsDeathMatch ? 600 : 0;

    public int GetScoreAssist() => assistCount * 50;

    /// <summary>
    /// A best run below 2 adds nothing, then each kill of it adds 100 up to 600: 5 kills with a
    /// best run of 3 give 500 + 300 = 800.
    /// </summary>
    public int GetKillScore() => killCount * 100 + (maxStreakKill < 2 ? 0 : Math.Min(maxStreakKill * 100, 600));

    public int GetScoreDead() => deadCount * -30;

    /// <summary>
    /// Nothing clamps the sum, so a hero with one death and nothing else scores -30.
    /// </summary>
    public int GetTotalStar() =>
        GetEXPScore() + (IsDeathMatch ? GetScoreDeadMatch() : GetStarScore()) + GetScoreAssist() + GetKillScore() + GetScoreDead();

    public int GetTotalStarAll() => GetTotalStar() + GetScoreSuperStar();
}
