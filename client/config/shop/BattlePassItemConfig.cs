/*
 * Held as values in ShopConfig.battlePassConfigs; ShopConfig.ApplyFromServer updates other packs
 * but leaves these entries unchanged.
 */
namespace Client.Config.Shop;

/// <summary>A pack of battle-pass tiers.</summary>
public struct BattlePassItemConfig
{
    public int packId;
    public string packName;
    public int price;
    public int tier;
    public SprType tierSpriteType;
    public int saleOf;
    public SprType sprBgItem;
    public SprType sprIconItem;
}
