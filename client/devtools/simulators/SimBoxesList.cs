/*
 * Accumulates what simulated box openings yield, in three dictionaries keyed by box id.
 * OnSuccessOpenBox picks a dictionary through Of, finds or creates the tally for the id and hands
 * each item to Count. Count adds to the tally and notes in a per-box BoxMarks what this box has
 * already shown, so that the counters of boxes holding a hero, a skill or a rarity rise at most
 * once per box. After the last item the marks feed the two per-box maxima. Tallies keep growing
 * until Reset.
 */
using Client.Foundation.Util;
using Client.Rewards;

namespace Client.DevTools.Simulators;

/// <summary>The simulator's tallies per box kind and id, ids in the order they first came up.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class SimBoxesList
{
    public Dictionary<int, SimBoxModel> battleBoxResults = [];
    public Dictionary<int, SimBoxModel> pigKeysResults = [];
    public Dictionary<int, SimBoxModel> gloryResults = [];

    /// <summary>
    /// New dictionaries replace the old ones instead of clearing them, so a caller holding a result
    /// of Of keeps the old tallies and must ask again.
    /// </summary>
    public void Reset()
    {
        battleBoxResults = [];
        pigKeysResults = [];
        gloryResults = [];
    }

    /// <summary>
    /// Kinds other than PIGGKEY and GLORYBOX share battleBoxResults, so one id opened under two
    /// such kinds lands in a single tally.
    /// </summary>
    public Dictionary<int, SimBoxModel> Of(OPEN_BOX_TYPE kind) => kind switch
    {
        OPEN_BOX_TYPE.PIGGKEY => pigKeysResults,
        OPEN_BOX_TYPE.GLORYBOX => gloryResults,
        _ => battleBoxResults,
    };

    /// <summary>Tallies one box's content; an empty box counts nothing, not even the box.</summary>
    public void OnSuccessOpenBox(IReadOnlyList<ItemCollectModel>? items, int boxID, OPEN_BOX_TYPE kind, int highestArena)
    {
        if (items is null || items.Count == 0)
            return;
        var map = Of(kind);
        if (!map.TryGetValue(boxID, out var tally))
        {
            tally = new SimBoxModel();
            // The arena is used only when the tally is created; later boxes of the same id do not
            // change it.
            tally.Reset(highestArena);
            map[boxID] = tally;
        }
        tally.boxTypeAppearCount++;
        var box = new BoxMarks();
        foreach (var item in items)
            Count(tally, item, ref box);
        // NewHeroes counts ids new to the whole tally, not distinct ids in the box: heroes 3 and 5
        // count 1 if 3 was already held.
        tally.maxTypeHeroPerBox = Math.Max(tally.maxTypeHeroPerBox, box.NewHeroes);
        tally.maxTypeSkillPerBox = Math.Max(tally.maxTypeSkillPerBox, box.NewSkills);
    }

    private static void Count(SimBoxModel t, ItemCollectModel item, ref BoxMarks box)
    {
        switch (item.type)
        {
            case TypeItemInGame.COIN:
                // Currencies count per item, not per box: coin items of 50 and 30 add 2 here and
                // 80 to totalCoin.
                t.coinAppearCount++;
                t.totalCoin += item.quantity;
                break;
            case TypeItemInGame.GEM:
                t.gemAppearCount++;
                t.totalGem += item.quantity;
                break;
            case TypeItemInGame.TICKET:
                t.ticketAppearCount++;
                t.totalTicket += item.quantity;
                break;
            case TypeItemInGame.HERO_CARD:
                if (!box.Hero)
                    t.heroCardAppearCount++;
                box.Hero = true;
                t.totalHeroCards += item.quantity;
                Rarity(item.rareId, ref box.EpicHero, ref t.boxHasEpicHero, ref box.LegendHero, ref t.boxHasLengendHero);
                if (Add(t.heroCards, item.itemId, item.quantity))
                    box.NewHeroes++;
                break;
            case TypeItemInGame.SKILL_CARD:
                if (!box.Skill)
                    t.skillCardAppearCount++;
                box.Skill = true;
                t.totalSkillCards += item.quantity;
                Rarity(item.rareId, ref box.EpicSkill, ref t.boxHasEpicSkill, ref box.LegendSkill, ref t.boxHasLengendSkill);
                if (Add(t.skillCards, item.itemId, item.quantity))
                    box.NewSkills++;
                break;
        }
    }

    private static void Rarity(Rare rare, ref bool epicSeen, ref int epicBoxes, ref bool legendSeen, ref int legendBoxes)
    {
        if (rare == Rare.EPIC && !epicSeen)
        {
            epicSeen = true;
            epicBoxes++;
        }
        else if (rare == Rare.LEGENDARY && !legendSeen)
        {
            legendSeen = true;
            legendBoxes++;
        }
    }

    /// <summary>Adds the cards; true when the id is new to the tally.</summary>
    private static bool Add(Dictionary<int, int> cards, int id, int quantity)
    {
        // A missing id leaves held at 0, so the same addition starts a new entry or extends an old
        // one.
        var isNew = !cards.TryGetValue(id, out var held);
        cards[id] = held + quantity;
        return isNew;
    }

    private struct BoxMarks
    {
        public bool Hero, Skill, EpicHero, LegendHero, EpicSkill, LegendSkill;
        public int NewHeroes, NewSkills;
    }
}
