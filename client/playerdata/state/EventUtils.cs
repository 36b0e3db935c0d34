namespace Client.PlayerData.State;

/// <summary>
/// The currency operations that carry a reason and a source: every shop purchase and credit goes through them, so the
/// change is logged with where it came from, and only when it took place.
/// </summary>
public static class EventUtils
{
    /// <summary>Credits coins; answers the new balance (unchanged for a quantity below 1).</summary>
    public static int EventCreditCoin(int quantity, bool hasEffect, string reason, string source) =>
        ApplicationUser.Instance.CreditCoin(quantity, hasEffect, reason, () => Log(Coin, quantity, reason, source));

    public static int EventCreditGem(int quantity, bool hasEffect, string reason, string source) =>
        ApplicationUser.Instance.CreditGem(quantity, hasEffect, reason, () => Log(Gem, quantity, reason, source));

    /// <summary>Debits coins (a negative quantity counts as its size); false, with nothing changed, when the balance is short.</summary>
    public static bool EventDebitCoin(int quantity, string reason, string source) =>
        ApplicationUser.Instance.DebitCoin(quantity, reason, () => Log(Coin, -Math.Abs(quantity), reason, source));

    /// <summary>Debits gems; false, with nothing changed, for a quantity below 1 or a short balance.</summary>
    public static bool EventDebitGem(int quantity, string reason, string source) =>
        ApplicationUser.Instance.DebitGem(quantity, reason, () => Log(Gem, -quantity, reason, source));

    /// <summary>The member name of a box kind, or the number's decimal text.</summary>
    public static string GetNameBattleBox(int idBox) => Client.Config.Rewards.BoxAnalytics.GetNameBattleBox(idBox);

    /// <summary>The currency units of the "Coin_Change" report.</summary>
    public const int Coin = 0, Gem = 1;

    // The reason goes to the developer log only; the source is what the analytics report carries.
    private static void Log(int currency, int change, string reason, string source)
    {
        Trace(currency == Coin ? "coin" : "gem", change, reason, source);
        ApplicationUser.Instance.Context.Reports.LogChangeValue(currency, change, source);
    }

    /// <summary>Credits tickets; answers the new balance.</summary>
    public static int EventCreditTicket(int quantity, bool hasEffect, string reason, string source)
    {
        var before = ApplicationUser.Instance.MainPlayer.ticket;
        var after = ApplicationUser.Instance.CreditTicket(quantity, hasEffect, reason);
        if (after != before)
            Trace("ticket", after - before, reason, source);
        return after;
    }

    /// <summary>Debits tickets; false, with nothing changed, for none asked or a short balance.</summary>
    public static bool EventDebitTicket(int quantity, string reason, string source)
    {
        var done = ApplicationUser.Instance.DebitTicket(quantity, reason);
        if (done)
            Trace("ticket", -Math.Abs(quantity), reason, source);
        return done;
    }

    private static void Trace(string currency, int change, string reason, string source) =>
        Engine.Debug.Log($"currency {currency} {change:+#;-#;0} ({reason.Trim()}) from {source}");
}
