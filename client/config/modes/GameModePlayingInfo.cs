namespace Client.Config.Modes;

/// <summary>A mode schedule: the current and next modes, for regular and new players, and when the set expires.</summary>
public struct GameModePlayingInfo
{
    public int eventId;
    public int[]? listMode;
    public int[]? listNextMode;
    public int[]? listModeNP;
    public int[]? listNextModeNP;
    public int countBattleNP;
    public int timeChangeMode;
    public int timeExpired;
    public int keyReward;
    public bool isActive;
}
