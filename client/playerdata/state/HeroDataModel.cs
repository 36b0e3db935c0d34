using Client.Config.Catalogue;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Engine;
using Simulation.Core;

namespace Client.PlayerData.State;

/// <summary>A hero's card: its hero, rarity, class and catalogue entry, a copy of its saved record and its statistics at its level.</summary>
public sealed class HeroDataModel(HeroType heroType, Rare rare, int level, int cards, int state, int cardNeedUnlock, bool isTrial)
    : CardModel((int)heroType, rare, level, cards, state, cardNeedUnlock, isTrial)
{
    private DTPlayerHeroModel dtPlayerHero = new() { typeID = (int)heroType, level = level, cards = cards, state = state };

    /// <summary>The hero's statistics at its level, worked out again by <see cref="UpdateData"/>.</summary>
    public HeroStatsModel heroStatsModel = new();

    public HeroType HeroType => heroType;

    public Rare HeroRare => Rare;

    /// <summary>The hero's name in the player's language.</summary>
    public string StrHeroName => LocalizeVubMgr.GetWork("HERO_NAME_" + heroType);

    public int CoinNeedUpgrade => CoinNeed;

    /// <summary>Cards for the next level; for a locked hero, the cards that unlock it.</summary>
    public int CardNeedUpgrade => CardNeed;

    /// <summary>The card's own copy of the saved hero record: cards, level and state follow the card; the season fields are the hero's.</summary>
    public DTPlayerHeroModel DtPlayerHero
    {
        get => dtPlayerHero;
        set
        {
            dtPlayerHero = value.Clone();
            dtPlayerHero.maxLevel = MaxLevel;
            RecordChanged();
        }
    }

    public HeroItemConfig? HeroConfig => Tables?.HeroConfig(heroType);

    /// <summary>The hero's fury skill, the one its catalogue entry names.</summary>
    public SkillDataAsset? FuryConfig => HeroConfig is { furySkill: not SkillType.NONE } config ? Tables?.SkillConfig(config.furySkill) : null;

    public EHeroFilter FilterType => Tables?.HeroFilter(heroType) ?? EHeroFilter.MASKSMAN;

    /// <summary>The catalogue's default icon of the hero.</summary>
    public Sprite? SprHeroIcon => HeroConfig?.sprIconDefault;

    /// <summary>The picture of the hero's class.</summary>
    public Sprite? SpriteHeroFilter => HeroConfig?.sprFilterHero;

    protected override bool IsHeroCard => true;

    /// <summary>Works out the hero's statistics at its level again.</summary>
    public void UpdateData() => heroStatsModel = HeroStatsModel.Of(heroType, Level);

    /// <summary>The next level's coins and cards: the hero table's row of level + 1.</summary>
    public void UpdateCoinAndCardNeed() => UpdateNeed();

    public bool IsMaxLevel() => Level >= MaxLevel;

    /// <summary>A hero unlocked by cards starts its season at level 1 with the first level's requirement.</summary>
    protected override void Unlock()
    {
        base.Unlock();
        dtPlayerHero.seasionLevel = 1;
        dtPlayerHero.seasonPointRequire = CalculateHeroSPRequirement(1);
        UpdateData();
    }

    /// <summary>Season points a hero needs at a season level: 10 % more a level, from 100, rounded half to even.</summary>
    public static int CalculateHeroSPRequirement(int lvl) => (int)MathF.Round(((lvl - 1) * 0.1f + 1f) * 100f, MidpointRounding.ToEven);

    protected override void RecordChanged()
    {
        dtPlayerHero.cards = Cards;
        dtPlayerHero.level = Level;
        dtPlayerHero.state = State;
        dtPlayerHero.trophie = Trophie;
        if (Level != heroStatsLevel)
        {
            heroStatsLevel = Level;
            UpdateData();
        }
    }

    private int heroStatsLevel = -1;
}
