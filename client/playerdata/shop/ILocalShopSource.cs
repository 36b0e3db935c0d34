using Client.Config.Rewards;

namespace Client.PlayerData.Shop;

/// <summary>The local reward configuration and offer generator the local shop is built from.</summary>
public interface ILocalShopSource
{
    DTPigGPackModel StarterPack();

    DTDailyDealModel GetRandomeDailyDeal();

    DTDailyDealModel RandomDailyDeal();

    /// <summary>The configuration's hero and skill rarity pools, built from the player's cards.</summary>
    void GetListHeroAndSkill();

    DTSpecialOfferPackModel GetOfferInDay(DataLocalModel shop, int dayOpenGame, int dayCurrent, int dayXnValue, bool isSpecialOffer);

    /// <summary>Records the offer's heroes and skills into the shop data; may fail, which does not stop the build.</summary>
    void SaveListDataOffer(DataLocalModel shop, DTSpecialOfferPackModel pack);
}
