using Client.Config.Rewards;

namespace Client.PlayerData.Shop;

/// <summary>No configured packs or deals, until the configuration hub and the offer generator are wired in.</summary>
public sealed class EmptyShopSource : ILocalShopSource
{
    public DTPigGPackModel StarterPack() => new();

    public DTDailyDealModel GetRandomeDailyDeal() => new() { arrayItem = [] };

    public DTDailyDealModel RandomDailyDeal() => new() { arrayItem = [] };

    public DTSpecialOfferPackModel GetOfferInDay(DataLocalModel shop, int dayOpenGame, int dayCurrent, int dayXnValue, bool isSpecialOffer) => new();

    public void SaveListDataOffer(DataLocalModel shop, DTSpecialOfferPackModel pack)
    {
    }
}
