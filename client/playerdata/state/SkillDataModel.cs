using Client.Foundation.Util;
using Simulation.Core;

namespace Client.PlayerData.State;

/// <summary>A battle skill's card: its skill beside the card's state.</summary>
public sealed class SkillDataModel(SkillType skillType, Rare rare, int level, int cards, int state, int cardNeedUnlock, bool isTrial)
    : CardModel((int)skillType, rare, level, cards, state, cardNeedUnlock, isTrial)
{
    public SkillType SkillType => skillType;

    /// <summary>Whether the skill may go into a hero's slot: owned, or lent for a trial.</summary>
    public bool IsCanSellect() => IsUnlock || IsTrial;
}
