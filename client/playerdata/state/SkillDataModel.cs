using Client.Config.Catalogue;
using Client.Foundation.Util;
using Client.PlayerData.Records;
using Engine;
using Simulation.Core;

namespace Client.PlayerData.State;

/// <summary>A battle skill's card: its skill and catalogue asset, a copy of its saved record and its stat lines at its level.</summary>
public class SkillDataModel(SkillType skillType, Rare rare, int level, int cards, int state, int cardNeedUnlock, bool isTrial)
    : CardModel((int)skillType, rare, level, cards, state, cardNeedUnlock, isTrial)
{
    private DTPlayerSkillModel dtPlayerSkill = new() { typeID = (int)skillType, level = level, cards = cards, state = state };
    private IReadOnlyList<SkillInfoShower> lines = [];

    public SkillType SkillType => skillType;

    /// <summary>The card's own copy of the saved skill record.</summary>
    public DTPlayerSkillModel DtPlayerSkill
    {
        get => dtPlayerSkill;
        set
        {
            dtPlayerSkill = value.Copy();
            dtPlayerSkill.maxLevel = MaxLevel;
            RecordChanged();
        }
    }

    public SkillDataAsset? SkillConfig => Tables?.SkillConfig(skillType);

    /// <summary>The badge of the skill's rarity.</summary>
    public Sprite? SprRare => Tables?.SpriteConfig?.GetHeroRareSpr((int)Rare);

    /// <summary>The picture of the skill's class.</summary>
    public Sprite? SprFiltter => Tables?.SpriteConfig?.GetSkillFiltter((int)(Tables?.SkillFilter(skillType) ?? ESkillFilter.NONE));

    /// <summary>The skill's stat lines at its level (level 1 while locked), as <see cref="UpdateData"/> last worked them out.</summary>
    public IReadOnlyList<SkillInfoShower> Lines => lines;

    protected override bool IsHeroCard => false;

    /// <summary>Whether the skill may go into a hero's slot: owned, or lent for a trial.</summary>
    public bool IsCanSellect() => IsUnlock || IsTrial;

    public bool IsLevelMax() => Level >= MaxLevel;

    /// <summary>Works out the stat lines at the skill's level again, then the next level's need.</summary>
    public void UpdateData()
    {
        lines = Tables?.SkillLines(skillType, Math.Max(1, Level)) ?? [];
        UpdateGemAndCoinNeed();
    }

    /// <summary>The next level's coins and cards: the skill table's row of level + 1.</summary>
    public void UpdateGemAndCoinNeed() => UpdateNeed();

    /// <summary>The same skill as a card unlocked at level 1 with no cards: how a skill lent by the party's mode is shown.</summary>
    public SkillDataModelFake ParseToModelFake() => SkillDataModelFake.FakeData(this);

    protected override void RecordChanged()
    {
        dtPlayerSkill.cards = Cards;
        dtPlayerSkill.level = Level;
        dtPlayerSkill.state = State;
        dtPlayerSkill.trophie = Trophie;
        if (Level != linesLevel)
        {
            linesLevel = Level;
            lines = Tables?.SkillLines(skillType, Math.Max(1, Level)) ?? [];
        }
    }

    private int linesLevel = -1;
}
