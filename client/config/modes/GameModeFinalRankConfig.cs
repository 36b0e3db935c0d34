/*
 * Wraps one set of battle-end rewards, starting at zeros, not null.
 */
namespace Client.Config.Modes;

[Serializable]
public sealed class GameModeFinalRankConfig
{
    public BattleEndRewards battleEndRewards = new();
}
