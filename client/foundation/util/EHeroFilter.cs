namespace Client.Foundation.Util;

/// <summary>The role a hero is filtered by in the collection screens.</summary>
public enum EHeroFilter
{
    NONE = 0,
    MASKSMAN = 1,
    ASSASSIN = 2,
    TANK = 3,
}
