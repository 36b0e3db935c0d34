using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>
/// The shop's content table: pinatas, box rules, gem exchanges, other items and the packs. Lookups hand out
/// copies; only <see cref="ApplyFromServer"/> changes the stored pack values.
/// </summary>
public sealed class ShopConfig
{
    public int version;
    public PyggItemConfig[] arrayPigItem = [];
    public BattleBoxItemConfig[] arrayBattleBoxItem = [];
    public GemToCoinItemConfig[] arrayGemToCoin = [];
    public ItemConfig[] arrayItemConfig = [];
    public List<BooterItemConfig> booterConfigs = [];
    public List<BattlePassItemConfig> battlePassConfigs = [];

    /// <summary>Gems the season's battle pass costs.</summary>
    public int battlePassPriceGem;
    public List<PigGPackItemConfig> arenaPackConfig = [];
    public List<PigGPackItemConfig> pigGPacks = [];
    public List<MonthlyPackItemConfig> monthlyPacks = [];

    /// <summary>The pinata of the kind; a kind the list lacks gets the first record.</summary>
    /// <exception cref="IndexOutOfRangeException">The pinata list is empty.</exception>
    public PyggItemConfig GetPigGConfig(PyggeType pigType)
    {
        foreach (var pig in arrayPigItem)
        {
            if (pig.pigType == pigType)
                return pig;
        }
        return arrayPigItem[0];
    }

    /// <summary>The box rule of the kind (a video box level first becomes the least box kind it gives); none: an all-zero rule.</summary>
    public BattleBoxItemConfig GetBattleBoxConfig(BoxType type, long lastTimeClaimAdBox = 1)
    {
        if (type is >= BoxType.BOX_ADS_LV1 and <= BoxType.BOX_ADS_LV5)
            type = Utils.GetMinBoxTypeADCanClaim(type, lastTimeClaimAdBox);
        foreach (var box in arrayBattleBoxItem)
        {
            if (box.boxType == type)
                return box;
        }
        return default;
    }

    /// <summary>Takes over the newer pack amounts; prices, discounts, names and the other lists stay.</summary>
    public void ApplyFromServer(ShopConfigServer server)
    {
        version = server.version;
        for (var i = 0; i < booterConfigs.Count; i++)
        {
            var pack = booterConfigs[i];
            var boost = server.GetBoostItemServer(pack.packId);
            // a booster the newer values lack keeps its amounts, like every other pack
            if (boost.id == -1)
                continue;
            pack.ApplyFromServer(boost);
            booterConfigs[i] = pack;
        }
        Apply(arenaPackConfig, server.GetArenaPackServer);
        for (var i = 0; i < monthlyPacks.Count; i++)
        {
            var pack = monthlyPacks[i];
            pack.ApplyFromServer(server.GetMonthlyPackServer(pack.packId));
            monthlyPacks[i] = pack;
        }
        Apply(pigGPacks, server.GetPigGPack);
    }

    private static void Apply(List<PigGPackItemConfig> packs, Func<int, PackItemServer> newer)
    {
        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            pack.ApplyFromServer(newer(pack.packId));
            packs[i] = pack;
        }
    }
}
