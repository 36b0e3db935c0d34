using Client.Foundation.Util;

namespace Client.PlayerData.State;

/// <summary>The credit and debit operations: hooks, save (credits not during the first-run tutorial), quest report and re-value.</summary>
public sealed partial class ApplicationUser
{
    public int CreditCoin(int quantity, bool hasEffect, string reason, Action? action) =>
        Credit(ref mainPlayer.coin, quantity, hasEffect, onAddCoinEvent, action, save: true);

    public int CreditGem(int quantity, bool hasEffect, string reason, Action? action) =>
        Credit(ref mainPlayer.gem, quantity, hasEffect, onAddGemEvent, action, save: true);

    public int CreditTicket(int quantity, bool hasEffect, string reason) =>
        Credit(ref mainPlayer.ticket, quantity, hasEffect, onAddTicketEvent, null, save: true);

    public bool DebitCoin(int quantity, string reason, Action? action) =>
        Debit(ref mainPlayer.coin, Math.Abs(quantity), onAddCoinEvent, action, "SPEND_COIN", save: true);

    /// <summary>Unlike coins, a gem debit of 0 or less is refused rather than taken as its absolute value.</summary>
    public bool DebitGem(int quantity, string reason, Action? action) =>
        quantity > 0 && Debit(ref mainPlayer.gem, quantity, onAddGemEvent, action, "SPEND_GEM", save: true);

    /// <summary>Neither saves nor reports a quest: the caller saves.</summary>
    public bool DebitTicket(int quantity, string reason) =>
        Debit(ref mainPlayer.ticket, Math.Abs(quantity), onAddTicketEvent, null, null, save: false);

    public bool DebitSkinCards(int quantity, string reason)
    {
        quantity = Math.Abs(quantity);
        if (quantity == 0 || mainPlayer.skinCards < quantity)
            return false;
        mainPlayer.skinCards -= quantity;
        onAddSkinCardsEvent?.Invoke(quantity, false, false);
        return true;
    }

    public bool CheckEnoughCoin(int quantity) => mainPlayer.coin >= quantity;

    public bool CheckEnoughGem(int quantity) => mainPlayer.gem >= quantity;

    /// <summary>1 gems debited (the caller credits the coins), -2 too few gems, -1 fewer than one gem asked.</summary>
    public void RequestGemToCoin(int gem, Action<int>? callback)
    {
        if (gem < 1)
        {
            callback?.Invoke(-1);
            return;
        }
        // the caller credits the coins inside the callback: the gems and the coins are written together
        using var oneWrite = Save.SaveScope.Open();
        callback?.Invoke(DebitGem(gem, "Gem to Coin for Upgrade", null) ? 1 : -2);
    }

    public void CreditCoins(int coins, string reason, string source) => CreditCoin(coins, false, reason, null);

    public bool Debit(PriceKind kind, int amount, string reason, string source) =>
        amount >= 0 && (kind == PriceKind.Gem ? DebitGem(amount, reason, null) : amount > 0 && DebitCoin(amount, reason, null));

    private int Credit(ref int held, int quantity, bool hasEffect, Action<int, bool, bool>? hook, Action? action, bool save)
    {
        if (quantity <= 0)
            return held;
        // saturates: a credit never wraps a balance to negative
        held = Currency.Add(held, quantity);
        hook?.Invoke(quantity, hasEffect, true);
        if (save)
            SaveUnlessFirstRunTutorial();
        mainPlayer.UpdateValuePoint();
        action?.Invoke();
        return held;
    }

    private bool Debit(ref int held, int quantity, Action<int, bool, bool>? hook, Action? action, string? quest, bool save)
    {
        if (quantity == 0 || held < quantity)
            return false;
        held -= quantity;
        hook?.Invoke(quantity, false, false);
        if (save)
            SaveProgress();
        if (quest is not null)
            _context.Reports.DoQuest("SPEND", quest, quantity);
        mainPlayer.UpdateValuePoint();
        action?.Invoke();
        return true;
    }
}
