using Client.Config.Content;
using Client.Foundation.Util;

namespace Client.Menu.Shop;

/// <summary>What the battle-pass screen shows of a tier and of a reward, apart from drawing it.</summary>
public static class BattlePassRules
{
    /// <summary>Rewards grow by one hundredth per profile level, except boosts and the kinds shown as a big picture.</summary>
    public const float QuantityPerLevel = 0.01f;

    /// <summary>Kinds shown as a big picture, without a quantity: boxes, pinatas, skins, avatars and space ships.</summary>
    public static bool IsBigPicture(TypeItemInGame kind) =>
        kind is TypeItemInGame.BATTLE_BOX or TypeItemInGame.PIGG_BOX or TypeItemInGame.SKIN or TypeItemInGame.AVATAR or TypeItemInGame.SPACE_SHIP;

    public static bool IsBoost(TypeItemInGame kind) =>
        kind is TypeItemInGame.Battle_Key_Boost or TypeItemInGame.Season_Point_Boost or TypeItemInGame.Battle_EXP_Boost;

    /// <summary>The quantity shown, and credited: scaled by the player's level for every kind but boosts and big pictures.</summary>
    public static int ShownQuantity(DTTierItemModel item)
    {
        var kind = (TypeItemInGame)item.typeId;
        return IsBoost(kind) || IsBigPicture(kind) ? item.quantity : Utils.QuantityByArena(item.quantity, QuantityPerLevel);
    }

    /// <summary>A pass reward can be collected only by a holder of the pass; a free one by anyone once its tier is open.</summary>
    public static bool CanCollect(DTTierItemModel item, bool holdsPass) => item.CanCollect() && (item.isFreeItem || holdsPass);

    /// <summary>The lock: a free reward while its tier is locked, a pass reward while it is neither collectable nor collected.</summary>
    public static bool ShowsLock(DTTierItemModel item, bool tierUnlocked, bool holdsPass) =>
        item.isFreeItem ? !tierUnlocked : !CanCollect(item, holdsPass) && !item.isSoldOut;

    /// <summary>
    /// A tier cell's slider. The bar between two tiers is split over their cells: the cell of the tier being worked
    /// on holds the upper half of the points toward it, the cell before the lower half; other cells are full when
    /// their tier is unlocked, else empty.
    /// </summary>
    public static float SliderValue(int cellTier, bool cellUnlocked, int cellRequire, int stand, int points, bool allUnlocked)
    {
        if (allUnlocked || (stand != cellTier && stand != cellTier + 1))
            return cellUnlocked ? 1f : 0f;
        var x = points / (float)Math.Max(1, cellRequire);
        if (stand <= 1)
            return x * 0.5f;
        if (x > 0.5f)
            return cellTier == stand ? x - 0.5f : 1f;
        return cellTier == stand ? 0f : x + 0.5f;
    }

    /// <summary>The x offset of the two pass rewards: spread apart when the first is a skin.</summary>
    public static float PassOffset(IReadOnlyList<DTTierItemModel> items, float skinOffset) =>
        items.Count > 0 && items[0].typeId == (int)TypeItemInGame.SKIN ? skinOffset : 0f;

    /// <summary>The list index the screen opens at: the last unlocked tier's.</summary>
    public static int ScrollIndex(int lastTierIdUnlocked) => Math.Clamp(lastTierIdUnlocked - 1, 0, SeasonRewardConfigs.MAX_TIER - 1);

    /// <summary>The tier purchase button shows for a pass holder while a tier is left to unlock.</summary>
    public static bool ShowsTierPurchase(bool holdsPass, int tiersLeft) => holdsPass && tiersLeft > 0;
}
