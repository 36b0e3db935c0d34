using Client.Config.Hub;

namespace Client.Config.Shop;

/// <summary>A daily-deal row: its slots (the free one included) for players below <see cref="level"/>.</summary>
public sealed class SlotUnlock : ITableRow
{
    public int slot;
    public int level;
    public List<ItemInGame> listItemInGames = [];

    public (string Field, string Problem)? Check()
    {
        if (slot < 1)
            return (nameof(slot), $"must be at least 1, the free slot (is {slot})");
        if (slot > 1 && listItemInGames.Count == 0)
            return (nameof(listItemInGames), "a row with paid slots needs at least one item");
        return null;
    }
}
