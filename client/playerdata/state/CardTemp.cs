/*
 * Holds a card grant until CheckAllCurrencyTemp casts itemId to a hero or skill type, depending on
 * its list.
 */
namespace Client.PlayerData.State;

/// <summary>One pending card reward.</summary>
public sealed class CardTemp(int itemId, int quantity, string source)
{
    public int itemId = itemId;
    public int quantity = quantity;
    public string source = source ?? "";
}
