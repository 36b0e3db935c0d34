namespace Client.PlayerData.Records;

/// <summary>The player's history in a joined special event.</summary>
public class DTSpecialEventHistory
{
    public string eventId = "";
    public string generatorId = "";
    public int battleCount;
    public int currentWSMatching;
    public int[] rewards = [];
    public int[] rewardsClaimed = [];
}
