namespace Lockstep;

/// <summary>How a runner is driven. The numbers are the ones callers store.</summary>
public enum SimRunMode
{
    /// <summary>Room play; in this build the room is always offline, so it runs like <see cref="Local"/>.</summary>
    Multiplayer = 0,

    /// <summary>Plays back a recorded input history.</summary>
    Replay = 1,

    /// <summary>One machine, every tick verified at once.</summary>
    Local = 2,
}
