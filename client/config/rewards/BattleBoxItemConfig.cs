using Client.Config.Modes;
using Client.Foundation.Util;
using Engine;

namespace Client.Config.Rewards;

/// <summary>The content rule of one battle box kind: currency chances and one or two card draws.</summary>
public struct BattleBoxItemConfig
{
    public BoxType boxType;
    public BoxInfoItem coinInfo;
    public BoxInfoItem gemInfo;
    public BoxInfoItem ticketInfo;
    public BoxInfoItem heroInfo;
    public BoxInfoItem skillInfo;
    public int maxType;
    public CardRandomRate heroRandomRate;
    public CardRandomRate skillRandomRate;

    /// <summary>The chance in percent of each card kind in a box of one card kind (<see cref="maxType"/> 1): its draw is an even coin.</summary>
    public const float OneCardKindChance = 50f;

    /// <summary>Whether the box holds the cards of one kind only, drawn at random, rather than both.</summary>
    public readonly bool HoldsOneCardKind => maxType == 1;

    /// <summary>Rolls the box: coins, gems and tickets each by its own draw, then the card draws.</summary>
    public readonly DTBattleBoxModel GenBoxContent(bool isUseAbTestingBoxRate, IRewardPlayer player, ArenaConfig? arenas)
    {
        var box = new DTBattleBoxModel();
        if (EngineRandom.Range(1f, 100f) <= coinInfo.rate)
            box.coin = coinInfo.quanity;
        if (EngineRandom.Range(1f, 100f) <= gemInfo.rate)
            box.gem = gemInfo.quanity;
        if (EngineRandom.Range(1f, 100f) <= ticketInfo.rate)
            box.ticket = ticketInfo.quanity;
        if (HoldsOneCardKind)
        {
            var isHero = EngineRandom.Range(0, 2) == 1;
            GenCard(box, isHero, isHero ? heroInfo.quanity : skillInfo.quanity, isUseAbTestingBoxRate, player, arenas);
        }
        else
        {
            GenCard(box, true, heroInfo.quanity, isUseAbTestingBoxRate, player, arenas);
            GenCard(box, false, skillInfo.quanity, isUseAbTestingBoxRate, player, arenas);
        }
        return box.Track(player);
    }

    /// <summary>One card draw into the bundle; a later card of the same kind replaces an earlier one. A rarity without cards in the player's arenas falls to the next lower one.</summary>
    /// <exception cref="NullReferenceException">The rule has no rarity weights (a box kind without a row).</exception>
    public readonly void GenCard(DTBattleBoxModel dTBattleBox, bool isHero, int amount, bool isUseAbTestingBoxRate, IRewardPlayer player, ArenaConfig? arenas)
    {
        var rule = isHero ? heroRandomRate : skillRandomRate;
        var rare = rule.RandomRare();
        var wantNew = rule.newRate >= EngineRandom.Range(1, 100);
        var heroKind = isHero;
        if (wantNew && isUseAbTestingBoxRate && player.BoxRate == 2)
        {
            if (CanRandomNewCard(player))
                heroKind = SwitchKind(isHero, player);
            else
                wantNew = false;
        }
        var (locked, unlocked) = Candidates(heroKind, rare, player, arenas);
        // a rarity the player's arenas hold no card of gives the next lower one, so a drawn card is never lost
        while (locked.Count + unlocked.Count == 0 && rare is > Rare.COMMON and <= Rare.LEGENDARY)
        {
            rare--;
            (locked, unlocked) = Candidates(heroKind, rare, player, arenas);
        }
        var pool = CardPool.Prefer(locked, unlocked, wantNew);
        if (pool.Count == 0)
            return;
        var card = pool[EngineRandom.Range(0, pool.Count)];
        var count = rare == Rare.COMMON ? amount : Math.Max(1, amount / 2);
        var line = new[] { new DTBattleBoxModel.Params { id = card, amount = count } };
        if (heroKind)
            dTBattleBox.heroCards = line;
        else
            dTBattleBox.skillCards = line;
    }

    public readonly bool CanRandomNewCard(IRewardPlayer player) => FewHeroes(player) || FewSkills(player);

    /// <summary>Takes over newer amounts and chances; the draw count and rarity rules stay.</summary>
    public void ApplyFromServer(BattleBoxItemConfig other)
    {
        if (other.boxType != boxType)
            return;
        coinInfo = other.coinInfo;
        gemInfo = other.gemInfo;
        heroInfo = other.heroInfo;
        skillInfo = other.skillInfo;
        ticketInfo = other.ticketInfo;
    }

    // A new-card draw goes where the collection is thinner: heroes until the hero threshold, then skills.
    private static bool SwitchKind(bool isHero, IRewardPlayer player) => isHero ? FewHeroes(player) : !FewSkills(player);

    private static bool FewHeroes(IRewardPlayer player) => player.HeroCards.Count(c => c.IsUnlock) < player.BoxAbTesting.threshHoldHero;

    private static bool FewSkills(IRewardPlayer player) => player.SkillCards.Count(c => c.IsUnlock) < player.BoxAbTesting.threshHoldSkill;

    /// <exception cref="InvalidOperationException">An arena unlocks a card the player has no card model of.</exception>
    private static (List<int> Locked, List<int> Unlocked) Candidates(bool isHero, Rare rare, IRewardPlayer player, ArenaConfig? arenas)
    {
        var locked = new List<int>();
        var unlocked = new List<int>();
        var cards = isHero ? player.HeroCards : player.SkillCards;
        for (var arena = 1; arena <= player.MaxArena; arena++)
        {
            var config = arenas?.GetConfigByType((ArenaType)arena);
            if (config is null)
                continue;
            foreach (var id in (isHero ? config.arrayHeroUnlock : config.arraySkillUnlock) ?? [])
            {
                var model = FindCard(cards, id) ?? throw new InvalidOperationException($"arena {arena} unlocks {(isHero ? "hero" : "skill")} {id}, which the player has no card of");
                if (model.Rare != rare)
                    continue;
                (model.IsUnlock ? unlocked : locked).Add(id);
            }
        }
        return (locked, unlocked);
    }

    private static RewardCard? FindCard(IReadOnlyList<RewardCard> cards, int id)
    {
        foreach (var card in cards)
        {
            if (card.Type == id)
                return card;
        }
        return null;
    }
}
