using Client.Config.Rewards;

namespace Client.PlayerData.Shop;

/// <summary>No configured packs or deals: the local shop before the hub has its tables, and the day's offer.</summary>
public sealed class EmptyShopSource : ILocalShopSource
{
    public DTPigGPackModel StarterPack() => new();

    public DTDailyDealModel GetRandomeDailyDeal() => new() { arrayItem = [] };

    public DTDailyDealModel RandomDailyDeal() => new() { arrayItem = [] };

    public void GetListHeroAndSkill()
    {
    }

    public DTSpecialOfferPackModel GetOfferInDay(DataLocalModel shop, int dayOpenGame, int dayCurrent, int dayXnValue, bool isSpecialOffer) => new();

    public void SaveListDataOffer(DataLocalModel shop, DTSpecialOfferPackModel pack)
    {
    }
}
