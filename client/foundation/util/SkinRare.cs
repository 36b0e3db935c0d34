/*
 * Numbered apart from Rare: COMMON is 1 here but 0 there, so never cast between them.
 */
namespace Client.Foundation.Util;

/// <summary>Skin rarity.</summary>
public enum SkinRare
{
    DEFAULT = 0,
    COMMON = 1,
    EPIC = 2,
    LEGENDARY = 3,
    EVENT = 4,
    SPECIAL = 5,
}
