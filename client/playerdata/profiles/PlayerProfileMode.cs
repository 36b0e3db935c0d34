namespace Client.PlayerData.Profiles;

/// <summary>How much of another player's profile is asked for.</summary>
public enum PlayerProfileMode
{
    MINI = 0,
    FULL = 1,
}
