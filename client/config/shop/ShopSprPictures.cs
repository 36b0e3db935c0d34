/*
 * Picks the shop picture that fits a game value. A coin or gem amount is first reduced to a
 * picture kind by a step function, while a pigG id or an ordinary box type is added to a base
 * kind; that kind is then looked up in the full or trimmed table. Video boxes, hero statistics,
 * gifts and new-item icons skip those tables and search their own authored arrays on each call. A
 * kind or type with no entry gives null rather than an exception, so callers must expect it.
 */
using Client.Config.Rewards;
using Client.Foundation.Util;
using Engine;

namespace Client.Config.Shop;

/// <summary>The picture rules by item kind and amount, box and pinata kind, and the video-box and gift pictures.</summary>
public sealed partial class ShopSpr
{
    public SpecialConfig[] arraySpecialConfigs { get; init; } = [];
    public Material? rareMysteryMats { get; init; }
    public SprHeroStatsConfig[] arraySprHeroStatsConfig { get; init; } = [];
    public Sprite? DefaultADBox { get; init; }
    /// <summary>
    /// Indexed by video box level from zero, so entry 0 belongs to BOX_ADS_LV1; an array shorter
    /// than the levels is allowed.
    /// </summary>
    public Sprite?[] arrayUpgradeADBoxTypeConfig { get; init; } = [];
    public Sprite? AdMysterItem { get; init; }
    public ShopSprItemConfig[] arraySprNormalAdGift { get; init; } = [];
    public ShopSprItemConfig[] arraySprPremiumAdGift { get; init; } = [];
    public SpriteNewItemAd[] NewItemSprites { get; init; } = [];
    public SpriteNewItemAd[] AdBoxItemSprites { get; init; } = [];
    public Sprite? btnYellow { get; init; }
    public Sprite? btnBlue { get; init; }
    public Sprite? btnRed { get; init; }
    public Sprite? btnGreen { get; init; }

    /// <summary>The picture of an item kind; cards of either kind and skin cards always come from the full table.</summary>
    public Sprite? GetSprite(TypeItemInGame itemKind, int quantity, bool isTrim) => itemKind switch
    {
        TypeItemInGame.COIN => GetCoinSpr(quantity, isTrim),
        TypeItemInGame.GEM => GetGemSpr(quantity, isTrim),
        TypeItemInGame.SKIN => GetSprite(SprType.HERO_CARD, isTrim),
        TypeItemInGame.Card => GetSprite(SprType.HERO_OR_SKILL_CARD, false),
        TypeItemInGame.SKIN_CARD => GetSprite(SprType.SKIN_CARD_ICON, false),
        TypeItemInGame.Quest_Boost => GetSprite(SprType.X2_QUEST, isTrim),
        TypeItemInGame.Glory_Boost => GetSprite(SprType.X2_GLORY, isTrim),
        _ when Enum.IsDefined((SprType)(int)itemKind) => GetSprite((SprType)(int)itemKind, isTrim),
        _ => null,
    };

    public Sprite? GetCoinSpr(int coin, bool isTrim) => GetSprite(CoinStep(coin), isTrim);

    /// <summary>
    /// GemStep's bounds decide, so 160 gems still show GEM_2_159 and 8001 already show GEM_12000.
    /// </summary>
    public Sprite? GetGemSpr(int gem, bool isTrim) => GetSprite(GemStep(gem), isTrim);

    /// <summary>
    /// The arms are tried from the top, so each states only its upper bound and they must stay in
    /// ascending order. 199 coins give COIN_2_199 and 200 give COIN_200_799; zero and negative
    /// amounts end in COIN_1.
    /// </summary>
    public static SprType CoinStep(int coin) => coin switch
    {
        < 2 => SprType.COIN_1,
        < 200 => SprType.COIN_2_199,
        < 800 => SprType.COIN_200_799,
        < 1800 => SprType.COIN_800_1799,
        < 10000 => SprType.COIN_1800_9999,
        < 55000 => SprType.COIN_10000_54999,
        _ => SprType.COIN_55000,
    };

    // The bounds are the shop's own, not the ones in the kind names: 2 gems show the single gem.
    public static SprType GemStep(int gem) => gem switch
    {
        < 3 => SprType.GEM_1,
        < 161 => SprType.GEM_2_159,
        < 651 => SprType.GEM_160_649,
        < 1501 => SprType.GEM_650_1499,
        < 5001 => SprType.GEM_1500_4999,
        <= 8000 => SprType.GEM_4999_8000,
        _ => SprType.GEM_12000,
    };

    /// <summary>
    /// The id is a plain offset, 0 being PIGG itself, so the kinds after PIGG must keep their order
    /// and values.
    /// </summary>
    public Sprite? GetPigGSpr(int pigGId, bool isTrim) => GetSprite(SprType.PIGG + pigGId, isTrim);

    /// <summary>
    /// Subtracting BOX_ADS_LV1 turns the video boxes into levels 0 to 4, and isTrim has no effect
    /// on them. Other boxes use their numeric value as an offset from BATTLE_BOX_PAPER, so
    /// renumbering either enum shifts the pictures.
    /// </summary>
    public Sprite? GetBattleBoxSpr(BoxType boxType, bool isTrim) => boxType is >= BoxType.BOX_ADS_LV1 and <= BoxType.BOX_ADS_LV5
        ? GetSpriteUpgradeAdBox(boxType - BoxType.BOX_ADS_LV1)
        : GetSprite(SprType.BATTLE_BOX_PAPER + (int)boxType, isTrim);

    /// <summary>The video box picture of a level (0 to 4); a level outside the array takes the first.</summary>
    public Sprite? GetSpriteUpgradeAdBox(int level) => arrayUpgradeADBoxTypeConfig.Length == 0
        ? null
        : arrayUpgradeADBoxTypeConfig[level >= 0 && level < arrayUpgradeADBoxTypeConfig.Length ? level : 0];

    public Sprite? GetSprBgHighlight(bool isHighlight, bool isTrim) =>
        GetSprite(isHighlight ? SprType.SPRITE_BG_HIGHLIGHT__ : SprType.SPRITE_BG_NORMAL__, isTrim);

    /// <summary>
    /// The search stops at the first match, so a later duplicate of a type is never shown.
    /// </summary>
    public Sprite? GetSprHeroStats(int type) => Array.Find(arraySprHeroStatsConfig, s => s.type == type)?.sprIcon;

    /// <summary>
    /// The two gift arrays do not back each other up: a kind missing from the chosen one gives null
    /// even when the other has it.
    /// </summary>
    public Sprite? GetSpriteAdGift(SprType type, bool isPremium) =>
        Array.Find(isPremium ? arraySprPremiumAdGift : arraySprNormalAdGift, s => s.sprType == type)?.sprData;

    public Sprite? GetNewItemSprite(TypeItemInGame newType, bool isAdNewType) =>
        Array.Find(isAdNewType ? NewItemSprites : AdBoxItemSprites, s => s.typeInGame == newType)?.sprIcon;
}
