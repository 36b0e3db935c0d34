using Client.Battle.Presentation.Heroes;
using Client.Foundation.Audio;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>The result screen's decisions, free of any screen: announcer, awards, trophy text, quests.</summary>
public static class BattleEndRules
{
    /// <summary>A winning margin of this many points or more is a glory victory.</summary>
    public const int GloryMargin = 6;

    /// <summary>4-vs-4 star collection counts as star collection and dual survival as solo survival.</summary>
    public static InGameMode Fold(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR_4_VS_4 => InGameMode.TEAM_COLLECT_STAR,
        InGameMode.DUAL_SURVIVAL => InGameMode.SOLO_SURVIVAL,
        _ => mode,
    };

    /// <summary>The score panel of a folded mode: team panel, rank panel, or none.</summary>
    public static ResultPanel PanelOf(InGameMode folded) => folded switch
    {
        InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH => ResultPanel.Team,
        InGameMode.SOLO_SURVIVAL or InGameMode.DUAL_SURVIVAL or InGameMode.KING => ResultPanel.Rank,
        _ => ResultPanel.None,
    };

    public static AnnouncerType Announcer(BattleEndResult result, int scoreDifference) => result switch
    {
        BattleEndResult.LOSE => AnnouncerType.DEFEAT,
        BattleEndResult.DRAW => AnnouncerType.DRAW,
        _ => scoreDifference >= GloryMargin ? AnnouncerType.GLORY_VICTORY : AnnouncerType.CLOSE_CALL_VICTORY,
    };

    /// <summary>The awards of a battle in showing order (MVP first), with the statistics record they add.</summary>
    public static (List<ERewardCollection> Awards, LeaderboardTrackingModel Tracking) Awards(GameMode partyMode, InGameMode inGameMode, PlayerScoreModel? main)
    {
        var awards = new List<ERewardCollection>();
        var tracking = new LeaderboardTrackingModel();
        if (main is null || partyMode is not (GameMode.RANKED or GameMode.SPECIAL_EVENT))
            return (awards, tracking);
        if (main.collections.Contains(ECollection.MVP) && inGameMode != InGameMode.KING && !inGameMode.IsSurvivalMode())
        {
            awards.Add(ERewardCollection.MVP);
            tracking.mvp = 1;
        }
        if (main.maxConsecutiveKill >= 4)
        {
            awards.Add(ERewardCollection.MEGA);
            tracking.mega = 1;
        }
        else if (main.maxConsecutiveKill == 3)
        {
            awards.Add(ERewardCollection.TRIPLE);
            tracking.triple = 1;
        }
        return (awards, tracking);
    }

    /// <summary>The team panel's trophy text: the arena bonus plus 30 per result step, "+" for zero or more.</summary>
    public static string TrophyText(int arenaBonus, BattleEndResult result) => TrophyText(arenaBonus + 30 * (int)result);

    /// <summary>A trophy change as shown: a leading "+" from 0 up, a negative one with only its minus sign.</summary>
    public static string TrophyText(int trophies) => (trophies >= 0 ? "+" : "") + trophies.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>1st, 2nd, 3rd, 4th, 11th … ; the plain number below 1.</summary>
    public static string ConvertToNO(int n)
    {
        var text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (n < 1)
            return text;
        if (n % 100 is 11 or 12 or 13)
            return text + "th";
        return text + (n % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
    }

    /// <summary>One daily-quest report: group, sub-group, amount.</summary>
    public readonly record struct QuestReport(string Group, string SubGroup, int Amount);

    /// <summary>The battle's daily-quest reports in order; the quest service ignores an amount of 0.</summary>
    public static List<QuestReport> DailyQuests(PlayerScoreModel main, BattleEndResult result, Rare? heroRare, IEnumerable<Rare> skillRares)
    {
        var list = new List<QuestReport> { new("COLLECT", "STAR", main.TotalStar) };
        if (main.hasSuperStar)
            list.Add(new("COLLECT", "SUPER_STAR", 1));
        list.Add(new("IN_GAME_LV", "NONE", main.levelCur));
        if (result == BattleEndResult.WIN)
            list.Add(new("WIN", "NONE", 1));
        if (main.Rank == 1)
        {
            list.Add(new("WIN", "KING", 1));
            list.Add(new("WIN", "LAST_MAN", 1));
        }
        if (heroRare is Rare.COMMON or Rare.EPIC or Rare.LEGENDARY)
            list.Add(new("PLAY", heroRare.Value switch { Rare.COMMON => "COMMON_HERO", Rare.EPIC => "EPIC_HERO", _ => "LEGENDARY_HERO" }, 1));
        var rares = skillRares.ToList();
        list.Add(new("PLAY", "COMMON_SKILL", rares.Count(r => r == Rare.COMMON)));
        list.Add(new("PLAY", "EPIC_SKILL", rares.Count(r => r == Rare.EPIC)));
        list.Add(new("PLAY", "LEGENDARY_SKILL", rares.Count(r => r == Rare.LEGENDARY)));
        list.Add(new("KILL", "KILL_ONE", main.killCount));
        var q = main.questData;
        (int Count, string Sub)[] streaks =
        [
            (q.doubleKillCount, "KILL_DOUBLE"), (q.tripperKillCount, "KILL_TRIPLE"), (q.quadtraKillCount, "KILL_QUADRA"),
            (q.killingspreeKillCount, "KILL_SPREE"), (q.rampageKillCount, "KILL_RAMPAGE"), (q.godlike, "KILL_GODLIKE"),
        ];
        foreach (var (count, sub) in streaks)
        {
            if (count > 0)
                list.Add(new("KILL", sub, 1));
        }
        if (main.collections.Contains(ECollection.MVP))
            list.Add(new("KILL", "KILL_MVP", 1));
        return list;
    }
}

/// <summary>The score panel the result screen shows for a mode.</summary>
public enum ResultPanel
{
    None,
    Team,
    Rank,
}
