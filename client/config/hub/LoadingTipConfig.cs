/*
 * Picks one localised tip in three steps: battle count to column, column and random draw to tip
 * kind, kind to a random key from the matching list. The threshold grids, `BattleColumnValue` and
 * the numbers of `LoadingTipType` depend on each other: a row index is cast to the kind, and a
 * column index comes from the position of a threshold. The battle count is used again for hero and
 * skill tips, where it limits them by arena.
 */
using System.Text.Json.Serialization;
using Client.Config.Modes;
using Client.Foundation.Localisation;
using Engine;

using Client.Foundation.Core;

namespace Client.Config.Hub;

/// <summary>
/// The tips of the match search screen. The player's battle count picks a column, a draw of 0 … 99 against the
/// column's cumulative thresholds picks the tip kind, and a random tip of that kind is shown.
/// </summary>
public sealed class LoadingTipConfig
{
    public static readonly float MininumTimeShowLoadingTips = 15.0f;

    public List<LoadingHerosSkillTips> listHeroSkillTips = [];
    public List<ELDrel> listEnumRewardTips = [];
    public List<ELDrel> listEnumGuildMemberTips = [];
    public List<ELDrel> listEnumGuildLeaderTips = [];
    public List<LoadingTipByMode> listEnumBattleTips = [];
    public List<LoadingTipByMode> listEnumBasicBattleTips = [];
    /// <summary>
    /// Exclusive upper bounds in ascending order. Five bounds make six columns, so a new bound
    /// needs a further entry in each grid row.
    /// </summary>
    public int[] BattleColumnValue = [6, 25, 100, 250, 350];

    /// <summary>
    /// Rows are tip kinds and columns are battle ranges. Thresholds are cumulative down a column:
    /// column 1 reads 10, 40, 95, 100, so draws 0 to 9 give hero tips, 10 to 39 rewards, 40 to 94
    /// basic battle tips and 95 to 99 battle tips. A 0 can never exceed a draw, so it switches its
    /// row off.
    /// </summary>
    public int[][] USER_NOT_IN_GUILD =
    [
        [5, 10, 15, 20, 25, 30], [30, 40, 50, 55, 60, 65], [100, 95, 90, 80, 80, 85],
        [0, 100, 100, 100, 100, 100], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0],
    ];

    public int[][] USER_IN_GUILD =
    [
        [5, 10, 15, 20, 25, 30], [30, 40, 45, 50, 55, 60], [100, 90, 75, 65, 70, 75],
        [0, 95, 85, 75, 80, 85], [0, 100, 100, 100, 100, 100], [0, 0, 0, 0, 0, 0],
    ];

    /// <summary>
    /// The last row gives leader tips their share: in column 5 it spans draws 80 to 99.
    /// </summary>
    public int[][] USER_IS_LEADER_OR_CO_LEADER =
    [
        [5, 10, 15, 20, 25, 25], [30, 35, 40, 45, 50, 50], [100, 85, 70, 65, 70, 70],
        [0, 90, 75, 70, 75, 75], [0, 95, 80, 75, 80, 80], [0, 100, 100, 100, 100, 100],
    ];

    /// <summary>The player's battle count.</summary>
    [JsonIgnore] public Func<int> BattleCount { get; set; } = Unwired.Func<int>("LoadingTipConfig.BattleCount", 0);

    public string GetTipsToShowOnLoading()
    {
        var rnd = EngineRandom.Range(0, 100);
        // Read once, so the column and the arena limit rest on the same count.
        var battle = BattleCount();
        var kind = GetRandomLoadingTipType(GetColumnByBattle(battle), rnd, USER_NOT_IN_GUILD);
        return GetRandomContentByTipType(kind, battle);
    }

    /// <summary>
    /// Counts 0 to 5 give column 0, 6 gives column 1, and 350 or more gives column 5, one past the
    /// last bound.
    /// </summary>
    public int GetColumnByBattle(int battle)
    {
        for (var i = 0; i < BattleColumnValue.Length; i++)
        {
            if (battle < BattleColumnValue[i])
                return i;
        }
        return BattleColumnValue.Length;
    }

    /// <summary>The first kind, from row 0 down, whose threshold in the column is above the draw.</summary>
    public LoadingTipType GetRandomLoadingTipType(int column, int rndValue, int[][] tableToCheck)
    {
        for (var row = 0; row < tableToCheck.Length; row++)
        {
            // The length test skips a row too short for the column instead of throwing.
            if (column < tableToCheck[row].Length && tableToCheck[row][column] > rndValue)
                return (LoadingTipType)row;
        }
        // Reached when no threshold in the column exceeds the draw.
        return LoadingTipType.SKILL_AND_HERO;
    }

    public string GetRandomContentByTipType(LoadingTipType loadingTipRandomType, int btleCount) => loadingTipRandomType switch
    {
        LoadingTipType.SKILL_AND_HERO => GetRandomContentForHeroAndSkill(btleCount),
        LoadingTipType.REWARD => AnyOf(listEnumRewardTips),
        LoadingTipType.BASIC_BATTLE_TIP => AnyOf(GetListLoadingTipsByMode(listEnumBasicBattleTips)),
        LoadingTipType.BATTLE_TIPS => AnyOf(GetListLoadingTipsByMode(listEnumBattleTips)),
        LoadingTipType.GUILD_MEMBER => AnyOf(listEnumGuildMemberTips),
        LoadingTipType.GUILD_LEADER_CO_LEADER => AnyOf(listEnumGuildLeaderTips),
        _ => "",
    };

    public string GetRandomContentForHeroAndSkill(int btleCount)
    {
        var arena = ConvertBattleToArenaType(btleCount);
        // Above `MASTER`, from 651 battles on, the whole list is used whatever arena a tip names.
        // Below that, 30 battles give `SILVER` and keep tips up to that arena.
        var candidates = arena > ArenaType.MASTER
            ? listHeroSkillTips
            : listHeroSkillTips.Where(t => t.ArenaToShow <= arena).ToList();
        return AnyOf(candidates.Select(t => t.enumLocalized).ToList());
    }

    public List<ELDrel> GetListLoadingTipsByMode(List<LoadingTipByMode> listByInGameMode) =>
        listByInGameMode.Select(t => t.enumLocalized).ToList();

    /// <summary>The arena a battle count stands for; 251 to 450 battles give 7, so 6 never comes out.</summary>
    public static ArenaType ConvertBattleToArenaType(int btleCount) => btleCount switch
    {
        < 1 => ArenaType.RECRUIT,
        <= 6 => ArenaType.PRIVATE,
        <= 25 => ArenaType.BRONZE,
        <= 100 => ArenaType.SILVER,
        <= 250 => ArenaType.GOLD,
        <= 450 => ArenaType.DIAMOND,
        <= 650 => ArenaType.MASTER,
        _ => ArenaType.CHAMPION,
    };

    public string TestGetTipsToShowOnLoading(bool isFirst, int bttle, bool isInGuid, bool isLeader)
    {
        // The upper bound is exclusive, so this draws kinds 1 to 3; the count of 10 has no effect,
        // as only hero and skill tips use it.
        if (!isFirst)
            return GetRandomContentByTipType((LoadingTipType)EngineRandom.Range(1, 4), 10);
        var grid = isInGuid ? isLeader ? USER_IS_LEADER_OR_CO_LEADER : USER_IN_GUILD : USER_NOT_IN_GUILD;
        var kind = GetRandomLoadingTipType(GetColumnByBattle(bttle), EngineRandom.Range(0, 100), grid);
        return GetRandomContentByTipType(kind, bttle);
    }

    /// <summary>
    /// An empty list gives empty text, which avoids indexing into nothing.
    /// </summary>
    private static string AnyOf(List<ELDrel> keys) =>
        keys.Count == 0 ? "" : LocalizeDrelMgr.GetWork(keys[EngineRandom.Range(0, keys.Count)]);
}
