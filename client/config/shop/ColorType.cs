namespace Client.Config.Shop;

/// <summary>The colour kinds of the shop picture table: skin rarities, card rarities (from 10) and the button highlight.</summary>
public enum ColorType
{
    SKIN_DEFAULT = 0,
    SKIN_COMMON = 1,
    SKIN_EPIC = 2,
    SKIN_LEGENDARY = 3,
    SKIN_EVENT = 4,
    COMMON_COLOR = 10,
    EPIC_COLOR = 11,
    LEGENDARY_COLOR = 12,
    COLOR_HIGHLIGHT_BUTTON = 20,
}
