using Client.PlayerData.Records;
using Services.Serialization;

namespace Client.PlayerData.Shop;

/// <summary>The player's shop state, held by the player state and built by the local shop.</summary>
public sealed class DTShopModel
{
    public DTDailyDealModel dailyDeal;
    public DTPigGPackModel pigGPack = new();
    public DTNewSkinPackModel? newSkinPack = new();
    public DTSpecialOfferPackModel? specialOfferPack = new();
    public List<int> arraySkinUnlock = [];
    [NotSaved]
    public Action<DTPigGPackModel>? OnUpdateLevelPack;

    public void UpdateLevelPack(DTPigGPackModel levelPack)
    {
        pigGPack = levelPack;
        OnUpdateLevelPack?.Invoke(levelPack);
    }
}
