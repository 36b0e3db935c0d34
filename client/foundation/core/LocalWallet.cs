/*
 * Keeps both balances in plain properties and changes them at once, with nothing saved.
 */
namespace Client.Foundation.Core;

/// <summary>A wallet held in memory, for the menus before the player's data is loaded and for tests.</summary>
public sealed class LocalWallet : IPlayerWallet
{
    public int Coins { get; set; }

    public int Gems { get; set; }

    /// <summary>
    /// Calls back before returning and only takes gems; coins must be added through CreditCoins.
    /// With 5 gems, asking for 8 gives -2 and leaves 5.
    /// </summary>
    public void RequestGemToCoin(int gems, Action<int> callback)
    {
        if (gems < 1)
        {
            callback(-1);
            return;
        }
        if (Gems < gems)
        {
            callback(-2);
            return;
        }
        Gems -= gems;
        callback(1);
    }

    public void CreditCoins(int coins, string reason, string source) => Coins += coins;

    public bool Debit(Util.PriceKind kind, int amount, string reason, string source)
    {
        var balance = kind == Util.PriceKind.Gem ? Gems : Coins;
        // Refusing negative amounts matters because subtracting one would raise the balance.
        if (amount < 0 || balance < amount)
            return false;
        if (kind == Util.PriceKind.Gem)
            Gems -= amount;
        else
            Coins -= amount;
        return true;
    }
}
