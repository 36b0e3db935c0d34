using Client.Config.Shop;
using Client.Menu.Home;
using Client.PlayerData.Shop;
using Client.PlayerData.State;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace App.Demo;

/// <summary>
/// The game's own start, then the shop tab with the sample wallet and the timed packs no record of this edition puts on
/// sale: the shop table's boosters and month pack, a lucky pack and a new-arrival pack, for looking at their sections.
/// </summary>
public sealed class TimedPacksSample : MonoBehaviour
{
    public const string SceneName = "TimedPacksSample";

    private bool _done;

    public static void Build(Scene scene)
    {
        var go = new GameObject(SceneName);
        DontDestroyOnLoad(go);
        go.AddComponent<TimedPacksSample>();
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
    }

    /// <summary>Puts the four packs on sale for a day from <paramref name="now"/>.</summary>
    public static void PutOnSale(DTShopModel shop, ShopConfig? table, int now)
    {
        var end = now + 86400;
        shop.boosterPack = new DTBoosterPackModel { isActive = 1, timeExpired = end, arrayItem = [.. (table?.booterConfigs ?? []).Select(b => new PackItemParams { packId = b.packId })] };
        shop.monthPack = new DTMonthPackModel { isActive = 1, timeExpired = end, month = DateTime.UtcNow.Month - 1, arrayItem = [.. (table?.monthlyPacks ?? []).Select(m => new PackItemParams { packId = m.packId })] };
        shop.luckyPack = new DTLuckyPackModel
        {
            isActive = 1, timeExpired = end, currPrice = 0,
            arrayItem =
            [
                new() { itemID = 1, type = "hero", cardID = 3, count = 20, rare = "epic" },
                new() { itemID = 2, type = "skill", cardID = 1, count = 10, rare = "common" },
                new() { itemID = 3, type = "hero", cardID = 7, count = 5, rare = "legendary" },
                new() { itemID = 4, type = "coin", count = 500 },
            ],
        };
        shop.newArrivalPack = new DTNewArrivalPackModel
        {
            isActive = 1, price = 450, timeExpired = end,
            arrayItem = [new() { type = "hero", id = 3, amount = 30 }, new() { type = "skill", id = 1, amount = 20 }, new() { type = "avatarFrame", id = 2, amount = 1 }],
        };
    }

    protected override void Update()
    {
        if (_done || NewHomeScreen.Instance is not { StartUpDone: true } home || !ApplicationUser.IsAlive)
            return;
        _done = true;
        var user = ApplicationUser.Instance;
        user.MainPlayer.coin = ShopSample.Coins;
        user.MainPlayer.gem = ShopSample.Gems;
        PutOnSale(user.DtShop, ShopDataMgr.Instance.ShopConfig, (int)user.ServerTime);
        home.MoveToShop("");
        Destroy(gameObject);
    }
}
