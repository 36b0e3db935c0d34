using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>A booster pack: coins, tickets and a boost, for gems.</summary>
public struct BooterItemConfig
{
    public int packId;
    public string packName;
    public int coin;
    public int ticket;
    public TypeItemInGame booterType;
    public SprType spriteType;
    public int price;
    public int saleOf;

    public void ApplyFromServer(BoostItemServer boost)
    {
        coin = boost.coin;
        ticket = boost.ticket;
    }
}
