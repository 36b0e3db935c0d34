namespace Client.Config.Modes;

/// <summary>The reward for reaching an arena.</summary>
public sealed class ArenaReward
{
    public int coin;
    public int gem;
    public int heroCards;
    public int equips;
    public int skillCards;

    public int GetTotalCard() => heroCards + equips + skillCards;
}
