namespace Client.PlayerData.Profiles;

/// <summary>Another player met in a room, a party, a leaderboard or the battle log.</summary>
public class OtherPlayer : PlayerInfo
{
    public string strDevision = "";
    public bool isBot;
    public string avartarCicleName = "";

    public OtherPlayer()
    {
    }

    public OtherPlayer(string playerId) => id = playerId;

    public OtherPlayer Copy() => (OtherPlayer)MemberwiseClone();
}
