namespace Client.Config.Content;

/// <summary>The play modes of an event.</summary>
public enum SpecialEventMode
{
    NONE = -1,
    DOUBLE = 0,
    NORMAL = 1,
}
