/*
 * Draws the reward tiers of an event as rows of pictures with amounts. A caller builds a tier with
 * SpecialEventRewardMainItem.Create and fills it with SetData, which makes one
 * SpecialEventRewardSubItem per reward and hands it its model. The sub item turns the reward's
 * kind into a picture name through EventRewardPictures. In both components Create builds only
 * empty parts, so SetData must follow it.
 */
using System.Globalization;
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>The picture of an event reward by its kind.</summary>
public static class EventRewardPictures
{
    /// <summary>
    /// Kinds without a picture of their own, such as COMMON_CARD and SKIN_CARD, fall through to the
    /// card picture; a caller that must tell them apart passes a rarity to the icon as well.
    /// </summary>
    public static string Kind(EventRewardType type) => type switch
    {
        EventRewardType.COIN => "COIN",
        EventRewardType.GEM => "GEM",
        EventRewardType.BATTLE_KEY => "Battle_Key",
        EventRewardType.PYGG => "Pig_Key",
        EventRewardType.BATTLE_BOX => "BOX",
        _ => "CARD",
    };
}

/// <summary>One reward of a tier: its picture and "x" with its amount.</summary>
public sealed class SpecialEventRewardSubItem : MonoBehaviour
{
    private RectTransform _icon = null!;
    private Text _amount = null!;

    public string txtRewardAmount => _amount.text;

    public RewardItemModel? Reward { get; private set; }

    public static SpecialEventRewardSubItem Create(RectTransform parent, int index, Vector2 at)
    {
        var root = UiFactory.Rect(parent, "Reward_" + index.ToString(CultureInfo.InvariantCulture), new Vector2(140f, 140f), at);
        var item = root.gameObject.AddComponent<SpecialEventRewardSubItem>();
        item._icon = UiFactory.Rect(root, "Icon", new Vector2(100f, 100f), new Vector2(0f, 16f));
        item._amount = HomeLook.Label(root, "Amount", "", 26, new Vector2(140f, 36f), new Vector2(0f, -56f), HomeLook.Ink, bold: true);
        return item;
    }

    public void SetData(RewardItemModel rewardItem)
    {
        Reward = rewardItem;
        _amount.text = "x" + EventTexts.Number(rewardItem.amount);
        // The icon holder is emptied first, so filling the item a second time replaces the picture
        // instead of adding another.
        foreach (Transform child in _icon)
            Destroy(child.gameObject);
        BattleEndLook.Icon(_icon, EventRewardPictures.Kind(rewardItem.rewardType), Vector2.zero, 100f, Rare.NONE);
    }
}

/// <summary>
/// A tier of ranking rewards: its title ("Top N", or the rewards of every other rank) over one sub item per reward.
/// </summary>
public sealed class SpecialEventRewardMainItem : MonoBehaviour
{
    private readonly List<SpecialEventRewardSubItem> _pool = [];
    private RectTransform _row = null!;
    private Text _title = null!;

    public string txtRewardsTittle => _title.text;

    public IReadOnlyList<SpecialEventRewardSubItem> rewardsItemsPool => _pool;

    public static SpecialEventRewardMainItem Create(RectTransform parent, Vector2 at, float width = 800f)
    {
        var root = UiFactory.Rect(parent, "RewardTier", new Vector2(width, 200f), at);
        var item = root.gameObject.AddComponent<SpecialEventRewardMainItem>();
        item._title = HomeLook.Label(root, "Title", "", 26, new Vector2(width, 40f), new Vector2(0f, 80f), HomeLook.Gold, bold: true);
        item._row = UiFactory.Rect(root, "Rewards", new Vector2(width, 150f), new Vector2(0f, -20f));
        return item;
    }

    /// <summary>The tier's rewards; a lowest rank of −1 is the tier of every rank below the others, with no title of its own.</summary>
    public void SetData(IReadOnlyList<RewardItemModel> rewardModels, int lowestRank, bool titled = true)
    {
        // An untitled tier stays blank whatever its rank. Otherwise -1 picks the text for the
        // other ranks, and another number, say 10, is put into the localised format.
        _title.text = !titled ? ""
            : lowestRank == -1 ? EventTexts.Qe(ELQe.HOME_MAIN_SE_REWARDS_OTHERS)
            : string.Format(CultureInfo.InvariantCulture, EventTexts.Qe(ELQe.HOME_MAIN_SE_REWARDS_TOP), lowestRank);
        foreach (var item in _pool)
            Destroy(item.gameObject);
        // Destroyed items leave the list too, so the pool holds just the latest call's items, in
        // reward order.
        _pool.Clear();
        for (var i = 0; i < rewardModels.Count; i++)
        {
            // Items stand 160 units apart, centred on the row: three rewards land at x = -160, 0
            // and 160, two at -80 and 80. Dividing by 2f keeps the half step an even count needs.
            var item = SpecialEventRewardSubItem.Create(_row, i, new Vector2((i - (rewardModels.Count - 1) / 2f) * 160f, 0f));
            item.SetData(rewardModels[i]);
            _pool.Add(item);
        }
    }
}
