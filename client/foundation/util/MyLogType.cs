namespace Client.Foundation.Util;

/// <summary>The kinds of line of the player state's own log, which this build does not keep.</summary>
public enum MyLogType
{
    NONE = 0,
}
