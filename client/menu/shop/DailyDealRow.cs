using Client.Config.Rewards;
using Client.Config.Shop;

namespace Client.Menu.Shop;

/// <summary>What one position of the daily-deal row shows.</summary>
public enum DealSlotKind
{
    Free,
    Item,
    Locked,
}

/// <summary>One position of the row: the free item, premium item <see cref="ItemIndex"/>, or a locked position.</summary>
public readonly record struct DealSlot(DealSlotKind Kind, int ItemIndex, int SlotIndex)
{
    /// <summary>The level at which a locked position opens (0: none known).</summary>
    public int UnlockLevel => DailyDealRow.GetLevelNext(SlotIndex);
}

/// <summary>
/// The daily-deal row: the free item while it is not taken, then the premium positions the player's slot count opens,
/// the rest locked with the level that opens them. Six views in all, or more sold-out ones with more slots.
/// </summary>
public static class DailyDealRow
{
    /// <summary>The level a locked position opens at, by its slot index (the free view is 1, premium position j is j + 2).</summary>
    public static int GetLevelNext(int slotIndex) => slotIndex switch
    {
        4 => 6,
        5 => 11,
        6 => 16,
        7 => 21,
        8 => 40,
        _ => 0,
    };

    /// <summary>The slot count (the free slot included) of the first row whose level is above the player's; 0 past the table.</summary>
    public static int GetUnlockPremiumWithLevel(IReadOnlyList<SlotUnlock> rows, int level)
    {
        foreach (var row in rows)
        {
            if (row.level > level)
                return row.slot;
        }
        return 0;
    }

    /// <summary>The positions of the row for a deal and a slot count <paramref name="numPremiumItems"/>.</summary>
    public static List<DealSlot> Build(DTDailyDealModel deal, int numPremiumItems)
    {
        var items = deal.arrayItem ?? [];
        var slots = new List<DealSlot>();
        var freeOffered = deal.freeItem is { } free && free.key.Length > 0 && free.isSoldOut == 0;
        var a = numPremiumItems;
        var s = items.Count(i => i is { isSoldOut: 1 });
        int shown, end, n, u;
        if (freeOffered)
        {
            slots.Add(new DealSlot(DealSlotKind.Free, -1, 1));
            shown = 1;
            end = 5;
            n = Math.Max(a, 6);
            u = a - s;
        }
        else
        {
            shown = 0;
            u = a - s - 1;
            n = a > 6 ? a : 7;
            end = a > 6 ? 5 : 6;
        }
        var shownSoldOut = 0;
        for (var j = 0; j <= n - 2; j++)
        {
            if (n > 7)
            {
                // past the end of the day's list a position has no sold-out flag: it counts as unsold and shows locked
                var c = j < items.Length && items[j] is { isSoldOut: 1 };
                if ((!c && shown > end) || (c && u > end) || (c && u + shownSoldOut > end))
                    continue;
                if (c)
                    shownSoldOut++;
            }
            else if (shown > end)
            {
                continue;
            }
            var locked = j >= a - 1 || j >= items.Length;
            slots.Add(new DealSlot(locked ? DealSlotKind.Locked : DealSlotKind.Item, locked ? -1 : j, j + 2));
            shown++;
        }
        return slots;
    }
}
