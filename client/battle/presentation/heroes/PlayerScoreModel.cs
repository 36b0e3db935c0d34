using System.Text;
using Client.Battle.Presentation.Views;
using Client.Foundation.UI.Presentation;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// One hero's score record of a battle: who plays it, its figures, streak maxima, titles and quest counters. The hero
/// view keeps it while the battle runs, the HUD's score modes rank and score it, and the battle end shows it.
/// </summary>
public sealed class PlayerScoreModel
{
    /// <summary>The hero view, while the battle runs.</summary>
    public PlayerEntity? player;
    public string playerId = "";
    public int seat;
    public string playerName = "";
    public HeroType heroType;
    public TeamId teamId;
    public bool isMain;
    public bool isTeamWithMain;
    public bool isBot;

    /// <summary>A player's hero that a bot played for a while (the player was away).</summary>
    public bool isControlByBot;
    public int skinId;
    public SkillType skillFury = SkillType.NONE;
    public SkillType skill1 = SkillType.NONE;
    public SkillType skill2 = SkillType.NONE;
    public int levelCur;
    public float percentLVCur;
    public int killCount, deadCount, assistCount;
    public int TotalStar;
    public int Star;
    public int score;
    public int scoreInDeadMatch;
    public int totalScoreFinish;
    public int totalScoreInteam;
    public int totalExpTaked;
    public int maxConsecutiveKill;
    public int maxStreakKill;
    public bool hasSuperStar;
    public int Rank;
    public int dealDamage;

    /// <summary>The titles held, in the order they were awarded.</summary>
    public readonly List<ECollection> collections = [];
    public PlayerQuestData questData = new();
    public PlayerBattleDataBreakDown breakDownData;

    public PlayerScoreModel(PlayerEntity? view = null)
    {
        if (view is null)
            return;
        player = view;
        heroType = view.heroType;
    }

    /// <summary>The record's key: the player's id, or for a hero without a player (a bot seat) 128 plus its hero index.</summary>
    public byte PlayerID => player is null ? byte.MaxValue : player.playerID != byte.MaxValue ? player.playerID : (byte)(128 + player.heroIndex);

    public TeamId TeamID => player?.teamID ?? teamId;

    public void AddMaxConsecutiveKill(int value)
    {
        if (value >= maxConsecutiveKill)
            maxConsecutiveKill = value;
    }

    public void AddkillStreak(int value)
    {
        if (value >= maxStreakKill)
            maxStreakKill = value;
    }

    /// <summary>Damage dealt, by source: the weapon, the fury skill, the first skill, else the second.</summary>
    public void DoDealDamage(int damage, SkillType skillType)
    {
        if (skillType == SkillType.WEAPON_SKILL)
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
        if (!collections.Contains(collection))
            collections.Add(collection);
    }

    /// <summary>The held titles' values in award order, each followed by "_".</summary>
    public string CollectionTitle()
    {
        var text = new StringBuilder();
        foreach (var c in collections)
            text.Append((int)c).Append('_');
        return text.ToString();
    }

    public bool IsMVP() => collections.Contains(ECollection.MVP);

    public bool IsTeamMVP() => collections.Contains(ECollection.TEAMMVP);

    public bool IsSerialKiller() => collections.Contains(ECollection.SERIALKILLER);
}
