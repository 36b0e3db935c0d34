using Client.Config.Content;
using Client.Foundation.Util;

namespace Client.PlayerData.Shop;

/// <summary>The special-event deals, one pack per event slot.</summary>
public sealed class DTSpecialEventPackModel
{
    public int isActive;
    public DTSpecialEventPackItem[]? arrayItem;

    /// <summary>On sale while some deal item of some pack is not sold out.</summary>
    public bool IsActive => isActive == 1 && (arrayItem ?? []).Any(p => p?.arrayItem?.Any(i => i is { isSoldOut: 0 }) == true);

    public void DoSoldOut(string key)
    {
        foreach (var pack in arrayItem ?? [])
        {
            foreach (var item in pack?.arrayItem ?? [])
            {
                if (item is not null && item.key == key)
                    item.isSoldOut = 1;
            }
        }
    }

    public DTSpecialEventPackItem? GetPackByRestrictionId(EventHeroAndSkillRestrictionType restrictionId) =>
        arrayItem?.FirstOrDefault(p => p is not null && p.restrictionId == restrictionId);
}
