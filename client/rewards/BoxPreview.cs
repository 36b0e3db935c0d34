using Client.Foundation.Localisation;
using System.Globalization;
using Client.Config.Rewards;
using Client.Foundation.Util;

namespace Client.Rewards;

/// <summary>One line of a box preview: the kind, the amount (a range with a maximum), an "at least" text, a name.</summary>
public sealed record ItemInfoLine(TypeItemInGame Type, int Quantity, int? Max = null, string AtLeast = "", string Name = "")
{
    public string AmountText => Max is { } max
        ? Quantity.ToString("N0", NumberCulture.Current) + " - " + max.ToString("N0", NumberCulture.Current)
        : Quantity.ToString("N0", NumberCulture.Current);
}

/// <summary>
/// What a box or pinata may hold before it is bought or opened: amounts grown with the player's level (pinata cards
/// and coins 5 % a level, battle-box coins and cards 1 % a level, gems and tickets not), lines of 0 left out.
/// </summary>
public static class BoxPreview
{
    public const float PinataPerLevel = 0.05f, BoxPerLevel = 0.01f;

    /// <summary>The quantity plus quantity × rate × level, rounded half to even.</summary>
    public static int Scaled(int quantity, float perLevel, int level) =>
        (int)MathF.Round(quantity * perLevel * level + quantity, MidpointRounding.ToEven);

    /// <summary>A pinata's content lines and its "at least" lines (epic, then legendary cards).</summary>
    public static (List<ItemInfoLine> Content, List<ItemInfoLine> AtLeast) Pinata(PyggItemConfig config, int level)
    {
        var entries = (config.arrayHeroInfo ?? []).Concat(config.arraySkillInfo ?? []).ToList();
        var total = entries.Sum(e => Scaled(e.quantity, PinataPerLevel, level));
        var epic = entries.Where(e => e.rare == Rare.EPIC).Sum(e => Scaled(e.quantity, PinataPerLevel, level));
        var legendary = entries.Where(e => e.rare == Rare.LEGENDARY).Sum(e => Scaled(e.quantity, PinataPerLevel, level));
        var content = new List<ItemInfoLine>();
        Add(content, new(TypeItemInGame.COIN, Scaled(config.coinReceive, PinataPerLevel, level)));
        Add(content, new(TypeItemInGame.Card, total - epic - legendary));
        var atLeast = new List<ItemInfoLine>();
        Add(atLeast, new(TypeItemInGame.Card, epic, Name: "EPIC"));
        Add(atLeast, new(TypeItemInGame.Card, legendary, Name: "LEGENDARY"));
        return (content, atLeast);
    }

    /// <summary>A battle box's lines: coins, hero cards, gems, tickets, skill cards; rare extras carry their chance, and so do both card lines of a box of one card kind.</summary>
    public static List<ItemInfoLine> Battle(BattleBoxItemConfig config, int level)
    {
        static string Chance(BoxInfoItem item) => item.rate > 0f ? item.rate.ToString("0.##", NumberCulture.Current) + "%" : "";
        // a box of one card kind gives hero cards or skill cards, never both: each card line carries the even chance
        var oneKind = config.HoldsOneCardKind ? BattleBoxItemConfig.OneCardKindChance.ToString("0.##", NumberCulture.Current) + "%" : null;
        var (coins, heroes, skills) = Scaled(config, level);
        var lines = new List<ItemInfoLine>();
        Add(lines, new(TypeItemInGame.COIN, coins));
        Add(lines, new(TypeItemInGame.HERO_CARD, heroes, AtLeast: oneKind ?? ""));
        Add(lines, new(TypeItemInGame.GEM, config.gemInfo.quanity, AtLeast: Chance(config.gemInfo)));
        Add(lines, new(TypeItemInGame.TICKET, config.ticketInfo.quanity, AtLeast: Chance(config.ticketInfo)));
        Add(lines, new(TypeItemInGame.SKILL_CARD, skills, AtLeast: oneKind ?? Chance(config.skillInfo)));
        return lines;
    }

    /// <summary>A battle box's coins, hero cards and skill cards grown with the player's level, as its preview shows them.</summary>
    public static (int Coins, int HeroCards, int SkillCards) Scaled(BattleBoxItemConfig config, int level) =>
        (Scaled(config.coinInfo.quanity, BoxPerLevel, level), Scaled(config.heroInfo.quanity, BoxPerLevel, level), Scaled(config.skillInfo.quanity, BoxPerLevel, level));

    private static void Add(List<ItemInfoLine> lines, ItemInfoLine line)
    {
        if (line.Quantity > 0 || line.Max is not null)
            lines.Add(line);
    }
}

/// <summary>
/// A box or pinata in the confirmation panel, its lines under its name (none: its kind's table), and the items of a
/// pack of which it surely gives one.
/// </summary>
public sealed record BoxConfirmModel(int boxId, TypeItemInGame typeItemInGame, string name, ItemInfoLine[] content, IReadOnlyList<(TypeItemInGame Type, int Id)>? definiteItems = null) : IConfirmItem
{
    public ConfirmType ConfirmType => ConfirmType.BOX_PYGG;

    public TypeItemInGame GetItemType() => typeItemInGame;

    public IReadOnlyList<string> Lines() => [name, .. content.Select(l => POpenCard.KindName(l.Type) + "  " + l.AmountText + (l.AtLeast.Length > 0 ? "  (" + l.AtLeast + ")" : ""))];
}
