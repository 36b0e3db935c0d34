using Client.Foundation.Util;

namespace Client.Config.Rewards;

/// <summary>The weight in percent of one box kind of the battle-key button.</summary>
public struct BattleBoxRate
{
    public BoxType boxType;
    public float rate;
}
