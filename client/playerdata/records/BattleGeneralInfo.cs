using Client.Foundation.Util;

namespace Client.PlayerData.Records;

/// <summary>General information of the cached running match.</summary>
public struct BattleGeneralInfo
{
    public Client.Foundation.Util.GameMode gameMode;
    public Simulation.Core.InGameMode inGameMode;
    public string eventId;
    public string eventType;
}
