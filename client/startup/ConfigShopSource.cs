using Client.Config.Rewards;
using Client.PlayerData.Shop;

namespace Client.Startup;

/// <summary>
/// The local shop built from the local reward configuration of the hub: its starter pack and daily deals. No special-offer
/// generator ships yet, so the day's offer is an empty pack and nothing is recorded for it.
/// </summary>
public sealed class ConfigShopSource(Func<DataLocalConfig?> config) : ILocalShopSource
{
    private static readonly EmptyShopSource None = new();

    public DTPigGPackModel StarterPack() => config()?.dtStarterPack ?? None.StarterPack();

    public DTDailyDealModel GetRandomeDailyDeal() => config()?.GetRandomeDailyDeal() ?? None.GetRandomeDailyDeal();

    public DTDailyDealModel RandomDailyDeal() => config()?.RandomDailyDeal() ?? None.RandomDailyDeal();

    public DTSpecialOfferPackModel GetOfferInDay(DataLocalModel shop, int dayOpenGame, int dayCurrent, int dayXnValue, bool isSpecialOffer) =>
        None.GetOfferInDay(shop, dayOpenGame, dayCurrent, dayXnValue, isSpecialOffer);

    public void SaveListDataOffer(DataLocalModel shop, DTSpecialOfferPackModel pack)
    {
    }
}
