/*
 * Holds one row of the arena table, which ArenaConfig finds by medalType and ParseToArenaMedal
 * turns into a division and trophy limits. The sizes build on each other: divisions times stars
 * gives the arena's stars, times TROPHIE_PER_STAR its trophies. Check reports a row's first
 * problem as a field and a text.
 */
using System.Text.Json.Serialization;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Engine;

namespace Client.Config.Modes;

/// <summary>One arena: its divisions and stars, its names, its reward and the cards it unlocks.</summary>
public sealed class ArenaItemConfig : ITableRow
{
    public string strName = "default";
    public ELConfig localizedRankName;
    public int bonusTrophie;
    public int countDevision;
    public int starPerDevision = 5;
    public int totalStarPrevArena;
    public ArenaType medalType = ArenaType.BRONZE;
    [JsonIgnore] public Sprite? sprIconMedalSmall;
    public string? arenaName;
    public ELConfig localizedArenaNameId;
    public int equipMentLevelUnlock;
    public ArenaReward? arenaReward;
    public int[]? arrayHeroUnlock;
    public int[]? arraySkillUnlock;
    public int[]? equipmentLevelUnlock;

    public int GetEquipMentLevelUnlock() => equipMentLevelUnlock;

    public int GetMaxStarOnArena() => countDevision * starPerDevision;

    /// <summary>
    /// With 4 divisions of 5 stars this is 4 * 5 * 30 = 600.
    /// </summary>
    public int GetMaxTrophieOnArena() => countDevision * starPerDevision * ArenaConfig.TROPHIE_PER_STAR;

    public (string Field, string Problem)? Check()
    {
        if (countDevision < 0)
            return (nameof(countDevision), $"must not be negative (is {countDevision})");
        // CHAMPION is exempt because ParseToArenaMedal returns before dividing by its stars.
        if (medalType != ArenaType.CHAMPION && starPerDevision <= 0)
            return (nameof(starPerDevision), $"must be above 0 below the last arena (is {starPerDevision})");
        return null;
    }
}
