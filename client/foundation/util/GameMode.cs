namespace Client.Foundation.Util;

/// <summary>What kind of match a party plays.</summary>
public enum GameMode
{
    NONE = -1,
    RANKED = 0,
    SPECIAL_EVENT = 1,
    CUSTOM_MODE = 2,
    TUTORIAL = 3,
    PRACTICE = 4,
}
