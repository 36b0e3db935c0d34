using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;

namespace Client.Config.Rewards;

/// <summary>
/// The content rule of one pinata kind: coins and card lines by rarity, with new cards guaranteed on the
/// openings of the kind's schedule and, from the 70th opening on, by <see cref="rateNewCard"/>.
/// </summary>
public struct PyggItemConfig
{
    private const float BonusPerLevel = 0.05f;

    public PyggeType pigType;
    public int gemPrice;
    public string itemName;
    public int ticket;
    public int coinReceive;
    public int rateNewCard;
    public PyggeInfoItem[] arrayHeroInfo;
    public PyggeInfoItem[] arraySkillInfo;

    public readonly DTBattleBoxModel GenBoxContent(IRewardPlayer player)
    {
        var box = new DTBattleBoxModel { coin = Utils.QuantityByArena(coinReceive, BonusPerLevel) };
        var heroSide = true;
        if (GetNumBoxOpen(player) >= 3)
        {
            var rare = ToCardRare();
            heroSide = HasNewCard(true, rare, player) || (!HasNewCard(false, rare, player) && EngineRandom.Range(0, 2) == 0);
        }
        var newGiven = false;
        box.heroCards = DrawLines(arrayHeroInfo, true, heroSide, ref newGiven, player);
        box.skillCards = DrawLines(arraySkillInfo, false, !heroSide, ref newGiven, player);
        box.Track(player);
        SetNumBoxOpen(player);
        return box;
    }

    public readonly int GetNumBoxOpen(IRewardPlayer player) => pigType switch
    {
        PyggeType.PYGG => player.Profile.cPiggNumBoxOpen + 1,
        PyggeType.PYGG_EPIC => player.Profile.ePiggNumBoxOpen + 1,
        PyggeType.PYGG_LEGENDARY => player.Profile.lPiggNumBoxOpen + 1,
        _ => 1,
    };

    public readonly Rare ToCardRare() => (int)pigType < 3 ? (Rare)(int)pigType : Rare.NONE;

    /// <exception cref="InvalidOperationException">The king pinata has no new-card schedule.</exception>
    public readonly bool HasNewCard(bool isHero, Rare rare, IRewardPlayer player)
    {
        var n = GetNumBoxOpen(player);
        if (n >= 70)
            return EngineRandom.Range(1, 101) <= rateNewCard;
        var schedule = PinataSchedules.Of(pigType, isHero);
        if (rare != PinataSchedules.NewCardRare(pigType))
            return false;
        var k = 0;
        while (k < schedule.Length && schedule[k] <= n)
            k++;
        return k < schedule.Length && GetNumNewCardUnlock(isHero, player) < k;
    }

    /// <summary>Adds one card of the rarity to the list, a locked one when asked and there is one.</summary>
    public readonly void GenCards(List<DTBattleBoxModel.Params> list, Rare rare, int amount, bool isNew, bool isHero, IRewardPlayer player)
    {
        var locked = new List<RewardCard>();
        var unlocked = new List<RewardCard>();
        foreach (var card in isHero ? player.HeroCards : player.SkillCards)
        {
            if (card.Rare == rare)
                (card.IsUnlock ? unlocked : locked).Add(card);
        }
        var chosen = CardPool.Prefer(locked, unlocked, isNew);
        if (ReferenceEquals(chosen, locked))
            SetNumNewCardUnlock(isHero, player);
        if (chosen.Count == 0)
            return;
        var pick = chosen[EngineRandom.Range(0, chosen.Count)];
        list.Add(new DTBattleBoxModel.Params { id = pick.Type, amount = Utils.QuantityByArena(amount, BonusPerLevel) });
    }

    public readonly void SetNumBoxOpen(IRewardPlayer player)
    {
        var p = player.Profile;
        switch (pigType)
        {
            case PyggeType.PYGG: p.cPiggNumBoxOpen++; break;
            case PyggeType.PYGG_EPIC: p.ePiggNumBoxOpen++; break;
            case PyggeType.PYGG_LEGENDARY: p.lPiggNumBoxOpen++; break;
            default: return;
        }
        player.SaveProfile(p);
    }

    public readonly int GetNumNewCardUnlock(bool isHero, IRewardPlayer player)
    {
        var p = player.Profile;
        return pigType switch
        {
            PyggeType.PYGG => isHero ? p.cPiggNumHeroCardUnlock : p.cPiggNumSkillCardUnlock,
            PyggeType.PYGG_EPIC => isHero ? p.ePiggNumHeroCardUnlock : p.ePiggNumSkillCardUnlock,
            PyggeType.PYGG_LEGENDARY => isHero ? p.lPiggNumHeroCardUnlock : p.lPiggNumSkillCardUnlock,
            _ => int.MaxValue,
        };
    }

    public readonly void SetNumNewCardUnlock(bool isHero, IRewardPlayer player)
    {
        var p = player.Profile;
        switch (pigType)
        {
            case PyggeType.PYGG when isHero: p.cPiggNumHeroCardUnlock++; break;
            case PyggeType.PYGG: p.cPiggNumSkillCardUnlock++; break;
            case PyggeType.PYGG_EPIC when isHero: p.ePiggNumHeroCardUnlock++; break;
            case PyggeType.PYGG_EPIC: p.ePiggNumSkillCardUnlock++; break;
            case PyggeType.PYGG_LEGENDARY when isHero: p.lPiggNumHeroCardUnlock++; break;
            case PyggeType.PYGG_LEGENDARY: p.lPiggNumSkillCardUnlock++; break;
            default: return;
        }
        player.SaveProfile(p);
    }

    /// <summary>The pinata confirmation's card counts and "at least" text over the hero lines.</summary>
    public readonly bool GetAtleastInfo(ref int totalCard, out int epicCard, out int legendaryCard, out string atleast, float bonusPerLvl) =>
        AtleastOf(arrayHeroInfo, ref totalCard, out epicCard, out legendaryCard, out atleast, bonusPerLvl);

    /// <summary>The same over the skill lines.</summary>
    public readonly bool GetSkillInfo(ref int totalCard, out int epicCard, out int legendaryCard, out string atleast, float bonusPerLvl) =>
        AtleastOf(arraySkillInfo, ref totalCard, out epicCard, out legendaryCard, out atleast, bonusPerLvl);

    /// <summary>Takes over newer prices and contents; the card arrays are shared, not copied.</summary>
    public void ApplyFromServer(PyggItemConfig other)
    {
        if (other.pigType != pigType)
            return;
        gemPrice = other.gemPrice;
        coinReceive = other.coinReceive;
        ticket = other.ticket;
        arrayHeroInfo = other.arrayHeroInfo;
        arraySkillInfo = other.arraySkillInfo;
    }

    public readonly PyggItemConfig Copy() => this;

    // Lines are drawn from the last to the first, so the rarest line gets the one new card of an opening.
    private readonly DTBattleBoxModel.Params[] DrawLines(PyggeInfoItem[]? lines, bool isHero, bool sideOpen, ref bool newGiven, IRewardPlayer player)
    {
        var list = new List<DTBattleBoxModel.Params>();
        lines ??= [];
        for (var i = lines.Length - 1; i >= 0; i--)
        {
            var line = lines[i];
            if (line.rare != Rare.COMMON && !sideOpen)
                continue;
            var b = HasNewCard(isHero, line.rare, player);
            GenCards(list, line.rare, line.quantity, b && !newGiven, isHero, player);
            newGiven |= b;
        }
        return [.. list];
    }

    private static bool AtleastOf(PyggeInfoItem[]? lines, ref int totalCard, out int epicCard, out int legendaryCard, out string atleast, float bonusPerLvl)
    {
        epicCard = 0;
        legendaryCard = 0;
        atleast = "";
        try
        {
            foreach (var line in lines ?? [])
            {
                var n = Utils.QuantityByArena(line.quantity, bonusPerLvl);
                totalCard += n;
                if (line.rare == Rare.EPIC)
                    epicCard += n;
                else if (line.rare == Rare.LEGENDARY)
                    legendaryCard += n;
            }
            atleast = LocalizeDrelMgr.GetWork(ELDrel.SH_AT_LEAST);
            if (epicCard > 0)
                atleast += RewardTextColours.Paint(RewardTextColours.Epic, $"{epicCard.ToString(CultureInfo.InvariantCulture)} {LocalizationUtils.GetSHRare(Rare.EPIC)}");
            if (legendaryCard > 0)
                atleast += (epicCard > 0 ? ", " : "") + RewardTextColours.Paint(RewardTextColours.Legendary, $"{legendaryCard.ToString(CultureInfo.InvariantCulture)} {LocalizationUtils.GetSHRare(Rare.LEGENDARY)}");
            return epicCard >= 1 || legendaryCard > 0;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"pinata card text failed: {e.Message}");
            return false;
        }
    }
}
