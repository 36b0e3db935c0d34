/*
 * Gathers the shop's packs in one record. DataLocalModel.GetDTShopModel makes a new one per call,
 * fills the deal, skin pack and offers, and leaves the other packs at their defaults. The update
 * methods take in later pack data, then notify subscribers.
 */
using Client.PlayerData.Records;
using Services.Serialization;
using Client.Config.Rewards;

namespace Client.PlayerData.Shop;

/// <summary>The player's shop state, held by the player state and built by the local shop.</summary>
public sealed class DTShopModel
{
    public DTDailyDealModel dailyDeal;
    public DTSkinPackModel skinPack;
    public DTPigGPackModel pigGPack = new();
    public DTArenaPackModel arenaPack = new();
    public DTBoosterPackModel boosterPack = new();
    public DTBattlePassPackModel battlePassPack = new();
    public DTMonthPackModel monthPack = new();
    public DTLuckyPackModel luckyPack = new();
    public DTNewArrivalPackModel newArrivalPack = new();
    public DTSpecialEventPackModel? specialEventPack = new();
    public DTNewSkinPackModel? newSkinPack = new();
    public DTSpecialOfferPackModel? specialOfferPack = new();
    public DTFlashSalePackModel flashSalePack = new();
    public List<int> arraySkinUnlock = [];
    public List<SkinSelectedParam> arraySkinSelected = [];
    [NotSaved]
    public Action<DTArenaPackModel>? OnUpdateArenaPack;
    [NotSaved]
    public Action<DTPigGPackModel>? OnUpdateLevelPack;

    /// <summary>
    /// Copies into the existing pack, so code already holding that object sees the new data.
    /// </summary>
    public void UpdateArenaPack(DTArenaPackModel arenaPack)
    {
        this.arenaPack.ReplaceData(arenaPack);
        OnUpdateArenaPack?.Invoke(this.arenaPack);
    }

    /// <summary>
    /// Swaps the object itself, so a reference taken earlier keeps the old pack.
    /// </summary>
    public void UpdateLevelPack(DTPigGPackModel levelPack)
    {
        pigGPack = levelPack;
        OnUpdateLevelPack?.Invoke(levelPack);
    }
}
