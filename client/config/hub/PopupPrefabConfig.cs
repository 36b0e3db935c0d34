using Client.Config.Modes;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.UI.Screens;
using Client.Foundation.UI;
using Client.Foundation.Util;

namespace Client.Config.Hub;

/// <summary>
/// Which object template of the asset bundles shows each popup, screen, fly item, shop pack, medal and battle box.
/// A lookup without an entry throws, naming the key, so a missing template fails where it is asked for.
/// </summary>
public sealed class PopupPrefabConfig
{
    public List<PopupItemCfg> popupItemCfgs = [];
    public List<ScreenItemCfg> screenItemCfgs = [];
    public List<string> homeTabCfgs = [];
    public List<FlyItemCfg> flyItemCfgs = [];
    public List<ShopPackItemCfg> shopPackItemCfgs = [];
    public List<string> socialTabCfgs = [];
    public List<string> playerProfileTabs = [];
    public List<MedalItemAB> medalCfgs = [];
    public List<BattleBoxCfg> battleBoxCfgs = [];

    /// <summary>False while the table gave no popup rows (it could not be read): popups keep their class names then.</summary>
    public bool HasPopups => popupItemCfgs.Count > 0;

    /// <summary>False while the table gave no battle box rows: boxes keep the chest's own name then.</summary>
    public bool HasBattleBoxes => battleBoxCfgs.Count > 0;

    public string GetPopupABName(string typeName) =>
        Find(popupItemCfgs.Find(c => string.Equals(c.typeName, typeName, StringComparison.Ordinal))?.abName, "Popup prefab config don't have config: ", typeName);

    public string GetScreenABName(UIScreenType type) =>
        Find(screenItemCfgs.Find(c => c.screenType == type)?.abName, "Screen prefab config don't have config: ", type.ToString());

    public string GetFlyItemABName(CurrencyType type) =>
        Find(flyItemCfgs.Find(c => c.itemType == type)?.abName, "Fly item prefab config don't have config: ", type.ToString());

    public string GetShopPackABName(ShopPackType type) =>
        Find(shopPackItemCfgs.Find(c => c.itemType == type)?.abName, "Shop pack item prefab config don't have config: ", type.ToString());

    public string GetMedalABName(ArenaType type) =>
        Find(medalCfgs.Find(c => c.arenaType == type)?.abName, "Medal prefab config don't have config: ", type.ToString());

    public string GetBattleBoxABName(BoxType type) =>
        Find(battleBoxCfgs.Find(c => c.itemType == type)?.abName, "Battle box prefab config don't have config: ", type.ToString());

    private static string Find(string? name, string message, string key) =>
        name ?? throw new KeyNotFoundException(message + key);
}
