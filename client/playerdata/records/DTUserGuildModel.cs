using Client.PlayerData.Profiles;

namespace Client.PlayerData.Records;

/// <summary>The player's clan standing: glory and the coins and gems given, in total, today and this week.</summary>
public sealed class DTUserGuildModel
{
    public OtherPlayer playerProfile = new();
    public int seasonId;
    public int gloryAcc;
    public int gloryWeek;
    public long coinAcc;
    public long gemAcc;
    public List<int> listItem = [];
    public long coinAccToday;
    public long gemAccToday;
    public long coinAccThisWeek;
    public long gemAccThisWeek;
    public double dayCurrent;
}
