namespace Client.Config.Modes;

/// <summary>The saved end-of-battle rewards per mode, as "gameModeConfig.dat" holds them.</summary>
[Serializable]
public sealed class GameModeData
{
    public GameModeRewardConfigs gameModeRewardConfigs = new();

    /// <summary>A new model holding the authored rewards, when there are any.</summary>
    public void OnInit(GameModeRewardConfigs? authored)
    {
        gameModeRewardConfigs = new GameModeRewardConfigs();
        InitDataReward(authored);
    }

    /// <summary>Takes the authored rewards themselves, not a copy.</summary>
    public void InitDataReward(GameModeRewardConfigs? authored)
    {
        if (authored is not null)
            gameModeRewardConfigs = authored;
    }
}
