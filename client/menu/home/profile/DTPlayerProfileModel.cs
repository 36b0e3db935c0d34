namespace Client.Menu.Home.Profile;

/// <summary>A ranked player's profile with his match record, as the board's list keeps it by player id.</summary>
public sealed class DTPlayerProfileModel
{
    public Client.PlayerData.Profiles.OtherPlayer profile = new();
    public DTBattleProfileModel playerMacth = new();

    public DTPlayerProfileModel Copy() => (DTPlayerProfileModel)MemberwiseClone();
}
