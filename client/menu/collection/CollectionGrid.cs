using Client.Foundation.Util;

namespace Client.Menu.Collection;

/// <summary>The orders of the collection's grids, three cards to a row.</summary>
public static class CollectionGrid
{
    public const int Columns = 3;

    /// <summary>Cells for <paramref name="count"/> cards: whole rows, so 7 cards take 9 cells.</summary>
    public static int Cells(int count) => (count + Columns - 1) / Columns * Columns;

    /// <summary>The tab order: by rarity (common first), then the unlocked cards moved ahead of the locked ones, each group keeping its rarity order.</summary>
    public static List<T> TabOrder<T>(IEnumerable<T> cards, Func<T, Rare> rare, Func<T, bool> unlocked)
    {
        var byRare = cards.OrderBy(c => (int)rare(c)).ToList();
        return [.. byRare.Where(unlocked), .. byRare.Where(c => !unlocked(c))];
    }

    /// <summary>
    /// The order of the change popups: each usable card as it arrives goes to the front of its rarity's group
    /// (commons, then epics, then the others), so each group ends in reverse arrival order; the rest follow in arrival order.
    /// </summary>
    public static List<T> ChangeOrder<T>(IEnumerable<T> arrival, Func<T, Rare> rare, Func<T, bool> usable)
    {
        var list = new List<T>();
        int commons = 0, epics = 0;
        foreach (var card in arrival)
        {
            if (!usable(card))
            {
                list.Add(card);
                continue;
            }
            switch (rare(card))
            {
                case Rare.COMMON:
                    list.Insert(0, card);
                    commons++;
                    break;
                case Rare.EPIC:
                    list.Insert(commons, card);
                    epics++;
                    break;
                default:
                    list.Insert(commons + epics, card);
                    break;
            }
        }
        return list;
    }
}
