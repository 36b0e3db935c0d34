using System.Globalization;
using Client.Config.Modes;
using Client.Config.Shop;
using Client.Foundation.Util;

namespace Client.DevTools.Simulators;

public enum NORMAL_DIALOG_TYPE
{
    COIN = 0,
    GEM = 1,
    TICKET = 2,
}

public enum HERO_SKILL_DIALOG_TYPE
{
    HERO = 0,
    SKILL = 1,
}

/// <summary>
/// The drill-down figures of one box id's tally against the configured box contents: what the currency dialog and the
/// card dialog show, as text. Divisions by a zero count show the floating-point result, as the tally stands.
/// </summary>
public static class SimBoxReport
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The box's name in the dialogs: its box kind, or its pig kind for pig boxes.</summary>
    public static string BoxName(OPEN_BOX_TYPE kind, int id) => kind == OPEN_BOX_TYPE.PIGGKEY ? ((PyggeType)id).ToString() : ((BoxType)id).ToString();

    /// <summary>The quantity a box of this kind and id is configured to hold of a currency (0 where the kind has none).</summary>
    public static int BaseCurrency(OPEN_BOX_TYPE kind, int id, NORMAL_DIALOG_TYPE type, ShopConfig? shop) => Configured(kind, id, shop,
        pig => type switch { NORMAL_DIALOG_TYPE.COIN => pig.coinReceive, NORMAL_DIALOG_TYPE.TICKET => pig.ticket, _ => 0 },
        box => type switch { NORMAL_DIALOG_TYPE.COIN => box.coinInfo.quanity, NORMAL_DIALOG_TYPE.GEM => box.gemInfo.quanity, _ => box.ticketInfo.quanity });

    /// <summary>The cards a box of this kind and id is configured to hold of heroes or skills.</summary>
    public static int BaseCards(OPEN_BOX_TYPE kind, int id, HERO_SKILL_DIALOG_TYPE type, ShopConfig? shop) => Configured(kind, id, shop,
        pig => (type == HERO_SKILL_DIALOG_TYPE.HERO ? pig.arrayHeroInfo : pig.arraySkillInfo)?.Sum(i => i.quantity) ?? 0,
        box => type == HERO_SKILL_DIALOG_TYPE.HERO ? box.heroInfo.quanity : box.skillInfo.quanity);

    /// <summary>A figure of the configured pig or battle box of the id; glory boxes and a missing table give 0.</summary>
    private static int Configured(OPEN_BOX_TYPE kind, int id, ShopConfig? shop, Func<Config.Rewards.PyggItemConfig, int> ofPig, Func<Config.Rewards.BattleBoxItemConfig, int> ofBox)
    {
        if (shop is null || kind == OPEN_BOX_TYPE.GLORYBOX)
            return 0;
        if (kind == OPEN_BOX_TYPE.PIGGKEY)
            return shop.arrayPigItem.Length == 0 ? 0 : ofPig(shop.GetPigGConfig((PyggeType)id));
        return ofBox(shop.GetBattleBoxConfig((BoxType)id));
    }

    /// <summary>The base quality raised by a tenth (whole) for every arena above the first.</summary>
    public static int ArenaQuality(int q, int highestArena) => highestArena > 1 ? q + (int)Math.Truncate(q * 0.1) * (highestArena - 1) : q;

    /// <summary>The currency dialog: title, total, average, share of boxes, items over boxes, base, arena quality and bonus.</summary>
    public static Dictionary<string, string> Currency(SimBoxModel tally, OPEN_BOX_TYPE kind, int id, NORMAL_DIALOG_TYPE type, int highestArena, int q)
    {
        var boxes = tally.boxTypeAppearCount;
        var (held, total) = type switch
        {
            NORMAL_DIALOG_TYPE.COIN => (tally.coinAppearCount, tally.totalCoin),
            NORMAL_DIALOG_TYPE.GEM => (tally.gemAppearCount, tally.totalGem),
            _ => (tally.ticketAppearCount, tally.totalTicket),
        };
        var average = (float)total / held;
        return new()
        {
            ["Title"] = string.Format(Invariant, "{0} ARENA {1} {2}", type, highestArena, BoxName(kind, id)),
            ["Total"] = total.ToString(Invariant),
            ["Average"] = string.Format(Invariant, "{0}", average),
            ["Share"] = string.Format(Invariant, "{0:0.00} %", (float)held / boxes * 100f),
            ["Count"] = string.Format(Invariant, "{0}/{1}", held, boxes),
            ["Base"] = q.ToString(Invariant),
            ["ArenaQuality"] = q < 1 ? "NONE" : ArenaQuality(q, highestArena).ToString(Invariant),
            ["Bonus"] = type == NORMAL_DIALOG_TYPE.GEM || q < 1 ? "NONE" : string.Format(Invariant, "{0:0.0} %", (average - q) / q * 100f),
        };
    }

    /// <summary>One card id of a tally: its name, the arena that unlocks it, its rarity, its share of the cards, its cards, whether it is new to the player.</summary>
    public sealed record AdmSimBoxDetailModel(string Name, string Arena, string Rarity, string Share, int Cards, string IsNew)
    {
        /// <summary>
        /// The row of a card id: the first arena of the league list whose unlock list (heroes or skills) holds it, or
        /// none; the share as a percentage with one decimal; "YES" for a card new to the player.
        /// </summary>
        public static AdmSimBoxDetailModel InitData(int id, HERO_SKILL_DIALOG_TYPE type, string name, Rare rarity, float share, int cards, bool isNew, ArenaItemConfig[] arenas)
        {
            var hero = type == HERO_SKILL_DIALOG_TYPE.HERO;
            var arena = Array.Find(arenas, a => (hero ? a.arrayHeroUnlock : a.arraySkillUnlock)?.Contains(id) == true)?.strName ?? "";
            return new(name, arena, rarity.ToString(), string.Format(Invariant, "{0:0.0} %", share * 100f), cards, isNew ? "YES" : "NO");
        }
    }

    /// <summary>The card dialog: its texts and one detail per card id of the tally.</summary>
    public static (Dictionary<string, string> Texts, List<AdmSimBoxDetailModel> Details) Cards(
        SimBoxModel tally, OPEN_BOX_TYPE kind, int id, HERO_SKILL_DIALOG_TYPE type, int highestArena, int q,
        Func<int, (Rare Rare, bool IsNew)> cardOf, Func<int, string> nameOf, ArenaItemConfig[] arenas)
    {
        var hero = type == HERO_SKILL_DIALOG_TYPE.HERO;
        var cards = hero ? tally.heroCards : tally.skillCards;
        var total = hero ? tally.totalHeroCards : tally.totalSkillCards;
        var withCards = hero ? tally.heroCardAppearCount : tally.skillCardAppearCount;
        var epicBoxes = hero ? tally.boxHasEpicHero : tally.boxHasEpicSkill;
        var legendBoxes = hero ? tally.boxHasLengendHero : tally.boxHasLengendSkill;
        var boxes = tally.boxTypeAppearCount;
        var details = new List<AdmSimBoxDetailModel>();
        int common = 0, epic = 0, legend = 0;
        foreach (var (cardId, count) in cards)
        {
            var (rare, isNew) = cardOf(cardId);
            switch ((int)rare)
            {
                case 0:
                    common += count;
                    break;
                case 1:
                    epic += count;
                    break;
                default:
                    legend += count;
                    break;
            }
            details.Add(AdmSimBoxDetailModel.InitData(cardId, type, nameOf(cardId), rare, (float)count / total, count, isNew, arenas));
        }
        string Part(int sum) => string.Format(Invariant, "{0} ({1:0.0})%", sum, (float)sum / total * 100f);
        var texts = new Dictionary<string, string>
        {
            ["Title"] = string.Format(Invariant, "{0} Arena {1} BoxType {2}", type, highestArena, BoxName(kind, id)),
            ["MaxTypes"] = (hero ? tally.maxTypeHeroPerBox : tally.maxTypeSkillPerBox).ToString(Invariant),
            ["Total"] = total.ToString(Invariant),
            ["PerBox"] = (boxes == 0 ? 0 : total / boxes).ToString(Invariant),
            ["Common"] = Part(common),
            ["Epic"] = Part(epic),
            ["Legendary"] = Part(legend),
            ["BoxesWithCards"] = string.Format(Invariant, "{0:0.0} %", (float)withCards / boxes * 100f),
            ["EpicBoxes"] = string.Format(Invariant, "{0: 0.0} ({1:0.0}%)", epicBoxes, (float)epicBoxes / boxes * 100f),
            ["LegendaryBoxes"] = string.Format(Invariant, "{0: 0.0} ({1: 0.0}%)", legendBoxes, (float)legendBoxes / boxes * 100f),
            ["EpicPerBox"] = string.Format(Invariant, "{0: 0.0}", (float)epic / boxes),
            ["LegendaryPerBox"] = string.Format(Invariant, "{0: 0.0}", (float)legend / boxes),
            ["Base"] = q.ToString(Invariant),
            ["ArenaQuality"] = ArenaQuality(q, highestArena).ToString(Invariant),
            ["Bonus"] = q < 1 ? "NONE" : string.Format(Invariant, "{0:0.0} %", ((float)total / withCards - q) / q * 100f),
        };
        return (texts, details);
    }
}
