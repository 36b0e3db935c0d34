namespace Client.Foundation.Util;

/// <summary>The box kinds; 16 to 20 are the five levels of the video box.</summary>
public enum BoxType
{
    PAPER_BOX = 0,
    BRONZE_BOX = 1,
    SILVER_BOX = 2,
    GOLDEN_BOX = 3,
    PLATINUM_BOX = 4,
    DIAMON_BOX = 5,
    GIANT_BOX = 6,
    BOX_SEASON_END = 7,
    BOX_GLORY = 8,
    BOX_SUPER_GLORY = 9,
    BOX_MEGA_GLORY = 10,
    BOX_ADS = 11,
    BOX_SPECIAL_EVENT = 12,
    BOX_EVENT_TOP_PRIZES = 13,
    BOX_SPECIAL_EVENT_PACK_SHOP = 14,
    BOX_NEW_ARRIVAL_PACK_SHOP = 15,
    BOX_ADS_LV1 = 16,
    BOX_ADS_LV2 = 17,
    BOX_ADS_LV3 = 18,
    BOX_ADS_LV4 = 19,
    BOX_ADS_LV5 = 20,
}
