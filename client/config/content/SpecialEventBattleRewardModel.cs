namespace Client.Config.Content;

/// <summary>What one event battle result gives.</summary>
public sealed class SpecialEventBattleRewardModel
{
    public int key;
    public int trophy;
    public int exp;
}
