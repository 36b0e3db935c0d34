namespace Client.Config.Content;

/// <summary>The rewards of a won, drawn and lost event battle.</summary>
public sealed class SpecialEventBattleRewardConfigs
{
    public SpecialEventBattleRewardModel win = new();
    public SpecialEventBattleRewardModel draw = new();
    public SpecialEventBattleRewardModel lose = new();
}
