namespace Client.Menu.Home;

/// <summary>What a menu box model is doing: being opened, or waiting on the battle-key button.</summary>
public enum FollowType
{
    OPEN_BOX = 0,
    BATTLE_KEY = 1,
}
