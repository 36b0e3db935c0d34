/*
 * Holds one tier's reward items and their unlocked and collected state for SeasonRewardConfigs,
 * which keeps these objects in its shared table. AddItemConfig has to fill the items first,
 * because ApplyBackendData matches saved entries to them by key. Unlocking, collecting and
 * resetting then change the free item directly and the battle-pass items through
 * ForEachBattlePass.
 */
using System.Globalization;

namespace Client.Config.Content;

/// <summary>One season tier: the points it needs, its free item and its battle-pass items, with their state.</summary>
public sealed class TierDataConfig(int tierId, int tierPointRequire)
{
    public int tierId = tierId;
    public int tierPointRequire = tierPointRequire;
    public bool isUnlock;
    public DTTierItemModel freeItem;
    public List<DTTierItemModel> battlePassItems = [];

    public DTTierItemModel FreeItem => freeItem;

    public List<DTTierItemModel> BattlePassItems => battlePassItems;

    /// <summary>The middle number of a three-part key, else -1.</summary>
    /// <exception cref="FormatException">The middle part is not a number.</exception>
    public static int GetTypeId(string? key)
    {
        // A null key counts as empty and splits into one part, giving -1; "a_0_b" gives 0 and
        // "a_2_b" gives 2.
        var parts = (key ?? "").Split('_');
        return parts.Length == 3 ? int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture) : -1;
    }

    public void AddItemConfig(DTTierItemModel item)
    {
        var track = GetTypeId(item.key);
        if (track == -1)
            return;
        // Track 0 is the free item, and a later one replaces an earlier one; other tracks are
        // appended to the battle-pass list.
        item.isFreeItem = track == 0;
        if (track == 0)
            freeItem = item;
        else
            battlePassItems.Add(item);
    }

    public void ApplyBackendData(DTTierUnlockedModel.Param[] saved)
    {
        // Being in the saved data is what unlocks the tier, even when its item list is null or
        // empty.
        isUnlock = true;
        foreach (var param in saved ?? [])
        {
            // A saved 1 becomes SetState(true, false); any other number becomes SetState(false,
            // true).
            var collected = param.isSoldOut == 1;
            if (freeItem.IsActive && freeItem.key == param.key)
            {
                freeItem.SetState(collected, !collected);
                continue;
            }
            var i = battlePassItems.FindIndex(b => b.key == param.key);
            if (i < 0)
                continue;
            var item = battlePassItems[i];
            item.SetState(collected, !collected);
            battlePassItems[i] = item;
        }
    }

    public void DoUnlockNew()
    {
        isUnlock = true;
        freeItem.DoUnlock();
        ForEachBattlePass((ref DTTierItemModel b) => b.DoUnlock());
    }

    /// <summary>Marks the caller's item collected, and the tier's copy of it.</summary>
    public void SoldOutItem(ref DTTierItemModel item)
    {
        item.SoldOut();
        if (item.isFreeItem)
        {
            freeItem = item;
            return;
        }
        // A lambda cannot capture a ref parameter, so the key and the already collected item are
        // copied to locals first.
        var key = item.key;
        var sold = item;
        ForEachBattlePass((ref DTTierItemModel b) =>
        {
            if (b.key == key)
                b = sold;
        });
    }

    public void SoldOutAll()
    {
        if (!isUnlock)
            return;
        if (freeItem.CanCollect())
            freeItem.SoldOut();
        ForEachBattlePass((ref DTTierItemModel b) =>
        {
            if (b.CanCollect())
                b.SoldOut();
        });
    }

    /// <summary>Whether the first active item not yet collected may be collected now; a locked tier has none.</summary>
    public bool HasItemCollect()
    {
        if (!isUnlock)
            return false;
        // The free item comes first, so while active and uncollected it alone decides the answer.
        foreach (var item in battlePassItems.Prepend(freeItem))
        {
            if (item.IsActive && !item.isSoldOut)
                return item.canCollected;
        }
        return false;
    }

    public void DoReset()
    {
        isUnlock = false;
        freeItem.SetState(false, false);
        ForEachBattlePass((ref DTTierItemModel b) => b.SetState(false, false));
    }

    private delegate void ItemAction(ref DTTierItemModel item);

    /// <summary>
    /// Passes each item by ref and stores it back, so both a state change and a whole replacement,
    /// as in SoldOutItem, reach the list.
    /// </summary>
    private void ForEachBattlePass(ItemAction action)
    {
        for (var i = 0; i < battlePassItems.Count; i++)
        {
            var item = battlePassItems[i];
            action(ref item);
            battlePassItems[i] = item;
        }
    }
}
