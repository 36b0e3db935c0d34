using Client.Foundation.Util;

namespace Client.PlayerData.State;

/// <summary>One hero or skill card of the player: a copy of its saved record, its unlock need and trial flag.</summary>
public sealed class CardModel(int type, Rare rare, int level, int cards, int state, int cardNeedUnlock, bool isTrial)
{
    public int Type { get; } = type;

    public Rare Rare { get; } = rare;

    public int Level { get; private set; } = level;

    public int Cards { get; private set; } = cards;

    public bool IsTrial { get; } = isTrial;

    public bool IsUnlock => state != 0;

    public bool CanUsing() => Level >= 1 || IsTrial;

    /// <summary>Adds cards; true when this call unlocked the card.</summary>
    public bool DoAddCard(int amount)
    {
        Cards = Currency.Add(Cards, amount);
        if (IsUnlock || Cards < cardNeedUnlock)
            return false;
        state = 1;
        Level = Math.Max(Level, 1);
        return true;
    }

    public Profiles.EntityPropertie Summary() => new(Cards, Rare, Level, 0);
}
