using Client.Bundles;
using Client.Rewards;
using Engine;
using Client.Foundation.Util;

namespace Client.Menu.Home;

/// <summary>The top bar's fly items: their templates by kind, and the flight alone into a counter that already counts.</summary>
public sealed partial class TopBarManager
{
    /// <summary>The fly item templates looked up so far, by kind; they belong to the menu bundles and go with the bar.</summary>
    public Dictionary<CurrencyType, GameObject> dicFlyItemPrefabs { get; } = [];

    /// <summary>The fly item template of a kind: the one looked up before, else the one the popup table names, from the menu popup bundle.</summary>
    public GameObject GetFlyItemPrefab(CurrencyType type)
    {
        if (dicFlyItemPrefabs.TryGetValue(type, out var cached) && cached)
            return cached;
        var bundles = AssetBundleManager.IsAlive ? AssetBundleManager.Instance : null;
        var table = bundles?.popupPrefabConfig
            ?? throw new InvalidOperationException($"no popup template table to find the {type} fly item in: the start-game bundles load it before the menu");
        var name = table.GetFlyItemABName((Client.Config.Hub.CurrencyType)type);
        var template = bundles!.GetPopupPrefab(name)
            ?? throw new KeyNotFoundException($"Fly item prefab config don't have config: {type} (no template '{name}' in the menu popup bundle)");
        dicFlyItemPrefabs[type] = template;
        return template;
    }

    /// <summary>Only the flying items, from the middle of the screen into the coin, gem or ticket counter; other kinds fly nothing.</summary>
    public void PlayFakeFlyEffect(CurrencyType type, int amount)
    {
        var counter = type switch
        {
            CurrencyType.COIN => txtCoin,
            CurrencyType.GEM => txtGem,
            CurrencyType.TICKET => txtTicket,
            _ => null,
        };
        if (counter is null || !Live)
            return;
        var fake = FakeTopBarCurrency.Instance;
        fake.PlayFlyEffect(fake.Origin, counter.transform.parent!.position, type, amount);
    }

    // A reveal credits its reward before it shows it, so the counters already hold the coins, gems and tickets; when
    // it closes over the bar they fly in, so the player sees where they went.
    private void FlyRevealedCurrencies(IReadOnlyList<ItemCollectModel> items)
    {
        if (!IsVisible || !IsShown)
            return;
        foreach (var (type, kind) in Flown)
        {
            var amount = 0;
            foreach (var item in items)
                if (item.type == kind)
                    amount += item.quantity;
            if (amount > 0)
                PlayFakeFlyEffect(type, amount);
        }
    }

    private static readonly (CurrencyType Type, TypeItemInGame Kind)[] Flown =
        [(CurrencyType.COIN, TypeItemInGame.COIN), (CurrencyType.GEM, TypeItemInGame.GEM), (CurrencyType.TICKET, TypeItemInGame.TICKET)];
}
