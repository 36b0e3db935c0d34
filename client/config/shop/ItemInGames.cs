using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Config.Shop;

/// <summary>How many of an item kind the event shop puts into a deal box, and its gem price.</summary>
public sealed class ItemInGames
{
    public TypeItemInGame typeItemInGame;
    public int amount;
    public int priceGem;
}
