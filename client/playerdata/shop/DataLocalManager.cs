using Client.PlayerData.Accounts;
using Client.PlayerData.State;
using Client.Config.Rewards;

using Client.Foundation.Core;

namespace Client.PlayerData.Shop;

/// <summary>The local shop data: builds the player's shop record and marks bought daily deals.</summary>
public sealed class DataLocalManager : Save.BaseUserDataManager<DataLocalManager, DataLocalModel>
{
    public const string FileName = "dataLocal.dat";

    public ILocalShopSource Source { get; set; } = Unwired.Service<ILocalShopSource>("DataLocalManager.Source", new EmptyShopSource());

    public override void OnInitData()
    {
        dataModel = new DataLocalModel { source = Source };
        dataModel.OnInit();
        linkData = FileName;
    }

    public DTShopModel GetDTShopModel()
    {
        var model = dataModel ??= new DataLocalModel { source = Source };
        model.source = Source;
        var shop = model.GetDTShopModel(DataOfflineManager.IsAlive ? DataOfflineManager.Instance.GetDataShopModel() : null);
        Save();
        return shop;
    }

    /// <summary>1 marked sold out, -2 not enough currency or a price that cannot be read. Nothing is debited here.</summary>
    public int BuyDailyDeal(DTDealItemModel itemModel)
    {
        if (!string.IsNullOrEmpty(itemModel.price) && !CanAfford(itemModel.price))
            return -2;
        dataModel?.dTDailyDeal.DoSoldOut(itemModel.key);
        Save();
        return 1;
    }

    /// <summary>Marks the daily-deal items of a key sold out and saves; the shop calls it once the price is paid.</summary>
    public void MarkDailyDealSoldOut(string key)
    {
        dataModel?.dTDailyDeal.DoSoldOut(key);
        Save();
    }

    protected override void Start()
    {
        base.Start();
        dataModel = new DataLocalModel { source = Source };
        isHaveData = false;
        Load();
        dataModel!.source = Source;
    }

    private static bool CanAfford(string price)
    {
        if (!int.TryParse(price.AsSpan(1).Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var amount) || amount < 0)
        {
            Engine.Debug.LogError($"daily deal price '{price}' cannot be read: the item is not sold");
            return false;
        }
        var user = ApplicationUser.Instance;
        return price[0] switch
        {
            '#' => user.CheckEnoughGem(amount),
            '&' => user.CheckEnoughCoin(amount),
            _ => false,
        };
    }
}
