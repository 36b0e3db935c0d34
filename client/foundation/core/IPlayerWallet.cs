namespace Client.Foundation.Core;

/// <summary>The player's balances as the currency dialogs see them.</summary>
public interface IPlayerWallet
{
    int Coins { get; }

    int Gems { get; }

    /// <summary>Debits the gems; the callback gets 1 on success, -2 when the debit fails, -1 for fewer than 1 gem.</summary>
    void RequestGemToCoin(int gems, Action<int> callback);

    void CreditCoins(int coins, string reason, string source);

    /// <summary>Takes coins or gems; false, and nothing taken, when the balance is short.</summary>
    bool Debit(Util.PriceKind kind, int amount, string reason, string source);
}
