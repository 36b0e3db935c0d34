namespace Client.Config.Rewards;

/// <summary>The gift of one rewarded video: only the field of the chosen item kind is set.</summary>
public sealed class DTRewardsVideoModel
{
    public int btleKeyBoost;
    public int ssKeyBoost;
    public int btlExpBoost;
    public int questBoost;
    public int gloryBoost;
    public int gem;
    public int coin;
    public int ticket;
    public int battleKey;
    public int pigKey;
    public DTBattleBoxModel.Params[] heroCards = [];
    public DTBattleBoxModel.Params[] skillCards = [];
}
