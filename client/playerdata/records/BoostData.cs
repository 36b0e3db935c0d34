namespace Client.PlayerData.Records;

/// <summary>Boost counts of a profile.</summary>
public struct BoostData
{
    public int boostBattleKey;
    public int boostExp;
    public int boostSeasonPoint;
    public int boostClanQuest;
    public int boostGlory;
}
