using Client.Foundation.Util;
using Client.Foundation.UI.Presentation;
using Engine;

namespace Client.Config.Shop;

public sealed record ShopSprItemConfig(SprType sprType, Sprite? sprData);

public sealed record ColorItemConfig(ColorType colorType, Color color);

/// <summary>
/// The shop's pictures, colours and materials by picture kind and rarity. Authored and read-only: each lookup
/// table is built from its list on first use and never rebuilt, the first entry of a key winning.
/// </summary>
public sealed partial class ShopSpr : IShopLooks
{
    private Dictionary<ColorType, ColorItemConfig>? dicColor;
    private Dictionary<Rare, Material?>? dicRareMats;
    private Dictionary<Rare, Sprite?>? dicRareSprBgSale;
    private Dictionary<Rare, Sprite?>? dicRareSprPinata;
    private Dictionary<SkinRare, Sprite?>? dicRareSprSkin;
    private Dictionary<SprType, ShopSprItemConfig>? dicSpr;
    private Dictionary<SprType, ShopSprItemConfig>? dicSprTrim;

    public ShopSprItemConfig[] arraySprConfig { get; init; } = [];
    public ShopSprItemConfig[] arraySprTrimConfig { get; init; } = [];
    public ColorItemConfig[] arrayColorConfig { get; init; } = [];
    public Material?[] rareBackgroundMats { get; init; } = [];
    public Sprite?[] rareBackGroundItemSale { get; init; } = [];
    public Sprite?[] rareBackGroundPinata { get; init; } = [];
    public Sprite?[] sprBgPuHS { get; init; } = [];
    public Sprite? btnGray { get; init; }

    /// <summary>The full or the trimmed picture of a kind; one table never stands in for the other.</summary>
    public Sprite? GetSprite(SprType kind, bool isTrim)
    {
        var table = isTrim ? dicSprTrim ??= ByKind(arraySprTrimConfig) : dicSpr ??= ByKind(arraySprConfig);
        return table.GetValueOrDefault(kind)?.sprData;
    }

    public Sprite? PriceIcon(PriceCurrency currency) => currency switch
    {
        PriceCurrency.Coin => GetSprite(SprType.COIN_1, true),
        PriceCurrency.SkinCard => GetSprite(SprType.SKIN_CARD_ICON, false),
        PriceCurrency.Gem => GetSprite(SprType.GEM_1, true),
        _ => null,
    };

    /// <summary>The shop item background of a rarity: common, epic, legendary, red for no rarity, then round again.</summary>
    public Sprite? GetShopItemBG(Rare rare, bool isTrim) =>
        GetSprite(SprType.SPRITE_SHOP_ITEM_BG_COMMON + Math.Max((int)rare, 0) % 4, isTrim);

    public Color GetColor(SkinRare skinRare) => ColorOf((ColorType)(int)skinRare);

    public Color GetColor(Rare rare) => ColorOf((ColorType)((int)rare + 10));

    public Material? GetRareMat(Rare rare) => (dicRareMats ??= ByRare(rareBackgroundMats)).GetValueOrDefault(rare);

    public Sprite? GetSprBgSaleItem(Rare rare) => (dicRareSprBgSale ??= ByRare(rareBackGroundItemSale)).GetValueOrDefault(rare);

    public Sprite? GetSprBgPinataItem(Rare rare) => (dicRareSprPinata ??= ByRare(rareBackGroundPinata)).GetValueOrDefault(rare);

    public Sprite? GetSprBgSkinShop(SkinRare skinRare) => (dicRareSprSkin ??= SkinBackgrounds()).GetValueOrDefault(skinRare);

    /// <summary>The hero and skill popup background; a rarity past the end takes the last one.</summary>
    public Sprite? GetBGPuHS(int rare) => sprBgPuHS.Length == 0 ? null : sprBgPuHS[Math.Clamp(rare, 0, sprBgPuHS.Length - 1)];

    private Color ColorOf(ColorType type)
    {
        dicColor ??= arrayColorConfig.GroupBy(c => c.colorType).ToDictionary(g => g.Key, g => g.First());
        return dicColor.TryGetValue(type, out var entry) ? entry.color : Color.white;
    }

    private static Dictionary<SprType, ShopSprItemConfig> ByKind(ShopSprItemConfig[] entries) =>
        entries.GroupBy(e => e.sprType).ToDictionary(g => g.Key, g => g.First());

    private static Dictionary<Rare, T> ByRare<T>(T[] entries) =>
        entries.Select((e, i) => (Rare: (Rare)i, Entry: e)).ToDictionary(p => p.Rare, p => p.Entry);

    // The pinata backgrounds double as skin backgrounds: entry i serves skin rarity i + 1 and the last one also i + 2,
    // so with four entries the event rarity has none and the special one takes the last.
    private Dictionary<SkinRare, Sprite?> SkinBackgrounds()
    {
        var map = new Dictionary<SkinRare, Sprite?>();
        for (var i = 0; i < rareBackGroundPinata.Length; i++)
        {
            map.TryAdd((SkinRare)(i + 1), rareBackGroundPinata[i]);
            if (i == rareBackGroundPinata.Length - 1)
                map.TryAdd((SkinRare)(i + 2), rareBackGroundPinata[i]);
        }
        return map;
    }
}
