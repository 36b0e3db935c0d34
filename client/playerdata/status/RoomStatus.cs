namespace Client.PlayerData.Status;

/// <summary>The room of the battle in progress, for resuming it after the app was killed.</summary>
public sealed class RoomStatus
{
    public string roomName = "";
    public int timeStartGame;
    public bool isBanned;
    public bool isJustJoined;
    public int curRegion = -1;
    public bool isMatchingRealPlayer;
}
