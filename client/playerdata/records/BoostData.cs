using System.Globalization;

namespace Client.PlayerData.Records;

/// <summary>Boost counts of a profile.</summary>
public struct BoostData
{
    public int boostBattleKey;
    public int boostExp;
    public int boostSeasonPoint;
    public int boostClanQuest;
    public int boostGlory;

    /// <summary>The counters for the battle-end report: battle key, season point, experience, glory, clan quest.</summary>
    public readonly string LeftString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}_{4}", boostBattleKey, boostSeasonPoint, boostExp, boostGlory, boostClanQuest);
}
