using Client.Foundation.Util;
using Client.Foundation.Localisation;
using Client.PlayerData.State;

namespace Client.Menu.Collection;

/// <summary>The orders of the collection's grids, three cards to a row.</summary>
public static class CollectionGrid
{
    public const int Columns = 3;

    /// <summary>Cells for <paramref name="count"/> cards: whole rows, so 7 cards take 9 cells.</summary>
    public static int Cells(int count) => (count + Columns - 1) / Columns * Columns;

    /// <summary>The tab order: by rarity (common first), then the unlocked cards moved ahead of the locked ones, each group keeping its rarity order.</summary>
    public static List<T> TabOrder<T>(IEnumerable<T> cards, Func<T, Rare> rare, Func<T, bool> unlocked) =>
        UnlockedFirst(cards.OrderBy(c => (int)rare(c)), unlocked);

    private static List<T> UnlockedFirst<T>(IEnumerable<T> ordered, Func<T, bool> unlocked)
    {
        var list = ordered.ToList();
        return [.. list.Where(unlocked), .. list.Where(c => !unlocked(c))];
    }

    /// <summary>The orders a grid's sort switcher offers.</summary>
    public const int Sorts = 3, ByRarity = 0, ByLevel = 1, ByName = 2;

    /// <summary>
    /// A grid's order by its switcher: by rarity (<see cref="TabOrder{T}"/>); by level, the highest first, then by
    /// rarity; or by name. Unlocked cards always lead the locked ones.
    /// </summary>
    public static List<T> Sorted<T>(IEnumerable<T> cards, int sort, Func<T, CardModel> model, Func<CardModel, string> name)
    {
        var list = cards.ToList();
        return sort switch
        {
            ByLevel => UnlockedFirst(list.OrderByDescending(c => model(c).Level).ThenBy(c => (int)model(c).Rare), c => model(c).IsUnlock),
            // in the game's language, whatever the machine's
            ByName => UnlockedFirst(list.OrderBy(c => name(model(c)), StringComparer.Create(NumberCulture.Current, ignoreCase: true)), c => model(c).IsUnlock),
            _ => TabOrder(list, c => model(c).Rare, c => model(c).IsUnlock),
        };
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
