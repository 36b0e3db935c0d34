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

    /// <summary>A battle's trophies: a win adds 10 to a hero's and 5 to a skill's, a loss takes them away, a draw changes nothing; there is no floor.</summary>
    public void AddTrophie(BattleEndResult result)
    {
        Trophie += TrophyStep(IsHeroCard, result);
        RecordChanged();
    }

    public static int TrophyStep(bool isHero, BattleEndResult result) => result switch
    {
        BattleEndResult.WIN => isHero ? 10 : 5,
        BattleEndResult.LOSE => isHero ? -10 : -5,
        _ => 0,
    };

    /// <summary>The hero's battle skills (heroes only): the hero table's own array for the run.</summary>
    public int[]? SkillBattle { get; set; }

    public bool CanUsing() => Level >= 1 || IsTrial;

    /// <summary>The tables the card's needs and highest level come from; none for a card made outside the player state.</summary>
    public IPlayerTables? Tables { get; init; }

    /// <summary>Whether the card's rows are the hero table's rather than the skill table's.</summary>
    protected virtual bool IsHeroCard => true;

    /// <summary>The highest level of the card's rarity in its own table.</summary>
    public int MaxLevel => Tables?.GetLevelMax(IsHeroCard, Rare) ?? 0;

    /// <summary>The card's cards, rarity, level and value points, as the account value records them.</summary>
    public Profiles.EntityPropertie entityPropertie;

    /// <summary>Adds cards; true when this call unlocked the card, which takes the unlock's cards and runs <paramref name="OnCallbackUnlock"/>.</summary>
    public bool DoAddCard(int value, string source, Action? OnCallbackUnlock)
    {
        Cards = Currency.Add(Cards, value);
        var unlocked = !IsUnlock && Cards >= cardNeed;
        if (unlocked)
        {
            Unlock();
            OnCallbackUnlock?.Invoke();
        }
        else
            RecordChanged();
        UpdatePropertie();
        return unlocked;
    }

    /// <summary>Unlocked at level 1: the unlock's cards are taken and the next need is the level-2 row.</summary>
    protected virtual void Unlock()
    {
        state = 1;
        Level = Math.Max(Level, 1);
        Cards -= cardNeed;
        UpdateNeed();
        RecordChanged();
    }

    /// <summary>Sets what the next level asks.</summary>
    public void SetNextNeed(UpgradeStep next)
    {
        cardNeed = next.cardNeed;
        CoinNeed = next.coinNeed;
    }

    /// <summary>The next level's need from the row of level + 1; at the highest level the need keeps its last value.</summary>
    protected void UpdateNeed()
    {
        if (Tables is null || Level >= MaxLevel && MaxLevel > 0)
            return;
        SetNextNeed(Tables.GetUpgradeConfig(IsHeroCard, Rare, Level + 1));
    }

    /// <summary>Raises the level and takes its cards; false for a locked card or one at the top. The caller debits the coins and books the experience.</summary>
    public bool DoUpgrade()
    {
        if (!IsUnlock || Level >= MaxLevel)
            return false;
        Level++;
        Cards = Math.Max(0, Cards - cardNeed);
        UpdateNeed();
        RecordChanged();
        UpdatePropertie();
        return true;
    }

    /// <summary>Raises the level by one whatever the tables say, taking <paramref name="step"/>'s cards and then needing <paramref name="next"/>.</summary>
    public void DoUpgrade(UpgradeStep step, UpgradeStep next)
    {
        Level++;
        state = 1;
        Cards = Math.Max(0, Cards - step.cardNeed);
        SetNextNeed(next);
        RecordChanged();
    }

    /// <summary>The card's entry in the account value, worked out again from its level and cards.</summary>
    public void UpdatePropertie()
    {
        if (Tables is not null)
            entityPropertie = Summary(IsHeroCard, Tables);
    }

    /// <summary>Keeps the card's copy of its saved record in step with its state, cards and level.</summary>
    protected virtual void RecordChanged()
    {
    }

    protected int State => state;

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
