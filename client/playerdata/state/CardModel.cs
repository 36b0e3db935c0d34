using Client.Foundation.Util;

namespace Client.PlayerData.State;

/// <summary>
/// One hero or skill card of the player: a copy of its saved record, its next need, trial flag and listeners.
/// The level-up rules are those of the upgrade table: a level costs its cards and coins and gives its experience.
/// </summary>
public class CardModel(int type, Rare rare, int level, int cards, int state, int cardNeedUnlock, bool isTrial)
{
    private int cardNeed = cardNeedUnlock;

    /// <summary>Fired when the card's data changed; the card views listen.</summary>
    public event Action<CardModel>? OnDataChangeEvent;

    public int Type { get; } = type;

    public Rare Rare { get; } = rare;

    public int Level { get; private set; } = level;

    public int Cards { get; private set; } = cards;

    public bool IsTrial { get; } = isTrial;

    public bool IsUnlock => state != 0;

    /// <summary>Cards needed for the next step: the unlock, then the next level.</summary>
    public int CardNeed => cardNeed;

    /// <summary>Coins the next level costs.</summary>
    public int CoinNeed { get; private set; }

    /// <summary>Trophies the card adds to the matching score.</summary>
    public int Trophie { get; set; }

    /// <summary>The hero's battle skills (heroes only): the hero table's own array for the run.</summary>
    public int[]? SkillBattle { get; set; }

    public bool CanUsing() => Level >= 1 || IsTrial;

    /// <summary>Adds cards; true when this call unlocked the card, which takes the unlock's cards and then needs <paramref name="levelTwo"/>.</summary>
    public bool DoAddCard(int amount, UpgradeStep levelTwo)
    {
        Cards = Currency.Add(Cards, amount);
        if (IsUnlock || Cards < cardNeed)
            return false;
        state = 1;
        Level = Math.Max(Level, 1);
        Cards -= cardNeed;
        SetNextNeed(levelTwo);
        return true;
    }

    /// <summary>Sets what the next level asks.</summary>
    public void SetNextNeed(UpgradeStep next)
    {
        cardNeed = next.cardNeed;
        CoinNeed = next.coinNeed;
    }

    /// <summary>Raises the level and takes its cards; the caller debits the coins and books the experience.</summary>
    public void DoUpgrade(UpgradeStep step, UpgradeStep next)
    {
        Level++;
        state = 1;
        Cards = Math.Max(0, Cards - step.cardNeed);
        SetNextNeed(next);
    }

    /// <summary>Adds a listener told of every change of the card.</summary>
    public void AddEventDataChange(Action<CardModel> listener) => OnDataChangeEvent += listener;

    public void UpdateGUI() => OnDataChangeEvent?.Invoke(this);

    public void RemoveAllEventDataChange() => OnDataChangeEvent = null;

    /// <summary>The card's entry in the account value: nothing below level 1, else its rarity's base plus the coins and cards its levels took.</summary>
    public Profiles.EntityPropertie Summary(bool isHero, IPlayerTables tables) => new(Cards, Rare, Level, Value(isHero, tables));

    private float Value(bool isHero, IPlayerTables tables)
    {
        if (Level < 1)
            return 0;
        var (baseValue, perCard) = Weights(isHero, Rare);
        long coins = 0;
        long cards = Cards;
        for (var level = 1; level <= Level; level++)
        {
            var row = tables.GetUpgradeConfig(isHero, Rare, level);
            coins += row.coinNeed;
            cards += row.cardNeed;
        }
        return baseValue + Profiles.ConstValuePoint.COIN * coins + perCard * cards;
    }

    private static (float BaseValue, float PerCard) Weights(bool isHero, Rare rare) => (isHero, rare) switch
    {
        (true, Rare.COMMON) => (Profiles.ConstValuePoint.CM_HERO, Profiles.ConstValuePoint.CM_HERO_CARD),
        (true, Rare.EPIC) => (Profiles.ConstValuePoint.EPIC_HERO, Profiles.ConstValuePoint.EPIC_HERO_CARD),
        (true, Rare.LEGENDARY) => (Profiles.ConstValuePoint.LG_HERO, Profiles.ConstValuePoint.LG_HERO_CARD),
        (false, Rare.COMMON) => (Profiles.ConstValuePoint.CM_SKILL, Profiles.ConstValuePoint.CM_SKILL_CARD),
        (false, Rare.EPIC) => (Profiles.ConstValuePoint.EPIC_SKILL, Profiles.ConstValuePoint.EPIC_SKILL_CARD),
        (false, Rare.LEGENDARY) => (Profiles.ConstValuePoint.LG_SKILL, Profiles.ConstValuePoint.LG_SKILL_CARD),
        _ => (0, 0),
    };
}
