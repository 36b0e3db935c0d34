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

    /// <summary>
    /// Opens a battle box on the device: "Box_Open" is reported with the content, then the caller's step runs with it,
    /// and only then do the daily quests count the opening. The local roll never fails.
    /// </summary>
    public static void EventOpenBattleBox(int boxId, Action<Client.Config.Rewards.DTBattleBoxModel>? OnSuccessHandle, bool isUseABTestingBoxRate, Action? OnFailedHandle,
        string nameBox, int cost, string unit, string source)
    {
        if (!Client.Config.Hub.GameDataConfig.IsAlive || Client.Config.Hub.GameDataConfig.Instance.GetDataLocalConfig() is not { } table)
        {
            OnFailedHandle?.Invoke();
            return;
        }
        Client.Config.Rewards.RequestUtils.RequestBattleBox(table, (Client.Foundation.Util.BoxType)boxId, content =>
        {
            Client.Config.Rewards.BoxAnalytics.Report(content, nameBox, cost, unit, source);
            OnSuccessHandle?.Invoke(content);
        }, isUseABTestingBoxRate, _ => OnFailedHandle?.Invoke(), DoQuest);
    }

    /// <summary>A pinata opened by the former server: this edition has no answer, so the failure step runs at once.</summary>
    public static void EventOpenPigG(int pigGId, Action<Client.Config.Rewards.DTBattleBoxModel>? OnSuccessHandle, Action? OnFailedHandle, string nameBox, float cost, string unit, string source) =>
        Client.Config.Rewards.RequestUtils.RequestOpenPigG(pigGId, content =>
        {
            Client.Config.Rewards.BoxAnalytics.Report(content, nameBox, cost, unit, source);
            OnSuccessHandle?.Invoke(content);
        }, _ => OnFailedHandle?.Invoke());

    /// <summary>A pinata bought from the former server: no answer comes, so its success step never runs.</summary>
    public static void EventBuyPigG(Client.Config.Rewards.PyggItemConfig config, Action<Client.Config.Rewards.DTBattleBoxModel>? OnBuySuccessHandle, string nameBox, float cost, string unit, string source) =>
        Client.Config.Rewards.RequestUtils.RequestBuyPigG(config, content =>
        {
            Client.Config.Rewards.BoxAnalytics.Report(content, nameBox, cost, unit, source);
            OnBuySuccessHandle?.Invoke(content);
        });

    private static void DoQuest(Client.Config.Quests.QuestGroup group, Client.Config.Quests.QuestSubGroup sub, int count, Simulation.Core.InGameMode mode) =>
        ApplicationUser.Instance.Context.Reports.DoQuest(group.ToString(), sub.ToString(), count);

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
