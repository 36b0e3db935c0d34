using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Foundation.Util;
using Client.Rewards;
using Client.Startup;
using Engine;

namespace Client.Menu.Shop;

/// <summary>
/// The new-player gift in the running game: the menu start shows <see cref="PNewPlayerGift"/>, and its claim opens
/// the tutorial reward box as the special-event box, the mystery card carrying the configured ad bonus.
/// </summary>
public static class NewPlayerGiftInstall
{
    public static void Wire(StartupScenes scenes)
    {
        scenes.Rewards.ShowNewPlayerGift = callBack => PNewPlayerGift.Show(callBack);
        scenes.Rewards.OpenNewPlayerGiftBox = box => OpenBox(box);
    }

    /// <summary>The gift box's items: its content, then the mystery card with the configured bonus's id and quantity.</summary>
    public static Client.Rewards.ItemCollectModel[] Items(DTBattleBoxModel box, Client.Config.Rewards.ItemCollectModel? bonus)
    {
        var items = RewardBundle.From(box).GetList(hasAd: true);
        if (bonus is not null && items[^1].type == TypeItemInGame.MYSTERRY_AD_ITEM)
            items[^1] = items[^1] with { itemId = bonus.itemId, quantity = bonus.quantity };
        return items;
    }

    public static POpenBox OpenBox(DTBattleBoxModel box, Transform? parent = null)
    {
        var bonus = GameDataConfig.IsAlive ? GameDataConfig.Instance.dataLocalConfig?.MysteryBonusPasstutorial : null;
        return POpenBox.Create(parent).OpenBattleBox((int)BoxType.BOX_SPECIAL_EVENT, Items(box, bonus));
    }
}
