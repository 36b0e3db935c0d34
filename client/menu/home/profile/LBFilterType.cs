namespace Client.Menu.Home.Profile;

/// <summary>Whom a board ranks: everyone, the player's friends, his country.</summary>
public enum LBFilterType
{
    GLOBAL = 0,
    FRIEND = 1,
    COUNTRY = 2,
}
