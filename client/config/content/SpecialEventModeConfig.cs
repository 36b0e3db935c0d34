using Client.Foundation.Util;

namespace Client.Config.Content;

/// <summary>One play mode of an event: its battle limit and its battle rewards.</summary>
public sealed class SpecialEventModeConfig
{
    public SpecialEventMode eventMode = SpecialEventMode.NONE;
    public int maxBattle;
    public SpecialEventBattleRewardConfigs battleRewardsConfigs = new();

    public SpecialEventBattleRewardModel? GetRewardConfigByBattleResult(BattleEndResult battleResult) => battleResult switch
    {
        BattleEndResult.WIN => battleRewardsConfigs.win,
        BattleEndResult.DRAW => battleRewardsConfigs.draw,
        BattleEndResult.LOSE => battleRewardsConfigs.lose,
        _ => null,
    };
}
