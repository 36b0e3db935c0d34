namespace Client.Battle.Flow.Start;

/// <summary>How the battle on screen is being had: played, watched from a replay, or watched live.</summary>
public enum GameplayType : byte
{
    REALTIME_PLAYING = 0,
    WATCHING_REPLAY = 1,
    WATCHING_LIVE = 2,
}
