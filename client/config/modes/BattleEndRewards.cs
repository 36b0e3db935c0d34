/*
 * Holds three battle-end amounts, zero until set, also used for kingBonusRewards.
 */
namespace Client.Config.Modes;

[Serializable]
public sealed class BattleEndRewards
{
    public int trophie;
    public int exp;
    public int key;
}
