using Client.Foundation.Util;
using Client.Rewards;

namespace Client.Engagement.AdBox;

/// <summary>A video box's bundle: a battle box's items followed by the box's own three boosts.</summary>
public sealed class DTAdverBoxModel
{
    public RewardBundle box { get; init; } = new();
    public int btleKeyBoost, ssKeyBoost, btlExpBoost;
    public int boxID = -1;

    /// <summary>The battle box's list, then one item per boost held, battle keys, season points and experience in that order.</summary>
    public List<ItemCollectModel> GetListItem()
    {
        var list = box.GetListItem();
        foreach (var (type, count) in new[] { (TypeItemInGame.Battle_Key_Boost, btleKeyBoost), (TypeItemInGame.Season_Point_Boost, ssKeyBoost), (TypeItemInGame.Battle_EXP_Boost, btlExpBoost) })
        {
            if (count > 0)
                list.Add(ItemCollectModel.Init(type, 0, count));
        }
        return list;
    }
}
