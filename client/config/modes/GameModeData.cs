namespace Client.Config.Modes;

/// <summary>The saved end-of-battle rewards per mode, as "gameModeConfig.dat" holds them.</summary>
[Serializable]
public sealed class GameModeData
{
    public GameModeRewardConfigs gameModeRewardConfigs = new();

    /// <summary>Where <see cref="InitDataReward"/> takes the authored rewards from.</summary>
    [NonSerialized] public Func<GameModeRewardConfigs?> Authored = () => null;

    public void OnInit()
    {
        gameModeRewardConfigs = new GameModeRewardConfigs();
        InitDataReward();
    }

    /// <summary>Takes the authored rewards themselves, not a copy.</summary>
    public void InitDataReward()
    {
        if (Authored() is { } authored)
            gameModeRewardConfigs = authored;
    }
}
