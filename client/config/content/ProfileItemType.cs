namespace Client.Config.Content;

/// <summary>The kinds of profile cosmetics.</summary>
public enum ProfileItemType
{
    AVATAR = 0,
    AVATAR_FRAME = 1,
    SHIP = 2,
    EMOTE = 3,
    FLAG = 4,
}
