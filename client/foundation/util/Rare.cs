namespace Client.Foundation.Util;

/// <summary>Card rarity of heroes and skills.</summary>
public enum Rare
{
    COMMON = 0,
    EPIC = 1,
    LEGENDARY = 2,
    NONE = 3,
    MYSTERY_AD = 4,
}
