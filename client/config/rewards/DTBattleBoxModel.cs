namespace Client.Config.Rewards;

/// <summary>A reward bundle opened on the device: currencies and at most one hero and one skill card line.</summary>
public sealed class DTBattleBoxModel
{
    public int coin;
    public int gem;
    public int ticket;
    public Params[] heroCards = [];
    public Params[] skillCards = [];

    /// <summary>One card line: the hero or skill type and how many cards.</summary>
    public sealed class Params
    {
        public int id;
        public int amount;
    }
}
