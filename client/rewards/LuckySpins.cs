using Client.Foundation.Util;
using Client.PlayerData.Records;
using Simulation.Core;

namespace Client.Rewards;

/// <summary>Entries drawn with chances in proportion to their weights; an empty bag draws -1.</summary>
public sealed class WeightedRandomBag(Random rand)
{
    private readonly List<(double AccumulatedWeight, int Id)> _entries = [];
    private double _total;

    public int Count => _entries.Count;

    public void AddEntry(int id, double weight)
    {
        _total += weight;
        _entries.Add((_total, id));
    }

    public int GetRandom()
    {
        var r = rand.NextDouble() * _total;
        foreach (var (accumulated, id) in _entries)
        {
            if (accumulated >= r)
                return id;
        }
        return -1;
    }

    /// <summary>The skin pack's bag: each skin weighted by the inverse of its gem price.</summary>
    public static WeightedRandomBag Of(IEnumerable<DTSkinModel> skins, Random rand)
    {
        var bag = new WeightedRandomBag(rand);
        foreach (var skin in skins)
        {
            if (skin.gemPrice > 0)
                bag.AddEntry(skin.skinId, 1.0 / skin.gemPrice);
        }
        return bag;
    }
}

/// <summary>
/// The skin spin: the price is taken before the carousel spins, so no skin is ever granted without a successful
/// payment; an empty pack offers no spin. A new skin is unlocked; an owned one pays 100 coins per gem of its price
/// through the card reveal.
/// </summary>
public sealed class SkinSpin(DTNewSkinPackModel pack, Random rand)
{
    private readonly WeightedRandomBag _bag = WeightedRandomBag.Of(pack.arrayItem, rand);

    /// <summary>Whether a spin can be bought at all.</summary>
    public bool CanSpin => _bag.Count > 0;

    /// <summary>What a bought spin turned up: the skin and, for an owned one, its coins.</summary>
    public readonly record struct Outcome(int SkinId, int CoinReward);

    /// <summary>
    /// Pays for one spin with gems or skin cards (through <paramref name="debit"/>) and draws its skin; null when the
    /// pack is empty or the payment is refused, and then nothing is drawn.
    /// </summary>
    public Outcome? Buy(bool useGem, Func<bool, int, bool> debit, IReadOnlyCollection<int> ownedSkins)
    {
        if (!CanSpin)
            return null;
        if (!debit(useGem, useGem ? pack.priceGem : pack.priceSkinCards))
            return null;
        var skin = _bag.GetRandom();
        if (skin < 0)
            return null;
        var owned = ownedSkins.Contains(skin);
        var price = pack.arrayItem.LastOrDefault(s => s.skinId == skin)?.gemPrice ?? 0;
        return new Outcome(skin, owned ? 100 * price : 0);
    }

    /// <summary>The reward of a spin: a new skin is unlocked; an owned one becomes coins shown by the reveal.</summary>
    public static void Claim(Outcome outcome, Action<int> unlockSkin, Action<IReadOnlyList<ItemCollectModel>> reveal)
    {
        if (outcome.CoinReward < 1)
            unlockSkin(outcome.SkinId);
        else
            reveal(new RewardBundle { coin = outcome.CoinReward }.GetList());
    }
}

/// <summary>The lucky wheel's won slice as an item: cards, coins, tickets and skin cards each credit their own kind.</summary>
public static class LuckyWheel
{
    public static ItemCollectModel ItemOf(string type, int cardId, int count) => type switch
    {
        "hero" => new(TypeItemInGame.HERO_CARD, cardId, count, Rare.COMMON),
        "skill" => new(TypeItemInGame.SKILL_CARD, cardId, count, Rare.COMMON),
        "coin" => new(TypeItemInGame.COIN, 0, count, Rare.COMMON),
        "ticket" => new(TypeItemInGame.TICKET, 0, count, Rare.COMMON),
        "skinCard" => new(TypeItemInGame.SKIN_CARD, 0, count, Rare.COMMON),
        _ => new(TypeItemInGame.NONE, 0, 0, Rare.NONE),
    };

    /// <summary>Records a won slice only after its price was paid; false (nothing sold or granted) when refused.</summary>
    public static bool ClaimReward(Func<int, bool> debitGems, int currPrice, Action sell)
    {
        if (currPrice > 0 && !debitGems(currPrice))
            return false;
        sell();
        return true;
    }
}

/// <summary>The rewarded video offered for battle keys: watching it raises the mode's key allowance by the configured amount.</summary>
public static class KeysVideo
{
    public static void Credit(Client.PlayerData.Profiles.MainPlayer player, InGameMode mode, int watchAdBonusMaxKey)
    {
        if (watchAdBonusMaxKey > 0)
            player.AddMaxBattleKeysByGameMode(watchAdBonusMaxKey, mode);
    }
}
