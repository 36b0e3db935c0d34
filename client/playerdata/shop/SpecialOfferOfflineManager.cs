using System.Globalization;
using Client.Config.Hub;
using Client.Config.Rewards;
using Client.Config.Shop;
using Client.Foundation.Util;

namespace Client.PlayerData.Shop;

/// <summary>A hero or skill card as the offers read it.</summary>
public readonly record struct OfferCard(int Type, Rare Rare, bool IsUnlock, bool IsMaxLevel);

/// <summary>What the day's offer is built from of the player: level, cards, the skins still locked per skin rarity (hero, skin id).</summary>
public sealed record OfferPlayer(int Level, IReadOnlyList<OfferCard> Heroes, IReadOnlyList<OfferCard> Skills, IReadOnlyDictionary<SkinRare, List<(int Hero, int SkinId)>> LockedSkins);

/// <summary>The authored tables of the offers: the item rows, the discount days (and the test group's) and the pack values.</summary>
public sealed record OfferTables(IReadOnlyList<DTSpceialOfferEntity> Entities, IReadOnlyList<PercentOffShopOfferConfig> Discounts,
    IReadOnlyList<PercentOffShopOfferConfig> DiscountsTest, IReadOnlyList<IapConfig> Iaps);

/// <summary>
/// Builds the day's special offer on the device: three packs whose items' summed gem worth comes closest to each pack's
/// value, following the player's progress, the days the game was opened, a spending segment and a 30-day cycle of
/// multipliers and discounts. Draws come from the given random source, so a seed gives the same offer.
/// </summary>
public sealed class SpecialOfferOfflineManager(OfferTables tables, OfferPlayer player, Random random)
{
    /// <summary>The premium items of the current daily deal: their heroes and skills are not offered as new.</summary>
    public IReadOnlyList<DTDealItemModel> ItemDeal { get; init; } = [];

    /// <summary>The heroes and skills the options of the running hero challenges name: not offered as new.</summary>
    public IReadOnlyCollection<int> EventHeroes { get; init; } = [];

    public IReadOnlyCollection<int> EventSkills { get; init; } = [];

    /// <summary>The offer memory: heroes and skills already offered as cards.</summary>
    public List<int> HeroMemory { get; init; } = [];

    public List<int> SkillMemory { get; init; } = [];

    /// <summary>Packs built so far whose main item is a card or a skin.</summary>
    public int NumPackOffer { get; private set; }

    public static TypeItemInGame[] MainKinds(int dayNewUser, bool isActiveOffer) => SpecialOfferValues.MainKinds(dayNewUser, isActiveOffer);

    /// <summary>1, 2 or 3 by the average price of the offer packs bought (bounds 5 and 16, in the test group 2.5 and 8).</summary>
    public static int GetSetmentUser(int numBuy, float price, bool isABTest)
    {
        if (numBuy <= 0)
            return 1;
        var average = price / numBuy;
        var (low, high) = isABTest ? (2.5f, 8f) : (5f, 16f);
        return average < low ? 1 : average < high ? 2 : 3;
    }

    /// <summary>The day's offer; <paramref name="numPackOffer"/> carries the count of card and skin packs across days.</summary>
    public DTSpecialOfferPackModel GetOfferInDay(int dayNewUser, int daycurent, int dayXnValue, bool isAbTest, bool isActiveOffer, int numBuyShop, float pricePack, int numPackOffer)
    {
        NumPackOffer = numPackOffer;
        var offer = new DTSpecialOfferPackModel { isActive = 1, timeExpired = (daycurent + 1) * 86400, arrayItem = [new(), new(), new()] };
        var segment = GetSetmentUser(numBuyShop, pricePack, isAbTest);
        var discounts = isAbTest ? tables.DiscountsTest : tables.Discounts;
        var offset = isAbTest ? SpecialOfferValues.TestGroupOffset : 0;
        var main = MainKinds(dayNewUser, isActiveOffer).ToList();
        if (main.Count == 0)
        {
            offer.isActive = 0;
            return offer;
        }
        CreatePackModelItem(offer, main, segment, offset, dayXnValue, discounts);
        if (offer.arrayItem.All(p => p.listItems.Length == 0))
            offer.isActive = 0;
        return offer;
    }

    /// <summary>Builds the offer's three packs: two of a main item and an extra, the third of a main item and two extras, each valued by its pack kind.</summary>
    public void CreatePackModelItem(DTSpecialOfferPackModel offer, List<TypeItemInGame> main, int segment, int offset, int dayXnValue, IReadOnlyList<PercentOffShopOfferConfig> discounts)
    {
        var extra = SpecialOfferValues.ExtraKinds.ToList();
        var day = discounts.FirstOrDefault(d => d.day == dayXnValue);
        for (var j = 0; j < 3; j++)
        {
            var pack = offer.arrayItem[j];
            pack.numBuyLeft = 3;
            pack.xn = day?.xn ?? 2;
            pack.isPercentOff = day?.PercentOff ?? 0;
            pack.percent = day?.percent ?? 0;
            pack.iapId = segment + offset + j + (segment == 3 && j > 0 ? 1 : 0);
            // pack number 1 is the first valued pack kind; its value reads the main discount table in the test group too
            var value = GetPriceGemItem(pack.iapId + SpecialOfferValues.FirstPackKind - 1, dayXnValue, tables.Discounts);
            pack.listItems = j < 2 ? CreatePack2Item(main, extra, value) : CreatePack3Item(main, extra, value);
            if (pack.listItems.Length == 0)
                continue;
            var kind = pack.listItems[0].type;
            if (kind is "Hero" or "Card" or "SKIN")
                pack.numBuyLeft = 1;
            if (kind is "Hero" or "Card" or "SKIN" or "HERO_CARD" or "SKILL_CARD")
                NumPackOffer++;
        }
    }


    /// <summary>
    /// A pack kind's value in gems on a cycle day: the pack's gem amount raised by the day's discount or multiplier; the
    /// last pack entry of the kind that gives a value wins, 0 without one. A discount of 100 % or more gives no value.
    /// </summary>
    public int GetPriceGemItem(int packKind, int dayXnValue, IReadOnlyList<PercentOffShopOfferConfig> discounts)
    {
        var value = 0;
        foreach (var iap in tables.Iaps)
        {
            if (iap.IAPItemType != packKind && iap.iAPItemTypeABTest != packKind)
                continue;
            var day = discounts.FirstOrDefault(d => d.day == dayXnValue && (d.percent > 0 || d.xn > 0));
            if (day is null || day.percent >= 100)
                continue;
            value = day.percent > 0 ? (int)Math.Round(iap.Gem / (1 - day.percent / 100.0), MidpointRounding.ToEven) : day.xn * iap.Gem;
        }
        return value;
    }

    private List<Rare> Rarities(IReadOnlyList<OfferCard> cards, Func<OfferCard, bool> qualifies) =>
        [.. new[] { Rare.COMMON, Rare.EPIC, Rare.LEGENDARY }.Where(r => cards.Any(c => c.Rare == r && qualifies(c)))];

    private (List<Rare> HeroUp, List<Rare> SkillUp, List<Rare> HeroNew, List<Rare> SkillNew) RarityLists() => (
        Rarities(player.Heroes, c => c.IsUnlock && !c.IsMaxLevel), Rarities(player.Skills, c => c.IsUnlock && !c.IsMaxLevel),
        Rarities(player.Heroes, c => !c.IsUnlock), Rarities(player.Skills, c => !c.IsUnlock));

    private void Prune(List<TypeItemInGame> main)
    {
        var (heroUp, skillUp, heroNew, skillNew) = RarityLists();
        if (heroNew.Count == 0)
            main.Remove(TypeItemInGame.Hero);
        if (skillNew.Count == 0)
            main.Remove(TypeItemInGame.Card);
        if (!player.LockedSkins.Values.Any(l => l.Count > 0))
            main.Remove(TypeItemInGame.SKIN);
        if (heroUp.Count == 0)
            main.Remove(TypeItemInGame.HERO_CARD);
        if (skillUp.Count == 0)
            main.Remove(TypeItemInGame.SKILL_CARD);
    }

    /// <summary>Whether a table row can be a pack's main item of kind <paramref name="m"/> for this player.</summary>
    private bool MainFits(TypeItemInGame m, DTSpceialOfferEntity e)
    {
        var (heroUp, skillUp, heroNew, skillNew) = RarityLists();
        return m switch
        {
            TypeItemInGame.HERO_CARD => heroUp.Contains(e.rare),
            TypeItemInGame.SKILL_CARD => skillUp.Contains(e.rare),
            TypeItemInGame.Hero => heroNew.Contains(e.rare),
            TypeItemInGame.Card => skillNew.Contains(e.rare),
            TypeItemInGame.SKIN => player.LockedSkins.TryGetValue(e.skinRare, out var heroes) && heroes.Count > 0,
            _ => true,
        };
    }

    /// <summary>Table rows of a kind; "Hero" and "Card" rows are the new-card rows of the hero and skill cards.</summary>
    private IEnumerable<DTSpceialOfferEntity> Rows(TypeItemInGame kind, bool levelGate = true) =>
        tables.Entities.Where(e => e.typeItemInGame == kind && (!levelGate || player.Level >= e.minlv));

    private DTSpecialOfferPackModel.PackItemModel MainItem(TypeItemInGame m, DTSpceialOfferEntity e) => m switch
    {
        TypeItemInGame.SKIN => CreatePackItemSkin(e.skinRare),
        TypeItemInGame.PIGG_BOX => CreatePackItemModel(m, e.rare, e.amout, (int)e.rare),
        TypeItemInGame.HERO_CARD or TypeItemInGame.SKILL_CARD or TypeItemInGame.Hero or TypeItemInGame.Card or TypeItemInGame.COIN => CreatePackItemModel(m, e.rare, e.amout, 1),
        _ => CreatePackItemModel(m, Rare.NONE, e.amout, 1),
    };

    private TypeItemInGame DrawMain(List<TypeItemInGame> main, out int index)
    {
        index = random.Next(main.Count);
        return main[index];
    }

    public DTSpecialOfferPackModel.PackItemModel[] CreatePack2Item(List<TypeItemInGame> main, List<TypeItemInGame> extra, int value)
    {
        Prune(main);
        var kinds = main.Count > 0 ? main : [.. SpecialOfferValues.FallbackKinds];
        var m = DrawMain(kinds, out var at);
        var e = extra[random.Next(extra.Count)];
        for (var i = 0; i < 5 && e == m; i++)
            e = extra[random.Next(extra.Count)];
        (DTSpceialOfferEntity Main, DTSpceialOfferEntity Extra)? best = null;
        var distance = int.MaxValue;
        foreach (var row in Rows(m).Where(r => MainFits(m, r)))
        {
            foreach (var add in Rows(e, levelGate: m != TypeItemInGame.SKIN))
            {
                var d = Math.Abs(row.gem + add.gem - value);
                if (d < distance)
                    (distance, best) = (d, (row, add));
            }
        }
        kinds.RemoveAt(at);
        return best is { } pick ? [MainItem(m, pick.Main), CreatePackItemModel(e, Rare.NONE, pick.Extra.amout, 1)] : [];
    }

    public DTSpecialOfferPackModel.PackItemModel[] CreatePack3Item(List<TypeItemInGame> main, List<TypeItemInGame> extra, int value)
    {
        Prune(main);
        var kinds = main.Count > 0 ? main : [.. SpecialOfferValues.FallbackKinds];
        var m = DrawMain(kinds, out var at);
        // bounded redraws: the extra kinds always hold a kind other than the main one
        var others = extra.Where(k => k != m).ToList();
        if (others.Count == 0)
            return [];
        var e1 = others[random.Next(others.Count)];
        extra.Remove(e1);
        kinds.RemoveAt(at);
        var rest = extra.Where(k => k != m).ToList();
        if (rest.Count == 0)
            return [];
        var e2 = rest[random.Next(rest.Count)];
        (DTSpceialOfferEntity, DTSpceialOfferEntity, DTSpceialOfferEntity)? best = null;
        var distance = int.MaxValue;
        foreach (var row in Rows(m).Where(r => MainFits(m, r)))
        {
            foreach (var a1 in Rows(e1))
            {
                foreach (var a2 in Rows(e2))
                {
                    var d = Math.Abs(row.gem + a1.gem + a2.gem - value);
                    if (d < distance)
                        (distance, best) = (d, (row, a1, a2));
                }
            }
        }
        return best is { } pick
            ? [MainItem(m, pick.Item1), CreatePackItemModel(e1, Rare.NONE, pick.Item2.amout, 1), CreatePackItemModel(e2, Rare.NONE, pick.Item3.amout, 1)]
            : [];
    }

    /// <summary>One item of a pack: coins grow with the level, cards are drawn among the player's, new cards among the locked ones.</summary>
    public DTSpecialOfferPackModel.PackItemModel CreatePackItemModel(TypeItemInGame kind, Rare rare, int amount, int id)
    {
        var item = new DTSpecialOfferPackModel.PackItemModel { type = kind.ToString(), amount = amount, id = Id(id) };
        switch (kind)
        {
            case TypeItemInGame.COIN:
                item.amount = amount + player.Level * (2 * amount / 100);
                break;
            case TypeItemInGame.HERO_CARD:
                item.id = Id(DrawCard(player.Heroes, rare, HeroMemory));
                break;
            case TypeItemInGame.SKILL_CARD:
                item.id = Id(DrawCard(player.Skills, rare, SkillMemory));
                break;
            case TypeItemInGame.PIGG_BOX:
                item.id = Id((int)rare);
                break;
            case TypeItemInGame.Hero or TypeItemInGame.Card:
                var isHero = kind == TypeItemInGame.Hero;
                var cards = isHero ? player.Heroes : player.Skills;
                var dealt = CheckItemDailyDeal(isHero);
                var inEvents = CheckItemSpecialEvent(isHero);
                var candidates = cards.Where(c => c.Rare == rare && !c.IsUnlock && !dealt.Contains(c.Type) && !inEvents.Contains(c.Type)).ToList();
                item.amount += player.Level / 5 * (rare == Rare.COMMON ? 20 : rare == Rare.EPIC ? 10 : 2);
                if (candidates.Count > 0)
                {
                    item.id = Id(candidates[random.Next(candidates.Count)].Type);
                }
                else if (cards.Count > 0)
                {
                    item.id = Id(cards[random.Next(cards.Count)].Type);
                    item.type = isHero ? nameof(TypeItemInGame.HERO_CARD) : nameof(TypeItemInGame.SKILL_CARD);
                }
                break;
        }
        return item;
    }

    /// <summary>A card of the rarity that can still level up and was not offered before; the memory starts over when all were.</summary>
    private int DrawCard(IReadOnlyList<OfferCard> cards, Rare rare, List<int> memory)
    {
        var upgradable = cards.Where(c => c.Rare == rare && c.IsUnlock && !c.IsMaxLevel).ToList();
        var fresh = upgradable.Where(c => !memory.Contains(c.Type)).ToList();
        if (fresh.Count > 0)
            return fresh[random.Next(fresh.Count)].Type;
        if (upgradable.Count > 0)
        {
            memory.Clear();
            return upgradable[random.Next(upgradable.Count)].Type;
        }
        return cards.Count > 0 ? cards[random.Next(cards.Count)].Type : 0;
    }

    /// <summary>The heroes (kind 3) or skills (kind 4) the daily deal sells, read from keys split at "_".</summary>
    private HashSet<int> CheckItemDailyDeal(bool isHero)
    {
        var kind = isHero ? (int)TypeItemInGame.HERO_CARD : (int)TypeItemInGame.SKILL_CARD;
        var ids = new HashSet<int>();
        foreach (var deal in ItemDeal)
        {
            var parts = deal.key.Split('_');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k == kind
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        }
        return ids;
    }

    /// <summary>The heroes or skills a running hero challenge names, so a new one is not offered while the event runs.</summary>
    private IReadOnlyCollection<int> CheckItemSpecialEvent(bool isHero) => isHero ? EventHeroes : EventSkills;

    public DTSpecialOfferPackModel.PackItemModel CreatePackItemSkin(SkinRare skinRare)
    {
        var skins = player.LockedSkins.TryGetValue(skinRare, out var list) ? list : [];
        var skin = skins.Count > 0 ? skins[random.Next(skins.Count)].SkinId : 0;
        return new DTSpecialOfferPackModel.PackItemModel { type = nameof(TypeItemInGame.SKIN), amount = 1, id = Id(skin) };
    }

    /// <summary>Records the heroes and skills an offer gives as cards, so the next days offer others first.</summary>
    public void SaveListDataOffer(DTSpecialOfferPackModel offer)
    {
        foreach (var pack in offer.arrayItem)
        {
            if (pack.listItems.Length == 0)
                return;
            foreach (var item in pack.listItems)
            {
                if (!int.TryParse(item.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                    continue;
                if (item.type == nameof(TypeItemInGame.HERO_CARD))
                    HeroMemory.Add(id);
                else if (item.type == nameof(TypeItemInGame.SKILL_CARD))
                    SkillMemory.Add(id);
            }
        }
    }

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
