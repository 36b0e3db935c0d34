using Client.PlayerData.Profiles;

namespace Client.Startup;

/// <summary>
/// What the resume and replay sequences need of the networking client, the match-making and the home screen. Each hook
/// starts as the answer of a game with no network: nothing to wait for, never connected, no room.
/// </summary>
public sealed class ResumeContext
{
    /// <summary>A simulation runner of the lock-step engine exists.</summary>
    public Func<bool> IsRunnerAlive { get; set; } = () => false;

    /// <summary>The networking client is in a room.</summary>
    public Func<bool> IsInRoom { get; set; } = () => false;

    /// <summary>The networking client is connected and ready.</summary>
    public Func<bool> IsConnectedAndReady { get; set; } = () => false;

    /// <summary>The party manager has its party controller.</summary>
    public Func<bool> HasPartyController { get; set; } = () => true;

    /// <summary>Resets the network's resume counters, loads the saved battle state and rebuilds the match-making from the saved room.</summary>
    public Action PrepareStartupResume { get; set; } = () => { };

    /// <summary>Sets the client's authentication to the player id, marks the resume, asks to reconnect and rejoin; the answer.</summary>
    public Func<string, bool> ReconnectAndRejoin { get; set; } = _ => false;

    /// <summary>A fresh connection by the player's id, after a reconnect-and-rejoin that answered no.</summary>
    public Action<string> ConnectByPlayerId { get; set; } = _ => { };

    /// <summary>The networking manager's work once connected after a reconnect-and-rejoin.</summary>
    public Action OnConnected { get; set; } = () => { };

    /// <summary>Records the room to rejoin and asks to rejoin it; false when the request cannot be sent.</summary>
    public Func<string, bool> RejoinRoom { get; set; } = _ => false;

    /// <summary>Forgets the recorded room and joins the room by its name.</summary>
    public Action<string> JoinRoom { get; set; } = _ => { };

    /// <summary>Selects the party and match-making of the match's mode for a resume from the menu.</summary>
    public Action<MatchData> PrepareMenuResume { get; set; } = _ => { };

    /// <summary>The backend queue's room name of a match: its lobby name, "-", the match id.</summary>
    public Func<MatchData, string> RoomNameOf { get; set; } = m => "lobby-" + m.matchId;

    /// <summary>Seconds the match had run when its record was made.</summary>
    public Func<MatchData, int> MatchRunningSeconds { get; set; } = _ => 0;

    /// <summary>The room's integer property "TSG" (the match's start time), none when the room lacks it.</summary>
    public Func<int?> RoomStartTime { get; set; } = () => null;

    /// <summary>Marks the network as disconnected and clears the resume flag of the networking manager.</summary>
    public Action MarkDisconnected { get; set; } = () => { };

    /// <summary>The connection-lost analytics event of a battle, with its source.</summary>
    public Action<string> LogConnectionLost { get; set; } = _ => { };

    /// <summary>Marks the home tab's promotion dialog as shown, so a resume does not bring it up.</summary>
    public Action MarkPromoteDialogShown { get; set; } = () => { };

    /// <summary>The home screen started: a battle left before is not resumed any more.</summary>
    public Action HomeStarted { get; set; } = () => { };

    /// <summary>Allows the video downloads again.</summary>
    public Action AllowVideoDownloads { get; set; } = () => { };
}
